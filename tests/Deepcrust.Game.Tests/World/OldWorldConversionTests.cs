/*
 * Converts worlds saved with 100 columns to the 70 by 4000 grid and checks what is copied, reset,
 * renumbered or newly generated. oldWorld builds a save with recognisable cells and player values,
 * convert runs the conversion with a fixed seed, and the tests compare the result with the input.
 * Bases, teleports and the boss are checked apart from the cells, since they follow rules of their
 * own.
 */
using Deepcrust.Game.Tests.Support;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Tests.Underground;

public class OldWorldConversionTests
{
    // A fresh run of the game for each test (the rules read the run's flags and tables).
    private readonly GameContext run = TestRun.freshContext();

    // An old grid of 100 columns whose cell (c, r) holds (c + r) mod 40: every copied cell can be told apart by place.
    private static byte[] oldCells(int rows)
    {
        var cells = new byte[100 * rows];
        // Index 205 is column 5 of row 2 and holds 7. The mod 40 keeps values within a byte and
        // below 40.
        for (var i = 0; i < cells.Length; i++) cells[i] = (byte)((i % 100 + i / 100) % 40);
        return cells;
    }

    /// <summary>
    /// Fuel, life and position differ from the values a new record starts with, so a field that is
    /// not carried over shows up. The boss is there to prove that conversion does not keep it.
    /// </summary>
    private static SaveWorldV2 oldWorld(int rows, params BuildData[] bases)
    {
        var old = new SaveWorldV2
        {
            world = World.jungle,
            xSize = 100,
            diggerSettingsId = 3,
            activeFuel = 4.5f,
            activeLife = 33f,
            diggerPosX = 22.4f,
            diggerPosY = -6f,
            compasType = CompasType.compasFindGems,
            finishWorldPanelWasShown = true,
            worldArray = oldCells(rows),
        };
        old.baseBuildsData!.AddRange(bases);
        old.createBossData(1, 1);
        return old;
    }

    /// <summary>
    /// Turns a null result into an exception, so a failed conversion stops the test at once.
    /// </summary>
    private static SaveWorldV2 convert(SaveWorldV2 old, int seed = 17) =>
        WorldRandomizerUtils.convertOldGame(old, new RandomSource(seed), new WorldGenerationSettings()) ?? throw new InvalidOperationException();

    [Fact]
    public void The_old_rows_keep_their_first_seventy_columns_over_a_new_world()
    {
        var w = convert(oldWorld(1000));
        Assert.Equal(280_000, w.worldArray!.Length);
        // Catches a copy that ignores the change of row length: cell (0, 1) must hold 1, whereas
        // running on through the old array would put old cell 70 there, which holds 30.
        for (var row = 0; row < 1000; row++)
        for (var x = 0; x < 70; x++)
            Assert.Equal((byte)((x + row) % 40), w.worldArray[x + row * 70]);

        // Below the old rows the world is newly generated: walls at the edges, a fill in between.
        var below = w.worldArray.Skip(1000 * 70).ToArray();
        Assert.Contains((byte)MineralType.MineralImmortal, below);
        Assert.Contains((byte)MineralType.Mineral_10, below);
    }

    [Fact]
    public void An_old_world_of_more_rows_keeps_only_the_first_four_thousand()
    {
        var w = convert(oldWorld(4100));
        Assert.Equal(280_000, w.worldArray!.Length);
        // The last cell is column 69 of row 3999: 4068 % 40 = 28. Old rows 4000 to 4099 are cut
        // off.
        Assert.Equal((byte)((69 + 3999) % 40), w.worldArray[^1]);
    }

