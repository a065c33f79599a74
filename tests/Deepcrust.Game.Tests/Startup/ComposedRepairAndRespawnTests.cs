/*
 * Checks in one run that the display leads to the repair dialog and that a death leads to the
 * respawn dialog. The repair dialog is closed and time runs again before the death, so the death
 * happens in running play.
 */
namespace Deepcrust.Game.Tests.Startup;

/// <summary>The game as composed for the desktop has the repair and refuel, respawn and grave dialogs, and the display reaches them.</summary>
public sealed class ComposedRepairAndRespawnTests
{
    [Fact]
    public void The_hull_and_fuel_bar_takes_a_click_the_grave_button_can_show_and_a_death_opens_the_respawn_dialog()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying && InGameController.getPlayer() is { waitForStart: false }), game.Log);
        var display = GameGUI.create()!;
        display.updateTopRightIcons();

        Assert.True(display.btnLifeFuel!.Enabled);
        Assert.True(GameGUI.canShowContextButton(ButtonShowType.ButtonGrave));
        display.onClickedLifeFuel();
        Assert.True(RepairRefuelDialog.create()!.isShowing);
        RepairRefuelDialog.create()!.onClickClose();
        Assert.True(game.RunUntil(() => TAVUtils.getTimeScale() == 1f), game.Log);

        // Life is set to zero directly, with no damage dealt. The game has to notice this in its
        // own frames, which is why the dialog is awaited and not asserted at once.
        PlayerController.get().world()!.activeLife = 0;
        Assert.True(game.RunUntil(() => RespawnGUI.create() is { isShowing: true }), game.Log);
        Assert.DoesNotContain("No screen is registered", game.Log);
    }
}
