/*
 * Drives the backpack window through the handlers its buttons call and checks both what it shows
 * and what the saved game holds. Most tests change the state first, open the window on one tab
 * with open(), and then act on rows found with rows(). State set directly while a tab is open
 * reaches the screen only after onShowUpdate, whereas the rows' own handlers refresh the tab
 * themselves. Opening and closing take several frames, so those tests wait on a condition.
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Items;

/// <summary>The backpack window: its tabs, the minerals and the items it lists, throwing away, and the way to the chooser and back.</summary>
public sealed class BackpackTests : IDisposable
{
    private readonly PlayHost host = new();

    /// <summary>
    /// Registers the factory under the panel's id, for code that opens the backpack by id and does
    /// not call create() itself.
    /// </summary>
    public BackpackTests() =>
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.BACKPACK, () => GameBackpackUI.create());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Runs one frame after choosing the tab so that its list and rows are in place before a test
    /// reads them.
    /// </summary>
    private GameBackpackUI open(int tab)
    {
        var window = GameBackpackUI.create()!;
        window.openTab(tab);
        host.Step();
        return window;
    }

    /// <summary>
    /// The grid's list can also hold inactive views, so only active ones of the wanted type are
    /// kept, sorted by their position in the grid.
    /// </summary>
    private static List<T> rows<T>(TAVInfinityGridGuiPanelInterface list) where T : TAVButtonBaseScript =>
        list.gridPanel!.objectList.Where(v => v.Node.ActiveSelf).OfType<T>().OrderBy(v => v.positionID).ToList();

    private string load(int carried, int capacity) => carried + " / " + capacity;

    [Fact]
    public void The_display_opens_the_backpack_on_its_minerals_tab_its_title_follows_the_tab_and_closing_saves_and_resumes()
    {
        var gui = GameGUI._GUI!;
        // Brings the corner buttons up to date first, since the backpack button has to be active
        // before it is clicked.
        gui.updateTopRightIcons();
        Assert.True(gui.btnBackpack!.ActiveSelf);
        gui.onClickedBackpack();
        // Polling create() works because it hands back the existing window and does not build
        // another on each call.
        Assert.True(host.WaitUntil(() => GameBackpackUI.create()!.isShowing));
        var window = GameBackpackUI.create()!;
        Assert.Equal(GameBackpackUI.TAB_MINERALS, window.getOpenedTab());
        Assert.Equal(TAVLoc.Get("backpackui_tab_minerals"), window.lTitle!.Text);

        window.tabBar!.selectTab(GameBackpackUI.TAB_STATS);
        Assert.Equal(TAVLoc.Get("playercardui_title"), window.lTitle.Text);
        // The stats tab shows the active digger.
        Assert.Equal(host.World.diggerSettingsId, ((Deepcrust.Game.Menus.DiggerStatsGUI)window.getTab(GameBackpackUI.TAB_STATS)!).diggerIDToShow);
        window.tabBar.selectTab(GameBackpackUI.TAB_BUY_ITEMS);
        Assert.Equal(TAVLoc.Get("backpackui_tab_shop"), window.lTitle.Text);

        var saves = host.App.saves;
        window.onClickClose();
        // Closing is complete only when the window is hidden, time runs at full speed and the
        // game's own display is back, so all three are awaited together.
        Assert.True(host.WaitUntil(() => !window.isShowing && TAVUtils.getTimeScale() == 1f && gui.isShowing));
        Assert.True(host.App.saves > saves);
    }

    [Fact]
    public void The_minerals_tab_lists_what_the_backpack_holds_and_throwing_away_the_last_piece_takes_its_row_away()
    {
        var capacity = host.State.getMaxMineralCapacity();
        var minerals = (BackpackGUI)open(GameBackpackUI.TAB_MINERALS).getTab(GameBackpackUI.TAB_MINERALS)!;
        Assert.Empty(minerals.idsList);
        Assert.True(minerals.lNoMinerals!.ActiveSelf);
        Assert.Equal(load(0, capacity), minerals.icoValueMinerals!.lValue!.Text);

        host.State.setMineralCountFor(3, 2);
        host.State.setMineralCountFor(0, 1);
        minerals.onShowUpdate();
        // Mineral 3 was set first, yet the list comes out as 0, 3: it follows the mineral ids. The
        // load is 2 + 1 = 3.
        Assert.Equal(new[] { 0, 3 }, minerals.idsList);
        Assert.False(minerals.lNoMinerals.ActiveSelf);
        Assert.Equal(load(3, capacity), minerals.icoValueMinerals.lValue.Text);

        var three = rows<BtnBackpackMineral>(minerals).Single(r => r.btnID == 3);
        // Throws away one piece, not the pile: the count goes from 2 to 1, so the row stays and
        // the load drops to 2.
        three.onRemoveItemIn();
        Assert.Equal(new[] { 0, 3 }, minerals.idsList);
        Assert.Equal("1", three.tvCount!.Text);
        Assert.Equal(load(2, capacity), minerals.icoValueMinerals.lValue.Text);
        rows<BtnBackpackMineral>(minerals).Single(r => r.btnID == 0).onRemoveItemIn();
        Assert.Equal(new[] { 3 }, minerals.idsList);
        // One piece is left. The first call takes it and the second finds none, which must leave
        // the count at 0 and not push it below.
        minerals.onRemoveItemIn(3);
        minerals.onRemoveItemIn(3);
        Assert.Empty(minerals.idsList);
        Assert.Equal(0, host.State.getMineralCountFor(3));
        Assert.True(minerals.lNoMinerals.ActiveSelf);
    }

    [Theory]
    // found in the world → shown loss (mineral 0 of the ice world is worth 80 in full)
    [InlineData(0, false, "", 160L)]
    [InlineData(1000, true, "-12%", 140L)]   // 88 % is 70.4 coins, cut to 70: 12.5 % lost, shown as 12
    public void A_mineral_row_shows_what_its_pieces_are_worth_now_and_the_whole_percent_lost(int found, bool lossShown, string loss, long worth)
    {
        host.Config.worldMineralStats0[0] = found;
        // With two pieces the worth is 2 × 80 = 160 at full price and 2 × 70 = 140 once 1000 have
        // been found.
        host.State.setMineralCountFor(0, 2);
        var minerals = (BackpackGUI)open(GameBackpackUI.TAB_MINERALS).getTab(GameBackpackUI.TAB_MINERALS)!;
        var row = rows<BtnBackpackMineral>(minerals).Single();

        Assert.Equal(lossShown, row.scriptMineralPercent!.Node.ActiveSelf);
        if (lossShown) Assert.Equal(loss, row.scriptMineralPercent.lValue!.Text);
        Assert.Equal(GUtils.formatMoney(worth), row.icoValueScript!.lValue!.Text);

        // Its picture opens the mineral's tooltip.
        row.onShowTooltip();
        // The tooltip is looked for under the interface root because it is not a child of the row
        // that opened it.
        var tooltip = TAVGuiPanelInterface.interfaceRoot()!.GetComponentInChildren<MineralsTooltip>();
        Assert.True(tooltip is { IsActiveAndEnabled: true, currWorld: 0 });
    }

    [Fact]
    public void The_items_tab_lists_the_bag_marks_items_in_a_slot_and_offers_the_chooser_only_after_its_tutorial()
    {
        var capacity = host.State.getMaxActionsCapacity();
        host.State.addActionNumberForId(11, 2);
        host.State.addActionNumberForId(9, 1);
        // Puts item 11 in the first slot, so of the two items in the bag only that one should
        // carry the mark.
        host.Config.setActivePosition(0, 11);
        var items = (ItemBackpackGUI)open(GameBackpackUI.TAB_ITEMS).getTab(GameBackpackUI.TAB_ITEMS)!;

        Assert.Equal(new[] { 9, 11 }, items.idsList);
        Assert.Equal(load(3, capacity), items.icoValueMinerals!.lValue!.Text);
        Assert.True(items.btnOpenAction!.Node.ActiveSelf);
        var fuel = rows<BtnBackpackItem>(items).Single(r => r.btnID == 11);
        Assert.True(fuel.selectedObject!.ActiveSelf);
        var kit = rows<BtnBackpackItem>(items).Single(r => r.btnID == 9);
        Assert.False(kit.selectedObject!.ActiveSelf);

        fuel.onRemoveItemIn();
        Assert.Equal((1, "1"), (host.State.getActionNumberForId(11), fuel.tvCount!.Text));
        // The row is looked up again, so the test does not rely on row objects keeping their item
        // after the removal above.
        rows<BtnBackpackItem>(items).Single(r => r.btnID == 9).onRemoveItemIn();
        Assert.Equal(new[] { 11 }, items.idsList);

        // With the tutorials cleared the chooser button goes away, but only when the tab is shown
        // anew, hence the onShowUpdate.
        host.Config.clearAllTutorials();
        items.onShowUpdate();
        Assert.False(items.btnOpenAction.Node.ActiveSelf);
        host.State.removeActionWithId(11, 1);
        items.onShowUpdate();
        Assert.True(items.lNoMinerals!.ActiveSelf);
    }

    [Fact]
    public void The_chooser_opened_from_the_items_tab_comes_back_there_with_its_back_button_and_its_close_resumes_the_game_instead()
    {
        var window = open(GameBackpackUI.TAB_ITEMS);
        var items = (ItemBackpackGUI)window.getTab(GameBackpackUI.TAB_ITEMS)!;

        items.onClickedOpenActions();
        Assert.True(host.WaitUntil(() => ActionOpenerScript.findShown() != null));
        var chooser = ActionOpenerScript.findShown()!;
        // The chooser replaces the window on screen, so the back button is the way to return to
        // it.
        Assert.False(window.isShowing);
        Assert.True(chooser.btnBack!.ActiveSelf);
        chooser.onClickedBack();
        Assert.True(host.WaitUntil(() => window.isShowing));
        Assert.Equal(GameBackpackUI.TAB_ITEMS, window.getOpenedTab());
        Assert.False(chooser.isShowing);

        // Second trip, left by the close button this time: the game resumes, the backpack stays
        // hidden, and the back button is switched off so that it does not carry over to a later
        // opening.
        items.onClickedOpenActions();
        Assert.True(host.WaitUntil(() => ActionOpenerScript.findShown() != null));
        chooser.onClickClose();
        Assert.True(host.WaitUntil(() => TAVUtils.getTimeScale() == 1f && GameGUI._GUI!.isShowing));
        Assert.False(window.isShowing);
        Assert.False(chooser.btnBack.ActiveSelf);
    }
}
