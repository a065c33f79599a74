/*
 * Turns the type number of an opened notification into a logged event and a change of the game's
 * pause state, with the reward calendar shown for its reminder; failures in that reaction are
 * logged and do not reach the caller.
 */
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>The game's reaction to a notification it was opened from.</summary>
public static class NotificationUtils
{
    /// <summary>
    /// Numbers arrive here parsed from notification data, so one outside the enum is possible; it
    /// comes back as invariant digits, for example -7 as "-7".
    /// </summary>
    public static string typeName(int type) =>
        Enum.IsDefined(typeof(DiggerNotificationType), type) ? ((DiggerNotificationType)type).ToString() : type.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Counts the opening; the calendar reminder opens the reward calendar over the paused game.</summary>
    public static void handlePushType(DiggerNotificationType pushType)
    {
        // Leaves before the event is logged, so these openings are not counted.
        if (pushType == DiggerNotificationType.Unknown || GC.get == null) return;
        try
        {
            var scene = FrameworkContext.current.gameScene;
            UIController.getUI()?.justPauseGame();
            FirebaseUtils.current.logEvent("notification_open_via_" + typeName((int)pushType));
            switch (pushType)
            {
                case DiggerNotificationType.DailyComeBack:
                    scene.resumeGame();
                    break;
                case DiggerNotificationType.DailyDailyRewardsAds:
                    scene.pauseGame();
                    var calendar = UIController.getUI()?.openDailyRewards();
                    // With no calendar there is no closing to wait for, so the game resumes at
                    // once; otherwise the closed callback resumes it.
                    if (calendar == null) scene.justResumeGame();
                    else calendar.setClosedCallback(scene.justResumeGame);
                    break;
            }
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in handlePushType in notifications..");
        }
    }
}
