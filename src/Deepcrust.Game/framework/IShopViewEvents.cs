namespace Deepcrust.Game.Framework;

/// <summary>The analytics call made whenever the currency shop is asked for, from a counter's button or a screen.</summary>
public interface IShopViewEvents
{
    void logViewContent();
}
