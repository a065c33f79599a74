/*
 * Starts the composed game on a prepared fault and checks which dialog comes up, where its buttons
 * lead and what the log or saved game holds afterwards. Each test pumps the host with
 * WaitForDialog or RunUntil, since the game only moves on while the host runs it, and then calls
 * the open dialog's own handlers as a press would. Tests that plant or remove files work in a
 * temporary folder; the host is declared inside the try, so it is disposed before the finally
 * deletes that folder.
 */
using Deepcrust.Game.Tests.UI;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>Start-up that meets a fault: a forced update, a world that cannot be made, missing world content, a lost world file.</summary>
public class StartupRecoveryTests
{
    [Fact]
    public void A_run_that_quits_before_play_still_writes_what_its_log_gathered()
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-startup-").FullName;
        try
        {
            // A forced update holds start-up at its dialog: the player can only quit from there.
            File.WriteAllText(Path.Combine(folder, LocalRemoteConfigFiles.ACTIVE_FILE),
                """{"versionForceUpdate": true, "versionApp_Android": "9.9.9"}""");
            using var game = new StartupHost(folder);
            Assert.NotNull(game.WaitForDialog());
            Assert.False(TAVConst.isGameStarted);

            game.Runtime.Quit();

            // Only the text after the last header counts, so a message from an earlier session in
            // the same file cannot satisfy the check. Without a header LastIndexOf gives -1 and
            // the slice throws, which fails the test as well.
            var file = game.ReadLogFile();
            Assert.Contains("Need game update...", file[file.LastIndexOf("NEW LOG FILE", StringComparison.Ordinal)..]);
            // Quitting must also empty the static buffer; text left there would show that the log
            // was not fully handed to the file.
            Assert.Equal("", TAVFilesUtils.bufferedLog);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_forced_update_stops_start_up_at_a_dialog_that_cannot_be_dismissed()
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-startup-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, LocalRemoteConfigFiles.ACTIVE_FILE),
                """{"versionForceUpdate": true, "versionApp_Android": "9.9.9", "versionUrlAndroid": "https://example.org/store"}""");
            var links = new RecordingLinks();
            var opened = links.opened;
            // The recorder replaces the platform's links before the game starts, so the store
            // address is noted in a list instead of being opened.
            using var game = new StartupHost(folder, beforeStart: () => FrameworkContext.current.platformLinks = links);

            var shown = game.WaitForDialog();
            Assert.True(shown == TAV.UPDATE_DIALOG_TEXT, shown + "\n" + game.Log);
            Assert.Equal("Need game update...", TAVConst.TAVStatus);
            game.OpenDialog!.onClickOK();

            // OK opens the store and leads on to the final text. The null-conditional chain lets
            // the poll pass over moments when no dialog is open.
            Assert.True(game.RunUntil(() => game.OpenDialog?.tvMessage?.Text == TAV.UPDATE_FINAL_TEXT));
            Assert.Equal(new[] { "https://example.org/store" }, opened);
            game.OpenDialog!.onClickClose();
            // Closing must end at the same final text, whether the dialog stayed or came back, and
            // the log must hold no sign that the game itself began.
            Assert.True(game.RunUntil(() => game.OpenDialog?.tvMessage?.Text == TAV.UPDATE_FINAL_TEXT));
            Assert.DoesNotContain("TAV GC start Game", game.Log);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_world_that_cannot_be_generated_says_so_and_OK_tries_again()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying));
        var app = game.App!;
        var config = app.gameConfig;

        // Without a saved game there is nothing to generate a world into.
        app.gameConfig = null;
        app.startNewGame(World.ice, 0, MapWorldType.single_normal, PlayerDiggerSettings.FREE_DIGGER_ID);
        Assert.Equal(GC.NEW_WORLD_FAILED_TEXT, game.WaitForDialog());
        Assert.Contains("The new world could not be generated", game.Log);

        // The saved game has to be back before OK is pressed, because OK runs the generation again
        // and would otherwise meet the same missing config.
        app.gameConfig = config;
        game.OpenDialog!.onClickOK();
        // The first start logged the line once and the retry logs it again, so a count of 2 proves
        // that the second attempt reached play.
        Assert.True(game.RunUntil(() => StartupFlowTests.count(game.Log, "Lets play!") == 2), game.Log);
    }

    [Fact]
    public void A_missing_world_content_says_so_instead_of_loading_for_ever()
    {
        using var game = new StartupHost(beforeStart: () => FrameworkContext.current.bundleBuilders.Clear());

        Assert.Equal(UIController.WORLD_CONTENT_MISSING_TEXT, game.WaitForDialog(15000));
        Assert.Contains("Error - can't load asset bundle!!! (loadFromBundles)", game.Log);
        Assert.False(game.IsPlaying);

        // Registering the builder before OK gives the retry something to find; the builders were
        // cleared before start-up, which is why the first load failed.
        TAVBundles.register(GCFirebase.ICE_WORLD_BUNDLE, () => WorldBundleContent.build(GCFirebase.ICE_WORLD_BUNDLE, (int)World.ice));
        game.OpenDialog!.onClickOK();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_whose_world_file_is_gone_asks_whether_to_load_the_backup(bool loadBackup)
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-startup-").FullName;
        try
        {
            byte[] cells;
            using (var first = new StartupHost(folder))
            {
                Assert.True(first.RunUntil(() => first.IsPlaying));
                // A clone is kept because the array belongs to the running game, and the
                // comparison below needs the cells as they were at this moment.
                cells = (byte[])first.Config!.savedWorld!.worldArray!.Clone();
                // The first run may only end once its save has finished, or the second run could
                // meet half-written files instead of just the missing one.
                Assert.True(first.RunUntil(() => !TAVBaseAbstract.isSavingRightNow, 5000));
            }
            File.Delete(Path.Combine(folder, "saves", "gameSaveV2.save"));

            using var second = new StartupHost(folder);
            Assert.Equal(GC.BROKEN_SAVE_QUESTION, second.WaitForDialog(15000));
            if (loadBackup) second.OpenDialog!.onClickOK();
            else second.OpenDialog!.onClickCancel();

            Assert.True(second.RunUntil(() => second.IsPlaying), second.Log);
            // The two answers leave different traces: the backup brings back the very same cells,
            // while cancelling logs the start of a new map.
            if (loadBackup) Assert.Equal(cells, second.Config!.savedWorld!.worldArray);
            else Assert.Contains("Start a new game map", second.Log);
            Assert.NotEqual(GC.BROKEN_SAVE_QUESTION, second.OpenDialog?.tvMessage?.Text);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
