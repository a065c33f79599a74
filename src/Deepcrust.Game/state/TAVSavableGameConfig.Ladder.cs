using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

// Session times and the reward ladder. Minute and second stamps count from 1970-01-01 UTC.
public partial class TAVSavableGameConfig
{
    /// <summary>Seconds from one ladder unlock to the next.</summary>
    public const long LADDER_STEP_SECONDS = needTimeToUnlockInMin * 60;

    // --- session and times ---

    /// <summary>The recount of each launch: first stamps set, the minutes since the last start, the ladder brought up to date, the limits applied.</summary>
    public void recountGameConfigTimes()
    {
        var now = TAVUtils.getTimeInMinutes();
        if (firstAppOpenInMin <= 0) firstAppOpenInMin = now;
        var previous = timeLastOpenApp <= 0 ? now : timeLastOpenApp;
        if (timeLastShowRateAppDialog <= 0) timeLastShowRateAppDialog = now;
        if (timeDailyRewardLast <= 0) timeDailyRewardLast = now;
        timeLastOpenApp = now;
        timeBetweenLastOpen = now - previous;
        updateAllRewardStates();
        checkMaxValues();
    }

    /// <summary>Counts a new session and answers the count; it stops at its largest value instead of turning negative.</summary>
    public int incrementSession()
    {
        if (sessionCounter < 0) sessionCounter = 0;
        if (sessionCounter < int.MaxValue) sessionCounter++;
        return sessionCounter;
    }

    public long getTimeSinceFirstOpenInMin() => TAVUtils.getTimeInMinutes() - firstAppOpenInMin;

    // --- the ladder ---

    private bool isInLadder(int rewardID) => rewardsListToClaim != null && rewardID >= 0 && rewardID < rewardsListToClaim.Length;

    /// <summary>
    /// Unlocks at most one step: the first step that is neither available nor claimed becomes available
    /// when its time has come, and every step after it is locked. Runs at each launch and whenever the
    /// calendar is shown or checked.
    /// </summary>
    public void updateAllRewardStates()
    {
        var ladder = rewardsListToClaim;
        if (ladder == null) return;
        for (var step = 0; step < ladder.Length; step++)
        {
            var state = (RewardTypes)ladder[step];
            if (state is RewardTypes.RewardAvailable or RewardTypes.RewardClaimed) continue;
            if (state != RewardTypes.RewardLocked)
            {
                // Only an edited or damaged save holds another value; it counts as locked.
                TAVBaseAbstract.w("Unknown reward state " + ladder[step] + " at step " + step + " - locked again");
                ladder[step] = (byte)RewardTypes.RewardLocked;
            }
            if (canUnlockReward(step)) unlockReward(step);
            for (var later = step + 1; later < ladder.Length; later++) ladder[later] = (byte)RewardTypes.RewardLocked;
            return;
        }
    }

    /// <summary>A full day has passed since the last unlock (the step is not looked at).</summary>
    public bool canUnlockReward(int rewardID) => TAVUtils.getTimeInMinutes() - timeLastRewardUnlocked >= needTimeToUnlockInMin;

    /// <summary>A locked step becomes available and the day restarts from now; any other state is kept.</summary>
    public void unlockReward(int rewardID)
    {
        if (!isInLadder(rewardID) || rewardsListToClaim[rewardID] != (byte)RewardTypes.RewardLocked) return;
        rewardsListToClaim[rewardID] = (byte)RewardTypes.RewardAvailable;
        timeLastRewardUnlocked = TAVUtils.getTimeInMinutes();
    }

    public void claimReward(int rewardID)
    {
        if (isInLadder(rewardID)) rewardsListToClaim[rewardID] = (byte)RewardTypes.RewardClaimed;
    }

    public RewardTypes getRewardsState(int rewardID) =>
        isInLadder(rewardID) ? (RewardTypes)rewardsListToClaim[rewardID] : RewardTypes.RewardLocked;

    public void setUnlockedRewardsState(int rewardID, RewardTypes newState)
    {
        if (isInLadder(rewardID)) rewardsListToClaim[rewardID] = (byte)newState;
    }

    /// <summary>
    /// Seconds until the next locked step unlocks: a day after the last unlock; a whole day when that
    /// moment has passed; -1 when no step after the first is locked.
    /// </summary>
    public long getNeedTimeToNextReview()
    {
        var ladder = rewardsListToClaim;
        if (ladder == null) return -1;
        for (var step = 1; step < ladder.Length; step++)
        {
            if (ladder[step] != (byte)RewardTypes.RewardLocked) continue;
            var left = timeLastRewardUnlocked * 60 + LADDER_STEP_SECONDS - TAVUtils.getTimeInSeconds();
            if (left < 0) return LADDER_STEP_SECONDS;
            if (left > 0) return left;
        }
        return -1;
    }

    /// <summary>The first step is made available for the tutorial.</summary>
    public void clearFirstRewardForTutorial()
    {
        if (isInLadder(0)) rewardsListToClaim[0] = (byte)RewardTypes.RewardAvailable;
    }

    /// <summary>Every step locked, the next ladder (back to the first after the last one) and the day restarted from now.</summary>
    public void clearAllRewardsAndStartAgain(int maxRewardsTypes)
    {
        if (rewardsListToClaim != null) Array.Fill(rewardsListToClaim, (byte)RewardTypes.RewardLocked);
        var next = rewardListID + 1;
        rewardListID = next >= maxRewardsTypes ? (byte)0 : (byte)next;
        timeLastRewardUnlocked = TAVUtils.getTimeInMinutes();
    }
}
