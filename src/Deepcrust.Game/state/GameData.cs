namespace Deepcrust.Game.State;

/// <summary>
/// The game's fixed data: the rows loaded from the data tables, built-in constants and arrays, and
/// the lookups by id every subsystem uses. The lists are filled once by the table loader at
/// start-up and only read afterwards.
/// </summary>
public static partial class GameData
{
    public const int MIN_FUEL_DIG_FIELDS = 34;

    /// <summary>Player levels run 0..49.</summary>
    public const int MAX_USER_LEVEL = 49;

    /// <summary>Item ids are scanned 0..39.</summary>
    public const int NumberOfAvailableActions = 40;
    public const int NumberOfAvailableAnimals = 8;
    public const int NumberOfMaxAnimalPuzzlePerWorld = 50;

    /// <summary>Diamonds for a new player level.</summary>
    public const int diamondsPerLevel = 2;

    /// <summary>Experience and diamonds for a found puzzle part.</summary>
    public const int expPerFoundPuzzleItem = 25;
    public const int diamondsPerFoundPuzzleItem = 3;

    /// <summary>The digger won on the reward ladder, and the one given after the tutorial; neither is for sale.</summary>
    public const int DIGGER_FOR_REWARDS = 11;
    public const int DIGGER_AFTER_TUTORIAL_REWARDS = 1;

    /// <summary>Upgrade ids 0..22.</summary>
    public const int NumberOfDiggersUpgrades = 23;
    public const int NumberOfWorlds = 3;

    // The loaded rows belong to the run: each is a view on this runtime's state context.
    private static StateContext run => StateContext.current;

    /// <summary>Seconds of a first session without interstitials; replaced at start-up from the settings.</summary>
    public static int timeBetweenFirstAdsInS { get => run.timeBetweenFirstAdsInS; set => run.timeBetweenFirstAdsInS = value; }

    // --- loaded rows ---

    public static List<ActionData> actionsArray { get => run.actionsArray; set => run.actionsArray = value; }
    public static List<DiggerData> diggersArray { get => run.diggersArray; set => run.diggersArray = value; }

    /// <summary>The reward ladders, each 21 days long; one ships with the game.</summary>
    public static List<List<RewardData>> rewardsArray { get => run.rewardsArray; set => run.rewardsArray = value; }
    public static List<RandomRewardsData> randomGlobalData { get => run.randomGlobalData; set => run.randomGlobalData = value; }

    /// <summary>World parts by world id; no table feeds it, so it stays empty.</summary>
    public static Dictionary<int, List<WorldData>> worldPartArray { get => run.worldPartArray; set => run.worldPartArray = value; }

    /// <summary>Today's daily tasks; null until the day's list is made.</summary>
    public static List<DailyTask>? dailyTasks { get => run.dailyTasks; set => run.dailyTasks = value; }

    // --- built-in data ---

    /// <summary>Puzzle parts per animal (<see cref="PuzzleAnimalType"/>); the last twelve slots are unused.</summary>
    public static readonly int[] NumberOfAnimalParts = { 16, 14, 16, 16, 17, 23, 19, 23, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };

    /// <summary>The digger ids the digger table may hold.</summary>
    public static readonly IReadOnlyList<int> UnlockedDiggersIds = Enumerable.Range(0, 13).ToArray();

    /// <summary>Number of skins per digger id.</summary>
    public static readonly int[] DIGGER_UPDATES_NUMBER = { 5, 4, 5, 6, 5, 5, 4, 5, 4, 5, 4, 4, 4 };

    /// <summary>Model scale per digger id.</summary>
    public static readonly IReadOnlyList<(float x, float y)> DiggerSizeList = new (float, float)[]
    {
        (0.17f, 0.18f), (0.18f, 0.19f), (0.23f, 0.23f), (0.19f, 0.21f), (0.2f, 0.2f), (0.14f, 0.16f), (0.18f, 0.19f),
        (0.2f, 0.2f), (0.18f, 0.19f), (0.19f, 0.19f), (0.18f, 0.18f), (0.14f, 0.15f), (0.16f, 0.16f),
    };

    /// <summary>The item at each position of the item list (and so the position of each item).</summary>
    public static readonly GameIds[] ACTIVE_ACTION_TYPES =
    {
        GameIds.ActionHugeRepairTools, GameIds.ActionRepairTools, GameIds.ActionHugeFuel, GameIds.ActionFuel,
        GameIds.ActionArmorGas, GameIds.ActionArmorHit, GameIds.ActionArmorLawa, GameIds.ActionArmorWater,
        GameIds.ActionArmorExplosion, GameIds.ActionGoldenDrill, GameIds.ActionMegaBomb, GameIds.ActionBomb,
        GameIds.ActionDynamite, GameIds.ActionStationTeleport, GameIds.ActionTeleport, GameIds.ActionWoodenHoler,
        GameIds.ActionParachute,
    };

    /// <summary>Player level that unlocks each compass target 0..8 (the "mainInfo" row of the same name is not read).</summary>
    public static readonly int[] navigationRequiredLevel = { 0, 0, 4, 1, 2, 3, 6, 6, 6 };

    /// <summary>Player level that unlocks each item id 0..20 (the item table's own cell is not read).</summary>
    public static readonly int[] actionRequiredLevel = { 1, 2, 0, 0, 0, 2, 0, 3, 4, 0, 0, 0, 0, 0, 1, 5, 5, 5, 5, 0, 0 };

