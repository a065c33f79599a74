/*
 * Follows a rewarded advert from the offer to its result. An offer that can show stops time and
 * keeps the caller's completion; the reward may come before or shortly after the close, so the
 * result is settled only when a short wait after the close is over. A paying offer then credits,
 * saves and counts before its popup opens and calls back when the popup closes, while a favour
 * calls back right after the wait. The constructor loads one advert, and a test that shows a
 * second must load it again.
 */
namespace Deepcrust.Game.Tests.Services.Adverts;

/// <summary>Rewarded adverts: when they count as watched, what the paying offers credit and when, and what the favours report.</summary>
public sealed class AdvertRewardTests : IDisposable
{
    private readonly AdvertHost host = new();

    public AdvertRewardTests() => host.network.loadRewarded();

    private RecordingRewardPopup popup => host.popup;

    public void Dispose() => host.Dispose();

    private ScriptedAdvertNetwork network => host.network;

    /// <summary>A listener that keeps what it heard.</summary>
    private sealed class Listener : RewardAdsInterface
    {
        public readonly List<bool> heard = new();
        public void onRewardedAdsIsUpdated(bool isAvailableRewardedAds) => heard.Add(isAvailableRewardedAds);
    }

    [Theory]
    [InlineData(-1, true)]    // the reward before the close
    [InlineData(50, true)]    // within 100 ms after it
    [InlineData(null, false)] // never
    public void A_reward_the_network_reports_before_or_within_100_ms_after_the_close_counts(int? rewardAfterCloseMs, bool paid)
    {
        var diamonds = host.Config.diamonds;
        bool? result = null;
        host.ads.onPlayDiamondsReward(8, AdsPlacements.RewardAds_Game, ok => result = ok);
        // The advert counts as open from the show on, before the network raises its opened event.
        Assert.True(host.ads.isAdsOpen());
        network.openRewarded();

        if (rewardAfterCloseMs == -1) network.grantReward();
        network.closeRewarded();
        // Null and -1 both fail this pattern, so only the late reward enters; ms is then 50, and
        // the game runs 0.05 s before the reward arrives.
        if (rewardAfterCloseMs is > 0 and var ms)
        {
            host.Run(ms / 1000f);
            // A close without a reward must not be decided yet, or the reward raised next would
            // come too late to be paid.
            Assert.Null(result);
            network.grantReward();
        }
        // Passes the 100 ms limit in each case: 120 ms after the close, or 50 + 120 = 170 ms with
        // the late reward.
        host.Run(0.12f);
        // A paid result is only called back here, when the popup closes.
        popup.closeAll();

        Assert.Equal(paid, result);
        Assert.False(host.ads.isAdsOpen());
        Assert.Equal(diamonds + (paid ? 8 : 0), host.Config.diamonds);
    }

    [Fact]
    public void Watched_diamonds_are_credited_and_saved_with_the_days_count_then_shown_and_their_icons_fly_when_the_popup_closes()
    {
        var saves = host.economy.App.saves;
        var diamonds = host.Config.diamonds;
        bool? result = null;
        host.ads.onPlayDiamondsReward(8, AdsPlacements.RewardAds_Game, ok => result = ok);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        network.grantReward();
        network.closeRewarded();
        host.Run(0.12f);

        Assert.Equal(diamonds + 8, host.Config.diamonds);
        // Compared as greater and not by a fixed number, so further saves on the way do not break
        // the test.
        Assert.True(host.economy.App.saves > saves);
        Assert.Equal(1, AdvertiseUtils.todayCountFor(AdvertiseUtils.ADS_REWARDS_DAILY));
        var shown = popup.shown.Single();
        // The diamonds are shown without the thank-you, unlike the wood from the tree.
        Assert.Equal((GameIds.Ico_Diamonds, 8L, false), (shown.items.Single().rewardType, shown.items.Single().toAdd, shown.thankYou));
        // While the popup is open the credit, the save and the day's count are done, but the
        // caller has no answer and no icon flies.
        Assert.Null(result);
        Assert.Empty(host.economy.flights);

        popup.closeAll();
        Assert.True(result);
        Assert.Equal((EconomyNames.ICON_DIAMOND, 8L, EconomyNames.TARGET_DIAMONDS), host.economy.flights.Single());
        var paid = host.economy.events.Single(e => e.name == "successRewardAds");
        Assert.Equal("R_Game", paid.parameters["placement"]);
        Assert.Equal(1, host.Config.adsWatched);
    }

