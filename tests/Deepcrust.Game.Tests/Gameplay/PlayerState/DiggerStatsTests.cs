/*
 * Tests the figures that come from a digger's upgrade levels: digging speed, fuel use, repair and
 * refuel amounts, armour and hull loss. The constructor adds a digger with small, known tables of
 * four levels, unlocks and selects it, and lets the player work out its settings. A test then
 * picks levels through setLevel, sets the hull or fuel in the world directly, and compares the
 * player's result with a value worked out from those tables. Levels start at 0, which gives a hull
 * of 40 and a tank of 20.
 */
using Deepcrust.Game.Tests.State.Economy;
using Deepcrust.Game.Tests.State.SavedGame;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Gameplay.PlayerState;

public sealed class DiggerStatsTests : IDisposable
{
    private const int TEST_DIGGER = 15;
    private readonly EconomyHost host = new();

    public DiggerStatsTests()
    {
        // The row has to be in the table before the digger is unlocked and selected, and
        // updateDiggerSettings comes last because it reads both the row and the selection.
        GameData.diggersArray.Add(TestTables.Digger(TEST_DIGGER, 4, row =>
        {
            row.dictionaryIntArray!["level_digging_power"] = new[] { 500, 900, 1500, 4000 };
            row.dictionaryFloatArray!["level_digging_speed"] = new[] { 1.5f, 2f, 3f, 4f };
            row.dictionaryIntArray["level_fuel"] = new[] { 20, 60, 100, 200 };
            row.dictionaryIntArray["level_digging_consumption"] = new[] { 100, 150, 200, 300 };
            row.dictionaryIntArray["level_engine_consumption"] = new[] { 5, 10, 20, 40 };
            row.dictionaryIntArray["level_life"] = new[] { 40, 100, 200, 300 };
            row.dictionaryIntArray["level_armor"] = new[] { 0, 10, 20, 50 };
            row.dictionaryIntArray["level_armor_hit"] = new[] { 0, 25, 50, 75 };
            // The gas and lava tables differ from the general armour table, so a test can tell
            // which table and which level a result came from.
            row.addIArray("level_armor_gas", new[] { 0, 10, 30, 60 });
            row.addIArray("level_armor_lawa", new[] { 0, 20, 40, 80 });
        }));
        host.Config.getDigger(TEST_DIGGER)!.unlock();
        host.World.diggerSettingsId = TEST_DIGGER;
        player.updateDiggerSettings();
    }

    public void Dispose() => host.Dispose();

    private PlayerController player => host.Player;
    private SaveWorldV2 world => host.World;

    /// <summary>
    /// Writes the level straight into the digger, past any price or limit. The player works from
    /// settings computed earlier, so they have to be refreshed or the old level would stay in
    /// effect.
    /// </summary>
    private void setLevel(GameIds upgrade, int level)
    {
        host.Config.getDigger(TEST_DIGGER)!.levelArray![(int)upgrade] = (byte)level;
        player.updateDiggerSettings();
    }

    /// <summary>
    /// Depths are negative. At level 0 the power reaches 500, and -500 itself still digs at the
    /// full 1.5. At -600 the speed is 1.48; the same loss per 100 would give 0.6 at -5000, but the
    /// result is 0.8, so the slowing is not one straight line. Level 3 reaches 4000, so -3990 keeps
    /// its full 4.
    /// </summary>
    [Theory]
    [InlineData(0, -100, 1.5f)]
    [InlineData(0, -500, 1.5f)]
    [InlineData(0, -600, 1.48f)]
    [InlineData(0, -5000, 0.8f)]
    [InlineData(2, -100, 3f)]
    [InlineData(3, -3990, 4f)]
    public void Digging_keeps_its_speed_down_to_the_digging_power_then_slows_within_its_range(int level, int deep, float speed)
    {
        setLevel(GameIds.Ico_Digging_Power, level);
        setLevel(GameIds.Ico_Digging_Speed, level);

        Assert.Equal(speed, player.getCountedDigTime(deep, false), 4);
    }

