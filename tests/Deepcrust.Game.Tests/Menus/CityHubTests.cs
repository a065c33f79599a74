/*
 * Follows the city window from opening to closing, with its tabs, tiles and return paths. Windows
 * are found by name in the gameScenePanels registry, and a tile appears only when its target is
 * registered, so the tests choose the tiles by registering FakePanels or real windows. The tiles
 * are worked out when a tab opens, so a test registers first and then opens, or hides and reopens,
 * the hub. Some openings and closings take several frames, and these are waited for instead of
 * checked at once.
 */
using Deepcrust.Game.Tests.Play.Digger;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Menus;

/// <summary>The city window: its tabs, the hub's tiles and where they lead, and how it closes.</summary>
public sealed class CityHubTests : IDisposable
{
    private readonly PlayHost host = new();

    public CityHubTests()
    {
        // The sprite factory is global and may outlive a test, so it's created only when none
        // exists.
        if (GlobalSprites.factory() == null) GlobalSprites.create(host.Runtime);
        ProgressionAtStart.run(host.Config);
        register(GameScenePanels.CITY, () => UserCityUI.create());
    }

    public void Dispose() => host.Dispose();

    private void register(string name, Func<ITAVPanel?> create) => host.Game.Context.framework.gameScenePanels.register(name, create);

    /// <summary>
    /// The step after openTab lets the window settle before its tiles and buttons are read.
    /// </summary>
    private UserCityUI openCity(int tab)
    {
        var city = (UserCityUI)UIController.getUI()!.openUserPanel()!;
        city.openTab(tab);
        host.Step();
        return city;
    }

    private static UserCityPreviewUI hub(UserCityUI city) => (UserCityPreviewUI)city.getTab(UserCityUI.TAB_HUB)!;

    /// <summary>
    /// The grid can hold inactive tiles, so only active ones count, and they are sorted by position
    /// because the list order need not match the screen.
    /// </summary>
    private static List<BtnWithTitleScript> shownTiles(UserCityPreviewUI hub) =>
        hub.gridPanel!.objectList.Where(v => v.Node.ActiveSelf).OfType<BtnWithTitleScript>().OrderBy(v => v.positionID).ToList();

    private static bool[] tabButtonsShown(UserCityUI city) =>
        city.tabBar!.tabButtons.Select(b => b!.Node.ActiveSelf).ToArray();

    [Fact]
    public void The_item_upgrades_tab_is_offered_only_once_carried_items_are_unlocked()
    {
        host.Config.userLevel = 0;
        var city = openCity(UserCityUI.TAB_HUB);
        Assert.Equal(new[] { true, true, false }, tabButtonsShown(city));
        Assert.Equal(TAVLoc.Get(CityTexts.TAB_CITY), city.lTitle!.Text);
        // The city is hidden and opened again because the tab buttons are checked against the
        // level on opening.
        city.onHide();

        host.Config.userLevel = 1;
        city.openTab(UserCityUI.TAB_HUB);
        Assert.Equal(new[] { true, true, true }, tabButtonsShown(city));
        city.tabBar!.selectTab(UserCityUI.TAB_ITEMS);
        Assert.True(city.getTab(UserCityUI.TAB_ITEMS)!.isShowing);
        Assert.True(((UpgradeItemsShopUI)city.getTab(UserCityUI.TAB_ITEMS)!).itemsList!.isShowing);
        Assert.Equal(TAVLoc.Get(CityTexts.TAB_ITEMS), city.lTitle.Text);
    }

    [Fact]
    public void A_tile_shows_only_once_the_window_it_opens_exists_and_keeps_its_number_and_title()
    {
        var city = openCity(UserCityUI.TAB_HUB);
        // Only the city itself is registered so far, so no tile has a window to lead to.
        Assert.Empty(hub(city).shownTiles);

        register(GameScenePanels.STATISTICS, () => new FakePanel(host.Runtime, "StatisticsUI"));
        register(GameScenePanels.TASKS, () => new FakePanel(host.Runtime, "TasksUI"));
        city.onHide();
        city.openTab(UserCityUI.TAB_HUB);

        var tiles = shownTiles(hub(city));
        // Statistics was registered first but tasks comes first here, so the order follows the
        // tile numbers and not the registration.
        Assert.Equal(new[] { UserCityPreviewUI.TILE_TASKS, UserCityPreviewUI.TILE_STATISTICS }, tiles.Select(t => t.btnID));
        Assert.Equal(TAVLoc.Get(CityTexts.TASKS), tiles[0].lTitleBig!.Text);
        Assert.Equal(BadgeType.BadgeRewardsAndTaskCity, tiles[0].badgeInside!.badgeType);
        Assert.Equal(BadgeType.BadgeDisable, tiles[1].badgeInside!.badgeType);
        Assert.Same(GlobalSprites.factory()!.citySprites![UserCityPreviewUI.TILE_STATISTICS], tiles[1].icoSprite!.Frame);
    }

