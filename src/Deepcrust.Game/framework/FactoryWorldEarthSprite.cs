using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The sprites of the world being played: minerals, treasures, special treasures, bombs, mines, ground and
/// a few world icons, and beside them what the field tile draws (every cell kind's look, the ground by depth,
/// the wall behind dug-out cells, crack stages, decorations and scenery). One per world content, made when
/// the game scene loads its world; it ends with the game scene and the next scene's copy takes the slot.
/// Its pictures come from the world's section of Data/Sprites/worlds.json.
/// </summary>
public class FactoryWorldEarthSprite : TAVFactorySprites
{
    public const string TABLE_FILE = "worlds.json";
    public const string OBJECT_NAME = "_worldFactory";

    /// <summary>First row of each depth band of the ground (a row is 2.5 m): 0 m, 500 m, 2000 m and 5000 m.</summary>
    public static readonly IReadOnlyList<int> GROUND_BAND_ROWS = new[] { 1, 200, 800, 2000 };

    public SpriteFrame? iconUnknown, icoParachute, icoTeleport, icoGrave;
    public SpriteFrame?[]? worldMinerals, worldTreasures, worldSpecialTreasures, worldBombs, worldMines;
    public SpriteFrame? worldGrounds;

    // What the field tile and the scenery draw.
    public SpriteFrame?[]? groundBands, decorationsTop, decorationsBottom, cracksDown, cracksRight, cracksLeft, sceneryClouds;

    /// <summary>A teleport station's light: the lit ring, then the lit pad.</summary>
    public SpriteFrame?[]? teleportLights;
    public SpriteFrame? groundTop, background, baseBuilt, baseLights, baseSite;
    public SpriteFrame? scenerySky, sceneryHillsFar, sceneryHillsNear, scenerySurfaceStrip, sceneryBackdrop;
    private readonly Dictionary<int, SpriteFrame?[]> _cellLooks = new();
    private readonly Dictionary<int, SpriteFrame?[]> _cellFrames = new();
    private readonly Dictionary<int, SpriteFrame?[]> _cellOverlays = new();

    /// <summary>The world whose pictures this factory holds; -1 until loaded.</summary>
    public int worldID { get; private set; } = -1;

    // The world table and the game's own world pictures come from files that never change while the game
    // runs: each is read and rasterised once per process, the first time a game scene of that world asks,
    // and shared by every run.
    private static readonly Lazy<Dictionary<int, SpriteTableData>> TABLES =
        new(() => SpriteTableData.loadKeyed(Path.Combine(GameArt.tableFolder, TABLE_FILE)));

    private static readonly Lazy<IReadOnlyDictionary<int, Lazy<SpriteAtlas>>> ATLASES =
        new(() => TABLES.Value.ToDictionary(w => w.Key, w => new Lazy<SpriteAtlas>(() => drawAtlas(w.Key, w.Value))));

    private static SpriteAtlas drawAtlas(int world, SpriteTableData table) =>
        GameArt.buildAtlas("world" + world, table.allNames(), GameArt.worldOptions);

    /// <summary>
    /// A world's atlas: the game's own world is drawn once per process; a world from a content pack
    /// is drawn by the run from its installed pack.
    /// </summary>
    private static SpriteAtlas atlasFor(int world, SpriteTableData table) =>
        table.allNames().Any(n => ContentPackCatalog.packFor(n) != null)
            ? FrameworkContext.current.packAtlases.get("world" + world, table.allNames(), GameArt.worldOptions)
            : ATLASES.Value[world].Value;

    public FactoryWorldEarthSprite() => isDestroyable = true;

    /// <summary>Rasterises a world's pictures ahead of its game scene (safe on any thread).</summary>
    public static void warmUpArt(int world)
    {
        if (!TABLES.Value.TryGetValue(world, out var table)) return;
        // A world from a content pack is drawn only once its pack is installed; the game scene asks again.
        var pack = table.allNames().Select(ContentPackCatalog.packFor).FirstOrDefault(p => p != null);
        if (pack == null) _ = ATLASES.Value[world].Value;
        else if (ContentPackFiles.isIntact(pack)) _ = atlasFor(world, table);
    }

