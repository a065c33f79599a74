/*
 * Drives the tutorial controller through GameplayContext's tutorial steps and reads the result
 * from three places: the overlay, the player's tools and the saved game's list of passed ids. Each
 * test begins with afterTheStart, which plays the start tutorial so that its id is already
 * recorded and the overlay is closed. Time passes only while the host runs, so a check made
 * straight after a call sees the state before any further frame, and the tests use this to tell
 * immediate effects from delayed ones.
 */
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>The tutorial controller and its overlay in the composed game: step order, timings, taps, refusals, gifts and the gate.</summary>
public sealed class TutorialStepsTests
{
    private static TutorialController controller => TutorialDriver.controller;
    private static TutorialUI ui => TutorialDriver.ui;
    private static ITutorialSteps steps => GameplayContext.current.tutorial;

    /// <summary>
    /// Hands back a running game that the caller owns; each test takes it into a using variable so
    /// that it is disposed at the end.
    /// </summary>
    private static (StartupHost game, TutorialDriver play) afterTheStart()
    {
        var game = new StartupHost();
        var play = new TutorialDriver(game);
        play.passStart();
        return (game, play);
    }

    [Fact]
    public void The_carried_items_tutorial_runs_1_3_4_5_6_gives_only_missing_tools_opens_the_chooser_and_puts_the_repair_kit_in_a_slot_when_step_5_is_left()
    {
        var (game, play) = afterTheStart();
        using var _ = game;
        var player = PlayerController.get();
        // Three dynamite are given beforehand to show that the gift skips tools already carried:
        // they stay at 3 below, while repair tools, fuel and parachute each end at 1.
        player.addActionNumberForId((int)GameIds.ActionDynamite, 3);

        Assert.True(steps.showTutorialFor(TutorialIds.LOW_LIFE, 0));
        Assert.Equal("llt step 1", TutorialDriver.shown);
        game.RunFor(TutorialUI.POINTERS_DELAY_MS + 50);
        Assert.True(ui.tapToGoNext!.ActiveSelf);
        Assert.False(ui.lHideBtnText!.Node.ActiveSelf);
        // The tap area works before its hint text shows: the hint is still hidden shortly after
        // the pointers come and appears only after this further delay.
        game.RunFor(TutorialUI.FIRST_CONTINUE_DELAY_MS);
        Assert.True(ui.lHideBtnText.Node.ActiveSelf);

        // Two taps in one frame leave one step.
        var area = UIEventListener.Get(ui.tapToGoNext);
        // The handler is called directly because the driver's tap runs the game for 50 ms
        // afterwards, which would put the two taps in different frames.
        area.Clicked!();
        area.Clicked!();
        Assert.Equal("llt step 3", TutorialDriver.shown);
        Assert.Equal(1, player.getActionNumberForId((int)GameIds.ActionRepairTools));
        Assert.Equal(3, player.getActionNumberForId((int)GameIds.ActionDynamite));
        Assert.Equal(1, player.getActionNumberForId((int)GameIds.ActionFuel));
        Assert.Equal(1, player.getActionNumberForId((int)GameIds.ActionParachute));
        // The two waits bracket the delay: the hint must be hidden 100 ms before it is due and
        // visible 50 ms after.
        game.RunFor(TutorialUI.CONTINUE_DELAY_MS - 100);
        Assert.False(ui.lHideBtnText.Node.ActiveSelf);
        game.RunFor(150);
        Assert.True(ui.lHideBtnText.Node.ActiveSelf);

        play.tap();
        play.waitForStep("llt step 4");
        Assert.True(ui.horizontalHandPointer!.ActiveSelf);
        Assert.False(ui.tapToGoNext.ActiveSelf);
        play.tap();
        play.waitForStep("llt step 5");
        Assert.DoesNotContain(TutorialIds.LOW_LIFE, play.passed);

        // Step 4 opened the real chooser; step 5's hand rests on its first row's activate button, the small repair kit's.
        var chooser = ActionOpenerScript.findShown()!;
        game.RunFor(300);
        // The list's own order is not relied on; the first row is the active one with the lowest
        // positionID.
        var kit = chooser.gridPanel!.objectList.OfType<BtnActivateActionBtn>().Where(r => r.Node.ActiveSelf).OrderBy(r => r.positionID).First();
        Assert.Equal(ActionOpenerScript.SMALL_REPAIR_KIT, kit.btnID);
        var hand = ui.horizontalHandPointer!.WorldPosition;
        var button = kit.btnActivate!.Node.WorldPosition;
        // Only x and y are compared, as depth does not matter for where the hand seems to point.
        Assert.True(Microsoft.Xna.Framework.Vector2.Distance(new(hand.X, hand.Y), new(button.X, button.Y)) < 2f, "hand at " + hand + ", button at " + button);

        // Leaving step 5 does the lasting work at once: the id is recorded, the kit goes into the
        // first slot and the chooser closes, although step 6 is still to be read.
        play.tap();
        Assert.Equal("llt step 6", TutorialDriver.shown);
        Assert.Contains(TutorialIds.LOW_LIFE, play.passed);
        Assert.Equal(ActionOpenerScript.SMALL_REPAIR_KIT, game.Config!.activeAction_1);
        Assert.False(chooser.isShowing);
        play.waitForStep("llt step 6");
        play.tap();
        Assert.Null(TutorialDriver.shown);
        // The id is now recorded, so asking again is refused.
        Assert.False(steps.showTutorialFor(TutorialIds.LOW_LIFE, 0));
    }

