using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

/// <summary>
/// The 2D physics of one runtime: a static cell grid, moving boxes (<see cref="Body2D"/>) and sensing
/// boxes (<see cref="Trigger2D"/>). It runs in the runtime's fixed steps on game time, after every
/// component's FixedUpdate, so a paused game (time scale 0) takes no step at all. Each step, in order:
/// bodies move one after another in the order they were enabled (forces, gravity, drag, caps, then a
/// swept move per axis, x before y, in sub-steps of at most half a cell); contacts are found; triggers
/// are tested; then every event of the step is delivered. The same inputs give the same results.
/// </summary>
public sealed partial class PhysicsWorld
{
    public const int AllLayers = -1;

    private static readonly ConditionalWeakTable<EngineRuntime, PhysicsWorld> Worlds = new();

    private readonly List<Body2D> _bodies = new();
    private readonly List<Trigger2D> _triggers = new();
    private float _tolerance = 0.005f;
    private int _maxSubSteps = 16;

    private PhysicsWorld(EngineRuntime runtime)
    {
        Runtime = runtime;
        runtime.PhysicsStep += Step;
    }

    /// <summary>The world of a runtime, made and hooked into its fixed step on first use.</summary>
    public static PhysicsWorld For(EngineRuntime runtime) => Worlds.GetValue(runtime, r => new PhysicsWorld(r));

    public EngineRuntime Runtime { get; }

    /// <summary>Scene units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>The static geometry; null for none.</summary>
    public PhysicsGrid? Grid { get; set; }

    /// <summary>
    /// How close (scene units) two faces must be to touch. Positions deep in a tall grid carry float
    /// rounding of about a thousandth of a unit; within this distance a box rests, slides and is reported
    /// as touching rather than overlapping, which keeps resting bodies still and sliding bodies unsnagged.
    /// </summary>
    public float ContactTolerance
    {
        get => _tolerance;
        set => _tolerance = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Must be positive");
    }

