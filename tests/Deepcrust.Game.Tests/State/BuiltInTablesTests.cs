/*
 * Pins the contents of the built-in data tables once they have gone through the real loader. A
 * StateTestScope loads them before each test; the tests then read the loaded settings from the
 * scope, and the items, reward ladders and diggers from the static lists on GameData. The expected
 * numbers are copies of table values, so a deliberate change to a built-in table needs a matching
 * change here.
 */
namespace Deepcrust.Game.Tests.State;

public sealed class BuiltInTablesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the tables are loaded
    /// afresh every time and Dispose runs after each case.
    /// </summary>
    private readonly StateTestScope scope = new StateTestScope().loadBuiltInTables();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void The_built_in_tables_load_without_a_single_error()
    {
        Assert.DoesNotContain("E: ", scope.log);
        Assert.DoesNotContain("EXC: ", scope.log);
        // Proves that the loader really ran; an empty log would satisfy the two checks above as
        // well.
        Assert.Contains("I: Trying to load default info for Diggers", scope.log);
    }

    [Fact]
    public void Main_info_holds_every_setting_with_its_built_in_value()
    {
        var data = scope.settings;
        // Settings are stored in one dictionary per value type, so the number of keys is the sum
        // over the five.
        var keys = data.dictionaryInt!.Count + data.dictionaryFloat!.Count + data.dictionaryIntArray!.Count
                   + data.dictionaryFloatArray!.Count + data.dictionaryString!.Count;
        Assert.Equal(56, keys); // 57 rows, the random reward row feeds a list instead
        // The fallback of 1000 differs from the table's 1500, so a missing key would show up here
        // instead of passing unnoticed.
        Assert.Equal(1500, data.getInt("startMoney", 1000));
        Assert.Equal(3f, data.getFloat("mineralOneTimeLostValueInPercent", 0f));
        Assert.Equal(new[] { 0.1f, 0.16f, 0.13f }, data.getFArray("moneyPacksLevelMultiplying"));
        Assert.Equal(0.3f, data.getFArrayValue("mamutInfo", 4, 0f));
        Assert.Equal(5977, data.getIArrayValue("userNeedExpPerLevel", 49, 0));
        Assert.Equal(4, GameData.randomGlobalData.Count);
        foreach (var key in new[] { "mineral_0", "mineral_1", "mineral_2", "worldAchievementExp_0", "worldAchievementReward_2" })
            Assert.Equal(46, data.getIArray(key)!.Length);
        Assert.Equal(data.getIArray("mineral_1"), data.getIArray("mineral_2"));
        Assert.Equal(100000, data.getIArrayValue("mineral_0", 45, 0));
    }

    [Fact]
    public void Seventeen_items_load_in_table_order_with_premium_on_the_diamond_items()
    {
        Assert.Equal(17, GameData.getActionCount());
        // An item's position is not its ID. IDs 2, 4, 6 and 16 are absent, so index 2 holds item
        // 3; look items up by ID or type, not by index.
        Assert.Equal(new[] { 0, 1, 3, 5, 7, 8, 9, 10, 11, 12, 13, 14, 15, 17, 18, 19, 20 }, GameData.actionsArray.Select(a => a.ID));
        Assert.Equal(new[] { 3, 10, 12, 13, 19, 20 }, GameData.actionsArray.Where(a => a.actions_is_premium).Select(a => a.ID));
        var teleport = GameData.getActionByType(GameIds.ActionTeleport)!;
        Assert.Equal(120000, teleport.refreshTimeInMS);
        Assert.Equal(220, teleport.getUpdateCostForActionInCity(1));
        Assert.Equal(3, teleport.actions_required_user_level_to_unlock);
    }

    [Fact]
    public void One_ladder_of_21_days_loads()
    {
        var ladder = Assert.Single(GameData.rewardsArray);
        Assert.Equal(21, ladder.Count);
        // Days count from 1 and indexes from 0, so index 9 is day 10 and index 16 is day 17.
        Assert.Equal((10, 50, 0L), (ladder[9].day, ladder[9].rewards_type, ladder[9].rewards_value));
        Assert.Equal((17, 50, 100000L), (ladder[16].day, ladder[16].rewards_type, ladder[16].rewards_value));
    }

    [Theory]
    [InlineData(0, "Drewniany", 0, 0, 30000, 76, 7)]
    [InlineData(1, "Metalowy", 0, 0, 180000, 78, 7)]
    [InlineData(2, "Zloty", 1, 200, 0, 89, 8)]
    [InlineData(3, "Kosmiczny", 1, 300, 0, 88, 8)]
    [InlineData(4, "Lodowy", 0, 0, 0, 73, 7)]
    [InlineData(5, "Metalowy2", 1, 300, 0, 87, 8)]
    [InlineData(6, "Slodki", 1, 0, 200000, 71, 7)]
    [InlineData(7, "Thunder", 1, 300, 0, 85, 8)]
    [InlineData(8, "Forest", 1, 0, 200000, 85, 8)]
    [InlineData(9, "Gentelmen", 1, 300, 0, 85, 8)]
    [InlineData(10, "Yellow", 1, 0, 200000, 85, 8)]
    [InlineData(11, "Dog", 1, 0, 0, 66, 6)]
    [InlineData(12, "Robot", 1, 300, 0, 85, 8)]
    public void Every_digger_has_its_prices_step_total_and_highest_level(int id, string name, int stars, long diamonds, long coins,
        int steps, int maxLevel)
    {
        var digger = GameData.getDiggerFor(id)!;
        // Diggers, unlike items, sit at the index equal to their ID, so the order of the rows in
        // the table matters.
        Assert.Equal(id, GameData.diggersArray.IndexOf(digger));
        Assert.Equal((name, stars, diamonds, coins), (digger.digger_name, digger.digger_stars_number,
            digger.diggers_unlock_cost_diamonds, digger.diggers_unlock_cost_coins));
        Assert.Equal(steps, digger.getMaxNumberOfUpdates());
        Assert.Equal(maxLevel, digger.getMaxLevel());
        // With 23 price factors the last valid index is 22, which is the one read for diggers 4
        // and 0 in the next test.
        Assert.Equal(23, digger.level_counter_for_price!.Length);
        foreach (var single in new[] { digger.level_armor_ice, digger.level_lower_items_price, digger.level_better_mieral_price })
            Assert.Equal(new[] { 0 }, single);
        // The separate armours never have more levels than the combined armour they follow.
        foreach (var armour in new[] { digger.level_armor_gas, digger.level_armor_water, digger.level_armor_lawa, digger.level_armor_explosions })
            Assert.InRange(armour!.Length, 1, digger.level_armor!.Length);
    }

    [Fact]
    public void The_first_diggers_rows_hold_their_listed_values()
    {
        var d4 = GameData.getDiggerFor(4)!;
        // Seven entries here match the highest level of 7 that the theory above expects for digger
        // 4. Shorter arrays, such as the three lava armour values, are allowed beside it.
        Assert.Equal(new[] { 1500, 3100, 3500, 4300, 5000, 6500, 7200 }, d4.level_digging_power);
        Assert.Equal(new[] { 1.1f, 1.2f, 1.5f, 1.8f, 2.0f, 2.1f, 2.3f }, d4.level_digging_speed);
        Assert.Equal(new[] { -50, -24, -15 }, d4.level_armor_lawa);
        Assert.Equal(new[] { 0f, 1f, 3f }, d4.level_regeneration);
        Assert.Equal(1.15f, d4.getCounterForPrice(22));

        var d0 = GameData.getDiggerFor(0)!;
        Assert.Equal(new[] { 220, 240, 250, 310, 370, 400 }, d0.level_digging_consumption);
        Assert.Equal(new[] { 20, 22, 25, 28, 21, 35 }, d0.level_engine_consumption);
        Assert.Equal(new[] { -150, -50, 5 }, d0.level_armor_hit);
        // Assert.Equal compares arrays element by element, so this holds when both diggers have
        // the same GPS values, whether or not they share one array.
        Assert.Equal(d4.level_gps_range, d0.level_gps_range);
        Assert.Equal(1.21f, d0.getCounterForPrice(22));
    }

    [Fact]
    public void Digger_6_has_three_armour_steps_and_one_landing_armour_step()
    {
        var d6 = GameData.getDiggerFor(6)!;
        // The list of step counts is indexed by the numeric value of the upgrade's icon id, hence
        // the casts.
        Assert.Equal(3, d6.listWitNumberOfUpdates[(int)GameIds.Ico_Armor]);
        Assert.Equal(1, d6.listWitNumberOfUpdates[(int)GameIds.Ico_Armor_Hit]);
        Assert.False(d6.isDiggerUpgradeAvailableFor((int)GameIds.Ico_Better_Prices));
        // A single step is enough for an upgrade to count as available.
        Assert.True(d6.isDiggerUpgradeAvailableFor((int)GameIds.Ico_Armor_Hit));
    }
}
