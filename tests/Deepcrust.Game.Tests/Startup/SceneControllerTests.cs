/*
 * Checks the order in which scene controllers run their hooks and change the time scale, and how
 * the start scene, the hidden display, the counters strip and the picture story behave. The hook
 * tests use a bare GameTestHost with a controller that records its calls, while the scene tests
 * run the composed game in a StartupHost and swap in small doubles for the scene root and the
 * adverts. Time scale and game status are static, so a test that depends on their starting value
 * sets it first.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Startup;

public class SceneControllerTests
{
    /// <summary>A controller that records the order of its hooks.</summary>
    private sealed class RecordingController : TAVGameSceneController
    {
        public readonly List<string> calls = new();

        /// <summary>
        /// The time scale is noted with the call, so one list shows both the order of the hooks and
        /// whether time was running.
        /// </summary>
        public override void hideAllUI() => calls.Add("hideAllUI@" + TAVUtils.getTimeScale());
        public override void start() => calls.Add("start@" + TAVUtils.getTimeScale() + "," + mainGameState);
        public override void pause() => calls.Add("pause");
        public override void resume() => calls.Add("resume");
    }

    private static RecordingController controller(GameTestHost game)
    {
        return new Node(game.Runtime, "Controller").AddComponent(new RecordingController());
    }

    [Fact]
    public void Starting_hides_every_panel_before_time_runs_and_counts_as_running_after_the_hook()
    {
        using var game = new GameTestHost();
        var c = controller(game);
        // Time is stopped first, so that the records can show at which point startGame sets it
        // running.
        TAVUtils.updateTime(0);

        c.startGame();

        // The scale goes from 0 to 1 between the two hooks, and start still sees GameUnstarted:
        // the status becomes GameRun only after that hook has returned.
        Assert.Equal(new[] { "hideAllUI@0", "start@1,GameUnstarted" }, c.calls);
        Assert.Equal(TAVGameStatus.GameRun, TAVGameSceneController.mainGameState);
    }

    [Fact]
    public void Just_pausing_and_resuming_leaves_the_status_and_runs_only_the_resume_hook()
    {
        using var game = new GameTestHost();
        var c = controller(game);
        TAVGameSceneController.mainGameState = TAVGameStatus.GameRun;

        c.justPauseGame();
        Assert.True(TAVGameSceneController.isGamePaused());
        c.justResumeGame();

        // No "pause" entry appears, so justPauseGame stopped the game without its hook. The call
        // of pauseGame below does run the hook and changes the status too.
        Assert.Equal(new[] { "resume" }, c.calls);
        Assert.Equal(TAVGameStatus.GameRun, TAVGameSceneController.mainGameState);
        Assert.Equal(1f, TAVUtils.getTimeScale());

        c.pauseGame();
        Assert.Equal(TAVGameStatus.GamePause, TAVGameSceneController.mainGameState);
        Assert.Equal("pause", c.calls[^1]);
    }

    [Fact]
    public void A_later_start_with_a_correct_world_but_no_world_file_starts_a_new_ice_world_after_the_advert()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying));
        Assert.True(game.RunUntil(() => !TAVBaseAbstract.isSavingRightNow));
        // The saved game still describes a correct world; only the file with its content is gone.
        File.Delete(Path.Combine(game.DataFolder, "saves", "gameSaveV2.save"));
        var run = FrameworkContext.current;
        var adverts = new OurAdvertsCounted(run.startupAdverts);
        run.startupAdverts = adverts;
        // Without this the start scene would take the path of a first launch.
        TAVConst.isFirstOpen = false;
        var startScene = new Node(game.Runtime, "Start").AddComponent(new StartSceneController());

        startScene.start();

        Assert.Equal(1, adverts.shown);
        // Split gives one piece more than there are matches, so three pieces mean two new maps:
        // one from the first start and one from this start.
        Assert.True(game.RunUntil(() => game.Log.Split("Start a new game map").Length == 3), game.Log);
        Assert.Equal(World.ice, game.Config!.savedWorld!.world);
    }

    [Fact]
    public void While_the_display_is_hidden_the_game_scene_stops_time_except_while_the_digger_dies()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying));
        var ui = UIController.getUI()!;
        GameGUI.create()!.Node.SetActive(false);

        // Time is set running by hand, so the 0 after a single step shows that the scene stops it
        // again while the display is hidden.
        TAVUtils.updateTime(1);
        game.Host.Step();
        Assert.Equal(0f, TAVUtils.getTimeScale());

        var dying = new DyingRoot();
        // Only the scene root changes, to one that reports a dying player. The same step must now
        // leave time running.
        ui.gameRoot = dying;
        TAVUtils.updateTime(1);
        game.Host.Step();
        Assert.Equal(1f, TAVUtils.getTimeScale());
    }

    /// <summary>
    /// A scene root that does nothing and whose player is dying for as long as it is in use.
    /// </summary>
    private sealed class DyingRoot : IGameSceneRoot
    {
        public void createGameControllerWithAssets(Node? gameField, Node? gameForegroundPref, Node? gameBase) { }
        public void restartPlayers() { }
        public void initDelegatesAndRecountDiggerSettings() { }
        public void startPlayers() { }
        public void pauseResumeGameWorld(bool pause) { }
        public bool isPlayerDying => true;
        public (int x, int y) diggerField => (0, 0);
    }

    [Fact]
    public void The_counters_strip_stays_active_a_moment_so_its_hiding_animation_can_play()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying));
        var ui = UIController.getUI()!;
        ui.globalCounters = new Node(game.Runtime, "GlobalCounters");

        ui.hideGlobalCounters();
        // After one frame the strip must still be active, since a node switched off at once could
        // not play its animation. The wait below then checks that it does go inactive.
        game.Host.Step();
        Assert.True(ui.globalCounters.ActiveSelf);

        Assert.True(game.RunUntil(() => !ui.globalCounters.ActiveSelf, 2000));
        ui.showGlobalCounters();
        Assert.True(ui.globalCounters.ActiveSelf);
    }
}

public class StartStoryTests
{
    [Fact]
    public void The_story_shows_its_pictures_one_by_one_and_nothing_past_the_last()
    {
        using var game = new GameTestHost();
        var pictures = Enumerable.Range(0, 2).Select(i => new Node(game.Runtime, "Picture" + i)).ToList();
        var story = new Node(game.Runtime, "StartUI").AddComponent(new StartUI { comicsTable = pictures });
        story.onAwake(null);
        Assert.All(pictures, p => Assert.False(p.ActiveSelf));

        story.showNext();
        story.showNext();
        // One call more than there are pictures: the count must stop at 2 and the call must not
        // run past the end of the list.
        story.showNext();

        Assert.Equal(2, story.activeComics);
        Assert.All(pictures, p => Assert.True(p.ActiveSelf));
    }
}

/// <summary>The run's adverts, counting the cross-promotion adverts shown (each closes at once).</summary>
internal sealed class OurAdvertsCounted : IStartupAdverts
{
    private readonly IStartupAdverts _adverts;
    public int shown;

    public OurAdvertsCounted(IStartupAdverts adverts) => _adverts = adverts;

    public void showOurAds(Action done)
    {
        shown++;
        // Goes on at once, so the start scene gets past the advert within its own start() and the
        // count can be checked right after it.
        done();
    }

    /// <summary>
    /// The remaining calls go to the wrapped adverts, so counting leaves the rest of the start as
    /// it was.
    /// </summary>
    public void showAdsPrivacy(Action done) => _adverts.showAdsPrivacy(done);
    public void loadAdvertCaps(int[]? caps) => _adverts.loadAdvertCaps(caps);
    public void requestAdverts() => _adverts.requestAdverts();
}
