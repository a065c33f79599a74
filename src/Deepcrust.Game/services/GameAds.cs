using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>
/// The advert manager: the one door to full-screen adverts. Rewarded adverts pay a reward or grant a
/// favour when watched to the end; interstitials come after a death without a respawn on the spot and
/// at the manual save. It keeps the pacing (none in the first minutes of a fresh install, ten seconds
/// between adverts) and the daily caps, stops time and sound and shows the waiting panel while an
/// advert is up, and calls the caller back exactly once; it never sets the time scale back, the
/// caller does. It drives the mediation adapter <see cref="IronSourceAds"/>, started by the consent
/// step. With the remote-configuration key <see cref="ADVERTS_SETTING"/> false, no rewarded advert is
/// ever available and interstitials end at once. Main thread only. The offers are in GameAds.Offers.cs.
/// </summary>
public sealed partial class GameAds : IPlayAdverts, IDisplayAdverts, IBalloonAdverts, IAdvertNetwork, IAdvertShowing
{
    /// <summary>The remote-configuration key that turns adverts off when false (or 0); on when missing.</summary>
    public const string ADVERTS_SETTING = "advertsEnabled";

    /// <summary>A non-forced interstitial needs more than this many milliseconds since the last advert closed.</summary>
    public const long MIN_MS_BETWEEN_ADS = 9999;

    /// <summary>Before any advert closed in a run, the last one counts as closed this long ago.</summary>
    public const long FIRST_QUERY_MS = 120000;

    /// <summary>true while a rewarded advert is on screen; interstitials leave it false.</summary>
    public bool isAdsAlreadyOpen;

    /// <summary>The completion of the current advert has run.</summary>
    public bool wasAlreadyCalled;

    /// <summary>An interstitial asked for by the game is on its way or showing.</summary>
    public bool adsIsLoading;

    /// <summary>When the last advert closed (milliseconds since 1970, UTC); -1 until first asked.</summary>
    public long lastTimeInMs = -1;

    public Action? delegateInterstitialSuccessAdsShowing;
    public Action? delegateInterstitialEndAds;
    public Action<bool>? delegateEndRewardAds;

    public List<RewardAdsInterface>? rewardedListeners = new();

    public readonly IronSourceAds mobileAds;

    public GameAds(IAdvertSdk network) => mobileAds = new IronSourceAds(network, this);

    /// <summary>The run's manager (the composition makes it with the simulated network).</summary>
    public static GameAds get() => ServicesContext.current.ads ??= new GameAds(new SimulatedAdvertSdk());

    /// <summary>The setting that turns adverts off is not set.</summary>
    public static bool areAdvertsOn()
    {
        var value = StateContext.current.remoteConfig.getString(ADVERTS_SETTING)?.Trim().ToLowerInvariant();
        return value is not ("false" or "0");
    }

    bool IPlayAdverts.areAdvertsOn() => areAdvertsOn();

    /// <summary>Starts the adapter; the consent step calls it once.</summary>
    public void initAds() => mobileAds.initializeAds();

    public bool isAdsOpen() => isAdsAlreadyOpen;

    /// <summary>The state of the second network, which the game does not use.</summary>
    public string getAdmobState() => "OFF";

    // ------------------------------------------------------------------ availability and requests

    public bool isRewardAdsAvailable() => mobileAds.isRewardAdsAvailable();

    public bool isInterstitialAdsAvailable() => mobileAds.isInterstitialAdsAvailable();

    public void requestRewardAds() => mobileAds.requestRewardAds();

    public void requestInterstitialAds()
    {
        if (!isInterstitialAdsAvailable()) mobileAds.requestInterstitialAds();
    }

    public void requestAdverts()
    {
        requestInterstitialAds();
        requestRewardAds();
    }

    // ------------------------------------------------------------------ listeners

    /// <summary>The listener becomes the only one (the heads-up display, when the game scene starts).</summary>
    public void clearAndAddRewardedListener(RewardAdsInterface listener) => rewardedListeners = new List<RewardAdsInterface> { listener };

    public void addRewardedListener(RewardAdsInterface listener) => (rewardedListeners ??= new List<RewardAdsInterface>()).Add(listener);

