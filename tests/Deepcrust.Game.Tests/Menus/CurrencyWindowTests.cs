/*
 * Checks the currency window from its opening to its closing against a running test host. The
 * tests open it through openOn, which asks the currency window rules for a tab and then takes the
 * showing window from GemsGUI.create. They press packs through pack or the free diamonds button,
 * and read the result from the host's config, save count, events and the reward popup. Balances,
 * cool-downs and the advert source are set before the window opens, because the pages are checked
 * as they look on showing. Steps that need time run through host.Step, which advances frames.
 */
using Deepcrust.Game.Tests.State.Economy;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Menus;

/// <summary>The currency window: its tabs as its openers choose them, the coin packs and their cool-downs, and how it closes.</summary>
public sealed class CurrencyWindowTests : IDisposable
{
    private readonly EconomyHost host = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so the host and the settings table are set up
    /// again before every one.
    /// </summary>
    public CurrencyWindowTests()
    {
        DataTablesLoader.loadRemoteSettingsInfo(TAVBaseAbstract.data!);
    }

    public void Dispose() => host.Dispose();

    private GameConfig game => host.Config;

    /// <summary>
    /// The window comes from GemsGUI.create after the rules have opened it, so the helper also
    /// proves that the opener's route shows it. Without a list, the closing callback does nothing.
    /// </summary>
    private static GemsGUI openOn(int tab, List<TAVDialogButtonType>? closed = null)
    {
        UIContext.current.currencyWindow.open(tab, r => closed?.Add(r));
        var window = GemsGUI.create()!;
        Assert.True(window.isShowing);
        return window;
    }

    /// <summary>
    /// Counts packs from zero: 0 is the free one, 1 costs 14 diamonds and 2 costs 18.
    /// </summary>
    private static BtnPacksScript pack(GemsGUI window, int k) => ((GemsPacksPage)window.getTab(GemsGUI.TAB_PACKS)!).packs[k];

    [Fact]
    public void The_window_opens_on_the_tab_asked_for_and_the_rules_see_it_and_its_tabs_as_the_currency_window()
    {
        var window = openOn(GemsGUI.TAB_DIAMONDS);
        var rules = StateContext.current.currencyWindow;

        Assert.True(window.getTab(GemsGUI.TAB_DIAMONDS)!.isShowing);
        Assert.False(window.getTab(GemsGUI.TAB_PACKS)!.isShowing);
        Assert.True(rules.isCurrencyWindow(TAVBaseAbstract.getActivePanel()));
        Assert.True(rules.isCurrencyWindow(window.getTab(GemsGUI.TAB_PACKS)));
        Assert.False(rules.isCurrencyWindow(new FakePanel(host.Game.Runtime)));

        // The switch goes through the rules and not the window, so it also proves that they act on
        // the window now open.
        rules.selectTab(GemsGUI.TAB_PACKS);

        Assert.True(window.getTab(GemsGUI.TAB_PACKS)!.isShowing);
        Assert.False(window.getTab(GemsGUI.TAB_DIAMONDS)!.isShowing);
        Assert.Equal(new[] { "x 2000", "x 2000", "x 4000" }, Enumerable.Range(0, 3).Select(k => pack(window, k).lToAdd!.Text));
        Assert.Equal(new[] { "0", "14", "18" }, Enumerable.Range(0, 3).Select(k => pack(window, k).icoValue!.lValue!.Text));
    }

    [Fact]
    public void A_panel_the_window_was_opened_over_comes_back_on_the_tab_it_showed()
    {
        var tabs = StateContext.current.panelTabs;
        var window = openOn(GemsGUI.TAB_DIAMONDS);
        Assert.Equal(GemsGUI.TAB_DIAMONDS, tabs.openedTabOf(window));
        // A panel that is not the currency window has no tab to remember and answers 0.
        Assert.Equal(0, tabs.openedTabOf(new FakePanel(host.Game.Runtime)));
        // The window is hidden first, so openOnTab has to show it again as well as change its tab.
        window.onHide();

        tabs.openOnTab(window, GemsGUI.TAB_PACKS);

        Assert.True(window.isShowing);
        Assert.True(window.getTab(GemsGUI.TAB_PACKS)!.isShowing);
        Assert.Same(window, TAVBaseAbstract.getActivePanel());
    }

