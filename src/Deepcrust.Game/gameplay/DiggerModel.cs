using Deepcrust.Engine;
using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The model of a digger, made from its pictures (Data/Sprites/diggers.json): four stacked parts
/// (thrust behind, wheels, body, drill in front) played by an animator whose skins are the body's
/// upgrade looks. Its states: wheels idle or turning, the thrust while the digger flies up, the drill
/// idle, turning to the side or turning down, a blink when it appears, and the hit, landing and death
/// jolts. Parameters and triggers are those <see cref="DiggerAnimations"/> sets.
/// </summary>
public static class DiggerModel
{
    /// <summary>The digger whose model is always present.</summary>
    public const int BUILT_IN_DIGGER = 4;

    /// <summary>The digger's model stands with the middle of its vehicle this high above the digger's origin (its feet).</summary>
    public const float MODEL_CENTRE_Y = 0.515f;

    /// <summary>Model scale of the digger the pictures are drawn for (the others are scaled to it).</summary>
    public const float REFERENCE_SIZE = 0.2f;

    // Animator parameters and triggers.
    public const string SPEED_X = "speedX", SPEED_Y = "speedY", VEL_X = "velX", VEL_Y = "velY";
    public const string IS_DIGGING = "isDigging", IS_FLYING = "isFlying", IS_DEAD = "isDead";
    public const string DIG_DOWN = "digDown", DIG_HORIZONTAL = "digHorizontal";
    public const string HIT = "hit", HIT_GROUND = "hitGround", DEATH = "death";

    // States by layer: 0 wheels, 1 blinking, 2 thrust, 3 drill, 4 jolts.
    public const string WHEELS_IDLE = "Idle", WHEELS_DRIVE = "Drive";
    public const string BLINKING = "Blinking", NOT_BLINKING = "Shown";
    public const string THRUST_OFF = "ThrustOff", THRUST_ON = "ThrustOn";
    public const string DRILL_IDLE = "DrillIdle", DRILL_SIDE = "DrillSide", DRILL_DOWN = "DrillDown";
    public const string JOLT_NONE = "Still", JOLT_HIT = "Hit", JOLT_HIT_GROUND = "HitGround", JOLT_DEATH = "Death";
    public const int BLINKING_LAYER = 1;

    /// <summary>The global animator's resting state (the effects around the digger).</summary>
    public const string GLOBAL_IDLE = "Idle";

    /// <summary>A frame name no atlas holds: the slot shows nothing.</summary>
    private const string NOTHING = "";

    /// <summary>The model's scale for a digger id, relative to the digger the pictures are drawn for.</summary>
    public static (float x, float y) relativeSize(int diggerID)
    {
        var sizes = GameData.DiggerSizeList;
        if (diggerID < 0 || diggerID >= sizes.Count) return (1f, 1f);
        var (x, y) = sizes[diggerID];
        return (x / REFERENCE_SIZE, y / REFERENCE_SIZE);
    }

    /// <summary>The model of a digger, or none when the table has no pictures for it.</summary>
    public static Node? build(EngineRuntime runtime, int diggerID)
    {
        var parts = DiggerSprites.partsOf(diggerID);
        if (parts == null || parts.body.All(b => b == null)) return null;
        var atlas = DiggerSprites.atlasOf(diggerID);

        var root = new Node(runtime, "digger");
        root.SetActive(false);
        var thrust = part(runtime, root, DiggerSprites.SLOT_THRUST, 0);
        var wheels = part(runtime, root, DiggerSprites.SLOT_WHEELS, 1);
        var body = part(runtime, root, DiggerSprites.SLOT_BODY, 2);
        var drill = part(runtime, root, DiggerSprites.SLOT_DRILL, 3);

        var animator = root.AddComponent<Animator>();
        foreach (var (name, skin) in DiggerSprites.skinsOf(diggerID)) animator.AddSkin(name, skin);
        addStates(animator, parts, root);

        var renderers = new Dictionary<string, SpriteRenderer>(StringComparer.Ordinal)
        {
            [DiggerSprites.SLOT_THRUST] = thrust,
            [DiggerSprites.SLOT_WHEELS] = wheels,
            [DiggerSprites.SLOT_BODY] = body,
            [DiggerSprites.SLOT_DRILL] = drill,
        };
        animator.SpriteChanged += (slot, sprite) =>
        {
            if (renderers.TryGetValue(slot, out var renderer)) renderer.Frame = frame(atlas, sprite);
        };
        var animations = root.AddComponent<DiggerAnimations>();
        animations.bodyRenderer = body;
        animations.atlas = atlas;
        return root;
    }

    private static SpriteRenderer part(EngineRuntime runtime, Node root, string slot, int depth) =>
        new Node(runtime, slot, root).AddComponent(new SpriteRenderer { SortingLayer = WorldSortingLayers.DIGGER, Depth = depth });

    private static SpriteFrame? frame(SpriteAtlas atlas, string? name) =>
        !string.IsNullOrEmpty(name) && atlas.TryGet(name, out var f) ? f : null;

