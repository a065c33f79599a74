using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>Until the advert manager serves the digger's play: no rewarded advert is ready, and the advert after a death ends at once.</summary>
public sealed class PlayAdvertsPlaceholder : IPlayAdverts
{
    public bool isRewardAdsAvailable()
    {
        NotBuiltYet.log("the rewarded adverts of play");
        return false;
    }

    public void showDeadGameAds(Action after)
    {
        NotBuiltYet.log("the advert after a death");
        after();
    }
}