    [Fact]
    public void A_golden_dig_and_the_test_version_dig_at_3()
    {
        // At level 0 an ordinary dig reaches 1.5 at most, so 3 can only come from the golden dig
        // or, below, from the test version.
        Assert.Equal(3f, player.getCountedDigTime(-3000, true));
        TAVConst.isTestVersion = true;
        Assert.Equal(3f, player.getCountedDigTime(-3000, false));
    }

    [Fact]
    public void A_tank_digs_at_least_34_fields_and_each_field_burns_its_share()
    {
        // The level 0 tables give 20 * 100 / 100 = 20 fields, which the minimum lifts to 34. Level
        // 3 gives 200 * 300 / 100 = 600, well above it.
        Assert.Equal(34, PlayerController.getDrillFieldConsumptionFor(GC.digger(TEST_DIGGER), -1, false));
        Assert.Equal(200 * 300 / 100, PlayerController.getDrillFieldConsumptionFor(GC.digger(TEST_DIGGER), 3, true));
        Assert.Equal(20f / 34f, player.fastDrillConsumptionFuel, 6);
        Assert.Equal(34, StateContext.current.diggerConsumption.drillFieldConsumptionFor(TEST_DIGGER, -1, false));

        host.Config.addTutorial(GUtils.OPEN_BASE_TUTORIAL);
        world.activeFuel = 20;
        // Each field burns 20 / 34, about 0.588, so 34 fields empty the full tank of 20. The
        // tolerance absorbs the rounding of 34 subtractions.
        for (var n = 0; n < 34; n++) player.updateDrillConsumptionFuel();
        Assert.Equal(0f, world.activeFuel, 3);
    }

    [Fact]
    public void Engine_fuel_burns_by_game_time_as_many_frames_at_30_frames_a_second()
    {
        host.Config.addTutorial(GUtils.OPEN_BASE_TUTORIAL);
        Assert.Equal(1.5f, PlayerController.getEngineConsumptionPerMinuteFor(GC.digger(TEST_DIGGER), -1));
        // About 0.0111 for a frame of 1/30 s, so one second burns 30 times that, about 0.333.
        var perFrame = 20f / 1.5f / 3600f * 3f;
        Assert.Equal(perFrame, player.flyEngineConsumption, 6);

        world.activeFuel = 10;
        for (var n = 0; n < 60; n++) player.updateEngineConsumptionFuelByFlying(1f / 60f);
        var at60 = 10 - world.activeFuel;
        // Starts the second run from the same fuel. Both runs cover one second, 60 frames of 1/60
        // s and 30 of 1/30 s, and must burn the same, or the fuel would last longer on some frame
        // rates.
        world.activeFuel = 10;
        for (var n = 0; n < 30; n++) player.updateEngineConsumptionFuelByDriving(1f / 30f);
        var at30 = 10 - world.activeFuel;

        Assert.Equal(perFrame * 30f, at30, 4);
        Assert.Equal(at30, at60, 4);
    }

    [Fact]
    public void No_engine_fuel_burns_while_the_game_runs_slower_or_a_tutorial_is_open()
    {
        host.Config.addTutorial(GUtils.OPEN_BASE_TUTORIAL);
        world.activeFuel = 10;

        TAVUtils.updateTime(0.5f);
        player.updateEngineConsumptionFuelByFlying(0.1f);
        // Normal speed is restored, so from here on only the open tutorial can be what stops the
        // burning.
        TAVUtils.updateTime(1f);
        FrameworkContext.current.tutorial = new FakeTutorial { open = true };
        player.updateEngineConsumptionFuelByFlying(0.1f);
        player.updateDrillConsumptionFuel();
        player.updateEngineConsumptionFuelByIdle();

        Assert.Equal(10f, world.activeFuel);
    }