    /// <summary>Tells every listener, in order, whether a rewarded advert is available (never, with <paramref name="callAsUnavailable"/>).</summary>
    public void callUpadateRewardAdsAvability(bool callAsUnavailable)
    {
        var listeners = rewardedListeners;
        if (listeners == null) return;
        var available = !callAsUnavailable && isRewardAdsAvailable();
        foreach (var listener in listeners.ToArray())
        {
            if (listener == null) continue;
            try { listener.onRewardedAdsIsUpdated(available); }
            catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in a listener of the rewarded adverts"); }
        }
    }

    // ------------------------------------------------------------------ pacing

    /// <summary>An advert closed now.</summary>
    public void updateAdsShowingTime() => lastTimeInMs = TAVUtils.getTimeInMiliseconds();

    /// <summary>Milliseconds since the last advert closed; before any, 120000 (and the last one counts as closed that long ago).</summary>
    public long getTimeInMsSinceLastShow()
    {
        var now = TAVUtils.getTimeInMiliseconds();
        if (lastTimeInMs == -1)
        {
            lastTimeInMs = now - FIRST_QUERY_MS;
            return FIRST_QUERY_MS;
        }
        return now - lastTimeInMs;
    }

    /// <summary>
    /// True when the advert must not show. A rewarded advert always may. In the first session of a fresh
    /// install nothing shows until its first minutes have passed, and then the first-open flag is cleared;
    /// the manual save and forced interstitials are not spaced; any other needs ten seconds since the last advert.
    /// </summary>
    public bool onPreOpenAds(int adsPlacement, bool isForceShow, bool isReward)
    {
        if (isReward) return false;
        if (TAVConst.isFirstOpen)
        {
            if (TAVUtils.getTimeInSecondsAsInt() - TAVBaseAbstract.currentSessionStartTime < GameData.timeBetweenFirstAdsInS) return true;
            TAVConst.isFirstOpen = false;
            return false;
        }
        if (adsPlacement == AdsPlacements.MANUAL_SAVE || isForceShow) return false;
        var since = getTimeInMsSinceLastShow();
        if (since > MIN_MS_BETWEEN_ADS) return false;
        TAVBaseAbstract.i("Showing ads too early: " + since);
        return true;
    }

    // ------------------------------------------------------------------ rewarded adverts

    /// <summary>
    /// Shows a rewarded advert now (the card shows <paramref name="icon"/> and <paramref name="amount"/>;
    /// no icon for a favour) or fails at once; <paramref name="end"/> hears whether it was watched to the end.
    /// </summary>
    public void openRewardAds(SpriteFrame? icon, long amount, Action<bool> end)
    {
        delegateEndRewardAds = end;
        wasAlreadyCalled = false;
        if (!isRewardAdsAvailable())
        {
            requestRewardAds();
            closeRewardsAdsAndCallDelegates(false);
            return;
        }
        onPreOpenAds(-1, false, true);
        TAVUtils.updateTime(0);
        TAVBaseAbstract.startLoadingADS();
        TAVUtils.updateTime(0);
        TAVFactorySound.instance?.pauseAllAudio();
        if (mobileAds.onShowRewardAds(icon, amount))
        {
            isAdsAlreadyOpen = true;
            TAVBaseAbstract.i("===== SHOWING REWARD ADS ===== ");
            return;
        }
        isAdsAlreadyOpen = false;
        closeRewardsAdsAndCallDelegates(false);
    }

    /// <summary>
    /// Ends the rewarded advert once: sounds back, the waiting panel hidden, the completion told; the
    /// listeners hear the availability every time.
    /// </summary>
    public void closeRewardsAdsAndCallDelegates(bool isSuccess)
    {
        isAdsAlreadyOpen = false;
        if (!wasAlreadyCalled)
        {
            // Marked before the completion runs: a completion that opens the next advert keeps that one's.
            wasAlreadyCalled = true;
            TAVFactorySound.instance?.resumeAllAudio();
            onCloseAds();
            TAVBaseAbstract.i("Calling end rewards delegate with status " + (isSuccess ? "True" : "False"));
            var end = delegateEndRewardAds;
            delegateEndRewardAds = null;
            runCompletion(() => end?.Invoke(isSuccess));
        }
        callUpadateRewardAdsAvability(false);
    }

