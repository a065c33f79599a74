/*
 * Drives the game's interstitials through an AdvertHost and its scripted network, so each test
 * decides when time passes and when an advert opens, closes or fails. endsAtOnce asks for one and
 * reports whether the completion already ran: true means refused, false means an advert is now
 * pending. A pending advert has to be finished with closeShown before the next can show, because
 * showing uses up the loaded one. The tests combine these two with clock steps and read the
 * network's shown count as the proof.
 */
namespace Deepcrust.Game.Tests.Services.Adverts;

/// <summary>When interstitials may show: the first minutes of a fresh install, the ten seconds between adverts, and the day's cap.</summary>
public sealed class AdvertPacingTests : IDisposable
{
    private readonly AdvertHost host = new();

    public void Dispose() => host.Dispose();

    private ScriptedAdvertNetwork network => host.network;

    /// <summary>Asks for an interstitial as its caller does and answers whether it ended at once (none shown).</summary>
    private bool endsAtOnce(int placement)
    {
        // Read straight after the call, so a completion that only comes when the advert closes
        // still counts as false here.
        var ended = false;
        if (placement == AdsPlacements.InterstitialAds_Dead) host.ads.showDeadGameAds(() => ended = true);
        else GC.showGameAds(placement, () => ended = true);
        return ended;
    }

    /// <summary>The interstitial on screen closes, and the network loads the next one.</summary>
    private void closeShown()
    {
        // The close ends the pending advert first. The new request is then answered through the
        // main queue, so without the extra frame the network would have no interstitial ready for
        // the next call.
        network.openInterstitial();
        network.closeInterstitial();
        host.ads.requestInterstitialAds();
        host.Step();
    }

    [Fact]
    public void In_the_first_five_minutes_of_a_fresh_install_no_interstitial_shows_and_the_first_one_after_ends_the_first_open()
    {
        TAVConst.isFirstOpen = true;
        // The five minutes count from this moment: at 299 s both placements are still refused, and
        // one more second makes 300, where the advert shows.
        TAVBaseAbstract.currentSessionStartTime = TAVUtils.getTimeInSecondsAsInt();
        // An advert is ready from the start, so the refusals below come from the pacing and not
        // from an empty network.
        Assert.True(host.ads.isInterstitialAdsAvailable());

        Assert.True(endsAtOnce(AdsPlacements.InterstitialAds_Dead));
        Assert.True(endsAtOnce(AdsPlacements.MANUAL_SAVE));
        host.Advance(TimeSpan.FromSeconds(299));
        Assert.True(endsAtOnce(AdsPlacements.InterstitialAds_Dead));
        Assert.True(endsAtOnce(AdsPlacements.MANUAL_SAVE));
        Assert.Equal(0, network.interstitialsShown);
        Assert.True(TAVConst.isFirstOpen);

        host.Advance(TimeSpan.FromSeconds(1));
        var ended = false;
        host.ads.showDeadGameAds(() => ended = true);

        Assert.Equal(1, network.interstitialsShown);
        Assert.False(TAVConst.isFirstOpen);
        Assert.False(ended);
        // Time is already stopped by the show, before the network reports the advert as open, and
        // the completion waits for the close.
        Assert.Equal(0f, TAVUtils.getTimeScale());
        network.openInterstitial();
        network.closeInterstitial();
        Assert.True(ended);
    }

    /// <summary>
    /// The limit is inclusive: 9999 ms after the close is refused and 10000 ms shows, while the
    /// save and the death pass after only 1000 ms.
    /// </summary>
    [Theory]
    [InlineData(AdsPlacements.InterstitialAds_Game, 9999, false)]
    [InlineData(AdsPlacements.InterstitialAds_Game, 10000, true)]
    [InlineData(AdsPlacements.MANUAL_SAVE, 1000, true)]
    [InlineData(AdsPlacements.InterstitialAds_Dead, 1000, true)]
    public void After_an_advert_closed_an_interstitial_waits_ten_seconds_but_the_manual_save_and_the_death_do_not(int placement, int msLater, bool shows)
    {
        Assert.False(endsAtOnce(AdsPlacements.InterstitialAds_Game));
        closeShown();

        host.Advance(TimeSpan.FromMilliseconds(msLater));

        Assert.Equal(!shows, endsAtOnce(placement));
        // The first advert is in the count too, so a refused second request leaves it at 1.
        Assert.Equal(shows ? 2 : 1, network.interstitialsShown);
        if (!shows) Assert.Contains("Showing ads too early: 9999", host.economy.Game.LogBuffer);
    }

