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
