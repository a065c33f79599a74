/*
 * Covers the long-running missions of DiggerMissionUtils, which join two sets of data by mission
 * id. The table holds the targets of each level, and the records in host.Config.diggerMissions
 * hold the player's counter and level. An update adds to a record and creates it on first use, and
 * a claim subtracts the current target and moves to the next level. Per-mineral missions compute
 * their id as 50 + world * 50 + mineral. The host's user level decides whether updates count.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.Progression;

public class MissionTests
{
    /// <summary>
    /// The first level at which mission updates are recorded; levels 0 and 1 leave the list of
    /// records empty.
    /// </summary>
    private const int MISSIONS_LEVEL = 2;

    [Theory]
    [InlineData(0, new long[] { 50, 500, 1000, 5000, 10000 })]
    [InlineData(1, new long[] { 250, 2000, 5000, 25000 })]
    [InlineData(2, new long[] { 10000, 50000, 250000, 1000000, 50000000 })]
    [InlineData(3, new long[] { 1, 3, 5 })]
    [InlineData(7, new long[] { 1, 10, 20, 30, 40, 50 })]
    [InlineData(9, new long[] { 300, 1500, 2500, 10000 })]
    [InlineData(15, new long[] { 10, 50, 100 })]
    [InlineData(50, new long[] { 5, 50, 150, 350, 1000 })]
    [InlineData(95, new long[] { 5, 25, 50, 200, 500 })]
    [InlineData(190, new long[] { 5, 25, 50, 200, 500 })]
    public void the_table_holds_each_missions_targets_as_the_player_reads_them(int id, long[] targets)
    {
        using var host = new ProgressionHost();
        var data = DiggerMissionUtils.getMissionData(id)!;
        Assert.Equal(targets, Enumerable.Range(0, data.getNumberOfTasks()).Select(data.getTaskNeededValue));
        // One past the last level, and any negative level, answers -1 rather than throwing. That
        // makes -1 the sign for no further target.
        Assert.Equal(-1, data.getTaskNeededValue(targets.Length));
        Assert.Equal(-1, data.getTaskNeededValue(-1));
    }

    [Fact]
    public void the_table_has_the_general_missions_first_then_the_minerals_and_treasures_of_each_world()
    {
        using var host = new ProgressionHost();
        // Reads the ids by position, so the test fixes the order of the table and not just its
        // contents.
        var ids = Enumerable.Range(0, DiggerMissionUtils.getMissionCount()).Select(p => (int)DiggerMissionUtils.getMissionDataAtPos(p)!.taskID).ToList();
        // Minerals 0..19 in every world; treasures 31..45 in the ice world, 31..40 in the others.
        var expected = Enumerable.Range(0, 16)
            .Concat(Enumerable.Range(50, 20)).Concat(Enumerable.Range(81, 15))
            .Concat(Enumerable.Range(100, 20)).Concat(Enumerable.Range(131, 10))
            .Concat(Enumerable.Range(150, 20)).Concat(Enumerable.Range(181, 10));
        Assert.Equal(expected, ids);
        Assert.Contains("Adding all tasks for missions", host.Game.LogBuffer);
        Assert.Null(DiggerMissionUtils.getMissionDataAtPos(ids.Count));
    }

    [Fact]
    public void the_per_mineral_missions_follow_the_icon_table()
    {
        using var host = new ProgressionHost();
        // The pattern 3 or 46 is tested as a whole after the world, so icons exist for two
        // minerals of world 1. That gives 16 general missions plus 2, with the ids 50 + 50 + 3 =
        // 103 and 50 + 50 + 46 = 146.
        StateContext.current.mineralIcons = new MineralIconsSpy((mineral, world) => world == 1 && mineral is 3 or 46);
        // Builds the table again from the new icons. It replaces the old entries: the count below
        // is 18 and not 18 added to what was there.
        DiggerMissionUtils.addAllTasks();
        Assert.Equal(18, DiggerMissionUtils.getMissionCount());
        Assert.Equal(new long[] { 5, 50, 150, 350, 1000 }, DiggerMissionUtils.getMissionData(103)!.listTaskNeedData);
        Assert.Equal(new long[] { 5, 25, 50, 200, 500 }, DiggerMissionUtils.getMissionData(146)!.listTaskNeedData);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void nothing_is_counted_or_recorded_before_the_missions_open_at_level_two(int level, bool counted)
    {
        using var host = new ProgressionHost(userLevel: level);
        DiggerMissionUtils.updateMissionForDiggedField();
        DiggerMissionUtils.updateMissionForMoney(700);
        DiggerMissionUtils.updateMissionForMineralsOrTreasure(MineralType.Mineral_3, World.cloud);
        Assert.Equal(counted ? 3 : 0, host.Config.diggerMissions.Count);
        // Below level two no record exists, so the lookup is null and is read as 0 here.
        Assert.Equal(counted ? 700 : 0, DiggerMissionUtils.getMission(2)?.currentValue ?? 0);
    }

    [Fact]
    public void a_finished_level_is_claimed_keeping_the_surplus()
    {
        using var host = new ProgressionHost(userLevel: MISSIONS_LEVEL);
        // The first target is 250, so 260 digs stand at 104 percent; progress over the target is
        // not capped at 100. The claim takes 250 and leaves 10, which is 0.5 percent of the next
        // target of 2000 and is shown as 0.
        for (var i = 0; i < 260; i++) DiggerMissionUtils.updateMissionForDiggedField();
        Assert.True(DiggerMissionUtils.isFinishedMissionFor(1));
        Assert.True(DiggerMissionUtils.getPercentageForMissionFor(1) > 100);

        DiggerMissionUtils.claimMissionFor(1);

        var record = DiggerMissionUtils.getMission(1)!;
        Assert.Equal(10, record.currentValue);
        Assert.Equal(1, record.getCurrentLvl());
        Assert.False(DiggerMissionUtils.isFinishedMissionFor(1));
        Assert.Equal(0, DiggerMissionUtils.getPercentageForMissionFor(1));
        // 1999 of 2000 is 99.95 percent. The fraction is cut, so 100 is not shown before the
        // target is reached.
        DiggerMissionUtils.setMissionFor(1, 1999);
        Assert.Equal(99, DiggerMissionUtils.getPercentageForMissionFor(1));
    }

    [Fact]
    public void fuel_is_counted_in_ten_thousandths_and_a_claim_leaves_the_fraction()
    {
        using var host = new ProgressionHost(userLevel: MISSIONS_LEVEL);
        // Fuel is reported through the daily task call, which feeds the mission as well. The two
        // amounts make 300.5 units, stored as 3005000, while getCurrentValue drops the fraction
        // and gives 300.
        DailyTaskUtils.updateTaskBurnFuel(300f);
        DailyTaskUtils.updateTaskBurnFuel(0.5f);
        var record = DiggerMissionUtils.getMission(DiggerMissionUtils.FUEL_TASK_ID)!;
        Assert.Equal(3005000, record.currentValue);
        Assert.Equal(300, record.getCurrentValue());
        Assert.True(DiggerMissionUtils.isFinishedMissionFor(DiggerMissionUtils.FUEL_TASK_ID));
        Assert.Equal(100, DiggerMissionUtils.getPercentageForMissionFor(DiggerMissionUtils.FUEL_TASK_ID));

        DiggerMissionUtils.claimMissionFor(DiggerMissionUtils.FUEL_TASK_ID);

        // The target of 300 units is scaled before it is subtracted: 3005000 - 3000000 leaves
        // 5000, the half unit.
        Assert.Equal(5000, record.currentValue);
        Assert.Equal(1, record.taskCurrentLVL);
    }

    [Fact]
    public void a_mission_with_every_level_claimed_is_done_and_keeps_counting()
    {
        using var host = new ProgressionHost(userLevel: MISSIONS_LEVEL);
        // Nine unlocks are exactly the sum of the targets 1, 3 and 5, so the three claims take the
        // counter from 9 to 8, 5 and 0.
        for (var i = 0; i < 9; i++) DiggerMissionUtils.updateMissionForUnlockingDigger();
        for (var level = 0; level < 3; level++) DiggerMissionUtils.claimMissionFor(3);
        var record = DiggerMissionUtils.getMission(3)!;
        Assert.Equal(3, record.taskCurrentLVL);
        Assert.Equal(0, record.currentValue);
        Assert.True(DiggerMissionUtils.isMissionDoneCompletly(record, DiggerMissionUtils.getMissionData(3)!));

        DiggerMissionUtils.updateMissionForUnlockingDigger();
        // Past the last level there is no target, so this claim changes neither the level nor the
        // counter, which keeps the 1 just added. The percentage is -1 in this state.
        DiggerMissionUtils.claimMissionFor(3);

        Assert.False(DiggerMissionUtils.isFinishedMissionFor(3));
        Assert.Equal(-1, DiggerMissionUtils.getPercentageForMissionFor(3));
        Assert.Equal(3, record.taskCurrentLVL);
        Assert.Equal(1, record.currentValue);
    }

    [Fact]
    public void a_claim_does_not_test_the_counter_and_never_leaves_it_below_zero()
    {
        using var host = new ProgressionHost(userLevel: MISSIONS_LEVEL);
        DiggerMissionUtils.updateMissionForBombUsing();
        // The claim raises the level without asking whether the target was reached, and the
        // counter stops at 0. Checking isFinishedMissionFor first is up to the caller.
        DiggerMissionUtils.claimMissionFor(14);
        var record = DiggerMissionUtils.getMission(14)!;
        Assert.Equal(0, record.currentValue);
        Assert.Equal(1, record.taskCurrentLVL);
        // Claiming a mission that has no record yet does not create one.
        DiggerMissionUtils.claimMissionFor(13);
        Assert.Null(DiggerMissionUtils.getMission(13));
    }

    [Fact]
    public void a_mineral_of_the_jungle_world_counts_for_its_mission_which_opens_with_that_achievement()
    {
        using var host = new ProgressionHost(userLevel: MISSIONS_LEVEL);
        var asked = new List<(int, int)>();
        // Answers true to any question and notes what was asked, so the test can see how an id is
        // split back into its parts: 190 - 50 = 140, which is world 2 and mineral 40.
        StateContext.current.achievements = new AchievementsSpy((world, mineral) =>
        {
            asked.Add((world, mineral));
            return true;
        });
        DiggerMissionUtils.updateMissionForMineralsOrTreasure(40, (int)World.jungle);
        Assert.Equal(1, DiggerMissionUtils.getMission(190)!.currentValue);
        Assert.True(DiggerMissionUtils.isDiggerTaskUnlocked(190));
        Assert.Equal(new[] { (2, 40) }, asked);
        Assert.True(DiggerMissionUtils.isDiggerTaskUnlocked(15));
        // 200 lies past the last world of the table and stays closed although the spy would say
        // yes.
        Assert.False(DiggerMissionUtils.isDiggerTaskUnlocked(200));
    }

    [Theory]
    [InlineData(0, 5, 2, true)]
    [InlineData(0, 5, 1, false)]
    [InlineData(1, 20, 3, true)]
    [InlineData(2, 46, 0, true)]
    public void a_per_mineral_mission_opens_when_the_saved_achievement_is_unlocked(int world, int mineral, byte state, bool open)
    {
        using var host = new ProgressionHost();
        // The list has 60 slots per world, while mission ids step by 50. World 1 with mineral 20
        // uses slot 80 but mission 120. State 1 keeps a mission closed and 2 or 3 opens it;
        // mineral 46 is open even with state 0.
        host.Config.achievementList[world * 60 + mineral % 60] = state;
        Assert.Equal(open, DiggerMissionUtils.isDiggerTaskUnlocked(50 + world * 50 + mineral));
    }

    [Fact]
    public void a_mineral_of_a_world_without_missions_is_recorded_under_its_computed_id_and_never_shown()
    {
        using var host = new ProgressionHost(userLevel: MISSIONS_LEVEL);
        DiggerMissionUtils.updateMissionForMineralsOrTreasure(MineralType.Mineral_3, World.earth);
        // The id is computed without a look at the table: 303 is 50 + 5 * 50 + 3. The record
        // exists while the table has no entry, and the queries below answer false and 0 instead of
        // failing.
        Assert.NotNull(DiggerMissionUtils.getMission(303));
        Assert.Null(DiggerMissionUtils.getMissionData(303));
        Assert.False(DiggerMissionUtils.isFinishedMissionFor(303));
        Assert.Equal(0, DiggerMissionUtils.getPercentageForMissionFor(303));
    }

    [Fact]
    public void mission_progress_is_kept_in_the_saved_game()
    {
        using var host = new ProgressionHost(userLevel: MISSIONS_LEVEL);
        // 12345 less the first target of 10000 leaves 2345. Counter and level both have to survive
        // the trip through the saved text.
        DiggerMissionUtils.updateMissionForMoney(12345);
        DiggerMissionUtils.claimMissionFor(2);
        var copy = GameConfig.fromJSON(host.Config.getJSON(), out var failed);
        Assert.False(failed);
        var record = copy.diggerMissions.Single(m => m.taskID == 2);
        Assert.Equal(2345, record.currentValue);
        Assert.Equal(1, record.taskCurrentLVL);
    }

    [Fact]
    public void without_a_saved_game_nothing_is_recorded()
    {
        using var host = new ProgressionHost(userLevel: MISSIONS_LEVEL);
        // The records live in the config, so without it there is nowhere to count. The update
        // passes quietly, and creating or reading a record gives null.
        host.Game.App!.gameConfig = null;
        DiggerMissionUtils.updateMissionForDeaths();
        Assert.Null(DiggerMissionUtils.createEmptyTask(10));
        Assert.Null(DiggerMissionUtils.getMission(10));
    }
}