    [Theory]
    [InlineData(GameIds.ActionHugeRepairTools, 3, 120f)]
    [InlineData(GameIds.ActionHugeRepairTools, 0, 40f)]
    [InlineData(GameIds.ActionHugeRepairTools, 9, 40f)]
    [InlineData(GameIds.ActionRepairTools, 0, 5f)]
    [InlineData(GameIds.ActionRepairTools, 5, 50f)]
    [InlineData(GameIds.ActionRepairTools, 6, 0f)]
    public void Repair_kits_restore_a_flat_amount_or_a_share_of_the_maximum_by_level(GameIds kit, int level, float restored)
    {
        // Level 2 sets the maximum hull to 200, so the large kit's 40 and 120 are 20 and 60
        // percent of it. At level 9 the large kit falls back to its level 0 amount, while the
        // small kit restores nothing at level 6.
        setLevel(GameIds.Ico_Life_Max, 2);
        host.setItemLevel(kit, level);
        world.activeLife = 1;

        // With -1 as the level the kit's own stored level is used, which is what setItemLevel has
        // just set.
        Assert.Equal((int)restored, player.repairLifeBy((int)kit, -1));
        Assert.Equal(Math.Min(200f, 1f + restored), world.activeLife);
    }

    [Theory]
    [InlineData(GameIds.ActionFuel, 6, 0)]
    [InlineData(GameIds.ActionFuel, 2, 18)]
    [InlineData(GameIds.ActionHugeFuel, 1, 60)]
    public void Fuel_cans_refill_by_level_up_to_the_tank(GameIds can, int level, int added)
    {
        setLevel(GameIds.Ico_Fuel_Max, 3);
        host.setItemLevel(can, level);
        world.activeFuel = 190;

        // The return value is the can's full amount, not what fitted: 18 is returned although only
        // 10 go into a tank of 200 that holds 190.
        Assert.Equal(added, player.refilFuelBy((int)can, -1));
        Assert.Equal(Math.Min(200f, 190f + added), world.activeFuel);
    }

    /// <summary>
    /// The fraction is dropped before anything is taken, so 0.9 costs nothing and shows no line,
    /// and 1.7 costs 1. The loss is capped at the maximum hull of 40, so 300 is shown as -40.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 40f, "")]
    [InlineData(1.7f, 39f, "-1")]
    [InlineData(999999f, 0f, "-40")]
    [InlineData(300f, 0f, "-40")]
    public void Hull_loss_is_shown_and_taken_as_a_whole_number(float loss, float left, string shown)
    {
        world.activeLife = 40;

        var killed = player.playerLostLifes(loss);

        Assert.Equal(left <= 0, killed);
        Assert.Equal(left, world.activeLife);
        if (shown == "") Assert.Empty(host.console);
        else Assert.Equal((EconomyNames.ICON_LIFE, shown), (host.console.Single().icon, host.console.Single().text));
    }

    [Fact]
    public void A_loss_above_the_maximum_shows_the_maximum_and_empties_the_hull()
    {
        // The cap follows the upgraded maximum: at level 2 it is 200, so a loss of 300 is shown as
        // -200.
        setLevel(GameIds.Ico_Life_Max, 2);
        world.activeLife = 200;

        Assert.True(player.playerLostLifes(300));

        Assert.Equal("-200", host.console.Single().text);
        Assert.Equal(0f, world.activeLife);
    }

    [Fact]
    public void Nothing_hurts_at_the_surface_or_while_the_tutorial_waits_for_the_first_dig_down()
    {
        world.activeLife = 40;
        host.digger.y = -0.4f;
        Assert.False(player.playerLostLifes(999999));

        // Moved well below the surface, so the waiting tutorial alone has to stop the damage.
        host.digger.y = -10f;
        TutorialSpy.current().onWaitForDiggingDown = () => true;
        Assert.False(player.playerLostLifes(30));

        Assert.Equal(40f, world.activeLife);
    }

