/*
 * Checks the world generator by the grids it makes. GeneratedWorlds builds one ice, one cloud and
 * one jungle world up front, and the tests that take `generated` only read them, so a write in one
 * test would leak into the next. The other tests make worlds of their own, or run single
 * generation steps on a separate WorldRandomizerUtils to set up conditions a normal world lacks. A
 * grid is a flat byte array of 70 columns by 4000 rows, indexed as column plus row times 70, with
 * a MineralType in each byte. RecordingGenerationSource serves the last test, which checks the
 * order in which a new game asks for its inputs.
 */
using Deepcrust.Game.Tests.Support;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Tests.Underground;

/// <summary>One generated world of each kind from fixed seeds, shared by the tests that read them.</summary>
public sealed class GeneratedWorlds
{
    // A fresh run of the game for each test (the rules read the run's flags and tables).
    private readonly GameContext run = TestRun.freshContext();

    /// <summary>
    /// Filled once in the constructor for the three worlds. The records are shared by reference, so
    /// readers must leave them unchanged.
    /// </summary>
    public readonly Dictionary<World, SaveWorldV2> worlds = new();

    /// <summary>Puzzle parts still to find when each world was made (more than a world holds for ice).</summary>
    public static readonly Dictionary<World, int> PuzzleParts = new() { [World.ice] = 80, [World.cloud] = 7, [World.jungle] = 0 };

    /// <summary>
    /// The `run` initialiser executes before this body, so the context exists by the time newGame
    /// reads it.
    /// </summary>
    public GeneratedWorlds()
    {
        // Fixed seeds make a failing check fail again on the next run, and keep the statistical
        // checks below from passing or failing by luck.
        foreach (var (world, seed) in new[] { (World.ice, 11), (World.cloud, 22), (World.jungle, 33) })
        {
            // The 4 is the digger settings id, which the first test expects to find in the record.
            var record = WorldRandomizerUtils.newGame(world, 4, new RandomSource(seed), new WorldGenerationSettings { puzzlePartsToPlace = PuzzleParts[world] });
            // newGame may return null. Throwing here fails the dependent tests with a clear cause
            // instead of a null reference in each one.
            worlds[world] = record ?? throw new InvalidOperationException("generation failed for " + world);
        }
    }
}

/// <summary>
/// xUnit creates this class anew for each test case but builds GeneratedWorlds once for the class,
/// so the context is renewed while the three worlds stay the same.
/// </summary>
public class WorldGenerationTests : IClassFixture<GeneratedWorlds>
{
    // A fresh run of the game for each test (the rules read the run's flags and tables).
    private readonly GameContext run = TestRun.freshContext();

    private readonly GeneratedWorlds generated;

    public WorldGenerationTests(GeneratedWorlds generated) => this.generated = generated;

    public static TheoryData<World> AllWorlds => new() { World.ice, World.cloud, World.jungle };

    /// <summary>
    /// Column and row to flat index: (5, 3991) is 5 + 3991 * 70 = 279,375. Nothing checks x, and a
    /// column of 70 would silently read column 0 of the next row, so callers must keep x within 0
    /// to 69.
    /// </summary>
    private static MineralType cell(SaveWorldV2 w, int x, int row) => (MineralType)w.worldArray![x + row * 70];

    /// <summary>
    /// Tallies the cells of each kind. A kind that does not occur has no entry, so ContainsKey
    /// tells whether it is present and GetValueOrDefault gives 0 for it.
    /// </summary>
    private static Dictionary<MineralType, int> counts(SaveWorldV2 w)
    {
        var result = new Dictionary<MineralType, int>();
        foreach (var b in w.worldArray!) result[(MineralType)b] = result.GetValueOrDefault((MineralType)b) + 1;
        return result;
    }

    /// <summary>
    /// The length follows from the recorded size: 70 * 4000 = 280,000 cells.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllWorlds))]
    public void A_new_world_is_a_full_grid_with_its_ids_set(World world)
    {
        var w = generated.worlds[world];
        Assert.Equal(280_000, w.worldArray!.Length);
        Assert.Equal(world, w.world);
        Assert.Equal(4, w.diggerSettingsId);
        Assert.Equal(((short)70, (short)4000), (w.xSize, w.ySize));
        Assert.Equal(CompasType.compasNone, w.compasType);
    }

