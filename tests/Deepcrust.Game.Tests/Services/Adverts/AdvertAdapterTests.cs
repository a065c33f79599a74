/*
 * Checks how the advert manager and its adapter drive a scripted network. The host is built
 * without starting the adverts, so each test sets consent, ids or failures first and then calls
 * initAds. The first interstitial request follows 150 ms later, which is why tests run 0.2 s
 * before they look at it. Network answers arrive while frames are stepped, and the events that
 * come of them are read from the economy host's recorded analytics.
 */
using System.Globalization;

namespace Deepcrust.Game.Tests.Services.Adverts;

/// <summary>The mediation adapter: its start-up, the interstitial slot and its retries, and the events it turns into analytics.</summary>
public sealed class AdvertAdapterTests : IDisposable
{
    private readonly AdvertHost host = new(start: false);

    public void Dispose() => host.Dispose();

    private ScriptedAdvertNetwork network => host.network;
    private IronSourceAds adapter => host.ads.mobileAds;

    [Fact]
    public void Before_it_starts_nothing_is_available_and_requests_do_nothing()
    {
        // The network has a rewarded advert loaded, yet the adapter must not offer it before the
        // start.
        network.loadRewarded();
        host.ads.requestAdverts();
        host.Step(3);
        Assert.False(host.ads.isRewardAdsAvailable());
        Assert.Equal(0, network.interstitialLoads);
    }

    [Fact]
    public void The_start_gives_the_consent_and_the_players_id_and_asks_for_an_interstitial_150_ms_later()
    {
        // Consent and player id are set before initAds because the start hands them to the
        // network.
        TAVBaseAbstract.settingsStore.SetInt("adsTracking", 1);
        TAVBaseAbstract.userUniqueID = "player-7";
        host.ads.initAds();
        Assert.True(network.started && network.consent);
        Assert.Equal("player-7", network.userId);
        Assert.Equal(0, network.interstitialLoads);

        host.Run(0.2f);

        Assert.Equal(1, network.interstitialLoads);
        Assert.True(host.ads.isInterstitialAdsAvailable());
    }

    [Fact]
    public void A_failed_load_is_asked_again_as_each_answer_comes_one_frame_later()
    {
        network.failLoads = true;
        host.ads.initAds();
        host.Run(0.2f);
        // Retries have already been running since the 150 ms mark, so later counts are compared
        // with this value instead of a fixed number.
        var loads = network.interstitialLoads;

        host.Step();
        // Each failed answer triggers the next request, one per frame: one step adds one load, and
        // three more make four.
        Assert.Equal(loads + 1, network.interstitialLoads);
        host.Step(3);
        Assert.Equal(loads + 4, network.interstitialLoads);

        network.failLoads = false;
        // Two frames are enough for a retry to be asked and answered well; after that the count
        // must stop growing.
        host.Step(2);
        Assert.True(host.ads.isInterstitialAdsAvailable());
        var settled = network.interstitialLoads;
        host.Step(3);
        Assert.Equal(settled, network.interstitialLoads);
    }

    [Fact]
    public void Asking_for_an_interstitial_while_one_loads_or_is_ready_does_nothing()
    {
        host.ads.initAds();
        host.Run(0.15f);
        // The delayed request falls due at about 0.15 s. Asking here leaves one load in flight
        // whether or not that request has just gone out, and the count is taken afterwards.
        adapter.requestInterstitialAds();
        var loads = network.interstitialLoads;
        Assert.Equal(AdsRequestingStatus.REQUEST_IN_PROGRESS, adapter.requestingStatus[0]);
        // The request goes through the manager this time and must be dropped in both states, first
        // while loading and, one frame later, while an advert is ready.
        host.ads.requestInterstitialAds();
        Assert.Equal(loads, network.interstitialLoads);
        host.Step();
        Assert.Equal(AdsRequestingStatus.REQUEST_AVAILABLE, adapter.requestingStatus[0]);
        host.ads.requestInterstitialAds();
        Assert.Equal(loads, network.interstitialLoads);
    }

    /// <summary>
    /// Only the first placement has a reported name here; the other two fall back to Unknown but
    /// are still counted.
    /// </summary>
    [Theory]
    [InlineData(AdsPlacements.InterstitialAds_Dead, "D_Game")]
    [InlineData(AdsPlacements.MANUAL_SAVE, "Unknown")]
    [InlineData(0, "Unknown")]
    public void An_opened_interstitial_is_reported_under_its_placement_and_counted_for_the_day(int placement, string name)
    {
        host.ads.initAds();
        host.Run(0.2f);
        host.ads.showGameAds(placement, () => { }, true);
        network.openInterstitial();

        // Single also proves that one opening sends one event.
        Assert.Equal(name, host.economy.events.Single(e => e.name == "successInterstitialAds").parameters["placement"]);
        Assert.Equal(1, AdvertiseUtils.todayCountFor(AdvertiseUtils.ADS_INTERSTITIAL_DAILY));
        Assert.Equal(1, adapter.counterInterstitialAds);
        network.closeInterstitial();
        // Read right after closing, before another frame can ask for the next interstitial.
        Assert.Equal(AdsRequestingStatus.REQUEST_NOT_AVAILABLE, adapter.requestingStatus[0]);
    }

    [Theory]
    [InlineData("de-DE", 0.5, "0,5")]
    [InlineData("en-US", 0.0125, "0.0125")]
    [InlineData("de-DE", null, "")]
    public void An_impression_reports_its_revenue_in_the_devices_number_format_and_none_as_an_empty_text(string culture, double? revenue, string value)
    {
        host.ads.initAds();
        // The culture is changed for the running thread, so it is put back in a finally block;
        // otherwise a failure would carry the German format into later tests.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            network.impression(new AdvertImpression("net", "unit", "instance", revenue));
        }
        finally { CultureInfo.CurrentCulture = before; }

        var sent = host.economy.events.Single(e => e.name == IronSourceAds.IMPRESSION_EVENT).parameters;
        // Values and keys are compared in the order they were added. The seventh key, the user's
        // id, is checked by name only.
        Assert.Equal(new object?[] { "ironSource", "net", "unit", "instance", "USD", value }, sent.Values.Take(6));
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "value", "user_unique_id" }, sent.Keys.Take(7));
    }

    [Fact]
    public void An_impression_without_data_sends_nothing()
    {
        host.ads.initAds();
        network.impression(null);
        Assert.DoesNotContain(IronSourceAds.IMPRESSION_EVENT, host.events);
    }
}