    /// <summary>The behaviour slot of each special cell value; other cells have none.</summary>
    public static readonly IReadOnlyDictionary<MineralType, FieldComponentsPositions> FieldClassComponentsIds = buildFieldComponents();

    /// <summary>Base coin prices of the ten steps of each digger upgrade; the upgrades 11..15, 17 and 18 have none.</summary>
    public static readonly IReadOnlyDictionary<int, long[]> UpgradeCostBase = new Dictionary<int, long[]>
    {
        [0] = new long[] { 1200, 4500, 10000, 32800, 57000, 99000, 160000, 235000, 320000, 5000000 },
        [1] = new long[] { 1200, 4500, 30000, 33800, 57000, 89000, 170000, 235000, 420000, 5000000 },
        [2] = new long[] { 1200, 4500, 20000, 33800, 57000, 99000, 160000, 235000, 420000, 5000000 },
        [3] = new long[] { 1200, 6700, 16300, 33800, 41000, 89000, 170000, 335000, 420000, 5000000 },
        [4] = new long[] { 1200, 6700, 26300, 33800, 41000, 89000, 160000, 335000, 320000, 5000000 },
        [5] = new long[] { 1200, 6700, 16300, 33800, 41000, 89000, 170000, 315000, 420000, 5000000 },
        [6] = new long[] { 2000, 5500, 29000, 68800, 91000, 179000, 210000, 305000, 420000, 5000000 },
        [7] = new long[] { 2000, 5500, 19000, 58800, 81000, 149000, 200000, 335000, 450000, 5000000 },
        [8] = new long[] { 2000, 5500, 29000, 78800, 91000, 149000, 200000, 315000, 450000, 5000000 },
        [9] = new long[] { 2000, 5500, 19000, 68800, 101000, 179000, 210000, 335000, 420000, 5000000 },
        [10] = new long[] { 2000, 5500, 29000, 68800, 120000, 189000, 240000, 325000, 420000, 5000000 },
        [11] = Array.Empty<long>(),
        [12] = Array.Empty<long>(),
        [13] = Array.Empty<long>(),
        [14] = Array.Empty<long>(),
        [15] = Array.Empty<long>(),
        [16] = new long[] { 5200, 8800, 28000, 70900, 121000, 200000, 360000, 435000, 470000, 5000000 },
        [17] = Array.Empty<long>(),
        [18] = Array.Empty<long>(),
        [19] = new long[] { 5200, 8800, 28000, 50900, 91000, 109000, 210000, 335000, 420000, 5000000 },
        [20] = new long[] { 2800, 5700, 13000, 27800, 51000, 119000, 180000, 235000, 420000, 5000000 },
        [21] = new long[] { 2800, 5700, 13000, 37800, 61000, 105000, 170000, 213000, 320000, 5000000 },
        [22] = new long[] { 5200, 8800, 28000, 60900, 101000, 179000, 210000, 335000, 420000, 5000000 },
    };

    private static Dictionary<MineralType, FieldComponentsPositions> buildFieldComponents()
    {
        var map = new Dictionary<MineralType, FieldComponentsPositions>();
        // Minerals 0..30, treasures 31..45 and the special treasures 46 and 48..51 (47 is not one).
        for (var cell = 0; cell <= 51; cell++)
            if (cell != 47) map[(MineralType)cell] = FieldComponentsPositions.POS_MINERAL_TREASURE;
        void set(FieldComponentsPositions slot, params int[] cells)
        {
            foreach (var cell in cells) map[(MineralType)cell] = slot;
        }
        set(FieldComponentsPositions.POS_IMMORTAL, 254, 255);
        set(FieldComponentsPositions.POS_IMMORTAL_BASE, 110);
        set(FieldComponentsPositions.POS_CHEST, 96);
        set(FieldComponentsPositions.POS_OPENED_CHEST, 95);
        set(FieldComponentsPositions.POS_DEATH, 252);
        set(FieldComponentsPositions.POS_TELEPORT, 97);
        set(FieldComponentsPositions.POS_WOOD_HOLDER, 98, 99);
        set(FieldComponentsPositions.POS_EXPLOSION, 204);
        set(FieldComponentsPositions.POS_SMALL_EXPLOSION, 205);
        set(FieldComponentsPositions.POS_WATER, 109);
        set(FieldComponentsPositions.POS_LAWA, 100, 101);
        set(FieldComponentsPositions.POS_GAS, 102, 103);
        set(FieldComponentsPositions.POS_THUNDER, 115);
        set(FieldComponentsPositions.POS_HARD_TO_DESTROY, 111, 113);
        set(FieldComponentsPositions.POS_ALMOST_DESTROYED, 112, 114);
        set(FieldComponentsPositions.POS_STONE, 104);
        set(FieldComponentsPositions.POS_DYNAMITE_STONE, 105, 106);
        set(FieldComponentsPositions.POS_MINE, 107, 108);
        set(FieldComponentsPositions.POS_TREE, 94);
        set(FieldComponentsPositions.POS_SPIKES, 116);
        set(FieldComponentsPositions.POS_STONE_BALL, 117);
        return map;
    }

    /// <summary>Forgets every loaded row and the day's tasks (a fresh game in tests, or before a reload).</summary>
    public static void clearLoadedTables()
    {
        actionsArray = new List<ActionData>();
        diggersArray = new List<DiggerData>();
        rewardsArray = new List<List<RewardData>>();
        randomGlobalData = new List<RandomRewardsData>();
        worldPartArray = new Dictionary<int, List<WorldData>>();
        dailyTasks = null;
        timeBetweenFirstAdsInS = 300;
    }
}
