namespace Deepcrust.Game.Framework;

/// <summary>A listener that the advert manager tells whenever rewarded adverts may have come or gone (the heads-up display is the one it tells).</summary>
public interface RewardAdsInterface
{
    void onRewardedAdsIsUpdated(bool isAvailableRewardedAds);
}
