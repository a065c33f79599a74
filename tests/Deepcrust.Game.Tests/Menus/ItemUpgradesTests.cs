/*
 * Opens the city on its items tab in a PlayHost game and buys upgrades by clicking rows, then
 * reads the result from the configuration, the row and the count of saves. The constructor puts
 * progression at its start and registers the city and the currency shop, the two windows a
 * purchase can lead to. Tests set the diamonds and player level they need, reach the list with
 * openItems() and bind a row to an item with rowFor().
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Menus;

/// <summary>The city's item upgrades: which items, in which order, at which prices, and what a purchase changes.</summary>
public sealed class ItemUpgradesTests : IDisposable
{
    private readonly PlayHost host = new();

    public ItemUpgradesTests()
    {
        ProgressionAtStart.run(host.Config);
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.CITY, () => UserCityUI.create());
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.CURRENCY_SHOP, () => GemsGUI.create());
        host.Config.userLevel = 1;
    }

    public void Dispose() => host.Dispose();

    private (UserCityUI city, UpgradeItemsGUI list) openItems()
    {
        var city = UserCityUI.create()!;
        city.openTab(UserCityUI.TAB_ITEMS);
        host.Step();
        return (city, ((UpgradeItemsShopUI)city.getTab(UserCityUI.TAB_ITEMS)!).itemsList!);
    }

    /// <summary>
    /// Binds the list's first row to the wanted item, so an item can be tested wherever it stands
    /// in the list. Each call reuses that same row, so an earlier result for another item no longer
    /// shows its old item.
    /// </summary>
    private static BtnUpgradeItemsScript rowFor(UpgradeItemsGUI list, int item)
    {
        var row = list.gridPanel!.objectList.OfType<BtnUpgradeItemsScript>().First();
        row.initAs(item, list.idsList.IndexOf(item), list);
        return row;
    }

    [Fact]
    public void The_plain_items_with_levels_to_buy_come_by_the_level_they_need_then_every_premium_item_in_table_order()
    {
        // The premium part begins at 3 and runs in table order; before it the plain items follow
        // the level they need, which is why 9 and 11 precede 0.
        Assert.Equal(new[] { 9, 11, 0, 1, 7, 15, 17, 18, 3, 10, 12, 13, 19, 20 }, UpgradeItemsGUI.itemOrder());
        var (_, list) = openItems();
        Assert.Equal(UpgradeItemsGUI.itemOrder(), list.idsList);
    }

    [Theory]
    [InlineData(0, new[] { 30, 65, 200 })]
    [InlineData(1, new[] { 45, 70, 150, 250 })]
    [InlineData(3, new[] { 90, 185, 320 })]
    [InlineData(7, new[] { 16, 220 })]
    [InlineData(9, new[] { 5, 15, 30, 45, 75 })]
    [InlineData(12, new[] { 25, 50, 80, 110, 180 })]
    // The golden drill has five prices but four levels.
    [InlineData(13, new[] { 130, 210, 380, 560 })]
    [InlineData(18, new[] { 20, 40, 85, 100, 150 })]
    public void Each_level_up_to_the_items_last_costs_its_price_in_diamonds_paid_and_raised_in_one_save_then_the_full_marker_shows(int item, int[] prices)
    {
        host.Config.diamonds = 5000;
        var (_, list) = openItems();
        var row = rowFor(list, item);
        Assert.Equal(prices.Length, GameData.getActionFor(item)!.actions_max_level);

        var paid = 0L;
        foreach (var price in prices)
        {
            Assert.True(row.goNormal!.ActiveSelf);
            Assert.Equal(price.ToString(), row.icoValueUpdatePrice!.lValue!.Text);
            // Read anew before each click: exactly one more save afterwards means the payment and
            // the raised level were stored together. For item 7 the two clicks cost 16 and 220 and
            // leave 4764 of 5000.
            var saves = host.App.saves;
            row.onClickedButton();
            paid += price;
            Assert.Equal(saves + 1, host.App.saves);
            Assert.Equal(5000 - paid, host.Config.diamonds);
        }

        Assert.Equal(prices.Length, host.Config.getActionLevelForId(item));
        Assert.True(row.goFull!.ActiveSelf);
        Assert.False(row.goNormal!.ActiveSelf);
        // A click on a full row must neither charge nor raise anything.
        row.onClickedButton();
        Assert.Equal(5000 - paid, host.Config.diamonds);
        Assert.Equal(prices.Length, host.Config.getActionLevelForId(item));
    }

    [Fact]
    public void An_item_above_the_players_level_shows_the_level_it_needs_and_can_still_be_bought()
    {
        // Item 15 asks for level 6 and the player has 0, yet the click still buys its first level
        // for 20, leaving 80 of 100.
        host.Config.userLevel = 0;
        host.Config.diamonds = 100;
        var (_, list) = openItems();
        var row = rowFor(list, 15);

        Assert.True(row.goRequired!.ActiveSelf);
        Assert.Equal(TAVLoc.Get("global_lvl") + " 6", row.requiredLevelLabel!.Text);
        row.onClickedButton();
        Assert.Equal(1, host.Config.getActionLevelForId(15));
        Assert.Equal(80, host.Config.diamonds);

        Assert.False(rowFor(list, 9).goRequired!.ActiveSelf);
        Assert.True(rowFor(list, 3).objIsPremium!.ActiveSelf);
        Assert.False(rowFor(list, 9).objIsPremium!.ActiveSelf);
    }

    [Fact]
    public void Short_of_diamonds_nothing_is_bought_and_the_currency_window_opens_then_the_city_comes_back_on_its_items()
    {
        // The first level of item 13 costs 130, so 10 diamonds do not reach; level, diamonds and
        // save count all stay as they were.
        host.Config.diamonds = 10;
        var (city, list) = openItems();
        var saves = host.App.saves;

        rowFor(list, 13).onClickedButton();

        Assert.Equal(0, host.Config.getActionLevelForId(13));
        Assert.Equal(10, host.Config.diamonds);
        Assert.Equal(saves, host.App.saves);
        var gems = GemsGUI.create()!;
        Assert.True(gems.isShowing);
        Assert.Equal(GemsGUI.TAB_DIAMONDS, gems.getOpenedTab());
        // The city hides while the currency window is up and returns a moment after that closes,
        // so its return is waited for.
        Assert.False(city.isShowing);

        gems.onClickClose();
        Assert.True(host.RunUntil(() => city.isShowing, 1f), "the city did not come back");
        Assert.Equal(UserCityUI.TAB_ITEMS, city.getOpenedTab());
    }

    [Fact]
    public void The_item_upgrades_badges_never_show()
    {
        // With this many diamonds a shortage cannot be the reason for the missing badge.
        host.Config.diamonds = 99999;
        Assert.False(UpgradeItemsShopUI.checkAvability());
        Assert.False(UIContext.current.itemUpgrades.anyOffered());
    }
}
