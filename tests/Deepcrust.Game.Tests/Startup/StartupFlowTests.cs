/*
 * Runs the game from its start scene to play in a StartupHost and judges the start-up mainly by
 * its log, along with the resulting config, files and active scene. RunUntil steps frames until a
 * condition holds, and assertInOrder and count then check which steps were logged, in what order
 * and how often. Each host changes process-wide state and restores it on disposal, so the test
 * with two runs disposes the first host before it makes the second.
 */
using Deepcrust.Game.Tests.UI;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.Startup;

public class StartupFlowTests
{
    /// <summary>
    /// Parts of log lines in the order they must appear; other lines may stand between them. Some
    /// depend on the host's defaults: the US country and English on the en-US culture, the tablet
    /// answer on 1280x720 at 96 dpi.
    /// </summary>
    private static readonly string[] FirstOpenOrder =
    {
        TAV.START_LOG, "Active countryCode: US", "Set default resolution", "Is tablet: True",
        "Created base scripts. Started loading config", "Config doesn't exist - it is first open", "Set default settings...",
        "Adding all tasks for missions", "Resolved dependencies for firebase", "Auto language choose for US > English",
        "Fetching configs...", "Initializing game...", "Loading main info", "Set first resources for player",
        "Finish starting the game - start game!", "TAV GC start Game", "It is a first open - unlocking first digger and starting a new level",
        "StartNewGame - waiting...", "WORLD: ice MISS: 0 DIGGER: 4", "firebaseDownloading 2", "startNewGameGSC...", "Loading bundle data...",
        "Loading panels...", "Reconfiguring map and player...", "_initAndStartGame...", "Lets play!",
    };

