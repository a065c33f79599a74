using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>
/// Until the advert manager serves the digger's play: no rewarded advert is ready (so every favour after
/// one is refused at once), the advert after a death ends at once, and with no daily caps kept a respawn
/// for diamonds is always allowed.
/// </summary>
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

    public void onPlayStuckTeleport(Action<bool> end) => refuse(end);
    public void onPlayChangeDigger(Action<bool> end) => refuse(end);
    public void onPlayRespawnUser(Action<bool> end) => refuse(end);
    public void onPlayGetBackItems(Action<bool> end) => refuse(end);

    public bool canOfferRespawnAdvert() => isRewardAdsAvailable();

    public bool canOfferRespawnForDiamonds()
    {
        NotBuiltYet.log("the daily advert caps");
        return true;
    }

    public void countRespawnForDiamonds() => NotBuiltYet.log("the daily advert caps");

    private void refuse(Action<bool> end)
    {
        NotBuiltYet.log("the rewarded adverts of play");
        end(false);
    }
}
