namespace Deepcrust.Game.State;

/// <summary>
/// The adverts of the digger's play and of the windows over it: the interstitials (after a death, the
/// manual save), whether a rewarded advert is ready, and the rewarded favours of the windows that open
/// over play (the repair dialog's, the respawn and the grave, the doubled sale and calendar reward),
/// which the asking window grants itself when the advert was watched to the end. Every offer calls its
/// callback exactly once, true only when the advert was watched to the end, also when no advert could
/// be shown; the manager never restores the time scale, the caller does. It is declared beside the
/// rules, below both the play and the windows that ask and the online services that answer. The daily
/// caps of the favours are <see cref="AdvertiseUtils"/>'.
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

    /// <summary>The advert that teleports a stuck digger to the surface.</summary>
    void onPlayStuckTeleport(Action<bool> end);

    /// <summary>The advert that changes the digger for free.</summary>
    void onPlayChangeDigger(Action<bool> end);

    /// <summary>The advert that brings a dead digger back where it died (the manager counts the day's cap).</summary>
    void onPlayRespawnUser(Action<bool> end);

    /// <summary>The advert that gives a grave's load back.</summary>
    void onPlayGetBackItems(Action<bool> end);

    /// <summary>Doubling the coins of a sale.</summary>
    void onPlayDoubleUpSellCoins(Action<bool> end);

    /// <summary>Doubling the day's calendar reward.</summary>
    void onPlayDoubleDailyReward(Action<bool> end);

    /// <summary>A rewarded advert is ready and today's cap of respawns after an advert allows one more.</summary>
    bool canOfferRespawnAdvert();

    /// <summary>Today's cap of respawns for diamonds allows one more.</summary>
    bool canOfferRespawnForDiamonds();

    /// <summary>Counts one respawn for diamonds against today's cap.</summary>
    void countRespawnForDiamonds();
}
