using Deepcrust.Engine.Art;

namespace Deepcrust.Game.Services;

/// <summary>
/// The advert mediation network as the adapter uses it: the start-up calls, loading and showing, and its
/// events, which it raises on the main thread (never within the call that caused them). It loads rewarded
/// adverts by itself once started; interstitials only when asked.
/// </summary>
public interface IAdvertSdk
{
    void setConsent(bool consent);
    void setMetaData(string key, string value);
    void init(string appKey);
    void setDynamicUserId(string userId);
    void shouldTrackNetworkState(bool track);
    void setAdaptersDebug(bool enabled);
    void validateIntegration();

    void loadInterstitial();
    bool isInterstitialReady();
    void showInterstitial();

    bool isRewardedVideoAvailable();

    /// <summary>Shows a rewarded advert; <paramref name="icon"/> and <paramref name="amount"/> tell the player what it pays (no icon: a favour).</summary>
    void showRewardedVideo(SpriteFrame? icon, long amount);

    /// <summary>The application pauses (true) or resumes.</summary>
    void onApplicationPause(bool paused);

    event Action<AdvertImpression?>? impressionSucceeded;
    event Action? rewardedVideoOpened;
    event Action? rewardedVideoRewarded;
    event Action? rewardedVideoClosed;
    event Action<bool>? rewardedVideoAvailabilityChanged;
    event Action<string>? rewardedVideoShowFailed;
    event Action? rewardedVideoClicked;
    event Action? interstitialClicked;
    event Action? interstitialReady;
    event Action<string>? interstitialLoadFailed;
    event Action? interstitialOpened;
    event Action<string>? interstitialShowFailed;
    event Action? interstitialClosed;
}
