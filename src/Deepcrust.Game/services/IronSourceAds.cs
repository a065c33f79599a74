using System.Globalization;
using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>
/// The adapter between the advert manager and the mediation network: it starts the network with the
/// player's consent, keeps the one interstitial slot and the rewarded flags, shows adverts when the
/// manager asks, turns the network's events into the manager's completions, counts opened
/// interstitials against their daily cap and reports every impression with its revenue. A failed
/// interstitial load is asked again at once; the network answers a frame later, so that is one load
/// a frame at most, never a loop within a frame.
/// </summary>
public sealed class IronSourceAds
{
    /// <summary>Milliseconds between the network's rewarded close and the manager's completion, so a reward reported just after the close still counts.</summary>
    public const int DELAY_TIME = 100;

    /// <summary>Milliseconds after the start before the first adverts are asked for.</summary>
    public const int FIRST_REQUEST_DELAY_MS = 150;

    public const string IMPRESSION_EVENT = "tav_ad_impression";
    public const string AD_PLATFORM = "ironSource";
    public const string CACHE_FLAG_KEY = "Facebook_IS_CacheFlag";
    public const string CHILD_DIRECTED_KEY = "is_child_directed";

    public bool userAchieveRewarded;
    public string appId = "";
    public string rewardedAdUnitId_Always = "";
    public string[] interstitialAdUnitId = { "" };
    public bool isLoadedRewardAds;
    public AdsRequestingStatus[] requestingStatus = { AdsRequestingStatus.REQUEST_NOT_AVAILABLE };
    public int counterInterstitialAds, counterRewardedAds;
    public bool wasInited;
    public bool isInTheMiddleOfRewardedRequest;
    public int adPlacementForAnalytics = -1;

    private readonly IAdvertSdk sdk;
    private readonly GameAds manager;

    public IronSourceAds(IAdvertSdk sdk, GameAds manager)
    {
        this.sdk = sdk;
        this.manager = manager;
    }

    // ------------------------------------------------------------------ start-up

    /// <summary>Starts the network once, with the consent the settings hold, and asks for the first adverts 150 ms later.</summary>
    public void initializeAds()
    {
        if (wasInited) return;
        requestingStatus = new[] { AdsRequestingStatus.REQUEST_NOT_AVAILABLE };
        appId = DefaultValues.IRON_ID;
        rewardedAdUnitId_Always = DefaultValues.IRON_REWARDED_ID;
        interstitialAdUnitId = new[] { DefaultValues.IRON_INTERSTITIAL_ID };
        resetAdsCounter();
        setupDelegates();
        if (AdsPrivacyUI.isAdsTrackingAllowed()) setAsConsetAccepted();
        else setAsConsetDeclined();
        sdk.setMetaData(CACHE_FLAG_KEY, "IMAGE");
        sdk.init(appId);
        sdk.setDynamicUserId(TAVUtils.getUniqueID());
        sdk.shouldTrackNetworkState(true);
        if (TAVConst.isRelease) sdk.setAdaptersDebug(false);
        else
        {
            sdk.setAdaptersDebug(true);
            sdk.validateIntegration();
        }
        wasInited = true;
        TAVThread.onPostStart(null, FIRST_REQUEST_DELAY_MS, () =>
        {
            requestInterstitialAds();
            requestRewardAds();
            TAVBaseAbstract.i("Adverts: the network started");
        });
    }

    public void setAsConsetAccepted() => setConsent(true);
    public void setAsConsetDeclined() => setConsent(false);

    private void setConsent(bool consent)
    {
        sdk.setConsent(consent);
        sdk.setMetaData(CHILD_DIRECTED_KEY, consent ? "true" : "false");
    }

    public void onApplicationPause(bool paused) => sdk.onApplicationPause(paused);

    // ------------------------------------------------------------------ availability and requests

    public bool isInterstitialAdsAvailable() => wasInited && GameAds.areAdvertsOn() && sdk.isInterstitialReady();

    public bool isInterstitialAdsAvailable(int adPos) => isInterstitialAdsAvailable();

    /// <summary>Started, the game scene has started, adverts are on and the network has a rewarded advert.</summary>
    public bool isRewardAdsAvailable() => wasInited && TAVConst.isGameStarted && GameAds.areAdvertsOn() && sdk.isRewardedVideoAvailable();

    public void requestInterstitialAds()
    {
        if (wasInited && !isInterstitialAdsAvailable()) _requestInterstitialAds(0);
    }

    public void _requestInterstitialAds(int adPos)
    {
        if (!wasInited || !GameAds.areAdvertsOn() || requestingStatus[adPos] != AdsRequestingStatus.REQUEST_NOT_AVAILABLE) return;
        _destroyInterstitalAds(adPos);
        sdk.loadInterstitial();
        requestingStatus[adPos] = AdsRequestingStatus.REQUEST_IN_PROGRESS;
    }

    public void _destroyInterstitalAds(int adPos) => requestingStatus[adPos] = AdsRequestingStatus.REQUEST_NOT_AVAILABLE;

    /// <summary>The network loads rewarded adverts by itself: a request only marks one as pending.</summary>
    public void requestRewardAds()
    {
        if (isRewardAdsAvailable() || !wasInited || isLoadedRewardAds || isInTheMiddleOfRewardedRequest) return;
        isInTheMiddleOfRewardedRequest = true;
        isLoadedRewardAds = false;
    }

    // ------------------------------------------------------------------ showing

    public bool onShowInterstitialAds(int adPlacementAnalytics)
    {
        if (!isInterstitialAdsAvailable()) return false;
        adPlacementForAnalytics = adPlacementAnalytics;
        sdk.showInterstitial();
        return true;
    }