    [Theory]
    [MemberData(nameof(AllWorlds))]
    public void The_surface_is_empty_above_three_rows_of_ground_and_the_surface_base_floor(World world)
    {
        var w = generated.worlds[world];
        for (var x = 0; x < 70; x++)
        {
            Assert.Equal(MineralType.MineralEmpty, cell(w, x, 0));
            // Ten columns of the first ground row, 5 to 14, carry the floor of the surface base,
            // whose teleport stands at column 10.
            var floor = x is >= 5 and <= 14;
            Assert.Equal(floor ? MineralType.MineralImmortal_Base : MineralType.MineralGroundOnly_2, cell(w, x, 1));
            Assert.Equal(MineralType.MineralGroundOnly_2, cell(w, x, 2));
            Assert.Equal(MineralType.MineralGroundOnly_2, cell(w, x, 3));
        }
    }

    /// <summary>
    /// Bands are 264 rows high and follow each other without a gap: band 1 covers rows 314 to 577,
    /// band 2 starts at 578. The last would run from 3746 to 4009 and is cut at 3984.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllWorlds))]
    public void Fifteen_bases_stand_one_in_each_band(World world)
    {
        var bases = generated.worlds[world].getBases();
        Assert.Equal(15, bases.Count);
        // The list index equals the base ID, which the loop below relies on when it uses k for
        // both.
        Assert.Equal(Enumerable.Range(0, 15), bases.Select(b => b.ID));
        var surface = bases[0];
        Assert.Equal((10, 0, true, false), ((int)surface.baseTeleportX, (int)surface.baseTeleportY, surface.isBuild, surface.isTeleport));
        for (var k = 1; k < 15; k++)
        {
            var b = bases[k];
            Assert.InRange(b.baseTeleportY, 264 * k + 50, Math.Min(264 * k + 313, 3984));
            // The surface base stands in the left half, at column 10, so the first one underground
            // is held to columns 35 to 54.
            Assert.InRange(b.baseTeleportX, k == 1 ? 35 : 15, 54);
            // A base in the left half forces the next into the right half. After one in the right
            // half, either side is allowed.
            if (bases[k - 1].baseTeleportX < 35) Assert.True(b.baseTeleportX >= 35);
            Assert.False(b.isBuild);
            Assert.False(b.isTeleport);
        }
        Assert.Empty(generated.worlds[world].getTeleports());
    }

    [Theory]
    [MemberData(nameof(AllWorlds))]
    public void Bases_stand_in_hollows_over_floors(World world)
    {
        var w = generated.worlds[world];
        // The surface base is skipped because its teleport is on row 0: the row above would be -1,
        // and the flat index would be negative.
        foreach (var b in w.getBases().Skip(1))
        {
            int x = b.baseTeleportX, y = b.baseTeleportY;
            // The hollow is two rows by four columns, from two left of the teleport to one right
            // of it, so eight cells. The check below lets at most two of them hold something other
            // than base air.
            var hollow = new List<MineralType>();
            for (var r = y - 1; r <= y; r++)
            for (var c = x - 2; c <= x + 1; c++)
                hollow.Add(cell(w, c, r));
            // The spot test keeps indestructible cave rock out of the hollow; a chest or a cave's mineral may sit in it.
            Assert.DoesNotContain(MineralType.MineralImmortal, hollow);
            Assert.True(hollow.Count(k => k == MineralType.MineralBaseEmpty) >= 6, "hollow of base " + b.ID);
        }
    }

    /// <summary>
    /// The cage takes columns 0 to 40 of rows 3991 to 3999. Its inside is columns 5 to 35 of rows
    /// 3992 to 3998, and the rest is wall except for one cell of ground in the top row.
    /// </summary>
    [Fact]
    public void Only_the_ice_world_has_the_boss_cage_and_a_boss_record()
    {
        var ice = generated.worlds[World.ice];
        Assert.NotNull(ice.boss);
        Assert.Equal((4, 3990, false), ((int)ice.boss!.diggerRestartX, (int)ice.boss.diggerRestartY, ice.boss.wasBossKilled));
        Assert.Equal(MineralType.MineralGroundOnly_2, cell(ice, 5, 3991));
        for (var x = 0; x <= 40; x++)
        {
            // In columns 0 to 4 either kind of rock is accepted, since the left side wall is made
            // of MineralImmortal in those same columns. Further right only the cage's own rock
            // will do.
            var wall = x <= 4 ? new[] { MineralType.MineralImmortal, MineralType.MineralImmortal2 } : new[] { MineralType.MineralImmortal2 };
            if (x != 5) Assert.Contains(cell(ice, x, 3991), wall);
            Assert.Contains(cell(ice, x, 3999), wall);
            for (var row = 3992; row <= 3998; row++)
            {
                if (x is >= 5 and <= 35) Assert.Equal(MineralType.MineralEmpty, cell(ice, x, row));
                else Assert.Contains(cell(ice, x, row), wall);
            }
        }
        // The position names the lowest inside row, and the size is the distance between the first
        // and last inside cells, not their number: 5 + 30 = 35 and 3998 - 6 = 3992.
        var pos = WorldRandomizerUtils.getBossCagePosition();
        var size = WorldRandomizerUtils.getBossCageSize();
        Assert.Equal((5f, 3998f, 30f, 6f), (pos.X, pos.Y, size.X, size.Y));

        foreach (var world in new[] { World.cloud, World.jungle })
        {
            var w = generated.worlds[world];
            Assert.Null(w.boss);
            Assert.False(counts(w).ContainsKey(MineralType.MineralImmortal2));
        }
        // Turns each index back into a row (i / 70) and a column (i % 70) to show that this byte
        // stays within the cage's rectangle.
        Assert.All(Enumerable.Range(0, 280_000).Where(i => ice.worldArray![i] == 255), i => Assert.True(i / 70 >= 3991 && i % 70 <= 40));
    }

