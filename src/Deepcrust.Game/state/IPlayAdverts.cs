namespace Deepcrust.Game.State;

/// <summary>
/// The adverts of the digger's play and of the windows over it: the interstitials (after a death, the
/// manual save), whether a rewarded advert is ready, and the rewarded favours that the asking window
/// grants itself when the advert was watched to the end. Every offer calls its callback exactly once,
/// also when no advert could be shown; the manager never restores the time scale, the caller does.
/// It is declared beside the rules, below both the play and the windows that ask and the online
/// services that answer. The daily caps of the favours are <see cref="AdvertiseUtils"/>'.
/// </summary>
public interface IPlayAdverts
{
    /// <summary>A rewarded advert is ready (never while adverts are off, nor before the game scene has started).</summary>
    bool isRewardAdsAvailable();

    /// <summary>The advert after a death without a paid respawn; the callback runs when it ends.</summary>
    void showDeadGameAds(Action after);

    /// <summary>The setting that turns adverts off is not set: the player sees adverts.</summary>
    bool areAdvertsOn();

    /// <summary>An interstitial is ready.</summary>
    bool isInterstitialAdsAvailable();

    /// <summary>Asks the network for a rewarded advert and an interstitial, when none is ready or on its way.</summary>
    void requestAdverts();

    /// <summary>A capped interstitial of the placement (the manual save's is <see cref="AdsPlacements.MANUAL_SAVE"/>); the callback runs when it ends, at once when none shows.</summary>
    void showGameAds(int placementID, Action after);

    /// <summary>The free teleport of a stuck digger out of its hole; true when watched to the end.</summary>
    void onPlayStuckTeleport(Action<bool> endRewards);

    /// <summary>The free change to another digger; true when watched to the end.</summary>
    void onPlayChangeDigger(Action<bool> endRewards);

    /// <summary>The free respawn on the spot (counted against its daily cap); true when watched to the end.</summary>
    void onPlayRespawnUser(Action<bool> endRewards);

    /// <summary>The free recovery of a grave's load; true when watched to the end.</summary>
    void onPlayGetBackItems(Action<bool> endRewards);

    /// <summary>Doubling the coins of a sale; true when watched to the end.</summary>
    void onPlayDoubleUpSellCoins(Action<bool> endRewards);

    /// <summary>Doubling the day's calendar reward; true when watched to the end.</summary>
    void onPlayDoubleDailyReward(Action<bool> endRewards);
}
