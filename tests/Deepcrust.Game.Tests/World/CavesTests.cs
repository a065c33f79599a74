/*
 * Checks cave placement by running the cave code with seeded random sources and reading back which
 * grid cells were taken. Templates are texts of the form width|height|cells, and the grid is one
 * flat array of 70 columns, so a cell's column is index % 70 and its row index / 70. The tests
 * stamp single templates with addCave, build the top rows and walls through addCaves, and draw
 * cave minerals at chosen rows. Fixed seeds make a failing draw repeatable.
 */
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Tests.Underground;

public class CavesTests
{
    /// <summary>
    /// Splits at the first two bars, so a later bar would stay part of the cell text. "3|2|xKe K "
    /// gives width 3, height 2 and six cells, blanks included.
    /// </summary>
    private static (int w, int h, string cells) parse(string template)
    {
        var parts = template.Split('|', 3);
        return (int.Parse(parts[0]), int.Parse(parts[1]), parts[2]);
    }

    [Fact]
    public void Every_template_holds_width_times_height_cells()
    {
        Assert.Equal(14, CavesUtils.arrayOfAvailableCaves.Length);
        foreach (var t in CavesUtils.arrayOfAvailableCaves)
        {
            var (w, h, cells) = parse(t);
            Assert.Equal(w * h, cells.Length);
        }
        // The + 1 turns array indexes into cave numbers counted from 1. Contains is
        // case-sensitive, so a lower-case b or k in a template would not be listed here.
        var withSpots = CavesUtils.arrayOfAvailableCaves.Select((t, i) => (t, i)).Where(p => parse(p.t).cells.Contains('B')).Select(p => p.i + 1);
        var withChests = CavesUtils.arrayOfAvailableCaves.Select((t, i) => (t, i)).Where(p => parse(p.t).cells.Contains('K')).Select(p => p.i + 1);
        Assert.Equal(new[] { 1 }, withSpots);
        Assert.Equal(new[] { 1, 3, 7, 10, 12, 14 }, withChests);
    }