    [Fact]
    public void An_advert_closed_before_its_end_gives_nothing_and_the_offer_comes_back_with_the_next_advert()
    {
        var diamonds = host.Config.diamonds;
        bool? result = null;
        host.ads.onPlayDiamondsReward(8, AdsPlacements.RewardAds_Game, ok => result = ok);
        // The advert on show is no longer available, so the offer is withdrawn until another is
        // loaded.
        Assert.False(host.ads.canOfferDiamondsAdvert());
        network.closeRewarded();
        host.Run(0.12f);

        Assert.False(result);
        Assert.Equal(diamonds, host.Config.diamonds);
        Assert.Empty(host.economy.flights);
        // An unfinished advert does not use up any of the day's cap.
        Assert.Equal(0, AdvertiseUtils.todayCountFor(AdvertiseUtils.ADS_REWARDS_DAILY));
        network.loadRewarded();
        Assert.True(host.ads.canOfferDiamondsAdvert());
    }

    [Fact]
    public void An_offer_without_a_loaded_advert_answers_false_at_once_and_the_listener_hears_when_one_comes()
    {
        // The constructor has loaded an advert, which must go before the offer can find none.
        network.unloadRewarded();
        var listener = new Listener();
        host.ads.clearAndAddRewardedListener(listener);
        bool? result = null;

        host.ads.onPlayStuckTeleport(ok => result = ok);

        Assert.False(result);
        Assert.Equal(0, network.rewardedShown);
        // The refused offer leaves a request running, and the network's availability event ends it
        // below.
        Assert.True(host.ads.mobileAds.isInTheMiddleOfRewardedRequest);
        // Just one false is heard between registering and the load, so the refused offer must not
        // add a second notice.
        Assert.Equal(new[] { false }, listener.heard);
        network.loadRewarded();
        Assert.Equal(new[] { false, true }, listener.heard);
        Assert.False(host.ads.mobileAds.isInTheMiddleOfRewardedRequest);
    }

    [Fact]
    public void Before_the_game_scene_has_started_no_rewarded_advert_is_offered_even_when_one_is_loaded()
    {
        // The network's own answer stays true; this flag alone withdraws the offers.
        TAVConst.isGameStarted = false;
        Assert.True(network.isRewardedVideoAvailable());
        Assert.False(host.ads.isRewardAdsAvailable());
        Assert.False(host.ads.canOfferDiamondsAdvert());
    }

    [Theory]
    [InlineData(AdvertiseUtils.ADS_REWARDS_DAILY)]
    [InlineData(AdvertiseUtils.ADS_CAN_SHOW_RESQUE_DIGGER)]
    [InlineData(AdvertiseUtils.ADS_CAN_SHOW_RESQUE_DIGGER_VIA_DIAMONDS)]
    [InlineData(AdvertiseUtils.ADS_DOUBLE_DAILY_REWARD_DIALOG)]
    public void An_offer_with_a_daily_cap_stops_at_it(string kind)
    {
        // The last arm serves the double daily reward, so a kind added to the data without an arm
        // of its own would quietly test that offer instead.
        bool offered() => kind switch
        {
            AdvertiseUtils.ADS_REWARDS_DAILY => host.ads.canOfferDiamondsAdvert(),
            AdvertiseUtils.ADS_CAN_SHOW_RESQUE_DIGGER => host.ads.canOfferRespawnAdvert(),
            AdvertiseUtils.ADS_CAN_SHOW_RESQUE_DIGGER_VIA_DIAMONDS => host.ads.canOfferRespawnForDiamonds(),
            _ => host.ads.canOfferDoubleDailyReward(),
        };
        // Builds one cap per kind in the order of KINDS: 1 for the kind under test and 99 for the
        // rest, so no other cap can cause the refusal.
        AdvertiseUtils.loadMaxValueDict(AdvertiseUtils.KINDS.Select(k => k == kind ? 1 : 99).ToArray());
        Assert.True(offered());

        // This kind is raised through the game's own method, which checks that it counts under the
        // right kind; the others are raised directly.
        if (kind == AdvertiseUtils.ADS_CAN_SHOW_RESQUE_DIGGER_VIA_DIAMONDS) host.ads.countRespawnForDiamonds();
        else AdvertiseUtils.incrementAdsFor(kind);

        Assert.False(offered());
    }

