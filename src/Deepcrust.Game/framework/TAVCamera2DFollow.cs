using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The game camera follows its target (the digger) with a horizontal look-ahead and never rises above
/// <see cref="maxY"/>. The smoothing has no lag, so each step puts the camera on its aim point; the
/// step runs in the frame update and again in the late update, so the second run sees any movement
/// made in between. The look-ahead returns at most once a frame, at its speed in scene units per
/// second of game time.
/// </summary>
public class TAVCamera2DFollow : Component
{
    public WorldCamera? mainCam;
    public Node? target;
    public float lookAheadFactor = 3f;
    public float lookAheadReturnSpeed = 0.5f;
    /// <summary>Sideways move in one update, at the 30 updates a second the camera was tuned for, above which it looks ahead.</summary>
    public float lookAheadMoveThreshold = 0.1f;
    /// <summary>The update rate <see cref="lookAheadMoveThreshold"/> is given for; at other frame rates it scales with the frame time.</summary>
    public const float TUNED_UPDATES_PER_SECOND = 30f;
    public Vector3 offset = new(0f, 0.5f, 0f);
    /// <summary>The highest the camera rises (scene y): a digger flying higher leaves the view, the ground stays in it.</summary>
    public const float MAX_Y = 2f;

    public float maxY = MAX_Y;

    public float m_OffsetZ;
    public Vector3 m_LastTargetPosition;
    public Vector3 m_CurrentVelocity;
    public Vector3 m_LookAheadPos;

    private long lastReturnFrame = -1;

    protected override void Awake()
    {
        mainCam = Node.GetComponent<WorldCamera>();
        setStartCamPos();
    }

    protected override void Start() => setStartCamPos();

    protected override void Update() => updateCamera();

    protected override void LateUpdate() => updateCamera();

    /// <summary>Remembers the target's position and depth offset, and detaches the camera so it moves in world space.</summary>
    public void setStartCamPos()
    {
        if (target == null) return;
        m_LastTargetPosition = target.WorldPosition;
        m_OffsetZ = Node.WorldPosition.Z - target.WorldPosition.Z;
        if (Node.Parent != null) Node.SetParent(null, keepWorldPosition: true);
    }

    /// <summary>One follow step; nothing without a target.</summary>
    public void updateCamera()
    {
        if (target == null || target.IsDestroyed) return;
        var targetPosition = target.WorldPosition;
        var dx = targetPosition.X - m_LastTargetPosition.X;
        if (Math.Abs(dx) > moveThresholdThisFrame())
        {
            m_LookAheadPos = new Vector3(lookAheadFactor * (dx >= 0 ? 1f : -1f), 0f, 0f);
        }
        else if (Runtime.Time.FrameCount != lastReturnFrame)
        {
            // The step runs twice a frame; the look-ahead returns once a frame, so its speed is per second of game time.
            lastReturnFrame = Runtime.Time.FrameCount;
            m_LookAheadPos = moveTowards(m_LookAheadPos, Vector3.Zero, Runtime.Time.DeltaTime * lookAheadReturnSpeed);
        }
        var aim = targetPosition + m_LookAheadPos + new Vector3(0f, 0f, m_OffsetZ) + offset;
        // A critically damped smoothing with a smoothing time of 0 lands on the aim point in the same step.
        m_CurrentVelocity = Vector3.Zero;
        aim.Y = Math.Min(aim.Y, maxY);
        Node.LocalPosition = aim;
        m_LastTargetPosition = targetPosition;
    }

    /// <summary>
    /// The threshold for this frame's move: the same speed sets the look-ahead at any frame rate. Before the
    /// first frame (no frame time yet) the threshold is taken as it is given.
    /// </summary>
    private float moveThresholdThisFrame()
    {
        var frameTime = Runtime.Time.DeltaTime;
        return frameTime > 0f ? lookAheadMoveThreshold * frameTime * TUNED_UPDATES_PER_SECOND : lookAheadMoveThreshold;
    }

    /// <summary>Jumps the camera onto the target (all three coordinates); the next step restores the depth.</summary>
    public void showPlayerPosRightNow()
    {
        if (target == null) return;
        Node.LocalPosition = target.WorldPosition;
        m_LastTargetPosition = target.WorldPosition;
    }

    private static Vector3 moveTowards(Vector3 current, Vector3 goal, float maxDistance)
    {
        var delta = goal - current;
        var distance = delta.Length();
        if (distance <= maxDistance || distance < 1e-9f) return goal;
        return current + delta / distance * maxDistance;
    }
}