    [Fact]
    public void The_first_spaced_interstitial_of_a_run_counts_the_last_advert_as_two_minutes_ago()
    {
        Assert.Equal(GameAds.FIRST_QUERY_MS, host.ads.getTimeInMsSinceLastShow());
        host.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(GameAds.FIRST_QUERY_MS + 1000, host.ads.getTimeInMsSinceLastShow());
    }

    [Fact]
    public void A_rewarded_advert_closed_just_now_holds_back_the_next_interstitial_too()
    {
        network.loadRewarded();
        host.ads.onPlayStuckTeleport(_ => { });
        network.closeRewarded();
        // Runs past the 100 ms during which a late reward is still accepted, so the rewarded
        // advert is settled. The five seconds that follow stay below the ten.
        host.Run(0.15f);
        host.Advance(TimeSpan.FromSeconds(5));

        Assert.True(endsAtOnce(AdsPlacements.InterstitialAds_Game));
        Assert.Equal(0, network.interstitialsShown);
    }

    [Fact]
    public void The_days_interstitials_stop_at_the_cap_the_death_is_not_capped_and_opened_ones_are_counted()
    {
        // One cap per kind, in the order of AdvertiseUtils.KINDS. The single 1 limits the daily
        // interstitials, and 99 keeps the other kinds out of the way.
        AdvertiseUtils.loadMaxValueDict(new[] { 99, 99, 99, 99, 99, 99, 1, 99 });
        Assert.False(endsAtOnce(AdsPlacements.MANUAL_SAVE));
        closeShown();
        // The count rises through the opened event that closeShown raises, so the save below
        // already meets a full cap of 1.
        Assert.Equal(1, AdvertiseUtils.todayCountFor(AdvertiseUtils.ADS_INTERSTITIAL_DAILY));

        Assert.True(endsAtOnce(AdsPlacements.MANUAL_SAVE));
        Assert.False(endsAtOnce(AdsPlacements.InterstitialAds_Dead));
        Assert.Equal(2, network.interstitialsShown);
    }

    [Fact]
    public void While_an_interstitial_is_on_its_way_a_second_one_ends_at_once()
    {
        var first = false;
        GC.showGameAds(AdsPlacements.MANUAL_SAVE, () => first = true);
        Assert.True(host.ads.adsIsLoading);

        // Even the death, which skips the ten seconds, is refused while another advert is pending,
        // and the first caller's completion stays untouched.
        Assert.True(endsAtOnce(AdsPlacements.InterstitialAds_Dead));
        Assert.False(first);
        // A failed show has to run the completion and clear the loading state as a close would;
        // otherwise the caller would wait on and later requests would be refused.
        network.failInterstitialShow();
        Assert.True(first);
        Assert.False(host.ads.adsIsLoading);
    }

    [Fact]
    public void Without_an_interstitial_ready_one_is_asked_for_and_the_caller_goes_on_at_once()
    {
        network.interstitialIsReady = false;
        // Both the network and the game's own status must say there is none, so that the request
        // below is what starts the load.
        host.ads.mobileAds.requestingStatus[0] = AdsRequestingStatus.REQUEST_NOT_AVAILABLE;

        Assert.True(endsAtOnce(AdsPlacements.InterstitialAds_Dead));

        Assert.Contains("Need to request interstitial ads for placement: 53", host.economy.Game.LogBuffer);
        Assert.Equal(AdsRequestingStatus.REQUEST_IN_PROGRESS, host.ads.mobileAds.requestingStatus[0]);
        // The status changes within the call, but the load is answered a frame later.
        host.Step();
        Assert.True(host.ads.isInterstitialAdsAvailable());
    }
}
