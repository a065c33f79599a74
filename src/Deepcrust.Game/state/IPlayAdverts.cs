namespace Deepcrust.Game.State;

/// <summary>
/// The adverts of the digger's play: the one after a death, whether a rewarded one is ready, and the
/// rewarded adverts of the windows that open over play (the repair dialog's favours, the respawn and the
/// grave). Each rewarded entry point calls its callback exactly once, true only when the advert was
/// watched to the end; the caller grants the favour, the manager grants nothing.
/// It is declared beside the rules, below both the digger's play that asks and the online services that answer.
/// </summary>
public interface IPlayAdverts
{
    /// <summary>A rewarded advert is ready.</summary>
    bool isRewardAdsAvailable();

    /// <summary>The advert after a death without a paid respawn; the callback runs when it ends.</summary>
    void showDeadGameAds(Action after);

    /// <summary>The advert that teleports a stuck digger to the surface.</summary>
    void onPlayStuckTeleport(Action<bool> end);

    /// <summary>The advert that changes the digger for free.</summary>
    void onPlayChangeDigger(Action<bool> end);

    /// <summary>The advert that brings a dead digger back where it died (the manager counts the day's cap).</summary>
    void onPlayRespawnUser(Action<bool> end);

    /// <summary>The advert that gives a grave's load back.</summary>
    void onPlayGetBackItems(Action<bool> end);

    /// <summary>A rewarded advert is ready and today's cap of respawns after an advert allows one more.</summary>
    bool canOfferRespawnAdvert();

    /// <summary>Today's cap of respawns for diamonds allows one more.</summary>
    bool canOfferRespawnForDiamonds();

    /// <summary>Counts one respawn for diamonds against today's cap.</summary>
    void countRespawnForDiamonds();
}
