using System.Text.Json;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The local notifications: scheduled when the game loses focus, every pending one cancelled when it
/// comes back (so they only fire while the game is not in use), shown on the desktop once due while
/// the game runs unfocused; with the player's switch off nothing is scheduled and what is pending is
/// cancelled. At start and at each return it reads the notification the game was opened from.
/// </summary>
public class TAVLocalNotifications : Component
{
    public const string NOTIFICATION_TYPE = "notify_type", SMALL_ICON = "icon_0", LARGE_ICON = "icon_1";

    /// <summary>Seconds of real time between looks for due notifications while unfocused.</summary>
    public const float DUE_CHECK_SECONDS = 1f;

    /// <summary>By notification id, the minutes until it should fire, asked when the game loses focus.</summary>
    public readonly Dictionary<int, LocalNotifyCheckingDelegate> notificationDictionary = new();

    private bool focused = true;
    private float untilDueCheck;

    public static TAVLocalNotifications? localNotification() => ServicesContext.current.localNotifyMgr;

    protected static NotificationSchedule schedule => ServicesContext.current.notificationSchedule;

    protected override void Awake()
    {
        ServicesContext.of(Runtime).localNotifyMgr = this;
        onAwake();
    }

    protected override void Start()
    {
        schedule.initialize(cancelAll: false);
        readOpeningData();
        schedule.initialize(cancelAll: true);
        customGo();
        // A launch comes with the focus, which the game never hears gained: the calculators are set as at a return.
        notificationDictionary.Clear();
        addAllNotifications();
    }

    protected override void OnApplicationPause(bool paused)
    {
        focused = !paused;
        if (paused)
        {
            untilDueCheck = DUE_CHECK_SECONDS;
            if (canShowNotification()) updateLocalNotification();
            return;
        }
        if (!canShowNotification()) return;
        readOpeningData();
        schedule.cancelAll();
        notificationDictionary.Clear();
        addAllNotifications();
    }

    protected override void Update()
    {
        if (focused) return;
        untilDueCheck -= Runtime.Time.UnscaledDeltaTime;
        if (untilDueCheck > 0) return;
        untilDueCheck = DUE_CHECK_SECONDS;
        schedule.showDue();
    }

    /// <summary>Whether notifications may be shown: the player's switch is on; otherwise every pending one is cancelled.</summary>
    public bool canShowNotification()
    {
        var app = GC.get;
        if (app == null) return false;
        if (app.areNotificationEnabled()) return true;
        schedule.cancelAll();
        return false;
    }

    /// <summary>Schedules what the calculators answer (unless the game schedules them itself).</summary>
    public void updateLocalNotification()
    {
        if (onUpdateLocalNotification()) return;
        var now = TAVUtils.getTimeInMinutesAsInt();
        foreach (var (id, calculator) in notificationDictionary)
        {
            var left = getTimeIfItIsNightTime(now, calculator(now));
            if (left > 0) updateLocalNotificationShow(id, left);
        }
    }

    public void scheduleNotification(int toShowTimeInSeconds, string? title, string? text, int notifyId, Dictionary<string, string>? userData)
    {
        if (!canShowNotification()) return;
        schedule.send(notifyId, title ?? "", text ?? "", toShowTimeInSeconds, 0, toJSONString(attachToCustomData(notifyId, userData)) ?? "");
    }

    public void scheduleNotificationRepeating(int firstTriggerInSeconds, int intervalSeconds, string? title, string? text, int notifyId,
        Dictionary<string, string>? userData)
    {
        if (!canShowNotification()) return;
        schedule.send(notifyId, title ?? "", text ?? "", firstTriggerInSeconds, intervalSeconds,
            toJSONString(attachToCustomData(notifyId, userData)) ?? "");
    }

    /// <summary>A repeating notification first after 48 hours and every 48 hours (nothing calls it).</summary>
    public void scheduleNotificationRepeatingDefaultDaily(string? title, string? text, int notifyId, Dictionary<string, string>? userData) =>
        scheduleNotificationRepeating(172800, 172800, title, text, notifyId, userData);

    public void cancelAllNotifications() => schedule.cancelAll();

    /// <summary>The custom data of a notification: the caller's with "notify_type" (its id) and "badge" ("1").</summary>
    public static Dictionary<string, string> attachToCustomData(int dnType, Dictionary<string, string>? userData)
    {
        var data = userData ?? new Dictionary<string, string>();
        data[NOTIFICATION_TYPE] = dnType.ToString(System.Globalization.CultureInfo.InvariantCulture);
        data["badge"] = "1";
        return data;
    }

    public static string? toJSONString(Dictionary<string, string>? userData)
    {
        if (userData == null) return null;
        try { return JsonSerializer.Serialize(userData); }
        catch (Exception)
        {
            TAVBaseAbstract.e("Error in TAVLocalNotifications toJSONString");
            return null;
        }
    }

    public static Dictionary<string, string>? fromNotificationStringToDict(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in doc.RootElement.EnumerateObject())
                map[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
            return map;
        }
        catch (JsonException)
        {
            TAVBaseAbstract.e("Error in TAVLocalNotifications fromNotificationStringToDict");
            return null;
        }
    }

    /// <summary>
    /// A firing in the night hours 00:00 to 07:59 UTC moves to the same minute past the hour after
    /// 08:00 (03:25 becomes 08:25); 0 or less stays.
    /// </summary>
    public static long getTimeIfItIsNightTime(long nowTime, long timeLeft)
    {
        if (timeLeft <= 0) return timeLeft;
        var hour = new DateTime(2010, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(nowTime + timeLeft).Hour;
        return hour <= 7 ? timeLeft + 480 - 60 * hour : timeLeft;
    }

    private void readOpeningData()
    {
        var data = schedule.takeOpeningData();
        if (!TAVConst.isRelease) TAVBaseAbstract.e("NOT: " + data);
        if (!string.IsNullOrEmpty(data)) handleNotificationClicked(data, -1);
    }

    // --- the game's part ---

    public virtual void addAllNotifications() { }
    public virtual void updateLocalNotificationShow(int notifyId, long timeLeftToShow) { }
    public virtual void handleNotificationClicked(string notification, int notifyId) { }
    public virtual void customGo() { }

    /// <summary>Schedules the notifications itself and answers true, or false to let the calculators' loop run.</summary>
    public virtual bool onUpdateLocalNotification() => false;

    public virtual void onAwake() { }
}
