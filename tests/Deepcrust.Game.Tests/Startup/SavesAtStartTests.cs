/*
 * Runs the composed game against real temporary folders and damages or blocks files between runs
 * or during play. PlayOnce leaves a folder with genuine saves, settings and backups; a test then
 * spoils one of them, starts a second game and checks which values came back and which message was
 * shown. Other tests put messages, the rate question and the tutorial's panel up together to check
 * which one waits and which one takes the click. The last one maps exceptions to their causes
 * without starting a game.
 */
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>
/// What the whole game does with its data folder at start and in play: one game per folder, the
/// settings restored from their backup, failed saves told once per cause, and the saves' messages
/// in a dialog of their own.
/// </summary>
public class SavesAtStartTests
{
    private static string NewFolder() => Directory.CreateTempSubdirectory("deepcrust-saves-").FullName;

    /// <summary>A first run that reaches play and leaves its saves, backups and settings in the folder.</summary>
    private static void PlayOnce(string folder)
    {
        using var first = new StartupHost(folder);
        Assert.True(first.RunUntil(() => first.IsPlaying), first.Log);
        // Play goes on for half a second before the wait, so that saves begun shortly after the
        // start are under way and the wait covers them too.
        first.RunFor(500);
        Assert.True(first.RunUntil(() => !TAVBaseAbstract.isSavingRightNow, 5000));
    }

    /// <summary>
    /// Maps each file's full path to its bytes, subfolders included. The lock file is left out, so
    /// the comparison covers the game's data and not the file that guards the folder.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(p => Path.GetFileName(p) != DataFolderLock.FILE_NAME)
            .ToDictionary(p => p, File.ReadAllBytes);

