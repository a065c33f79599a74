namespace Deepcrust.Game.State;

/// <summary>
/// The adverts of the digger's play: the one after a death, and whether a rewarded one is ready.
/// It is declared beside the rules, below both the digger's play that asks and the online services that answer.
/// </summary>
public interface IPlayAdverts
{
    /// <summary>A rewarded advert is ready.</summary>
    bool isRewardAdsAvailable();

    /// <summary>The advert after a death without a paid respawn; the callback runs when it ends.</summary>
    void showDeadGameAds(Action after);
}
