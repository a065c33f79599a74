using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Play.Items;

/// <summary>The display's three carried-item slots: their looks, a use and its cool-down, and the number keys that press them.</summary>
public sealed class ItemSlotsTests : IDisposable
{
    private const int REPAIR_KIT = 9, DYNAMITE = 0;

    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    private static GameGUI gui => GameGUI._GUI!;

    private static bool shows(Deepcrust.Engine.Scene.Node? node) => node is { ActiveSelf: true };

    private static string look(BtnInGameActionScript slot) =>
        shows(slot.objAdd) ? "plus" : shows(slot.objRefreshing) ? "cooling" : shows(slot.objNormal) ? "item" : "none";

    [Fact]
    public void A_slot_shows_a_plus_until_it_holds_an_item_which_it_shows_unusable_without_any_and_uses_once_then_cools_down()
    {
        var slot = gui.actionItem_1!;
        Assert.Equal(("plus", true), (look(slot), slot.isUsable));

        // An item with none in the bag shows its picture, but its button takes no tap.
        host.Config.setActivePosition(0, REPAIR_KIT);
        gui.refreshBottomActionItems();
        Assert.Equal(("item", false, "0"), (look(slot), slot.isUsable, slot.tvCount!.Text));
        Assert.Same(GlobalSprites.factory()?.getActionItem(REPAIR_KIT), slot.icoAction!.Frame);

        host.State.addActionNumberForId(REPAIR_KIT, 2);
        host.World.activeLife = 1f;
        gui.refreshBottomActionItems();
        Assert.Equal(("item", true, "2"), (look(slot), slot.isUsable, slot.tvCount.Text));

        slot.onClickRunAction();
        Assert.Equal(1, host.State.getActionNumberForId(REPAIR_KIT));
        Assert.True(host.World.activeLife > 1f);
        Assert.Equal(("cooling", false, "1"), (look(slot), slot.isUsable, slot.tvCount.Text));
        Assert.Equal(1f, slot.icoRefreshable!.FillAmount);

        // A tap during the cool-down does nothing; the sweep follows the stored use time, even while paused.
        slot.onClickRunAction();
        Assert.Equal(1, host.State.getActionNumberForId(REPAIR_KIT));
        var full = slot.fullTime;
        host.Game.Clock.Advance(TimeSpan.FromMilliseconds(full / 2));
        host.Step();
        Assert.Equal(0.5f, slot.icoRefreshable.FillAmount, 2);

        host.Game.Clock.Advance(TimeSpan.FromMilliseconds(full / 2 + 1));
        host.Run(BtnInGameActionScript.REFRESH_TIME + 0.05f);
        Assert.Equal(("item", true, 0f), (look(slot), slot.isUsable, slot.icoRefreshable.FillAmount));
    }

    [Fact]
    public void A_cool_down_keeps_running_while_the_display_is_away_and_a_slot_shown_again_picks_it_up()
    {
        host.Config.setActivePosition(2, REPAIR_KIT);
        host.State.addActionNumberForId(REPAIR_KIT, 3);
        var slot = gui.actionItem_3!;
        gui.refreshBottomActionItems();
        slot.onClickRunAction();
        var full = slot.fullTime;

        gui.onHide();
        host.Game.Clock.Advance(TimeSpan.FromMilliseconds(full / 4));
        gui.onShow();
        Assert.Equal("cooling", look(slot));
        Assert.Equal(0.75f, slot.icoRefreshable!.FillAmount, 2);
    }

    [Fact]
    public void An_empty_slot_opens_the_chooser_over_the_paused_game()
    {
        gui.actionItem_2!.onClickRunAction();

        var chooser = ActionOpenerScript.findShown();
        Assert.NotNull(chooser);
        Assert.Equal(0f, TAVUtils.getTimeScale());
    }

    [Fact]
    public void The_keys_1_to_3_press_the_slots_and_nothing_while_a_slot_takes_no_tap_or_a_window_is_in_front()
    {
        host.Config.setActivePosition(0, REPAIR_KIT);
        host.Config.setActivePosition(1, DYNAMITE);
        host.State.addActionNumberForId(REPAIR_KIT, 2);
        gui.refreshBottomActionItems();

        // Slot 2 holds dynamite, none of it in the bag: its key does nothing.
        host.Game.Host.TapKey(Keys.D2);
        host.Game.Host.TapKey(Keys.D1);
        Assert.Equal(1, host.State.getActionNumberForId(REPAIR_KIT));
        Assert.Equal("cooling", look(gui.actionItem_1!));

        // The third slot is empty: its key opens the chooser, as its tap does; in front of the display the keys press nothing.
        host.Game.Host.TapKey(Keys.D3);
        var chooser = ActionOpenerScript.findShown()!;
        host.Game.Clock.Advance(TimeSpan.FromMinutes(5));
        host.Step(10);
        host.Game.Host.TapKey(Keys.D1);
        Assert.Equal(1, host.State.getActionNumberForId(REPAIR_KIT));

        chooser.onClickClose();
        Assert.True(host.WaitUntil(() => !chooser.isShowing && TAVUtils.getTimeScale() == 1f));
        host.Game.Host.TapKey(Keys.D1);
        Assert.Equal(0, host.State.getActionNumberForId(REPAIR_KIT));
    }
}