    [Fact]
    public void A_second_game_on_one_folder_refuses_to_start_and_touches_nothing()
    {
        var folder = NewFolder();
        try
        {
            using var first = new StartupHost(folder);
            Assert.True(first.RunUntil(() => first.IsPlaying), first.Log);
            Assert.True(first.RunUntil(() => !TAVBaseAbstract.isSavingRightNow, 5000));
            // Finishes the first game's queued background work, so that a late write of its own is
            // not blamed on the second game.
            first.Workers.runAll();
            var before = Snapshot(folder);

            // The constructor itself throws, so there is no second host to dispose.
            var refused = Assert.Throws<DataFolderInUseException>(() => new StartupHost(folder));

            // Makes the first game's runtime the active one again after the attempted start,
            // before the test goes on and disposes that game.
            first.Runtime.Activate();
            Assert.Equal(Path.GetFullPath(folder), refused.Folder);
            var after = Snapshot(folder);
            // Paths are sorted because a directory listing has no promised order. Comparing names
            // first and bytes second catches added, missing and changed files alike.
            Assert.Equal(before.Keys.Order(), after.Keys.Order());
            foreach (var (path, bytes) in before) Assert.Equal(bytes, after[path]);
            Assert.Contains("Another copy of the game", GameComposition.folderInUseText(new System.Globalization.CultureInfo("en-US")));
            Assert.StartsWith("Eine andere Kopie", GameComposition.folderInUseText(new System.Globalization.CultureInfo("de-DE")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The first value picks the damage: text that is not JSON, or a folder standing where the
    /// settings file belongs. The second says whether the backup is left readable; if not, it is
    /// spoilt as well and the values are gone.
    /// </summary>
    [Theory]
    [InlineData("garbage", true)]
    [InlineData("a folder", true)]
    [InlineData("garbage", false)]
    public void Damaged_settings_come_back_from_their_backup_or_the_player_hears_they_were_lost(string how, bool backupReads)
    {
        var folder = NewFolder();
        try
        {
            PlayOnce(folder);
            var settings = Path.Combine(folder, GameComposition.SETTINGS_FILE);
            var backup = Path.Combine(folder, GameComposition.SETTINGS_BACKUP_FILE);
            Assert.True(File.Exists(backup), "the game scene's start writes the settings' backup");
            var store = new SettingsStore(settings, backup);
            Assert.NotEqual("", store.GetString(TAV.INSTALL_USER_ID_KEY));
            store.SetInt("testMarker", 7);
            // The marker goes into the backup and the live file is deleted next, so a 7 read in
            // the second run can only have come from the backup.
            store.SaveBackup();
            File.Delete(settings);
            if (how == "a folder") Directory.CreateDirectory(settings);
            else File.WriteAllText(settings, "{ not json");
            if (!backupReads) File.WriteAllText(backup, "[1, 2");

            using var second = new StartupHost(folder);
            var expected = backupReads ? TAV.SETTINGS_RESTORED_KEY : TAV.SETTINGS_LOST_KEY;
            var shown = second.WaitForDialog();
            Assert.Equal(TAVLoc.Get(expected), shown);
            // Zero is the default passed in, so reading it means that the marker is lost.
            Assert.Equal(backupReads ? 7 : 0, TAVBaseAbstract.settingsGetI("testMarker", 0));
            // Looks for files and folders alike, since in one case the thing set aside is a
            // folder.
            Assert.NotEmpty(Directory.GetFileSystemEntries(folder, GameComposition.SETTINGS_FILE + ".*.bad"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Unlike the damage above, these four cases are repaired silently: the second run must show no
    /// settings message and leave no ".bad" entry behind.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("an empty object")]
    [InlineData("a number that is not finite")]
    [InlineData("text where a number belongs")]
    public void Settings_missing_empty_or_with_a_bad_key_take_their_backup_and_lose_nothing(string how)
    {
        var folder = NewFolder();
        try
        {
            PlayOnce(folder);
            var settings = Path.Combine(folder, GameComposition.SETTINGS_FILE);
            var backup = Path.Combine(folder, GameComposition.SETTINGS_BACKUP_FILE);
            var store = new SettingsStore(settings, backup);
            // The default of -1 tells a missing key from a stored amount, so the check below
            // proves that the key exists before it is damaged.
            var fuel = store.GetFloat("_digF_4", -1f);
            Assert.True(fuel > 0, "the digger's fuel is kept in the settings");
            store.SetFloat("testMarker", 7.5f);
            // The backup is written before the live file is spoilt, so it holds 7.5 and the real
            // fuel in each of the cases below.
            store.SaveBackup();
            switch (how)
            {
                case "missing":
                    File.Delete(settings);
                    break;
                case "an empty object":
                    File.WriteAllText(settings, "{}");
                    break;
                case "a number that is not finite":
                    // The file stays complete here and only two values are bad, so it is the
                    // single keys that must be recovered.
                    store.SetFloat("testMarker", float.NaN);
                    store.SetFloat("_digF_4", float.PositiveInfinity);
                    store.Save();
                    break;
                default:
                    // Both keys are read as floats later, and this text cannot be turned into one.
                    store.SetString("testMarker", "lots");
                    store.SetString("_digF_4", "full");
                    store.Save();
                    break;
            }

            using var second = new StartupHost(folder);
            Assert.True(second.RunUntil(() => second.IsPlaying), second.Log);
            Assert.Equal(7.5f, TAVBaseAbstract.settingsGetF("testMarker", 0f));
            Assert.Equal(fuel, TAVBaseAbstract.settingsGetF("_digF_4", -1f));
            Assert.DoesNotContain("Told the player: saves_settings", second.Log);
            Assert.Empty(Directory.GetFileSystemEntries(folder, GameComposition.SETTINGS_FILE + ".*.bad"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_damaged_world_is_told_in_the_message_dialog_with_one_button_and_no_stars()
    {
        var folder = NewFolder();
        try
        {
            PlayOnce(folder);
            var world = Path.Combine(folder, "saves", "gameSaveV2.save");
            var bytes = File.ReadAllBytes(world);
            // Changes one byte, at index 5027, and keeps the file's length, so the damage lies in
            // the content alone. The file must be longer than that for the write to succeed.
            bytes[27 + 5000] = 47;
            File.WriteAllBytes(world, bytes);

            using var second = new StartupHost(folder);
            var shown = second.WaitForDialog();
            Assert.Equal(TAVLoc.Get(TAV.WORLD_RESTORED_KEY), shown);
            var dialog = second.OpenDialog!;
            // Being the same object as the message dialog shows that the rate dialog was not
            // borrowed for the text.
            Assert.Same(TAVBaseAbstract.getDialogIfExist<ITAVPanel>(DialogUtils.pathWithDifference(DialogUtils.DIALOG_MESSAGE)), dialog);
            Assert.True(dialog.btnOK!.ActiveSelf);
            Assert.False(dialog.btnNO!.ActiveSelf);
            Assert.Null(dialog.Node.FindDeep("Stars"));
            Assert.Single(Directory.GetFiles(Path.Combine(folder, "saves"), "gameSaveV2.save.unreadable-*"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_message_waits_for_an_open_rate_question_instead_of_lying_over_it(bool panelOverTheQuestion)
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        // A first game's start tutorial would come up over the rate question; this test is about the two dialogs alone.
        game.Config!.addAllTutorials();
        // Opens the question directly, without waiting for the sessions and days that normally
        // lead to it.
        DialogUtils._rateAndroidDialogApp(() => { });
        Assert.True(game.RunUntil(() => game.OpenDialog != null, 3000));
        var rate = game.OpenDialog!;
        Assert.Same(TAVBaseAbstract.getDialogIfExist<ITAVPanel>(DialogUtils.pathWithDifference(DialogUtils.DIALOG_RATE)), rate);
        // A panel shown after it stands on top of the panel stack, the question still open beneath.
        var panel = panelOverTheQuestion ? new Deepcrust.Game.Tests.Support.FakePanel(game.Runtime).onShow() : null;

        FrameworkContext.current.questions.tellPlayer(TAV.WORLD_RESTORED_KEY);
        // Gives the message a full second in which it could wrongly appear.
        game.RunFor(1000);
        Assert.True(rate.isShowing);
        panel?.onHide();
        Assert.Same(rate, game.OpenDialog);
        var message = TAVBaseAbstract.getDialogIfExist<ITAVPanel>(DialogUtils.pathWithDifference(DialogUtils.DIALOG_MESSAGE));
        // The message dialog may not have been created yet, and null counts as not showing.
        Assert.False(message?.isShowing ?? false);

        rate.onClickCancel();
        // Being open is not enough: the dialog must also be another object than the rate question,
        // which has only just been cancelled.
        Assert.True(game.RunUntil(() => game.OpenDialog is { } open && !ReferenceEquals(open, rate), 3000));
        Assert.Equal(TAVLoc.Get(TAV.WORLD_RESTORED_KEY), game.OpenDialog!.tvMessage!.Text);
    }

    [Fact]
    public void A_message_stands_over_the_tutorials_panel_and_takes_the_click_on_its_OK()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        // A first game opens its start tutorial shortly after play begins.
        Assert.True(game.RunUntil(() => FrameworkContext.current.tutorial.isTutorialOpen(), 3000));

        FrameworkContext.current.questions.tellPlayer(TAV.WORLD_RESTORED_KEY);
        Assert.Equal(TAVLoc.Get(TAV.WORLD_RESTORED_KEY), game.WaitForDialog(3000));
        var message = game.OpenDialog!;
        game.RunFor(500);
        // Clicks at the button instead of calling onClickOK, so the click goes to whichever panel
        // really lies on top.
        game.Click(message.btnOK!);

        Assert.False(message.isShowing, "the OK button took the click, not the tutorial's panel over it");
        Assert.True(FrameworkContext.current.tutorial.isTutorialOpen());
    }

    [Fact]
    public void The_rate_prompt_waits_for_a_message_that_is_open()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        game.Config!.addAllTutorials();
        FrameworkContext.current.questions.tellPlayer(SaveProblems.DISK_FULL_KEY);
        Assert.Equal(TAVLoc.Get(SaveProblems.DISK_FULL_KEY), game.WaitForDialog(3000));
        var message = game.OpenDialog!;

        var closed = false;
        // The callback belongs to the closing of the prompt, so the flag must stay false while the
        // prompt waits and also once it is showing.
        DialogUtils._rateAndroidDialogApp(() => closed = true);
        game.RunFor(1000);
        Assert.Same(message, game.OpenDialog);
        var rate = TAVBaseAbstract.getDialogIfExist<ITAVPanel>(DialogUtils.pathWithDifference(DialogUtils.DIALOG_RATE));
        Assert.False(rate?.isShowing ?? false);

        message.onClickOK();
        // The dialog is looked up again on each check, because the earlier lookup may have found
        // none.
        Assert.True(game.RunUntil(() => TAVBaseAbstract.getDialogIfExist<ITAVPanel>(DialogUtils.pathWithDifference(DialogUtils.DIALOG_RATE))?.isShowing == true, 3000));
        Assert.False(closed);
    }

    [Fact]
    public void A_failing_save_is_told_once_per_cause_and_the_next_save_tries_again()
    {
        var folder = NewFolder();
        try
        {
            PlayOnce(folder);
            using var game = new StartupHost(folder);
            Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
            Assert.True(game.RunUntil(() => !TAVBaseAbstract.isSavingRightNow, 5000));
            var live = Path.Combine(folder, TAVBaseAbstract.CONFIG_FILE_NAME);
            File.Delete(live);
            // A folder under the save's name makes the write fail in a way that the test can set
            // up and later undo.
            Directory.CreateDirectory(live);

            GC.get!.saveGame();
            var shown = game.WaitForDialog();
            Assert.Equal(TAVLoc.Get(SaveProblems.FOLDER_IN_THE_WAY_KEY), shown);
            game.OpenDialog!.onClickOK();
            Assert.True(game.RunUntil(() => game.OpenDialog == null, 3000));
            GC.get!.saveGame();
            game.RunFor(1000);
            Assert.Null(game.OpenDialog);
            // Both failures are counted although only the first was told, which shows that the
            // second save was really tried.
            Assert.Equal(2, FrameworkContext.current.saveProblems.failureCount);

            // With the folder gone the next save must succeed in the same run, without a restart.
            Directory.Delete(live);
            var written = false;
            GC.get!.saveGame(ok => written = ok);
            Assert.True(game.RunUntil(() => written, 5000));
            // Reads the file back, since the callback alone does not show that its content is
            // readable.
            Assert.Equal(SavedGameReadState.Readable, SavedGameFiles.read(TAVBaseAbstract.CONFIG_FILE_NAME).state);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_failed_save_names_its_cause()
    {
        var folder = NewFolder();
        try
        {
            // The target here is an existing folder. The cases below use a path where nothing
            // exists, so the exception alone decides the cause.
            Assert.Equal(SaveFailureCause.FolderInTheWay, SaveProblems.causeOf(new IOException("is a directory"), folder));
            var file = Path.Combine(folder, "x.save");
            // The second argument becomes the exception's HResult, where .NET on Unix keeps the
            // system's error number. The code is what tells these cases apart, as they share the
            // type IOException: 28 and 122 count as a full disk, 30 as missing permission and 5 as
            // neither.
            Assert.Equal(SaveFailureCause.DiskFull, SaveProblems.causeOf(new IOException("No space left on device", 28), file));
            Assert.Equal(SaveFailureCause.DiskFull, SaveProblems.causeOf(new IOException("Disk quota exceeded", 122), file));
            Assert.Equal(SaveFailureCause.NoPermission, SaveProblems.causeOf(new UnauthorizedAccessException("denied"), file));
            Assert.Equal(SaveFailureCause.NoPermission, SaveProblems.causeOf(new IOException("Read-only file system", 30), file));
            Assert.Equal(SaveFailureCause.Other, SaveProblems.causeOf(new IOException("Input/output error", 5), file));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
