namespace Deepcrust.Engine.Physics;

/// <summary>
/// A box that blocks nothing and reports what overlaps it (by more than the world's contact tolerance):
/// enter in the step an overlap starts, stay in each later step, exit in the step it ends or when either
/// side is disabled. Events go to the <see cref="ITriggerListener"/> components on this node and, for a
/// body, on the body's node too. Bodies on this node, its ancestors or its descendants are not reported.
/// </summary>
public sealed class Trigger2D : PhysicsBox
{
    internal List<TriggerRecord> Overlaps = new();
    internal List<TriggerRecord> NextOverlaps = new();

    public TriggerTargets Detects { get; set; } = TriggerTargets.Bodies | TriggerTargets.Cells;

    /// <summary>Layers this trigger reports (bit per node layer; the grid's cells have the grid's layer).</summary>
    public int LayerMask { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>
    /// Goes off once, now, as a blast: every trigger that hears triggers and overlaps this box hears it
    /// enter (and so do the bodies it overlaps, when it detects bodies), whatever the frame and step
    /// lengths, and nothing follows (no stay, no exit, no enter in a later step). Meant for a trigger
    /// that is switched off; a switched-on one also reports in the steps as usual. Nothing happens
    /// while its node is inactive.
    /// </summary>
    public void Burst()
    {
        if (IsDestroyed || Node.IsDestroyed || !Node.ActiveInHierarchy) return;
        World.Burst(this);
    }

    protected override void OnEnable() => World.Add(this);
    protected override void OnDisable() => World.Remove(this);
}
