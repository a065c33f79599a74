/*
 * Tracks a load and a ready flag for each of two advert kinds, and reports outcomes to its
 * listeners through events. Starting it queues the first rewarded load, and each closed rewarded
 * card queues the next; an interstitial loads only when the caller asks, so it must be asked for
 * again after each showing. Showing spends the ready flag, puts up a card, ties the card's click
 * and finish callbacks to events, and announces the opening and the revenue a frame later.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The game's advert network: nothing leaves the machine, and an advert is a card of the game's own
/// (<see cref="SimulatedAdvertCard"/>). Every answer comes a frame later through the main-thread queue,
/// as a network's would: a load is ready the next frame, a rewarded advert is loaded again the frame
/// after one closed. A rewarded card watched to the end reports its reward and then its close; one
/// closed early only its close.
/// </summary>
public sealed class SimulatedAdvertSdk : IAdvertSdk
{
    public const string NETWORK_NAME = "simulated";
    public const string REWARDED_UNIT = "rewarded_video";
    public const string INTERSTITIAL_UNIT = "interstitial";
    public const string INSTANCE_NAME = "card";

    /// <summary>What the network reports it earned for an advert, in US dollars.</summary>
    public const double REWARDED_REVENUE = 0.012, INTERSTITIAL_REVENUE = 0.004;

    /// <summary>
    /// For interstitials, loading and ready are never true together: a load ends by clearing one
    /// and setting the other. Nothing locks these flags and the queued answers change them on the
    /// main thread, so calls belong there too.
    /// </summary>
    private bool started, interstitialLoading, interstitialIsReady, rewardedIsAvailable, rewardedLoading;

    public bool consent { get; private set; }
    public string userId { get; private set; } = "";

    public event Action<AdvertImpression?>? impressionSucceeded;
    public event Action? rewardedVideoOpened;
    public event Action? rewardedVideoRewarded;
    public event Action? rewardedVideoClosed;
    public event Action<bool>? rewardedVideoAvailabilityChanged;
    public event Action<string>? rewardedVideoShowFailed;
    public event Action? rewardedVideoClicked;
    public event Action? interstitialClicked;
    public event Action? interstitialReady;
    public event Action<string>? interstitialLoadFailed;
    public event Action? interstitialOpened;
    public event Action<string>? interstitialShowFailed;
    public event Action? interstitialClosed;

    public void setConsent(bool value) => consent = value;
    public void setMetaData(string key, string value) => TAVBaseAbstract.d("Advert network meta data " + key + " = " + value);
    public void setDynamicUserId(string id) => userId = id;
    public void shouldTrackNetworkState(bool track) { }
    public void setAdaptersDebug(bool enabled) { }
    public void validateIntegration() => TAVBaseAbstract.d("Advert network: the simulated network needs no integration");
    public void onApplicationPause(bool paused) { }

    public void init(string appKey)
    {
        // A repeated call does nothing, so the first rewarded load is queued once.
        if (started) return;
        started = true;
        TAVBaseAbstract.i("Adverts: simulated network started");
        loadRewardedLater();
    }

    // ------------------------------------------------------------------ interstitials

    public void loadInterstitial()
    {
        // A load asked for before init fails and is not retried; the caller has to ask again once
        // the network is started.
        if (!started)
        {
            later(() => interstitialLoadFailed?.Invoke("the network is not started"));
            return;
        }
        // No event answers this call: the load under way will raise interstitialReady, or has
        // already raised it.
        if (interstitialLoading || interstitialIsReady) return;
        interstitialLoading = true;
        later(() =>
        {
            // The flags change before the event, so a listener may show the interstitial from
            // inside its handler.
            interstitialLoading = false;
            interstitialIsReady = true;
            interstitialReady?.Invoke();
        });
    }

    public bool isInterstitialReady() => interstitialIsReady;

    public void showInterstitial()
    {
        if (!interstitialIsReady)
        {
            later(() => interstitialShowFailed?.Invoke("no interstitial is loaded"));
            return;
        }
        // Spent before the card is made: if no card can be shown, the interstitial is gone and
        // needs a new load.
        interstitialIsReady = false;
        var card = SimulatedAdvertCard.showInterstitial();
        if (card == null)
        {
            later(() => interstitialShowFailed?.Invoke("no interface to show the advert on"));
            return;
        }
        card.onClicked = () => interstitialClicked?.Invoke();
        // The close is reported however the card ended, and no new load follows from here.
        card.onFinished = _ => interstitialClosed?.Invoke();
        later(() =>
        {
            interstitialOpened?.Invoke();
            impressionSucceeded?.Invoke(new AdvertImpression(NETWORK_NAME, INTERSTITIAL_UNIT, INSTANCE_NAME, INTERSTITIAL_REVENUE));
        });
    }

    // ------------------------------------------------------------------ rewarded adverts

    public bool isRewardedVideoAvailable() => rewardedIsAvailable;

    /// <summary>
    /// The icon and amount go only to the card. The reward event carries neither, so its listener
    /// must know itself what to grant.
    /// </summary>
    public void showRewardedVideo(SpriteFrame? icon, long amount)
    {
        if (!rewardedIsAvailable)
        {
            later(() => rewardedVideoShowFailed?.Invoke("no rewarded advert is loaded"));
            return;
        }
        var card = SimulatedAdvertCard.showRewarded(icon, amount);
        if (card == null)
        {
            later(() => rewardedVideoShowFailed?.Invoke("no interface to show the advert on"));
            return;
        }
        // Cleared only once a card exists, so a showing that fails for want of an interface leaves
        // the advert available.
        rewardedIsAvailable = false;
        card.onClicked = () => rewardedVideoClicked?.Invoke();
        // The reward comes before the close, so a listener to the close already knows whether one
        // was earned. The reload is queued last: during both events the next advert is still
        // unavailable.
        card.onFinished = watched =>
        {
            if (watched) rewardedVideoRewarded?.Invoke();
            rewardedVideoClosed?.Invoke();
            loadRewardedLater();
        };
        later(() =>
        {
            // Listeners hear of this a frame after the flag fell, so isRewardedVideoAvailable
            // already answers false before the event.
            rewardedVideoAvailabilityChanged?.Invoke(false);
            rewardedVideoOpened?.Invoke();
            impressionSucceeded?.Invoke(new AdvertImpression(NETWORK_NAME, REWARDED_UNIT, INSTANCE_NAME, REWARDED_REVENUE));
        });
    }

    private void loadRewardedLater()
    {
        // One load at a time: a request made while another waits for its answer is dropped, and
        // availability is announced once.
        if (rewardedLoading) return;
        rewardedLoading = true;
        later(() =>
        {
            rewardedLoading = false;
            rewardedIsAvailable = true;
            rewardedVideoAvailabilityChanged?.Invoke(true);
        });
    }

    /// <summary>The network's answer, on the main thread in the next frame.</summary>
    private static void later(Action answer) => TAV.runOnMain(answer);
}
