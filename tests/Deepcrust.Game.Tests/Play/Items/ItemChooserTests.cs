using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Items;

/// <summary>The carried-item chooser: what it lists, filling and emptying the slots (each change saved), and how it closes.</summary>
public sealed class ItemChooserTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    private static List<BtnActivateActionBtn> rows(ActionOpenerScript chooser) =>
        chooser.gridPanel!.objectList.Where(v => v.Node.ActiveSelf).OfType<BtnActivateActionBtn>().OrderBy(v => v.positionID).ToList();

    private static BtnActivateActionBtn row(ActionOpenerScript chooser, int item) => rows(chooser).Single(r => r.btnID == item);

    [Theory]
    // The small repair kit first, whatever the level; then the items of the level in table order; the premium ones at every level.
    [InlineData(0, new[] { 9, 11, 3, 10, 12, 13, 19, 20 })]
    [InlineData(1, new[] { 9, 0, 11, 14, 3, 10, 12, 13, 19, 20 })]
    [InlineData(5, new[] { 9, 0, 1, 5, 7, 8, 11, 14, 15, 17, 18, 3, 10, 12, 13, 19, 20 })]
    public void The_chooser_lists_the_small_repair_kit_then_the_items_of_the_players_level_then_the_premium_ones(int level, int[] items)
    {
        Assert.Equal(items, ActionOpenerScript.listFor(level));
    }

    [Fact]
    public void Items_go_into_the_first_free_slot_until_all_three_are_taken_and_every_change_is_saved_at_once()
    {
        var chooser = ActionOpenerScript.onShowActions()!;
        host.Step();
        var saves = host.App.saves;

        foreach (var item in new[] { 11, 9, 3 }) row(chooser, item).onClickedActivate();
        Assert.Equal((11, 9, 3), (host.Config.activeAction_1, host.Config.activeAction_2, host.Config.activeAction_3));
        Assert.Equal(saves + 3, host.App.saves);
        // The display's slots under the chooser follow at once.
        Assert.Equal(11, GameGUI._GUI!.actionItem_1!.currentActionItem);

        // With the slots full no row offers to activate, and activating anyway changes nothing.
        Assert.All(rows(chooser), r => Assert.False(r.btnActivate!.Node.ActiveSelf));
        Assert.True(row(chooser, 9).btnDisable!.Node.ActiveSelf);
        Assert.True(row(chooser, 9).backActivated!.ActiveSelf);
        host.Config.makeAsActive(10);
        Assert.False(host.Config.isActiveGameIds(10));

        // Emptying the chooser's second slot frees it: the rows offer to activate again.
        chooser.actionActive_2!.onClickAction();
        Assert.Equal(GameConfig.EMPTY_SLOT, host.Config.activeAction_2);
        Assert.True(chooser.actionActive_2.objAdd!.ActiveSelf);
        Assert.Equal(saves + 4, host.App.saves);
        Assert.True(row(chooser, 10).btnActivate!.Node.ActiveSelf);
        Assert.False(row(chooser, 9).btnDisable!.Node.ActiveSelf);

        row(chooser, 11).onClickedDeactivate();
        Assert.Equal(GameConfig.EMPTY_SLOT, host.Config.activeAction_1);
        Assert.Equal(saves + 5, host.App.saves);
    }

    [Fact]
    public void The_close_button_resumes_the_game_and_the_display_hides_the_chooser_without_resuming()
    {
        var chooser = ActionOpenerScript.onShowActions()!;
        host.Step();
        chooser.onClickClose();
        Assert.True(host.WaitUntil(() => !chooser.isShowing));
        Assert.Equal(1f, TAVUtils.getTimeScale());

        ActionOpenerScript.onShowActions();
        host.Step();
        GameGUI._GUI!.forceHideActions();
        Assert.False(chooser.isShowing);
        Assert.Equal(0f, TAVUtils.getTimeScale());
    }

    [Fact]
    public void A_row_shows_its_count_and_premium_mark_and_opens_the_items_tooltip()
    {
        host.State.addActionNumberForId(11, 4);
        var chooser = ActionOpenerScript.onShowActions()!;
        host.Step();

        var fuel = row(chooser, 11);
        Assert.Equal(("4", false), (fuel.inBackpackNumber!.Text, fuel.objPremium!.ActiveSelf));
        Assert.True(row(chooser, 3).objPremium!.ActiveSelf);

        fuel.onShowTooltip();
        var tooltip = (ActionTooltip)TAVBaseAbstract.getActivePanel()!;
        Assert.Equal(TextsUtils.getActionName(11), tooltip.lName!.Text);
    }

    [Theory]
    // item, upgrade code in the saved game, player level → lock shown, price, level label
    [InlineData(15, 0, 0, true, "8000", 1)]   // a gas shield needs level 5
    [InlineData(15, 0, 5, false, "8000", 1)]
    [InlineData(0, 12, 0, true, "1400", 3)]   // dynamite upgraded twice still shows its table price
    [InlineData(3, 0, 0, false, "5", 1)]      // premium items never lock
    public void The_items_tooltip_shows_its_lock_below_the_level_its_table_price_and_its_level_from_1(int item, byte code, int level, bool locked, string price, int shownLevel)
    {
        host.Config.actionLevels[item] = code;
        host.Config.userLevel = (byte)level;

        var tooltip = ActionTooltip.create(item)!;

        Assert.Equal(locked, tooltip.icoLock!.ActiveSelf);
        Assert.Equal(price, tooltip.lPrice!.Text);
        Assert.Equal(TAVLoc.Get("global_lvl") + " " + shownLevel, tooltip.lLvl!.Text);
        Assert.Equal(TextsUtils.showActionTooltipText(item), tooltip.lDescription!.Text);
    }
}
