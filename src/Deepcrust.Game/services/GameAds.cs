using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The game's advert manager over a simulated network: a request makes an advert of that kind
/// available at once. Nothing is shown yet (the advert cards come with the in-game screens); until
/// then no advert is ever open and every show runs its completion at once.
/// </summary>
public sealed class GameAds
{

    private readonly List<Action<bool>> rewardedListeners = new();
    private bool started, interstitialReady, rewardedReady;

    public static GameAds get() => ServicesContext.current.ads ??= new GameAds();

    public void startNetwork()
    {
        if (started) return;
        started = true;
        TAVBaseAbstract.i("Adverts: simulated network started");
    }

    public bool isAdsOpen() => false;

    public bool isRewardAdsAvailable() => rewardedReady;

    public void clearAndAddRewardedListener(Action<bool> listener)
    {
        rewardedListeners.Clear();
        rewardedListeners.Add(listener);
    }

    public void requestInterstitialAds()
    {
        if (!interstitialReady) interstitialReady = started;
    }

    public void requestRewardAds()
    {
        if (started) rewardedReady = true;
    }

    /// <summary>Shows an interstitial of the placement; none shows yet (it says so once), so the completion runs at once.</summary>
    public void showGameAds(int placementID, AdsDelegateEndAds? onEnd, bool forceShow)
    {
        NotBuiltYet.log("the advert cards");
        onEnd?.Invoke();
    }
}

/// <summary>The daily caps of the eight advert kinds, from the settings bag's array in its fixed order.</summary>
public static class AdvertiseUtils
{
    public const int KINDS = 8;

    /// <summary>The run's caps, in the fixed order of the kinds.</summary>
    public static int[] maxValues { get => ServicesContext.current.advertCaps; set => ServicesContext.current.advertCaps = value; }

    /// <summary>Takes the caps from an array of at least eight values; a shorter one (or none) leaves them as they are.</summary>
    public static void loadMaxValueDict(int[]? values)
    {
        if (values == null || values.Length < KINDS) return;
        maxValues = values.Take(KINDS).ToArray();
    }
}

/// <summary>The maker's cross-promotion adverts; the desktop build carries none, so the callback runs at once.</summary>
public static class TAVOurAds
{
    public static void showAds(Action? callback) => callback?.Invoke();

    /// <summary>The remote list of adverts; nothing is shown from it on the desktop.</summary>
    public static void updateRemoteSettings(string? adsJson) { }
}
