using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The scenery of the game scene around the world's grid, each layer following the digger: the sky
/// (darker with height), the far hills pinned to the camera, the near hills scrolling at half the
/// digger's pace, the grass strip on the surface, and the far underground wall in whole tiles under
/// the surface. The pictures are the world's (its sprite factory); a missing one leaves its layer empty.
/// </summary>
public sealed class SceneryLayers : Component
{
    /// <summary>The colour behind everything, where no layer draws.</summary>
    public static readonly Color SKY_CLEAR = new(24, 30, 44);

    /// <summary>Wall pictures a tile spans (each way), and pictures per tile of the strips.</summary>
    public const int WALL_TILE_PICTURES = 4, STRIP_TILE_PICTURES = 6, HILL_PICTURES = 5;

    /// <summary>The sky picture's size in scene units (wide and tall enough for any view).</summary>
    public static readonly Vector2 SKY_SIZE = new(64f, 30f);

    /// <summary>The near hills scroll at this share of the digger's pace.</summary>
    public const float NEAR_HILLS_PACE = 0.5f;

    /// <summary>
    /// Order within the scenery, back to front: sky, far hills, the world's drifting clouds, the near
    /// (tree) hills, the underground wall, the grass fringe. All of it is behind the cells and the digger.
    /// </summary>
    public const int DEPTH_SKY = 0, DEPTH_FAR_HILLS = 1, DEPTH_CLOUDS = 2, DEPTH_NEAR_HILLS = 3, DEPTH_WALL = 4, DEPTH_GRASS = 5;

    public MovableSky? sky;
    public MovableByXScript? farHills;
    public MovableBackgroundPinnedToCamera? nearHills;
    public MovableGrass? grass;
    public MovableGround? wall;

    public static SceneryLayers build(EngineRuntime runtime, Node parent, World world, Node? target, Camera2D? camera)
    {
        var root = new Node(runtime, "Scenery", parent) { Layer = GameLayers.BACKGROUND };
        var layers = root.AddComponent<SceneryLayers>();
        // The sky and the near hills are pictures of what the camera sees: they follow the camera, which
        // stops short of a digger flying high above the surface, so they never leave its view.
        var view = camera?.Node ?? target;
        var art = FactoryWorldEarthSprite.factory();

        // The sky.
        var skyNode = new Node(runtime, "Sky", root) { Layer = GameLayers.BACKGROUND };
        skyNode.AddComponent(new SpriteRenderer { Frame = art?.scenerySky, Size = SKY_SIZE, SortingLayer = WorldSortingLayers.SCENERY, Depth = DEPTH_SKY });
        layers.sky = skyNode.AddComponent(new MovableSky { playerPos = view });

        // The far hills stand still against the camera: far away.
        var far = new Node(runtime, "HillsFar", root) { Layer = GameLayers.BACKGROUND };
        row(runtime, far, art?.sceneryHillsFar, HILL_PICTURES, WorldSortingLayers.SCENERY, DEPTH_FAR_HILLS);
        layers.farHills = far.AddComponent(new MovableByXScript { movableObjectPos = camera?.Node, minY = 0f, onlyX = true });

        // The near hills slide past at half the pace, pinned to the camera.
        var nearNode = new Node(runtime, "HillsNear", root) { Layer = GameLayers.BACKGROUND };
        nearNode.AddComponent(new MovableByXScript { movableObjectPos = camera?.Node, minY = 0f, onlyX = true });
        var nearTiles = row(runtime, nearNode, art?.sceneryHillsNear, HILL_PICTURES, WorldSortingLayers.SCENERY, DEPTH_NEAR_HILLS);
        var hillWidth = (art?.sceneryHillsNear?.Size.X ?? 0f) is > 0 and var w ? w : 8.96f;
        layers.nearHills = nearNode.AddComponent(new MovableBackgroundPinnedToCamera
        {
            movableObject = view,
            xScale = NEAR_HILLS_PACE / hillWidth,
            tileSize = new Vector2(hillWidth, 0f),
            spriteRend = nearTiles,
        });

        // The grass fringe along the surface, behind the ground so only its top shows.
        var grassNode = new Node(runtime, "Grass", root) { Layer = GameLayers.BACKGROUND };
        var stripWidth = (art?.scenerySurfaceStrip?.Size.X ?? 4.48f) * STRIP_TILE_PICTURES;
        var left = stripTile(runtime, grassNode, "grassLeft", art?.scenerySurfaceStrip, -stripWidth / 2f);
        var right = stripTile(runtime, grassNode, "grassRight", art?.scenerySurfaceStrip, stripWidth / 2f);
        layers.grass = grassNode.AddComponent(new MovableGrass
        {
            objectSize = new Vector2(stripWidth, 0f),
            movableObjectPos = target,
            leftTop = left,
            rightTop = right,
        });

        // The far wall of the underground, never above the surface.
        var wallNode = new Node(runtime, "Wall", root) { Layer = GameLayers.BACKGROUND };
        var backdrop = art?.sceneryBackdrop;
        var piece = backdrop?.Size.X is > 0 and var bw ? bw : 4.48f;
        var tile = piece * WALL_TILE_PICTURES;
        layers.wall = wallNode.AddComponent(new MovableGround
        {
            objectSize = new Vector2(tile, tile),
            movableObjectPos = target,
            maxTop = 0f,
            tileBuilder = () => wallTile(runtime, backdrop, tile),
        });
        return layers;
    }

    /// <summary>Every layer placed around a point at once (after a teleport).</summary>
    public void forceRepositioning(Vector3 p)
    {
        wall?.forceRepositioning(p);
        grass?.forceRepositioning(p);
        sky?.refresh();
        farHills?.follow();
        nearHills?.refresh();
    }

    private static List<SpriteRenderer> row(EngineRuntime runtime, Node parent, SpriteFrame? frame, int count, int layer, int depth)
    {
        var list = new List<SpriteRenderer>();
        var width = frame?.Size.X ?? 8.96f;
        for (var i = 0; i < count; i++)
        {
            var node = new Node(runtime, "piece" + i, parent)
            {
                LocalPosition = new Vector3((i - (count - 1) / 2f) * width, 0f, 0f),
                Layer = GameLayers.BACKGROUND,
            };
            list.Add(node.AddComponent(new SpriteRenderer { Frame = frame, SortingLayer = layer, Depth = depth }));
        }
        return list;
    }

    private static Node stripTile(EngineRuntime runtime, Node parent, string name, SpriteFrame? frame, float x)
    {
        var node = new Node(runtime, name, parent) { LocalPosition = new Vector3(x, 0f, 0f), Layer = GameLayers.BACKGROUND };
        row(runtime, node, frame, STRIP_TILE_PICTURES, WorldSortingLayers.SCENERY, DEPTH_GRASS);
        return node;
    }

    /// <summary>One tile of the far wall: the wall's picture stretched over the tile (the wall is far behind the cells, so softness does not show).</summary>
    private static Node wallTile(EngineRuntime runtime, SpriteFrame? frame, float tile)
    {
        var node = new Node(runtime, "wallTile") { Layer = GameLayers.BACKGROUND };
        node.AddComponent(new SpriteRenderer { Frame = frame, Size = new Vector2(tile, tile), SortingLayer = WorldSortingLayers.SCENERY, Depth = DEPTH_WALL });
        return node;
    }
}
