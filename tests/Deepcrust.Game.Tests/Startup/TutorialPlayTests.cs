using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>The tutorial in the composed game: a first game is led from its first dig into the base shop and on to digging deeper.</summary>
public sealed class TutorialPlayTests
{
    [Fact]
    public void A_first_game_is_led_from_the_first_dig_through_the_base_shop_to_digging_deeper_and_each_tutorial_is_stored()
    {
        using var game = new StartupHost();
        var play = new TutorialDriver(game);
        var ui = () => TutorialDriver.ui;

        // The start: a text to tap away, then the drive-and-dig hint over a game that takes touches.
        play.waitForStep("st step 1");
        Assert.Empty(play.passed);
        Assert.Equal("Welcome, miner! Hold the arrows to drive and dig. Dig down into the ground to find your first minerals!", ui().tvTutorialDesc!.Text);
        game.RunFor(TutorialUI.FIRST_CONTINUE_DELAY_MS);
        Assert.True(ui().lHideBtnText!.Node.ActiveSelf);
        play.tap();
        play.waitForStep("st step 2");
        Assert.True(TutorialDriver.controller.waitForDiggingDown);
        Assert.False(ui().unclickableBackground!.ActiveSelf);
        Assert.True(ui().clickAndMove!.ActiveSelf);
        Assert.Null(TutorialDriver.tapTarget());
        // A window opened over the game meanwhile (it pauses the game) is not pointed through.
        TAVUtils.updateTime(0f);
        game.RunFor(50);
        Assert.False(ui().clickAndMove!.ActiveSelf);
        TAVUtils.updateTime(1f);
        game.RunFor(50);
        Assert.True(ui().clickAndMove!.ActiveSelf);
        var fuel = game.Config!.savedWorld!.activeFuel;
        Assert.True(play.hold(TutorialDriver.input.simulateDownArrow, () => TutorialDriver.shown == null));
        Assert.Equal(new[] { TutorialIds.START }, play.passed);
        Assert.False(TutorialDriver.controller.waitForDiggingDown);
        Assert.Equal(fuel, game.Config.savedWorld.activeFuel);

        // A full backpack: the compass shows and its pointer's tap leads back to a base.
        PlayerController.get().fillBackpackForTutorial();
        Assert.True(play.hold(TutorialDriver.input.simulateDownArrow, () => TutorialDriver.shown != null));
        play.waitForStep("fbt step 1");
        play.tap();
        play.waitForStep("fbt step 2");
        Assert.True(ui().verticalHandPointer!.ActiveSelf);
        Assert.True(GameGUI._GUI!.contentBtnNavUI!.ActiveSelf);
        play.tap();
        Assert.Null(TutorialDriver.shown);
        Assert.Contains(TutorialIds.FULL_BACKPACK, play.passed);
        Assert.Equal(CompasType.compasFindNearBase, game.Config.savedWorld.compasType);

        // Back up to the surface and into the base: the trade runs under the first text.
        Assert.True(play.hold(TutorialDriver.input.simulateUpArrow, () => play.field.y >= 0));
        Assert.True(play.hold(TutorialDriver.input.simulateLeftArrow, PlayerInBaseScript.isDiggerInBase));
        play.waitForStep("asr step 1");
        Assert.NotEqual(0, PlayerController.get().getCurrentMineralCapacity());
        game.RunFor(TutorialSteps.ASR_TRADE_DELAY_MS + TutorialSteps.ASR_CONTINUE_DELAY_MS + 100);
        Assert.Equal(0, PlayerController.get().getCurrentMineralCapacity());
        Assert.True(ui().lHideBtnText!.Node.ActiveSelf);
        play.tap();
        play.waitForStep("asr step 2");
        play.tap();

        // The pointer at the enter-base button opens the base shop, and the last text shows over it.
        play.waitForStep("asr step 3");
        var shop = () => UIController.panelFor(GameScenePanels.BASE_SHOP);
        Assert.True(game.RunUntil(() => shop() is { isShowing: true }, 2000), game.Log);
        Assert.DoesNotContain(TutorialIds.AUTO_SELL_AND_REPAIR, play.passed);
        play.tap();
        Assert.Null(TutorialDriver.shown);
        Assert.Contains(TutorialIds.AUTO_SELL_AND_REPAIR, play.passed);

        // Closing the first shop records the open-base marker; after the city's comic comes the task to dig deeper.
        ((TAVGuiPanelInterface)shop()!).onClickClose();
        play.waitForStep("dd200 step 1");
        Assert.Contains(TutorialIds.OPEN_BASE, play.passed);
        play.tap();
        Assert.Null(TutorialDriver.shown);
        Assert.Equal(new[] { "st", "fbt", "asr", "obt", "dd200" }, play.passed);
        Assert.Equal(1f, TAVUtils.getTimeScale());
        // The whole tutorial is not over yet: the saved game does not record its last id.
        Assert.False(TutorialDriver.controller.isTutorialPassed());
        Assert.DoesNotContain(GameConfig.LAST_TUTORIAL_ID, game.Config.passedTutorialLvls!);
        Assert.DoesNotContain("Added tutorial with ID: " + GameConfig.LAST_TUTORIAL_ID, game.Log);
        Assert.Contains("Added tutorial with ID: " + TutorialIds.OPEN_BASE, game.Log);
    }
}
