/*
 * Checks the GUtils methods that pay with coins, wood or diamonds, and what happens when the
 * player is short. With enough of the currency they pay at once and return true; otherwise they
 * return false, pay nothing, and either offer an exchange or close the open panel and show the
 * currency window. Spies stand in for the window and the panel tabs: they record each opening in
 * the windows and reopened lists, and a test ends the window by calling the recorded closed
 * callback.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.Economy;

public sealed class BuyingTests : IDisposable
{
    private readonly EconomyHost host = new();
    private readonly List<(int tab, Action<int> closed)> windows = new();
    private readonly List<(ITAVPanel panel, int tab)> reopened = new();

    public BuyingTests()
    {
        // The closed callback is only stored, so the window counts as open until a test invokes it
        // with a result.
        CurrencyWindowSpy.current().onOpen = (tab, closed) => windows.Add((tab, closed));
        PanelTabsSpy.current().onOpenOnTab = (panel, tab) =>
        {
            reopened.Add((panel, tab));
            // The spy has to show the panel itself, otherwise the check that the shop is visible
            // again would fail.
            panel.onShow();
        };
    }

    public void Dispose() => host.Dispose();

    private GameConfig game => host.Config;

    [Fact]
    public void Enough_of_each_currency_pays_at_once_coins_before_diamonds()
    {
        (game.money, game.diamonds, game.wood) = (500, 10, 3);

        // Holding exactly the cost is enough: 500 of 500 coins and 3 of 3 wood both go down to 0.
        Assert.True(GUtils.tryToBuyForMoney(500, EventSpendOn.Spend_BuyAction, null));
        Assert.True(GUtils.tryToBuyForWoods(3, EventSpendOn.Spend_BuildingBase, null));
        game.money = 100;
        Assert.True(GUtils.tryToBuyForMoneyAndDiamonds(100, 10, EventSpendOn.Spend_BuyDigger, null));

        Assert.Equal((0L, 0L, 0L), (game.money, game.diamonds, game.wood));
        // The mixed purchase logs two events, one per currency, with the coins first.
        Assert.Equal(new[] { "spendMoney", "spendWoods", "spendMoney", "spendDiamonds" }, host.events.Select(e => e.name));
        Assert.Empty(windows);
    }

    [Fact]
    public void Short_of_coins_the_exchange_is_offered_for_the_cost_and_nothing_is_paid()
    {
        game.money = 10;
        long? offered = null;
        bool? answer = null;
        StateContext.current.currencyExchange = new CurrencyExchangeSpy((cost, done) =>
        {
            offered = cost;
            done?.Invoke(true);
        });

        // The method returns false even though the exchange answers true at once. That answer
        // reaches the caller through the callback alone.
        Assert.False(GUtils.tryToBuyForMoney(400, EventSpendOn.Spend_BuyAction, paid => answer = paid));

        Assert.Equal(400, offered);
        Assert.True(answer);
        Assert.Equal(10, game.money);
        Assert.Contains(EconomyNames.SOUND_CLICK, host.sounds);
    }

    [Fact]
    public void Short_of_diamonds_the_open_panel_closes_the_currency_window_opens_on_tab_2_and_the_panel_returns_after_it()
    {
        var shop = new FakePanel(host.Game.Runtime, "Shop");
        shop.onShow();
        // Remembers that the shop stood on tab 3, the tab it must come back to after the window
        // closes.
        PanelTabsSpy.current().onOpenedTabOf = panel => ReferenceEquals(panel, shop) ? 3 : 0;
        int? result = null;

        Assert.False(GUtils.tryToBuyForDiamonds(5, EventSpendOn.Spend_BuyDigger, r => result = r));

        Assert.False(shop.isShowing);
        // Game time stands still while the currency window is open.
        Assert.Equal(0f, TAVUtils.getTimeScale());
        Assert.Equal(1, game.getDailyStuffValue(BadgeType.BadgeOpensDiamondsShop));
        var (tab, closed) = Assert.Single(windows);
        Assert.Equal(2, tab);
        // The caller hears nothing until the window closes, and then gets the window's own result
        // code.
        Assert.Null(result);

        closed(EconomyNames.DIALOG_CLOSE);

        Assert.Equal((shop, 3), ((FakePanel)reopened.Single().panel, reopened.Single().tab));
        Assert.True(shop.isShowing);
        Assert.Equal(EconomyNames.DIALOG_CLOSE, result);
        Assert.Equal(0, game.diamonds);
    }

    [Fact]
    public void A_diamond_buy_while_the_currency_window_is_open_only_switches_it_to_tab_2()
    {
        var window = new FakePanel(host.Game.Runtime, "DiamondsMoneyUI");
        window.onShow();
        CurrencyWindowSpy.current().onIsCurrencyWindow = panel => ReferenceEquals(panel, window);
        var selected = new List<int>();
        CurrencyWindowSpy.current().onSelectTab = selected.Add;

        Assert.False(GUtils.tryToBuyForDiamonds(5, EventSpendOn.Spend_BuyDigger, null));

        Assert.Equal(new[] { 2 }, selected);
        Assert.True(window.isShowing);
        Assert.Empty(windows);
        // The counter reads -1 here and 1 after a real opening, so merely switching tabs is not
        // counted.
        Assert.Equal(-1, game.getDailyStuffValue(BadgeType.BadgeOpensDiamondsShop));
    }

    [Theory]
    [InlineData(0, 10, 1)]
    [InlineData(100, 0, 2)]
    public void A_mixed_buy_opens_the_coin_tab_when_coins_are_short_else_the_diamond_tab(long coins, long diamonds, int expectedTab)
    {
        (game.money, game.diamonds) = (coins, diamonds);

        Assert.False(GUtils.tryToBuyForMoneyAndDiamonds(100, 10, EventSpendOn.Spend_BuyDigger, null));

        Assert.Equal(expectedTab, windows.Single().tab);
        Assert.Equal((coins, diamonds), (game.money, game.diamonds));
    }

    [Fact]
    public void Short_of_wood_the_window_opens_on_tab_1_and_a_tab_closes_with_its_parent()
    {
        var parent = new FakePanel(host.Game.Runtime, "City");
        var tab = new FakePanel(host.Game.Runtime, "CityTab", parent);
        parent.onShow();
        tab.onShow();

        Assert.False(GUtils.tryToBuyForWoods(5, EventSpendOn.Spend_BuildingBase, null));

        // The inner tab is the panel shown last, yet its parent is what closes and what is later
        // reopened.
        Assert.False(parent.isShowing);
        Assert.Equal(1, windows.Single().tab);
        windows.Single().closed(EconomyNames.DIALOG_OK);
        Assert.Same(parent, reopened.Single().panel);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Short_of_wood_or_of_coins_and_diamonds_a_running_game_scene_is_paused_first(bool wood, bool inGame)
    {
        var scene = FakeGameScene.install();
        var pauses = 0;
        scene.exists = () => inGame;
        scene.pause = () => pauses++;

        // Both kinds of purchase must pause a scene that exists. Without one there is no pause,
        // but the window still opens.
        Assert.False(wood
            ? GUtils.tryToBuyForWoods(5, EventSpendOn.Spend_BuildingBase, null)
            : GUtils.tryToBuyForMoneyAndDiamonds(100, 10, EventSpendOn.Spend_BuyDigger, null));

        Assert.Equal(inGame ? 1 : 0, pauses);
        Assert.Single(windows);
    }

    [Fact]
    public void Closing_and_reopening_without_a_panel_does_nothing()
    {
        // With nothing open, closeActivePanel gives null, and openLastActivePanel must accept that
        // null in turn.
        Assert.Null(GUtils.closeActivePanel());
        GUtils.openLastActivePanel(null, 2);
        Assert.Empty(reopened);
    }
}
