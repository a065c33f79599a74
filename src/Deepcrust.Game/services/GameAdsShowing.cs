using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>The advert manager's answer to whether an advert is on screen.</summary>
public sealed class GameAdsShowing : IAdvertShowing
{
    public bool isAdsOpen() => GameAds.get().isAdsOpen();
}