    [Fact]
    public void The_players_state_is_kept_and_the_position_snapped_to_whole_cells()
    {
        var old = oldWorld(100, new BuildData { ID = 7, baseTeleportX = 10, baseTeleportY = 0, isBuild = true });
        old.activeBackpackMinerals[2] = 5;
        old.otherBuildsData!.Add(new BuildData { ID = 4, baseTeleportX = 20, baseTeleportY = 50, isBuild = true, isTeleport = true });

        var w = convert(old);

        Assert.Equal((World.jungle, (byte)3, 4.5f, 33f, 22.4f), (w.world, w.diggerSettingsId, w.activeFuel, w.activeLife, w.diggerPosX));
        // 22.4 is 8 * 2.8 and comes back as it was, while -6 moves to -5.6, which is -2 * 2.8.
        // Five decimals leave room for float rounding.
        Assert.Equal(-5.6f, w.diggerPosY, 5);
        // The new record takes over the same array and list objects, so a later change through one
        // record shows in the other.
        Assert.Same(old.activeBackpackMinerals, w.activeBackpackMinerals);
        Assert.Same(old.activeShieldsOrAura, w.activeShieldsOrAura);
        Assert.Same(old.baseBuildsData, w.baseBuildsData);
        Assert.Equal(((short)70, (short)4000), (w.xSize, w.ySize));
        Assert.Equal(CompasType.compasNone, w.compasType);
        Assert.False(w.finishWorldPanelWasShown);
        Assert.Null(w.boss);
        // The teleport came in with ID 4 and is renumbered from 0, so IDs held from before the
        // conversion no longer fit.
        Assert.Equal(0, w.getTeleports()[0].ID);
        Assert.NotNull(w.getTeleportFor(0));
    }

    [Fact]
    public void Bases_are_renumbered_a_surface_base_added_and_the_list_filled_to_fifteen()
    {
        var deep = new[]
        {
            new BuildData { ID = 3, baseTeleportX = 40, baseTeleportY = 300, isBuild = true },
            new BuildData { ID = 9, baseTeleportX = 20, baseTeleportY = 900 },
        };
        // Two given bases, one added at the surface and twelve generated ones make fifteen. The
        // given ones keep their order and come first, with IDs 3 and 9 becoming 0 and 1.
        var w = convert(oldWorld(50, deep));
        var bases = w.getBases();

        Assert.Equal(15, bases.Count);
        Assert.Equal(Enumerable.Range(0, 15), bases.Select(b => b.ID));
        Assert.Equal((300, 900), ((int)bases[0].baseTeleportY, (int)bases[1].baseTeleportY));
        Assert.Equal((10, 0, true), ((int)bases[2].baseTeleportX, (int)bases[2].baseTeleportY, bases[2].isBuild));
        // Twelve new bases in bands of 3700 / 12 = 308 rows.
        for (var k = 1; k <= 12; k++)
        {
            var b = bases[2 + k];
            // For k = 1 the band is rows 358 to 665. For k = 12 it starts at 3746 and would end at
            // 4053, so the limit of 3984 applies.
            Assert.InRange(b.baseTeleportY, 308 * k + 50, Math.Min(308 * k + 50 + 307, 3984));
            Assert.False(b.isBuild);
        }
    }

    [Fact]
    public void A_world_that_has_its_fifteen_bases_gets_no_new_one()
    {
        var bases = Enumerable.Range(0, 15).Select(i => new BuildData { ID = 20 + i, baseTeleportX = 30, baseTeleportY = (short)(i * 200) }).ToArray();
        var w = convert(oldWorld(10, bases));
        Assert.Equal(15, w.getBases().Count);
        Assert.Equal(Enumerable.Range(0, 15), w.getBases().Select(b => b.ID));

        // Starts at row 1, so there is no surface base. A list that already has fifteen or more
        // entries still gets none added and is not cut either.
        var more = Enumerable.Range(0, 16).Select(i => new BuildData { ID = i, baseTeleportX = 30, baseTeleportY = (short)(1 + i * 200) }).ToArray();
        Assert.Equal(16, convert(oldWorld(10, more)).getBases().Count);
    }

    [Fact]
    public void An_ice_world_gets_a_new_boss_arena()
    {
        var old = oldWorld(10);
        old.world = World.ice;
        var w = convert(old);
        Assert.NotNull(w.boss);
        // The old save's boss had a restart row of 1, so 3990 shows that the arena was created
        // anew and not carried over.
        Assert.Equal((short)3990, w.boss!.diggerRestartY);
        Assert.False(w.boss.wasBossKilled);
    }
}