    public static FactoryWorldEarthSprite? factory() => instance as FactoryWorldEarthSprite;

    /// <summary>
    /// The builder of the world content's "_worldFactory" object for a world id: a node holding a factory
    /// filled with that world's pictures. The game scene instantiates it, calls <see cref="initFactory"/>
    /// and activates it.
    /// </summary>
    public static Func<EngineRuntime, Node> template(int worldID) => runtime =>
    {
        var node = new Node(runtime, OBJECT_NAME);
        node.SetActive(false);
        node.AddComponent<FactoryWorldEarthSprite>().loadWorld(worldID);
        return node;
    };

    /// <summary>Puts this factory into the framework slot when the slot is empty.</summary>
    public void initFactory()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
    }

    /// <summary>Fills the factory with a world's pictures from the world table, rasterised into the world's atlas.</summary>
    public void loadWorld(int world)
    {
        try
        {
            if (!TABLES.Value.TryGetValue(world, out var table))
            {
                TAVBaseAbstract.e("The world table has no pictures for world " + world);
                fill(world, SpriteTableData.empty, GameArt.lookupIn(drawAtlas(world, SpriteTableData.empty)));
                return;
            }
            fill(world, table, GameArt.lookupIn(atlasFor(world, table)));
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while loading the pictures of world " + world);
        }
    }

    /// <summary>Sets every field from a world's sprite table, each name turned into its frame by <paramref name="frameFor"/>.</summary>
    public void fill(int world, SpriteTableData table, Func<string?, SpriteFrame?> frameFor)
    {
        worldID = world;
        SpriteFrame? one(string field) => frameFor(table.single(field));
        SpriteFrame?[] many(string field) => framesOf(table.table(field), frameFor);

        iconUnknown = one(nameof(iconUnknown));
        icoParachute = one(nameof(icoParachute));
        icoTeleport = one(nameof(icoTeleport));
        icoGrave = one(nameof(icoGrave));
        worldMinerals = many(nameof(worldMinerals));
        worldTreasures = many(nameof(worldTreasures));
        worldSpecialTreasures = many(nameof(worldSpecialTreasures));
        worldBombs = many(nameof(worldBombs));
        worldMines = many(nameof(worldMines));
        worldGrounds = one(nameof(worldGrounds));
        groundBands = many(nameof(groundBands));
        groundTop = one(nameof(groundTop));
        background = one(nameof(background));
        decorationsTop = many(nameof(decorationsTop));
        decorationsBottom = many(nameof(decorationsBottom));
        cracksDown = many(nameof(cracksDown));
        cracksRight = many(nameof(cracksRight));
        cracksLeft = many(nameof(cracksLeft));
        baseBuilt = one("base");
        baseLights = one(nameof(baseLights));
        baseSite = one(nameof(baseSite));
        teleportLights = many(nameof(teleportLights));
        scenerySky = one(nameof(scenerySky));
        sceneryHillsFar = one(nameof(sceneryHillsFar));
        sceneryHillsNear = one(nameof(sceneryHillsNear));
        scenerySurfaceStrip = one(nameof(scenerySurfaceStrip));
        sceneryBackdrop = one(nameof(sceneryBackdrop));
        sceneryClouds = many(nameof(sceneryClouds));
        _cellLooks.Clear();
        _cellFrames.Clear();
        _cellOverlays.Clear();
        foreach (var (field, names) in table.tables)
        {
            if (cellKey(field, "cell_") is { } look) _cellLooks[look] = framesOf(names, frameFor);
            else if (cellKey(field, "frames_") is { } anim) _cellFrames[anim] = framesOf(names, frameFor);
            else if (cellKey(field, "overlay_") is { } over) _cellOverlays[over] = framesOf(names, frameFor);
        }
    }

    private static int? cellKey(string field, string prefix) =>
        field.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(field.AsSpan(prefix.Length), out var kind) ? kind : null;

    public SpriteFrame? getMineral(int i) => checkAndReturn(worldMinerals, i);
    public SpriteFrame? getTreasure(int i) => checkAndReturn(worldTreasures, i);
    public SpriteFrame? getSpecialTreasure(int i) => checkAndReturn(worldSpecialTreasures, i);
    public SpriteFrame? getWorldBombs(int i) => checkAndReturn(worldBombs, i);
    public SpriteFrame? getWorldMines(int i) => checkAndReturn(worldMines, i);

    /// <summary>The one ground of the world, whatever the index.</summary>
    public SpriteFrame? getGround(int i) => worldGrounds;

    public SpriteFrame? getDiamond() => getSpecialTreasure(0);
    public SpriteFrame? getWood() => getSpecialTreasure(2);
    public SpriteFrame? getFuel() => getSpecialTreasure(3);
    public SpriteFrame? getPuzzle() => getSpecialTreasure(5);
    public SpriteFrame? getMoney() => getSpecialTreasure(6);
    public SpriteFrame? getUnknown() => iconUnknown;
    public SpriteFrame? getGraveIcon() => icoGrave;
    public SpriteFrame? getParachute() => icoParachute;
    public SpriteFrame? getTeleport() => icoTeleport;

    /// <summary>The depth band of a row: 0 at the surface, 3 from row 2000 down.</summary>
    public static int groundBandFor(int row)
    {
        var band = 0;
        for (var i = 1; i < GROUND_BAND_ROWS.Count; i++)
            if (row >= GROUND_BAND_ROWS[i]) band = i;
        return band;
    }

    /// <summary>The ground picture of a row (row = -y): its depth band's, the capped first row's at row 1.</summary>
    public SpriteFrame? getGroundForRow(int row) =>
        row == 1 && groundTop != null ? groundTop : checkAndReturn(groundBands, groundBandFor(row)) ?? worldGrounds;

    /// <summary>
    /// The look of a cell kind for the field tile. Minerals, treasures and special treasures come from their
    /// tables (as their behaviour shows them); other kinds from the world table. A kind with two looks
    /// (the tree) takes the second in odd columns. None for kinds that show no picture of their own.
    /// </summary>
    public SpriteFrame? getCellLook(int kind, int column = 0)
    {
        if (kind is >= 0 and <= 30) return getMineral(kind);
        if (kind is >= 31 and <= 45) return getTreasure(kind - 31);
        if (kind is >= 46 and <= 51) return getSpecialTreasure(kind - 46);
        if (!_cellLooks.TryGetValue(kind, out var looks) || looks.Length == 0)
            return _cellFrames.TryGetValue(kind, out var frames) ? checkAndReturn(frames, 0) : null;
        return looks.Length > 1 && (column & 1) == 1 ? looks[1] : looks[0];
    }

    /// <summary>The frames a cell kind plays in a loop (lava, gas, water, lightning; a counting mine); empty for still kinds.</summary>
    public SpriteFrame?[] getCellFrames(int kind) => _cellFrames.TryGetValue(kind, out var f) ? f : Array.Empty<SpriteFrame?>();

    /// <summary>What is drawn over a cell kind's look (the crack of a broken hard field), or none.</summary>
    public SpriteFrame? getCellOverlay(int kind) => _cellOverlays.TryGetValue(kind, out var o) ? checkAndReturn(o, 0) : null;

    /// <summary>The crack stages of a dig: direction 1 down, 2 left, 3 right (the dig directions); none for any other.</summary>
    public SpriteFrame?[] getCracks(int digDirection) => digDirection switch
    {
        1 => cracksDown ?? Array.Empty<SpriteFrame?>(),
        2 => cracksLeft ?? Array.Empty<SpriteFrame?>(),
        3 => cracksRight ?? Array.Empty<SpriteFrame?>(),
        _ => Array.Empty<SpriteFrame?>(),
    };
}
