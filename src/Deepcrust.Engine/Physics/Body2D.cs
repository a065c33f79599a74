using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

/// <summary>
/// A moving box. A dynamic body is pushed by gravity, forces and impulses, capped per axis, and stopped
/// at the first solid cell or body in its way; the blocked component of its velocity becomes exactly 0.
/// A kinematic body moves only by its velocity or by setting its node's position, passes through
/// everything, and still blocks dynamic bodies. Bodies on a node and its ancestors or descendants never
/// meet each other. Contacts go to the <see cref="IContactListener"/> components on this node.
/// </summary>
public sealed class Body2D : PhysicsBox
{
    private float _mass = 1f;
    private float _maxSpeedX = float.PositiveInfinity;
    private float _maxSpeedUp = float.PositiveInfinity;
    private float _maxSpeedDown = float.PositiveInfinity;
    private float _drag;

    internal List<ContactRecord> Contacts = new();
    internal List<ContactRecord> NextContacts = new();
    internal ContactSides NextTouching;

    // What this body hit while moving in the current step, by side: the velocity relative to the other
    // at the moment of impact (before the blocked component was zeroed).
    internal readonly Vector2[] ImpactRelative = new Vector2[4];
    internal readonly Body2D?[] ImpactBody = new Body2D?[4];
    internal int ImpactSides;

    // Where the node and the box were when the current step began.
    internal Vector3 StartPosition;
    internal double StartX, StartY;

    /// <summary>Scene units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>The force added since the last step; it acts for one step and is then cleared.</summary>
    public Vector2 AccumulatedForce { get; private set; }

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive");
    }

    public float GravityScale { get; set; } = 1f;

    /// <summary>Linear damping per second: each step the velocity is divided by (1 + step x drag).</summary>
    public float LinearDrag { get => _drag; set => _drag = NonNegative(value); }

    /// <summary>Largest horizontal speed either way, applied each step after forces.</summary>
    public float MaxSpeedX { get => _maxSpeedX; set => _maxSpeedX = NonNegative(value); }

    public float MaxSpeedUp { get => _maxSpeedUp; set => _maxSpeedUp = NonNegative(value); }

    /// <summary>Largest downward speed (a positive number).</summary>
    public float MaxSpeedDown { get => _maxSpeedDown; set => _maxSpeedDown = NonNegative(value); }

    public bool IsKinematic { get; set; }

    /// <summary>Layers this body collides with (bit per <see cref="Scene.Node.Layer"/>; the grid has its own layer).</summary>
    public int CollisionMask { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>The sides touching a cell or a body after the last step.</summary>
    public ContactSides Touching { get; internal set; }

    /// <summary>Standing on a cell or a body after the last step.</summary>
    public bool Grounded => (Touching & ContactSides.Below) != 0;

    /// <summary>The node's world position in the plane; setting it moves the body there at once (a teleport).</summary>
    public Vector2 Position
    {
        get
        {
            var p = Node.WorldPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Node.WorldPosition = new Vector3(value, Node.WorldPosition.Z);
    }

    /// <summary>Adds a force (mass x scene units per second squared) for the next step. Ignored while kinematic.</summary>
    public void AddForce(Vector2 force)
    {
        if (!IsKinematic) AccumulatedForce += force;
    }

    /// <summary>Changes the velocity at once by impulse / mass. Ignored while kinematic.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (!IsKinematic) Velocity += impulse / _mass;
    }

    internal void BeginStep()
    {
        Box = ComputeBox(out StartPosition);
        StartX = Box.MinX;
        StartY = Box.MinY;
        ImpactSides = 0;
    }

    /// <summary>Writes the step's movement back to the node; a body that did not move leaves it untouched.</summary>
    internal void CommitPosition()
    {
        var dx = Box.MinX - StartX;
        var dy = Box.MinY - StartY;
        if (dx != 0 || dy != 0) Node.WorldPosition = StartPosition + new Vector3((float)dx, (float)dy, 0);
    }

    internal void ClearForce() => AccumulatedForce = Vector2.Zero;

    internal Vector2 Capped(Vector2 v)
    {
        if (v.X > _maxSpeedX) v.X = _maxSpeedX;
        else if (v.X < -_maxSpeedX) v.X = -_maxSpeedX;
        if (v.Y > _maxSpeedUp) v.Y = _maxSpeedUp;
        else if (v.Y < -_maxSpeedDown) v.Y = -_maxSpeedDown;
        return v;
    }

    internal void RecordImpact(int side, Vector2 velocity, Body2D? other)
    {
        if ((ImpactSides & (1 << side)) != 0) return;
        ImpactSides |= 1 << side;
        ImpactBody[side] = other;
        ImpactRelative[side] = (other?.Velocity ?? Vector2.Zero) - velocity;
    }

    protected override void OnEnable() => World.Add(this);
    protected override void OnDisable() => World.Remove(this);

    private static float NonNegative(float value) =>
        value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Must be zero or more");
}
