namespace Deepcrust.Game.Framework;

/// <summary>What the application object tells and asks the advert network.</summary>
public interface IAdvertNetwork
{
    /// <summary>The application pauses (true) or resumes (false).</summary>
    void onApplicationPause(bool paused);

    /// <summary>Shows the advert of a placement, then runs <paramref name="after"/>.</summary>
    void showAdsForPlacement(int placementID, Action? after);
}
