using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The game-scene root until the gameplay brings its own: a still picture of the cells around the
/// digger drawn from the world's art, the digger's picture at its saved position and the game camera
/// pointed at it. It has no tile window, no physics and no input; the digger neither moves nor dies.
/// </summary>
public sealed class GameSceneRootStandIn : IGameSceneRoot
{
    /// <summary>Columns either side of the digger and rows below the surface that the picture shows.</summary>
    public const int HALF_COLUMNS = 12, ROWS = 12;

    private const float CELL = 1.12f;

    private readonly EngineRuntime _runtime;
    private Node? _root, _digger;

    private GameSceneRootStandIn(EngineRuntime runtime) => _runtime = runtime;

    public static IGameSceneRoot? create(UIController controller) => new GameSceneRootStandIn(controller.Runtime);

    public bool isPlayerDying => false;

    public (int x, int y) diggerField
    {
        get
        {
            var world = PlayerController.get().world();
            if (world == null) return (0, 0);
            return ((int)MathF.Round(world.diggerPosX / CELL), (int)MathF.Round(world.diggerPosY / CELL));
        }
    }

    public void createGameControllerWithAssets(Node? gameField, Node? gameForegroundPref, Node? gameBase)
    {
        var world = PlayerController.get().world();
        _root = new Node(_runtime, "GameWorld");
        if (world == null)
        {
            TAVBaseAbstract.e("The game scene has no world to show");
            return;
        }
        var (fx, _) = diggerField;
        var cells = new List<(int x, int y, string sprite, int layer)>();
        for (var y = -1; y >= -ROWS; y--)
        for (var x = fx - HALF_COLUMNS; x <= fx + HALF_COLUMNS; x++)
            foreach (var (sprite, layer) in spritesFor(x, y, (MineralType)world.readCell(x, y)))
                cells.Add((x, y, sprite, layer));

        var art = artFor(world.world, cells.Select(c => c.sprite));
        foreach (var (x, y, sprite, layer) in cells)
        {
            if (!art.TryGet(sprite, out var frame)) continue;
            var node = new Node(_runtime, "Cell", _root) { LocalPosition = new Vector3(x * CELL, y * CELL, 0) };
            node.AddComponent(new SpriteRenderer { Frame = frame, Size = new Vector2(CELL, CELL), SortingLayer = layer });
        }

        _digger = new Node(_runtime, "Digger", _root);
        var diggerArt = DiggerArt.Value;
        if (diggerArt.TryGet("d" + world.diggerSettingsId, out var digger) || diggerArt.TryGet("d4", out digger))
            _digger.AddComponent(new SpriteRenderer { Frame = digger, Size = new Vector2(CELL, CELL), SortingLayer = 5 });
    }

    /// <summary>The pictures of a cell, bottom first: the ground or the back wall, then what the cell holds.</summary>
    private static IEnumerable<(string sprite, int layer)> spritesFor(int x, int y, MineralType cell)
    {
        var n = (int)cell;
        // The ground's four depth bands, a quarter of the world each.
        var ground = "ground_" + Math.Clamp(-y * 4 / SaveWorldV2.MAX_HEIGHT, 0, 3);
        switch (cell)
        {
            case MineralType.MineralEmpty or MineralType.MineralBaseEmpty or MineralType.MineralDigging:
                yield return ("back", 0);
                yield break;
            case MineralType.MineralImmortal or MineralType.MineralImmortal2 or MineralType.MineralImmortal_Base:
                yield return ("immortal_1", 1);
                yield break;
        }
        yield return (ground, 1);
        if (y == -1) yield return ("ground_top", 2);
        string? item = cell switch
        {
            _ when n <= 30 => "mineral_" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            _ when n <= 45 => "treasure_" + (n - 31).ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            MineralType.MineralStone_0 => "stone",
            MineralType.MineralStone_Ball => "stone_ball",
            MineralType.MineralHardToDestroy_1 or MineralType.MineralHardToDestroy_AlmostDestroyed_1 => "hard_1",
            MineralType.MineralHardToDestroy_2 or MineralType.MineralHardToDestroy_AlmostDestroyed_2 => "hard_2",
            MineralType.MineralLawa_0 or MineralType.MineralLawa_1 => "lava_0_0",
            MineralType.MineralGas_0 or MineralType.MineralGas_1 => "gas_0_0",
            MineralType.MineralWater_0 => "water_0",
            MineralType.MineralMine_0 => "mine_0",
            MineralType.MineralMine_1 => "mine_1",
            MineralType.MineralWoodenTree => "tree_0",
            MineralType.MineralChest => "chest",
            MineralType.MineralOpenedChest => "chest_open",
            MineralType.MineralTeleport => "teleport",
            MineralType.MineralWoodHolder => "holder_wood",
            MineralType.MineralMetalHolder => "holder_metal",
            MineralType.MineralThunder => "thunder_0",
            MineralType.MineralSpikes => "spikes",
            _ => null,
        };
        if (item != null) yield return (item, 3);
    }