    /// <summary>Most sub-steps a fast body's move is cut into (each sweep is exact; sub-steps only keep corners honest).</summary>
    public int MaxSubSteps
    {
        get => _maxSubSteps;
        set => _maxSubSteps = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "At least 1");
    }

    /// <summary>Physics steps taken so far.</summary>
    public long StepCount { get; private set; }

    public IReadOnlyList<Body2D> Bodies => _bodies;
    public IReadOnlyList<Trigger2D> Triggers => _triggers;

    /// <summary>The bit of a layer in a mask (layers 0 to 31; anything else is in no mask).</summary>
    public static int LayerBit(int layer) => layer is >= 0 and < 32 ? 1 << layer : 0;

    internal static bool InMask(int mask, int layer) => (mask & LayerBit(layer)) != 0;

    internal PhysicsGrid? ActiveGrid => Grid is { } g && (g.Node == null || !g.Node.IsDestroyed) ? g : null;

    internal void Add(Body2D body)
    {
        if (_bodies.Contains(body)) return;
        body.Contacts.Clear();
        body.Touching = ContactSides.None;
        _bodies.Add(body);
    }

    internal void Add(Trigger2D trigger)
    {
        if (_triggers.Contains(trigger)) return;
        trigger.Overlaps.Clear();
        _triggers.Add(trigger);
    }

    /// <summary>A body leaving the world ends its contacts and overlaps on both sides at once.</summary>
    internal void Remove(Body2D body)
    {
        if (!_bodies.Remove(body)) return;
        foreach (var rec in body.Contacts)
        {
            EnqueueContact(EventKind.ContactEnd, body, rec);
            if (rec.OtherBody is { } other) DropMirror(other, body, ContactRecord.Opposite(rec.Side));
        }
        body.Contacts.Clear();
        body.Touching = ContactSides.None;
        foreach (var t in _triggers) DropOverlaps(t, body, null);
        Flush();
    }

    internal void Remove(Trigger2D trigger)
    {
        if (!_triggers.Remove(trigger)) return;
        foreach (var rec in trigger.Overlaps) EnqueueTrigger(EventKind.TriggerExit, trigger, rec);
        trigger.Overlaps.Clear();
        foreach (var t in _triggers) DropOverlaps(t, null, trigger);
        Flush();
    }

    private void DropMirror(Body2D other, Body2D gone, int side)
    {
        var list = other.Contacts;
        for (var i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i].OtherBody, gone) || list[i].Side != side) continue;
            EnqueueContact(EventKind.ContactEnd, other, list[i]);
            list.RemoveAt(i);
            var still = false;
            foreach (var r in list) still |= r.Side == side;
            if (!still) other.Touching &= ~ContactRecord.Flag(side);
            return;
        }
    }

    private void DropOverlaps(Trigger2D t, Body2D? body, Trigger2D? trigger)
    {
        var list = t.Overlaps;
        for (var i = 0; i < list.Count; i++)
        {
            var rec = list[i];
            if (body != null ? !ReferenceEquals(rec.Body, body) : !ReferenceEquals(rec.Trigger, trigger)) continue;
            EnqueueTrigger(EventKind.TriggerExit, t, rec);
            list.RemoveAt(i--);
        }
    }

    /// <summary>One physics step of <paramref name="dt"/> game seconds (the runtime calls it).</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0)) return;
        StepCount++;
        var grid = ActiveGrid;
        double tolerance = _tolerance;
        foreach (var b in _bodies) b.BeginStep();
        foreach (var b in _bodies)
        {
            Advance(b, dt, grid, tolerance);
            b.CommitPosition();
        }
        ProbeContacts(grid, tolerance);
        DiffContacts();
        StepTriggers(grid, tolerance);
        Flush();
    }

    private void Advance(Body2D body, float dt, PhysicsGrid? grid, double tolerance)
    {
        var v = body.Velocity;
        if (body.IsKinematic)
        {
            body.ClearForce();
            if (v != Vector2.Zero) body.Box.Move((double)v.X * dt, (double)v.Y * dt);
            return;
        }

        v += (Gravity * body.GravityScale + body.AccumulatedForce / body.Mass) * dt;
        if (body.LinearDrag > 0) v *= 1f / (1f + dt * body.LinearDrag);
        v = body.Capped(v);
        body.ClearForce();

        var n = SubSteps(body, grid, (double)v.X * dt, (double)v.Y * dt);
        for (var i = 0; i < n; i++)
        {
            if (v.X != 0 && MoveAlong(body, alongX: true, (double)v.X * dt / n, grid, tolerance, v)) v.X = 0;
            if (v.Y != 0 && MoveAlong(body, alongX: false, (double)v.Y * dt / n, grid, tolerance, v)) v.Y = 0;
        }
        body.Velocity = v;
    }

    private int SubSteps(Body2D body, PhysicsGrid? grid, double dx, double dy)
    {
        var limit = grid != null ? grid.CellSize * 0.5 : double.PositiveInfinity;
        var w = body.Box.MaxX - body.Box.MinX;
        var h = body.Box.MaxY - body.Box.MinY;
        if (w > 0) limit = Math.Min(limit, w * 0.5);
        if (h > 0) limit = Math.Min(limit, h * 0.5);
        if (double.IsInfinity(limit)) return 1;
        var n = Math.Ceiling(Math.Max(Math.Abs(dx), Math.Abs(dy)) / limit);
        return n <= 1 ? 1 : (int)Math.Min(n, _maxSubSteps);
    }

    /// <summary>Moves the body by <paramref name="d"/> along one axis up to the first cell or body; true when stopped.</summary>
    private bool MoveAlong(Body2D body, bool alongX, double d, PhysicsGrid? grid, double tolerance, Vector2 velocity)
    {
        ref var box = ref body.Box;
        var forward = d > 0;
        var lead = alongX ? (forward ? box.MaxX : box.MinX) : (forward ? box.MaxY : box.MinY);
        var bandMin = alongX ? box.MinY : box.MinX;
        var bandMax = alongX ? box.MaxY : box.MaxX;

        var allowed = d;
        var blocked = false;
        Body2D? hit = null;
        if (grid != null && InMask(body.CollisionMask, grid.Layer)
            && GridSweep.Sweep(grid, alongX, lead, d, bandMin, bandMax, tolerance, out var gridAllowed, out _))
        {
            allowed = gridAllowed;
            blocked = true;
        }

        foreach (var other in _bodies)
        {
            if (ReferenceEquals(other, body)) continue;
            ref var ob = ref other.Box;
            var oMin = alongX ? ob.MinY : ob.MinX;
            var oMax = alongX ? ob.MaxY : ob.MaxX;
            if (!(bandMin < oMax - tolerance && bandMax > oMin + tolerance)) continue;
            double gap;
            if (forward)
            {
                gap = (alongX ? ob.MinX : ob.MinY) - lead;
                // Behind us or already overlapped: a body caught inside another may always leave.
                if (gap < -tolerance || (blocked ? gap >= allowed : gap > allowed)) continue;
                if (!CanCollide(body, other)) continue;
                allowed = Math.Max(0, gap);
            }
            else
            {
                gap = (alongX ? ob.MaxX : ob.MaxY) - lead;
                if (gap > tolerance || (blocked ? gap <= allowed : gap < allowed)) continue;
                if (!CanCollide(body, other)) continue;
                allowed = Math.Min(0, gap);
            }
            blocked = true;
            hit = other;
        }

        if (alongX) box.Move(allowed, 0);
        else box.Move(0, allowed);
        if (blocked) body.RecordImpact(alongX ? (forward ? 3 : 2) : (forward ? 1 : 0), velocity, hit);
        return blocked;
    }

    private static bool CanCollide(Body2D a, Body2D b) =>
        !(a.IsKinematic && b.IsKinematic)
        && InMask(a.CollisionMask, b.Node.Layer) && InMask(b.CollisionMask, a.Node.Layer)
        && !PhysicsBox.Related(a.Node, b.Node);
}
