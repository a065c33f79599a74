/*
 * Tests the timed rules kept in GameConfig: the 21-step reward ladder, the rate dialog, the daily
 * reward dialog, the session counter and the badges. Each test builds a ProgressionHost, sets the
 * ladder or a time stamp, moves the manual clock and then asks the config again. Stamps are whole
 * minutes, while the countdown to the next reward is in seconds. The host starts 37 seconds into a
 * minute, so countdowns here come out 37 seconds short of a round number. The clock and some flags
 * are process-wide, so a host has to be disposed before the next is built.
 */
namespace Deepcrust.Game.Tests.State.Progression;

public class RewardLadderTests
{
    /// <summary>
    /// The answer comes from the process-wide clock in TAVUtils, so it is only meaningful while a
    /// host is alive. It has to be asked again after each Advance.
    /// </summary>
    private static long minutes(ProgressionHost host) => TAVUtils.getTimeInMinutes();

    /// <summary>
    /// The bytes are RewardTypes values: 0 is locked, 1 is available to claim and 2 is claimed.
    /// More steps than the config's list can hold make Array.Copy throw.
    /// </summary>
    private static void setLadder(GameConfig config, params byte[] firstSteps)
    {
        // Clearing first means that the steps a test does not name are locked, whatever the config
        // held before.
        Array.Fill(config.rewardsListToClaim, (byte)0);
        Array.Copy(firstSteps, config.rewardsListToClaim, firstSteps.Length);
    }

