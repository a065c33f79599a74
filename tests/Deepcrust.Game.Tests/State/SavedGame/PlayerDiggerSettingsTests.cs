/*
 * Checks the rules of PlayerDiggerSettings, the record of one digger's upgrade levels: ownership,
 * upgrading, prices, skins, compass range and loading from JSON. Levels sit in levelArray, indexed
 * by upgrade id, while limits, prices and ranges come from the digger's row in the static
 * GameData.diggersArray. Tests that depend on such a row put it in the table first, then set
 * levels straight in the array and ask the methods. The last test covers hull and fuel, which
 * PlayerDataSaved reads from the settings store.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.SavedGame;

public sealed class PlayerDiggerSettingsTests
{
    // A fresh run of the game for each test (the rules read the run's flags and tables).
    private readonly GameContext run = TestRun.freshContext();

    [Fact]
    public void Digger_4_is_always_owned_and_any_other_only_once_unlocked()
    {
        var owned = new List<int>();
        // The spy collects the ids that unlock reports. The check on owned below shows that
        // unlocking 7 was reported once and that asking about 4 reported nothing.
        run.state.diggerAchievements = new OwnedDiggersSpy(owned.Add);
        Assert.True(new PlayerDiggerSettings(4, false).isUnlocked());
        var other = new PlayerDiggerSettings(7, false);
        Assert.False(other.isUnlocked());
        other.unlock();
        Assert.True(other.isUnlocked());
        Assert.Equal(new[] { 7 }, owned);

        // The flag is set to false by hand and digger 4 still counts as owned, so the id decides
        // here, not the flag.
        var free = new PlayerDiggerSettings(4, false) { isDiggerUnlocked = false };
        Assert.True(free.isUnlocked());
        Assert.Equal(255, new PlayerDiggerSettings().diggerID);
    }

    [Fact]
    public void Armour_moves_the_five_single_armours_with_it_and_is_stored_equal()
    {
        GameData.diggersArray = new List<DiggerData> { TestTables.Digger(4, levelsPerUpgrade: 6) };
        var digger = new PlayerDiggerSettings(4, true);
        // Id 22 is the armour as a whole and 11 to 15 are its five single armours. All six start
        // at the same level, as an upgrade would leave them.
        digger.levelArray![22] = 2;
        for (var a = 11; a <= 15; a++) digger.levelArray[a] = 2;

        Assert.Equal(3, digger.upgradeLevelFor(22));
        Assert.All(Enumerable.Range(11, 5), a => Assert.Equal(3, digger.getLevelFor(a)));

        // Puts two single armours out of step, at 0 and 5, to show that getJSON writes the level
        // of 22, here 3, over all five.
        digger.levelArray[12] = 0;
        digger.levelArray[15] = 5;
        var stored = (byte[])digger.getJSON()["levelArray"]!;
        Assert.All(Enumerable.Range(11, 5), a => Assert.Equal(3, stored[a]));

        digger.resetUpgradeFor(22);
        Assert.All(Enumerable.Range(11, 5).Append(22), a => Assert.Equal(0, digger.getLevelFor(a)));
    }

    [Fact]
    public void Levels_stop_at_the_last_level_of_the_row_and_outside_ids_answer_minus_1()
    {
        GameData.diggersArray = new List<DiggerData> { TestTables.Digger(2, levelsPerUpgrade: 3) };
        var digger = new PlayerDiggerSettings(2, true);
        // Three levels are 0, 1 and 2, so two upgrades reach the end and a further call returns 2
        // unchanged.
        Assert.Equal(3, digger.getMaxLevelFor(0));
        Assert.Equal(1, digger.upgradeLevelFor(0));
        Assert.Equal(2, digger.upgradeLevelFor(0));
        Assert.True(digger.isMaxUpgradeLevelFor(0));
        Assert.Equal(2, digger.upgradeLevelFor(0));
        // A new record has 43 places, ids 0 to 42, so 43 is the first id past the end. An outside
        // id such as 60 counts as fully upgraded.
        Assert.Equal(-1, digger.upgradeLevelFor(43));
        Assert.Equal(-1, digger.getLevelFor(-1));
        Assert.True(digger.isMaxUpgradeLevelFor(60));

        // Without a table row nothing can be bought.
        var unknown = new PlayerDiggerSettings(9, true);
        Assert.True(unknown.isMaxUpgradeLevelFor(0));
        Assert.Equal(0, unknown.upgradeLevelFor(0));
        Assert.Equal(0, unknown.getMaxUpgrades());
        Assert.Equal(0, unknown.getMaxLevel());
        Assert.Equal(20, unknown.getGPSSmallDistance());
    }

    [Fact]
    public void A_reset_keeps_the_price_upgrades_and_the_refund_leaves_them_out()
    {
        GameData.diggersArray = new List<DiggerData> { TestTables.Digger(4, levelsPerUpgrade: 6) };
        var digger = new PlayerDiggerSettings(4, true);
        // 17 and 18 are the price upgrades: their levels add nothing to the refund, and
        // resetDigger leaves them in place.
        digger.levelArray![17] = 3;
        digger.levelArray[18] = 2;
        Assert.Equal(0, digger.getFullUpgradeDiggerCost());
        digger.levelArray[0] = 2;
        // Level 2 was reached in two steps, 0 to 1 and 1 to 2, so the refund is the sum of those
        // two prices.
        Assert.Equal(digger.getCostForUpdate(0, 0) + digger.getCostForUpdate(0, 1), digger.getFullUpgradeDiggerCost());

        digger.resetDigger();
        Assert.Equal((0, 3, 2), (digger.getLevelFor(0), digger.getLevelFor(17), digger.getLevelFor(18)));
    }

    [Fact]
    public void Current_upgrades_count_armour_once_and_every_ten_make_a_level()
    {
        var digger = new PlayerDiggerSettings(4, true);
        digger.levelArray![22] = 4;
        // Six places now hold 4, 24 in total, but the single armours are left out of the count and
        // 4 remains.
        for (var a = 11; a <= 15; a++) digger.levelArray[a] = 4;
        Assert.Equal(4, digger.getCurrentUpgrades());

        digger.levelArray[0] = 33;
        // 33 plus the armour's 4 makes 37: three full tens and a fourth begun, which is level 4.
        Assert.Equal(37, digger.getCurrentUpgrades());
        Assert.Equal(4, digger.getCurrentLevel());
    }

    /// <summary>
    /// 45 upgrades over 5 skins make steps of 9, and skins count from 1. So 0 gives skin 1, 15 / 9
    /// rounds down to 1 and gives skin 2, and 40 / 9 rounds down to 4 and gives skin 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(15, 2)]
    [InlineData(40, 5)]
    public void The_skin_follows_the_upgrades_in_equal_steps(int upgrades, int skin)
    {
        // Digger 0 has 5 skins; 15 upgrades of 3 levels (2 steps) and 3 of 6 levels (5 steps) make 45.
        GameData.diggersArray = new List<DiggerData>
        {
            TestTables.Digger(0, levelsPerUpgrade: 3, more: row =>
            {
                row.dictionaryIntArray!["level_digging_power"] = new[] { 1, 2, 3, 4, 5, 6 };
                row.dictionaryIntArray!["level_fuel"] = new[] { 1, 2, 3, 4, 5, 6 };
                row.dictionaryIntArray!["level_life"] = new[] { 1, 2, 3, 4, 5, 6 };
            }),
        };
        var digger = new PlayerDiggerSettings(0, true);
        Assert.Equal(45, digger.getMaxUpgrades());
        // Written straight into the array, because upgradeLevelFor would stop at the end of the
        // row long before 40.
        digger.levelArray![1] = (byte)upgrades;
        Assert.Equal(skin, digger.getCurrentSkin());
    }

    [Fact]
    public void The_compass_range_comes_from_the_gps_level()
    {
        GameData.diggersArray = new List<DiggerData>
        {
            TestTables.Digger(3, levelsPerUpgrade: 7, more: row => row.addIArray("level_gps_range", new[] { 20, 25, 30, 35, 40, 45, 50 })),
        };
        var digger = new PlayerDiggerSettings(3, true);
        // Level 2 picks the third entry, 30. Level 7 is one past the last index, 6, so the range
        // falls back to 20, as it does for a digger without a table row.
        digger.levelArray![21] = 2;
        Assert.Equal(30, digger.getGPSSmallDistance());
        digger.levelArray[21] = 7;
        Assert.Equal(20, digger.getGPSSmallDistance());
        Assert.Equal(1000, digger.getGPSLongDistance());
    }

    [Fact]
    public void The_first_step_of_an_upgrade_costs_its_base_price_times_the_factor_rounded_down()
    {
        // The price draws on the settings as well as the digger's row, so both are replaced before
        // a cost is asked for.
        StateContext.current.settings = new FixedSettings(() => TestTables.Settings(bag => bag.addIArray("diggerStartXFactor", new[] { 100, 150 })));
        GameData.diggersArray = new List<DiggerData>
        {
            TestTables.Digger(4, more: row => row.addFArray("level_counter_for_price", Enumerable.Repeat(0.88f, 23).ToArray())),
        };
        var digger = new PlayerDiggerSettings(4, true);
        Assert.Equal(1000, digger.getCostForUpdate(0, 0));
        // A level below 0 is priced like level 0. Id 12 is a single armour, which moves with 22
        // and has no price of its own; level 10 has no price either.
        Assert.Equal(1000, digger.getCostForUpdate(0, -1));
        Assert.Equal(PlayerDiggerSettings.NO_PRICE, digger.getCostForUpdate(12, 0));
        Assert.Equal(PlayerDiggerSettings.NO_PRICE, digger.getCostForUpdate(0, 10));
    }

    [Fact]
    public void A_short_level_array_is_padded_and_a_long_one_kept()
    {
        var shortRecord = new PlayerDiggerSettings();
        shortRecord.fromJSON(new Dictionary<string, object?> { ["diggerID"] = 6L, ["levelArray"] = new List<object?> { 2L, 1L } });
        Assert.Equal(43, shortRecord.levelArray!.Length);
        Assert.Equal(new byte[] { 2, 1, 0 }, shortRecord.levelArray[..3]);
        Assert.Equal(0, shortRecord.getLevelFor(22));

        var longRecord = new PlayerDiggerSettings();
        longRecord.fromJSON(new Dictionary<string, object?> { ["levelArray"] = Enumerable.Repeat((object?)1L, 50).ToList() });
        // Loading fills an array up to 43 places but does not cut a longer one, so the extra
        // levels survive.
        Assert.Equal(50, longRecord.levelArray!.Length);

        var missing = new PlayerDiggerSettings();
        missing.fromJSON(new Dictionary<string, object?>());
        // A record without a diggerID loads as 0, not as the 255 that a fresh record carries.
        Assert.Equal((0, 43, false), (missing.diggerID, missing.levelArray!.Length, missing.isDiggerUnlocked));
    }

    [Fact]
    public void A_digger_never_switched_away_from_has_hull_10_and_fuel_5()
    {
        using var game = new GameTestHost();
        Assert.Equal((10f, 5f), PlayerDataSaved.loadPlayerLifeAndFuel(8));
        // Just the hull is stored, so fuel still gives its default of 5: the two values fall back
        // independently.
        TAVBaseAbstract.settingsStore.SetFloat("_digL_8", 42f);
        Assert.Equal((42f, 5f), PlayerDataSaved.loadPlayerLifeAndFuel(8));
        PlayerDataSaved.resetPlayerLifeAndFuel();
        // The game advances one step before the values are read again, so the reset is checked
        // after that step, not at once.
        game.Step();
        Assert.Equal((10f, 5f), PlayerDataSaved.loadPlayerLifeAndFuel(8));
    }
}
