using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

// Badge values and the timing of the rate and daily-reward dialogs. A badge value is a counter or the
// 2010 second stamp at which the badge's offer is available again; -1 means none.
public partial class TAVSavableGameConfig
{
    /// <summary>Minutes between two rate dialogs, and from one daily-reward dialog to the next.</summary>
    public const long RATE_DIALOG_PAUSE_MIN = 2880;
    public const long DAILY_REWARD_DIALOG_PAUSE_MIN = 800;

    private Dictionary<BadgeType, long> badges() => badgeDailyStuff ??= new Dictionary<BadgeType, long>();

    // --- badge values ---

    public long getDailyStuffValue(BadgeType bType) => badges().TryGetValue(bType, out var value) ? value : -1;

    public void clearDailyStuffValue(BadgeType bType)
    {
        var map = badges();
        if (map.ContainsKey(bType)) map[bType] = 0;
    }

    public void incrementDailyStuffValue(BadgeType bType)
    {
        var map = badges();
        map[bType] = map.TryGetValue(bType, out var value) ? value + 1 : 1;
    }

    /// <summary>Stores the moment the badge's offer is available again (now plus the seconds given) and refreshes the currency counters.</summary>
    public long incrementDailyStuffAsDate(BadgeType bType, long nextTimeAvability)
    {
        var stamp = TAVUtils.getTimeInSecondsAsInt() + nextTimeAvability;
        badges()[bType] = stamp;
        TAVBaseAbstract._instance?.refreshCounters();
        return stamp;
    }

    /// <summary>Seconds until the badge's stored moment; -1 without one, for a value of 0 or less, or once it has passed.</summary>
    public long getDailyStuffValueInSec(BadgeType bType)
    {
        if (!badges().TryGetValue(bType, out var stamp) || stamp <= 0) return -1;
        var left = stamp - TAVUtils.getTimeInSecondsAsInt();
        return left < 0 ? -1 : left;
    }

    public bool isDailyStuffValueAvailable(BadgeType bType) => false;

    // --- dialog timing ---

    public void updateLastShowRateDialogDate()
    {
        timeLastShowRateAppDialog = TAVUtils.getTimeInMinutes();
        TAVBaseAbstract.i("updateLastShowRateDialogDate to: " + timeLastShowRateAppDialog);
    }

    /// <summary>Never once the game was rated; otherwise more than two days after the rate dialog was last shown.</summary>
    public bool canShowRateDialog()
    {
        if (wasRateClicked)
        {
            TAVBaseAbstract.i("Game was already rated");
            return false;
        }
        var now = TAVUtils.getTimeInMinutes();
        if (timeLastShowRateAppDialog <= 1) timeLastShowRateAppDialog = now;
        return now - timeLastShowRateAppDialog > RATE_DIALOG_PAUSE_MIN;
    }

    public bool canShowDailyRewardDialog()
    {
        if (TAVConst.isRunningTest) return false;
        return TAVUtils.getTimeInMinutes() - timeDailyRewardLast >= DAILY_REWARD_DIALOG_PAUSE_MIN;
    }

    public void updateDailyRewardLastDate()
    {
        timeDailyRewardLast = TAVUtils.getTimeInMinutes();
        dailyRewardNumberId++;
    }

    public void clearDailyRewardLastDate()
    {
        TAVBaseAbstract.i("Clearing daily rewards...");
        timeDailyRewardLast = TAVUtils.getTimeInMinutes();
        dailyRewardNumberId = 0;
    }
}