    [Fact]
    public void Hit_armour_follows_its_own_upgrade_the_other_armours_the_general_one()
    {
        setLevel(GameIds.Ico_Armor, 1);
        setLevel(GameIds.Ico_Armor_Hit, 3);
        setLevel(GameIds.Ico_Armor_Gas, 3);
        setLevel(GameIds.Ico_Armor_Lawa, 0);

        // Hit armour reads its own level 3, 75 percent, and leaves 25. Gas and lava read their own
        // tables at the general level 1, 10 and 20 percent, and leave 90 and 80; their own upgrade
        // levels would have given 40 and 100.
        Assert.Equal(25f, player.getFallArmorDamage(100f), 3);
        Assert.Equal(90f, player.getGasArmorDamage(100f), 3);
        Assert.Equal(80f, player.getLawaArmorDamage(100f), 3);
        // A damage kind with no armour of its own passes through unreduced.
        Assert.Equal(100f, player.getRecountedAfterArmorDamage(100f, 99), 3);
        // A level past the end of the table takes the last entry, and a negative level gives 0.
        Assert.Equal(60, PlayerController._getArmorValue(9, new[] { 0, 10, 60 }));
        Assert.Equal(0, PlayerController._getArmorValue(-1, new[] { 0, 10, 60 }));
    }

    [Fact]
    public void A_base_refill_with_exactly_enough_coins_leaves_none_and_fills_the_tank()
    {
        setLevel(GameIds.Ico_Fuel_Max, 2);
        world.activeFuel = 70;
        // Exactly the price of the 30 units that are missing from a tank of 100, so a check for
        // more coins than the price would refuse this refill.
        host.Config.money = GUtils.recountFuelPrice(30);

        Assert.True(player.refilFuelToMaxFromBase());

        Assert.Equal((0L, 100f), (host.Config.money, world.activeFuel));
        Assert.Equal(1, host.App.saves);
        Assert.Equal("fuel", host.events.Single().parameters["spendOn"]);
        // The tank is full and the coins are spent, so a second refill reports false.
        Assert.False(player.refilFuelToMaxFromBase());
    }

    [Fact]
    public void A_base_repair_without_enough_coins_says_so_and_changes_nothing()
    {
        world.activeLife = 10;
        // One coin short of repairing the 30 points between 10 and the maximum of 40. Nothing is
        // repaired in part: hull and coins stay as they were.
        host.Config.money = GUtils.recountLifePrice(30) - 1;

        Assert.False(player.repailLifeFromBase());

        Assert.Equal(EconomyHost.text("console_repairing_no_money"), host.console.Single().text);
        Assert.Equal(10f, world.activeLife);
        Assert.Equal(GUtils.recountLifePrice(30) - 1, host.Config.money);
    }

    [Fact]
    public void Without_an_active_digger_the_maximums_are_1()
    {
        world.diggerSettingsId = 19;
        host.Config.diggersData[19] = null;

        Assert.Equal((1f, 1f, 1f, 1f), (player.getMaxLife(), player.getMaxFuel(), player.getMaxDriveSpeed(), player.getMaxFlySpeed()));
        // The fall speed does not share the fallback of 1; it is negative because it points down.
        Assert.Equal(-13f, player.getMaxFallSpeed());
    }

    [Fact]
    public void A_restart_after_death_fills_hull_and_fuel_and_a_new_start_also_empties_what_was_carried()
    {
        world.activeBackpackMinerals[1] = 3;
        world.activeBackpackActions[1] = 3;
        player.setAura(215, 3);

        // With false only hull and fuel are filled, to the level 0 maximums, and the three
        // minerals stay. With true the minerals, items and auras are emptied as well.
        player.restartLifeAndFuelAfterDeath(false);
        Assert.Equal((40f, 20f, 3), (world.activeLife, world.activeFuel, (int)world.activeBackpackMinerals[1]));

        player.restartLifeAndFuelAfterDeath(true);
        Assert.Equal((0, 0, 0), (player.getCurrentMineralCapacity(), player.getCurrentActionCapacity(), player.getAura(215)));
    }
}