    /// <summary>
    /// Pack 1 costs 14, so a balance of exactly 14 is enough and leaves 0. Pack 2 costs 18, so 20
    /// leaves 2.
    /// </summary>
    [Theory]
    [InlineData(1, 14L, 0L, 2000L)]
    [InlineData(2, 20L, 2L, 4000L)]
    public void A_pack_takes_its_diamonds_and_gives_its_coins_in_one_save_and_shows_them_in_the_reward_popup(int k, long diamonds, long left, long coins)
    {
        (game.money, game.diamonds) = (500, diamonds);
        var window = openOn(GemsGUI.TAB_PACKS);
        // Read after the window has opened, so that only saves made by the purchase are counted.
        var saves = host.App.saves;

        pack(window, k).onClickedButton();

        Assert.Equal((500 + coins, left), (game.money, game.diamonds));
        Assert.Equal(saves + 1, host.App.saves);
        var popup = GlobalRewardAchieveGUI.create()!;
        Assert.True(popup.isShowing);
        Assert.Equal(coins, popup.itemsToShow.Single().toAdd);
        Assert.Equal(GameIds.Ico_Coins, popup.itemsToShow.Single().rewardType);
        Assert.Contains(host.events, e => e.name == "earnMoney" && (string?)e.parameters["earnOn"] == "diamond_to_gold");
    }

    [Fact]
    public void The_selected_tab_keeps_its_look_through_a_reward_popup_and_the_pointer_passing_over_it()
    {
        var window = openOn(GemsGUI.TAB_PACKS);
        var bar = (TovanTabBarProvider)window.tabBar!;
        var coins = (CurrencyTabButton)bar.tabButtons[GemsGUI.TAB_PACKS]!;
        var diamonds = (CurrencyTabButton)bar.tabButtons[GemsGUI.TAB_DIAMONDS]!;
        // A tab's look is judged by its picture frame alone, so a button state change that swaps
        // the frame would show here.
        bool lit(CurrencyTabButton tab) => tab.picture!.Frame == PanelKit.sprite("tab_on");
        Assert.True(lit(coins));
        Assert.False(lit(diamonds));

        pack(window, 0).onClickedButton();
        var popup = GlobalRewardAchieveGUI.create()!;
        Assert.True(popup.isShowing);
        // The popup lies over the tabs: the pointer leaves them, and they go back to their normal state.
        var button = coins.GetComponent<Deepcrust.Engine.UI.UIButton>()!;
        button.SetState(Deepcrust.Engine.UI.UIButtonState.Hover, true);
        button.SetState(Deepcrust.Engine.UI.UIButtonState.Normal, true);
        popup.onClickClose();
        // The frames let the popup close and the buttons settle before the look is read again.
        host.Step(30);

        Assert.True(lit(coins));
        Assert.False(lit(diamonds));
    }

    /// <summary>
    /// At level 5 the free pack gives 3200 coins, so three takes make 9600. With no diamonds held,
    /// each take must cost nothing, and none may start a cool-down that blocks the next.
    /// </summary>
    [Fact]
    public void The_free_pack_can_be_taken_again_and_again_and_each_time_adds_its_coins()
    {
        (game.money, game.diamonds, game.userLevel) = (0, 0, 5);
        var window = openOn(GemsGUI.TAB_PACKS);

        for (var i = 0; i < 3; i++) pack(window, 0).onClickedButton();

        Assert.Equal((9600L, 0L), (game.money, game.diamonds));
    }