    [Theory]
    [MemberData(nameof(AllWorlds))]
    public void Trees_special_treasures_and_puzzle_pieces_come_in_their_counts(World world)
    {
        var c = counts(generated.worlds[world]);
        Assert.Equal(50, c.GetValueOrDefault(MineralType.MineralWoodenTree));
        Assert.Equal(200, c.GetValueOrDefault(MineralType.Mineral_Special_Treasure_1));
        Assert.Equal(150, c.GetValueOrDefault(MineralType.Mineral_Special_Treasure_3));
        // At most 50 pieces go into a world, however many are still to find: ice asks for 80 and
        // gets 50, cloud gets its 7, jungle none.
        Assert.Equal(Math.Min(50, GeneratedWorlds.PuzzleParts[world]), c.GetValueOrDefault(MineralType.Mineral_Special_Treasure_6));

        var w = generated.worlds[world];
        for (var i = 0; i < 280_000; i++)
        {
            if (w.worldArray![i] is 94 or 46 or 48 or 51)
            {
                // Keeps ten columns free at either side, 0 to 9 and 60 to 69.
                Assert.InRange(i % 70, 10, 59);
                Assert.InRange(i / 70, 20, 3984);
            }
        }
    }

    [Fact]
    public void Puzzle_pieces_lie_in_caves()
    {
        // The cloud world has 7 pieces to look at. With the jungle's 0 the loop would check
        // nothing and still pass.
        var w = generated.worlds[World.cloud];
        for (var i = 0; i < 280_000; i++)
        {
            if (w.worldArray![i] != 51) continue;
            // A cave's mineral spot is surrounded by cave rock within a few cells.
            int x = i % 70, row = i / 70;
            // Searches the five by five cells around the piece. Columns are bounded so that the
            // index can't wrap into a neighbouring row; rows need no bound, because pieces lie
            // between rows 20 and 3984.
            var rockNearby = false;
            for (var r = row - 2; r <= row + 2 && !rockNearby; r++)
            for (var c = x - 2; c <= x + 2; c++)
                rockNearby |= c is >= 0 and < 70 && w.worldArray[c + r * 70] == 254;
            Assert.True(rockNearby, "puzzle piece at " + x + ", " + row);
        }
    }

    [Theory]
    [MemberData(nameof(AllWorlds))]
    public void The_side_walls_grow_inwards_from_the_edges_from_row_four(World world)
    {
        var w = generated.worlds[world];
        var leftWallRows = 0;
        // Stops at row 3990, above the boss cage, whose walls follow other rules.
        for (var row = 4; row < 3991; row++)
        {
            // Rock in a column requires rock in the column nearer the edge, so a wall has no gaps.
            // Column 0 has no such neighbour and is only counted.
            for (var x = 1; x <= 4; x++)
                if (cell(w, x, row) == MineralType.MineralImmortal) Assert.Equal(MineralType.MineralImmortal, cell(w, x - 1, row));
            if (cell(w, 0, row) == MineralType.MineralImmortal) leftWallRows++;
        }
        // Each wall cell follows with a chance of 11 in 15.
        Assert.InRange(leftWallRows / 3987.0, 0.69, 0.78);
        // Range(4, 3987) gives rows 4 to 3990, the same as the loop above, so both shares have the
        // same divisor.
        var rightWallRows = Enumerable.Range(4, 3987).Count(row => cell(w, 69, row) == MineralType.MineralImmortal);
        Assert.InRange(rightWallRows / 3987.0, 0.69, 0.85);
    }

