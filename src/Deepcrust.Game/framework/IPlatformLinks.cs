namespace Deepcrust.Game.Framework;

/// <summary>What the game asks of the platform: the in-app review and the system browser.</summary>
public interface IPlatformLinks
{
    /// <summary>Asks the platform's in-app review: rated (true), not rated (false), or the error callback.</summary>
    void rateApplication(Action<bool> done, Action error);

    /// <summary>Opens a page in the system browser.</summary>
    void openUrl(string url);
}
