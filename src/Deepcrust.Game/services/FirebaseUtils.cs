using System.Globalization;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>
/// The game's analytics facade, one per run. Events carry a few default parameters (the player level and
/// the session number) and are sent only while sending is allowed: never in the test version. They go to
/// <see cref="sink"/>, the local events file unless it is pointed elsewhere.
/// </summary>
public sealed class FirebaseUtils : IAnalytics
{
    /// <summary>This run's facade.</summary>
    public static FirebaseUtils current => ServicesContext.current.analytics;

    /// <summary>Receives every event that may be sent.</summary>
    public IAnalyticsSink sink = new AnalyticsEventsFile();

    /// <summary>Whether events may be sent now.</summary>
    public bool canSendEvents => !TAVConst.isTestVersion;

    /// <summary>An event with the default parameters.</summary>
    public void logEvent(string name) => send(name, Array.Empty<KeyValuePair<string, object?>>());

    /// <summary>An event with the default parameters and its own.</summary>
    public void logEvent(string name, params (string key, object? value)[] parameters) =>
        send(name, parameters.Select(p => new KeyValuePair<string, object?>(p.key, p.value)).ToArray());

    private void send(string name, IReadOnlyList<KeyValuePair<string, object?>> own)
    {
        if (string.IsNullOrEmpty(name) || !canSendEvents) return;
        var all = new List<KeyValuePair<string, object?>>(own.Count + 2);
        if (GC.game is { } game)
        {
            all.Add(new("user_level", game.getUserLevel() + 1));
            all.Add(new("user_session_nr", game.sessionCounter));
        }
        all.AddRange(own);
        try
        {
            sink.send(name, all);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while sending analytics event " + name);
        }
    }

    // --- currencies: no event without a place name ---

    public void logSpendMoneyEvent(long amount, string? place) => currencyEvent("spendMoney", "money", "spendOn", amount, place);
    public void logSpendDiamondEvent(long amount, string? place) => currencyEvent("spendDiamonds", "diamonds", "spendOn", amount, place);
    public void logSpendWoodsEvent(long amount, string? place) => currencyEvent("spendWoods", "woods", "spendOn", amount, place);
    public void logEarnMoneyEvent(long amount, string? place) => currencyEvent("earnMoney", "money", "earnOn", amount, place);
    public void logEarnDiamondEvent(long amount, string? place) => currencyEvent("earnDiamonds", "diamonds", "earnOn", amount, place);
    public void logEarnWoodsEvent(long amount, string? place) => currencyEvent("earnWoods", "woods", "earnOn", amount, place);

    private void currencyEvent(string name, string currency, string placeKey, long amount, string? place)
    {
        if (place == null) return;
        var size = amount == long.MinValue ? long.MaxValue : Math.Abs(amount);
        logEvent(name, (currency, size), ("value", size), (placeKey, place), ("virtual_currency_name", currency));
    }

    /// <summary>The start of a new world.</summary>
    public void logStartLevelEvent(int worldPart, int worldID) =>
        logEvent("start_level", ("level_name", "world_" + worldID.ToString(CultureInfo.InvariantCulture)
            + "_" + worldPart.ToString(CultureInfo.InvariantCulture)));
}