    public void restartPlayers()
    {
        var world = PlayerController.get().world();
        if (_digger == null || world == null) return;
        _digger.LocalPosition = new Vector3(world.diggerPosX, world.diggerPosY, 0);
        var follow = _runtime.FindComponent<TAVCamera2DFollow>();
        if (follow == null) return;
        follow.target = _digger;
        follow.setStartCamPos();
        follow.showPlayerPosRightNow();
    }

    public void initDelegatesAndRecountDiggerSettings() { }
    public void startPlayers() { }
    public void pauseResumeGameWorld(bool pause) { }

    // --- art ---

    private static readonly string ArtFolder = Path.Combine(AppContext.BaseDirectory, "Art");

    /// <summary>Cells are 64 SVG units, 1.12 scene units, rasterised at 128 pixels.</summary>
    private static readonly SvgRasterOptions CellRaster = new(2f, CELL / 64f);

    private static readonly object ArtLock = new();
    private static readonly Dictionary<World, SpriteAtlas> WorldArt = new();

    /// <summary>
    /// The world's pictures the view needs, rasterised once per process: only the sprites asked for
    /// (the cells near the surface need a dozen of the world's hundred), rebuilt with the new ones
    /// when a later view asks for more.
    /// </summary>
    private static SpriteAtlas artFor(World world, IEnumerable<string> sprites)
    {
        lock (ArtLock)
        {
            var wanted = new SortedSet<string>(sprites, StringComparer.Ordinal);
            if (WorldArt.TryGetValue(world, out var kept) && wanted.All(kept.Contains)) return kept;
            if (kept != null) wanted.UnionWith(kept.Names);
            var folder = world switch { World.cloud => "cloud", World.jungle => "jungle", _ => "ice" };
            var builder = new AtlasBuilder(maxPageSize: 4096);
            foreach (var name in wanted)
            {
                var file = new[] { Path.Combine(ArtFolder, "world", folder, name + ".svg"), Path.Combine(ArtFolder, "world", "common", name + ".svg") }
                    .FirstOrDefault(File.Exists);
                if (file == null) continue;
                try { builder.AddSvg(name, File.ReadAllText(file), CellRaster); }
                catch (IOException ex) { TAVBaseAbstract.w("Could not read " + file + ": " + ex.Message); }
            }
            if (builder.Count == 0) TAVBaseAbstract.w("No world art found for " + folder + "; the game scene shows no cells");
            var atlas = builder.Build("standin_" + folder);
            WorldArt[world] = atlas;
            return atlas;
        }
    }

    /// <summary>Rasterises the diggers' pictures ahead of the game scene (safe on any thread).</summary>
    public static void warmUpArt() => _ = DiggerArt.Value;

    private static readonly Lazy<SpriteAtlas> DiggerArt = new(() =>
    {
        var builder = new AtlasBuilder(maxPageSize: 4096);
        var folder = Path.Combine(ArtFolder, "digger");
        if (Directory.Exists(folder))
            foreach (var dir in Directory.EnumerateDirectories(folder).Order(StringComparer.Ordinal))
            {
                var file = Path.Combine(dir, "full.svg");
                if (File.Exists(file)) builder.AddSvg(Path.GetFileName(dir), File.ReadAllText(file), CellRaster);
            }
        return builder.Build("standin_diggers");
    });
}
