using Deepcrust.Engine;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// Builds a world's map preview tile ("mapFieldWorld_1" of the world's content): a
/// <see cref="MapField"/> with the world's ground, the not-yet-known mark, a picture for the previewed
/// kind and one behaviour component per slot, made by <see cref="FieldTemplate.addComponentFor"/> as on
/// a world tile. The world's pictures are sized in world cells; the tile's look scales them to a map cell.
/// The tile carries its own recipe, so the map can make as many as it needs.
/// </summary>
public static class MapFieldTemplate
{
    public const string ASSET_NAME = "mapFieldWorld_1";

    /// <summary>Draw order inside a map tile: ground, the slots' own pictures, the kind's picture, the unknown mark.</summary>
    public const int DEPTH_GROUND = 0, DEPTH_SLOT = 1, DEPTH_PICTURE = 2, DEPTH_UNKNOWN = 3;

    /// <summary>The builder of the world content's map tile asset.</summary>
    public static Func<EngineRuntime, Node> asset(World world) => runtime =>
    {
        if (FactoryWorldEarthSprite.factory() == null)
            TAVBaseAbstract.w("The map tile of world " + (int)world + " is made before the world's pictures");
        return build(runtime, world);
    };

    public static Node build(EngineRuntime runtime, World world)
    {
        var art = FactoryWorldEarthSprite.factory();
        var root = new Node(runtime, "MapField");
        var tile = root.AddComponent<MapField>();
        root.AddComponent(new FieldTemplateSource { builder = () => build(runtime, world) });

        var scale = GC.mapBoxSize.x / GC.worldBoxSize.x;
        var look = new Node(runtime, "look", root) { LocalScale = new Vector3(scale, scale, 1f) };

        var ground = new Node(runtime, "ground", look);
        ground.AddComponent(new SpriteRenderer { Frame = art?.getGroundForRow(2), Depth = DEPTH_GROUND });
        tile.groundObj = ground;

        var special = new Node(runtime, "special", look);
        var slots = special.AddComponent<MapFieldSpecial>();
        // A slot's component is made, made fit for the map and prepared when the tile first shows one of its kinds.
        slots.slotMaker = new FieldSlotMaker(slot =>
        {
            var component = FieldTemplate.slotNode(special, slot, art);
            if (component == null) return null;
            forMap(component.Node);
            MapFieldSpecial.prepare(component);
            return component;
        });
        var picture = new Node(runtime, "picture", special);
        tile.fieldSprite = picture.AddComponent(new SpriteRenderer { Depth = DEPTH_PICTURE });
        tile.fieldSprite.Enabled = false;
        tile.specialObj = special;
        tile.specialMapField = slots;

        var unknown = new Node(runtime, "unknown", look);
        unknown.AddComponent(new SpriteRenderer { Frame = art?.getUnknown(), Depth = DEPTH_UNKNOWN });
        unknown.SetActive(false);
        tile.unknownObj = unknown;
        return root;
    }

    // A slot on the map draws with the interface and never meets the digger: its pictures leave the
    // world's sorting layers and its triggers are taken off.
    private static void forMap(Node slot)
    {
        foreach (var renderer in slot.GetComponentsInChildren<SpriteRenderer>(true))
        {
            renderer.SortingLayer = 0;
            renderer.Depth = DEPTH_SLOT;
        }
        foreach (var trigger in slot.GetComponentsInChildren<Trigger2D>(true)) trigger.Node.DestroyComponent(trigger);
        foreach (var component in slot.GetComponentsInChildren<BaseFieldComponent>(true)) component.particleAnimationName = "";
    }
}