    // Start row of every kind the fill and the cave spots draw (metres / 2.5), by world.
    private static Dictionary<int, int> startRows(World world)
    {
        // Merges the three rule lists into one lookup from kind to first row. The cast drops the
        // fraction, so a depth of 1001 gives 400.4 and then row 400. If a kind occurs twice, the
        // later rule wins.
        var rows = new Dictionary<int, int>();
        foreach (var rule in WorldRandomizerUtils.obstacleRules(world).Concat(WorldRandomizerUtils.mineralRules()).Concat(WorldRandomizerUtils.treasureRules(world)))
            rows[rule.typeOfDataForMap] = (int)(rule.fromDepth / 2.5f);
        // These four kinds take the start row of a partner kind. The partner must have a rule, or
        // the lookup throws.
        rows[106] = rows[105];
        rows[108] = rows[107];
        rows[113] = rows[111];
        rows[114] = rows[112];
        return rows;
    }

    // Kinds that steps other than the depth rules place: air, ground, walls and cave rock, bases, chests, the cage and the special elements.
    private static readonly HashSet<int> PlacedKinds = new() { 249, 250, 251, 254, 255, 96, 94, 46, 48, 51 };

    [Theory]
    [MemberData(nameof(AllWorlds))]
    public void Every_kind_lies_at_or_below_its_start_depth_and_only_in_its_worlds(World world)
    {
        var w = generated.worlds[world];
        var start = startRows(world);
        // Gathers the kinds met anywhere in the grid, including those the loop then skips, for the
        // presence and absence checks at the end.
        var seen = new HashSet<int>();
        for (var i = 0; i < 280_000; i++)
        {
            int kind = w.worldArray![i], row = i / 70;
            seen.Add(kind);
            if (PlacedKinds.Contains(kind)) continue;
            // Kind 110 is also accepted outside its depth rule on row 1 and on the row under a
            // base's teleport. The exemption spans the whole row, not just the base's columns.
            if (kind == 110 && (row == 1 || w.getBases().Any(b => b.baseTeleportY + 1 == row))) continue;
            Assert.True(start.TryGetValue(kind, out var from), "kind " + kind + " has no rule in " + world);
            Assert.True(row >= from, "kind " + kind + " at row " + row + " above its start row " + from);
        }

        Assert.DoesNotContain(seen, k => k is >= 20 and <= 30);
        // Comparing with a condition checks both directions: the kind must occur where the
        // condition holds and must be absent elsewhere.
        Assert.Equal(world != World.cloud, seen.Contains(117));
        Assert.Equal(world == World.jungle, seen.Contains(116));
        for (var t = 41; t <= 45; t++) Assert.Equal(world == World.ice, seen.Contains(t));
        foreach (var common in new[] { 0, 10, 19, 31, 40, 100, 102, 104, 105, 106, 107, 108, 109, 111, 112, 113, 114, 115 })
            Assert.Contains(common, seen);
        foreach (var never in new[] { 47, 101, 103, 200, 204, 205, 252, 253 })
            Assert.DoesNotContain(never, seen);
    }

    [Fact]
    public void The_same_seed_makes_the_same_world_and_another_seed_another()
    {
        var settings = new WorldGenerationSettings();
        // Each world gets its own RandomSource, because drawing numbers advances a source and a
        // shared one would give the second world a different sequence.
        var a = WorldRandomizerUtils.newGame(World.cloud, 0, new RandomSource(5), settings)!;
        var b = WorldRandomizerUtils.newGame(World.cloud, 0, new RandomSource(5), settings)!;
        var c = WorldRandomizerUtils.newGame(World.cloud, 0, new RandomSource(6), settings)!;
        Assert.Equal(a.worldArray, b.worldArray);
        Assert.NotEqual(a.worldArray, c.worldArray);
        Assert.Equal(0, counts(a).GetValueOrDefault(MineralType.Mineral_Special_Treasure_6));
    }

    /// <summary>
    /// Blocks the deepest band completely and expects the base to be left out, rather than an
    /// endless search or a base in rock.
    /// </summary>
    [Fact]
    public void A_band_without_a_free_spot_leaves_its_base_out()
    {
        var run = new WorldRandomizerUtils(World.jungle, new RandomSource(3));
        var record = new SaveWorldV2();
        CavesUtils.createBasicCave(run, record);
        // Fill the last band (rows 3746..3984) with rock no base may stand on.
        for (var row = 3742; row < 3985; row++)
        for (var x = 0; x < 70; x++)
            run.place(WorldRandomizerUtils.indexOf(x, row), MineralType.MineralImmortal);

        run.randomBases(record, false);

        Assert.Equal(14, record.getBases().Count);
        Assert.Equal(Enumerable.Range(0, 14), record.getBases().Select(b => b.ID));
        // The missing base is the last, so IDs 0 to 13 stay unbroken and asking for 14 gives null.
        Assert.Null(record.getBaseFor(14));
    }

