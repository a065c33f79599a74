namespace Deepcrust.Game.Services;

/// <summary>Where the analytics events that may be sent go: each event's name and all its parameters.</summary>
public interface IAnalyticsSink
{
    void send(string eventName, IReadOnlyList<KeyValuePair<string, object?>> parameters);
}
