using Deepcrust.Engine;
using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The "bosses_v2" content pack: the mammoth ("boss_obj") and the arena's falling block
/// ("fallingStone"), made from the pictures under Art/boss/. The mammoth's node stands at the middle
/// of its body, <see cref="BOSS_ORIGIN_HEIGHT"/> above its feet; its pictures face right and the node
/// is mirrored to face left.
/// </summary>
public static class BossContent
{
    public const string BODY = "boss/mamut_body", LEG = "boss/mamut_leg", STONE = "boss/stone";
    public static readonly string[] WORLD_ART = { BODY, LEG, STONE };

    /// <summary>The interface pictures of the boss's life bar.</summary>
    public const string LIFE_ICON = "icons/boss", LIFE_FRAME = "ui/progress_frame", LIFE_FILL = "ui/progress_fill_white";
    public static readonly string[] INTERFACE_ART = { LIFE_ICON, LIFE_FRAME, LIFE_FILL };

    /// <summary>Height of the mammoth's node above its feet, in scene units.</summary>
    public const float BOSS_ORIGIN_HEIGHT = 1f;

    /// <summary>The mammoth's body box (scene units) and its centre relative to the node.</summary>
    public static readonly Vector2 BOSS_SIZE = new(2.6f, 2.5f), BOSS_BOX_OFFSET = new(0f, 0.25f);

    /// <summary>The goring area in front of the head.</summary>
    public static readonly Vector2 ATTACK_SIZE = new(1.3f, 1.6f), ATTACK_OFFSET = new(1.75f, 0f);

    public static readonly Vector2 STONE_SIZE = new(0.9f, 0.9f);

    /// <summary>The mammoth is drawn just behind the digger.</summary>
    public const int BOSS_SORTING_LAYER = WorldSortingLayers.DIGGER - 5;

    private static readonly Lazy<SpriteAtlas?> InterfaceAtlas = new(() => load("bossInterface", INTERFACE_ART, GameArt.interfaceOptions));

    /// <summary>A picture of the mammoth or its stone, from the boss pack as this run installed it.</summary>
    public static SpriteFrame? worldFrame(string name)
    {
        try
        {
            return FrameworkContext.current.packAtlases.get("boss", WORLD_ART, GameArt.worldOptions).TryGet(name, out var f) ? f : null;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while drawing the boss pictures");
            return null;
        }
    }

    public static SpriteFrame? interfaceFrame(string name) => InterfaceAtlas.Value is { } a && a.TryGet(name, out var f) ? f : null;

    private static SpriteAtlas? load(string atlasName, string[] names, SvgRasterOptions options)
    {
        try
        {
            return GameArt.buildAtlas(atlasName, names, options);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while drawing the boss pictures");
            return null;
        }
    }

    /// <summary>The content pack.</summary>
    public static ContentPack build(string bundleName) => new ContentPack(bundleName)
        .Add(BossCageController.BOSS_ASSET, buildMamut)
        .Add(BossCageController.STONE_ASSET, buildStone);

    // ------------------------------------------------------------------ the mammoth

    public static Node buildMamut(EngineRuntime runtime)
    {
        var root = new Node(runtime, BossCageController.BOSS_ASSET) { Tag = "boss" };
        root.SetActive(false);
        var body = root.AddComponent(new Body2D
        {
            Size = BOSS_SIZE,
            Offset = BOSS_BOX_OFFSET,
            LinearDrag = 0.5f,
            MaxSpeedX = 8f,
        });
        new Node(runtime, "ground", root) { LocalPosition = new Vector3(0f, -BOSS_ORIGIN_HEIGHT - 0.15f, 0f) };

        var model = new Node(runtime, "mamut", root);
        var legs = new[]
        {
            leg(runtime, model, "legBackFar", -0.62f, 0, true),
            leg(runtime, model, "legFrontFar", 0.62f, 0, true),
            leg(runtime, model, "legBackNear", -0.92f, 3, false),
            leg(runtime, model, "legFrontNear", 0.32f, 3, false),
        };
        var bodyNode = new Node(runtime, "body", model) { LocalPosition = new Vector3(0f, 0.55f, 0f) };
        bodyNode.AddComponent(new SpriteRenderer { Frame = worldFrame(BODY), SortingLayer = BOSS_SORTING_LAYER, Depth = 2 });
        var animator = model.AddComponent<Animator>();
        model.AddComponent(new MamutPoses { animator = animator, body = bodyNode, legs = legs });

        var hit = new Node(runtime, "hit", root);
        hit.AddComponent(new Trigger2D { Size = BOSS_SIZE, Offset = BOSS_BOX_OFFSET, Detects = TriggerTargets.Triggers });
        hit.AddComponent(new BossHitScript());

        var attack = new Node(runtime, "attackPlace", root) { Tag = "boss_attack_place" };
        attack.AddComponent(new Trigger2D { Size = ATTACK_SIZE, Offset = ATTACK_OFFSET, Detects = TriggerTargets.None });
        attack.SetActive(false);

        var mamut = root.AddComponent(new MamutController
        {
            attackPlace1 = attack,
            mamutColider = body,
            rigidbody2d = body,
            animatorMain = animator,
            // Walking pushes gently up to a stroll; running pushes harder up to a charge.
            speed = new Vector2(10f, 12f),
            maxSpeed = new Vector2(2.5f, 6f),
        });
        hit.GetComponent<BossHitScript>()!.boss = mamut;
        return root;
    }

    private static Node leg(EngineRuntime runtime, Node model, string name, float x, int depth, bool far)
    {
        var node = new Node(runtime, name, model) { LocalPosition = new Vector3(x, -BOSS_ORIGIN_HEIGHT + 0.98f * 0.86f, 0f) };
        var renderer = node.AddComponent(new SpriteRenderer { Frame = worldFrame(LEG), SortingLayer = BOSS_SORTING_LAYER, Depth = depth });
        // The far legs are in the body's shade.
        if (far) renderer.Color = new Color(170, 160, 170);
        return node;
    }

    // ------------------------------------------------------------------ the falling block

    public static Node buildStone(EngineRuntime runtime)
    {
        var root = new Node(runtime, BossCageController.STONE_ASSET) { Tag = BossFallingStone.STONE_TAG };
        root.SetActive(false);
        var body = root.AddComponent(new Body2D
        {
            Size = STONE_SIZE,
            GravityScale = 1.3f,
            // It falls through the boss and stops only at cells and the digger.
            CollisionMask = PhysicsWorld.LayerBit(GameLayers.FIELD) | PhysicsWorld.LayerBit(GameLayers.PLAYER),
        });
        var sprite = new Node(runtime, "sprite", root).AddComponent(new SpriteRenderer
        {
            Frame = worldFrame(STONE),
            SortingLayer = WorldSortingLayers.FIELD_OBJECT,
        });
        var foot = new Node(runtime, "destroyer", root);
        foot.AddComponent(new Trigger2D { Size = new Vector2(0.7f, 0.2f), Offset = new Vector2(0f, -0.4f), Detects = TriggerTargets.Cells });
        var stone = root.AddComponent(new BossFallingStone { stoneRigid2d = body, stoneRenderer = sprite });
        foot.AddComponent(new BossFallingDestroyStone { stone = stone });
        return root;
    }
}
