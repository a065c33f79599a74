namespace Deepcrust.Game.State;

/// <summary>The rewarded adverts behind the reward balloons.</summary>
public interface IBalloonAdverts
{
    /// <summary>A rewarded advert is ready.</summary>
    bool isRewardAdsAvailable();

    /// <summary>Asks the advert network for a rewarded advert.</summary>
    void requestRewardAds();

    /// <summary>
    /// Offers a balloon's reward (kind, item of an item balloon, advert placement of <see cref="AdsPlacements"/>)
    /// for a rewarded advert, and credits it when the advert was watched; the callback hears whether it was
    /// (whatever the outcome, it is called once).
    /// </summary>
    void onPlayBalloonReward(BalloonType type, GameIds item, int placement, Action<bool> endRewards);
}
