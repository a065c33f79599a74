/*
 * Checks the shop tab of the backpack: the price rule, the order of the lists, and what buying and
 * selling do to the coins, the diamonds and the bag. Price and list rules are called directly as
 * static methods, while purchases go through openShop() and a row from row(). savesOf() records
 * the balances at the moment of each save, so it must be called before the click. One entry with
 * both the payment and the item in it proves that no save caught a half-finished trade.
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Items;

/// <summary>The item shop of the backpack: prices, the order it lists, buying (paid and given in one save) and selling.</summary>
public sealed class BuyActionsTests : IDisposable
{
    /// <summary>
    /// Item ids. The first two are sold for coins and MEGA_BOMB for diamonds, so both ways of
    /// paying are covered.
    /// </summary>
    private const int DYNAMITE = 0, REPAIR_KIT = 9, MEGA_BOMB = 3;

    private readonly PlayHost host = new();

    /// <summary>
    /// Refused purchases open other panels, the diamond shop or a dialog, so those must be
    /// available along with the backpack.
    /// </summary>
    public BuyActionsTests()
    {
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.BACKPACK, () => GameBackpackUI.create());
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.CURRENCY_SHOP, () => GemsGUI.create());
        DialogTemplates.registerAll(host.Runtime);
    }

    public void Dispose() => host.Dispose();

    private BuyActionsGUI openShop()
    {
        var window = GameBackpackUI.create()!;
        window.openTab(GameBackpackUI.TAB_BUY_ITEMS);
        host.Step();
        return (BuyActionsGUI)window.getTab(GameBackpackUI.TAB_BUY_ITEMS)!;
    }

    /// <summary>
    /// Takes the first active row and sets it up as the wanted item, so the item need not have a
    /// row on screen. The item must be in the current list. A later call can turn the same row
    /// object into another item, so use each result before asking for the next.
    /// </summary>
    private static BtnBuyActionScript row(BuyActionsGUI shop, int item)
    {
        Assert.Contains(item, shop.idsList);
        var row = shop.gridPanel!.objectList.OfType<BtnBuyActionScript>().First(r => r.Node.ActiveSelf);
        row.initAs(item, shop.idsList.IndexOf(item), shop);
        return row;
    }

    /// <summary>The coins, the diamonds and the item's count each save held.</summary>
    private List<(long coins, long diamonds, int count)> savesOf(int item)
    {
        var saves = new List<(long, long, int)>();
        // Replaces the host's save handler. The returned list starts empty and grows as saves
        // happen.
        host.App.onSave = () => saves.Add((host.Config.money, host.Config.diamonds, host.State.getActionNumberForId(item)));
        return saves;
    }

    /// <summary>
    /// The base price is 1400. Level 2 takes off two tenths, 1400 × 0.8 = 1120. Carrying 0 to 4
    /// leaves that as it is, 5 to 9 doubles it to 2240, and 10 to 14 triples it to 3360.
    /// </summary>
    [Theory]
    // item, upgrade level, carried → price
    [InlineData(DYNAMITE, 2, 0, 1120L)]
    [InlineData(DYNAMITE, 2, 4, 1120L)]
    [InlineData(DYNAMITE, 2, 5, 2240L)]
    [InlineData(DYNAMITE, 2, 9, 2240L)]
    [InlineData(DYNAMITE, 2, 10, 3360L)]
    [InlineData(DYNAMITE, 2, 14, 3360L)]
    [InlineData(DYNAMITE, 0, 0, 1400L)]
    [InlineData(MEGA_BOMB, 0, 12, 5L)]   // premium: never a surcharge
    public void An_item_costs_its_price_less_a_tenth_per_level_times_one_more_for_every_five_carried(int item, int level, int carried, long price)
    {
        // Levels are stored as an offset from the unlocked code, so level 2 is that code plus 2.
        // For level 0 the entry is left as the host set it.
        if (level > 0) host.Config.actionLevels[item] = (byte)(GameConfig.UNLOCKED_ACTION_CODE + level);
        Assert.Equal(price, BtnBuyActionScript.priceFor(item, carried));
        // 30 percent of 1120 is 336, the level discount already taken off.
        if (item == DYNAMITE && level == 2) Assert.Equal(336L, BtnBuyActionScript.sellValueFor(item));
    }

    [Fact]
    public void Buying_lists_the_plain_items_by_level_keeping_the_tables_order_within_a_level_then_the_premium_ones_and_selling_only_plain_ones_carried()
    {
        // MEGA_BOMB, id 3, comes after 18 in spite of its low id, because premium items follow all
        // the plain ones.
        Assert.Equal(new[] { 9, 11, 0, 14, 1, 5, 7, 8, 15, 17, 18, 3, 10, 12, 13, 19, 20 }, BuyActionsGUI.listFor(true, _ => 0));
        var carried = new Dictionary<int, int> { [8] = 1, [MEGA_BOMB] = 2, [11] = 1, [DYNAMITE] = 3 };
        // The result keeps the order of the buying list, not that of the dictionary. MEGA_BOMB is
        // carried too but is left out as premium.
        Assert.Equal(new[] { 11, 0, 8 }, BuyActionsGUI.listFor(false, id => carried.GetValueOrDefault(id)));
    }

    [Fact]
    public void An_item_bought_for_coins_is_paid_and_given_in_one_save()
    {
        host.Config.money = 5000;
        var saves = savesOf(DYNAMITE);
        host.Config.userLevel = 1;
        var shop = openShop();

        row(shop, DYNAMITE).onClickedButton();

        // 5000 - 1400 = 3600. The single save holds the lower balance and the item together.
        Assert.Equal((3600L, 1), (host.Config.money, host.State.getActionNumberForId(DYNAMITE)));
        Assert.Equal(new[] { (3600L, host.Config.diamonds, 1) }, saves);
    }

    [Fact]
    public void A_premium_item_is_paid_in_diamonds_and_given_in_one_save_and_short_of_diamonds_takes_nothing_and_opens_the_diamonds_tab()
    {
        host.Config.diamonds = 6;
        var saves = savesOf(MEGA_BOMB);
        var shop = openShop();

        row(shop, MEGA_BOMB).onClickedButton();
        // The price is 5 diamonds, so 6 leaves 1. That is too few for the second click, which must
        // change nothing and add no save.
        Assert.Equal(new[] { (host.Config.money, 1L, 1) }, saves);

        row(shop, MEGA_BOMB).onClickedButton();
        Assert.Equal((1L, 1), (host.Config.diamonds, host.State.getActionNumberForId(MEGA_BOMB)));
        var gems = GemsGUI.create()!;
        Assert.True(gems.isShowing);
        Assert.Equal(2, gems.getOpenedTab());
        Assert.Single(saves);
    }

    [Fact]
    public void Short_of_coins_nothing_is_taken_and_the_exchange_opens_whose_purchase_gives_exactly_one_item_in_its_save()
    {
        host.Config.money = 1000;
        host.Config.diamonds = 100;
        var saves = savesOf(REPAIR_KIT);
        var shop = openShop();

        row(shop, REPAIR_KIT).onClickedButton();
        // The refused click leaves both balances and the bag alone; it only opens the exchange.
        Assert.Equal((1000L, 100L, 0), (host.Config.money, host.Config.diamonds, host.State.getActionNumberForId(REPAIR_KIT)));
        var exchange = (ConvertDialogUI)TAVGuiPanelInterface.findUI(ConvertDialogUI.TEMPLATE)!;
        Assert.True(exchange.isShowing);

        exchange.onClickedBuy();
        Assert.Equal(1, host.State.getActionNumberForId(REPAIR_KIT));
        // The 1000 coins held are used up and diamonds cover the rest, so the coins end at exactly
        // 0. The dialog's spendDiamond says how many diamonds went.
        Assert.Equal(0L, host.Config.money);
        Assert.Equal(new[] { (0L, 100L - exchange.spendDiamond, 1) }, saves);
    }

    [Fact]
    public void A_full_bag_takes_nothing_and_says_there_is_no_more_place_and_a_locked_item_cannot_be_bought()
    {
        host.Config.money = 100000;
        // Fills the bag with another item. Money is plentiful, so the lack of room is the only
        // thing that can stop the purchase.
        host.State.addActionNumberForId(11, host.State.getMaxActionsCapacity());
        var saves = savesOf(REPAIR_KIT);
        var shop = openShop();

        row(shop, REPAIR_KIT).onClickedButton();
        host.Run(0.1f);

        Assert.Equal((100000L, 0), (host.Config.money, host.State.getActionNumberForId(REPAIR_KIT)));
        Assert.Empty(saves);
        var dialog = (TovanDialogPanel)TAVBaseAbstract.getDialogIfExist<ITAVPanel>(DialogUtils.pathWithDifference(DialogUtils.DIALOG_OK_NO))!;
        Assert.True(dialog.isShowing);
        Assert.Equal(TAVLoc.Get("dialog_no_more_place_for_item"), dialog.tvMessage!.Text);

        // Empties the bag again so that the level lock, and not the lack of room, is what refuses
        // the next item.
        host.State.removeActionWithId(11, 99);
        var gasShield = row(shop, 15);
        Assert.True(gasShield.goRequired!.ActiveSelf);
        Assert.False(gasShield.goBuy!.ActiveSelf);
        Assert.Equal(TAVLoc.Get("global_lvl") + " 6", gasShield.requiredLevelLabel!.Text);
        gasShield.onClickedButton();
        Assert.Equal(0, host.State.getActionNumberForId(15));
    }

    [Fact]
    public void Selling_pays_30_percent_of_the_price_in_one_save_and_the_last_one_sold_leaves_the_list()
    {
        host.Config.actionLevels[DYNAMITE] = GameConfig.UNLOCKED_ACTION_CODE + 2;
        host.Config.userLevel = 1;
        host.State.addActionNumberForId(DYNAMITE, 2);
        // A premium item is carried as well, to show that the selling list leaves it out.
        host.State.addActionNumberForId(MEGA_BOMB, 1);
        var coins = host.Config.money;
        var saves = savesOf(DYNAMITE);
        var shop = openShop();
        shop.filterSelling!.simulateClick();
        Assert.False(shop.isFilterBuying());
        Assert.Equal(new[] { DYNAMITE }, shop.idsList);

        var dynamite = row(shop, DYNAMITE);
        Assert.Equal(GUtils.formatMoney(336), dynamite.lSellValue!.Text);
        dynamite.onClickedSell();
        Assert.Equal(new[] { (coins + 336, host.Config.diamonds, 1) }, saves);
        // One of the two is left, so the item stays listed. The second sale brings the total to 2
        // × 336 = 672 and empties the list.
        Assert.Equal(new[] { DYNAMITE }, shop.idsList);

        dynamite.onClickedSell();
        Assert.Equal(coins + 672, host.Config.money);
        Assert.Empty(shop.idsList);
        Assert.True(shop.objNothingToSell!.ActiveSelf);
    }
}