    [Fact]
    public void Every_tile_opens_its_window_in_place_of_the_city_and_closing_it_brings_the_city_back_on_its_hub()
    {
        var targets = new Dictionary<int, FakePanel>();
        for (var tile = 0; tile < UserCityPreviewUI.TILE_TARGETS.Count; tile++)
        {
            // Declared inside the loop, so each registered function returns its own panel. A
            // variable shared by the rounds would make all tiles open the last one.
            var panel = new FakePanel(host.Runtime, UserCityPreviewUI.TILE_TARGETS[tile]);
            targets[tile] = panel;
            register(UserCityPreviewUI.TILE_TARGETS[tile], () => panel);
        }
        var city = openCity(UserCityUI.TAB_HUB);
        var tiles = shownTiles(hub(city));
        // A tile's button number is its index in TILE_TARGETS, which the loop below relies on to
        // find the matching panel.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, tiles.Select(t => t.btnID));
        Assert.Equal(TAVLoc.Get(CityTexts.WORLD_CHOICE), tiles[0].lTitle!.Text);
        Assert.Equal(TextsUtils.getWordName(0), tiles[0].lSecDesc!.Text);
        Assert.Equal("", tiles[0].lTitleBig!.Text);

        Assert.True(tiles[0].badgeInside!.childrenObj!.ActiveSelf);

        for (var tile = 0; tile < tiles.Count; tile++)
        {
            // The tiles are looked up anew in each round, because the hub is opened again after
            // every return.
            shownTiles(hub(city)).Single(t => t.btnID == tile).onClickedButton();
            Assert.False(city.isShowing);
            Assert.Equal(1, targets[tile].showCount);
            // The test plays the closing of the fake window by hand: it hides the panel and then
            // runs the callback that the city left on it, which brings the city back.
            targets[tile].onHide();
            targets[tile].closedCallback!();
            Assert.True(city.isShowing);
            Assert.Equal(UserCityUI.TAB_HUB, city.getOpenedTab());
        }
        // The world choice's badge goes once the player has seen it.
        Assert.False(shownTiles(hub(city)).Single(t => t.btnID == UserCityPreviewUI.TILE_WORLDS).badgeInside!.childrenObj!.ActiveSelf);
    }

    [Fact]
    public void The_diamond_shop_tile_opens_the_currency_window_with_its_back_button_which_leads_back_to_the_city()
    {
        register(GameScenePanels.CURRENCY_SHOP, () => GemsGUI.create());
        var city = openCity(UserCityUI.TAB_HUB);
        shownTiles(hub(city)).Single(t => t.btnID == UserCityPreviewUI.TILE_DIAMOND_SHOP).onClickedButton();

        // create() hands back the window that the tile has just opened, which is why it's already
        // showing.
        var gems = GemsGUI.create()!;
        Assert.True(gems.isShowing);
        Assert.Equal(GemsGUI.TAB_DIAMONDS, gems.getOpenedTab());
        Assert.True(gems.btnBack!.ActiveSelf);
        gems.onClickClose();
        Assert.True(host.RunUntil(() => city.isShowing, 1f), "the city did not come back");
    }

    [Fact]
    public void Closing_the_city_opened_from_the_display_saves_and_resumes_the_game()
    {
        var display = GameGUI._GUI!;
        display.updateTopRightIcons();
        Assert.True(display.btnUserPanel!.ActiveSelf);
        display.onClickedUserPanel();
        Assert.True(host.WaitUntil(() => UserCityUI.create() is { isShowing: true }, 1000), "the city did not open");
        var city = UserCityUI.create()!;
        Assert.Equal(UserCityUI.TAB_HUB, city.getOpenedTab());
        // Play is stopped while the city is open. Closing it must set the scale back to 1, or the
        // game would stay frozen.
        Assert.Equal(0f, TAVUtils.getTimeScale());
        // The count is taken while the city is open, so a rise afterwards belongs to the closing.
        var saves = host.App.saves;

        city.onClickClose();

        // The window hides and time resumes over later frames, so both are awaited together.
        Assert.True(host.WaitUntil(() => !city.isShowing && TAVUtils.getTimeScale() == 1f, 1000), "play did not resume");
        Assert.True(host.App.saves > saves);
        Assert.True(display.isShowing);
    }

    [Fact]
    public void The_garage_is_the_citys_second_tab_and_the_change_lists_buy_button_leads_there_and_back_to_the_shop()
    {
        var city = (UserCityUI)UIController.getUI()!.openBuyingDiggersPanel()!;
        Assert.Equal(UserCityUI.TAB_GARAGE, city.getOpenedTab());
        var garage = (PlayerListGUI)city.getTab(UserCityUI.TAB_GARAGE)!;
        Assert.Same(city, garage.owner);
        // Only the first three entries are compared, so diggers further down the list can change
        // without breaking this.
        Assert.Equal(new[] { 4, 0, 2 }, garage.idsList.Take(3));
        // The city is hidden first, so that its showing again below is the work of the buy button.
        city.onHide();

        var shop = GameShopUI.create()!;
        shop.openTab(GameShopUI.TAB_CHANGE);
        ((ChangeDiggerUI)shop.getTab(GameShopUI.TAB_CHANGE)!).onClickedBuyNewDigger();
        Assert.True(host.WaitUntil(() => city.isShowing, 1000), "the city did not open");
        Assert.False(shop.isShowing);
        Assert.Equal(UserCityUI.TAB_GARAGE, city.getOpenedTab());

        city.onClickClose();
        Assert.True(host.WaitUntil(() => shop.isShowing, 1000), "the shop did not come back");
        // The shop must come back on the tab the player left it from, not on its first tab.
        Assert.Equal(GameShopUI.TAB_CHANGE, shop.getOpenedTab());
    }
}