    /// <summary>
    /// Each row holds the method's name, whether it stops time even without an advert, the
    /// placement it reports and the kind it counts. A null kind means the test checks no count for
    /// it.
    /// </summary>
    public static TheoryData<string, bool, string, string?> Favours => new()
    {
        { nameof(GameAds.onPlayStuckTeleport), true, "R_StuckTeleport", null },
        { nameof(GameAds.onPlayChangeDigger), true, "R_ChangeDigger", null },
        { nameof(GameAds.onPlayRespawnUser), true, "R_Respawn", AdvertiseUtils.ADS_CAN_SHOW_RESQUE_DIGGER },
        { nameof(GameAds.onPlayGetBackItems), true, "R_Respawn", null },
        { nameof(GameAds.onPlayDoubleUpSellCoins), false, "R_DoubleUpMoney", AdvertiseUtils.ADS_DOUBLE_MONEY_REWARD },
        { nameof(GameAds.onPlayDoubleDailyReward), false, "R_DoubleUpDailyReward", AdvertiseUtils.ADS_DOUBLE_DAILY_REWARD_DIALOG },
    };

    [Theory]
    [MemberData(nameof(Favours))]
    public void A_watched_favour_calls_back_true_reports_its_placement_and_counts_its_kind(
        string offer, bool stopsTime, string placement, string? counted)
    {
        var diamonds = host.Config.diamonds;
        bool? result = null;
        // Binds the named method to this host's GameAds. CreateDelegate throws if a listed method
        // does not take a single Action<bool> and return nothing.
        var play = (Action<Action<bool>>)Delegate.CreateDelegate(typeof(Action<Action<bool>>), host.ads, offer);

        // Without an advert the offer ends at once; the favours of play have stopped time first.
        network.unloadRewarded();
        play(ok => result = ok);
        Assert.False(result);
        Assert.Equal(stopsTime ? 0f : 1f, TAVUtils.getTimeScale());
        // The refused favour may have left time stopped. Starting it again by hand makes the zero
        // checked below the work of the second, shown advert.
        TAVUtils.updateTime(1);

        network.loadRewarded();
        play(ok => result = ok);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        network.grantReward();
        network.closeRewarded();
        host.Run(0.12f);

        Assert.True(result);
        // A favour credits no currency itself; the caller acts on the true it gets.
        Assert.Equal(diamonds, host.Config.diamonds);
        Assert.Equal(placement, host.economy.events.Single(e => e.name == "successRewardAds").parameters["placement"]);
        if (counted != null) Assert.Equal(1, AdvertiseUtils.todayCountFor(counted));
    }

    [Fact]
    public void A_favour_that_fails_to_show_calls_back_false_once_and_grants_nothing()
    {
        var results = new List<bool>();
        // A list and not a single flag, so that a second call back would be noticed.
        host.ads.onPlayRespawnUser(results.Add);
        network.failRewardedShow();
        // A close that follows the failed show must not answer the caller again.
        network.closeRewarded();
        host.Run(0.12f);

        Assert.Equal(new[] { false }, results);
        Assert.Equal(0, AdvertiseUtils.todayCountFor(AdvertiseUtils.ADS_CAN_SHOW_RESQUE_DIGGER));
        Assert.DoesNotContain("successRewardAds", host.events);
    }
}
