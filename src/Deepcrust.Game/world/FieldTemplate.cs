using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// Builds the tile of a world: the node tree every <see cref="Field"/> of the tile window is made
/// of, with the world's pictures, and one behaviour component in each slot of
/// <see cref="FieldComponentsPositions"/>. Which class fills a slot is decided in
/// <see cref="addComponentFor"/> alone.
/// </summary>
public static class FieldTemplate
{
    /// <summary>The template path of a world's tile in its content pack.</summary>
    public static string pathFor(World world) => "Fields/field_" + (int)world;

    public static Node build(EngineRuntime runtime, World world)
    {
        var art = FactoryWorldEarthSprite.factory();
        if (art != null && art.worldID != (int)world)
            TAVBaseAbstract.w("The world sprites are of world " + art.worldID + ", the tile is of world " + (int)world);
        var cell = GC.worldBoxSize.x;
        var half = GC.halfWorldBoxSize.x;

        var root = new Node(runtime, "Field");
        var field = root.AddComponent<Field>();
        var decorations = root.AddComponent<BackgroundFieldSetScript>();

        var background = new Node(runtime, "background", root) { LocalPosition = new Vector3(half, -half, 0) };
        background.AddComponent(sprite(art?.background, WorldSortingLayers.FIELD_BACKGROUND, 0));
        var baseLayer = new Node(runtime, "baseLayer", root);
        var baseLayerSprite = baseLayer.AddComponent(sprite(art?.background, WorldSortingLayers.FIELD_BACKGROUND, 1));
        baseLayerSprite.Size = new Vector2(cell, cell);
        baseLayer.SetActive(false);

        var insideNode = new Node(runtime, "inside", root);
        var inside = insideNode.AddComponent<FieldInsideScript>();
        var ground = new Node(runtime, "ground", insideNode);
        inside.groundObj = ground;
        inside.baseFieldSprite = ground.AddComponent(sprite(art?.getGroundForRow(2), WorldSortingLayers.FIELD_GROUND, 0));
        var groundPicture = new Node(runtime, "groundPicture", insideNode);
        inside.fieldSprite = groundPicture.AddComponent(sprite(art?.getGroundForRow(2), WorldSortingLayers.FIELD_GROUND, 1));

        var special = new Node(runtime, "special", insideNode);
        inside.specialObj = special;
        var actions = special.AddComponent<FieldActionsScript>();
        inside.fieldScript = actions;
        actions.parent = field;
        FieldAnimation.addTo(special, actions);
        // A slot's component is made when the tile first shows one of its kinds.
        actions.slotMaker = new FieldSlotMaker(slot => slotNode(special, slot, art));

        var cracks = new Node(runtime, "cracks", insideNode);
        inside.digDownFieldsList = crackStages(runtime, cracks, art, DigDirection.DigDown);
        inside.digHorizontalFieldsList = crackStages(runtime, cracks, art, DigDirection.DigRight);
        inside.digLeftFieldsList = crackStages(runtime, cracks, art, DigDirection.DigLeft);

        var collisions = new Node(runtime, "collisions", root);
        var fallingChecker = new Node(runtime, "fallingChecker", root);

        var decorationRoot = new Node(runtime, "decorations", root);
        foreach (var frame in art?.decorationsTop ?? Array.Empty<SpriteFrame?>())
            decorations.topObjects.Add(decoration(runtime, decorationRoot, frame, top: true));
        foreach (var frame in art?.decorationsBottom ?? Array.Empty<SpriteFrame?>())
            decorations.bottomObjects.Add(decoration(runtime, decorationRoot, frame, top: false));

        field.mInsideMineral = inside;
        field.collisions = collisions;
        field.collisionsFallingChecker = fallingChecker;
        field.backgroundField = background;
        field.baseLayerField = baseLayer;
        field.backgroundScript = decorations;
        inside.backgroundScript = decorations;
        return root;
    }

    /// <summary>A slot's own node under the tile's special object, switched off, with its component (none, and no node, for a slot the tile does not know).</summary>
    public static BaseFieldComponent? slotNode(Node special, FieldComponentsPositions slot, FactoryWorldEarthSprite? art)
    {
        var node = new Node(special.Runtime, "slot_" + slot, special);
        var component = addComponentFor(slot, node, art);
        node.SetActive(false);
        if (component == null) node.Destroy();
        return component;
    }

