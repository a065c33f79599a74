using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Overlaps of every trigger, after the bodies moved, compared with those of the step before.</summary>
    private void StepTriggers(PhysicsGrid? grid, double tolerance)
    {
        if (_triggers.Count == 0) return;
        foreach (var t in _triggers) t.Box = t.ComputeBox();
        foreach (var t in _triggers)
        {
            var next = t.NextOverlaps;
            next.Clear();
            var detects = t.Detects;
            if ((detects & TriggerTargets.Cells) != 0 && grid != null && InMask(t.LayerMask, grid.Layer))
                CollectCells(t, grid, tolerance, next);
            if ((detects & TriggerTargets.Bodies) != 0)
                foreach (var b in _bodies)
                    if (InMask(t.LayerMask, b.Node.Layer) && t.Box.Overlaps(b.Box, tolerance) && !PhysicsBox.Related(t.Node, b.Node))
                        next.Add(new TriggerRecord { Body = b, OtherNode = b.Node, OtherTag = b.Node.Tag });
            if ((detects & TriggerTargets.Triggers) != 0)
                foreach (var o in _triggers)
                    if (!ReferenceEquals(o, t) && InMask(t.LayerMask, o.Node.Layer) && t.Box.Overlaps(o.Box, tolerance) && !PhysicsBox.Related(t.Node, o.Node))
                        next.Add(new TriggerRecord { Trigger = o, OtherNode = o.Node, OtherTag = o.Node.Tag });

            foreach (var old in t.Overlaps)
                if (!Contains(next, old)) EnqueueTrigger(EventKind.TriggerExit, t, old);
            foreach (var rec in next)
                EnqueueTrigger(Contains(t.Overlaps, rec) ? EventKind.TriggerStay : EventKind.TriggerEnter, t, rec);
            (t.Overlaps, t.NextOverlaps) = (next, t.Overlaps);
        }
    }

    /// <summary>
    /// Reports <paramref name="blast"/> once, now, as entering every enabled trigger that hears triggers
    /// and overlaps it, and (when it detects bodies) every body it overlaps, both sides of that; then
    /// delivers those events. No overlap is kept, so no stay or exit follows and a later step does not
    /// report it again. Boxes are taken from the nodes as they stand, whatever step last ran.
    /// </summary>
    internal void Burst(Trigger2D blast)
    {
        var box = blast.ComputeBox();
        var tolerance = (double)_tolerance;
        // Listeners may switch triggers and bodies on or off as they hear it: the reach is noted first.
        var reached = new List<(Trigger2D? trigger, Body2D? body)>();
        foreach (var o in _triggers)
            if (!ReferenceEquals(o, blast) && (o.Detects & TriggerTargets.Triggers) != 0 && InMask(o.LayerMask, blast.Node.Layer)
                && o.ComputeBox().Overlaps(box, tolerance) && !PhysicsBox.Related(o.Node, blast.Node))
                reached.Add((o, null));
        if ((blast.Detects & TriggerTargets.Bodies) != 0)
            foreach (var b in _bodies)
                if (InMask(blast.LayerMask, b.Node.Layer) && b.ComputeBox().Overlaps(box, tolerance) && !PhysicsBox.Related(blast.Node, b.Node))
                    reached.Add((null, b));
        foreach (var (trigger, body) in reached)
        {
            if (trigger != null)
                EnqueueTrigger(EventKind.TriggerEnter, trigger, new TriggerRecord { Trigger = blast, OtherNode = blast.Node, OtherTag = blast.Node.Tag });
            else
                EnqueueTrigger(EventKind.TriggerEnter, blast, new TriggerRecord { Body = body, OtherNode = body!.Node, OtherTag = body.Node.Tag });
        }
        Flush();
    }

    private static void CollectCells(Trigger2D t, PhysicsGrid grid, double tolerance, List<TriggerRecord> into)
    {
        var range = CellRange.Of(grid, t.Box, tolerance);
        for (var i = 0; i < range.RowCount; i++)
        {
            var k = range.K(i);
            for (var c = range.CLo; c <= range.CHi; c++)
                if (grid.IsSolidK(c, k))
                    into.Add(new TriggerRecord { IsCell = true, Cell = new Point(c, grid.RowOf(k)), OtherNode = grid.Node, OtherTag = grid.Tag });
        }
    }

    private static bool Contains(List<TriggerRecord> list, in TriggerRecord rec)
    {
        foreach (var r in list)
            if (r.SameAs(rec)) return true;
        return false;
    }

    /// <summary>The trigger's side hears of everything it overlaps; a body's side hears of the trigger.</summary>
    private void EnqueueTrigger(EventKind kind, Trigger2D t, in TriggerRecord rec)
    {
        _events.Add(new PendingEvent
        {
            Kind = kind,
            Target = t.Node,
            Trigger = new TriggerContact(t, rec.Body, rec.Trigger, rec.IsCell, rec.Cell, rec.OtherNode, rec.OtherTag),
        });
        if (rec.Body != null)
            _events.Add(new PendingEvent
            {
                Kind = kind,
                Target = rec.Body.Node,
                Trigger = new TriggerContact(t, rec.Body, null, false, default, t.Node, t.Node.Tag),
            });
    }
}
