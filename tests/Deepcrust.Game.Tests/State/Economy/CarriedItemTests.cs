/*
 * Checks what carried items do when used through GUtils: bombs, kits, holders, stations,
 * teleports, shields, the drill and the parachute, and also the digging, lightning and flooding
 * rules for single cells. An item is first put in the bag with give and, where it matters, given a
 * level. The test then runs executeActionWithId and looks at the grid, the bag count, the digger
 * and the recorded sounds, texts and dialogs. Many cases also check that a refused item stays in
 * the bag. The digger starts at column 30, row -100, in a cell that is not empty; rows grow more
 * negative with depth.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.Economy;

public sealed class CarriedItemTests : IDisposable
{
    private readonly EconomyHost host = new();

    public void Dispose() => host.Dispose();

    private FakeDigger digger => host.digger;

    /// <summary>
    /// The bag is indexed by the item id minus 200, while count passes the full id to the player.
    /// An id below 200 would give a negative index.
    /// </summary>
    private void give(GameIds item, int count = 1) => host.World.activeBackpackActions[(int)item - 200] = (short)count;

    private int count(GameIds item) => host.Player.getActionNumberForId((int)item);

    /// <summary>
    /// Collects the destroyed cells by scanning the grid for MineralExplosion, top row first and
    /// left to right. Rows run from -1 down, so y is always negative.
    /// </summary>
    private List<(int x, int y)> blasted()
    {
        var cells = new List<(int, int)>();
        for (var y = -1; y > -SaveWorldV2.MAX_HEIGHT; y--)
        for (var x = 0; x < SaveWorldV2.MAX_WIDTH; x++)
            if (host.cell(x, y) == MineralType.MineralExplosion) cells.Add((x, y));
        return cells;
    }

    [Theory]
    [InlineData(GameIds.ActionDynamite, 0, 2)]
    [InlineData(GameIds.ActionDynamite, 1, 4)]
    [InlineData(GameIds.ActionDynamite, 2, 6)]
    [InlineData(GameIds.ActionDynamite, 3, 20)]
    [InlineData(GameIds.ActionBomb, 0, 4)]
    [InlineData(GameIds.ActionBomb, 1, 8)]
    [InlineData(GameIds.ActionBomb, 2, 12)]
    [InlineData(GameIds.ActionBomb, 3, 20)]
    [InlineData(GameIds.ActionBomb, 4, 24)]
    [InlineData(GameIds.ActionMegaBomb, 0, 8)]
    [InlineData(GameIds.ActionMegaBomb, 1, 20)]
    [InlineData(GameIds.ActionMegaBomb, 2, 24)]
    [InlineData(GameIds.ActionMegaBomb, 3, 44)]
    public void On_an_open_grid_a_blast_destroys_the_cells_of_its_level_never_the_diggers_own(GameIds item, int level, int destroyed)
    {
        give(item);
        host.setItemLevel(item, level);
        var used = 0;

        Assert.True(GUtils.executeActionWithId((int)item, () => used++));

        var cells = blasted();
        Assert.Equal(destroyed, cells.Count);
        Assert.DoesNotContain((digger.fieldX, digger.fieldY), cells);
        // One use takes one item, calls the callback once and is remembered as the last action.
        Assert.Equal((0, 1, item), (count(item), used, StateContext.current.lastUsedAction));
        Assert.Contains(EconomyNames.SOUND_BOMB, host.sounds);
        // The mission counts blasts, not destroyed cells, so it stands at 1 whatever the size.
        Assert.Equal(1, DiggerMissionUtils.getMission(14)!.currentValue);
    }

    [Fact]
    public void The_level_3_mega_bomb_clears_the_7_by_7_square_without_its_corners()
    {
        give(GameIds.ActionMegaBomb);
        host.setItemLevel(GameIds.ActionMegaBomb, 3);

        GUtils.executeActionWithId((int)GameIds.ActionMegaBomb, null);

        var expected = new List<(int, int)>();
        for (var dy = 3; dy >= -3; dy--)
        for (var dx = -3; dx <= 3; dx++)
            if ((dx, dy) != (0, 0) && !(Math.Abs(dx) == 3 && Math.Abs(dy) == 3)) expected.Add((digger.fieldX + dx, digger.fieldY + dy));
        // Both lists are sorted, so only the set of cells matters and not the order in which the
        // blast visits them.
        Assert.Equal(expected.OrderBy(c => c), blasted().OrderBy(c => c));
    }

    [Fact]
    public void A_level_0_dynamite_under_an_indestructible_cell_destroys_only_the_cell_below()
    {
        give(GameIds.ActionDynamite);
        // Level 0 reaches just the cells above and below. Blocking the upper one leaves a single
        // cell to destroy.
        host.setCell(digger.fieldX, digger.fieldY + 1, MineralType.MineralImmortal);

        GUtils.executeActionWithId((int)GameIds.ActionDynamite, null);

        Assert.Equal(new[] { (digger.fieldX, digger.fieldY - 1) }, blasted());
        Assert.Equal(MineralType.MineralImmortal, host.cell(digger.fieldX, digger.fieldY + 1));
    }

    [Fact]
    public void A_blast_makes_the_digger_immune_for_100_ms_of_game_time()
    {
        give(GameIds.ActionBomb);

        GUtils.executeActionWithId((int)GameIds.ActionBomb, null);
        Assert.True(digger.immortal);

        // Three steps of 0.03 s make 90 ms, still within the 100 ms. The two further steps bring
        // it to 150 ms, past the end.
        host.Step(3, 0.03f);
        Assert.True(digger.immortal);
        host.Step(2, 0.03f);
        Assert.False(digger.immortal);
    }

    [Fact]
    public void A_bomb_in_the_boss_cage_touches_no_cell_but_is_taken_thrown_at_the_boss_and_remembered()
    {
        give(GameIds.ActionBomb, 2);
        digger.bossMode = true;
        // A digger with may set to false cannot normally use a bomb, as the theory on flying
        // shows. In boss mode it still can.
        digger.may = false;

        Assert.True(GUtils.checkIfWeCanExecuteActionWithId((int)GameIds.ActionBomb));
        Assert.True(GUtils.executeActionWithId((int)GameIds.ActionBomb, null));

        // The bomb goes to the boss instead of the grid, yet one of the two is still taken from
        // the bag.
        Assert.Empty(blasted());
        Assert.Equal(1, count(GameIds.ActionBomb));
        Assert.Equal(1, digger.bossBombs);
        Assert.Equal(GameIds.ActionBomb, StateContext.current.lastUsedAction);
    }

    [Fact]
    public void An_item_the_bag_does_not_hold_or_a_dead_digger_uses_nothing()
    {
        Assert.False(GUtils.executeActionWithId((int)GameIds.ActionBomb, null));
        give(GameIds.ActionBomb);
        digger.dead = true;
        // Set to another item beforehand, so the check below proves that a failed use resets the
        // value to ActionNone.
        StateContext.current.lastUsedAction = GameIds.ActionMegaBomb;

        Assert.False(GUtils.checkIfWeCanExecuteActionWithId((int)GameIds.ActionBomb));
        Assert.False(GUtils.executeActionWithId((int)GameIds.ActionBomb, null));

        Assert.Equal(GameIds.ActionNone, StateContext.current.lastUsedAction);
        Assert.Equal(1, count(GameIds.ActionBomb));
    }

    [Theory]
    [InlineData(GameIds.ActionRepairTools, true)]
    [InlineData(GameIds.ActionHugeFuel, true)]
    [InlineData(GameIds.ActionArmorLawa, false)]
    [InlineData(GameIds.ActionGoldenDrill, false)]
    [InlineData(GameIds.ActionTeleport, false)]
    [InlineData(GameIds.ActionParachute, false)]
    [InlineData(GameIds.ActionBomb, false)]
    public void Kits_and_cans_are_used_while_the_digger_flies_other_items_are_not(GameIds item, bool usable)
    {
        give(item);
        digger.may = false;

        Assert.Equal(usable, GUtils.checkIfWeCanExecuteActionWithId((int)item));
        // The check and the use must agree, and an item that is refused stays in the bag.
        Assert.Equal(usable, GUtils.executeActionWithId((int)item, null));
        Assert.Equal(usable ? 0 : 1, count(item));
    }

    [Fact]
    public void A_repair_kit_restores_hull_and_shows_the_amount_restored()
    {
        give(GameIds.ActionRepairTools);
        host.setItemLevel(GameIds.ActionRepairTools, 1);
        host.World.activeLife = 1;

        // The id is given here as 9, without the 200, so executeActionWithId has to accept both
        // forms. The usage statistic below uses slot 9 too.
        Assert.True(GUtils.executeActionWithId(9, null));

        // At level 1 the kit adds 10, taking the hull from 1 to 11; the text shows the 10 that was
        // added, not the new total.
        Assert.Equal(11, host.World.activeLife);
        Assert.Equal((9, "-1", 10), host.actionTexts.Single());
        Assert.Contains(EconomyNames.SOUND_REPAIR, host.sounds);
        Assert.Equal(1, host.Config.actionUsedStats[9]);
    }

    [Fact]
    public void A_wooden_holder_in_a_cell_that_is_not_empty_shows_the_dialog_and_keeps_the_holder()
    {
        give(GameIds.ActionWoodenHoler);

        Assert.False(GUtils.checkIfWeCanExecuteActionWithId((int)GameIds.ActionWoodenHoler));
        Assert.False(GUtils.executeActionWithId((int)GameIds.ActionWoodenHoler, null));

        // The check and the use were both refused, but only one dialog may appear.
        Assert.Equal(EconomyHost.text("dialog_cant_build_holder_place is not empty"), host.dialogs.Single());
        Assert.Equal(1, count(GameIds.ActionWoodenHoler));
        // A refusal must not leave the game stopped, so time is expected to run at normal speed.
        Assert.Equal(1f, TAVUtils.getTimeScale());
    }

    [Fact]
    public void A_wooden_holder_in_an_empty_cell_is_built_and_counted()
    {
        give(GameIds.ActionWoodenHoler);
        // The starting cell is not empty, so it has to be cleared before anything can be built in
        // it.
        host.setCell(digger.fieldX, digger.fieldY, MineralType.MineralEmpty);

        Assert.True(GUtils.executeActionWithId((int)GameIds.ActionWoodenHoler, null));

        Assert.Equal(MineralType.MineralWoodHolder, host.cell(digger.fieldX, digger.fieldY));
        Assert.Equal(0, count(GameIds.ActionWoodenHoler));
        Assert.Equal(1, DiggerMissionUtils.getMission(13)!.currentValue);
    }

    [Fact]
    public void A_station_is_built_in_an_empty_cell_and_recorded_at_its_column_and_row()
    {
        give(GameIds.ActionStationTeleport, 2);
        host.setCell(digger.fieldX, digger.fieldY, MineralType.MineralEmpty);

        Assert.True(GUtils.executeActionWithId((int)GameIds.ActionStationTeleport, null));
        // The first station now fills the cell, so the second is refused and one of the two items
        // is left.
        Assert.False(GUtils.executeActionWithId((int)GameIds.ActionStationTeleport, null));

        var station = host.World.getTeleports().Single();
        // The station stores its row as a positive number: the cell at row -100 is recorded as
        // 100.
        Assert.Equal((30, 100, true), ((int)station.baseTeleportX, (int)station.baseTeleportY, station.isTeleport));
        Assert.Equal(MineralType.MineralTeleport, host.cell(30, -100));
        Assert.Equal(1, count(GameIds.ActionStationTeleport));
        Assert.Equal(EconomyHost.text("dialog_cant_build_teleport_place_is_not_empty"), host.dialogs.Single());
    }

    [Fact]
    public void No_more_than_200_stations_can_be_built()
    {
        give(GameIds.ActionStationTeleport);
        // Fills the list of stations, 70 to a row, starting just below the surface. For i = 75 the
        // column is 5 and the row is 2, which is grid cell (5, -2).
        for (var i = 0; i <= SaveWorldV2.MAX_TELEPORTS; i++)
        {
            host.setCell(i % 70, -(1 + i / 70), MineralType.MineralTeleport);
            // The row is passed as a positive number here, while setCell takes the negative one.
            host.World.buildTeleportIfCan(i % 70, 1 + i / 70);
        }
        // Clears the digger's cell so that the limit on stations, and not an occupied cell, is
        // what causes the refusal.
        host.setCell(digger.fieldX, digger.fieldY, MineralType.MineralEmpty);

        Assert.False(GUtils.checkIfWeCanExecuteActionWithId((int)GameIds.ActionStationTeleport));
        Assert.False(GUtils.executeActionWithId((int)GameIds.ActionStationTeleport, null));
        Assert.Equal(EconomyHost.text("dialog_cant_build_more_teleports"), host.dialogs.Single());
    }

    [Fact]
    public void A_level_0_teleport_moves_the_digger_just_above_the_surface()
    {
        give(GameIds.ActionTeleport);
        var used = 0;

        Assert.True(GUtils.executeActionWithId((int)GameIds.ActionTeleport, () => used++));

        var (x, y) = digger.teleports.Single();
        Assert.InRange(x, 5, 69);
        // A positive y lies above the surface, since the rows below it are negative.
        Assert.InRange(y, 1, 3);
        Assert.Equal((0, 1, 1), (count(GameIds.ActionTeleport), used, digger.afterTeleport));
    }

    [Fact]
    public void A_level_1_teleport_goes_half_a_unit_right_of_the_nearest_built_base()
    {
        give(GameIds.ActionTeleport);
        host.setItemLevel(GameIds.ActionTeleport, 1);
        // The digger is at column 30, depth 100. Base 1 is closest but not built, so it must be
        // passed over; base 2 is 10 columns and 50 rows away, nearer than base 0 at 20 and 100.
        host.World.baseBuildsData = new List<BuildData>
        {
            new() { ID = 0, baseTeleportX = 10, baseTeleportY = 0, isBuild = true },
            new() { ID = 1, baseTeleportX = 28, baseTeleportY = 95, isBuild = false },
            new() { ID = 2, baseTeleportX = 40, baseTeleportY = 150, isBuild = true },
        };

        GUtils.executeActionWithId((int)GameIds.ActionTeleport, null);

        var (x, y) = digger.teleports.Single();
        // A cell is 1.12 units wide, so column 40 gives 44.8, and half a unit more makes 45.3.
        // Depth 150 gives -168.
        Assert.Equal(40 * 1.12f + 0.5f, x, 4);
        Assert.Equal(-150 * 1.12f, y, 3);
        Assert.Equal(0, count(GameIds.ActionTeleport));
    }

    [Fact]
    public void A_level_2_teleport_is_taken_only_when_the_choice_window_made_a_teleport()
    {
        give(GameIds.ActionTeleport, 2);
        host.setItemLevel(GameIds.ActionTeleport, 2);
        // The window answers false the first time, as if no teleport was made, and true the
        // second. Only the second use may take an item.
        var answers = new Queue<bool>(new[] { false, true });
        StateContext.current.teleportChoice = new TeleportChoiceSpy(done =>
        {
            // The game must already be stopped while the player chooses; the last check shows that
            // it runs again afterwards.
            Assert.Equal(0f, TAVUtils.getTimeScale());
            done(answers.Dequeue());
        });

        GUtils.executeActionWithId((int)GameIds.ActionTeleport, null);
        Assert.Equal(2, count(GameIds.ActionTeleport));
        GUtils.executeActionWithId((int)GameIds.ActionTeleport, null);

        Assert.Equal(1, count(GameIds.ActionTeleport));
        Assert.Equal(1f, TAVUtils.getTimeScale());
    }

    [Theory]
    [InlineData(0, 2, 5)]
    [InlineData(3, 8, 50)]
    [InlineData(5, 14, 120)]
    [InlineData(9, 14, 120)]
    public void The_golden_drill_and_shields_charge_their_slots_by_level(int level, int golden, int shield)
    {
        give(GameIds.ActionGoldenDrill);
        give(GameIds.ActionArmorHit, 2);
        host.setItemLevel(GameIds.ActionGoldenDrill, level);
        host.setItemLevel(GameIds.ActionArmorHit, level);

        GUtils.executeActionWithId((int)GameIds.ActionGoldenDrill, null);
        GUtils.executeActionWithId((int)GameIds.ActionArmorHit, null);
        GUtils.executeActionWithId((int)GameIds.ActionArmorHit, null);

        // Charges from repeated use add up in the slot: two level 3 shields of 50 give 100. The
        // drill has slot 213 and this shield slot 220.
        Assert.Equal((golden, 2 * shield), (host.Player.getAura(213), host.Player.getAura(220)));
        // New charges must also raise the flag that reports a change in the aura slots.
        Assert.True(host.Player.isNeedUpdateAuraAndSetAsFalse());
    }

    [Fact]
    public void A_parachute_opens_once_and_the_second_waits_until_it_is_closed()
    {
        give(GameIds.ActionParachute, 2);

        Assert.True(GUtils.executeActionWithId((int)GameIds.ActionParachute, null));
        // An open parachute blocks another one, so the second stays in the bag and the mission
        // counts one use.
        Assert.False(GUtils.checkIfWeCanExecuteActionWithId((int)GameIds.ActionParachute));
        Assert.False(GUtils.executeActionWithId((int)GameIds.ActionParachute, null));

        Assert.True(host.Player.isParachuteInUse());
        Assert.Equal(1, count(GameIds.ActionParachute));
        Assert.Equal(1, DiggerMissionUtils.getMission(15)!.currentValue);
    }

    [Theory]
    [InlineData(GameIds.ActionLaser)]
    [InlineData(GameIds.ActionMetalHolder)]
    public void The_laser_and_the_metal_holder_do_nothing_and_are_kept(GameIds item)
    {
        give(item);

        // True here does not mean the item was spent: the call is accepted, but the count stays at
        // 1.
        Assert.True(GUtils.executeActionWithId((int)item, null));
        Assert.Equal(1, count(item));
    }

    /// <summary>
    /// The drill slot is empty in these cases. Ground, minerals and hazards such as lava, gas,
    /// mines and water can be dug, while stone and hard cells cannot; neither can empty cells or
    /// chests.
    /// </summary>
    [Theory]
    [InlineData(MineralType.Mineral_5, true)]
    [InlineData(MineralType.Mineral_Special_Treasure_6, true)]
    [InlineData(MineralType.MineralLawa_1, true)]
    [InlineData(MineralType.MineralGas_0, true)]
    [InlineData(MineralType.MineralMine_0, true)]
    [InlineData(MineralType.MineralWater_0, true)]
    [InlineData(MineralType.MineralGroundOnly_2, true)]
    [InlineData(MineralType.MineralThunder, true)]
    [InlineData(MineralType.MineralSpikes, true)]
    [InlineData(MineralType.MineralStone_0, false)]
    [InlineData(MineralType.MineralHardToDestroy_1, false)]
    [InlineData(MineralType.MineralStone_Ball, false)]
    [InlineData(MineralType.MineralImmortal, false)]
    [InlineData(MineralType.MineralEmpty, false)]
    [InlineData(MineralType.MineralChest, false)]
    public void What_the_digger_can_dig_without_the_golden_drill(MineralType type, bool diggable) =>
        Assert.Equal(diggable, GUtils.userCanDig(type));

    [Theory]
    [InlineData(MineralType.MineralStone_0)]
    [InlineData(MineralType.MineralExplosionStone_1)]
    [InlineData(MineralType.MineralHardToDestroy_AlmostDestroyed_2)]
    [InlineData(MineralType.MineralStone_Ball)]
    public void Golden_drill_charges_let_the_digger_dig_stone_and_hard_ice(MineralType type)
    {
        // One charge is enough to open stone and hard cells, but it does not help against an
        // indestructible one.
        host.Player.setAura(213, 1);

        Assert.True(GUtils.userCanDig(type));
        Assert.False(GUtils.userCanDig(MineralType.MineralImmortal));
    }

    [Fact]
    public void Three_lightning_strikes_never_hit_the_dug_cells_row_or_column()
    {
        var strikes = new List<(float x, float y)>();
        StateContext.current.effects = new EffectsSpy((name, x, y) =>
        {
            Assert.Equal("LightningStrike", name);
            strikes.Add((x, y));
        });
        // The strikes land at random places, so many seeds are tried. Each seed is fixed, which
        // lets a failing case be repeated.
        for (var seed = 0; seed < 50; seed++)
        {
            TAVUtils.randomSource = new Deepcrust.Engine.Platform.RandomSource(seed);
            strikes.Clear();
            // Refills the whole grid, because thunder cells left by the previous seed would spoil
            // the checks of this one.
            Array.Fill(host.World.worldArray!, (byte)MineralType.MineralGroundOnly_2);

            GUtils.updateFieldThunder(30, -100);

            Assert.Equal(3, strikes.Count);
            // Walks the 7 by 9 area around the dug cell and checks only the cells in its own row
            // or column.
            for (var y = -96; y >= -104; y--)
            for (var x = 27; x <= 33; x++)
                if (x == 30 || y == -100) Assert.Equal(MineralType.MineralGroundOnly_2, host.cell(x, y));
            foreach (var (sx, sy) in strikes)
            {
                // Strikes are reported in world units, so dividing by the cell size of 1.12 and
                // rounding gives the cell: 31.36 becomes column 28.
                var (cx, cy) = ((int)MathF.Round(sx / 1.12f), (int)MathF.Round(sy / 1.12f));
                // A strike is 1 to 3 columns and 1 to 4 rows away, on either side. Neither
                // distance may be 0, which is what keeps the dug row and column clear.
                Assert.InRange(Math.Abs(cx - 30), 1, 3);
                Assert.InRange(Math.Abs(cy + 100), 1, 4);
                Assert.Equal(MineralType.MineralThunder, host.cell(cx, cy));
            }
        }
    }

    /// <summary>
    /// The result is true only where water was placed, not wherever the cell changed: a mineral
    /// turns to ground and lava to stone, yet both return false. Chests and gas stay as they were.
    /// </summary>
    [Theory]
    [InlineData(MineralType.Mineral_7, MineralType.MineralGroundOnly_2, false)]
    [InlineData(MineralType.Mineral_Treasure_3, MineralType.MineralGroundOnly_2, false)]
    [InlineData(MineralType.MineralLawa_0, MineralType.MineralStone_0, false)]
    [InlineData(MineralType.MineralEmpty, MineralType.MineralWater_0, true)]
    [InlineData(MineralType.MineralDeath, MineralType.MineralWater_0, true)]
    [InlineData(MineralType.MineralChest, MineralType.MineralChest, false)]
    [InlineData(MineralType.MineralGas_0, MineralType.MineralGas_0, false)]
    public void Flooding_a_cell(MineralType before, MineralType after, bool waterPlaced)
    {
        host.setCell(10, -50, before);

        Assert.Equal(waterPlaced, GUtils.updateFieldAfterWater(10, -50));
        Assert.Equal(after, host.cell(10, -50));
    }

    [Fact]
    public void Water_dug_downwards_floods_left_right_and_below_and_sideways_the_next_cell_and_below()
    {
        // These cells are emptied first because water enters an empty cell, while ground or a
        // mineral would not become water.
        foreach (var (x, y) in new[] { (9, -50), (11, -50), (10, -51), (12, -60), (11, -61), (10, -60) })
            host.setCell(x, y, MineralType.MineralEmpty);

        GUtils.updateFieldWater(10, -50);
        // The source is (11, -60) and the flow goes right, so the next cell is (12, -60) and the
        // one below is (11, -61).
        GUtils.updateFieldHorizontallyWater(11, -60, isRight: true);

        Assert.All(new[] { (9, -50), (11, -50), (10, -51), (12, -60), (11, -61) },
            c => Assert.Equal(MineralType.MineralWater_0, host.cell(c.Item1, c.Item2)));
        // This cell lies behind the flow. It was emptied as well, so it could have taken water,
        // and it must stay dry.
        Assert.Equal(MineralType.MineralEmpty, host.cell(10, -60));
    }
}
