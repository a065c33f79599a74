using Deepcrust.Engine;
using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// Builds a world's base building: the finished and the unfinished look standing on the base's
/// floor (pivot at the bottom middle), the trigger over the base's 4 × 2 hollow, and the idle and
/// inside blinking of its lights.
/// </summary>
public static class BaseTemplate
{
    /// <summary>Cells of a base's hollow.</summary>
    public const int HOLLOW_COLUMNS = 4, HOLLOW_ROWS = 2;

    /// <summary>Seconds of one blink, idle and with the digger inside.</summary>
    public const float IDLE_BLINK_SECONDS = 1.6f, INSIDE_BLINK_SECONDS = 0.45f;

    /// <summary>How strongly the lights glow (their picture's opacity) at the low and the high of a blink.</summary>
    public static readonly (float low, float high) IDLE_LIGHT = (0.15f, 0.45f), INSIDE_LIGHT = (0.2f, 1f);

    public static Node build(EngineRuntime runtime, World world)
    {
        var art = FactoryWorldEarthSprite.factory();
        var root = new Node(runtime, "base_" + (int)world);
        var script = root.AddComponent<BaseScript>();
        var hollow = new Vector2(GC.worldBoxSize.x * HOLLOW_COLUMNS, GC.worldBoxSize.y * HOLLOW_ROWS);
        root.AddComponent(new Trigger2D
        {
            Size = hollow,
            Offset = new Vector2(0f, hollow.Y / 2f),
            Detects = TriggerTargets.Bodies,
        });

        var full = look(runtime, root, "fullBase", art?.baseBuilt);
        var unfinished = look(runtime, root, "destroyedBase", art?.baseSite);
        unfinished.Node.SetActive(false);
        script.fullBase = full.Node;
        script.destroyedBase = unfinished.Node;

        // The lights: the building keeps its colours and only its windows and lamps glow, softly while
        // the digger is away and blinking brightly while it is inside.
        var lights = new Node(runtime, "lights", full.Node).AddComponent(new SpriteRenderer
        {
            Frame = art?.baseLights,
            Pivot = new Vector2(0.5f, 0f),
            SortingLayer = WorldSortingLayers.BASE_BUILDING,
            Depth = 1,
            Alpha = IDLE_LIGHT.low,
        });
        var animator = root.AddComponent<Animator>();
        animator.AddState("Still", _ => lights.Alpha = 0f);
        animator.AddState(BaseScript.IDLE_ANIMATION, _ => blink(lights, IDLE_LIGHT, IDLE_BLINK_SECONDS));
        animator.AddState(BaseScript.INSIDE_ANIMATION, _ => blink(lights, INSIDE_LIGHT, INSIDE_BLINK_SECONDS));
        script.baseAnimations = animator;
        return root;
    }

    private static SpriteRenderer look(EngineRuntime runtime, Node parent, string name, SpriteFrame? picture)
    {
        var node = new Node(runtime, name, parent);
        return node.AddComponent(new SpriteRenderer
        {
            Frame = picture,
            Pivot = new Vector2(0.5f, 0f),
            SortingLayer = WorldSortingLayers.BASE_BUILDING,
        });
    }

    private static void blink(SpriteRenderer lights, (float low, float high) glow, float seconds)
    {
        lights.Alpha = glow.low;
        lights.Node.TweenValue(glow.low, glow.high, seconds, v => lights.Alpha = v)
            .SetLoops(-1, LoopType.Yoyo)
            .SetEase(Ease.InOutSine)
            .SetGameTime();
    }
}
