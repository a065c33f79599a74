/*
 * Checks that the setting under GameAds.ADVERTS_SETTING outranks whatever the network has ready.
 * The constructor loads a rewarded advert and then answers the key with false, so a refusal comes
 * from the setting and not from a lack of adverts. Offers and interstitials must still run their
 * completions at once, or the game would wait for an advert that never shows.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Services.Adverts;

/// <summary>The remote-configuration key that turns adverts off: no rewarded advert, and interstitials end at once.</summary>
public sealed class AdvertsOffTests : IDisposable
{
    private readonly AdvertHost host = new();

    public AdvertsOffTests()
    {
        host.network.loadRewarded();
        StateContext.current.remoteConfig = new FixedRemoteConfig(key => key == GameAds.ADVERTS_SETTING ? "false" : null);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(null, true)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("0", false)]
    [InlineData(" False ", false)]
    public void Adverts_are_on_unless_the_key_says_false(string? value, bool on)
    {
        StateContext.current.remoteConfig = new FixedRemoteConfig(key => key == GameAds.ADVERTS_SETTING ? value : null);
        // Off are "0" and "false" in any case and with spaces around it, as in " False "; a
        // missing value leaves adverts on.
        Assert.Equal(on, GameAds.areAdvertsOn());
    }

    [Fact]
    public void With_adverts_off_no_rewarded_advert_is_offered_though_the_network_has_one_and_an_offer_answers_false_at_once()
    {
        Assert.True(host.network.isRewardedVideoAvailable());
        Assert.False(host.ads.isRewardAdsAvailable());
        Assert.False(host.ads.canOfferDiamondsAdvert());
        Assert.False(host.ads.canOfferCutTree());

        bool? result = null;
        host.ads.onPlayDiamondsReward(8, AdsPlacements.RewardAds_Game, ok => result = ok);
        Assert.False(result);
        Assert.Equal(0, host.network.rewardedShown);
    }

    [Fact]
    public void With_adverts_off_interstitials_end_at_once_and_none_is_asked_for()
    {
        // With none ready and none requested, a request would normally start a load, so an
        // unchanged load count shows that the setting stops it.
        host.network.interstitialIsReady = false;
        host.ads.mobileAds.requestingStatus[0] = AdsRequestingStatus.REQUEST_NOT_AVAILABLE;
        // Taken as a baseline because loads may already have been made while the host was set up.
        var loads = host.network.interstitialLoads;
        var ended = 0;

        host.ads.showDeadGameAds(() => ended++);
        GC.showGameAds(AdsPlacements.MANUAL_SAVE, () => ended++);
        host.ads.requestAdverts();
        // Gives a request that is put off to a later frame the time to reach the network.
        host.Run(1f);

        Assert.Equal(2, ended);
        Assert.Equal(loads, host.network.interstitialLoads);
        Assert.Equal(0, host.network.interstitialsShown);
    }

    [Fact]
    public void With_adverts_off_a_ready_interstitial_is_not_shown()
    {
        Assert.True(host.network.isInterstitialReady());
        var ended = false;
        host.ads.showDeadGameAds(() => ended = true);
        Assert.True(ended);
        Assert.Equal(0, host.network.interstitialsShown);
    }
}
