/*
 * Checks the static lookups of GameData against the built-in tables, and above all what they
 * answer at and past the ends of their ranges. The scope loads those tables for each test and
 * collects the log that the guarded reads write to. Inputs that come from the running game, such
 * as the active world or the unlocked diggers, are supplied through PlayerRecordSpy or by writing
 * to StateContext.current before the lookup. The answer for a miss differs between lookups: null,
 * zero, false or a fallback value.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State;

public sealed class GameDataLookupTests : IDisposable
{
    private readonly StateTestScope scope = new StateTestScope().loadBuiltInTables();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Items_are_found_by_id_and_by_type_and_a_dropped_item_is_not()
    {
        Assert.Null(GameData.getActionById(2));
        Assert.Equal("mega bomba", GameData.getActionByType(3)!.getString("action_name", ""));
        // Types 3 and 203 lead to one shared entry. Assert.Same compares references, so an equal
        // copy would not pass.
        Assert.Same(GameData.getActionByType(3), GameData.getActionByType(203));
        Assert.Same(GameData.getActionById(3), GameData.getActionByType(GameIds.ActionMegaBomb));
        // Position 16 is the last one: 17 and -1 both answer null instead of throwing.
        Assert.Same(GameData.actionsArray[16], GameData.getActionByPosition(16));
        Assert.Null(GameData.getActionByPosition(17));
        Assert.Null(GameData.getActionByPosition(-1));
    }

    [Fact]
    public void Diggers_are_found_by_id_and_position_and_the_two_gift_diggers_are_not_for_sale()
    {
        // The 13 diggers have ids and positions 0 to 12, so 13 is the first value without a digger
        // in both lookups.
        Assert.Equal(13, GameData.getAllDiggersCount());
        Assert.Null(GameData.getDiggerFor(13));
        Assert.Null(GameData.getDiggerViaPos(13));
        Assert.Equal(12, GameData.getDiggerViaPos(12)!.ID);
        Assert.False(GameData.canAddDiggerToBuy(1));
        Assert.False(GameData.canAddDiggerToBuy(11));
        Assert.True(GameData.canAddDiggerToBuy(4));

        // The ids are given out of order on purpose: the result below is ascending, so it follows
        // the digger order and not the order in this condition.
        PlayerRecordSpy.current().onIsDiggerUnlocked = id => id is 4 or 0 or 9;
        Assert.Equal(new[] { 0, 4, 9 }, GameData.getAllUnlockedDiggers());
    }

    [Theory]
    [InlineData(-3, 5)]
    [InlineData(7, 25)]
    [InlineData(1, 10)]
    public void The_max_as_default_read_clamps_the_id_into_the_array(int id, int expected)
    {
        // With three entries the valid ids are 0 to 2: -3 is raised to 0 and reads 5, 7 is lowered
        // to 2 and reads 25, and 1 is used as it is. A clamped id counts as a normal read, hence
        // no error in the log.
        Assert.Equal(expected, GameData.getIntWithMaxAsDefault(new[] { 5, 10, 25 }, id));
        Assert.DoesNotContain("E: ", scope.log);
    }

    [Fact]
    public void Guarded_reads_outside_the_array_log_the_id_and_answer_zero()
    {
        Assert.Equal(0, GameData.getInt(new[] { 5, 10, 25 }, 7));
        Assert.Contains("E: getInt - wrong parameter of ID: 7 for a int table!!", scope.log);
        Assert.Equal(0, GameData.getLong(null, 0));
        Assert.Contains("E: getLong - wrong parameter of ID: 0 for a long table!!", scope.log);
        Assert.Equal(0f, GameData.getFloat(new[] { 1f }, -1));
        Assert.Contains("E: getFloat - wrong parameter of ID: -1 for a float table!!", scope.log);
        // An empty array has no last entry to clamp to, so this read falls back to zero and logs
        // the id as it was passed, under the name getInt.
        Assert.Equal(0, GameData.getIntWithMaxAsDefault(Array.Empty<int>(), 2));
        Assert.Contains("E: getInt - wrong parameter of ID: 2 for a int table!!", scope.log);
        // The first index is the row and the second the column, so (1, 2) reads the 6. In the
        // one-row table below, row 1 does not exist, and the log shows both indexes joined by a
        // bar.
        Assert.Equal(6, GameData.getInt2D(new[,] { { 1, 2, 3 }, { 4, 5, 6 } }, 1, 2));
        Assert.Equal(0, GameData.getInt2D(new[,] { { 1, 2, 3 } }, 1, 0));
        Assert.Contains("E: getInt - wrong parameter of ID: 1|0 for a int table!!", scope.log);
        Assert.Equal(0, GameData.getLong2D(new long[,] { { 1 } }, 0, 1));
        Assert.Contains("E: getLong - wrong parameter of ID: 0|1 for a long table!!", scope.log);
    }

    [Fact]
    public void A_ladder_number_past_the_loaded_ladders_goes_back_to_the_first_ladder()
    {
        // Reading a reward also repairs the record: a ladder number with no loaded ladder is set
        // back to 0, and the row comes from that first ladder.
        StateContext.current.playerRecord.rewardListID = 3;
        var day1 = GameData.getActiveRewardFor(0)!;
        Assert.Equal(0, StateContext.current.playerRecord.rewardListID);
        // The argument is a zero-based index while the row's own day starts at 1. Valid indexes
        // run from 0 to 20.
        Assert.Equal((1, 50), (day1.day, day1.rewards_type));
        Assert.Null(GameData.getActiveRewardFor(21));
        Assert.Null(GameData.getActiveRewardFor(-1));

        GameData.clearLoadedTables();
        // The number is reset even with no ladders loaded at all, but then there is no first
        // ladder to read from and the answer is null.
        StateContext.current.playerRecord.rewardListID = 2;
        Assert.Null(GameData.getActiveRewardFor(0));
        Assert.Equal(0, StateContext.current.playerRecord.rewardListID);
    }

    [Theory]
    [InlineData(13, 1)]
    [InlineData(-1, 1)]
    [InlineData(3, 6)]
    [InlineData(12, 4)]
    public void Skins_per_digger(int diggerID, int skins)
    {
        // An id outside the digger list, here 13 or -1, still counts one skin and not zero.
        Assert.Equal(skins, GameData.getNumberOfSkinsForDigger(diggerID));
    }

    [Fact]
    public void The_compass_searches_15_treasures_in_the_ice_world_and_10_elsewhere()
    {
        Assert.Equal(0, GameData.getAvailableTreasuresCount());
        PlayerRecordSpy.current().onActiveWorldId = () => World.ice;
        Assert.Equal(15, GameData.getAvailableTreasuresCount());
        PlayerRecordSpy.current().onActiveWorldId = () => World.jungle;
        Assert.Equal(10, GameData.getAvailableTreasuresCount());
    }

    [Fact]
    public void Small_lookups_answer_none_outside_their_range()
    {
        Assert.Equal(23, GameData.getNumberOfAnimalParts((int)PuzzleAnimalType.PuzzleVerociraptor));
        Assert.Equal(0, GameData.getNumberOfAnimalParts(20));
        // Scans ids 0 to 22 and keeps those refused, so both an extra refusal and a missing one
        // fail the test.
        Assert.Equal(new[] { 12, 17, 18, 22 }, Enumerable.Range(0, 23).Where(id => !GameData.isDiggerUpgradeAvailableForStats(id)));
        Assert.Null(GameData.getWorldPartFor(0, 0));
        Assert.Equal(0, GameData.getWorldPartSize(1));
        Assert.Null(GameData.getGoalFor(0, 0, 0));
        Assert.False(GUtils.isAvailableWorldDataFor(0, 0));
        Assert.Equal(FieldComponentsPositions.POS_MINERAL_TREASURE, GameData.FieldClassComponentsIds[(MineralType)51]);
        Assert.False(GameData.FieldClassComponentsIds.ContainsKey((MineralType)47));
        Assert.Equal(FieldComponentsPositions.POS_ALMOST_DESTROYED, GameData.FieldClassComponentsIds[(MineralType)114]);
        Assert.False(GameData.FieldClassComponentsIds.ContainsKey((MineralType)249));
    }

    [Fact]
    public void Daily_task_lookups_read_the_days_list_and_the_all_tasks_entry()
    {
        Assert.Equal(0, GameData.getDailyTaskCount());
        Assert.False(GameData.wasGlobalDailyTaskTaken());
        GameData.updateGlobalDailyTaskTaken(true); // nothing to update yet

        // The entry with id -1 holds the all-tasks flag. It can't be fetched with
        // getDailyTaskForID, which answers null for -1; the two global methods below reach it
        // instead. Position 3 is one past these three entries.
        GameData.dailyTasks = new List<DailyTask> { new() { taskID = 0 }, new() { taskID = 6 }, new() { taskID = -1 } };
        Assert.Equal(6, GameData.getDailyTaskFor(1)!.taskID);
        Assert.Null(GameData.getDailyTaskFor(3));
        Assert.Same(GameData.dailyTasks[1], GameData.getDailyTaskForID(6));
        Assert.Null(GameData.getDailyTaskForID(-1));
        GameData.updateGlobalDailyTaskTaken(true);
        Assert.True(GameData.wasGlobalDailyTaskTaken());
    }
}
