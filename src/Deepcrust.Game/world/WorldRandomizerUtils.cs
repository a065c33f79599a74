using System.Runtime.CompilerServices;
using Deepcrust.Engine.Platform;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// World generation: builds a complete 70 × 4000 world for one of the three worlds, with caves and
/// side walls, 15 bases, the boss cage of the ice world, the hidden puzzle pieces, the depth-banded
/// fill of minerals, treasures and hazards, and the trees and special treasures. One instance is one
/// run: it holds the work grid, the availability map and the part lists, and draws everything from
/// the random source it was given (through <see cref="draw"/>), so a run is a function of its inputs
/// and that source.
/// </summary>
public sealed partial class WorldRandomizerUtils
{
    public const int WIDTH = SaveWorldV2.MAX_WIDTH;
    public const int HEIGHT = SaveWorldV2.MAX_HEIGHT;
    public const int CELLS = WIDTH * HEIGHT;

    /// <summary>Slices per part list; slice i covers 200 i to 200 (i + 1) metres.</summary>
    public const int SLICES = 50;
    public const int SLICE_METRES = 200;

    /// <summary>Rows per slice as the cells look their slice up (40, not the 80 rows of 200 m: a quirk every world has).</summary>
    public const int ROWS_PER_SLICE_LOOKUP = 40;

    /// <summary>Rows per band of the threshold tables.</summary>
    public const int ROWS_PER_BAND = 400;

    public const int NUMBER_OF_TREES = 50;
    public const int NUMBER_OF_DIAMOND_TREASURES = 200;
    public const int NUMBER_OF_WOOD_TREASURES = 150;
    public const int MAX_PUZZLE_PIECES = 50;

    /// <summary>Caves of each of the two passes.</summary>
    public const int NUMBER_OF_CAVES = 60;

    // The search window of trees, special treasures and puzzle pieces: columns 10..59, rows 20..3984.
    public const int ELEMENT_MIN_X = 10, ELEMENT_END_X = 60, ELEMENT_MIN_ROW = 20, ELEMENT_END_ROW = 3985;

    // Random draws for a spot before the window is searched cell by cell. After the fill about half
    // the window is empty or ground and a spot is found within a few draws; before it only the
    // ground the caves left is, at most a few hundred of its 200,000 cells, and listing them once
    // beats the thousands of draws each random hit would take.
    private const int ELEMENT_DRAWS = 256;

    // The fill draws a new obstacle retry count after every cell whose index leaves 350 modulo 1340.
    private const int RETRY_REDRAW_PERIOD = 1340, RETRY_REDRAW_OFFSET = 350;

    // Threshold tables by band of 400 rows: a draw d from 1 to 1000 above a threshold picks its family.
    private static readonly int[] SpecialThreshold = { 996, 996, 996, 996, 996, 998, 998, 998, 998, 998, 998 };
    private static readonly int[] TreasureThreshold = { 994, 994, 994, 994, 994, 994, 994, 994, 994, 994, 994 };
    private static readonly int[] MineralThreshold = { 540, 540, 600, 620, 640, 660, 700, 700, 700, 700, 800 };
    private static readonly int[] EmptyThreshold = { 500, 520, 595, 617, 639, 659, 699, 699, 699, 699, 799 };
    private static readonly int[] ObstacleThreshold = { 420, 400, 420, 420, 420, 400, 390, 380, 370, 370, 370 };

    public readonly RandomSource random;
    public readonly World world;

    /// <summary>The work grid: index x + row × 70; every cell 0 until a step writes it.</summary>
    public readonly byte[] grid = new byte[CELLS];

    // The availability map: true while no step has taken the cell.
    private readonly bool[] free = new bool[CELLS];

    // The part lists: 50 slices of placement rules per family, flat for the rule draw.
    internal readonly PartRule[][] obstacleParts = new PartRule[SLICES][];
    internal readonly PartRule[][] mineralParts = new PartRule[SLICES][];
    internal readonly PartRule[][] treasureParts = new PartRule[SLICES][];