    [Fact]
    public void Base_cells_fill_only_cells_no_earlier_step_took()
    {
        var run = new WorldRandomizerUtils(World.ice, new RandomSource(8));
        var record = new SaveWorldV2();
        CavesUtils.addCaves(run, record, WorldRandomizerUtils.NUMBER_OF_CAVES);
        run.randomBases(record, false);
        // ToArray is needed here: Select is lazy, and without it isFree would be asked only after
        // addBaseCells had taken the cells.
        var wasFree = Enumerable.Range(0, WorldRandomizerUtils.CELLS).Select(run.isFree).ToArray();
        // A copy, because the grid itself is about to be written to.
        var before = (byte[])run.grid.Clone();

        run.addBaseCells(record);

        foreach (var b in record.getBases())
        {
            int x = b.baseTeleportX, y = b.baseTeleportY;
            for (var c = x - 4; c <= x + 4; c++)
                expectCell(c, y + 1, MineralType.MineralImmortal_Base);
            for (var r = y - 1; r <= y; r++)
            for (var c = x - 2; c <= x + 1; c++)
                expectCell(c, r, MineralType.MineralBaseEmpty);
        }

        void expectCell(int x, int row, MineralType kind)
        {
            // A base on row 0 has a hollow row at -1, so cells outside the grid are passed over.
            if (!WorldRandomizerUtils.insideGrid(x, row)) return;
            var i = WorldRandomizerUtils.indexOf(x, row);
            // Columns 5 to 14 of row 1 become base floor even if an earlier step took them.
            // Elsewhere a free cell gets the expected kind and a taken one keeps its old byte.
            var forcedFloor = row == 1 && x is >= 5 and <= 14;
            if (wasFree[i] || forcedFloor) Assert.Equal(forcedFloor ? (byte)MineralType.MineralImmortal_Base : (byte)kind, run.grid[i]);
            else Assert.Equal(before[i], run.grid[i]);
        }
    }

    /// <summary>
    /// With no caves there is no cave ground to hide pieces in. A full generation must still place
    /// all 50, while the cave search by itself must end and report 0 placed.
    /// </summary>
    [Fact]
    public void Puzzle_pieces_without_cave_ground_are_hidden_after_the_fill_instead_of_searching_forever()
    {
        var run = new WorldRandomizerUtils(World.cloud, new RandomSource(4)) { nrOfCaves = 0 };
        var record = new SaveWorldV2();
        run.generate(record, false, new WorldGenerationSettings { puzzlePartsToPlace = 50 });
        Assert.Equal(50, run.grid.Count(b => b == (byte)MineralType.Mineral_Special_Treasure_6));

        var bare = new WorldRandomizerUtils(World.ice, new RandomSource(1));
        CavesUtils.addCaves(bare, new SaveWorldV2(), 0);
        Assert.Equal(0, bare.randomCustomElement(new SaveWorldV2(), 5, (byte)MineralType.Mineral_Special_Treasure_6));
    }

    [Fact]
    public void A_new_game_resets_the_diggers_and_hides_the_saved_games_puzzle_parts()
    {
        var calls = new List<string>();
        // The source has to be set before newGame, as this shorter overload takes its settings
        // from the current context instead of from arguments.
        TestRun.freshContext().world.generation = new RecordingGenerationSource(calls, puzzleParts: 3);
        var w = WorldRandomizerUtils.newGame(World.jungle, 2);
        // The order matters to this check: the diggers are reset before the settings are read.
        Assert.Equal(new[] { "reset", "settings" }, calls);
        Assert.Equal(3, w!.worldArray!.Count(b => b == (byte)MineralType.Mineral_Special_Treasure_6));
        Assert.Equal(2, w.diggerSettingsId);
    }
}

/// <summary>Generation inputs that note when each is asked for.</summary>
internal sealed class RecordingGenerationSource(List<string> calls, int puzzleParts) : IWorldGenerationSource
{
    /// <summary>
    /// Notes the call, then returns fresh settings that differ from the defaults only in the number
    /// of puzzle parts.
    /// </summary>
    public WorldGenerationSettings fromGame()
    {
        calls.Add("settings");
        return new WorldGenerationSettings { puzzlePartsToPlace = puzzleParts };
    }

    public void resetDiggersLifeAndFuel() => calls.Add("reset");
}