    [Fact]
    public void A_first_open_runs_start_up_in_order_to_the_game_scene_of_a_new_ice_world()
    {
        using var game = new StartupHost();

        // As a release build, so the analytics gate lets the start-up's events through.
        Assert.True(game.RunUntil(() => (TAVConst.isRelease = true) && game.IsPlaying), game.Log);

        assertInOrder(game.Log, FirstOpenOrder);
        Assert.Equal(2, game.Runtime.ActiveSceneIndex);
        var config = game.Config!;
        Assert.Equal(World.ice, config.savedWorld!.world);
        Assert.True(config.savedWorld.worldArray!.Length > 9);
        var table = TAV.data!;
        // The expected amounts come from the same table the game reads, with the fallback numbers
        // used where a key is missing, so retuning the table does not break the test.
        Assert.Equal((table.getInt("startDiamonds", 35), table.getInt("startMoney", 1000), table.getInt("startWoods", 10)),
            ((int)config.diamonds, (int)config.money, (int)config.wood));
        Assert.True(config.getDigger(PlayerDiggerSettings.FREE_DIGGER_ID)!.isUnlocked());
        Assert.Equal(1, config.sessionCounter);
        Assert.Equal(1, TAVUtils.getTimeScale());
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "saves", "gameSaveV2.save")));
        Assert.True(File.Exists(Path.Combine(game.DataFolder, TAVBaseAbstract.CONFIG_FILE_NAME)));
        // Once play began the log reaches its file.
        Assert.Contains(TAV.START_LOG, game.ReadLogFile());
        var events = File.ReadAllText(Path.Combine(game.DataFolder, AnalyticsEventsFile.FILE_NAME));
        assertInOrder(events, "\"openingthegame\"", "\"successopeningthegame\"", "\"app_open\"", "\"firstappopen\"", "\"dailyGameOpen\"");
        Assert.Equal(1, count(game.Log, "startNewGameGSC..."));
    }

    [Fact]
    public void A_second_run_plays_the_saved_world_again()
    {
        // A folder handed to the host is kept when the host is disposed, which lets the second run
        // read it; the test must therefore delete it itself.
        var folder = Directory.CreateTempSubdirectory("deepcrust-startup-").FullName;
        try
        {
            byte[] cells;
            using (var first = new StartupHost(folder))
            {
                Assert.True(first.RunUntil(() => first.IsPlaying));
                // A copy is taken, so later changes to the live array cannot alter what the second
                // run is compared with.
                cells = (byte[])first.Config!.savedWorld!.worldArray!.Clone();
                // The save has to end before the first host goes, or the second could find an
                // unfinished world.
                Assert.True(first.RunUntil(() => !TAVBaseAbstract.isSavingRightNow, 5000));
            }

            // Disposed on leaving the try block, before the finally deletes the folder it uses.
            using var second = new StartupHost(folder);
            Assert.True(second.RunUntil(() => second.IsPlaying), second.Log);

            var log = second.Log;
            assertInOrder(log, "Load config successfully", "Loading player game state...", "Recounting game config times...",
                "TAV GC start Game", "Loading current state of the game", "Lets play!");
            // Log starts at the latest header in the file, so the first run's new map does not
            // show up here.
            Assert.DoesNotContain("Start a new game map", log);
            Assert.Equal(cells, second.Config!.savedWorld!.worldArray);
            Assert.Equal(2, second.Config.sessionCounter);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Pixels alone do not decide: 1280x720 is about 13.3 by 7.5 inches at 96 dpi but only 4.3 by
    /// 2.4 at 300, and the same window then gets scene 1. 800x480 at 96 dpi, about 8.3 by 5 inches,
    /// gets scene 1 too.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 96f, 2)]
    [InlineData(800, 480, 96f, 1)]
    [InlineData(1280, 720, 300f, 1)]
    public void The_game_scene_follows_the_big_screen_test_of_the_window(int width, int height, float dpi, int scene)
    {
        using var game = new StartupHost(width: width, height: height, dpi: dpi);

        Assert.True(game.RunUntil(() => game.IsPlaying));

        Assert.Equal(scene, game.Runtime.ActiveSceneIndex);
        Assert.Contains("Is tablet: " + (scene == 2 ? "True" : "False"), game.Log);
        Assert.Equal(scene == 2 ? 4.2f : 3.2f, game.Runtime.FindComponent<Deepcrust.Engine.Rendering.WorldCamera>()!.OrthographicSize);
    }

    [Fact]
    public void A_system_language_that_names_no_offered_language_waits_for_the_chooser()
    {
        using var game = new StartupHost(culture: "pl-PL");

        Assert.True(game.RunUntil(() => TAVBaseAbstract.getActivePanel() is TAVLanguagePanel));
        // Further frames after the chooser shows prove that start-up really waits for the choice
        // and was not merely a frame behind.
        game.RunFor(300);
        Assert.DoesNotContain("Fetching configs...", game.Log);

        var french = game.Runtime.AllComponents().OfType<TAVButtonLanguageScript>().First(b => b.languageID == TAVLocalization.FRENCH);
        french.onChangeLanguage();

        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        Assert.Equal(TAVLocalization.FRENCH, game.Config!.language);
    }

    [Fact]
    public void A_system_language_that_names_a_country_sets_the_language_without_the_chooser()
    {
        using var game = new StartupHost(culture: "de-DE");

        Assert.True(game.RunUntil(() => game.IsPlaying));

        Assert.Contains("Auto language choose for DE > " + TAVLocalization.GERMAN, game.Log);
        Assert.Equal(TAVLocalization.GERMAN, game.Config!.language);
        // The chooser's panel is never prepared, so the language was not set by passing through
        // it.
        Assert.DoesNotContain("Prepare panel DialogLanguages", game.Log);
    }

    [Fact]
    public void The_game_scene_start_chain_runs_once_however_often_the_scene_is_started()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying));

        UIController.getUI()!.startGame();
        UIController.getUI()!.start();
        // Gives a second chain, had one begun, time to write its lines before they are counted.
        game.RunFor(700);

        Assert.Equal(1, count(game.Log, "startNewGameGSC..."));
        Assert.Equal(1, count(game.Log, "Lets play!"));
    }

    [Fact]
    public void A_second_application_object_destroys_itself_and_leaves_the_first_untouched()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying));
        var first = game.App!;

        var copy = new Node(game.Runtime, "Copy").AddComponent(new GC());

        // No frame is stepped after the component is added, so the copy must give way during
        // AddComponent itself.
        Assert.True(copy.Node.IsDestroyed);
        Assert.Same(first, GC.get);
        Assert.Equal(1, count(game.Log, TAV.START_LOG));
    }

    /// <summary>
    /// Counts matches that do not overlap, comparing ordinally: "aa" occurs once in "aaa". The part
    /// must not be empty, as the search would then stay in place and not end.
    /// </summary>
    internal static int count(string text, string part)
    {
        var n = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// Each search begins where the previous match ended, so a part listed twice needs two
    /// occurrences. In "a b a" the parts a, b, a pass, while b, a, b fail at the last one. The
    /// whole text goes into the failure message.
    /// </summary>
    private static void assertInOrder(string text, params string[] parts)
    {
        var at = 0;
        foreach (var part in parts)
        {
            var found = text.IndexOf(part, at, StringComparison.Ordinal);
            Assert.True(found >= 0, "Missing, or out of order: \"" + part + "\"\n" + text);
            at = found + part.Length;
        }
    }
}