    [Fact]
    public void A_popup_drops_a_first_step_for_its_trigger_to_retry_and_holds_a_later_one_until_it_closes_without_rerunning_the_last_leave()
    {
        var (game, play) = afterTheStart();
        using var _ = game;
        // The unlock popup stands for any dialog that can cover the game while a tutorial wants to
        // show.
        var unlock = UnlockUI.create()!;
        unlock.showAsUnlockNewDigger(GameData.DIGGER_AFTER_TUTORIAL_REWARDS);
        Assert.True(TutorialUI.isAnyDialogVisible());

        // Step 1 refused: nothing is shown or recorded, and the trigger may start it again.
        steps.showTutorialFor(TutorialIds.LOW_LIFE, 0);
        Assert.Null(TutorialDriver.shown);
        Assert.DoesNotContain(TutorialIds.LOW_LIFE, play.passed);
        unlock.onHide();
        Assert.True(steps.showTutorialFor(TutorialIds.LOW_LIFE, 0));
        play.waitForStep("llt step 1");

        // A popup over step 1 holds step 3 back; a tap meanwhile does not give the tools again.
        unlock.showAsUnlockNewDigger(GameData.DIGGER_AFTER_TUTORIAL_REWARDS);
        play.tap();
        var player = PlayerController.get();
        Assert.Equal(1, player.getActionNumberForId((int)GameIds.ActionRepairTools));
        // Taking the gift away makes a second one visible: if leaving step 1 ran again, the count
        // would go from 0 back to 1.
        player.removeActionWithId((int)GameIds.ActionRepairTools, 1);
        Assert.True(controller.isWaitingForDialog());
        Assert.False(ui.dialogObj!.ActiveSelf);
        // The overlay's dialog is hidden while it waits, so the handler is called directly instead
        // of through a tap target.
        ui.onClickedNext();
        game.RunFor(600);
        Assert.Equal(0, player.getActionNumberForId((int)GameIds.ActionRepairTools));
        Assert.Equal("llt step 1", ui.currentTutorial!.ToString());

        unlock.onHide();
        // Step 3 must come by itself once the popup has closed, without another tap.
        play.waitForStep("llt step 3", 1000);
        Assert.False(controller.isWaitingForDialog());
        Assert.True(ui.dialogObj.ActiveSelf);
    }

    [Fact]
    public void An_id_without_steps_is_recorded_at_once_and_the_gate_follows_the_saved_game_it_is_asked_about()
    {
        var (game, play) = afterTheStart();
        using var _ = game;

        // False means that nothing was opened, not that nothing happened: the id is still added to
        // the passed list.
        Assert.False(steps.showTutorialFor(TutorialIds.OPEN_BASE, 0));
        Assert.Null(TutorialDriver.shown);
        Assert.Equal(new[] { TutorialIds.START, TutorialIds.OPEN_BASE }, play.passed);

        // The whole tutorial passed answers for every id, also those never recorded.
        game.Config!.addTutorial(TutorialIds.FINISH);
        Assert.True(controller.isTutorialPassed());
        Assert.True(controller.isTutorialPassedFor(TutorialIds.MAP_DIGGER));
        Assert.False(steps.showTutorialFor(TutorialIds.LOW_FUEL, 0));

        // Reset, the cached answer is asked afresh; so it is for a replaced saved game.
        controller.clearAllTutorials();
        Assert.False(controller.isTutorialPassed());
        Assert.False(StateContext.current.tutorial.isTutorialPassedFor(TutorialIds.MAP_DIGGER));
        // This changes the saved game directly, past the controller, whose answer must still turn
        // to true.
        game.Config.addAllTutorials();
        Assert.True(controller.isTutorialPassed());
        GC.get!.gameConfig = new GameConfig();
        Assert.False(controller.isTutorialPassed());
        Assert.False(controller.isTutorialPassedFor(TutorialIds.START));
    }

