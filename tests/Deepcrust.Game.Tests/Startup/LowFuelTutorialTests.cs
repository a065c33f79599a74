/*
 * Walks the low-fuel tutorial through its four steps in a StartupHost game, one tap per step, with
 * the real repair and refuel dialog opening on the way. The start tutorial is passed first so that
 * it cannot stand in the way. Fuel and diamonds are then set to known values, so the figures read
 * after the third tap show both that the tank was filled and that nothing was charged.
 */
namespace Deepcrust.Game.Tests.Startup;

/// <summary>The low-fuel tutorial in the composed game, through the real repair and refuel dialog.</summary>
public sealed class LowFuelTutorialTests
{
    [Fact]
    public void The_low_fuel_tutorial_opens_the_dialog_with_only_its_free_refuel_points_at_that_button_and_fills_the_tank_for_nothing_as_the_display_shows()
    {
        using var game = new StartupHost();
        var play = new TutorialDriver(game);
        play.passStart();
        var world = PlayerController.get().world()!;
        game.Config!.diamonds = 7;
        world.activeFuel = 2f;

        Assert.True(GameplayContext.current.tutorial.showTutorialFor(TutorialIds.LOW_FUEL, 0));
        play.waitForStep("lft step 1");
        play.tap();
        play.waitForStep("lft step 2");
        play.tap();
        // Nothing here shows the dialog: it must already be open from the second tap, and create()
        // hands the test that dialog.
        var dialog = RepairRefuelDialog.create()!;
        Assert.True(dialog.isShowing && dialog.openForTutorial);

        play.waitForStep("lft step 3");
        var ui = TutorialDriver.ui;
        var pointedAt = ui.currentTutorial!.handPointerPos;
        // The pointer position is in the tutorial UI's local space, so the button's world position
        // is converted before the two are compared. The check against zero that follows rules out
        // a match between two places that were never set.
        Assert.Equal(ui.toLocal(dialog.btnRefill!.WorldPosition), pointedAt);
        Assert.NotEqual(Microsoft.Xna.Framework.Vector2.Zero, pointedAt);
        Assert.False(dialog.tutorialParentObj!.ActiveSelf);
        Assert.Equal((true, "0"), (dialog.btnRefill.ActiveSelf, dialog.icoFuel!.lValue!.Text));
        play.tap();

        Assert.Equal(PlayerController.get().getMaxFuel(), world.activeFuel);
        Assert.Equal((7L, 0), (game.Config.diamonds, game.Config.timeFuelForDiamonds));
        Assert.False(dialog.isShowing);
        play.waitForStep("lft step 4");
        // The text says the tank is full again: the display's fuel bar says so too, though the overlay holds its refresh.
        var bars = InGameDisplayHost.find()!.fuelLifeUserBarScript!;
        // A bar value of 1 means a full tank, and the label must match what the display's own
        // formatter makes of the new fuel.
        Assert.Equal((1f, FuelLifeUserBarScript.amountText(world.activeFuel)), (bars.fuelBar!.Value, bars.lFuel!.Text));
        play.tap();
        Assert.Null(TutorialDriver.shown);
        Assert.Contains(TutorialIds.LOW_FUEL, play.passed);
        Assert.True(game.RunUntil(() => TAVUtils.getTimeScale() == 1f), game.Log);
        Assert.DoesNotContain("No screen is registered", game.Log);
    }
}
