/*
 * Plays the advert SDK for the game and gives the test the other end of it. Calls from the game
 * only change flags and counters, apart from an interstitial load, which answers by itself through
 * the main queue. A show raises no event, so the advert stays pending until the test opens,
 * rewards, closes or fails it with the methods at the end.
 */
using Deepcrust.Engine.Art;

namespace Deepcrust.Game.Tests.Services.Adverts;

/// <summary>
/// An advert network the test drives: an interstitial load is answered a frame later (ready, or failed
/// while <see cref="failLoads"/>), a rewarded advert is there when the test loads one, shows are
/// counted, and the test raises the network's events itself.
/// </summary>
internal sealed class ScriptedAdvertNetwork : IAdvertSdk
{
    /// <summary>
    /// Setting one of these directly changes what the network answers without telling the game;
    /// loadRewarded and unloadRewarded also raise the event.
    /// </summary>
    public bool started, consent, rewardedAvailable, interstitialIsReady, failLoads;
    public int interstitialLoads, interstitialsShown, rewardedShown;
    public string userId = "";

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
    public void setMetaData(string key, string value) { }
    public void init(string appKey) => started = true;
    public void setDynamicUserId(string id) => userId = id;
    public void shouldTrackNetworkState(bool track) { }
    public void setAdaptersDebug(bool enabled) { }
    public void validateIntegration() { }
    public void onApplicationPause(bool paused) { }

    public void loadInterstitial()
    {
        interstitialLoads++;
        // Queued so that the answer does not arrive inside the request. failLoads is read when the
        // queue runs, so setting it after the request still fails that load.
        TAV.runOnMain(() =>
        {
            if (failLoads) interstitialLoadFailed?.Invoke("no fill");
            else
            {
                // Set before the event, so a handler that asks isInterstitialReady gets true.
                interstitialIsReady = true;
                interstitialReady?.Invoke();
            }
        });
    }

    public bool isInterstitialReady() => interstitialIsReady;

    public void showInterstitial()
    {
        interstitialsShown++;
        // The show uses up the advert, and another load is needed before the next.
        interstitialIsReady = false;
    }

    public bool isRewardedVideoAvailable() => rewardedAvailable;

    public void showRewardedVideo(SpriteFrame? icon, long amount)
    {
        rewardedShown++;
        // Availability drops here without an event, so listeners hear of the loss only through
        // unloadRewarded.
        rewardedAvailable = false;
    }

    // --- what the test makes the network do ---

    public void loadRewarded()
    {
        rewardedAvailable = true;
        rewardedVideoAvailabilityChanged?.Invoke(true);
    }

    public void unloadRewarded()
    {
        rewardedAvailable = false;
        rewardedVideoAvailabilityChanged?.Invoke(false);
    }

    public void openInterstitial() => interstitialOpened?.Invoke();
    public void closeInterstitial() => interstitialClosed?.Invoke();
    public void failInterstitialShow() => interstitialShowFailed?.Invoke("failed");
    public void openRewarded() => rewardedVideoOpened?.Invoke();
    public void grantReward() => rewardedVideoRewarded?.Invoke();
    public void closeRewarded() => rewardedVideoClosed?.Invoke();
    /// <summary>
    /// The advert was already used up by the show, and a failure does not bring it back.
    /// </summary>
    public void failRewardedShow() => rewardedVideoShowFailed?.Invoke("failed");
    public void impression(AdvertImpression? data) => impressionSucceeded?.Invoke(data);
    public void click() => rewardedVideoClicked?.Invoke();
    public void clickInterstitial() => interstitialClicked?.Invoke();
}
