namespace Deepcrust.Game.Framework;

/// <summary>Whether an advert is on screen, which the background rules ask before they pause or refresh anything.</summary>
public interface IAdvertShowing
{
    bool isAdsOpen();
}
