using Deepcrust.Engine;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A base's marker on the map: one look per world id for a built base and one for an unfinished
/// one, of which only the look of the world being played shows.
/// </summary>
public sealed class BaseMapPreview : Component
{
    /// <summary>Sort depth of the marker's look, above the map tiles.</summary>
    public const int MARKER_DEPTH = 10;

    /// <summary>The marker's size in map units.</summary>
    public static readonly Vector2 MARKER_SIZE = new(GC.mapBoxSize.x * 1.5f, GC.mapBoxSize.y * 1.5f);

    /// <summary>The looks by world id.</summary>
    public Node?[] buildedBases = Array.Empty<Node?>();
    public Node?[] destroyedBases = Array.Empty<Node?>();

    /// <summary>Places the marker and shows the look of the world being played, built or unfinished.</summary>
    public void showBaseAs(bool isAlreayBuilded, Vector3 localPosition)
    {
        Node.LocalPosition = localPosition;
        hideAll();
        var world = (int)(GameWorldHelper.activeWorld()?.world ?? World.ice);
        var looks = isAlreayBuilded ? buildedBases : destroyedBases;
        if (world >= 0 && world < looks.Length && looks[world] is { } look)
        {
            dress(look, isAlreayBuilded, world);
            look.SetActive(true);
        }
        if (!Node.ActiveSelf) Node.SetActive(true);
    }

    // A marker made before the icon table was loaded takes its picture when it first shows.
    private static void dress(Node look, bool built, int world)
    {
        var renderer = look.GetComponent<SpriteRenderer>();
        if (renderer == null || renderer.Frame != null) return;
        var icons = GlobalSprites.factory();
        renderer.Frame = built ? icons?.getBouildedBases(world) : icons?.getDestroyedBases(world);
    }

    /// <summary>The surface base: always built.</summary>
    public void showBaseAsTopBase(Vector3 localPosition) => showBaseAs(true, localPosition);

    /// <summary>Hides every look.</summary>
    public void hideAll()
    {
        foreach (var look in buildedBases) look?.SetActive(false);
        foreach (var look in destroyedBases) look?.SetActive(false);
    }

    public bool isShowingBuilt(World world) => isShowing(buildedBases, world);
    public bool isShowingUnfinished(World world) => isShowing(destroyedBases, world);

    private bool isShowing(Node?[] looks, World world) =>
        Node.ActiveSelf && (int)world < looks.Length && looks[(int)world]?.ActiveSelf == true;

    /// <summary>A marker with the built and unfinished looks of every world from the icon table, hidden.</summary>
    public static BaseMapPreview build(EngineRuntime runtime, Node? parent)
    {
        var node = new Node(runtime, "BaseMapPreview", parent);
        node.SetActive(false);
        var marker = node.AddComponent<BaseMapPreview>();
        var icons = GlobalSprites.factory();
        var worlds = Math.Max(icons?.buildedBases?.Length ?? 0, icons?.destroyedBases?.Length ?? 0);
        worlds = Math.Max(worlds, (int)World.jungle + 1);
        marker.buildedBases = new Node?[worlds];
        marker.destroyedBases = new Node?[worlds];
        for (var w = 0; w < worlds; w++)
        {
            marker.buildedBases[w] = look(runtime, node, "built_" + w, icons?.getBouildedBases(w));
            marker.destroyedBases[w] = look(runtime, node, "unfinished_" + w, icons?.getDestroyedBases(w));
        }
        return marker;
    }

    private static Node look(EngineRuntime runtime, Node parent, string name, Deepcrust.Engine.Art.SpriteFrame? frame)
    {
        var node = new Node(runtime, name, parent);
        node.AddComponent(new SpriteRenderer { Frame = frame, Size = MARKER_SIZE, Depth = MARKER_DEPTH });
        node.SetActive(false);
        return node;
    }
}
