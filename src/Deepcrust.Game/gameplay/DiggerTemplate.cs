using Deepcrust.Engine;
using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The digger's object tree of the game scene: "Player1" with the body, the landing listener, the
/// parachute sensor, the model's parent and the effects around the digger, and its inner object
/// "diggerInside" with the controller, its line-test point and its five sensors. The digger's origin
/// is at its feet, 0.06 below its body box; sizes are in scene units (a cell is 1.12).
/// </summary>
public static class DiggerTemplate
{
    /// <summary>The body box: narrow enough for a one-cell shaft, low enough for a one-row tunnel.</summary>
    public static readonly Vector2 BODY_SIZE = new(0.72f, 0.8f);

    /// <summary>The body box's bottom stands this far above the digger's origin.</summary>
    public const float BODY_LIFT = 0.06f;

    /// <summary>The body's mass: the force factor 80 then lifts it against gravity and drives it briskly.</summary>
    public const float BODY_MASS = 5f;

    public const string PLAYER_TAG = "Player";

    /// <summary>Width of the sensor of the field below (the tracks stand on 0.72).</summary>
    public const float BELOW_SENSOR_WIDTH = 0.6f;

    public static Node build(EngineRuntime runtime, Node? parent, string name = "Player1")
    {
        var root = new Node(runtime, name, parent) { Tag = PLAYER_TAG, Layer = GameLayers.PLAYER };
        root.SetActive(false);
        root.AddComponent(new Body2D
        {
            Size = BODY_SIZE,
            Offset = new Vector2(0f, BODY_LIFT + BODY_SIZE.Y / 2f),
            Mass = BODY_MASS,
            IsKinematic = true,
            MaxSpeedDown = -DiggerMove.MAX_FALL_VELOCITY,
        });
        root.AddComponent<PlayerCheckCollision>();
        var player = root.AddComponent<Player>();

        var parachute = sensor(runtime, root, "parachuteChecker", new Vector2(0f, -1.0f), new Vector2(0.3f, 1.5f));
        parachute.AddComponent<ParachuteChecker>();

        var model = new Node(runtime, "model", root) { LocalPosition = new Vector3(0f, DiggerModel.MODEL_CENTRE_Y, 0f) };
        player.parentPlayerMode = model;

        var inside = new Node(runtime, "diggerInside", root);
        var move = inside.AddComponent<DiggerMove>();
        inside.AddComponent(new Trigger2D
        {
            Size = BODY_SIZE,
            Offset = new Vector2(0f, BODY_LIFT + BODY_SIZE.Y / 2f),
            Detects = TriggerTargets.Triggers | TriggerTargets.Bodies,
        });
        inside.AddComponent<PlayerActionChecker>();
        player.playerMove = move;

        var half = BODY_SIZE.X / 2f;
        var middle = BODY_LIFT + BODY_SIZE.Y / 2f;
        new Node(runtime, "rightChecking", inside) { LocalPosition = new Vector3(half + 0.1f, middle, 0f) };
        // Nearly as wide as the tracks: it senses every field the digger stands over, and picks one to dig.
        sensor(runtime, inside, "boxChooser", new Vector2(0f, -0.35f), new Vector2(BELOW_SENSOR_WIDTH, 0.08f)).AddComponent<PlayerBoxChooser>();
        sensor(runtime, inside, "boxChooserR", new Vector2(half + 0.08f, middle), new Vector2(0.08f, 0.3f)).AddComponent<PlayerBoxChooser>();
        var groundY = BODY_LIFT - 0.04f;
        var groundSize = new Vector2(0.1f, 0.06f);
        sensor(runtime, inside, "bottomL", new Vector2(-half + 0.08f, groundY), groundSize).AddComponent<PlayerIsFlyingOrDrivingScript>();
        sensor(runtime, inside, "bottom", new Vector2(0f, groundY), groundSize).AddComponent<PlayerIsFlyingOrDrivingScript>();
        sensor(runtime, inside, "bottomR", new Vector2(half - 0.08f, groundY), groundSize).AddComponent<PlayerIsFlyingOrDrivingScript>();

        player.globalAnimator = globalEffects(runtime, root, model, out var parachuteSprite);
        player.spriteParachute = parachuteSprite;
        player.diggingParticles = digParticles(runtime, root);
        return root;
    }

