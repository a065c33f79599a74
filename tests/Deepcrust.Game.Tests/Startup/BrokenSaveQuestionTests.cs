using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>
/// The broken-save question at start: it stands over the loading view, the player answers it with
/// the mouse or the keys, and neither answer nor a start that is never answered lets a new game
/// replace the saves without keeping them.
/// </summary>
public class BrokenSaveQuestionTests
{
    /// <summary>Coins of the game in the backups; the live save differs where a case needs it.</summary>
    private const long BACKED_UP_MONEY = 7777;
    private const long OLDER_LIVE_MONEY = 1111;

    public enum Damage { LiveSaveMissing, WorldFileMissing, LiveOlderThanBackup }

    private static string Live(string folder) => Path.Combine(folder, TAVBaseAbstract.CONFIG_FILE_NAME);
    private static string World(string folder) => Path.Combine(folder, "saves", "gameSaveV2.save");

    /// <summary>A played folder whose backups (saved game, world, settings) hold <see cref="BACKED_UP_MONEY"/> coins, then the damage.</summary>
    private static byte[] Prepare(string folder, Damage damage)
    {
        byte[] cells;
        using (var first = new StartupHost(folder))
        {
            Assert.True(first.RunUntil(() => first.IsPlaying), first.Log);
            first.Config!.money = BACKED_UP_MONEY;
            // A game saved many times, so a live save can fall behind its backup and keep a counter the game writes.
            first.Config.saveSync = 1000;
            bool? saved = null;
            first.App!.manualSave(ok => saved = ok);
            Assert.True(first.RunUntil(() => saved != null && !TAVBaseAbstract.isSavingRightNow, 5000));
            Assert.True(saved);
            cells = (byte[])first.Config.savedWorld!.worldArray!.Clone();
            if (damage == Damage.LiveOlderThanBackup)
            {
                // The live save goes back behind its backup, as a save restored from an old copy would.
                first.Config.money = OLDER_LIVE_MONEY;
                first.Config.saveSync = SavedGameFiles.read(TAVBaseAbstract.BACKUP_FILE_NAME).game!.saveSync - 30;
                first.App.saveGame();
                Assert.True(first.RunUntil(() => !TAVBaseAbstract.isSavingRightNow, 5000));
            }
        }
        if (damage == Damage.LiveSaveMissing) File.Delete(Live(folder));
        if (damage == Damage.WorldFileMissing) File.Delete(World(folder));
        return cells;
    }

    /// <summary>Waits for the question and checks it shows over the loading view, which is up meanwhile.</summary>
    private static TAVDialogBase WaitForQuestion(StartupHost game)
    {
        Assert.Equal(GC.BROKEN_SAVE_QUESTION, game.WaitForDialog());
        Assert.True(TAVBaseAbstract.isLoadingWaitingScreen(), "start-up holds its loading view while it asks");
        var question = game.OpenDialog!;
        Assert.True(question.drawsOverWaitingPanels);
        return question;
    }

    private static void Answer(StartupHost game, TAVDialogBase question, bool loadBackup, bool withMouse)
    {
        // As a player, once the dialog has opened.
        game.RunFor(500);
        if (withMouse) game.Click(loadBackup ? question.btnOK! : question.btnNO!);
        else game.Host.TapKey(loadBackup ? Keys.Enter : Keys.Escape);
        Assert.False(question.isShowing, "the answer closes the question");
    }

    private static string[] KeptAside(string folder) =>
        Directory.GetFiles(folder, "*.unreadable-*", SearchOption.AllDirectories).Select(Path.GetFileName).Order().ToArray()!;

    [Theory]
    [InlineData(Damage.LiveSaveMissing, true, true)]
    [InlineData(Damage.LiveSaveMissing, false, false)]
    [InlineData(Damage.WorldFileMissing, true, false)]
    [InlineData(Damage.WorldFileMissing, false, true)]
    [InlineData(Damage.LiveOlderThanBackup, true, true)]
    [InlineData(Damage.LiveOlderThanBackup, false, false)]
    public void The_question_stands_over_the_loading_view_and_each_answer_keeps_the_saves(Damage damage, bool loadBackup, bool withMouse)
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-question-").FullName;
        try
        {
            var backedUpCells = Prepare(folder, damage);

            using var game = new StartupHost(folder);
            var question = WaitForQuestion(game);
            Assert.Empty(KeptAside(folder));
            Answer(game, question, loadBackup, withMouse);
            Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);