    private static string[] names(string?[] list, string fallback)
    {
        var present = list.OfType<string>().ToArray();
        return present.Length > 0 ? present : new[] { fallback };
    }

    private static void addStates(Animator animator, DiggerSprites.Parts parts, Node model)
    {
        var wheels = names(parts.wheels, NOTHING);
        var thrust = names(parts.thrust, NOTHING);
        var side = names(parts.drillSide, NOTHING);
        var down = names(parts.drillDown, NOTHING);

        // Wheels: still, or turning while the digger drives.
        animator.AddState(WHEELS_IDLE, new FrameClip(new[] { wheels[0] }, 1f, slot: DiggerSprites.SLOT_WHEELS));
        animator.AddState(WHEELS_DRIVE, new FrameClip(wheels, 14f, slot: DiggerSprites.SLOT_WHEELS));
        animator.AddAnyStateTransition(WHEELS_DRIVE).WhenGreater(VEL_X, 0.05f).WhenBool(IS_FLYING, false).WhenBool(IS_DIGGING, false).AllowSelf(false);
        animator.AddAnyStateTransition(WHEELS_IDLE).WhenLess(VEL_X, 0.05f).AllowSelf(false);
        animator.AddAnyStateTransition(WHEELS_IDLE).WhenBool(IS_FLYING).AllowSelf(false);
        animator.AddAnyStateTransition(WHEELS_IDLE).WhenBool(IS_DIGGING).AllowSelf(false);

        // A digger that appears blinks a few times.
        animator.AddState(NOT_BLINKING, BLINKING_LAYER);
        animator.AddState(BLINKING, a => blink(a.Node), BLINKING_LAYER);
        animator.AddTransition(BLINKING, NOT_BLINKING).AfterFinish();

        // The thrust burns while the digger flies up.
        animator.AddState(THRUST_OFF, new FrameClip(new[] { NOTHING }, 1f, slot: DiggerSprites.SLOT_THRUST), 2);
        animator.AddState(THRUST_ON, new FrameClip(thrust, 12f, slot: DiggerSprites.SLOT_THRUST), 2);
        animator.AddAnyStateTransition(THRUST_ON).WhenBool(IS_FLYING).WhenGreater(SPEED_Y, 0.05f).AllowSelf(false);
        animator.AddAnyStateTransition(THRUST_OFF).WhenLess(SPEED_Y, 0.05f).AllowSelf(false);
        animator.AddAnyStateTransition(THRUST_OFF).WhenBool(IS_FLYING, false).AllowSelf(false);
        animator.AddAnyStateTransition(THRUST_OFF).WhenBool(IS_DEAD).AllowSelf(false);

        // The drill: at rest, or turning into a field below or beside the digger.
        animator.AddState(DRILL_IDLE, new FrameClip(new[] { side[0] }, 1f, slot: DiggerSprites.SLOT_DRILL), 3);
        animator.AddState(DRILL_SIDE, new FrameClip(side, 16f, slot: DiggerSprites.SLOT_DRILL), 3);
        animator.AddState(DRILL_DOWN, new FrameClip(down, 16f, slot: DiggerSprites.SLOT_DRILL), 3);
        animator.AddAnyStateTransition(DRILL_DOWN).WhenTrigger(DIG_DOWN);
        animator.AddAnyStateTransition(DRILL_SIDE).WhenTrigger(DIG_HORIZONTAL);
        animator.AddAnyStateTransition(DRILL_IDLE).WhenBool(IS_DIGGING, false).AllowSelf(false);

        // Jolts of the whole model: a hit, a hard landing, the death.
        animator.AddState(JOLT_NONE, 4);
        animator.AddState(JOLT_HIT, a => a.Node.ShakePosition(new Vector3(0.08f, 0.05f, 0f), 0.25f), 4);
        animator.AddState(JOLT_HIT_GROUND, a => a.Node.PunchScale(new Vector3(0.12f, -0.16f, 0f), 0.3f), 4);
        animator.AddState(JOLT_DEATH, a => a.Node.ShakePosition(new Vector3(0.15f, 0.1f, 0f), 0.6f), 4);
        animator.AddAnyStateTransition(JOLT_HIT).WhenTrigger(HIT);
        animator.AddAnyStateTransition(JOLT_HIT_GROUND).WhenTrigger(HIT_GROUND);
        animator.AddAnyStateTransition(JOLT_DEATH).WhenTrigger(DEATH);
        animator.AddTransition(JOLT_HIT, JOLT_NONE).AfterFinish();
        animator.AddTransition(JOLT_HIT_GROUND, JOLT_NONE).AfterFinish();
    }

    /// <summary>Three quick fades of the model's pictures.</summary>
    private static void blink(Node model)
    {
        model.TweenValue(0f, 3f, 0.6f, t =>
        {
            var alpha = 0.45f + 0.55f * MathF.Abs(MathF.Cos(t * MathF.PI));
            foreach (var r in model.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.Alpha = alpha;
        }).SetEase(Ease.Linear).OnComplete(() =>
        {
            foreach (var r in model.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.Alpha = 1f;
        });
    }
}