    [Theory]
    [InlineData(15, 45)]
    [InlineData(55, 90)]
    public void A_cave_stays_within_its_columns_and_never_runs_into_the_next_row(int stX, int endX)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            foreach (var template in CavesUtils.arrayOfAvailableCaves)
            {
                var (w, h, _) = parse(template);
                var run = new WorldRandomizerUtils(World.jungle, new RandomSource(seed));
                CavesUtils.addCave(run, new SaveWorldV2(), template, 1000, 66, stX, endX);

                // A cell counts as taken when isFree denies it. The run is new for each template,
                // so these cells come from this one cave.
                var taken = Enumerable.Range(0, WorldRandomizerUtils.CELLS).Where(i => !run.isFree(i)).ToList();
                Assert.NotEmpty(taken);
                int minX = taken.Min(i => i % 70), maxX = taken.Max(i => i % 70);
                int minRow = taken.Min(i => i / 70), maxRow = taken.Max(i => i / 70);
                // Running past column 69 would carry on at column 0 of the next row and show up as
                // a span of up to 69. The span may be smaller than w - 1 when a template has blank
                // edges. The message is built even on success, so a template needs at least eight
                // characters.
                Assert.True(maxX - minX < w, "cave " + template[..8] + " spans columns " + minX + ".." + maxX);
                Assert.True(maxRow - minRow < h);
                // The top row is drawn from 1000 to 1000 + 66 - h - 5, excluded.
                Assert.True(minRow >= 1000 && maxRow <= 1000 + 66 - 7);
                // A cave too wide to start at column 55 has to begin further left: at width 20 the
                // lowest start is 70 - 20 = 50. Narrow caves keep 55 as their lower limit.
                if (stX == 15) Assert.InRange(maxX, 15, 43);
                else Assert.InRange(minX, Math.Min(55, 70 - w), 69);
            }
        }
    }

    [Fact]
    public void Template_letters_count_in_either_case_and_blanks_stay_free()
    {
        var run = new WorldRandomizerUtils(World.ice, new RandomSource(2));
        CavesUtils.addCave(run, new SaveWorldV2(), "3|2|xKe K ", 500, 66, 20, 24);
        var taken = Enumerable.Range(0, WorldRandomizerUtils.CELLS).Where(i => !run.isFree(i)).ToList();
        Assert.Equal(3, taken.Count);
        // The leftmost column and top row give the template's corner because its first cell, x, is
        // itself taken. The e cell beside the first K leaves its place free, hence three taken
        // cells.
        var left = taken.Min(i => i % 70);
        var top = taken.Min(i => i / 70);
        Assert.Equal((byte)MineralType.MineralImmortal, run.grid[WorldRandomizerUtils.indexOf(left, top)]);
        Assert.Equal((byte)MineralType.MineralChest, run.grid[WorldRandomizerUtils.indexOf(left + 1, top)]);
        Assert.Equal((byte)MineralType.MineralChest, run.grid[WorldRandomizerUtils.indexOf(left + 1, top + 1)]);
        Assert.True(run.isFree(WorldRandomizerUtils.indexOf(left, top + 1)));
    }

    [Fact]
    public void A_cave_never_overwrites_a_cell_taken_before_it()
    {
        var run = new WorldRandomizerUtils(World.ice, new RandomSource(9));
        // With no free cell left, a correct addCave can change nothing, so one differing byte
        // reveals an overwrite.
        for (var i = 0; i < WorldRandomizerUtils.CELLS; i++) run.place(i, MineralType.Mineral_5);
        CavesUtils.addCave(run, new SaveWorldV2(), CavesUtils.arrayOfAvailableCaves[0], 200, 66, 15, 45);
        Assert.All(run.grid, b => Assert.Equal((byte)MineralType.Mineral_5, b));
    }

    [Fact]
    public void Without_caves_a_world_still_gets_its_top_rows_and_walls()
    {
        var run = new WorldRandomizerUtils(World.cloud, new RandomSource(12));
        CavesUtils.addCaves(run, new SaveWorldV2(), 0);
        for (var x = 0; x < 70; x++)
        {
            Assert.Equal((byte)MineralType.MineralEmpty, run.grid[x]);
            for (var row = 1; row < 4; row++) Assert.Equal((byte)MineralType.MineralGroundOnly_2, run.grid[WorldRandomizerUtils.indexOf(x, row)]);
        }
        var walls = Enumerable.Range(0, WorldRandomizerUtils.CELLS).Where(i => run.grid[i] == (byte)MineralType.MineralImmortal).ToList();
        Assert.All(walls, i => Assert.True(i / 70 >= 4 && (i % 70 <= 4 || i % 70 >= 65)));
        for (var row = 4; row < 4000; row++)
        for (var x = 1; x <= 4; x++)
        {
            // Walls must be solid out to the border: a 254 at column x needs a 254 at x - 1, and
            // the next line mirrors this on the right, for example column 68 against 69.
            if (run.grid[WorldRandomizerUtils.indexOf(x, row)] == 254) Assert.Equal(254, run.grid[WorldRandomizerUtils.indexOf(x - 1, row)]);
            if (run.grid[WorldRandomizerUtils.indexOf(69 - x, row)] == 254) Assert.Equal(254, run.grid[WorldRandomizerUtils.indexOf(70 - x, row)]);
        }
    }

    [Fact]
    public void Cave_spots_draw_minerals_no_shallower_than_their_start_depth()
    {
        var run = new WorldRandomizerUtils(World.ice, new RandomSource(21));
        var rows = new[] { 20, 100, 500, 1500, 2500, 3900 };
        foreach (var row in rows)
        {
            for (var n = 0; n < 400; n++)
            {
                var kind = CavesUtils.caveMineral(run, row);
                Assert.NotEqual((byte)MineralType.MineralEmpty, kind);
                // Kinds above 45 are not checked for depth.
                if (kind <= 45) Assert.True(row >= startRowOf(kind), "kind " + kind + " at row " + row);
            }
        }
    }

    /// <summary>
    /// Depths count 2.5 to a row, so a start depth of 250 becomes row 100, with fractions cut off.
    /// Mineral rules come before treasure rules, and the first match wins; a kind with no rule
    /// throws and so fails the test.
    /// </summary>
    private static int startRowOf(int kind) =>
        (int)(WorldRandomizerUtils.mineralRules().Concat(WorldRandomizerUtils.treasureRules(World.ice)).First(r => r.typeOfDataForMap == kind).fromDepth / 2.5f);
}
