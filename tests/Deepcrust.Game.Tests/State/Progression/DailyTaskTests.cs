/*
 * Covers the daily task list: reading it from its save text, counting events into it, writing it
 * back and starting a new list when the day changes. The text is a header of day, all-tasks flag
 * and year, then one piece per task with id, progress and claimed flag, each part ended by a bar.
 * Loading fills GameData.dailyTasks and host.Config.dailyTask, and events then check the header in
 * the config before they count. So a test loads first, then sends events, with the date set by the
 * host's clock and the user level by the host.
 */
using System.Globalization;

namespace Deepcrust.Game.Tests.State.Progression;

public class DailyTaskTests
{
    /// <summary>
    /// The lowest level at which daily events count; at level 0 they are ignored.
    /// </summary>
    private const int DAILY_LEVEL = 1;

    // 1 March 2026 is day 60 of the year.
    private const string TODAY = "60,0,2026";
    /// <summary>
    /// The pieces stand in the order of the day's list, which has no task 5. The order matters
    /// because loading matches pieces to tasks by position.
    /// </summary>
    private const string FRESH_PIECES = "0,0,0|1,0,0|2,0,0|3,0,0|4,0,0|6,0,0|7,0,0|";

    /// <summary>
    /// Needs a loaded list that holds the id; otherwise the lookup gives null and the test stops
    /// with an exception.
    /// </summary>
    private static int progress(int taskID) => GameData.getDailyTaskForID(taskID)!.taskCurrentValue;

