/*
 * Tests the dialog that offers diamonds for missing coins. offer asks for a purchase beyond the
 * wallet, which is refused for the moment and opens the dialog, while the callback waits for the
 * outcome. Paying calls it with true; closing the dialog, or leaving the currency window without
 * enough diamonds, calls it with false. Each test sets the wallet before offer, because the split
 * is worked out at that point.
 */
using Deepcrust.Game.Tests.State.Economy;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Menus;

/// <summary>The exchange dialog a purchase short of coins opens: its diamond table, paying, backing out, and running short of diamonds.</summary>
public sealed class CurrencyExchangeTests : IDisposable
{
    private readonly EconomyHost host = new();

    public CurrencyExchangeTests()
    {
        // Loads the exchange rates into the settings, so the dialog doesn't fall back on the rates
        // it's constructed with.
        DataTablesLoader.loadRemoteSettingsInfo(TAVBaseAbstract.data!);
    }

    public void Dispose() => host.Dispose();

    private GameConfig game => host.Config;

    private ConvertDialogUI offer(long cost, Action<bool>? paid = null)
    {
        // False here means not paid yet, not refused for good; the callback gives the final
        // answer.
        Assert.False(GUtils.tryToBuyForMoney(cost, EventSpendOn.Spend_BuyDigger, paid));
        var dialog = TAVGuiPanelInterface.findUI(ConvertDialogUI.TEMPLATE) as ConvertDialogUI;
        Assert.NotNull(dialog);
        Assert.True(dialog.isShowing);
        return dialog;
    }

    /// <summary>
    /// The rows fit 0.0065 diamonds per coin up to 150000 and 0.0004 beyond, with the fraction
    /// dropped and at least 1 charged. So 307 gives 1.9955, hence 1, and 308 gives 2.002, hence 2.
    /// For 200000 it's 975 + 50000 * 0.0004 = 995.
    /// </summary>
    [Theory]
    [InlineData(1L, 1L)]
    [InlineData(100L, 1L)]
    [InlineData(307L, 1L)]
    [InlineData(308L, 2L)]
    [InlineData(1000L, 6L)]
    [InlineData(10000L, 65L)]
    [InlineData(150000L, 975L)]
    [InlineData(150001L, 975L)]
    [InlineData(200000L, 995L)]
    [InlineData(1000000L, 1315L)]
    public void The_missing_coins_cost_diamonds_at_the_built_in_rates_in_single_precision(long missing, long diamonds)
    {
        game.money = 0;

        var dialog = offer(missing);

        Assert.Equal(diamonds, dialog.spendDiamond);
        Assert.Equal(0, dialog.spendMoney);
        Assert.False(dialog.icoMoney!.Node.ActiveSelf);
        Assert.Equal(GUtils.formatMoney(diamonds), dialog.icoDiamonds!.lValue!.Text);
        Assert.False(dialog.icoWoods!.Node.ActiveSelf);
    }

    [Fact]
    public void The_offer_takes_all_the_players_coins_and_diamonds_only_for_the_rest()
    {
        game.money = 4000;

        var dialog = offer(5000);

        // All 4000 coins go in, and the missing 1000 * 0.0065 = 6.5 becomes 6 diamonds.
        Assert.Equal((4000L, 6L), (dialog.spendMoney, dialog.spendDiamond));
        Assert.True(dialog.icoMoney!.Node.ActiveSelf);
        Assert.Equal("4000", dialog.icoMoney.lValue!.Text);
    }

    [Fact]
    public void Paying_takes_both_currencies_under_exchange_and_saves_once_with_the_purchase_completed()
    {
        (game.money, game.diamonds) = (4000, 10);
        var savesWhenPaid = -1;
        var dialog = offer(5000, paid =>
        {
            Assert.True(paid);
            // The caller completes the purchase before the one save, which then holds payment and purchase.
            savesWhenPaid = host.App.saves;
            game.getDigger(3)!.unlock();
        });
        var saves = host.App.saves;
        // Cleared after the offer, so that only events from the payment are compared.
        host.events.Clear();

        dialog.onClickedBuy();

        Assert.Equal((0L, 4L), (game.money, game.diamonds));
        // No save happened before the callback ran. A save at that point would hold the payment
        // without the unlocked digger.
        Assert.Equal(saves, savesWhenPaid);
        Assert.Equal(saves + 1, host.App.saves);
        Assert.Equal(new[] { ("spendDiamonds", "exchange"), ("spendMoney", "exchange") },
            host.events.Select(e => (e.name, (string)e.parameters["spendOn"]!)));
        Assert.False(dialog.isShowing);
    }

    [Fact]
    public void Backing_out_reports_false_at_once_and_changes_no_currency()
    {
        (game.money, game.diamonds) = (100, 50);
        var heard = new List<bool>();
        var dialog = offer(1000, heard.Add);

        dialog.onClickClose();

        Assert.Equal(new[] { false }, heard);
        Assert.Equal((100L, 50L), (game.money, game.diamonds));
        // The dialog goes away some steps later, and the single entry below shows that its removal
        // doesn't report a second time.
        host.Step(10);
        Assert.Null(TAVGuiPanelInterface.findUI(ConvertDialogUI.TEMPLATE));
        Assert.Single(heard);
    }

    [Fact]
    public void Short_of_diamonds_the_currency_window_opens_on_its_diamonds_tab_and_the_shop_returns_after_it_unpaid()
    {
        (game.money, game.diamonds) = (100, 2);
        var shop = new FakePanel(host.Game.Runtime, "Shop");
        shop.onShow();
        var heard = new List<bool>();
        // With 100 coins, 9900 are missing and cost 64 diamonds, far more than the 2 in the
        // wallet.
        var dialog = offer(10000, heard.Add);

        dialog.onClickedBuy();

        Assert.False(dialog.isShowing);
        Assert.False(shop.isShowing);
        var window = GemsGUI.create()!;
        Assert.True(window.isShowing);
        Assert.Equal(GemsGUI.TAB_DIAMONDS, window.tabBar!.lastAndFirstTab);
        Assert.Equal(1, game.getDailyStuffValue(BadgeType.BadgeOpensDiamondsShop));
        // The purchase is still undecided while the currency window is open, as the player could
        // get diamonds there. The answer comes only after it closes.
        Assert.Empty(heard);

        window.onClickClose();
        host.Step(10);

        Assert.True(shop.isShowing);
        Assert.Equal(new[] { false }, heard);
        Assert.Equal((100L, 2L), (game.money, game.diamonds));
    }

    [Theory]
    [InlineData(new[] { 0.01f, 0.001f }, 2L)]
    [InlineData(new[] { 0.01f, 0.001f, 1000f, 4f }, 2L)]
    [InlineData(new[] { 0.01f, 0.001f, 500f }, 5L)]
    public void A_converter_setting_is_used_only_with_exactly_three_entries(float[] rates, long diamonds)
    {
        // Replaces the loaded rates. With two or four entries the result is 2, so a wrong length
        // leads to the construction rates and not to the loaded ones, which would give 6.
        TAVBaseAbstract.data!.dictionaryFloatArray!["moneyConverter"] = rates;
        game.money = 0;

        // 1000 missing: the construction rates (0.0025 per coin) give 2; the setting 0.01 up to 500 and 0.001 beyond give 5 + 0.
        Assert.Equal(diamonds, offer(1000).spendDiamond);
    }
}
