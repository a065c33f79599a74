/*
 * Drives the item features through the composed display: the backpack button, the first slot with
 * its number key, the backpack screen and the chooser. Each step needs the one before it to have
 * finished, because an open screen pauses the game and hides the display.
 */
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>The game as composed for the desktop has the backpack, the item slots and the chooser, and the display and the number keys reach them.</summary>
public sealed class ComposedItemsTests
{
    [Fact]
    public void The_backpack_button_shows_key_1_uses_the_first_slots_item_and_the_backpack_and_chooser_open_as_built_screens()
    {
        using var game = new StartupHost();
        new TutorialDriver(game).passStart();
        var display = GameGUI.create()!;
        display.updateTopRightIcons();
        Assert.True(display.btnBackpack!.ActiveSelf);

        var player = PlayerController.get();
        // Two kits are given so that a single use can be told from none or from a double one: 2 -
        // 1 leaves 1.
        player.addActionNumberForId(ActionOpenerScript.SMALL_REPAIR_KIT, 2);
        game.Config!.setActivePosition(0, ActionOpenerScript.SMALL_REPAIR_KIT);
        display.refreshBottomActionItems();
        game.RunFor(200);
        game.Host.TapKey(Keys.D1);
        Assert.Equal(1, player.getActionNumberForId(ActionOpenerScript.SMALL_REPAIR_KIT));

        display.onClickedBackpack();
        Assert.True(game.RunUntil(() => GameBackpackUI.create() is { isShowing: true }), game.Log);
        GameBackpackUI.create()!.onClickClose();
        // Time must run and the display must show again before the chooser is opened from it.
        Assert.True(game.RunUntil(() => TAVUtils.getTimeScale() == 1f && display.isShowing), game.Log);
        display.onClickedOpenActions();
        Assert.NotNull(ActionOpenerScript.findShown());

        // A screen missing from the composition leaves this text in the log, so its absence covers
        // the steps above.
        Assert.DoesNotContain("No screen is registered", game.Log);
    }
}
