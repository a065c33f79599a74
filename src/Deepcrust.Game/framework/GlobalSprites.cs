using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The game's icon table: currencies, upgrades, carried items, diggers, missions, daily tasks, goals, the
/// minerals and treasures of the three worlds, bases, graves and single icons. Made with the start scene
/// and kept for the whole run; its pictures come from Data/Sprites/icons.json, rasterised at start.
/// </summary>
public class GlobalSprites : TAVFactorySprites
{
    public const string TABLE_FILE = "icons.json";

    /// <summary>Pixels each way of a page of the icon atlas at most (nine icons).</summary>
    public const int ICON_PAGE_SIZE = 512;

    /// <summary>Ids with a picture of their own (the rest of the icon ids are entries of the table).</summary>
    public const int ICO_COINS = 50, ICO_DIAMONDS = 51, ICO_WOOD = 52, ICO_FUEL = 53, ICO_LIFE = 56, ICO_EXP = 57;

    /// <summary>The table entry the life id shows: the hull icon sits at 49, not at 56.</summary>
    public const int LIFE_TABLE_ENTRY = 49;

    /// <summary>Ids of 1000 and more name special minerals: the cell kind plus 1000.</summary>
    public const int SPECIAL_MINERAL_BASE = 1000;

    /// <summary>Cell kinds that show a currency instead of a world picture.</summary>
    public const int CELL_DIAMOND = 46, CELL_WOOD = 48;

    /// <summary>This run's icon table.</summary>
    public static GlobalSprites? fac
    {
        get => FrameworkContext.current.iconTable;
        set => FrameworkContext.current.iconTable = value;
    }

    public SpriteFrame? spriteSelectedTab, spriteNormalTab;
    public SpriteFrame?[]? contentSprites, missionSprites, gameDiggers, gameDiggersFull, dailyTasks;

    /// <summary>The city hub's tiles, by tile number.</summary>
    public SpriteFrame?[]? citySprites;
    public SpriteFrame?[]? worldSprite0, worldSprite1, worldSprite2;
    public SpriteFrame?[]? goalItems, gameItemActions, navigationSprites, gaveIcons, buildedBases, destroyedBases;

    public SpriteFrame? backpackIcon, lockIcon, puzzleIcon, diamondIcon, moneyIcon, lifeIcon, moneyCollection, fuelIcon, levelIcon,
        unknownIcon, upgradesIcon, woodIcon, expIcon, okIcon, actionUnlockIcon, mineralsCollection, actionCollection, adsIcon,
        treasureIcon, digFieldIcon;

    /// <summary>The atlas the default table was drawn into; none when filled by hand.</summary>
    public SpriteAtlas? atlas { get; private set; }

    public static GlobalSprites? factory() => fac;

    // The icon table and its pictures come from files that never change while the game runs: read and
    // rasterised once per process (ahead of the start scene by the warm-up), shared by every run.
    private static readonly Lazy<(SpriteTableData table, SpriteAtlas atlas)> ICONS = new(() =>
    {
        var table = SpriteTableData.load(Path.Combine(GameArt.tableFolder, TABLE_FILE));
        // Small pages: a screen shows a few of the two hundred icons, and only the pages it draws from go
        // to the device (the display at start draws from a handful of them).
        return (table, GameArt.buildAtlas("icons", table.allNames(), GameArt.interfaceOptions, ICON_PAGE_SIZE));
    });

    /// <summary>Reads and rasterises the icon table ahead of the start scene (safe on any thread).</summary>
    public static void warmUpArt() => _ = ICONS.Value;

    /// <summary>Makes the icon table's object in the running scene; it survives scene loads.</summary>
    public static GlobalSprites create(EngineRuntime runtime, Node? parent = null)
    {
        var node = new Node(runtime, "GlobalSprites", parent);
        return node.AddComponent<GlobalSprites>();
    }

