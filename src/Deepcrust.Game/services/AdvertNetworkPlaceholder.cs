using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// Stands in for the simulated advert network until it is built: says so once, hears nothing of the
/// application's pauses, and treats an advert of a placement as shown at once (what comes after runs).
/// </summary>
public sealed class AdvertNetworkPlaceholder : IAdvertNetwork
{
    public void onApplicationPause(bool paused) => NotBuiltYet.log("the advert network");

    public void showAdsForPlacement(int placementID, Action? after)
    {
        NotBuiltYet.log("the advert network");
        after?.Invoke();
    }
}
