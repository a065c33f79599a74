/*
 * Checks how GUtils.changeValueFor and changeValueForFuel alter the saved game and the active
 * world. Each test sets up the config or world, makes the call, then reads the state back together
 * with what the host recorded: saves, counter refreshes, analytics events and the log. xUnit
 * builds a new instance of the class for each test case, so every case starts from a fresh
 * EconomyHost and its counts begin at zero. Experience, items, fuel, hull and minerals follow
 * other rules than the three currencies, so they have their own tests.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.Economy;

public sealed class CurrencyChangeTests : IDisposable
{
    private readonly EconomyHost host = new();

    public void Dispose() => host.Dispose();

    private GameConfig game => host.Config;

    /// <summary>
    /// The floor applies to the resulting balance, not to the change: -99000 - 2000 would be
    /// -101000 and stops at -100000.
    /// </summary>
    [Theory]
    [InlineData(1000L, -5000L, -4000L)]
    [InlineData(0L, -200000L, -100000L)]
    [InlineData(-99000L, -2000L, -100000L)]
    [InlineData(5L, 50L, 55L)]
    public void Coins_have_a_floor_of_minus_100000_and_no_cap(long start, long change, long expected)
    {
        game.money = start;

        GUtils.changeValueFor(GameIds.Ico_Coins, change, EventSpendOn.Spend_Other);

        Assert.Equal(expected, game.money);
    }

    [Fact]
    public void Diamonds_and_wood_are_capped_at_99999_and_floored_at_minus_100000()
    {
        // 99990 + 50 would be 100040 and stops at 99999, while 10 - 300000 would be -299990 and
        // stops at -100000.
        game.diamonds = 99990;
        game.wood = 10;

        GUtils.changeValueFor(GameIds.Ico_Diamonds, 50, EventEarnOn.Earn_Reward);
        GUtils.changeValueFor(GameIds.Ico_Wood, -300000, EventSpendOn.Spend_Other);

        Assert.Equal(99999, game.diamonds);
        Assert.Equal(-100000, game.wood);
    }

    /// <summary>
    /// Each row has one non-zero column, so the sum passed to the call is that column's amount.
    /// Comparing all three balances also proves that the other two currencies stay at zero.
    /// </summary>
    [Theory]
    [InlineData((int)GameIds.Id_IceWorld_Mineral_Special_Coins, 50, 0, 0)]
    [InlineData((int)GameIds.Id_IceWorld_Mineral_Special_Treasure_3, 0, 0, 3)]
    [InlineData((int)GameIds.Id_IceWorld_Mineral_Special_Treasure_1, 0, 2, 0)]
    public void The_special_mineral_ids_count_as_their_currencies(int id, long coins, long diamonds, long wood)
    {
        GUtils.changeValueFor(id, coins + diamonds + wood, EventEarnOn.Earn_Dig);

        Assert.Equal((coins, diamonds, wood), (game.money, game.diamonds, game.wood));
    }

    [Fact]
    public void A_currency_change_is_saved_counted_rolled_into_the_counter_and_reported_with_its_place()
    {
        GUtils.changeValueFor(GameIds.Ico_Coins, 300, EventEarnOn.Earn_SellMinerals);
        GUtils.changeValueFor(GameIds.Ico_Wood, 4, EventEarnOn.Earn_Dig);
        GUtils.changeValueFor(GameIds.Ico_Coins, -100, EventSpendOn.Spend_Fuel);

        // The counts run from the creation of the application object, so a save or refresh added
        // to the host's setup would break these numbers too.
        Assert.Equal(3, host.App.saves);
        Assert.Equal(3, host.App.refreshes);
        // The totals add up earnings only: spending 100 coins leaves totalMoney at 300.
        Assert.Equal((300L, 4L), (game.totalMoney, game.totalWoods));
        // The status stays at 1 after +300 and -100; a lone fall gives -1, as the wood case
        // further down shows.
        Assert.Equal(1, host.App.getCurrentToAddStatus((int)CounterType.Ico_Coins));
        Assert.Equal(new[] { "earnMoney", "earnWoods", "spendMoney" }, host.events.Select(e => e.name));
        // Events are recorded in the order they are sent, so index 2 is the fuel purchase. Its
        // amount is reported as a positive 100 although the change was -100.
        var spend = host.events[2].parameters;
        Assert.Equal(100L, spend["money"]);
        Assert.Equal(100L, spend["value"]);
        Assert.Equal("fuel", spend["spendOn"]);
        Assert.Equal("money", spend["virtual_currency_name"]);
        Assert.Equal("sell_minerals", host.events[0].parameters["earnOn"]);
    }

    [Fact]
    public void Without_a_place_name_no_event_is_sent_but_the_change_is_made()
    {
        // The place argument decides only whether an event goes out; null suppresses it and the
        // balance still moves from 0 to 7.
        GUtils.changeValueFor(GameIds.Ico_Diamonds, 7, null);

        Assert.Equal(7, game.diamonds);
        Assert.Empty(host.events);
    }

    [Fact]
    public void Experience_is_only_added_no_save_no_counter_refresh_and_no_level_up()
    {
        GUtils.changeValueFor(GameIds.Ico_Exp, 20, EventEarnOn.Earn_Dig);
        // A zero amount is accepted and leaves both experience totals at 20. No event is sent
        // either, even though a place is given.
        GUtils.changeValueFor(GameIds.Ico_Exp, 0, EventEarnOn.Earn_Dig);

        Assert.Equal((20UL, 20L, (byte)0), (game.userExp, game.totalExp, game.userLevel));
        Assert.Equal(0, host.App.saves);
        Assert.Equal(0, host.App.refreshes);
        Assert.Empty(host.events);
    }

    [Fact]
    public void An_item_reward_is_added_to_the_bag_counted_as_bought_and_saved()
    {
        GUtils.changeValueFor(GameIds.ActionBomb, 2, EventEarnOn.Earn_Reward);

        Assert.Equal(2, host.Player.getActionNumberForId((int)GameIds.ActionBomb));
        // The bought count rises by one per call, not per piece: two bombs enter the bag but the
        // count is 1.
        Assert.Equal(1, game.actionStats[1]);
        Assert.Equal(1, host.App.saves);
    }

    [Fact]
    public void Fuel_and_hull_rewards_fill_up_to_the_maximum_and_a_mineral_id_empties_by_the_size()
    {
        host.World.activeFuel = 1;
        host.World.activeLife = 1;
        host.World.activeBackpackMinerals[3] = 5;

        GUtils.changeValueFor(GameIds.Ico_Fuel, 100000, EventEarnOn.Earn_Reward);
        GUtils.changeValueFor(GameIds.Ico_Life, 3, EventEarnOn.Earn_Reward);
        // For a mineral id a positive amount removes pieces from the backpack: 5 - 2 leaves 3.
        // Fuel and hull rewards add instead, with fuel stopping at getMaxFuel().
        GUtils.changeValueFor(3, 2, null);

        Assert.Equal(host.Player.getMaxFuel(), host.World.activeFuel);
        Assert.Equal(4, host.World.activeLife);
        Assert.Equal(3, host.World.activeBackpackMinerals[3]);
    }

    [Theory]
    [InlineData(GameIds.ActionBomb, 2)]
    [InlineData(GameIds.Ico_Fuel, 5)]
    [InlineData(GameIds.Ico_Life, 5)]
    [InlineData((GameIds)3, -2)]
    public void Without_an_active_world_a_reward_of_the_world_changes_nothing_and_is_logged(GameIds id, long amount)
    {
        // The world is held in a local because host.World reads the saved game and yields null
        // once savedWorld is cleared.
        var world = host.World;
        (world.activeFuel, world.activeLife) = (1, 1);
        world.activeBackpackMinerals[3] = 5;
        // The copy is needed because a change to the array in place would otherwise be compared
        // with itself.
        var bought = (long[])game.actionStats.Clone();
        game.savedWorld = null;

        GUtils.changeValueFor(id, amount, EventEarnOn.Earn_Reward);

        // The call must return normally and leave a log line, not throw, when there is no world to
        // receive the reward.
        Assert.Contains("addToTheActiveWorldGame -> No active game for reward!!!", host.Game.LogBuffer);
        Assert.Equal(0, host.App.saves);
        Assert.Equal(bought, game.actionStats);
        Assert.Equal((0L, 0L, 0L), (game.money, game.diamonds, game.wood));
        game.savedWorld = world;
        Assert.Equal((1f, 1f, 5), (world.activeFuel, world.activeLife, (int)world.activeBackpackMinerals[3]));
        Assert.All(world.activeBackpackActions, count => Assert.Equal(0, count));
    }

    /// <summary>
    /// EconomyHost.setItemLevel finds an item's slot as id minus 200, so by that rule 199 would
    /// give slot -1. Such ids must neither throw nor touch a neighbouring slot.
    /// </summary>
    [Theory]
    [InlineData(199)]
    [InlineData(230)]
    [InlineData((int)GameIds.ActionNone)]
    public void An_id_outside_the_item_range_leaves_the_bag_and_the_bought_counts_alone(int id)
    {
        var bought = (long[])game.actionStats.Clone();

        GUtils.changeValueFor(id, 3, EventEarnOn.Earn_Reward);

        Assert.All(host.World.activeBackpackActions, count => Assert.Equal(0, count));
        Assert.Equal(bought, game.actionStats);
    }

    [Fact]
    public void Coins_saturate_at_the_64_bit_maximum_instead_of_wrapping_round()
    {
        // Adding 100 to a balance 10 below the maximum would wrap to a negative number in plain
        // 64-bit arithmetic. The surplus of 90 is dropped, so spending 100 afterwards gives
        // exactly the maximum minus 100.
        game.money = long.MaxValue - 10;
        game.totalMoney = long.MaxValue - 5;

        GUtils.changeValueFor(GameIds.Ico_Coins, 100, EventEarnOn.Earn_Reward);

        Assert.Equal((long.MaxValue, long.MaxValue), (game.money, game.totalMoney));
        GUtils.changeValueFor(GameIds.Ico_Coins, -100, EventSpendOn.Spend_Other);
        Assert.Equal(long.MaxValue - 100, game.money);
    }

    [Fact]
    public void Diamonds_and_wood_roll_into_their_own_counters_up_or_down()
    {
        GUtils.changeValueFor(GameIds.Ico_Diamonds, 7, EventEarnOn.Earn_Reward);
        GUtils.changeValueFor(GameIds.Ico_Wood, -3, EventSpendOn.Spend_Other);

        // Each currency has its own counter: coins stay at 0 while diamonds show 1 for a rise and
        // wood shows -1 for a fall.
        Assert.Equal(0, host.App.getCurrentToAddStatus((int)CounterType.Ico_Coins));
        Assert.Equal(1, host.App.getCurrentToAddStatus((int)CounterType.Ico_Diamonds));
        Assert.Equal(-1, host.App.getCurrentToAddStatus((int)CounterType.Ico_Wood));
    }

    [Fact]
    public void Before_the_open_base_tutorial_fuel_never_falls_and_stays_at_five_or_more()
    {
        host.World.activeFuel = 3;

        // 3 - 2 would leave 1, yet the tank is lifted to 5; the second burn then leaves it at 5.
        GUtils.changeValueForFuel(-2);
        Assert.Equal(5, host.World.activeFuel);

        GUtils.changeValueForFuel(-2);
        Assert.Equal(5, host.World.activeFuel);
    }

    [Fact]
    public void After_the_tutorial_fuel_burns_to_zero_but_not_above_the_surface_where_refills_still_apply()
    {
        game.addTutorial(GUtils.OPEN_BASE_TUTORIAL);
        host.World.activeFuel = 3;

        GUtils.changeValueForFuel(-2);
        Assert.Equal(1, host.World.activeFuel);
        // 1 - 2 would be -1, so the tank stops at zero.
        GUtils.changeValueForFuel(-2);
        Assert.Equal(0, host.World.activeFuel);

        // The fake digger starts at y = -112, which counts as underground; y = 0 counts as above
        // the surface. There the refill of 4 applies and the burn of 3 is ignored.
        host.digger.y = 0f;
        GUtils.changeValueForFuel(4);
        GUtils.changeValueForFuel(-3);
        Assert.Equal(4, host.World.activeFuel);
    }

    [Fact]
    public void Fuel_burnt_from_the_tank_counts_for_the_daily_fuel_task_and_the_fuel_mission_and_nothing_else_counts()
    {
        game.addTutorial(GUtils.OPEN_BASE_TUTORIAL);
        // Daily tasks come at level 1 and missions at level 2.
        game.userLevel = 2;
        // The level has to be set before these calls because it decides which content is
        // available. The host already ran addAllTasks before its config existed, so it is run
        // again here.
        UnlockNewContentUtils.addUnlockingContent();
        DiggerMissionUtils.addAllTasks();
        DailyTaskUtils.loadDailyTask("");
        var task = GameData.getDailyTaskForID(DailyTask.FUEL_TASK_ID)!;
        // A missing mission reads as 0, so the first comparison fails with clear numbers, not a
        // null error.
        long mission() => DiggerMissionUtils.getMission(DiggerMissionUtils.FUEL_TASK_ID)?.currentValue ?? 0;
        host.World.activeFuel = 3;

        GUtils.changeValueForFuel(-2.5f);
        // One unit of fuel counts as 10000, so a burn of 2.5 gives 25000 in both the task and the
        // mission.
        Assert.Equal((25000, 25000L), (task.taskCurrentValue, mission()));
        // A burn from a tank that is not empty counts whole, even past what was left.
        GUtils.changeValueForFuel(-1f);
        // Only 0.5 was left, but the full 1 counts: 25000 + 10000 = 35000.
        Assert.Equal((35000, 35000L), (task.taskCurrentValue, mission()));
        Assert.Equal(0f, host.World.activeFuel);

        // From an empty tank, a refill, and above the surface: nothing counts.
        GUtils.changeValueForFuel(-1f);
        GUtils.changeValueForFuel(2f);
        host.digger.y = 0f;
        GUtils.changeValueForFuel(-1f);
        Assert.Equal((35000, 35000L), (task.taskCurrentValue, mission()));
    }

    [Fact]
    public void While_the_tutorial_waits_for_the_first_dig_down_no_fuel_is_burned()
    {
        // The tutorial is marked as done first, so the earlier rule that fuel never falls before
        // it cannot be what keeps the tank at 8.
        game.addTutorial(GUtils.OPEN_BASE_TUTORIAL);
        TutorialSpy.current().onWaitForDiggingDown = () => true;
        host.World.activeFuel = 8;

        GUtils.changeValueForFuel(-4);

        Assert.Equal(8, host.World.activeFuel);
    }

    [Fact]
    public void A_level_up_comes_only_through_the_end_of_a_dig()
    {
        // Level 0 needs 10 experience and level 1 needs 20. With 15 the player reaches level 1 and
        // keeps 15 - 10 = 5, too little for the next level.
        host.settings.dictionaryIntArray!["userNeedExpPerLevel"] = new[] { 10, 20 };
        GUtils.changeValueFor(GameIds.Ico_Exp, 15, null);
        Assert.Equal(0, game.userLevel);

        GUtils.showUserNewLevelIfNeeded();

        Assert.Equal((1, 5UL), (game.userLevel, game.userExp));
    }
}
