/*
 * Plays the three-card reward dialog, DailyRewardGUI, from the deal to the credited prize. deal
 * opens it and collects each reported result in closed, so a test can see both how the dialog
 * ended and that it ended once. A click chooses a card, the other cards turn, and then the close
 * button comes; waiting or calling onClickMakeItFaster moves this along. The prize is credited on
 * closing, or earlier when the doubling advert is used. Tests read the balance just before that
 * step and compare it afterwards.
 */
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Rewards;

/// <summary>The pick-one-of-three card game: dealing, choosing, the others turning, and taking the reward once.</summary>
public sealed class RewardCardsTests : IDisposable
{
    private readonly PlayHost host = new();
    private readonly List<TAVDialogButtonType> closed = new();

    public RewardCardsTests()
    {
        // Seeded before any deal, because the kinds are drawn when the cards are dealt.
        TAVUtils.randomSource = new RandomSource(5);
    }

    public void Dispose() => host.Dispose();

    private DailyRewardGUI deal() => DailyRewardGUI.show3RandomRewards(r => closed.Add(r))!;

    /// <summary>
    /// The kind on the chosen card comes from a draw, so the balance to watch is picked while the
    /// test runs. Kinds outside the four named ones are counted as items by their id.
    /// </summary>
    private long amountOf(GameIds kind) => kind switch
    {
        GameIds.Ico_Coins => host.Config.money,
        GameIds.Ico_Diamonds => host.Config.diamonds,
        GameIds.Ico_Wood => host.Config.wood,
        GameIds.Ico_Exp => (long)host.Config.totalExp,
        _ => host.State.getActionNumberForId((int)kind),
    };

    [Fact]
    public void Three_face_down_cards_are_dealt_over_a_paused_game_with_kinds_drawn_for_each()
    {
        var cards = deal();

        Assert.True(cards.isShowing);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        Assert.Equal(TAVLoc.Get(PopupTexts.DAILY_REWARD_TITLE), cards.lTitle!.Text);
        Assert.Equal(3, cards.btnRewards.Length);
        // The kinds are fixed at the deal while the cards' texts are still empty, so what a card
        // will give is known before it shows.
        Assert.All(cards.rewardsTypes, t => Assert.NotNull(t));
        Assert.All(cards.btnRewards, c => Assert.Equal("", c.lText!.Text));
        Assert.All(cards.btnRewards, c => Assert.True(c.GetComponent<UIButton>()!.IsEnabled));
        Assert.False(cards.btnCloseDialog!.Node.ActiveSelf);
    }

    [Fact]
    public void The_chosen_card_shows_its_reward_the_others_turn_darkened_the_close_button_comes_and_taking_credits_once()
    {
        var cards = deal();
        // Read before the click, so that the turned card can be checked against what was dealt.
        var chosenKind = cards.rewardsTypes[1].gameID;

        cards.btnRewards[1].GetComponent<UIButton>()!.SimulateClick();

        // The chosen card is disabled along with the others, so a second click cannot change the
        // choice.
        Assert.All(cards.btnRewards, c => Assert.False(c.GetComponent<UIButton>()!.IsEnabled));
        host.Step(18); // 0.3 s
        // A step is a sixtieth of a second, and the steps add up: 18, then 27, then 39. A card
        // that has not turned has no amount yet.
        Assert.Null(cards.btnRewards[0].whatToAdd);
        host.Step(9); // 0.45 s: the others have turned
        Assert.Equal(chosenKind, cards.btnRewards[1].rewardsType);
        var reward = cards.btnRewards[1].whatToAdd;
        Assert.NotNull(reward);
        Assert.Equal("+" + GUtils.formatMoney(reward.toAdd), cards.btnRewards[1].lText!.Text);
        Assert.True(cards.btnRewards[0].objDarker!.ActiveSelf);
        Assert.False(cards.btnRewards[1].objDarker!.ActiveSelf);
        Assert.False(cards.btnCloseDialog!.Node.ActiveSelf);
        host.Step(12); // 0.65 s: every card shows what it held
        Assert.True(cards.btnCloseDialog.Node.ActiveSelf);
        Assert.All(cards.btnRewards, c => Assert.NotEqual("", c.lText!.Text));
        // The same object as before the last cards showed, so revealing them has not drawn the
        // chosen prize again.
        Assert.Same(reward, cards.btnRewards[1].whatToAdd);

        // Taken right before closing, so the difference measures the credit made by the closing
        // alone.
        var before = amountOf(chosenKind);
        var saves = host.App.saves;
        cards.onManuallyClickedClose();

        Assert.Equal(before + reward.toAdd, amountOf(chosenKind));
        Assert.True(host.App.saves > saves, "the reward was not saved when taken");
        // A second close while the first may still be under way must neither credit nor report
        // again.
        cards.onManuallyClickedClose();
        Assert.True(host.WaitUntil(() => closed.Count > 0 && !cards.isShowing, 500));
        Assert.Equal(new[] { TAVDialogButtonType.DialogOK }, closed);
        // Two more seconds would bring out a late second credit.
        host.Step(120);
        Assert.Equal(before + reward.toAdd, amountOf(chosenKind));
    }

    /// <summary>An advert manager that offers the doubling advert or not, and answers its play with the given outcome.</summary>
    private sealed class DoublingAdverts(bool offers, bool watched) : IDisplayAdverts
    {
        public int played;
        public bool canOfferDiamondsAdvert() => false;
        /// <summary>
        /// Adverts this test does not use still answer, so a caller waiting for the end is not left
        /// hanging.
        /// </summary>
        public void onPlayDiamondsReward(long amount, int placement, Action<bool> end) => end(false);
        public bool canOfferCutTree() => false;
        public void onPlayCutTreeReward(int fieldX, int fieldY, Action end) => end();
        public bool canOfferDoubleDailyReward() => offers;