    /// <summary>A trigger that hears the field cells only.</summary>
    private static Node sensor(EngineRuntime runtime, Node parent, string name, Vector2 at, Vector2 size)
    {
        var node = new Node(runtime, name, parent) { LocalPosition = new Vector3(at, 0f), Layer = GameLayers.PLAYER };
        node.AddComponent(new Trigger2D
        {
            Size = size,
            Detects = TriggerTargets.Cells,
            LayerMask = PhysicsWorld.LayerBit(GameLayers.FIELD),
        });
        return node;
    }

    /// <summary>
    /// The effects around the digger: the teleport flash, the parachute, and the stone, ice and lava
    /// deaths, each a state of the global animator played by its trigger.
    /// </summary>
    private static Animator globalEffects(EngineRuntime runtime, Node root, Node model, out SpriteRenderer parachuteSprite)
    {
        var node = new Node(runtime, "globalAnim", root);
        var parachute = new Node(runtime, "parachute", node) { LocalPosition = new Vector3(0f, 1.3f, 0f) };
        parachuteSprite = parachute.AddComponent(new SpriteRenderer { SortingLayer = WorldSortingLayers.DIGGER, Depth = -1 });
        var animator = node.AddComponent<Animator>();
        animator.AddState(DiggerModel.GLOBAL_IDLE);
        animator.AddState(PlayerTriggerTypes.Teleport, a => model.TweenScale(new Vector3(0.2f, 1.4f, 1f), Vector3.One, 0.35f).SetEase(Ease.OutBack));
        animator.AddState(PlayerTriggerTypes.Parachute, a =>
        {
            parachute.SetActive(true);
            parachute.LocalScale = new Vector3(0.2f, 0.2f, 1f);
            parachute.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack);
            parachute.TweenValue(0f, 1f, 1.6f, _ => { }).OnComplete(() => parachute.SetActive(false));
        });
        animator.AddState(PlayerTriggerTypes.DeathStone, a => model.TweenScale(new Vector3(1.3f, 0.25f, 1f), 0.3f).SetEase(Ease.InQuad));
        animator.AddState(PlayerTriggerTypes.DeathWater, a => model.TweenColor(new Color(120, 190, 255), 0.6f));
        animator.AddState(PlayerTriggerTypes.DeathLawa, a => model.TweenColor(new Color(60, 20, 10), 0.4f));
        foreach (var state in new[] { PlayerTriggerTypes.Teleport, PlayerTriggerTypes.Parachute, PlayerTriggerTypes.DeathStone,
                     PlayerTriggerTypes.DeathWater, PlayerTriggerTypes.DeathLawa })
        {
            animator.AddAnyStateTransition(state).WhenTrigger(state);
            animator.AddTransition(state, DiggerModel.GLOBAL_IDLE).AfterFinish();
        }
        return animator;
    }

    /// <summary>One burst of dust per world, in that world's colours, flying out of the dug field.</summary>
    private static ParticleEmitter?[] digParticles(EngineRuntime runtime, Node root)
    {
        var colours = new[]
        {
            (new Color(210, 232, 246), new Color(150, 190, 220, 0)),
            (new Color(250, 236, 215), new Color(205, 180, 160, 0)),
            (new Color(150, 118, 78), new Color(92, 70, 46, 0)),
        };
        var sets = new ParticleEmitter?[colours.Length];
        var dust = FactoryWorldEarthSprite.factory()?.getGround(0);
        for (var world = 0; world < colours.Length; world++)
        {
            var node = new Node(runtime, "digParticles" + world, root) { LocalPosition = new Vector3(0f, 0.1f, 0f) };
            var emitter = node.AddComponent(new ParticleEmitter
            {
                PlayOnEnable = false,
                Looping = true,
                Duration = 0.5f,
                RatePerSecond = 22f,
                Lifetime = new FloatRange(0.35f, 0.6f),
                Speed = new FloatRange(1.2f, 2.4f),
                Size = new FloatRange(0.06f, 0.13f),
                SpreadDegrees = 70f,
                Gravity = new Vector2(0f, -6f),
                StartColor = colours[world].Item1,
                EndColor = colours[world].Item2,
                EndSizeFactor = 0.4f,
                SimulateInWorldSpace = true,
                MaxParticles = 40,
            });
            node.AddComponent(new ParticleRenderer { Frame = dust, SortingLayer = WorldSortingLayers.DIGGER_DUST });
            sets[world] = emitter;
        }
        return sets;
    }
}
