using System.Globalization;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>
/// The game's one door to analytics, one per run, on the main thread. Nothing is sent unless the cloud
/// services are ready, the build is a release build and the test version is off; a closed gate drops the
/// event (no queue, no retry). The generic senders normalise the name (lower case, "-" and " " to "_"),
/// the dedicated ones send their fixed names as written. Every event carries the default parameters.
/// Once-only and once-a-day events are remembered in the settings store under their unconverted names.
/// Events go to <see cref="sink"/>, the local events file unless it is pointed elsewhere.
/// </summary>
public sealed partial class FirebaseUtils : IAnalytics, IDiggingAnalytics, ITutorialAnalytics
{
    /// <summary>The settings value that marks a once-only event (or depth milestone, or retention day) as sent.</summary>
    public const int SENT_MARK = 100;

    /// <summary>This run's facade.</summary>
    public static FirebaseUtils current => ServicesContext.current.analytics;

    /// <summary>Receives every event that may be sent.</summary>
    public IAnalyticsSink sink = new AnalyticsEventsFile();

    // --- gates ---

    /// <summary>The cloud services are ready, the build is a release build and the test version is off.</summary>
    public bool canSendEvent() => canSendEventTest() && !TAVConst.isTestVersion;

    /// <summary>The gate without the test version: the cloud services are ready and the build is a release build.</summary>
    public bool canSendEventTest() => GCFirebase.isFirebaseInitialized && TAVConst.isRelease;

    // --- names and parameters ---

    /// <summary>The name rule of the generic senders: lower case, then every "-" and every " " to "_".</summary>
    public static string convertEventName(string eventName) =>
        eventName.ToLowerInvariant().Replace('-', '_').Replace(' ', '_');

    /// <summary>
    /// The parameters every event ends with, in this order, all texts: the player's id, the country code,
    /// the session number, the number of days played and the adverts watched.
    /// </summary>
    public List<KeyValuePair<string, object?>> getDefaultParameters()
    {
        var game = GC.game;
        return new List<KeyValuePair<string, object?>>(5)
        {
            new("user_unique_id", TAVUtils.getUniqueID()),
            new("user_country", TAV.getCountry() ?? ""),
            new("session_number", text(game?.sessionCounter ?? 0)),
            new("day", text(game?.daySinceOpen ?? -1)),
            new("ads", text(game?.adsWatched ?? 0)),
        };
    }

    private static string text(long n) => n.ToString(CultureInfo.InvariantCulture);

    // --- generic senders ---

    /// <summary>An event under the name rule, with the default parameters.</summary>
    public void logEvent(string eventName)
    {
        if (!canSendEvent()) return;
        send(convertEventName(eventName), getDefaultParameters());
    }

    /// <summary>An event under the name rule: the given parameters, then the defaults.</summary>
    public void logEvent(string eventName, params (string key, object? value)[] additionalParameters)
    {
        if (!canSendEvent()) return;
        var all = new List<KeyValuePair<string, object?>>(additionalParameters.Length + 5);
        foreach (var (key, value) in additionalParameters) all.Add(new(key, value));
        all.AddRange(getDefaultParameters());
        send(convertEventName(eventName), all);
    }

    /// <summary>An event under the name rule: the defaults, then one text parameter.</summary>
    public void logEventWithValue(string eventName, string param1, string param1value)
    {
        if (!canSendEvent()) return;
        sendWithDefaultsThen(convertEventName(eventName), (param1, param1value));
    }

    /// <summary>An event sent once in the life of the settings store; true when it went out now.</summary>
    public bool logEventUnique(string eventName)
    {
        if (!canSendEvent() || TAVBaseAbstract.settingsGetI(eventName, -1) > 0) return false;
        send(convertEventName(eventName), getDefaultParameters());
        remember(eventName, SENT_MARK);
        return true;
    }

    /// <summary>An event sent at most once a UTC day (the name only has its spaces turned to "_").</summary>
    public void logEventDailyUnique(string eventName) => dailyUnique(eventName, null);

    /// <summary>An event sent at most once a UTC day, with one text parameter after the defaults.</summary>
    public void logEventDailyUnique(string eventName, string parameterName, string parameterValue) =>
        dailyUnique(eventName, (parameterName, parameterValue));

    private void dailyUnique(string eventName, (string key, string value)? parameter)
    {
        var today = TAVUtils.getTodaysDay();
        if (!canSendEvent() || TAVBaseAbstract.settingsGetI(eventName, -1) == today) return;
        var name = eventName.Replace(' ', '_');
        if (parameter is { } p) sendWithDefaultsThen(name, (p.key, p.value));
        else send(name, getDefaultParameters());
        remember(eventName, today);
    }

    // --- sending ---

    private void sendWithDefaultsThen(string name, params (string key, object? value)[] own)
    {
        var all = getDefaultParameters();
        foreach (var (key, value) in own) all.Add(new(key, value));
        send(name, all);
    }

    /// <summary>Hands an event that passed its gate to the sink; a sink that fails is logged and the game goes on.</summary>
    private void send(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters)
    {
        if (string.IsNullOrEmpty(name)) return;
        try
        {
            sink.send(name, parameters);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while sending analytics event " + name);
        }
    }

    /// <summary>Writes a memory value at once (the facade runs on the main thread) and saves the store.</summary>
    private static void remember(string key, int value)
    {
        TAVBaseAbstract.settingsStore.SetInt(key, value);
        TAVBaseAbstract.settingsStore.Save();
    }
}