        public void onPlayDoubleDailyReward(Action<bool> end)
        {
            played++;
            // The answer comes inside the call, so the test can check the credit as soon as the
            // click returns.
            end(watched);
        }
    }

    /// <summary>Cards dealt with coins on every card, one chosen and every card turned.</summary>
    private DailyRewardGUI chooseCoins(IDisplayAdverts adverts)
    {
        // Set before the deal, so the dialog meets this manager at whatever point it asks for an
        // offer.
        host.Game.Context.screens.adverts = adverts;
        var cards = deal();
        // The dealt kinds are replaced before the click, which works because a card takes its kind
        // when it turns. With coins on every card the prize shows up in one known balance.
        for (var i = 0; i < cards.rewardsTypes.Length; i++) cards.rewardsTypes[i] = new RandomRewardsData(GameIds.Ico_Coins);
        cards.btnRewards[1].GetComponent<UIButton>()!.SimulateClick();
        cards.onClickMakeItFaster();
        return cards;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_double_offer_shows_after_the_turn_only_while_an_advert_can_double_the_prize(bool offers, bool shown)
    {
        var cards = chooseCoins(new DoublingAdverts(offers, true));
        Assert.Equal(shown, cards.parentDoubleAds!.ActiveSelf);
        // An advert on offer is not enough: with doubling disallowed, opening the reward again
        // must hide the offer.
        cards.allowToDouble = false;
        cards._openRewardWithPos();
        Assert.False(cards.parentDoubleAds.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_watched_double_advert_credits_twice_the_prize_at_once_and_shows_it_with_thanks_a_failed_one_takes_it_once(bool watched, int times)
    {
        var adverts = new DoublingAdverts(true, watched);
        var cards = chooseCoins(adverts);
        // The first hurry, in chooseCoins, turned the other cards; this one finishes the sequence.
        cards.onClickMakeItFaster();
        // Read before the advert, so the result is measured against the single prize: for 1000
        // coins, 2000 when watched and 1000 when not.
        var prize = cards.btnRewards[1].whatToAdd!.toAdd;
        var before = host.Config.money;

        cards.onClickedDoubleAds();

        Assert.Equal(1, adverts.played);
        Assert.False(cards.parentDoubleAds!.ActiveSelf);
        Assert.Equal(before + times * prize, host.Config.money);
        host.Game.Host.RunFor(0.2f);
        var popup = GlobalRewardAchieveGUI.isActiveGlobalRewardUI();
        Assert.Equal(watched, popup);
        if (watched)
        {
            // While the thanks popup is open the card dialog has not reported its end; that
            // follows once the popup is closed.
            Assert.Empty(closed);
            var shown = (GlobalRewardAchieveGUI)TAVGuiPanelInterface.findUI(GlobalRewardAchieveGUI.TEMPLATE)!;
            Assert.True(shown.doubledTitle!.ActiveSelf);
            Assert.True(shown.lSupportText!.ActiveSelf);
            // Single also fails if the popup lists more than one item, such as the prize and its
            // double apart.
            Assert.Equal(times * prize, shown.itemsToShow.Single().toAdd);
            shown.onClickClose();
        }
        Assert.True(host.WaitUntil(() => closed.Count > 0, 500));
        Assert.Equal(new[] { TAVDialogButtonType.DialogOK }, closed);
        // Checked again after the end, since neither closing the popup nor ending the dialog may
        // credit the prize once more.
        Assert.Equal(before + times * prize, host.Config.money);
    }

    [Fact]
    public void A_tap_on_the_skip_layer_turns_the_others_at_once()
    {
        var cards = deal();
        cards.btnRewards[0].GetComponent<UIButton>()!.SimulateClick();
        Assert.True(cards.skipableParent!.ActiveSelf);

        cards.onClickMakeItFaster();
        Assert.NotNull(cards.btnRewards[0].whatToAdd);
        Assert.True(cards.btnRewards[2].objDarker!.ActiveSelf);
        // Each call skips one stage: the first turned the other cards, this one brings the close
        // button.
        cards.onClickMakeItFaster();
        Assert.True(cards.btnCloseDialog!.Node.ActiveSelf);
    }

    [Fact]
    public void Closing_without_a_chosen_card_takes_nothing_and_reports_close()
    {
        var cards = deal();
        var before = (host.Config.money, host.Config.diamonds, host.Config.wood, host.Config.totalExp);

        // The close button is hidden at this stage, so its handler is called directly. The result
        // is DialogClose, where a taken prize gives DialogOK.
        cards.onManuallyClickedClose();

        Assert.True(host.WaitUntil(() => closed.Count > 0, 500));
        Assert.Equal(new[] { TAVDialogButtonType.DialogClose }, closed);
        Assert.Equal(before, (host.Config.money, host.Config.diamonds, host.Config.wood, host.Config.totalExp));
    }

    [Fact]
    public void After_a_disarmed_mine_the_cards_are_the_three_random_rewards_and_their_close_lets_the_dig_go_on()
    {
        var done = 0;
        host.Play.randomRewards.show3RandomRewards(() => done++);
        // This way in returns no panel, so the dialog is found by its template, and its end is
        // seen through the counter and not through closed.
        var cards = (DailyRewardGUI)TAVGuiPanelInterface.findUI(DailyRewardGUI.TEMPLATE)!;
        cards.btnRewards[2].GetComponent<UIButton>()!.SimulateClick();
        cards.onClickMakeItFaster();
        cards.onClickMakeItFaster();

        cards.onManuallyClickedClose();

        Assert.True(host.WaitUntil(() => done == 1, 500));
    }
}