            var newGame = !loadBackup && damage != Damage.LiveOlderThanBackup;
            if (loadBackup)
            {
                Assert.Equal(BACKED_UP_MONEY, game.Config!.money);
                Assert.Equal(backedUpCells, game.Config.savedWorld!.worldArray);
                Assert.Empty(KeptAside(folder));
            }
            else if (damage == Damage.LiveOlderThanBackup)
            {
                Assert.Equal(OLDER_LIVE_MONEY, game.Config!.money);
                Assert.Empty(KeptAside(folder));
            }
            if (newGame)
            {
                // The player chose the live save, and there is no game or world in it to play: a new one
                // starts, but only once what it replaces is kept, and the player hears where.
                Assert.Contains("Start a new game map", game.Log);
                var expected = new[] { TAVBaseAbstract.BACKUP_FILE_NAME, "gameSaveV2.save", "wBCP.save", TAVBaseAbstract.CONFIG_FILE_NAME }
                    .Where(name => damage == Damage.LiveSaveMissing ? name != TAVBaseAbstract.CONFIG_FILE_NAME : name != "gameSaveV2.save");
                Assert.Equal(expected.Order(), KeptAside(folder).Select(n => n[..n.IndexOf(".unreadable-", StringComparison.Ordinal)]).Order());
                var keptBackup = Directory.GetFiles(folder, TAVBaseAbstract.BACKUP_FILE_NAME + ".unreadable-*").Single();
                Assert.Equal(BACKED_UP_MONEY, GameConfig.fromJSON(File.ReadAllText(keptBackup), out var failed)!.money);
                Assert.False(failed);
                Assert.Equal(TAVLoc.Get(TAV.KEPT_BEFORE_NEW_GAME_KEY), game.WaitForDialog());
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData(Damage.LiveSaveMissing)]
    [InlineData(Damage.LiveOlderThanBackup)]
    public void The_third_start_in_a_row_that_finds_the_save_broken_accepts_it_without_losing_the_backups(Damage damage)
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-question-").FullName;
        try
        {
            Prepare(folder, damage);
            var before = File.ReadAllBytes(Path.Combine(folder, TAVBaseAbstract.BACKUP_FILE_NAME));
            for (var start = 1; start <= TAV.MAX_BACKUP_QUESTIONS; start++)
            {
                // The player quits with the question open: nothing is written meanwhile.
                using var unanswered = new StartupHost(folder);
                WaitForQuestion(unanswered);
                unanswered.RunFor(1000);
                Assert.Equal(before, File.ReadAllBytes(Path.Combine(folder, TAVBaseAbstract.BACKUP_FILE_NAME)));
                Assert.Equal(damage == Damage.LiveSaveMissing, !File.Exists(Live(folder)));
            }

            using var third = new StartupHost(folder);
            Assert.True(third.RunUntil(() => third.IsPlaying), third.Log);
            Assert.DoesNotContain(GC.BROKEN_SAVE_QUESTION, third.Log);
            Assert.Equal(0, TAVBaseAbstract.settingsGetI(TAV.ASK_BACKUP_KEY, -1));
            if (damage == Damage.LiveOlderThanBackup)
            {
                Assert.Equal(OLDER_LIVE_MONEY, third.Config!.money);
                Assert.True(third.Config.saveSync > TAV.BACKUP_LOAD_VERSION);
                return;
            }
            // Accepting a save that is not there is a new game: the old one is kept and the player told.
            Assert.Contains("Start a new game map", third.Log);
            Assert.Equal(before, File.ReadAllBytes(Directory.GetFiles(folder, TAVBaseAbstract.BACKUP_FILE_NAME + ".unreadable-*").Single()));
            Assert.Single(Directory.GetFiles(Path.Combine(folder, "saves"), "gameSaveV2.save.unreadable-*"));
            Assert.Single(Directory.GetFiles(Path.Combine(folder, "saves"), "wBCP.save.unreadable-*"));
            Assert.Equal(TAVLoc.Get(TAV.KEPT_BEFORE_NEW_GAME_KEY), third.WaitForDialog());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
