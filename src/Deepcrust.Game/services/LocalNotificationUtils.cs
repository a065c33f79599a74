using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The game's local notifications: the come-back reminder (47 hours after leaving, then every 48) and
/// the reminder that the next reward of the calendar can be claimed, both moved out of the night;
/// outside release builds a test notification 10 seconds after leaving. Opened from one, the game
/// reacts once it runs.
/// </summary>
public sealed class LocalNotificationUtils : TAVLocalNotifications
{
    public const int COME_BACK_MINUTES = 2820;
    public const int COME_BACK_REPEAT_SECONDS = 172800;
    public const int COME_BACK_EARLIER_SECONDS = 20;
    public const string TITLE_KEY = "notification_title";
    public const int TEST_ID = 42, TEST_DELAY_SECONDS = 10;
    public const string TEST_TITLE = "Test 10 sec", TEST_TEXT = "some description or text notID: 42 !!!";

    /// <summary>Milliseconds of game time between opening from a notification and the game's reaction.</summary>
    public const int REACTION_DELAY_MS = 1500;

    public readonly Dictionary<int, string> notificationDescID = new()
    {
        [(int)DiggerNotificationType.DailyComeBack] = "notification_DailyComeBack",
        [(int)DiggerNotificationType.DailyDailyRewardsAds] = "notification_DailyFreeRewardsAds",
    };

    public override void addAllNotifications()
    {
        notificationDictionary[(int)DiggerNotificationType.DailyComeBack] = _ => COME_BACK_MINUTES;
        notificationDictionary[(int)DiggerNotificationType.DailyDailyRewardsAds] = _ => minutesToNextReward();
    }

    /// <summary>Whole minutes until the next calendar reward unlocks, plus one; 0 when it is 10 seconds away or less, or none is left.</summary>
    public static long minutesToNextReward()
    {
        var seconds = GC.game?.getNeedTimeToNextReview() ?? -1;
        return seconds <= 10 ? 0 : seconds / 60 + 1;
    }

    public override bool onUpdateLocalNotification()
    {
        var now = TAVUtils.getTimeInMinutesAsInt();
        foreach (var (id, calculator) in notificationDictionary)
        {
            try
            {
                var left = getTimeIfItIsNightTime(now, calculator(now));
                if (left <= 0 || !notificationDescID.TryGetValue(id, out var textKey)) continue;
                var title = TAVLoc.Get(TITLE_KEY);
                var text = TAVLoc.Get(textKey);
                if (id == (int)DiggerNotificationType.DailyComeBack)
                    scheduleNotificationRepeating((int)(left * 60 - COME_BACK_EARLIER_SECONDS), COME_BACK_REPEAT_SECONDS, title, text, id, new Dictionary<string, string>());
                else scheduleNotification((int)(left * 60), title, text, id, new Dictionary<string, string>());
            }
            catch (Exception ex)
            {
                TAVBaseAbstract.exc(ex, "Error in creating notifications...");
            }
        }
        if (!TAVConst.isRelease) scheduleNotification(TEST_DELAY_SECONDS, TEST_TITLE, TEST_TEXT, TEST_ID, null);
        return true;
    }

    public override void handleNotificationClicked(string notification, int notifyId)
    {
        var data = fromNotificationStringToDict(notification);
        if (data == null || !data.TryGetValue(NOTIFICATION_TYPE, out var typeText)) return;
        if (!int.TryParse(typeText, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var type))
        {
            TAVBaseAbstract.e("Error in handleNotificationClicked - notify_type is not a number");
            return;
        }
        TAVBaseAbstract.i("Open via local notification with id: " + NotificationUtils.typeName(type) + " isGameStarted: " + TAVConst.isGameStarted);
        if (TAVConst.isGameStarted)
        {
            TAVSyncThread.onPostStart(REACTION_DELAY_MS, () => NotificationUtils.handlePushType((DiggerNotificationType)type));
            return;
        }
        TAVBaseAbstract.i("Game is not open - adding for a later opening");
        GC.get?.setNotificationIDToLaterOpen(type);
    }

    /// <summary>No permission is asked on the desktop: the callback runs at once (nothing calls it).</summary>
    public static void askForPermission(Deepcrust.Game.UI.AdsDelegateEndAds? endDel) => endDel?.Invoke();
}