    /// <summary>
    /// 13 diamonds is one short of the 14 that pack 1 costs, the nearest balance that must be
    /// refused.
    /// </summary>
    [Fact]
    public void A_pack_without_the_diamonds_turns_the_window_to_its_diamonds_tab_and_changes_nothing()
    {
        (game.money, game.diamonds) = (500, 13);
        var window = openOn(GemsGUI.TAB_PACKS);

        pack(window, 1).onClickedButton();

        Assert.Equal((500L, 13L), (game.money, game.diamonds));
        Assert.True(window.getTab(GemsGUI.TAB_DIAMONDS)!.isShowing);
        Assert.False(GlobalRewardAchieveGUI.isActiveGlobalRewardUI());
    }

    [Fact]
    public void A_saved_cool_down_hides_the_buy_button_behind_a_countdown_until_it_ends()
    {
        // 100 diamonds would pay for pack 2, so only the cool-down can be what stops the click
        // below.
        game.diamonds = 100;
        // The cool-down is stored before the window opens, and belongs to pack 2 only: pack 1
        // keeps its buy button.
        game.incrementDailyStuffAsDate(BadgeType.BadgeDiamonds2, 3);
        var window = openOn(GemsGUI.TAB_PACKS);
        var cooling = pack(window, 2);

        Assert.False(cooling.btnClaimParent!.ActiveSelf);
        Assert.True(cooling.timerScript!.Node.ActiveSelf);
        Assert.True(pack(window, 1).btnClaimParent!.ActiveSelf);
        cooling.onClickedButton();
        Assert.Equal(100L, game.diamonds);

        // Moving the clock runs no frames. The 300 steps after it give the countdown the chance to
        // see that its time is over and to bring the button back.
        host.Game.Clock.Advance(TimeSpan.FromSeconds(4));
        host.Step(60 * 5);

        Assert.True(cooling.btnClaimParent.ActiveSelf);
        Assert.False(cooling.timerScript.Node.ActiveSelf);
    }

    [Fact]
    public void Closing_saves_and_tells_the_opener_while_close_and_play_with_the_back_button_only_resumes_play()
    {
        var closed = new List<TAVDialogButtonType>();
        var window = openOn(GemsGUI.TAB_PACKS, closed);
        var saves = host.App.saves;

        // Opened without the back button, the window treats this call as a full close: it saves
        // once and answers DialogClose.
        window.onCloseDialogAndPlay();
        host.Step(10);

        Assert.False(window.isShowing);
        Assert.Equal(new[] { TAVDialogButtonType.DialogClose }, closed);
        Assert.Equal(saves + 1, host.App.saves);

        closed.Clear();
        // The delegate is set again so that the empty list at the end proves it was not called,
        // rather than that none was there.
        window.setDelegate(r => closed.Add(r)).openTab(GemsGUI.TAB_DIAMONDS);
        window.onShowWithBack();
        Assert.True(window.btnBack!.ActiveSelf);
        saves = host.App.saves;
        // Time is stopped here so that the scale of 1 at the end can only come from the close.
        TAVUtils.updateTime(0);

        window.onCloseDialogAndPlay();
        host.Step(10);

        Assert.False(window.isShowing);
        Assert.Empty(closed);
        Assert.Equal(saves, host.App.saves);
        Assert.Equal(1f, TAVUtils.getTimeScale());
    }

    [Fact]
    public void The_free_diamonds_button_is_grey_and_takes_no_tap_while_no_advert_can_be_offered_and_lights_up_when_one_can()
    {
        var adverts = new OfferedAdverts();
        // The fake goes in before the window opens, so the offer's first look already follows its
        // answer, which starts as false.
        ScreensContext.current.adverts = adverts;
        var window = openOn(GemsGUI.TAB_DIAMONDS);
        var offer = ((GemsDiamondsPage)window.getTab(GemsGUI.TAB_DIAMONDS)!).freeDiamonds!;
        var button = offer.btnClaim!;
        var face = button.GetComponent<Deepcrust.Engine.UI.UISprite>()!;
        host.Step(30);

        Assert.Equal(PanelKit.sprite("button_grey"), face.Frame);
        Assert.True(button.icoButton!.Alpha < 1f);
        button.simulateClick();
        Assert.Equal(0, adverts.played);

        // The tab is left and shown again after the answer changes, so the blue look is checked on
        // a fresh showing of the tab.
        adverts.available = true;
        window.selectTab(GemsGUI.TAB_PACKS);
        window.selectTab(GemsGUI.TAB_DIAMONDS);
        host.Step(30);
        Assert.Equal(PanelKit.sprite("button_blue"), face.Frame);
        Assert.Equal(1f, button.icoButton.Alpha);
        button.simulateClick();
        Assert.Equal(1, adverts.played);
    }