    /// <summary>
    /// The host itself never recounts the times, so the stamps are still zero when
    /// recountGameConfigTimes runs. That is what makes this call a first launch.
    /// </summary>
    [Fact]
    public void a_first_launch_stamps_every_time_with_now_and_makes_day_one_available()
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        config.recountGameConfigTimes();
        var now = minutes(host);
        Assert.Equal(now, config.firstAppOpenInMin);
        Assert.Equal(now, config.timeLastOpenApp);
        Assert.Equal(now, config.timeLastShowRateAppDialog);
        Assert.Equal(now, config.timeDailyRewardLast);
        Assert.Equal(now, config.timeLastRewardUnlocked);
        Assert.Equal(0, config.timeBetweenLastOpen);
        Assert.Equal(RewardTypes.RewardAvailable, config.getRewardsState(0));
        Assert.Equal(RewardTypes.RewardLocked, config.getRewardsState(1));
        // The clock stands 37 seconds into its minute; the unlock stamp is the whole minute.
        Assert.Equal(86400 - 37, config.getNeedTimeToNextReview());
    }

    [Fact]
    public void a_later_launch_keeps_the_first_stamps_and_counts_the_minutes_since_the_last_start()
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        config.recountGameConfigTimes();
        var first = config.firstAppOpenInMin;
        // The 95 minutes are measured from the timeLastOpenApp of the first recount. The second
        // recount has to take the difference before it overwrites that stamp, or it would be 0.
        host.Clock.Advance(TimeSpan.FromMinutes(95));
        config.recountGameConfigTimes();
        Assert.Equal(first, config.firstAppOpenInMin);
        Assert.Equal(95, config.timeBetweenLastOpen);
        Assert.Equal(95, config.getTimeSinceFirstOpenInMin());
    }

    /// <summary>
    /// A full day is 24 * 60 = 1440 minutes and the limit is inclusive: 1439 leaves step 1 locked,
    /// 1440 opens it. The stamp moves to the present minute only when a step opens; otherwise the
    /// running wait would start again at each launch.
    /// </summary>
    [Theory]
    [InlineData(1439, false)]
    [InlineData(1440, true)]
    public void the_next_day_unlocks_only_a_full_day_after_the_previous_unlock(int minutesLater, bool unlocks)
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        config.recountGameConfigTimes();
        var firstUnlock = config.timeLastRewardUnlocked;
        host.Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        config.recountGameConfigTimes();
        Assert.Equal(unlocks ? RewardTypes.RewardAvailable : RewardTypes.RewardLocked, config.getRewardsState(1));
        Assert.Equal(unlocks ? minutes(host) : firstUnlock, config.timeLastRewardUnlocked);
    }

    [Fact]
    public void available_days_are_passed_over_so_the_next_locked_day_unlocks_while_one_waits_unclaimed()
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        setLadder(config, 2, 2, 1, 0, 0);
        // Exactly one unlock is due. Step 2 is still unclaimed, but the search goes past it to
        // step 3, the first locked one. Step 4 stays locked because a pass opens a single step.
        config.timeLastRewardUnlocked = minutes(host) - 1440;
        config.updateAllRewardStates();
        Assert.Equal(new byte[] { 2, 2, 1, 1, 0 }, config.rewardsListToClaim[..5]);
    }

    [Fact]
    public void an_edited_ladder_with_a_later_day_open_is_locked_again_from_the_first_locked_day_when_no_unlock_is_due()
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        setLadder(config, 2, 0, 1, 2, 1);
        // Ten minutes are far from the 1440 needed, so nothing may open. Step 1 is the first
        // locked one, and all steps after it go back to 0, even step 3, which was marked as
        // claimed.
        config.timeLastRewardUnlocked = minutes(host) - 10;
        config.updateAllRewardStates();
        Assert.Equal(new byte[] { 2, 0, 0, 0, 0 }, config.rewardsListToClaim[..5]);
    }

    [Fact]
    public void a_damaged_step_state_counts_as_locked()
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        // 7 is no known state. Read as locked, it becomes the first locked step, and with 2000
        // minutes gone (over 1440) it is the one that opens. The bad value is also logged.
        setLadder(config, 2, 7, 0);
        config.timeLastRewardUnlocked = minutes(host) - 2000;
        config.updateAllRewardStates();
        Assert.Equal(RewardTypes.RewardAvailable, config.getRewardsState(1));
        Assert.Contains("Unknown reward state 7", host.Game.LogBuffer);
    }

    [Fact]
    public void the_21_days_unlock_one_a_day_however_often_the_game_looks_and_then_stay_claimed()
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        // A round lasts 3 + 21 = 24 hours, so one step falls due in each. The rules are run three
        // times a round, twice in the same minute and once three hours later, and the extra runs
        // must not open a second step. Rounds 21 to 24 go past the end of the ladder.
        for (var day = 0; day < 25; day++)
        {
            config.recountGameConfigTimes();
            config.updateAllRewardStates();
            host.Clock.Advance(TimeSpan.FromHours(3));
            config.updateAllRewardStates();
            var open = Enumerable.Range(0, 21).Where(d => config.getRewardsState(d) == RewardTypes.RewardAvailable).ToList();
            if (day < 21)
            {
                // Claiming at once leaves no open step behind, so the next round has to find its
                // own day and no other.
                Assert.Equal(new[] { day }, open);
                config.claimReward(day);
            }
            else
            {
                Assert.Empty(open);
            }
            host.Clock.Advance(TimeSpan.FromHours(21));
        }
        Assert.All(config.rewardsListToClaim, state => Assert.Equal((byte)RewardTypes.RewardClaimed, state));
        Assert.Equal(-1, config.getNeedTimeToNextReview());
    }

    [Fact]
    public void the_time_to_the_next_day_is_minus_one_with_nothing_locked_and_a_whole_day_when_the_unlock_is_overdue()
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        // Step 0 is locked and the steps after it are claimed. The expected answer is still -1, so
        // a locked first step alone gives no countdown here.
        setLadder(config, 0, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2);
        Assert.Equal(-1, config.getNeedTimeToNextReview());

        setLadder(config, 1);
        // The unlock is one minute overdue. The answer is a whole day, not a negative or zero
        // wait.
        config.timeLastRewardUnlocked = minutes(host) - 1441;
        Assert.Equal(86400, config.getNeedTimeToNextReview());

        // One hour of the day is used up, plus the 37 seconds of the current minute: 86400 - 3600
        // - 37 = 82763.
        config.timeLastRewardUnlocked = minutes(host) - 60;
        Assert.Equal(86400 - 3600 - 37, config.getNeedTimeToNextReview());
    }

    /// <summary>
    /// Valid steps are 0 to 20. Outside them writes do nothing and reads answer locked. The unlock
    /// stamp must stay 0 as well, since a stamp set by a refused unlock would delay the next real
    /// one.
    /// </summary>
    [Fact]
    public void steps_outside_the_ladder_are_ignored()
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        config.claimReward(21);
        config.claimReward(-1);
        config.setUnlockedRewardsState(30, RewardTypes.RewardClaimed);
        config.unlockReward(21);
        Assert.Equal(RewardTypes.RewardLocked, config.getRewardsState(21));
        Assert.Equal(RewardTypes.RewardLocked, config.getRewardsState(-1));
        Assert.Equal(0, config.timeLastRewardUnlocked);
        Assert.All(config.rewardsListToClaim, state => Assert.Equal(0, state));

        // A ladder cut short by a damaged save: steps past its end count as outside.
        config.rewardsListToClaim = new byte[] { 2, 2 };
        // With 5000 minutes gone an unlock is due, but both remaining steps are claimed. The
        // update has to stop at the end of the short list instead of indexing up to 21.
        config.timeLastRewardUnlocked = minutes(host) - 5000;
        config.updateAllRewardStates();
        Assert.Equal(RewardTypes.RewardLocked, config.getRewardsState(2));
        Assert.Equal(-1, config.getNeedTimeToNextReview());
    }

    /// <summary>
    /// The ladder number goes up by one and wraps at the number of ladders: 0 of 3 gives 1, 2 of 3
    /// gives 0, and a single ladder leads back to itself.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(2, 3, 0)]
    [InlineData(0, 1, 0)]
    public void starting_the_ladder_again_locks_every_day_and_moves_to_the_next_ladder(int current, int ladders, int next)
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        setLadder(config, 2, 2, 1);
        config.rewardListID = (byte)current;
        config.clearAllRewardsAndStartAgain(ladders);
        Assert.Equal((byte)next, config.rewardListID);
        Assert.All(config.rewardsListToClaim, state => Assert.Equal(0, state));
        Assert.Equal(minutes(host), config.timeLastRewardUnlocked);
    }

    /// <summary>
    /// Two days are 2880 minutes and this limit is exclusive, unlike the reward ladder's: at 2880
    /// the dialog still waits, at 2881 it shows.
    /// </summary>
    [Theory]
    [InlineData(2880, false)]
    [InlineData(2881, true)]
    public void the_rate_dialog_shows_only_more_than_two_days_after_the_last_one(int minutesLater, bool shows)
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        config.updateLastShowRateDialogDate();
        host.Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        Assert.Equal(shows, config.canShowRateDialog());
        // Having rated outranks the elapsed time, so the answer turns to no even in the row where
        // the dialog was due a moment ago.
        config.wasRateClicked = true;
        Assert.False(config.canShowRateDialog());
        Assert.Contains("Game was already rated", host.Game.LogBuffer);
    }

    [Fact]
    public void a_rate_dialog_never_shown_starts_its_two_days_at_the_first_question()
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        // The question has a side effect: with no stamp yet it stores the present minute and
        // answers no. Otherwise the distance from zero would look like far more than two days.
        Assert.False(config.canShowRateDialog());
        Assert.Equal(minutes(host), config.timeLastShowRateAppDialog);
    }

    /// <summary>
    /// The 800-minute limit is inclusive. The third row has waited long enough too, so only the
    /// test flag can hold the dialog back.
    /// </summary>
    [Theory]
    [InlineData(799, false, false)]
    [InlineData(800, false, true)]
    [InlineData(800, true, false)]
    public void the_daily_reward_dialog_waits_800_minutes_and_never_shows_in_a_recorded_test(int minutesLater, bool recordedTest, bool shows)
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        config.updateDailyRewardLastDate();
        Assert.Equal(1, config.dailyRewardNumberId);
        host.Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        // The flag is static and outlives the host. Without the finally block a failed assertion
        // would leave it on for the tests that follow.
        TAVConst.isRunningTest = recordedTest;
        try
        {
            Assert.Equal(shows, config.canShowDailyRewardDialog());
        }
        finally
        {
            TAVConst.isRunningTest = false;
        }
        config.clearDailyRewardLastDate();
        Assert.Equal(0, config.dailyRewardNumberId);
    }

    [Fact]
    public void a_negative_session_counter_restarts_from_zero()
    {
        using var host = new ProgressionHost();
        // The negative value is replaced by 0 before the increment, which gives 1 and not -4.
        host.Config.sessionCounter = -5;
        host.Config.incrementSession();
        Assert.Equal(1, host.Config.sessionCounter);
    }

    [Fact]
    public void badge_counters_start_at_one_and_clearing_keeps_them_at_zero()
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        // Starts without any badge table. Reading gives -1 for a missing entry, and clearing must
        // not create one. The first increment creates the table and the entry at 1. After that,
        // clearing leaves the entry at 0, which differs from -1 but still counts as not available.
        config.badgeDailyStuff = null!;
        Assert.Equal(-1, config.getDailyStuffValue(BadgeType.BadgeDailyTasks));
        config.clearDailyStuffValue(BadgeType.BadgeDailyTasks);
        Assert.Equal(-1, config.getDailyStuffValue(BadgeType.BadgeDailyTasks));
        config.incrementDailyStuffValue(BadgeType.BadgeDailyTasks);
        config.incrementDailyStuffValue(BadgeType.BadgeDailyTasks);
        Assert.Equal(2, config.getDailyStuffValue(BadgeType.BadgeDailyTasks));
        config.clearDailyStuffValue(BadgeType.BadgeDailyTasks);
        Assert.Equal(0, config.getDailyStuffValue(BadgeType.BadgeDailyTasks));
        Assert.False(config.isDailyStuffValueAvailable(BadgeType.BadgeDailyTasks));
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(0, 0)]
    [InlineData(-1, -1)]
    public void a_badge_timer_answers_the_seconds_left_until_it_passes(int secondsAhead, long expected)
    {
        using var host = new ProgressionHost();
        var config = host.Config;
        // The badge stores an absolute second, now plus secondsAhead. The clock does not move
        // before the next question, so the remaining time equals secondsAhead, negative values
        // included.
        var stored = config.incrementDailyStuffAsDate(BadgeType.BadgeFreeAdsMoney, secondsAhead);
        Assert.Equal(TAVUtils.getTimeInSecondsAsInt() + secondsAhead, stored);
        Assert.Equal(expected, config.getDailyStuffValueInSec(BadgeType.BadgeFreeAdsMoney));
        Assert.Equal(-1, config.getDailyStuffValueInSec(BadgeType.BadgeDiamonds1));
        // A stored 0 is treated like a missing entry and gives -1. Subtracting the present time
        // from it would give a huge negative number instead.
        config.badgeDailyStuff[BadgeType.BadgeDiamonds1] = 0;
        Assert.Equal(-1, config.getDailyStuffValueInSec(BadgeType.BadgeDiamonds1));
    }
}