    /// <summary>The behaviour component of a slot, on its own node of the tile's special object; none for a slot the tile does not know.</summary>
    public static BaseFieldComponent? addComponentFor(FieldComponentsPositions slot, Node node, FactoryWorldEarthSprite? art)
    {
        var runtime = node.Runtime;
        switch (slot)
        {
            case FieldComponentsPositions.POS_MINERAL_TREASURE:
                return withSprite<TreasureMineralComponent>(node, (c, s) => c.mineralSprite = s);
            case FieldComponentsPositions.POS_IMMORTAL:
                return withSprite<ImmortalComponent>(node, (c, s) => c.immortalSprite = s);
            case FieldComponentsPositions.POS_IMMORTAL_BASE:
                return withSprite<ImmortalBaseComponent>(node, (c, s) => c.floorSprite = s);
            case FieldComponentsPositions.POS_CHEST:
            {
                var chest = withSprite<ChestComponent>(node, (c, s) => c.objectSprite = s);
                chest.chestAction = withTrigger<ChestActivityAction>(node);
                return chest;
            }
            case FieldComponentsPositions.POS_OPENED_CHEST:
                return withSprite<OpenedChestComponent>(node, (c, s) => c.objectSprite = s);
            case FieldComponentsPositions.POS_DEATH:
            {
                var grave = withSprite<DeathComponent>(node, (c, s) => c.objectSprite = s);
                grave.graveAction = withTrigger<GraveActivityAction>(node);
                return grave;
            }
            case FieldComponentsPositions.POS_TELEPORT:
            {
                var teleport = withSprite<TeleportComponent>(node, (c, s) => c.objectSprite = s);
                teleport.teleportAction = withTrigger<TeleportActivityAction>(node);
                teleport.teleportLight = TeleportLightTemplate.build(node, art);
                return teleport;
            }
            case FieldComponentsPositions.POS_WOOD_HOLDER:
                return withSprite<WoodenHolderComponent>(node, (c, s) => c.holderSprite = s);
            case FieldComponentsPositions.POS_EXPLOSION:
                return node.AddComponent<ExplosionComponent>();
            case FieldComponentsPositions.POS_SMALL_EXPLOSION:
                return node.AddComponent<SmallExplosionComponent>();
            case FieldComponentsPositions.POS_HARD_TO_DESTROY:
                return withSprite<HardFieldComponent>(node, (c, s) => c.hardFieldSprite = s);
            case FieldComponentsPositions.POS_ALMOST_DESTROYED:
            {
                var broken = withSprite<HardFieldBrokenComponent>(node, (c, s) => c.hardFieldSprite = s);
                broken.broke1 = overlay(runtime, node, "broke1", art?.getCellOverlay((int)MineralType.MineralHardToDestroy_AlmostDestroyed_1));
                broken.broke2 = overlay(runtime, node, "broke2", art?.getCellOverlay((int)MineralType.MineralHardToDestroy_AlmostDestroyed_2));
                return broken;
            }
            case FieldComponentsPositions.POS_TREE:
            {
                var tree = node.AddComponent<WoodTreeComponent>();
                var look1 = art?.getCellLook((int)MineralType.MineralWoodenTree, 0);
                var look2 = art?.getCellLook((int)MineralType.MineralWoodenTree, 1);
                tree.objTree1 = overlay(runtime, node, "objTree1", look1);
                // Without a second look in the world's pictures every tree shows the first.
                tree.objTree2 = look2 != null && look2 != look1 ? overlay(runtime, node, "objTree2", look2) : null;
                tree.insideAction = withTrigger<ShowButtonActivityAction>(node);
                return tree;
            }
            case FieldComponentsPositions.POS_WATER:
                return withSprite<WaterComponent>(node, (c, s) => c.hazardSprite = s);
            case FieldComponentsPositions.POS_LAWA:
                return withSprite<LawaComponent>(node, (c, s) => c.hazardSprite = s);
            case FieldComponentsPositions.POS_GAS:
                return withSprite<GasComponent>(node, (c, s) => c.hazardSprite = s);
            case FieldComponentsPositions.POS_THUNDER:
                return withSprite<ThunderComponent>(node, (c, s) => c.hazardSprite = s);
            case FieldComponentsPositions.POS_SPIKES:
                return withSprite<SpikesComponent>(node, (c, s) => c.hazardSprite = s);
            case FieldComponentsPositions.POS_STONE:
                return fallingObject<StoneComponent>(node, STONE_TAG, STONE_COLLIDER_CELLS);
            case FieldComponentsPositions.POS_STONE_BALL:
                return fallingObject<StoneCircleComponent>(node, STONE_TAG, STONE_COLLIDER_CELLS);
            case FieldComponentsPositions.POS_DYNAMITE_STONE:
            {
                var dynamite = fallingObject<DynamiteStoneComponent>(node, BOMB_TAG, BLAST_COLLIDER_CELLS);
                dynamite.bombSprite = dynamite.objectSprite;
                return dynamite;
            }
            case FieldComponentsPositions.POS_MINE:
            {
                var mine = withSprite<MineComponent>(node, (c, s) => c.mineSprite = s);
                node.Tag = MINE_TAG;
                mine.mFieldCollider = collider(node, BLAST_COLLIDER_CELLS);
                return mine;
            }
            default:
                return null;
        }
    }