    private sealed class OfferedAdverts : IDisplayAdverts
    {
        public bool available;
        public int played;

        public bool canOfferDiamondsAdvert() => available;

        /// <summary>
        /// Counts the request and ends the advert at once with false, so a test can count taps
        /// without waiting.
        /// </summary>
        public void onPlayDiamondsReward(long amount, int placement, Action<bool> end)
        {
            played++;
            end(false);
        }

        public bool canOfferCutTree() => false;

        public void onPlayCutTreeReward(int fieldX, int fieldY, Action end) => end();

        public bool canOfferDoubleDailyReward() => false;

        public void onPlayDoubleDailyReward(Action<bool> end) => end(false);
    }

    /// <summary>
    /// The card stands at -90 degrees, edge-on to the viewer, and turns to 0. With the time scale
    /// at 0, the turn must not depend on scaled game time.
    /// </summary>
    [Fact]
    public void The_free_diamonds_offer_waits_edge_on_and_flips_open_shortly_after_its_tab_shows_even_in_a_paused_game()
    {
        TAVUtils.updateTime(0);
        var window = openOn(GemsGUI.TAB_DIAMONDS);
        var offer = ((GemsDiamondsPage)window.getTab(GemsGUI.TAB_DIAMONDS)!).freeDiamonds!;
        var card = offer.mainInsideObj!;
        host.Step();
        Assert.Equal(-90f, card.YRotation);

        // Sixteen frames after showing, the card must still be waiting. Sixty more are enough for
        // the wait and the turn together.
        host.Step(15);
        Assert.Equal(-90f, card.YRotation);

        host.Step(60);
        // Compared to one decimal place, since the turn may end a rounding error away from 0.
        Assert.Equal(0f, card.YRotation, 1);

        // Leaving the tab sets the card edge-on again, ready to flip at the next showing.
        window.selectTab(GemsGUI.TAB_PACKS);
        host.Step();
        Assert.Equal(-90f, card.YRotation);
    }

    [Fact]
    public void The_free_diamonds_offer_is_greyed_while_no_advert_is_loaded_and_at_the_days_cap_and_open_between()
    {
        var window = openOn(GemsGUI.TAB_DIAMONDS);
        var offer = ((GemsDiamondsPage)window.getTab(GemsGUI.TAB_DIAMONDS)!).freeDiamonds!;
        // Both parts are needed: at the day's cap the button stays active and only its collider is
        // off.
        bool open() => offer.btnClaim!.Node.ActiveSelf && offer.btnClaim.GetComponent<Deepcrust.Engine.UI.UICollider>()!.Enabled;
        Assert.False(open());

        TAVConst.isGameStarted = true;
        GameAds.get().initAds();
        host.Step(15);
        // The offer is refreshed by hand after each change so that it reads the advert state anew.
        offer.refresh();
        Assert.True(open());
        Assert.Equal("x 8", offer.lToAdd!.Text);

        // A first limit of 1 is reached by the single increment below, while the limits of 99 stay
        // out of reach.
        AdvertiseUtils.loadMaxValueDict(new[] { 1, 99, 99, 99, 99, 99, 99, 99 });
        AdvertiseUtils.incrementAdsFor(AdvertiseUtils.ADS_REWARDS_DAILY);
        offer.refresh();
        Assert.True(offer.btnClaim!.Node.ActiveSelf);
        Assert.False(open());
    }
}
