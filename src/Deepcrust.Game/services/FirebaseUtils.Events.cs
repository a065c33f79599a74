using System.Globalization;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>The facade's own events: opening the game, depth milestones, level starts, currencies, adverts, the tutorial and the player's properties.</summary>
public sealed partial class FirebaseUtils
{
    public const string DAILY_OPEN_KEY = "dailyGameOpen";
    public const string DEEP_KEY_PREFIX = "diggDeep_";

    /// <summary>Depth milestones (rows below the surface) of the "digg_deep" event; the last is 9990, not 10000.</summary>
    public static readonly int[] arrayOfDeep = buildArrayOfDeep();

    /// <summary>Depth milestones of the once-only "digDeepR_" events, sent only for digs up to 2000 rows.</summary>
    public static readonly int[] retentionArrayOfDeep = { 10, 50, 100, 250, 500, 750, 1000, 1250, 1500, 1750, 2000 };

    /// <summary>The tutorial steps that have a number in their finish event; the others have none.</summary>
    public static readonly IReadOnlyDictionary<string, int> TUTORIAL_TO_INT = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["st"] = 1, ["fbt"] = 2, ["asr"] = 3, ["obt"] = 4, ["dd200"] = 5, ["mdt"] = 6,
    };

    // Made once, so the end of every dig builds no texts for milestones long passed.
    private static readonly string[] deepKeys = arrayOfDeep.Select(d => DEEP_KEY_PREFIX + d.ToString(CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] deepValues = arrayOfDeep.Select(d => "deep " + d.ToString(CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] retentionDeepNames = retentionArrayOfDeep.Select(d => "digDeepR_" + d.ToString(CultureInfo.InvariantCulture)).ToArray();

    private static int[] buildArrayOfDeep()
    {
        var deep = new List<int> { 5 };
        for (var d = 10; d <= 100; d += 10) deep.Add(d);
        for (var d = 125; d <= 500; d += 25) deep.Add(d);
        deep.Add(550);
        deep.Add(600);
        for (var d = 700; d <= 2000; d += 100) deep.Add(d);
        for (var d = 2500; d <= 9500; d += 500) deep.Add(d);
        deep.Add(9990);
        return deep.ToArray();
    }

    // --- opening the game ---

    /// <summary>The standard app-open event.</summary>
    public void logFirebaseGameOpen()
    {
        if (canSendEvent()) send("app_open", getDefaultParameters());
    }

    /// <summary>
    /// The first start of a saved game: once the services are ready its flag is set, even when the release
    /// gate then drops the event.
    /// </summary>
    public void logFirstStartGame()
    {
        var config = GC.game;
        if (!GCFirebase.isFirebaseInitialized || config == null || config.trueFirstAppOpen) return;
        config.trueFirstAppOpen = true;
        TAVBaseAbstract.i("First Open Event - trueFirstAppOpen");
        logEvent("firstAppOpen");
    }

    /// <summary>
    /// Once per UTC day of the year. The days-played counter moves only on days when events can be sent,
    /// so the event already carries the new count.
    /// </summary>
    public void logDailyGameOpen()
    {
        if (!canSendEvent()) return;
        var today = TAVUtils.getTodaysDay();
        if (TAVBaseAbstract.settingsGetI(DAILY_OPEN_KEY, 0) == today) return;
        if (GC.game is { } config && config.lastDaySentEvent != today)
        {
            config.daySinceOpen++;
            config.lastDaySentEvent = today;
        }
        send(DAILY_OPEN_KEY, getDefaultParameters());
        remember(DAILY_OPEN_KEY, today);
    }

    // --- digging and levels ---

    /// <summary>
    /// After a dig, the depth in rows (its sign is ignored): each "digg_deep" milestone reached and not yet
    /// sent goes out once ever, and for digs up to 2000 rows each once-only "digDeepR_" milestone reached.
    /// </summary>
    public void logDeepDiggingFor(int deep)
    {
        if (!canSendEvent()) return;
        var rows = Math.Abs((long)deep);
        var sent = false;
        for (var i = 0; i < arrayOfDeep.Length && arrayOfDeep[i] <= rows; i++)
        {
            if (TAVBaseAbstract.settingsGetI(deepKeys[i], -1) > 0) continue;
            sendWithDefaultsThen("digg_deep", ("deep", deepValues[i]));
            TAVBaseAbstract.settingsStore.SetInt(deepKeys[i], SENT_MARK);
            sent = true;
        }
        // One save for the milestones of this dig: a first deep dig passes dozens of them at once.
        if (sent) TAVBaseAbstract.settingsStore.Save();
        if (rows > 2000) return;
        for (var i = 0; i < retentionArrayOfDeep.Length && retentionArrayOfDeep[i] <= rows; i++) logEventUnique(retentionDeepNames[i]);
    }

    /// <summary>The start of a new world part: "startlevel_" + part + "_w_" + the world's number.</summary>
    public void logStartLevelEvent(int worldPart, int worldID)
    {
        if (!canSendEvent()) return;
        send("startlevel_" + text(worldPart) + "_w_" + text(worldID), getDefaultParameters());
    }

    // --- currencies: no event without a place name ---

    public void logSpendMoneyEvent(long amount, string? place) => currencyEvent("spendMoney", "money", "spendOn", amount, place);
    public void logSpendDiamondEvent(long amount, string? place) => currencyEvent("spendDiamonds", "diamonds", "spendOn", amount, place);
    public void logSpendWoodsEvent(long amount, string? place) => currencyEvent("spendWoods", "woods", "spendOn", amount, place);
    public void logEarnMoneyEvent(long amount, string? place) => currencyEvent("earnMoney", "money", "earnOn", amount, place);
    public void logEarnDiamondEvent(long amount, string? place) => currencyEvent("earnDiamonds", "diamonds", "earnOn", amount, place);
    public void logEarnWoodsEvent(long amount, string? place) => currencyEvent("earnWoods", "woods", "earnOn", amount, place);

    /// <summary>The defaults, then the currency's amount and "value" (the absolute amount, a 64-bit integer), the place and the currency's name.</summary>
    private void currencyEvent(string name, string currency, string placeKey, long amount, string? place)
    {
        if (place == null || !canSendEvent()) return;
        var size = amount == long.MinValue ? long.MaxValue : Math.Abs(amount);
        sendWithDefaultsThen(name, (currency, size), ("value", size), (placeKey, place), ("virtual_currency_name", currency));
    }

    // --- adverts ---

    /// <summary>A rewarded advert paid out: the watched count grows whatever the gate, then "successRewardAds" with its placement.</summary>
    public void logSuccessWatchingRewardAds(string placement) => advertEvent("successRewardAds", placement);

    /// <summary>An interstitial was shown: the watched count grows whatever the gate, then "successInterstitialAds" with its placement.</summary>
    public void logInterstitialAds(string placement) => advertEvent("successInterstitialAds", placement);

    private void advertEvent(string name, string placement)
    {
        GC.increaseWatchedAds();
        if (canSendEvent()) sendWithDefaultsThen(name, ("placement", placement));
    }

    // --- the tutorial ---

    public void logStartTutorial() => logEventUnique("startTutorial");

    /// <summary>A passed tutorial step: its numbered finish event once ever, then the check for the whole tutorial.</summary>
    public void logFinishTutorial(string tutorial)
    {
        if (TUTORIAL_TO_INT.TryGetValue(tutorial, out var number)) logEventUnique("fNew_Tutorial_" + text(number) + "_" + tutorial);
        logCompletedTutorial();
    }

    /// <summary>Once the whole tutorial is passed, its completion event once ever.</summary>
    public void logCompletedTutorial()
    {
        if (GC.game?.isTutorialPassed() == true) logEventUnique("newCompletedTutorial");
    }

    void Deepcrust.Game.State.ITutorialAnalytics.tutorialStepPassed(string tutorialId) => logFinishTutorial(tutorialId);

    void Deepcrust.Game.State.ITutorialAnalytics.tutorialCompleted() => logCompletedTutorial();

    // --- the player's properties ---

    /// <summary>The player's properties at the start of play.</summary>
    public void updateUserPropertyForFirebase()
    {
        var config = GC.game;
        if (config == null) return;
        userProperties(
            ("user_country", TAVBaseAbstract.countryCode ?? ""),
            ("user_unique_id", TAVUtils.getUniqueID()),
            ("user_day_played", text(config.daySinceOpen)),
            ("user_level", text(config.userLevel)),
            ("user_ads", text(config.adsWatched)),
            ("user_session_nr", text(config.sessionCounter)),
            ("sign_up_method", "Android"));
    }

    /// <summary>The player's purse and progress once the display is up.</summary>
    public void logUserSaveData()
    {
        var config = GC.game;
        if (config == null) return;
        userProperties(
            ("user_diamonds", text(config.diamonds)),
            ("user_money", text(config.money)),
            ("user_woods", text(config.wood)),
            ("user_level", text(config.userLevel)),
            ("user_ads", text(config.adsWatched)),
            ("user_session_nr", text(config.sessionCounter)));
    }

    /// <summary>User properties go to the sink as one "user_properties" line.</summary>
    private void userProperties(params (string key, object? value)[] properties)
    {
        if (!canSendEvent()) return;
        send("user_properties", properties.Select(p => new KeyValuePair<string, object?>(p.key, p.value)).ToArray());
    }

    // --- the developer's check ---

    /// <summary>Says in the log whether events can be sent; the test event at its end goes out only through the normal gate.</summary>
    public bool check()
    {
        var ready = GCFirebase.isFirebaseInitialized;
        if (ready) TAVBaseAbstract.i("Firebase is initialized correctly");
        else TAVBaseAbstract.e("Firebase is not initialized!");
        bool answer;
        if (canSendEventTest())
        {
            TAVBaseAbstract.i("We can send firebase events!");
            if (ready) TAVBaseAbstract.e("FIREBASE SUCCESS!!!");
            answer = true;
        }
        else
        {
            TAVBaseAbstract.e("We can't send an firebase event!");
            answer = false;
        }
        logEvent("TEST EVENT ANDROID");
        return answer;
    }
}