    protected override bool takeInstanceSlot()
    {
        if (fac != null && !fac.IsDestroyed && !ReferenceEquals(fac, this))
        {
            Node.Destroy();
            return false;
        }
        fac = this;
        isDestroyable = false;
        TAVBaseAbstract.d("====== Creating " + GetType().Name + " instance =====");
        return true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(fac, this)) fac = null;
        base.OnDestroy();
    }

    protected override void onAwake()
    {
        try
        {
            var (table, icons) = ICONS.Value;
            atlas = icons;
            fill(table, GameArt.lookupIn(icons));
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while loading the icon table");
        }
    }

    /// <summary>Sets every field from a sprite table, each name turned into its frame by <paramref name="frameFor"/>.</summary>
    public void fill(SpriteTableData table, Func<string?, SpriteFrame?> frameFor)
    {
        SpriteFrame? one(string field) => frameFor(table.single(field));
        SpriteFrame?[] many(string field) => framesOf(table.table(field), frameFor);

        spriteTable = many(nameof(spriteTable));
        spriteSelectedTab = one(nameof(spriteSelectedTab));
        spriteNormalTab = one(nameof(spriteNormalTab));
        contentSprites = many(nameof(contentSprites));
        missionSprites = many(nameof(missionSprites));
        gameDiggers = many(nameof(gameDiggers));
        gameDiggersFull = many(nameof(gameDiggersFull));
        dailyTasks = many(nameof(dailyTasks));
        citySprites = many(nameof(citySprites));
        worldSprite0 = many(nameof(worldSprite0));
        worldSprite1 = many(nameof(worldSprite1));
        worldSprite2 = many(nameof(worldSprite2));
        goalItems = many(nameof(goalItems));
        gameItemActions = many(nameof(gameItemActions));
        navigationSprites = many(nameof(navigationSprites));
        gaveIcons = many(nameof(gaveIcons));
        buildedBases = many(nameof(buildedBases));
        destroyedBases = many(nameof(destroyedBases));
        backpackIcon = one(nameof(backpackIcon));
        lockIcon = one(nameof(lockIcon));
        puzzleIcon = one(nameof(puzzleIcon));
        diamondIcon = one(nameof(diamondIcon));
        moneyIcon = one(nameof(moneyIcon));
        lifeIcon = one(nameof(lifeIcon));
        moneyCollection = one(nameof(moneyCollection));
        fuelIcon = one(nameof(fuelIcon));
        levelIcon = one(nameof(levelIcon));
        unknownIcon = one(nameof(unknownIcon));
        upgradesIcon = one(nameof(upgradesIcon));
        woodIcon = one(nameof(woodIcon));
        expIcon = one(nameof(expIcon));
        okIcon = one(nameof(okIcon));
        actionUnlockIcon = one(nameof(actionUnlockIcon));
        mineralsCollection = one(nameof(mineralsCollection));
        actionCollection = one(nameof(actionCollection));
        adsIcon = one(nameof(adsIcon));
        treasureIcon = one(nameof(treasureIcon));
        digFieldIcon = one(nameof(digFieldIcon));
    }

    /// <summary>The icon of an id: the currencies, fuel, life and experience have their own; any other id is its table entry.</summary>
    public override SpriteFrame? getSprite(int spritePos) => spritePos switch
    {
        ICO_COINS => moneyIcon,
        ICO_DIAMONDS => diamondIcon,
        ICO_WOOD => woodIcon,
        ICO_FUEL => fuelIcon,
        ICO_LIFE => checkAndReturn(spriteTable, LIFE_TABLE_ENTRY),
        ICO_EXP => expIcon,
        _ => checkAndReturn(spriteTable, spritePos),
    };

    public SpriteFrame? getUpgrade(int pos) => getSprite(pos);

    /// <summary>The icon of a reward type: coins show the heap, not the single coin; anything else not listed is a carried item.</summary>
    public SpriteFrame? rewardTypesToGlobalSprites(int rewType) => rewType switch
    {
        ICO_COINS => moneyCollection,
        ICO_DIAMONDS => diamondIcon,
        ICO_WOOD => woodIcon,
        ICO_FUEL => fuelIcon,
        ICO_LIFE => checkAndReturn(spriteTable, LIFE_TABLE_ENTRY),
        ICO_EXP => expIcon,
        _ => getActionItem(rewType),
    };

    /// <summary>A carried item by its id (200 and up) or by its bag index.</summary>
    public SpriteFrame? getActionItem(int id) => checkAndReturn(gameItemActions, id >= 200 ? id - 200 : id);

    /// <summary>Missions below 50 have their own icon; 50..199 show a mineral or treasure of the ice, cloud or jungle world.</summary>
    public SpriteFrame? getMissionTaskSprite(int pos) => pos switch
    {
        < 50 => checkAndReturn(missionSprites, pos),
        < 100 => checkAndReturn(worldSprite0, pos - 50),
        < 150 => checkAndReturn(worldSprite1, pos - 100),
        < 200 => checkAndReturn(worldSprite2, pos - 150),
        _ => null,
    };

    public SpriteFrame? getMineralSprite(int pos, int world)
    {
        if (pos >= SPECIAL_MINERAL_BASE) pos -= SPECIAL_MINERAL_BASE;
        if (pos == CELL_WOOD) return woodIcon;
        if (pos == CELL_DIAMOND) return diamondIcon;
        return checkAndReturn(worldTable(world), pos);
    }

    /// <summary>Whether a world's table has a picture for a mineral or treasure (missions and achievements exist only for those).</summary>
    public bool isSpriteMineralOrTreasureExist(int pos, int world)
    {
        var table = worldTable(world);
        if (table == null) return false;
        if (pos >= SPECIAL_MINERAL_BASE) pos -= SPECIAL_MINERAL_BASE;
        return checkIfDiffThanNull(table, pos);
    }

    private SpriteFrame?[]? worldTable(int world) => world switch
    {
        0 => worldSprite0,
        1 => worldSprite1,
        2 => worldSprite2,
        _ => null,
    };

    public SpriteFrame? getGoalItems(int id) => checkAndReturn(goalItems, id - 100);
    public SpriteFrame? getDiggerIcon(int id) => checkAndReturn(gameDiggers, id);
    public SpriteFrame? getDiggerFullIcon(int id) => checkAndReturn(gameDiggersFull, id);
    public SpriteFrame? getDailyTask(int pos) => checkAndReturn(dailyTasks, pos);
    public SpriteFrame? getContentSprite(int pos) => checkAndReturn(contentSprites, pos);
    public SpriteFrame? getNavigation(int pos) => checkAndReturn(navigationSprites, pos);
    public SpriteFrame? getGraveIcon(int pos) => checkAndReturn(gaveIcons, pos);
    public SpriteFrame? getBouildedBases(int pos) => checkAndReturn(buildedBases, pos);
    public SpriteFrame? getDestroyedBases(int pos) => checkAndReturn(destroyedBases, pos);

    public SpriteFrame? getBackpack() => backpackIcon;
    public SpriteFrame? getLock() => lockIcon;
    public SpriteFrame? getPuzzel() => puzzleIcon;
    public SpriteFrame? getDiamond() => diamondIcon;
    public SpriteFrame? getMoney() => moneyIcon;
    public SpriteFrame? getCoin() => moneyIcon;
    public SpriteFrame? getLifeIcon() => lifeIcon;
    public SpriteFrame? getMoneyCollection() => moneyCollection;
    public SpriteFrame? getFuel() => fuelIcon;
    public SpriteFrame? getLevel() => levelIcon;
    public SpriteFrame? getUnknown() => unknownIcon;
    public SpriteFrame? getUpgrades() => upgradesIcon;
    public SpriteFrame? getWood() => woodIcon;
    public SpriteFrame? getExp() => expIcon;
    public SpriteFrame? getOK() => okIcon;
    public SpriteFrame? getActionUnlockIcon() => actionUnlockIcon;
    public SpriteFrame? getMineralsCollection() => mineralsCollection;
    public SpriteFrame? getActionCollection() => actionCollection;
    public SpriteFrame? getAdsIcon() => adsIcon;
    public SpriteFrame? getTreasureCollection() => treasureIcon;
    public SpriteFrame? getDiggingCollection() => digFieldIcon;
}
