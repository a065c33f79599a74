/*
 * Drives the base shop through its windows: a test sets coins, diamonds and owned diggers in the
 * host's config, opens a tab with openShop, presses a row or calls the list's handler, and
 * compares config and world afterwards. Garage rows unlock diggers, the change list swaps the
 * active one and the upgrade list raises levels; when coins are short, an exchange dialog comes in
 * between. A list reads the diggers when it is shown, so a digger changed later needs
 * recreateListAfterUpdate or onShowUpdate. Tests about saving hook host.App.onSave to see the
 * config at the moment of each save.
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Shop;

/// <summary>The base shop: the garage's order and unlocks, the change of digger and the upgrade list.</summary>
public sealed class BaseShopTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    private GameShopUI openShop(int tab)
    {
        var shop = GameShopUI.create()!;
        shop.openTab(tab);
        // One step runs before the shop is handed back, so callers look at rows only after the
        // opened tab has had a frame.
        host.Step();
        return shop;
    }

    /// <summary>A row of the list bound to <paramref name="id"/> (the list binds its pool's rows as it scrolls).</summary>
    private static T rowFor<T>(TAVInfinityGridGuiPanelInterface list, List<int> ids, int id) where T : TAVButtonBaseScript
    {
        // The id must be in the list's data, since IndexOf would give -1 as the position of an
        // absent one. The first visible row is then rebound with initAs, so an id further down can
        // be tested without scrolling.
        Assert.Contains(id, ids);
        var row = shownRows<T>(list)[0];
        row.initAs(id, ids.IndexOf(id), list);
        return row;
    }

    /// <summary>
    /// Switched-off pool rows are left out and the rest sorted by positionID, because the pool's
    /// order need not be the list's. Index 0 is therefore the lowest position shown.
    /// </summary>
    private static List<T> shownRows<T>(TAVInfinityGridGuiPanelInterface list) where T : TAVButtonBaseScript =>
        list.gridPanel!.objectList.Where(v => v.Node.ActiveSelf).OfType<T>().OrderBy(v => v.positionID).ToList();

    [Fact]
    public void With_only_the_free_digger_the_garage_lists_it_first_then_the_buyable_ones_and_the_change_list_is_empty()
    {
        var shop = openShop(GameShopUI.TAB_GARAGE);
        var garage = (PlayerListGUI)shop.getTab(GameShopUI.TAB_GARAGE)!;

        // The owned digger 4 leads and the locked ones follow in id order. Ids 1 and 11 are
        // missing; digger 1 joins further down, once it is owned.
        Assert.Equal(new[] { 4, 0, 2, 3, 5, 6, 7, 8, 9, 10, 12 }, garage.idsList);
        var first = shownRows<BtnChoosePlayerScript>(garage)[0];
        Assert.Equal(4, first.btnID);
        Assert.True(first.boughtDigger!.ActiveSelf);
        Assert.False(first.objNeedToBuy!.ActiveSelf);

        shop.tabBar!.selectTab(GameShopUI.TAB_CHANGE);
        var change = (ChangeDiggerUI)shop.getTab(GameShopUI.TAB_CHANGE)!;
        // The change list leaves out the active digger. With 4 the only one owned nothing remains
        // and the notice shows; after digger 1 is unlocked the list holds 1 and still not 4.
        Assert.Empty(change.idsList);
        Assert.True(change.lNoMoreDiggers!.ActiveSelf);
        // Without a city window, its buy button moves to the shop's own garage.
        change.onClickedBuyNewDigger();
        Assert.Equal(GameShopUI.TAB_GARAGE, shop.getOpenedTab());
        shop.tabBar.selectTab(GameShopUI.TAB_CHANGE);

        // A reward digger shows once owned, among the owned ones in table order.
        host.Config.getDigger(1)!.unlock();
        // The unlock goes straight into the config and not through the shop, so each list has to
        // be told to rebuild before it is checked.
        garage.recreateListAfterUpdate();
        Assert.Equal(new[] { 1, 4, 0, 2, 3, 5, 6, 7, 8, 9, 10, 12 }, garage.idsList);
        change.onShowUpdate();
        Assert.Equal(new[] { 1 }, change.idsList);
        Assert.False(change.lNoMoreDiggers.ActiveSelf);
    }

    /// <summary>
    /// The last case holds exactly the price: 200000 coins buy digger 6 and leave 0, so an equal
    /// amount is enough, and its 500 diamonds stay because this digger is paid for in coins.
    /// </summary>
    [Theory]
    // digger, diamonds, coins held → diamonds, coins left, unlocked
    [InlineData(2, 300, 0, 100, 0, true)]        // 200 diamonds
    [InlineData(2, 199, 50000, 199, 50000, false)] // too few diamonds: coins are never taken instead
    [InlineData(0, 0, 40000, 0, 10000, true)]    // 30000 coins
    [InlineData(6, 500, 200000, 500, 0, true)]   // 200000 coins
    public void A_locked_digger_is_paid_for_in_diamonds_when_it_costs_any_else_in_coins_and_saved_unlocked(
        int digger, long diamonds, long coins, long diamondsLeft, long coinsLeft, bool unlocked)
    {
        host.Config.diamonds = diamonds;
        host.Config.money = coins;
        var shop = openShop(GameShopUI.TAB_GARAGE);
        var garage = (PlayerListGUI)shop.getTab(GameShopUI.TAB_GARAGE)!;
        var row = shownRows<BtnChoosePlayerScript>(garage).Single(r => r.btnID == digger);
        // The counter is read after the shop has opened, so saves made by the opening cannot pass
        // for the save of the purchase.
        var saves = host.App.saves;

        row.onClickedUnlockChoose();

        Assert.Equal((diamondsLeft, coinsLeft, unlocked), (host.Config.diamonds, host.Config.money, host.Config.getDigger(digger)!.isUnlocked()));
        // A successful purchase must save; for a refused one the test makes no demand on the
        // counter.
        if (unlocked) Assert.True(host.App.saves > saves);
    }

    [Theory]
    [InlineData(2, 300L, 0L)]     // for diamonds
    [InlineData(0, 0L, 40000L)]   // for coins
    public void A_bought_digger_is_saved_unlocked_in_the_save_that_pays_for_it(int digger, long diamonds, long coins)
    {
        (host.Config.diamonds, host.Config.money) = (diamonds, coins);
        var shop = openShop(GameShopUI.TAB_GARAGE);
        var row = shownRows<BtnChoosePlayerScript>((PlayerListGUI)shop.getTab(GameShopUI.TAB_GARAGE)!).Single(r => r.btnID == digger);
        var saved = new List<(long diamonds, long coins, bool unlocked)>();
        // The hook is set once the shop is open, because a save recorded before the purchase would
        // hold the unpaid state and fail the check below. Each entry is a copy of the values at
        // that save, so a payment written before the unlock would appear as a tuple ending in
        // false.
        host.App.onSave = () => saved.Add((host.Config.diamonds, host.Config.money, host.Config.getDigger(digger)!.isUnlocked()));

        row.onClickedUnlockChoose();

        // Every save holds the payment with the digger it bought: a game killed after any of them has both or neither.
        var paid = (host.Config.diamonds, host.Config.money, true);
        // Assert.All passes on an empty list, so at least one save has to be proved separately.
        Assert.NotEmpty(saved);
        Assert.All(saved, s => Assert.Equal(paid, s));
    }

    [Fact]
    public void An_unlocked_digger_shows_its_popup_then_its_card_and_the_garage_comes_back_on_its_tab()
    {
        host.Config.diamonds = 1000;
        var shop = openShop(GameShopUI.TAB_GARAGE);
        var garage = (PlayerListGUI)shop.getTab(GameShopUI.TAB_GARAGE)!;
        shownRows<BtnChoosePlayerScript>(garage).Single(r => r.btnID == 3).onClickedUnlockChoose();

        // Control passes along a chain: the shop hides for the popup, the tap on the popup leads
        // to the card, and closing the card brings the shop back.
        Assert.False(shop.isShowing);
        var popup = (UnlockUI)TAVGuiPanelInterface.findUI(UnlockUI.TEMPLATE)!;
        Assert.True(popup.isShowing);
        host.Run(1f);
        popup.onClickTapToHide();
        // The card need not be open right after the tap, so the test polls up to a limit and fails
        // with a message of its own.
        Assert.True(host.WaitUntil(() => PlayerCardGUI.create() is { isShowing: true }, 2000), "the card did not open");
        var card = PlayerCardGUI.create()!;
        Assert.Equal(3, card.previewDiggerID);
        Assert.False(card.btnChoose!.Node.ActiveSelf);

        card.onClickClose();
        Assert.True(host.WaitUntil(() => shop.isShowing, 2000), "the shop did not come back");
        Assert.Equal(GameShopUI.TAB_GARAGE, shop.getOpenedTab());
        // Now that it is owned, digger 3 moves up from the locked ones and stands before 4, since
        // owned diggers keep table order.
        Assert.Equal(new[] { 3, 4 }, garage.idsList.Take(2));
    }

    [Fact]
    public void Changing_the_digger_keeps_the_old_ones_hull_and_fuel_and_brings_the_new_ones_back_cut_to_its_maxima()
    {
        host.Config.getDigger(0)!.unlock();
        // Hull 12 and fuel 7 belong to digger 4, which is about to be left, and must end up in its
        // stored values. The numbers differ from those stored for digger 0 below, so a mix-up
        // between the two diggers would show.
        host.World.activeLife = 12f;
        host.World.activeFuel = 7f;
        // Stored when the digger was fully upgraded: more than it holds now.
        TAVBaseAbstract.settingsSave(PlayerDataSaved.LIFE_KEY + "0", 5000f);
        TAVBaseAbstract.settingsSave(PlayerDataSaved.FUEL_KEY + "0", 3f);
        var shop = openShop(GameShopUI.TAB_CHANGE);
        var change = (ChangeDiggerUI)shop.getTab(GameShopUI.TAB_CHANGE)!;
        Assert.Equal(new[] { 0 }, change.idsList);

        shownRows<BtnChangeDiggerBase>(change).Single().onClickedButton();
        host.Step();

        Assert.Equal(0, host.World.diggerSettingsId);
        Assert.Equal((12f, 7f), PlayerDataSaved.loadPlayerLifeAndFuel(4));
        var row = GameData.getDiggerFor(0)!;
        // Digger 0 has no upgrades here, so its maximum hull is the first entry of its table. The
        // stored 5000 is cut to that, while the stored fuel of 3 comes back unchanged.
        Assert.Equal(row.level_life![0], host.World.activeLife);
        Assert.Equal(3f, host.World.activeFuel);
        Assert.Equal(row.level_life[0], host.State.getMaxLife());
        Assert.False(shop.isShowing);

        // Choosing the digger that is active already does nothing.
        change.onShowUpdate();
        // The active digger has no row to press, so the list's handler is called directly with its
        // id.
        change.onChangeDigger(0);
        Assert.Equal(0, host.World.diggerSettingsId);
    }

    [Fact]
    public void A_digger_whose_item_capacity_is_below_what_it_carries_is_marked_but_can_be_chosen()
    {
        host.Config.getDigger(0)!.unlock();
        var change = (ChangeDiggerUI)openShop(GameShopUI.TAB_CHANGE).getTab(GameShopUI.TAB_CHANGE)!;
        var row = shownRows<BtnChangeDiggerBase>(change).Single();
        // One item above the capacity is the smallest overload. Refresh must then show the item
        // marker alone and keep the use button, since the overload is a warning and not a bar.
        row.currentActions = row.itemCapacity + 1;
        row.refresh();

        Assert.True(row.tooMuchActions!.ActiveSelf);
        Assert.False(row.tooMuchMinerals!.ActiveSelf);
        Assert.True(row.btnUseDigger!.ActiveSelf);
    }

    /// <summary>
    /// Upgrade 0 at level 0 costs 1000 on digger 4 and 1700 on digger 2, more than the star's 135 %
    /// alone would give, because the digger's own factor is applied as well. The expected prices
    /// hold for 32-bit arithmetic; the same sum in doubles could end on another rounded value.
    /// </summary>
    [Theory]
    // digger (stars), upgrade, level → the next level's coin price
    [InlineData(4, 0, 0, 1000)]
    [InlineData(4, 0, 3, 28000)]
    [InlineData(4, 6, 3, 79000)]
    [InlineData(4, 16, 1, 9000)]
    [InlineData(4, 9, 0, 2400)]
    [InlineData(2, 0, 0, 1700)]   // one star: 135 %
    [InlineData(2, 6, 3, 100000)]
    [InlineData(2, 16, 0, 7900)]
    [InlineData(2, 9, 2, 25000)]
    [InlineData(0, 0, 0, 1000)]
    [InlineData(0, 6, 0, 2500)]
    public void The_upgrade_list_asks_the_table_price_with_the_diggers_factor_and_star_factor_in_32_bit_floats(int digger, int upgrade, int level, long price)
    {
        var record = host.Config.getDigger(digger)!;
        record.unlock();
        // The level is written straight into the array and the digger made active before the shop
        // opens, because the list shows the prices of the active digger.
        record.levelArray![upgrade] = (byte)level;
        host.World.diggerSettingsId = (byte)digger;
        var list = (BuyUpgradeGUI)openShop(GameShopUI.TAB_UPGRADES).getTab(GameShopUI.TAB_UPGRADES)!;
        var row = rowFor<BtnUpgradeDiggerScript>(list, list.idsList, upgrade);
        Assert.Equal(price, row.shownPrice);

        // Five coins more than the price are given: exactly 5 left proves that the amount charged
        // is the amount shown.
        host.Config.money = price + 5;
        list.updateUpgradeForDigger(upgrade);

        Assert.Equal(5, host.Config.money);
        Assert.Equal(level + 1, record.getLevelFor(upgrade));
    }

    [Fact]
    public void The_list_holds_the_upgrades_the_digger_has_levels_for_and_a_full_one_shows_its_marker_and_no_price()
    {
        var list = (BuyUpgradeGUI)openShop(GameShopUI.TAB_UPGRADES).getTab(GameShopUI.TAB_UPGRADES)!;
        var row4 = GameData.getDiggerFor(4)!;
        // Range(0, 23) covers the ids 0 to 22; the list must hold the available ones in rising
        // order.
        Assert.Equal(Enumerable.Range(0, 23).Where(row4.isDiggerUpgradeAvailableFor), list.idsList);
        // The better prices (17) hold a single value in the row, the base level: no step to buy, so not listed.
        Assert.Single(row4.level_lower_items_price!);
        Assert.DoesNotContain((int)GameIds.Ico_Better_Prices, list.idsList);

        var record = host.Config.getDigger(4)!;
        // Levels count from 0, so the last one is the number of levels minus one. It is set
        // directly, and onShowUpdate makes the open list take notice.
        record.levelArray![6] = (byte)(record.getMaxLevelFor(6) - 1);
        list.onShowUpdate();
        var full = rowFor<BtnUpgradeDiggerScript>(list, list.idsList, 6);
        Assert.True(full.icoFull!.ActiveSelf);
        Assert.False(full.icoAvailable!.ActiveSelf);

        // With this many coins, money cannot be the reason for a refusal: an unchanged balance
        // shows that a full upgrade is not charged.
        host.Config.money = 10_000_000;
        list.updateUpgradeForDigger(6);
        Assert.Equal(10_000_000, host.Config.money);
    }

    [Fact]
    public void Buying_the_armour_raises_the_five_single_armours_with_it()
    {
        host.Config.money = 100_000;
        var list = (BuyUpgradeGUI)openShop(GameShopUI.TAB_UPGRADES).getTab(GameShopUI.TAB_UPGRADES)!;
        list.updateUpgradeForDigger(PlayerDiggerSettings.ARMOR);
        var record = host.Config.getDigger(4)!;
        // Range(11, 5) gives the ids 11 to 15; with 22 appended, six levels must stand at 1 after
        // a single purchase.
        Assert.All(Enumerable.Range(11, 5).Append(22), id => Assert.Equal(1, record.getLevelFor(id)));
    }

    [Fact]
    public void A_bought_upgrade_level_is_saved_in_the_save_that_pays_for_it()
    {
        host.Config.money = 100_000;
        var list = (BuyUpgradeGUI)openShop(GameShopUI.TAB_UPGRADES).getTab(GameShopUI.TAB_UPGRADES)!;
        var record = host.Config.getDigger(4)!;
        var saved = new List<(long coins, int level)>();
        host.App.onSave = () => saved.Add((host.Config.money, record.getLevelFor(0)));

        list.updateUpgradeForDigger(0);

        Assert.NotEmpty(saved);
        // Each save is compared with the final balance and level 1, so a save made between payment
        // and level, in either order, would fail.
        Assert.All(saved, s => Assert.Equal((host.Config.money, 1), s));
    }

    [Fact]
    public void Too_few_coins_for_a_level_buy_nothing_until_the_exchange_is_paid()
    {
        // The first level of upgrade 0 costs 1000 on digger 4, so 10 coins fall short and the
        // purchase opens the exchange dialog instead. Until that is paid, level and coins must
        // stay as they are.
        host.Config.money = 10;
        host.Config.diamonds = 100;
        var list = (BuyUpgradeGUI)openShop(GameShopUI.TAB_UPGRADES).getTab(GameShopUI.TAB_UPGRADES)!;
        list.updateUpgradeForDigger(0);
        Assert.Equal((0, 10L), (host.Config.getDigger(4)!.getLevelFor(0), host.Config.money));

        var exchange = (ConvertDialogUI)TAVGuiPanelInterface.findUI(ConvertDialogUI.TEMPLATE)!;
        exchange.onClickClose();
        // Some time runs after the dialog is closed, so a purchase that the closing set off late
        // would still be caught.
        host.Run(0.2f);
        Assert.Equal((0, 10L, 100L), (host.Config.getDigger(4)!.getLevelFor(0), host.Config.money, host.Config.diamonds));

        list.updateUpgradeForDigger(0);
        exchange = (ConvertDialogUI)TAVGuiPanelInterface.findUI(ConvertDialogUI.TEMPLATE)!;
        // The diamond price is read before paying, as the final check needs the amount the dialog
        // asked for. Paying uses up all 10 coins and raises the level without another press in the
        // list.
        var diamonds = exchange.spendDiamond;
        exchange.onClickedBuy();
        Assert.Equal((1, 0L, 100 - diamonds), (host.Config.getDigger(4)!.getLevelFor(0), host.Config.money, host.Config.diamonds));
    }

    /// <summary>
    /// Records each comic with its closing callback instead of playing it. The callback does not
    /// run until the test calls it, so the state during the comic can be examined.
    /// </summary>
    private sealed class ComicsSpy : IComics
    {
        public readonly List<(ComicsTypes comic, Action closed)> shown = new();
        public void showComic(ComicsTypes comic, Action closed) => shown.Add((comic, closed));
    }

    [Fact]
    public void The_first_close_after_the_sell_and_repair_tutorial_records_the_base_tutorial_and_shows_the_ice_city_comic_later_ones_close_plainly()
    {
        var comics = new ComicsSpy();
        host.Game.Context.framework.comics = comics;
        host.Config.clearAllTutorials();
        // The three tutorials marked as passed do not include OPEN_BASE, which the first close
        // must therefore record itself.
        foreach (var id in new[] { TutorialIds.START, TutorialIds.FULL_BACKPACK, TutorialIds.AUTO_SELL_AND_REPAIR }) host.Config.addTutorial(id);
        // The config was changed behind the controller's back, so its cache of passed tutorials is
        // dropped; otherwise it could answer from the earlier state.
        TutorialController.get().clearPassedCache();
        var notices = GameGUI._GUI!.unlockTopPanelScript!;
        notices.addTutorialWithID(TopPanelScript.TASK_BACK_TO_BASE);
        var shop = openShop(GameShopUI.TAB_UPGRADES);
        var closed = 0;
        shop.setDelegate(_ => closed++);

        shop.onClickClose();
        Assert.True(host.Config.wasTutorialShownFor(TutorialIds.OPEN_BASE));
        // The display's notices go before the comic.
        Assert.False(notices.specialTopPanel!.isCurrentlyVisible);
        Assert.True(host.WaitUntil(() => comics.shown.Count == 1, 2000), "no comic");
        Assert.Equal(ComicsTypes.Comics_IceCity, comics.shown[0].comic);
        Assert.False(shop.isShowing);
        // The shop's delegate must not have run while the comic is up; only the later, plain close
        // is waited for through this counter.
        Assert.Equal(0, closed);
        comics.shown[0].closed();
        // After the comic's callback the time scale must be 1 again, or the game would stay slowed
        // or paused.
        Assert.Equal(1f, TAVUtils.getTimeScale());

        shop = openShop(GameShopUI.TAB_UPGRADES);
        shop.setDelegate(_ => closed++);
        shop.onClickClose();
        Assert.True(host.WaitUntil(() => closed == 1, 2000), "the shop's own close did not run");
        Assert.Single(comics.shown);
    }

    [Fact]
    public void A_digger_short_of_coins_is_bought_through_the_exchange_with_every_coin_and_diamonds_for_the_rest()
    {
        // Digger 0 costs 30000 coins, so 20000 leave 10000 to be covered by diamonds. The dialog's
        // price must lie between 1 and the 100 held for the exchange to go through.
        host.Config.money = 20000;
        host.Config.diamonds = 100;
        var shop = openShop(GameShopUI.TAB_GARAGE);
        var garage = (PlayerListGUI)shop.getTab(GameShopUI.TAB_GARAGE)!;
        shownRows<BtnChoosePlayerScript>(garage).Single(r => r.btnID == 0).onClickedUnlockChoose();

        var exchange = (ConvertDialogUI)TAVGuiPanelInterface.findUI(ConvertDialogUI.TEMPLATE)!;
        Assert.True(exchange.isShowing);
        var diamonds = exchange.spendDiamond;
        Assert.InRange(diamonds, 1, 100);
        // Pressing the row only makes the offer; the digger stays locked until the exchange is
        // paid, which then unlocks it and shows the same popup as a plain purchase.
        Assert.False(host.Config.getDigger(0)!.isUnlocked());

        exchange.onClickedBuy();

        Assert.Equal((0L, 100 - diamonds, true), (host.Config.money, host.Config.diamonds, host.Config.getDigger(0)!.isUnlocked()));
        Assert.True(((UnlockUI)TAVGuiPanelInterface.findUI(UnlockUI.TEMPLATE)!).isShowing);
    }
}
