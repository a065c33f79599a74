using System.Globalization;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The analytics of an app open and of the player's properties, over the game's analytics facade
/// (which writes to the local events file). User properties are written as one "user_properties" line.
/// </summary>
public static class FirebaseUserEvents
{
    public const string DAILY_OPEN_KEY = "dailyGameOpen";

    public static void logFirebaseGameOpen() => FirebaseUtils.current.logEvent("app_open");

    /// <summary>The first start of a saved game, once per saved game.</summary>
    public static void logFirstStartGame()
    {
        var config = GC.game;
        if (!GCFirebase.isFirebaseInitialized || config == null || config.trueFirstAppOpen) return;
        config.trueFirstAppOpen = true;
        TAVBaseAbstract.i("First Open Event - trueFirstAppOpen");
        FirebaseUtils.current.logEvent("firstAppOpen");
    }

    /// <summary>Once per UTC day of the year: the day counter of the saved game moves on and the event is sent.</summary>
    public static void logDailyGameOpen()
    {
        var today = TAVUtils.getTodaysDay();
        if (TAVBaseAbstract.settingsGetI(DAILY_OPEN_KEY, -1) == today) return;
        TAVBaseAbstract.settingsSave(DAILY_OPEN_KEY, today);
        if (GC.game is { } config && config.lastDaySentEvent != today)
        {
            config.daySinceOpen++;
            config.lastDaySentEvent = today;
        }
        FirebaseUtils.current.logEvent("dailyGameOpen");
    }

    public static void updateUserPropertyForFirebase()
    {
        var config = GC.game;
        if (config == null) return;
        userProperties(
            ("user_country", TAVBaseAbstract.countryCode),
            ("user_unique_id", TAV.UniqueID),
            ("user_day_played", config.daySinceOpen),
            ("user_level", config.getUserLevel() + 1),
            ("user_ads", config.adsWatched),
            ("user_session_nr", config.sessionCounter),
            ("sign_up_method", "Android"));
    }

    public static void logUserSaveData()
    {
        var config = GC.game;
        if (config == null) return;
        userProperties(
            ("user_diamonds", config.diamonds),
            ("user_money", config.money),
            ("user_woods", config.wood),
            ("user_level", config.getUserLevel() + 1),
            ("user_ads", config.adsWatched),
            ("user_session_nr", config.sessionCounter));
    }

    private static void userProperties(params (string key, object? value)[] properties)
    {
        if (!FirebaseUtils.current.canSendEvents) return;
        try
        {
            FirebaseUtils.current.sink.send("user_properties", properties.Select(p => new KeyValuePair<string, object?>(p.key,
                p.value is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : p.value)).ToArray());
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while sending user properties");
        }
    }
}
