/*
 * Runs the real finish panel and world choice over the game scene. Most tests open the panel
 * through showFinish and then step the host in small frames to follow the stars, or click one of
 * the two ways on; one lets the end-of-world timer open it. Game time is stopped from the ending
 * until the player stays in the world or closes the world choice, so the star sequence has to run
 * on real time.
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Display;

/// <summary>The finish panel over the real game scene: when it opens, its stars' timing, and its two ways on.</summary>
public sealed class FinishWorldPanelTests : IDisposable
{
    private readonly PlayHost host = new();

    public FinishWorldPanelTests()
    {
        var panels = host.Game.Context.framework.gameScenePanels;
        panels.register(GameScenePanels.FINISH_WORLD, () => FinishWorldGUI.create());
        panels.register(GameScenePanels.MENU_TELEPORT, () => MenuTeleportUI.create());
    }

    public void Dispose() => host.Dispose();

    private FinishWorldGUI showFinish(World next)
    {
        // The cloud world is opened beforehand so that finishing the ice world leads straight to
        // the finish panel, with no unlock popup between. The later create() call then returns the
        // panel that is already showing.
        host.Config.unlockWorldFor(World.cloud);
        GameGUI._GUI!._showEndCurrentWorld(World.ice);
        var panel = FinishWorldGUI.create()!;
        Assert.True(panel.isShowing);
        Assert.Equal(next, panel.nextWorld);
        return panel;
    }

    private void stepMs(int ms)
    {
        // Frames of 10 ms keep the elapsed time fine enough to check a star within 20 ms of its
        // moment.
        for (var t = 0; t < ms; t += 10) host.Game.Step(0.01f);
    }

    private static int starsShown(FinishWorldGUI panel) => new[] { panel.star1, panel.star2, panel.star3 }.Count(s => s!.Node.ActiveSelf);

    [Fact]
    public void The_stars_come_one_after_another_at_0_8_1_1_and_1_4_seconds_on_real_time()
    {
        var panel = showFinish(World.cloud);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        Assert.True(panel.confetti!.Node.ActiveSelf);

        var shown = new List<int>();
        // The waits add up to 780, 820, 1080, 1120, 1380 and 1420 ms, so each star is looked for
        // 20 ms before and 20 ms after it is due.
        foreach (var wait in new[] { 780, 40, 260, 40, 260, 40 })
        {
            stepMs(wait);
            shown.Add(starsShown(panel));
        }

        Assert.Equal(new[] { 0, 1, 1, 2, 2, 3 }, shown);
        Assert.False(panel.sequenceEnded);
        stepMs(200);
        Assert.True(panel.sequenceEnded);
    }

    [Fact]
    public void A_panel_hidden_before_0_8_seconds_shows_no_star()
    {
        var panel = showFinish(World.cloud);
        stepMs(700);

        // Hidden 100 ms before the first star is due; the following 1.5 s would cover all three
        // stars if the sequence went on.
        panel.onHide();
        stepMs(1500);

        Assert.Equal(0, starsShown(panel));
        Assert.False(panel.sequenceEnded);
    }

    [Fact]
    public void The_end_of_the_world_opens_the_panel_once_with_the_finish_saved_and_never_again_in_that_world()
    {
        host.Config.unlockWorldFor(World.cloud);
        host.World.boss = new BossData { wasBossKilled = true };
        var saved = new List<bool>();
        // Notes the flag at each save, so a true in the list proves that a save came after the
        // flag was set, not just that the flag was set.
        host.App.onSave = () => saved.Add(host.World.finishWorldPanelWasShown);

        Assert.True(host.RunUntil(() => FinishWorldGUI.create() is { isShowing: true }, 6f), "the finish panel did not open");
        Assert.Contains(true, saved);
        var panel = FinishWorldGUI.create()!;
        panel.onClickedResumeThisWorld();
        Assert.True(host.WaitUntil(() => !panel.isShowing && TAVUtils.getTimeScale() == 1f, 500), "staying did not resume the game");

        // Six more seconds span several end-of-world checks, and the boss still counts as killed,
        // so only the saved flag keeps the panel shut.
        host.Run(6f);
        Assert.False(FinishWorldGUI.create()!.isShowing);
    }

    [Fact]
    public void Going_on_leads_to_the_world_choice_with_the_next_world_marked_and_closing_it_resumes_the_game()
    {
        var panel = showFinish(World.cloud);

        panel.onClickedGoToNewWorld();

        Assert.False(panel.isShowing);
        var choice = Assert.IsType<MenuTeleportUI>(TAVBaseAbstract.getActivePanel());
        Assert.Equal(new[] { false, true, false }, choice.nextWorldMarks.Select(m => m!.ActiveSelf));
        // Going on hides the finish panel without resuming; time stays stopped until the world
        // choice is closed.
        Assert.Equal(0f, TAVUtils.getTimeScale());
        choice.onClickClose();
        Assert.True(host.WaitUntil(() => TAVUtils.getTimeScale() == 1f, 500), "closing the world choice did not resume the game");
    }

    [Fact]
    public void A_finished_world_leads_through_the_world_choice_to_a_new_game_in_the_cloud_world()
    {
        // The click on the cloud world loads its bundle and the game scene, so both are registered
        // before it.
        TAVBundles.register("main_world_1", () => WorldBundleContent.build("main_world_1", (int)World.cloud));
        host.Runtime.Scenes.Register(2, GameScene.TABLET_NAME, GameScene.build);
        var panel = showFinish(World.cloud);
        panel.onClickedGoToNewWorld();
        var choice = (MenuTeleportUI)TAVBaseAbstract.getActivePanel()!;
        Assert.True(choice.iceUnlocked!.ActiveSelf);
        // Kept so that the wait below can tell the new scene's controller from the finished one,
        // which is already there when the wait begins.
        var finishedScene = UIController.getUI();

        choice.onClickedCloudWorld();

        Assert.True(host.WaitUntil(() => UIController.getUI() is { gameRoot: not null } scene && !ReferenceEquals(scene, finishedScene)
                                         && InGameController.getPlayer() != null, 20000), "the cloud world's game scene did not start");
        Assert.Equal(World.cloud, GC.game!.savedWorld!.world);
        Assert.Equal(4, GC.game.savedWorld.diggerSettingsId);
        Assert.False(GC.game.savedWorld.finishWorldPanelWasShown);
    }
}