    /// <summary>Caves of each pass of this run.</summary>
    internal int nrOfCaves = NUMBER_OF_CAVES;

    // Puzzle pieces that found no cave spot before the fill; placed after it.
    private int deferredPuzzlePieces;

    public WorldRandomizerUtils(World world, RandomSource random)
    {
        this.world = world;
        this.random = random;
        Array.Fill(free, true);
        buildPartLists();
    }

    // ------------------------------------------------------------------ entry points

    /// <summary>A new world for the game: the saved game's settings and the shared random source.</summary>
    public static SaveWorldV2? newGame(World worldID, int diggerID)
    {
        var inputs = WorldContext.current.generation;
        inputs.resetDiggersLifeAndFuel();
        return newGame(worldID, diggerID, RandomSource.Shared, inputs.fromGame());
    }

    /// <summary>A new world record, or null when generation failed (logged).</summary>
    public static SaveWorldV2? newGame(World worldID, int diggerID, RandomSource random, WorldGenerationSettings settings)
    {
        try
        {
            var record = new SaveWorldV2
            {
                world = worldID,
                diggerSettingsId = (byte)diggerID,
                xSize = WIDTH,
                ySize = HEIGHT,
            };
            TAVBaseAbstract.i("Map Deep: " + HEIGHT + " scallar " + SaveWorldV2.SCALLER_DEEP.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var run = new WorldRandomizerUtils(worldID, random);
            run.generate(record, false, settings);
            record.worldArray = run.grid;
            return record;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while creating a new world!!!");
            return null;
        }
    }

    /// <summary>Where the boss arena starts (column, row) and its size (columns, rows).</summary>
    public static Vector2 getBossCagePosition() => new(5, 3998);

    public static Vector2 getBossCageSize() => new(30, 6);

    /// <summary>
    /// Steps 3 to 11 of a new world on this run's work grid: caves and walls, bases, base cells, the
    /// boss cage (ice only), puzzle pieces, the fill and the special elements.
    /// </summary>
    internal void generate(SaveWorldV2 record, bool itIsConverting, WorldGenerationSettings settings)
    {
        CavesUtils.addCaves(this, record, nrOfCaves);
        randomBases(record, itIsConverting);
        addBaseCells(record);
        if (world == World.ice) addBossCage(record);
        addPuzzlePieces(record, settings.puzzlePartsToPlace);
        try
        {
            fill();
            addDeferredPuzzlePieces(record);
            addSpecialElements(record);
        }
        finally
        {
            handDrawsBackToSource();
        }
    }

    // ------------------------------------------------------------------ cells of the work grid

    public bool isFree(int index) => free[index];

    /// <summary>Writes the kind when the cell is still free and takes it; a taken cell is left alone.</summary>
    public void place(int index, byte value)
    {
        if ((uint)index >= CELLS || !free[index]) return;
        grid[index] = value;
        free[index] = false;
    }

    public void place(int index, MineralType value) => place(index, (byte)value);

    /// <summary>Writes the kind whatever the cell holds, and takes it.</summary>
    public void force(int index, MineralType value)
    {
        if ((uint)index >= CELLS) return;
        grid[index] = (byte)value;
        free[index] = false;
    }

    public static int indexOf(int x, int row) => x + row * WIDTH;

    public static bool insideGrid(int x, int row) => x >= 0 && x < WIDTH && row >= 0 && row < HEIGHT;

    // ------------------------------------------------------------------ part lists

    /// <summary>The obstacle rules of the world, in list order: water, stones, lava, gas, lightning, spikes, hard fields, dynamite, mines, base rock.</summary>
    public static List<NewRandomizerData> obstacleRules(World world)
    {
        var rules = new List<NewRandomizerData>
        {
            new((int)MineralType.MineralWater_0, 300, 40, 2, 150),
            new((int)MineralType.MineralStone_0, 1200, 30, 5, 350),
        };
        if (world != World.cloud) rules.Add(new((int)MineralType.MineralStone_Ball, 600, 35, 5, 150));
        rules.Add(new((int)MineralType.MineralLawa_0, 900, 30, 2, 250));
        rules.Add(new((int)MineralType.MineralGas_0, 1200, 20, 2, 250));
        rules.Add(new((int)MineralType.MineralThunder, 1500, 20, 2, 200));
        if (world == World.jungle) rules.Add(new((int)MineralType.MineralSpikes, 1800, 40, 5, 150));
        rules.Add(new((int)MineralType.MineralHardToDestroy_AlmostDestroyed_1, 2100, 20, 5, 800));
        rules.Add(new((int)MineralType.MineralHardToDestroy_1, 2400, 20, 4, 700));
        rules.Add(new((int)MineralType.MineralExplosionStone_0, 2500, 25, 5, 700));
        rules.Add(new((int)MineralType.MineralMine_0, 1500, 15, 2, 400));
        rules.Add(new((int)MineralType.MineralImmortal_Base, 500, 10, 1, 500));
        return rules;
    }

    // Start depth in metres and chance of minerals 0..19, the same in every world.
    private static readonly int[] MineralFrom = { 2, 7, 30, 68, 150, 960, 1240, 1500, 1840, 2200, 2400, 2500, 2580, 2740, 3000, 3210, 3380, 3500, 3580, 3800 };
    private static readonly int[] MineralAvailability = { 99, 99, 99, 99, 80, 80, 80, 80, 80, 80, 80, 80, 80, 80, 80, 80, 80, 80, 80, 80 };

    public static List<NewRandomizerData> mineralRules()
    {
        var rules = new List<NewRandomizerData>(MineralFrom.Length);
        for (var t = 0; t < MineralFrom.Length; t++) rules.Add(new(t, MineralFrom[t], MineralAvailability[t], 2, 150));
        return rules;
    }

    // Start depth in metres of treasures 31..45; the last five only in the ice world.
    private static readonly int[] TreasureFrom = { 50, 280, 700, 1200, 1800, 2200, 2900, 3200, 3500, 3800, 4000, 4400, 4800, 5000, 5100 };

    public static List<NewRandomizerData> treasureRules(World world)
    {
        var count = world == World.ice ? 15 : 10;
        var rules = new List<NewRandomizerData>(count);
        for (var i = 0; i < count; i++) rules.Add(new((int)MineralType.Mineral_Treasure_0 + i, TreasureFrom[i], 50, 2, 250));
        return rules;
    }

    private void buildPartLists()
    {
        var obstacles = obstacleRules(world);
        var minerals = mineralRules();
        var treasures = treasureRules(world);
        for (var i = 0; i < SLICES; i++)
        {
            int from = SLICE_METRES * i, to = SLICE_METRES * (i + 1);

            var slice = new List<RandomizerData>(12);
            foreach (var rule in obstacles)
            {
                var r = rule.stepFor(from, to);
                if (r != null) slice.Add(r);
            }
            obstacleParts[i] = fillWithGround(slice, 12, from, to);

            mineralParts[i] = fillWithGround(stepBackwards(minerals, from, to, 12), 12, from, to);
            treasureParts[i] = fillWithGround(stepBackwards(treasures, from, to, 6), 6, from, to);
        }
    }

    // Minerals and treasures: the deepest kinds first, until the slice is full; the rules after the
    // stop are not stepped, so their chance does not grow for this slice.
    private static List<RandomizerData> stepBackwards(List<NewRandomizerData> rules, int from, int to, int size)
    {
        var slice = new List<RandomizerData>(size);
        for (var k = rules.Count - 1; k >= 0 && slice.Count < size; k--)
        {
            var r = rules[k].stepFor(from, to);
            if (r != null) slice.Add(r);
        }
        return slice;
    }

    private PartRule[] fillWithGround(List<RandomizerData> slice, int size, int from, int to)
    {
        while (slice.Count < size)
            slice.Add(new RandomizerData((int)MineralType.MineralGroundOnly_2, from, to, draw(30, 90)));
        return PartRule.of(slice);
    }

    // ------------------------------------------------------------------ rule draws

    /// <summary>The band of the threshold tables for a row (0..10).</summary>
    public static int bandOf(int row) => Math.Clamp(row / ROWS_PER_BAND, 0, SpecialThreshold.Length - 1);

    /// <summary>The slice of the part lists a row draws from: row / 40, and 49 from row 1960 down.</summary>
    public static int sliceOf(int row) => Math.Clamp(row / ROWS_PER_SLICE_LOOKUP, 0, SLICES - 1);

    internal static int specialThreshold(int band) => SpecialThreshold[band];
    internal static int treasureThreshold(int band) => TreasureThreshold[band];
    internal static int mineralThreshold(int band) => MineralThreshold[band];
    internal static int emptyThreshold(int band) => EmptyThreshold[band];
    internal static int obstacleThreshold(int band) => ObstacleThreshold[band];

    /// <summary>
    /// A kind drawn from a slice for a row, with a number of retries: a rule is picked at random; a
    /// chance draw above its availability or a rule whose rows miss the row costs a retry; without
    /// retries left the rule is taken on its rows alone, or plain ground is answered.
    /// </summary>
    public byte ruleDraw(RandomizerData[] slice, int row, int retries) => ruleDraw(PartRule.of(slice), row, retries);

    internal byte ruleDraw(PartRule[] slice, int row, int retries)
    {
        var draws = new RunDraws(this);
        return ruleDraw(ref draws, slice, row, retries);
    }

    // The rule draw against any draws; the fill passes its own generator.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ruleDraw<TDraws>(ref TDraws draws, PartRule[] slice, int row, int retries)
        where TDraws : struct, IWorldDraws
    {
        if (slice.Length == 0) return (byte)MineralType.MineralGroundOnly_2;
        var n = retries;
        while (true)
        {
            var p = draws.range(0, 100);
            if (slice.Length == 1)
            {
                ref readonly var only = ref slice[0];
                return p < only.avabilityPercent && only.containsRow(row) ? only.look(ref draws) : (byte)MineralType.MineralGroundOnly_2;
            }
            ref readonly var rule = ref slice[draws.range(0, slice.Length)];
            var onRows = rule.containsRow(row);
            if (n >= 1)
            {
                // Too rare this time, or not allowed on this row: another try. (Both tested at
                // once: one unpredictable branch for the processor instead of two.)
                if ((p > rule.avabilityPercent) | !onRows)
                {
                    n--;
                    continue;
                }
                return rule.look(ref draws);
            }
            // No retry left: the rule is taken on its rows alone.
            return onRows ? rule.look(ref draws) : (byte)MineralType.MineralGroundOnly_2;
        }
    }

    /// <summary>The second look of the four kinds that come in two (with equal chance), else 0.</summary>
    internal static byte secondLookOf(int type) => (MineralType)type switch
    {
        MineralType.MineralExplosionStone_0 => (byte)MineralType.MineralExplosionStone_1,
        MineralType.MineralMine_0 => (byte)MineralType.MineralMine_1,
        MineralType.MineralHardToDestroy_1 => (byte)MineralType.MineralHardToDestroy_2,
        MineralType.MineralHardToDestroy_AlmostDestroyed_1 => (byte)MineralType.MineralHardToDestroy_AlmostDestroyed_2,
        _ => 0,
    };

    /// <summary>
    /// A placement rule as the rule draw reads it, flat in its slice's array: its rows (both ends
    /// included), its chance, its kind and the kind's second look (0 when it has one look).
    /// </summary>
    internal readonly struct PartRule
    {
        public readonly int fromRow, toRow, avabilityPercent;
        public readonly byte type, secondLook;

        public PartRule(RandomizerData rule)
        {
            fromRow = rule.fromDepth;
            toRow = rule.toDepth;
            avabilityPercent = rule.avabilityPercent;
            type = (byte)rule.typeOfDataForMap;
            secondLook = secondLookOf(rule.typeOfDataForMap);
        }

        public static PartRule[] of(IReadOnlyList<RandomizerData> rules)
        {
            var flat = new PartRule[rules.Count];
            for (var i = 0; i < flat.Length; i++) flat[i] = new PartRule(rules[i]);
            return flat;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool containsRow(int row) => (row >= fromRow) & (row <= toRow);

        // The kind, or for the four kinds with two looks either look with equal chance.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public byte look<TDraws>(ref TDraws draws) where TDraws : struct, IWorldDraws =>
            secondLook == 0 || draws.value() < 0.5f ? type : secondLook;
    }

    // ------------------------------------------------------------------ the fill

    /// <summary>
    /// Every cell no earlier step took gets a kind from the ladder of its row's band, in index order;
    /// the obstacle retry count is drawn anew every 1340 cells. The band, slice and thresholds are
    /// looked up once per row.
    /// </summary>
    private void fill()
    {
        var obstacleRetries = draw(2, 9);
        reseedForFill();
        // The fill works on a copy of the run's generator (a local, which the JIT can keep in
        // registers) and hands its position back at the end.
        var draws = ownDraws;
        var nextRetryDraw = RETRY_REDRAW_OFFSET;
        for (var row = 0; row < HEIGHT; row++)
        {
            var ladder = new FillLadder(this, row);
            var end = (row + 1) * WIDTH;
            for (var index = row * WIDTH; index < end; index++)
            {
                if (free[index]) grid[index] = ladder.cell(ref draws, row, obstacleRetries);
                if (index == nextRetryDraw)
                {
                    obstacleRetries = draws.range(2, 9);
                    nextRetryDraw += RETRY_REDRAW_PERIOD;
                }
            }
        }
        ownDraws = draws;
    }

    // The fill's ladder for one row: a draw d from 1 to 1000 above a band's threshold picks the family.
    private readonly struct FillLadder
    {
        private readonly int special, treasure, mineral, empty, obstacle;
        private readonly PartRule[] obstacles, treasures, minerals;

        public FillLadder(WorldRandomizerUtils run, int row)
        {
            var band = bandOf(row);
            var slice = sliceOf(row);
            special = SpecialThreshold[band];
            treasure = TreasureThreshold[band];
            mineral = MineralThreshold[band];
            empty = EmptyThreshold[band];
            obstacle = ObstacleThreshold[band];
            obstacles = run.obstacleParts[slice];
            treasures = run.treasureParts[slice];
            minerals = run.mineralParts[slice];
        }

        public byte cell(ref SubtractiveDraws draws, int row, int obstacleRetries)
        {
            var d = draws.range(1, 1001);
            PartRule[] rules;
            int retries;
            if (d > special)
            {
                if (draws.range(0, 11) < 3) return (byte)MineralType.MineralGroundOnly_2;
                rules = obstacles;
                retries = 3;
            }
            else if (d > treasure)
            {
                rules = treasures;
                retries = 2;
            }
            else if (d > mineral)
            {
                rules = minerals;
                retries = 2;
            }
            else if (d > empty)
            {
                return (byte)MineralType.MineralEmpty;
            }
            else if (d > obstacle)
            {
                rules = obstacles;
                retries = obstacleRetries;
            }
            else
            {
                return (byte)MineralType.MineralGroundOnly_2;
            }
            // One call site, so that the rule draw is inlined here.
            return ruleDraw(ref draws, rules, row, retries);
        }
    }

    // ------------------------------------------------------------------ puzzle pieces and special elements

    private void addPuzzlePieces(SaveWorldV2 record, int partsToPlace)
    {
        try
        {
            var count = Math.Clamp(partsToPlace, 0, MAX_PUZZLE_PIECES);
            // Before the fill the only empty or ground cells in the window are the ground of the caves.
            var placed = randomCustomElement(record, count, (byte)MineralType.Mineral_Special_Treasure_6);
            deferredPuzzlePieces = count - placed;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.e("Error in randomizing puzzles... " + ex.Message);
        }
    }

    private void addDeferredPuzzlePieces(SaveWorldV2 record)
    {
        if (deferredPuzzlePieces <= 0) return;
        try
        {
            TAVBaseAbstract.i("Puzzle pieces without a cave spot: " + deferredPuzzlePieces + ", hidden in the ground instead");
            randomCustomElement(record, deferredPuzzlePieces, (byte)MineralType.Mineral_Special_Treasure_6);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.e("Error in randomizing puzzles... " + ex.Message);
        }
        deferredPuzzlePieces = 0;
    }

    private void addSpecialElements(SaveWorldV2 record)
    {
        try
        {
            randomCustomElement(record, NUMBER_OF_TREES, (byte)MineralType.MineralWoodenTree);
            randomCustomElement(record, NUMBER_OF_DIAMOND_TREASURES, (byte)MineralType.Mineral_Special_Treasure_1);
            randomCustomElement(record, NUMBER_OF_WOOD_TREASURES, (byte)MineralType.Mineral_Special_Treasure_3);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.e("Error in randomizing puzzles... " + ex.Message);
        }
    }

    /// <summary>
    /// Puts up to <paramref name="maxElements"/> cells of a kind on empty or ground cells of columns
    /// 10..59 and rows 20..3984, and takes them; answers how many found a spot. A spot is drawn at
    /// random; when many draws miss, the window's empty and ground cells are listed once and the
    /// spots (this one and the rest) are picked among them, and when none are left the rest are not
    /// placed. Either way every empty or ground cell of the window is equally likely, as with drawing
    /// until one is hit.
    /// </summary>
    public int randomCustomElement(SaveWorldV2 activeWorld, int maxElements, byte minType)
    {
        var placed = 0;
        List<int>? spots = null;
        for (var k = 0; k < maxElements; k++)
        {
            var index = -1;
            if (spots == null)
            {
                for (var tries = 0; tries < ELEMENT_DRAWS && index < 0; tries++)
                {
                    var candidate = indexOf(draw(ELEMENT_MIN_X, ELEMENT_END_X), draw(ELEMENT_MIN_ROW, ELEMENT_END_ROW));
                    if (isEmptyOrGround(grid[candidate])) index = candidate;
                }
                if (index < 0) spots = emptyOrGroundSpots();
            }
            if (spots != null)
            {
                if (spots.Count == 0) break;
                // Only this step writes while the list is in use, so a picked spot is the only
                // one that stops being empty or ground; it leaves the list in its last entry's place.
                var at = draw(0, spots.Count);
                index = spots[at];
                spots[at] = spots[^1];
                spots.RemoveAt(spots.Count - 1);
            }
            grid[index] = minType;
            free[index] = false;
            placed++;
        }
        return placed;
    }

    private List<int> emptyOrGroundSpots()
    {
        var spots = new List<int>();
        for (var row = ELEMENT_MIN_ROW; row < ELEMENT_END_ROW; row++)
        for (var x = ELEMENT_MIN_X; x < ELEMENT_END_X; x++)
        {
            var i = indexOf(x, row);
            if (isEmptyOrGround(grid[i])) spots.Add(i);
        }
        return spots;
    }

    private static bool isEmptyOrGround(byte cell) =>
        cell == (byte)MineralType.MineralEmpty || cell == (byte)MineralType.MineralGroundOnly_2;
}