    // ------------------------------------------------------------------ interstitials

    /// <summary>Shows an interstitial of the placement now, or ends at once; the end goes to <see cref="delegateInterstitialEndAds"/>.</summary>
    public void openInterstitialAds(int adPlacement, bool forceOpen)
    {
        wasAlreadyCalled = false;
        if (!TAVConst.isInternetConnection)
        {
            closeAdsAndCallDelegates();
            return;
        }
        if (!isInterstitialAdsAvailable())
        {
            TAVBaseAbstract.i("Need to request interstitial ads for placement: " + adPlacement);
            requestInterstitialAds();
            closeAdsAndCallDelegates();
            return;
        }
        if (onPreOpenAds(adPlacement, forceOpen, false))
        {
            closeAdsAndCallDelegates();
            return;
        }
        TAVUtils.updateTime(0);
        TAVBaseAbstract.startLoadingADS();
        TAVUtils.updateTime(0);
        TAVFactorySound.instance?.pauseAllAudio();
        if (mobileAds.onShowInterstitialAds(adPlacement))
        {
            var shown = delegateInterstitialSuccessAdsShowing;
            delegateInterstitialSuccessAdsShowing = null;
            runCompletion(() => shown?.Invoke());
            TAVBaseAbstract.i("===== SHOWING INTERSTITIAL ADS (" + adPlacement + ") ===== ");
            return;
        }
        delegateInterstitialSuccessAdsShowing = null;
        closeAdsAndCallDelegates();
    }

    /// <summary>Ends the interstitial once: sounds back, the waiting panel hidden, its completion run.</summary>
    public void closeAdsAndCallDelegates()
    {
        if (wasAlreadyCalled) return;
        isAdsAlreadyOpen = false;
        wasAlreadyCalled = true;
        TAVFactorySound.instance?.resumeAllAudio();
        onCloseAds();
        var end = delegateInterstitialEndAds;
        delegateInterstitialEndAds = null;
        delegateInterstitialSuccessAdsShowing = null;
        runCompletion(() => end?.Invoke());
    }

    /// <summary>The interstitial's completion; nothing in the game calls it.</summary>
    public void onClickClosedAds() => closeAdsAndCallDelegates();

    private static void onCloseAds() => TAVBaseAbstract.stopLoadingADS();

    /// <summary>
    /// An interstitial of the placement, unless the day's cap is reached (a forced one is not capped) or
    /// one is already on its way; the pacing rules apply. <paramref name="afterAdsDelegate"/> runs once
    /// when it ends, at once when none shows.
    /// </summary>
    public void showGameAds(int placementID, Action? afterAdsDelegate, bool forceShow)
    {
        if ((forceShow || AdvertiseUtils.canShowAdsFor(AdvertiseUtils.ADS_INTERSTITIAL_DAILY)) && !adsIsLoading)
            showInterstitial(placementID, false, afterAdsDelegate);
        else afterAdsDelegate?.Invoke();
    }

    public void showGameAds(int placementID, Action after) => showGameAds(placementID, after, false);

    /// <summary>The death's interstitial: not capped and not spaced; only the first minutes of a fresh install hold it back.</summary>
    public void showDeadGameAds(Action after)
    {
        if (adsIsLoading) after();
        else showInterstitial(AdsPlacements.InterstitialAds_Dead, true, after);
    }

    private void showInterstitial(int placementID, bool forceOpen, Action? after)
    {
        TAVUtils.updateTime(0);
        adsIsLoading = true;
        delegateInterstitialEndAds = () =>
        {
            adsIsLoading = false;
            after?.Invoke();
        };
        delegateInterstitialSuccessAdsShowing = () => { };
        openInterstitialAds(placementID, forceOpen);
    }

    // ------------------------------------------------------------------ what the application object tells and asks

    public void onApplicationPause(bool paused) => mobileAds.onApplicationPause(paused);

    public void showAdsForPlacement(int placementID, Action? after) => showGameAds(placementID, after, false);

    /// <summary>A completion that throws is logged; the manager's state is already settled.</summary>
    private static void runCompletion(Action completion)
    {
        try { completion(); }
        catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in the completion of an advert"); }
    }
}
