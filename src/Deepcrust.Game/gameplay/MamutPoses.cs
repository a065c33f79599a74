using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// Poses the mammoth's parts from its animator's parameters, on game time: the legs swing with
/// "speed" (a stroll at 0.3, a charge at 1), "attack1" dips the head in a gore, "jump" rears the body
/// in a stamp, and "isDead" makes the mammoth collapse where it stands: its legs splay out flat, front
/// legs forward and back legs back, and its belly comes down onto the floor its feet stood on, upright
/// and whole above it.
/// </summary>
public sealed class MamutPoses : Component
{
    public const float GORE_SECONDS = 0.45f, STAMP_SECONDS = 0.4f, FALL_SECONDS = 0.6f;
    public const float GORE_DEGREES = -12f, STAMP_DEGREES = 14f;

    /// <summary>How far the legs of a dead mammoth splay from hanging down (front legs forward, back legs back).</summary>
    public const float DEAD_LEG_DEGREES = 88f;

    /// <summary>How far (scene units) a dead mammoth's body comes down: its belly and trunk then rest just above its feet's line.</summary>
    public const float DEAD_DROP = 0.5f;
    public const float LEG_SWING_DEGREES = 24f, STEPS_PER_SECOND_RUNNING = 3f;

    public Animator? animator;
    public Node? body;
    public Node[] legs = Array.Empty<Node>();

    private float _phase, _gore, _stamp, _fall;
    private Vector3 _bodyRest;
    private bool _rested;

    protected override void Update()
    {
        if (animator == null || body == null) return;
        if (!_rested)
        {
            _bodyRest = body.LocalPosition;
            _rested = true;
        }
        var dt = Runtime.Time.DeltaTime;
        if (animator.IsTriggerSet(BossController.ATTACK1))
        {
            animator.ResetTrigger(BossController.ATTACK1);
            _gore = GORE_SECONDS;
        }
        if (animator.IsTriggerSet(BossController.JUMP))
        {
            animator.ResetTrigger(BossController.JUMP);
            _stamp = STAMP_SECONDS;
        }
        var dead = animator.GetBool(BossController.IS_DEAD);
        _fall = dead ? Math.Min(FALL_SECONDS, _fall + dt) : 0f;
        _gore = Math.Max(0f, _gore - dt);
        _stamp = Math.Max(0f, _stamp - dt);

        var speed = dead ? 0f : animator.GetFloat(BossController.SPEED);
        _phase += dt * STEPS_PER_SECOND_RUNNING * MathHelper.TwoPi * speed;
        // Eased: the collapse starts slowly and lands firmly.
        var fallT = _fall / FALL_SECONDS;
        fallT *= fallT;
        for (var i = 0; i < legs.Length; i++)
        {
            // Diagonal pairs step together; the odd legs are the front ones.
            var front = i % 2 == 1;
            var swing = speed > 0f ? MathF.Sin(_phase + (front ? MathF.PI : 0f)) * LEG_SWING_DEGREES * Math.Min(1f, speed * 1.6f) : 0f;
            legs[i].Rotation = swing + fallT * (front ? DEAD_LEG_DEGREES : -DEAD_LEG_DEGREES);
        }

        var goreT = _gore > 0 ? MathF.Sin(_gore / GORE_SECONDS * MathF.PI) : 0f;
        var stampT = _stamp > 0 ? MathF.Sin(_stamp / STAMP_SECONDS * MathF.PI) : 0f;
        Node.Rotation = 0f;
        Node.LocalPosition = new Vector3(0f, -fallT * DEAD_DROP, 0f);
        body.Rotation = goreT * GORE_DEGREES + stampT * STAMP_DEGREES;
        body.LocalPosition = _bodyRest + new Vector3(goreT * 0.12f, stampT * 0.25f, 0f);
    }
}
