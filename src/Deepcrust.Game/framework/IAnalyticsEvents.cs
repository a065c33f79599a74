namespace Deepcrust.Game.Framework;

/// <summary>The analytics events the application object sends while it starts the game; the services decide where they go.</summary>
public interface IAnalyticsEvents
{
    /// <summary>An event with the default parameters and its own.</summary>
    void logEvent(string name, params (string key, object? value)[] parameters);
}