    /// <summary>Shows a rewarded advert that pays what <paramref name="icon"/> and <paramref name="amount"/> show (no icon: a favour).</summary>
    public bool onShowRewardAds(SpriteFrame? icon, long amount)
    {
        if (!isRewardAdsAvailable()) return false;
        userAchieveRewarded = false;
        sdk.showRewardedVideo(icon, amount);
        return true;
    }

    // ------------------------------------------------------------------ counters

    public int getAdsCounter(bool isRewardAds) => isRewardAds ? counterRewardedAds : counterInterstitialAds;

    public void resetAdsCounter() => counterInterstitialAds = counterRewardedAds = 0;

    public void incrementAdsCounter(bool isRewardAds)
    {
        if (isRewardAds) counterRewardedAds++;
        else counterInterstitialAds++;
    }

    // ------------------------------------------------------------------ the network's events

    public void setupDelegates()
    {
        removeDelegates();
        sdk.impressionSucceeded += onImpressionSucceeded;
        sdk.rewardedVideoOpened += onRewardedVideoOpened;
        sdk.rewardedVideoRewarded += onRewardedVideoRewarded;
        sdk.rewardedVideoClosed += onRewardedVideoClosed;
        sdk.rewardedVideoAvailabilityChanged += onRewardedVideoAvailabilityChanged;
        sdk.rewardedVideoShowFailed += onRewardedVideoShowFailed;
        sdk.rewardedVideoClicked += onAdvertClicked;
        sdk.interstitialClicked += onAdvertClicked;
        sdk.interstitialReady += onInterstitialReady;
        sdk.interstitialLoadFailed += onInterstitialLoadFailed;
        sdk.interstitialOpened += onInterstitialOpened;
        sdk.interstitialShowFailed += onInterstitialShowFailed;
        sdk.interstitialClosed += onInterstitialClosed;
    }

    public void removeDelegates()
    {
        sdk.impressionSucceeded -= onImpressionSucceeded;
        sdk.rewardedVideoOpened -= onRewardedVideoOpened;
        sdk.rewardedVideoRewarded -= onRewardedVideoRewarded;
        sdk.rewardedVideoClosed -= onRewardedVideoClosed;
        sdk.rewardedVideoAvailabilityChanged -= onRewardedVideoAvailabilityChanged;
        sdk.rewardedVideoShowFailed -= onRewardedVideoShowFailed;
        sdk.rewardedVideoClicked -= onAdvertClicked;
        sdk.interstitialClicked -= onAdvertClicked;
        sdk.interstitialReady -= onInterstitialReady;
        sdk.interstitialLoadFailed -= onInterstitialLoadFailed;
        sdk.interstitialOpened -= onInterstitialOpened;
        sdk.interstitialShowFailed -= onInterstitialShowFailed;
        sdk.interstitialClosed -= onInterstitialClosed;
    }

    /// <summary>The impression with its revenue in the general format of the device's locale (empty without one), then the default parameters.</summary>
    private void onImpressionSucceeded(AdvertImpression? impression)
    {
        if (impression == null) return;
        FirebaseUtils.current.logEvent(IMPRESSION_EVENT,
            ("ad_platform", AD_PLATFORM),
            ("ad_source", impression.adNetwork),
            ("ad_unit_name", impression.adUnit),
            ("ad_format", impression.instanceName),
            ("currency", "USD"),
            ("value", impression.revenue is { } revenue ? revenue.ToString("G", CultureInfo.CurrentCulture) : ""));
    }

    private void onRewardedVideoOpened()
    {
        userAchieveRewarded = false;
        counterRewardedAds++;
    }

    private void onRewardedVideoRewarded()
    {
        TAVBaseAbstract.i("Rewarded advert: the reward was granted");
        isLoadedRewardAds = false;
        userAchieveRewarded = true;
    }

    private void onRewardedVideoClosed() =>
        TAVThread.onPostStart(null, DELAY_TIME, () =>
        {
            isLoadedRewardAds = false;
            manager.updateAdsShowingTime();
            manager.closeRewardsAdsAndCallDelegates(userAchieveRewarded);
        });

    private void onRewardedVideoAvailabilityChanged(bool available)
    {
        isInTheMiddleOfRewardedRequest = false;
        isLoadedRewardAds = available;
        callRewardLoadedDelegate();
    }

    private void onRewardedVideoShowFailed(string error)
    {
        isInTheMiddleOfRewardedRequest = false;
        isLoadedRewardAds = false;
        manager.closeRewardsAdsAndCallDelegates(false);
    }

    private static void onAdvertClicked() => FacebookUtils.logClickedOnAd();

    private void onInterstitialReady() => requestingStatus[0] = AdsRequestingStatus.REQUEST_AVAILABLE;

    private void onInterstitialLoadFailed(string error)
    {
        requestingStatus[0] = AdsRequestingStatus.REQUEST_NOT_AVAILABLE;
        requestInterstitialAds();
    }

    private void onInterstitialOpened()
    {
        FirebaseUtils.current.logInterstitialAds(AdsPlacements.toString(adPlacementForAnalytics));
        AdvertiseUtils.incrementAdsFor(AdvertiseUtils.ADS_INTERSTITIAL_DAILY);
        counterInterstitialAds++;
    }

    private void onInterstitialShowFailed(string error) => onInterstitialClosed();

    private void onInterstitialClosed()
    {
        manager.closeAdsAndCallDelegates();
        manager.updateAdsShowingTime();
        requestingStatus[0] = AdsRequestingStatus.REQUEST_NOT_AVAILABLE;
    }

    /// <summary>The manager's listeners hear whether a rewarded advert is there.</summary>
    public void callRewardLoadedDelegate() => manager.callUpadateRewardAdsAvability(false);
}
