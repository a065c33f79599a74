namespace Deepcrust.Game.Services;

/// <summary>
/// One pending local notification: its id, title and text, when it first fires (seconds since 1970
/// UTC), its repeat interval (0 for a one-shot), its custom data (a JSON text) and the last firing
/// already shown on the desktop (0 for none).
/// </summary>
public sealed record ScheduledNotification(int id, string title, string text, long firstAt, long repeatSeconds, string customData)
{
    public long shownUpTo { get; init; }

    /// <summary>The latest firing at or before <paramref name="now"/>; null when it has not fired yet.</summary>
    public long? lastFiringAtOrBefore(long now)
    {
        if (now < firstAt) return null;
        if (repeatSeconds <= 0) return firstAt;
        return firstAt + (now - firstAt) / repeatSeconds * repeatSeconds;
    }
}