    [Fact]
    public void an_empty_save_text_starts_todays_list_and_writes_it_into_the_saved_game()
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        DailyTaskUtils.loadDailyTask("");
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 6, 7 }, GameData.dailyTasks!.Select(t => t.taskID));
        // The sixth target belongs to task 6, burned fuel, which is stored in ten-thousandths:
        // 300000 is 30 units.
        Assert.Equal(new[] { 5, 200, 5, 30, 20, 300000, 5 }, GameData.dailyTasks!.Select(t => t.taskNeedValue));
        Assert.Equal(TODAY + "|" + FRESH_PIECES, host.Config.dailyTask);
        Assert.Equal(60, DailyTaskUtils.loadedDay);
        Assert.Equal(60, DailyTaskUtils.getSavedDay());
    }

    [Fact]
    public void todays_save_text_restores_progress_and_claims_and_skips_a_piece_that_does_not_read()
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        // Three pieces are malformed: x and abc are not numbers, and the piece for task 6 has a
        // fourth part. Each is dropped as a whole, so task 3 does not keep its claimed flag
        // either. Task 7 has no piece and starts at zero.
        DailyTaskUtils.loadDailyTask(TODAY + "|0,5,1|1,150,0|2,1,0|3,x,1|4,abc,0|6,4,0,9|");
        Assert.Equal(5, progress(0));
        Assert.True(GameData.getDailyTaskForID(0)!.wasClaimed);
        Assert.Equal(150, progress(1));
        Assert.Equal(1, progress(2));
        Assert.Equal(0, progress(3));
        Assert.False(GameData.getDailyTaskForID(3)!.wasClaimed);
        Assert.Equal(0, progress(4));
        Assert.Equal(0, progress(6));
        Assert.Equal(0, progress(7));
    }

    [Fact]
    public void a_save_text_with_the_all_tasks_flag_set_restores_todays_progress_and_the_flag_has_no_entry_to_set()
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        DailyTaskUtils.loadDailyTask("60,1,2026|0,2,1|1,150,0|");

        Assert.Equal(60, DailyTaskUtils.loadedDay);
        Assert.Equal((2, true, 150), (progress(0), GameData.getDailyTaskForID(0)!.wasClaimed, progress(1)));
        // The day's list holds no entry for the all-tasks reward: it is never taken, and saved as 0.
        Assert.False(DailyTaskUtils.wasClaimedGlobalReward());
        DailyTaskUtils.setAsWasClaimedGlobalReward();
        Assert.False(DailyTaskUtils.wasClaimedGlobalReward());
        Assert.StartsWith(TODAY + "|0,2,1|1,150,0|", DailyTaskUtils.saveDailyTask());
    }

    [Fact]
    public void a_save_text_with_more_pieces_than_the_list_reads_the_seven_and_saves_only_them()
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        // Ten pieces for seven tasks. The eighth and later pieces have no position in the list, so
        // the second piece for task 7 does not replace its 7 with 99.
        DailyTaskUtils.loadDailyTask(TODAY + "|0,1,0|1,2,0|2,3,0|3,4,0|4,5,0|6,6,0|7,7,1|8,8,0|9,9,1|7,99,0|");

        Assert.Equal(new[] { 0, 1, 2, 3, 4, 6, 7 }, GameData.dailyTasks!.Select(t => t.taskID));
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, GameData.dailyTasks!.Select(t => t.taskCurrentValue));
        Assert.Equal(TODAY + "|0,1,0|1,2,0|2,3,0|3,4,0|4,5,0|6,6,0|7,7,1|", DailyTaskUtils.saveDailyTask());
    }

    [Fact]
    public void a_piece_in_the_wrong_position_is_not_taken_for_another_task()
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        // The first position belongs to task 0 but the piece names task 1, and the second is the
        // other way round. Neither matches, so both values are dropped rather than moved to the
        // right task.
        DailyTaskUtils.loadDailyTask(TODAY + "|1,150,0|0,3,0|");
        Assert.Equal(0, progress(0));
        Assert.Equal(0, progress(1));
    }

    [Theory]
    [InlineData("59,0,2026|0,4,0|1,150,0|")]   // yesterday
    [InlineData("60,0,2025|0,4,0|1,150,0|")]   // the same day a year ago
    [InlineData("60|0,4,0|1,150,0|")]          // a day without its flag part
    [InlineData("60,0,20x6|0,4,0|1,150,0|")]   // a year that is not a number
    [InlineData("x,0,2026|0,4,0|1,150,0|")]
    public void a_save_text_of_another_day_or_out_of_its_format_starts_a_new_day(string text)
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        DailyTaskUtils.loadDailyTask(text);
        Assert.All(GameData.dailyTasks!, task => Assert.Equal(0, task.taskCurrentValue));
        // The rejected text is also replaced in the config, so later events find a header of
        // today.
        Assert.Equal(TODAY + "|" + FRESH_PIECES, host.Config.dailyTask);
    }

    [Theory]
    [InlineData("60,0,2026|1,3,0|", true)]
    [InlineData("60,1,2026", true)]           // no pieces
    [InlineData("60,0|1,3,0|", true)]         // an older header without the year
    [InlineData("60,0,2026,9|1,3,0|", true)]  // a part after the year
    [InlineData("59,0,2026|1,3,0|", false)]
    [InlineData("60,0,2025|1,3,0|", false)]
    [InlineData("60|1,3,0|", false)]
    [InlineData("60,0,20x6|1,3,0|", false)]
    [InlineData("x,0,2026|1,3,0|", false)]
    [InlineData("", false)]
    public void an_event_goes_on_with_the_list_only_while_the_saved_header_is_of_today(string saved, bool goesOn)
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        DailyTaskUtils.loadDailyTask(TODAY + "|0,0,0|1,3,0|");
        // Changes the saved header while the loaded list still holds 3 digs. If the header passes
        // as today's, the event makes it 4; otherwise a new list starts and the event makes it 1.
        // The row without any pieces also gives 4, so the count comes from the loaded list and not
        // from this text.
        host.Config.dailyTask = saved;
        DailyTaskUtils.updateTaskDigFields();
        Assert.Equal(goesOn ? 4 : 1, progress(1));
    }

    [Fact]
    public void an_older_save_text_without_the_year_is_read_by_its_day()
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        // The config gets the same text as the loader, because the event below checks the header
        // there. Saving then writes the full header with the year.
        host.Config.dailyTask = "60,0|0,0,0|1,3,0|2,0,0|3,0,0|4,0,0|6,0,0|7,0,0|";
        DailyTaskUtils.loadDailyTask(host.Config.dailyTask);
        Assert.Equal(3, progress(1));
        DailyTaskUtils.updateTaskDigFields();
        Assert.Equal(4, progress(1));
        Assert.Equal(TODAY + "|0,0,0|1,4,0|2,0,0|3,0,0|4,0,0|6,0,0|7,0,0|", DailyTaskUtils.saveDailyTask());
    }

    [Fact]
    public void each_kind_of_event_counts_for_its_task_and_a_save_carries_the_progress()
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        ProgressionAtStart.install();
        DailyTaskUtils.loadDailyTask("");
        DailyTaskUtils.updateTaskOpenBase();
        DailyTaskUtils.updateTaskDigFields();
        DailyTaskUtils.updateTaskDigFields();
        DailyTaskUtils.updateTaskFindTreasures();
        DailyTaskUtils.updateTaskFindMinerals();
        DailyTaskUtils.updateTaskSellMinerals(12);
        DailyTaskUtils.updateTaskBurnFuel(2.5f);
        DailyTaskUtils.updateTaskRewardAds();
        // Task 5 is not in the day's list, so these 3 are dropped and the saved text has no piece
        // for it.
        DailyTaskUtils.updateTask(5, 3);
        DailyTaskUtils.updateTaskTakeGoldReward();
        GameData.getDailyTaskForID(2)!.wasClaimed = true;

        // Asks for the text through the framework's own hook instead of calling DailyTaskUtils, so
        // the link between the two is tested as well.
        var text = FrameworkContext.current.dailyTasksText.saveDailyTask();

        // Task 6 shows 25000 for 2.5 units of fuel. Task 7 stands at 1 after both the ad and the
        // gold reward calls, so the two do not both count there.
        Assert.Equal(TODAY + "|0,1,0|1,2,0|2,1,1|3,1,0|4,12,0|6,25000,0|7,1,0|", text);
        // Clears the loaded state first, so the equal text after loading can only come from what
        // was read.
        DailyTaskUtils.reset();
        DailyTaskUtils.loadDailyTask(text);
        Assert.Equal(text, DailyTaskUtils.saveDailyTask());
    }

    [Fact]
    public void the_saved_game_on_disk_carries_todays_tasks()
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        GC.useSavedLanguage();
        StateContext.current.playerRecord = new SavedGameRecord();
        ProgressionAtStart.install();
        DailyTaskUtils.loadDailyTask("");
        DailyTaskUtils.updateTaskSellMinerals(7);
        host.Game.App!.saveConfig();
        // Saving returns before the file is complete, so the read below has to wait for it.
        host.WaitForWrites();
        var back = GameConfig.fromJSON(TAVFilesUtils.readSaveStringFromFile(TAVBaseAbstract.CONFIG_FILE_NAME), out var failed);
        Assert.False(failed);
        Assert.StartsWith(TODAY + "|0,0,0|1,0,0|2,0,0|3,0,0|4,7,0|", back.dailyTask);
    }

    [Theory]
    [InlineData(0.00004f, 0)]
    [InlineData(2.5f, 25000)]
    [InlineData(30f, 300000)]
    public void burned_fuel_counts_in_truncated_ten_thousandths(float fuel, int counted)
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        DailyTaskUtils.loadDailyTask("");
        DailyTaskUtils.updateTaskBurnFuel(fuel);
        // The amount is multiplied by 10000 and cut, not rounded up: 0.00004 gives 0.4 and counts
        // as 0, while 2.5 gives 25000. Reaching 300000 exactly is enough to finish the task.
        Assert.Equal(counted, progress(6));
        Assert.Equal(counted >= 300000, GameData.getDailyTaskForID(6)!.isFinished());
    }

    [Fact]
    public void the_first_event_after_local_midnight_starts_the_new_day_before_counting()
    {
        // Two hours ahead of UTC: local midnight falls at 22:00 UTC, while the UTC day is still the same.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");
        // The clock starts at 21:58 UTC, which is 23:58 on 1 March in this zone. The four minutes
        // added below lead to 00:02 on 2 March locally, but 22:02 on 1 March in UTC.
        using var host = new ProgressionHost(new DateTimeOffset(2026, 3, 1, 21, 58, 0, TimeSpan.Zero), zone, DAILY_LEVEL);
        DailyTaskUtils.loadDailyTask("");
        for (var i = 0; i < 5; i++) DailyTaskUtils.updateTaskDigFields();
        DailyTaskUtils.updateTaskOpenBase();
        Assert.Equal(5, progress(1));
        Assert.Equal(60, DailyTaskUtils.getSavedDay());

        host.Clock.Advance(TimeSpan.FromMinutes(4));
        // getTodaysDay still answers 60 here, as it goes by UTC. The task list goes by the local
        // day, so the two must not be exchanged.
        Assert.Equal(60, TAVUtils.getTodaysDay());
        DailyTaskUtils.updateTaskDigFields();

        // A result of 6 would mean that the event was added to yesterday's 5 digs; 1 shows that
        // the new list came first.
        Assert.Equal(1, progress(1));
        Assert.Equal(0, progress(0));
        Assert.Equal(61, DailyTaskUtils.getSavedDay());
    }

    [Fact]
    public void a_save_on_a_later_day_starts_the_new_day()
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        DailyTaskUtils.loadDailyTask("");
        DailyTaskUtils.updateTaskFindMinerals();
        host.Clock.Advance(TimeSpan.FromDays(1));
        // Saving checks the date too: the mineral counted on day 60 is not carried into the text
        // of day 61.
        Assert.Equal("61,0,2026|" + FRESH_PIECES, DailyTaskUtils.saveDailyTask());
        Assert.Equal(0, progress(3));
    }

    [Fact]
    public void a_save_before_the_days_list_is_loaded_keeps_the_saved_text()
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        // Yesterday's text stays as it is although a save normally starts a new day. With no list
        // loaded there is nothing to write in its place, and replacing it would lose the stored
        // progress.
        host.Config.dailyTask = "59,0,2026|0,4,0|";
        Assert.Equal("59,0,2026|0,4,0|", DailyTaskUtils.saveDailyTask());
        Assert.Null(GameData.dailyTasks);
    }

    [Fact]
    public void no_daily_event_counts_before_level_one()
    {
        using var host = new ProgressionHost(userLevel: 0);
        DailyTaskUtils.loadDailyTask("");
        var saved = host.Config.dailyTask;
        // Moves to the next day, where an event would normally start a new list. Below level one
        // the level check stops it earlier, so even the saved text stays unchanged.
        host.Clock.Advance(TimeSpan.FromDays(1));
        DailyTaskUtils.updateTaskDigFields();
        DailyTaskUtils.updateTaskBurnFuel(10f);
        Assert.Equal(0, progress(1));
        Assert.Equal(0, progress(6));
        Assert.Equal(saved, host.Config.dailyTask);

        host.Level = DAILY_LEVEL;
        DailyTaskUtils.updateTaskDigFields();
        Assert.Equal(1, progress(1));
    }

    /// <summary>
    /// Zero and negative progress are shown as 0.00 with a point even in the German format, while
    /// the target still follows the culture. Other tasks are shown as whole numbers without
    /// scaling.
    /// </summary>
    [Theory]
    [InlineData(6, 125000, 300000, "", "12.50", "30.00", 12.5f)]
    [InlineData(6, 125000, 300000, "de-DE", "12,50", "30,00", 12.5f)]
    [InlineData(6, -3, 300000, "", "0.00", "30.00", 0f)]
    [InlineData(6, 0, 300000, "de-DE", "0.00", "30,00", 0f)]
    [InlineData(1, 150, 200, "", "150", "200", 150f)]
    public void the_fuel_task_shows_fuel_units_with_two_decimals_in_the_players_number_format(
        int id, int current, int need, string culture, string shownCurrent, string shownNeed, float asFloat)
    {
        // The culture is kept and put back in the finally block, so a failed assertion does not
        // leave a foreign number format to tests that run later on this thread.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(culture);
        try
        {
            var task = new DailyTask(id, need) { taskCurrentValue = current };
            Assert.Equal(shownCurrent, task.getCurrentValue());
            Assert.Equal(shownNeed, task.getNeededValue());
            Assert.Equal(asFloat, task.getCurrentValueAsFloat());
            Assert.Equal(id == 6 ? need / 10000f : need, task.getNeededValueAsFloat());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void the_all_tasks_reward_is_never_offered()
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        // Turns the header 60,0,2026 into 60,1,2026, a text that claims the reward was taken.
        // Saving gives the flag back as 0.
        DailyTaskUtils.loadDailyTask(TODAY.Replace(",0,", ",1,") + "|" + FRESH_PIECES);
        DailyTaskUtils.setAsWasClaimedGlobalReward();
        Assert.False(DailyTaskUtils.wasClaimedGlobalReward());
        Assert.StartsWith(TODAY + "|", DailyTaskUtils.saveDailyTask());
    }

    [Fact]
    public void the_developer_shortcut_finishes_every_task_but_the_treasures()
    {
        using var host = new ProgressionHost(userLevel: DAILY_LEVEL);
        DailyTaskUtils.loadDailyTask("");
        DailyTaskUtils.finishTasksForEditor();
        // Task 2, the treasures, is the one id of the list missing here.
        Assert.Equal(new[] { 0, 1, 3, 4, 6, 7 }, GameData.dailyTasks!.Where(t => t.isFinished()).Select(t => t.taskID));
    }
}