    /// <summary>The tags the digger's sensor reads on a falling stone, a dynamite stone's blast and a mine's blast.</summary>
    public const string STONE_TAG = "stone", BOMB_TAG = "bomb_explosion", MINE_TAG = "mine_explosion";

    /// <summary>A falling stone hits what it slides into; a blast reaches the cells around its middle.</summary>
    public const float STONE_COLLIDER_CELLS = 0.9f, BLAST_COLLIDER_CELLS = 3f;

    /// <summary>
    /// A stone-like object: its own child node that shakes and slides, with its picture and its collider
    /// (off until the behaviour switches it on), tagged for the digger's sensor.
    /// </summary>
    private static T fallingObject<T>(Node node, string tag, float colliderCells) where T : FallingObjectComponent, new()
    {
        var stone = new Node(node.Runtime, "stone", node) { Tag = tag };
        var renderer = stone.AddComponent(new SpriteRenderer { SortingLayer = WorldSortingLayers.FIELD_OBJECT });
        var component = node.AddComponent<T>();
        component.parentStone = stone;
        component.objectSprite = renderer;
        component.insideMapSprite = renderer;
        component.mFieldCollider = collider(stone, colliderCells);
        return component;
    }

    /// <summary>A switched-off trigger of so many cells square that only the digger's sensor hears.</summary>
    private static Trigger2D collider(Node node, float cells)
    {
        var trigger = node.AddComponent(new Trigger2D
        {
            Size = new Vector2(GC.worldBoxSize.x * cells, GC.worldBoxSize.y * cells),
            Detects = TriggerTargets.None,
        });
        trigger.Enabled = false;
        return trigger;
    }

    private static T withSprite<T>(Node node, Action<T, SpriteRenderer> assign) where T : BaseFieldComponent, new()
    {
        var renderer = node.AddComponent(new SpriteRenderer { SortingLayer = WorldSortingLayers.FIELD_OBJECT });
        var component = node.AddComponent<T>();
        assign(component, renderer);
        component.insideMapSprite = renderer;
        return component;
    }

    /// <summary>A trigger the size of the cell that hears the digger.</summary>
    private static T withTrigger<T>(Node node) where T : FieldButtonTrigger, new()
    {
        node.AddComponent(new Trigger2D
        {
            Size = new Vector2(GC.worldBoxSize.x, GC.worldBoxSize.y),
            Detects = TriggerTargets.Bodies,
        });
        return node.AddComponent<T>();
    }

    private static Node overlay(EngineRuntime runtime, Node parent, string name, SpriteFrame? frame)
    {
        var node = new Node(runtime, name, parent);
        node.AddComponent(sprite(frame, WorldSortingLayers.FIELD_OBJECT, 1));
        node.SetActive(false);
        return node;
    }

    private static List<Node> crackStages(EngineRuntime runtime, Node parent, FactoryWorldEarthSprite? art, DigDirection direction)
    {
        var frames = art?.getCracks((int)direction) ?? Array.Empty<SpriteFrame?>();
        var stages = new List<Node>(frames.Length);
        for (var stage = 0; stage < frames.Length; stage++)
        {
            var node = new Node(runtime, direction + "_" + (stage + 1), parent);
            node.AddComponent(sprite(frames[stage], WorldSortingLayers.FIELD_CRACK, stage));
            node.SetActive(false);
            stages.Add(node);
        }
        return stages;
    }

    // A top decoration stands on the cell's top edge, a bottom one hangs from its bottom edge (their pivots
    // sit on that edge); both are drawn under the ground, so only what reaches into an open cell shows.
    private static Node decoration(EngineRuntime runtime, Node parent, SpriteFrame? frame, bool top)
    {
        var node = new Node(runtime, frame?.Name ?? (top ? "top" : "bottom"), parent);
        node.AddComponent(sprite(frame, WorldSortingLayers.FIELD_DECORATION, top ? 0 : 1));
        node.LocalPosition = new Vector3(0, top ? GC.halfWorldBoxSize.y : -GC.halfWorldBoxSize.y, 0);
        node.SetActive(false);
        return node;
    }

    private static SpriteRenderer sprite(SpriteFrame? frame, int layer, int depth) =>
        new() { Frame = frame, SortingLayer = layer, Depth = depth };
}