    [Fact]
    public void The_second_digger_is_given_with_only_low_tools_topped_up_and_a_first_level_player_put_30_points_short()
    {
        var (game, play) = afterTheStart();
        using var _ = game;
        var player = PlayerController.get();
        // The amounts lie on both sides of the top-up limit: 1 repair tool counts as low and is
        // raised to 3, while 2 fuel are left as they are.
        player.addActionNumberForId((int)GameIds.ActionRepairTools, 1);
        player.addActionNumberForId((int)GameIds.ActionFuel, 2);
        var config = game.Config!;
        // The experience rule checked at the end is for a first-level player, so the level is
        // confirmed before the tutorial can change anything.
        Assert.Equal(0, config.getUserLevel());

        Assert.True(steps.showTutorialFor(TutorialIds.FINISH, 0));
        play.waitForStep("ftut step 1");
        play.tap();
        Assert.Equal(3, player.getActionNumberForId((int)GameIds.ActionRepairTools));
        Assert.Equal(2, player.getActionNumberForId((int)GameIds.ActionFuel));
        Assert.True(config.getDigger(GameData.DIGGER_AFTER_TUTORIAL_REWARDS)!.isUnlocked());
        Assert.True(controller.isTutorialPassed());
        Assert.Null(TutorialDriver.shown);

        // The popup, then the card; when the card closes the experience is set and play resumes.
        var unlock = UnlockUI.create()!;
        Assert.True(game.RunUntil(() => unlock.isShowing, 2000));
        unlock.onClickClose();
        // The card is recognised by exclusion: a showing panel that is neither the unlock popup
        // nor the game's own display.
        Assert.True(game.RunUntil(() => TAVBaseAbstract.getActivePanel() is TAVGuiPanelInterface { isShowing: true } card && card != unlock && card is not GameGUI, 3000), game.Log);
        ((TAVGuiPanelInterface)TAVBaseAbstract.getActivePanel()!).onClickClose();
        Assert.True(game.RunUntil(() => TAVUtils.getTimeScale() == 1f, 3000));
        // The player ends 30 points short of the next level; if that level needed 100, the
        // experience would be 70.
        Assert.Equal((ulong)(config.getNeededExpForNextLevel() - 30), config.userExp);
    }

    [Fact]
    public void A_delay_below_2_ms_shows_step_1_at_once_a_longer_one_later_and_coming_back_from_the_background_restarts_at_step_1()
    {
        var (game, play) = afterTheStart();
        using var _ = game;

        // With a delay of 1 the step is there when the call returns; with 2, further down, nothing
        // shows until the game has run on.
        Assert.True(steps.showTutorialFor(TutorialIds.LOW_LIFE, 1));
        Assert.Equal("llt step 1", TutorialDriver.shown);
        play.waitForStep("llt step 1");
        play.tap();
        Assert.Equal("llt step 3", TutorialDriver.shown);

        // Calls the restart directly, in place of a real return from the background; the overlay
        // goes from step 3 back to step 1.
        FrameworkContext.current.tutorial.restartTutorialStep();
        play.waitForStep("llt step 1", 1000);

        // The interrupted tutorial is marked as passed and its overlay hidden, so the next request
        // starts with nothing on screen.
        game.Config!.addTutorial(TutorialIds.LOW_LIFE);
        ui.onHide();
        Assert.True(steps.showTutorialFor(TutorialIds.MAP_DIGGER, 2));
        Assert.Null(TutorialDriver.shown);
        play.waitForStep("mdt step 1", 500);

        // A marker the overlay does not have places a pointer at its origin.
        Assert.Equal(Microsoft.Xna.Framework.Vector2.Zero, ui.getPosForId(99));
        Assert.Equal(Microsoft.Xna.Framework.Vector2.Zero, ui.getPosForId(-1));
    }
}
