/*
 * Answers line and box queries against the grid, the bodies and, on request, the triggers, without
 * moving anything or raising events. LineCast asks GridRay for the first solid cell and RayBox for
 * each box, and keeps the smallest fraction along the segment. OverlapBox and OverlapBoxAll share
 * Overlap, which collects in a fixed order: cells, bodies, triggers. Boxes are computed afresh
 * from their nodes, so results do not depend on when the last step ran.
 */
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch list reused by each OverlapBox call, which clears it before use.
    /// </summary>
    private readonly List<PhysicsHit> _firstHit = new(1);
    /// <summary>
    /// The first solid cell, body (and, when asked, trigger) on the segment from <paramref name="from"/> to
    /// <paramref name="to"/> whose layer is in <paramref name="layerMask"/>; boxes on <paramref name="ignore"/>
    /// or below it are skipped. A start inside something hits at once (fraction 0). Boxes are taken where
    /// their nodes are now. On a tie the cell wins, then bodies and triggers in the order they were enabled.
    /// </summary>
    public PhysicsHit? LineCast(Vector2 from, Vector2 to, int layerMask = AllLayers, bool includeTriggers = false, Node? ignore = null)
    {
        PhysicsHit? best = null;
        // Infinity lets the first hit through. The later tests use a strict less-than, so an equal
        // fraction never replaces an earlier hit.
        var bestT = double.PositiveInfinity;
        var delta = to - from;
        var length = delta.Length();

        var grid = ActiveGrid;
        if (grid != null && InMask(layerMask, grid.Layer) && GridRay(grid, from, to, out var t, out var normal, out var cell))
        {
            bestT = t;
            // The fraction scales both point and distance: from (0,0) to (10,0), t = 0.3 gives
            // point (3,0) and distance 3.
            best = new PhysicsHit(from + delta * (float)t, normal, (float)t, length * (float)t, grid.Node, grid.Tag, null, null, true, cell);
        }
        foreach (var b in _bodies)
        {
            if (!InMask(layerMask, b.Node.Layer) || Ignored(b, ignore)) continue;
            if (RayBox(b.ComputeBox(), from, to, out t, out normal) && t < bestT)
            {
                bestT = t;
                best = new PhysicsHit(from + delta * (float)t, normal, (float)t, length * (float)t, b.Node, b.Node.Tag, b, null, false, default);
            }
        }
        if (includeTriggers)
            foreach (var tr in _triggers)
            {
                if (!InMask(layerMask, tr.Node.Layer) || Ignored(tr, ignore)) continue;
                if (RayBox(tr.ComputeBox(), from, to, out t, out normal) && t < bestT)
                {
                    bestT = t;
                    best = new PhysicsHit(from + delta * (float)t, normal, (float)t, length * (float)t, tr.Node, tr.Node.Tag, null, tr, false, default);
                }
            }
        return best;
    }

    /// <summary>The first solid cell (in row order), body or trigger overlapping the box by more than the tolerance.</summary>
    public PhysicsHit? OverlapBox(Vector2 center, Vector2 size, int layerMask = AllLayers, bool includeTriggers = false, Node? ignore = null)
    {
        _firstHit.Clear();
        Overlap(center, size, _firstHit, layerMask, includeTriggers, ignore, firstOnly: true);
        return _firstHit.Count > 0 ? _firstHit[0] : null;
    }

    /// <summary>Every solid cell, body and (when asked) trigger overlapping the box, appended to <paramref name="results"/>; returns how many.</summary>
    public int OverlapBoxAll(Vector2 center, Vector2 size, List<PhysicsHit> results, int layerMask = AllLayers, bool includeTriggers = false, Node? ignore = null)
    {
        // The list is not cleared, so the caller's earlier entries stay and are left out of the
        // returned count.
        var before = results.Count;
        Overlap(center, size, results, layerMask, includeTriggers, ignore, firstOnly: false);
        return results.Count - before;
    }

    private void Overlap(Vector2 center, Vector2 size, List<PhysicsHit> into, int layerMask, bool includeTriggers, Node? ignore, bool firstOnly)
    {
        double tolerance = _tolerance;
        // Half extents use the absolute size, so a negative width or height describes the same box
        // as a positive one.
        var box = BoxD.FromCenter(center.X, center.Y, Math.Abs((double)size.X) * 0.5, Math.Abs((double)size.Y) * 0.5);
        var grid = ActiveGrid;
        if (grid != null && InMask(layerMask, grid.Layer))
        {
            var range = CellRange.Of(grid, box, tolerance);
            for (var i = 0; i < range.RowCount; i++)
            {
                var k = range.K(i);
                for (var c = range.CLo; c <= range.CHi; c++)
                {
                    if (!grid.IsSolidK(c, k)) continue;
                    var row = grid.RowOf(k);
                    // An overlap has no direction of travel, so normal, fraction and distance are
                    // zero and the point is the centre of what was found, not of the shared area.
                    into.Add(new PhysicsHit(grid.CellCenter(c, row), Vector2.Zero, 0, 0, grid.Node, grid.Tag, null, null, true, new Point(c, row)));
                    if (firstOnly) return;
                }
            }
        }
        foreach (var b in _bodies)
        {
            if (!InMask(layerMask, b.Node.Layer) || Ignored(b, ignore)) continue;
            var bb = b.ComputeBox();
            if (!box.Overlaps(bb, tolerance)) continue;
            into.Add(new PhysicsHit(bb.Center, Vector2.Zero, 0, 0, b.Node, b.Node.Tag, b, null, false, default));
            if (firstOnly) return;
        }
        if (!includeTriggers) return;
        foreach (var tr in _triggers)
        {
            if (!InMask(layerMask, tr.Node.Layer) || Ignored(tr, ignore)) continue;
            var tb = tr.ComputeBox();
            if (!box.Overlaps(tb, tolerance)) continue;
            into.Add(new PhysicsHit(tb.Center, Vector2.Zero, 0, 0, tr.Node, tr.Node.Tag, null, tr, false, default));
            if (firstOnly) return;
        }
    }

    /// <summary>
    /// Climbs from the box's node through its parents, so naming a root skips the boxes of its
    /// whole subtree. A null ignore skips nothing.
    /// </summary>
    private static bool Ignored(PhysicsBox box, Node? ignore)
    {
        if (ignore == null) return false;
        for (var n = box.Node; n != null; n = n.Parent)
            if (n == ignore) return true;
        return false;
    }

    /// <summary>Walks the cells the segment crosses in order (a grid traversal); true at the first solid one.</summary>
    private static bool GridRay(PhysicsGrid grid, Vector2 from, Vector2 to, out double t, out Vector2 normal, out Point cell)
    {
        double s = grid.CellSize, ox = grid.Origin.X, oy = grid.Origin.Y;
        double fx = from.X, fy = from.Y, dx = (double)to.X - fx, dy = (double)to.Y - fy;
        var c = PhysicsMath.FloorToInt((fx - ox) / s);
        var k = PhysicsMath.FloorToInt((fy - oy) / s);
        t = 0;
        if (grid.IsSolidK(c, k))
        {
            // No face has been crossed yet, so the normal simply points back along the segment.
            normal = Backwards(dx, dy);
            cell = new Point(c, grid.RowOf(k));
            return true;
        }

        var stepC = Math.Sign(dx);
        var stepK = Math.Sign(dy);
        // Fractions of the segment: tDelta is the cost of crossing one cell, tMax the next cell
        // edge on that axis. With cell size 1, origin 0, fx = 0.5 and dx = 4, tDeltaX is 0.25 and
        // tMaxX starts at 0.125, then 0.375, 0.625, 0.875. An axis without movement gets infinity,
        // so it can never yield a crossing within the segment.
        var tDeltaX = dx != 0 ? s / Math.Abs(dx) : double.PositiveInfinity;
        var tDeltaY = dy != 0 ? s / Math.Abs(dy) : double.PositiveInfinity;
        var tMaxX = dx > 0 ? (ox + (c + 1) * s - fx) / dx : dx < 0 ? (ox + c * s - fx) / dx : double.PositiveInfinity;
        var tMaxY = dy > 0 ? (oy + (k + 1) * s - fy) / dy : dy < 0 ? (oy + k * s - fy) / dy : double.PositiveInfinity;
        var endC = PhysicsMath.FloorToInt((to.X - ox) / s);
        var endK = PhysicsMath.FloorToInt((to.Y - oy) / s);
        // Upper bound on edge crossings, with two spare for rounding at the ends: from cell (0,0)
        // to (3,2) it is 3 + 2 + 2 = 7. Long arithmetic keeps far-apart cells from overflowing.
        var steps = (long)Math.Abs((long)endC - c) + Math.Abs((long)endK - k) + 2;
        for (long i = 0; i < steps; i++)
        {
            // Crosses whichever edge comes first. On an exact corner x goes first, so the
            // neighbour in x is tested before the diagonal cell.
            if (tMaxX <= tMaxY)
            {
                t = tMaxX;
                // The next edge lies past the segment's end; an edge met exactly at 1 still
                // counts.
                if (t > 1) break;
                c += stepC;
                tMaxX += tDeltaX;
                // The normal faces back out of the entered cell: moving right gives (-1, 0).
                normal = new Vector2(-stepC, 0);
            }
            else
            {
                t = tMaxY;
                if (t > 1) break;
                k += stepK;
                tMaxY += tDeltaY;
                normal = new Vector2(0, -stepK);
            }
            if (grid.IsSolidK(c, k))
            {
                cell = new Point(c, grid.RowOf(k));
                return true;
            }
        }
        normal = default;
        cell = default;
        return false;
    }

    /// <summary>Where the segment enters the box (slab test); a start inside hits at 0.</summary>
    private static bool RayBox(in BoxD box, Vector2 from, Vector2 to, out double t, out Vector2 normal)
    {
        double fx = from.X, fy = from.Y, dx = (double)to.X - fx, dy = (double)to.Y - fy;
        t = 0;
        normal = default;
        // Edges are included, so a start exactly on a face hits at 0 even when the segment leads
        // away.
        if (fx >= box.MinX && fx <= box.MaxX && fy >= box.MinY && fy <= box.MaxY)
        {
            normal = Backwards(dx, dy);
            return true;
        }
        // The fractions still inside both slabs; each Slab call narrows this range. For a box with
        // x 2 to 3 and y 0 to 1, a segment from (0, 0.5) to (4, 0.5) narrows to 0.5 to 0.75 and
        // enters at 0.5.
        double tMin = 0, tMax = 1;
        if (!Slab(fx, dx, box.MinX, box.MaxX, ref tMin, ref tMax, out var enteredX)) return false;
        // Runs after x, so enteredY means the y face was crossed strictly later; a tie keeps the x
        // normal.
        if (!Slab(fy, dy, box.MinY, box.MaxY, ref tMin, ref tMax, out var enteredY)) return false;
        // The face crossed last is the one the segment enters through.
        if (enteredY) normal = new Vector2(0, dy > 0 ? -1 : 1);
        else if (enteredX) normal = new Vector2(dx > 0 ? -1 : 1, 0);
        t = tMin;
        return true;
    }

    private static bool Slab(double f, double d, double min, double max, ref double tMin, ref double tMax, out bool entered)
    {
        entered = false;
        // Parallel to the slab, so dividing by d is impossible: the segment is within it
        // throughout or not at all.
        if (d == 0) return f >= min && f <= max;
        var t1 = (min - f) / d;
        var t2 = (max - f) / d;
        // Moving in the negative direction meets max first; swapping keeps t1 as entry and t2 as
        // exit.
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tMin)
        {
            tMin = t1;
            entered = true;
        }
        if (t2 < tMax) tMax = t2;
        // An empty range is a miss; a range of one point, such as a grazed corner, is a hit.
        return tMin <= tMax;
    }

    /// <summary>
    /// Unit vector against the travel, so (3, 4) gives (-0.6, -0.8). A segment of zero length gives
    /// zero rather than a division by zero.
    /// </summary>
    private static Vector2 Backwards(double dx, double dy)
    {
        var len = Math.Sqrt(dx * dx + dy * dy);
        return len > 0 ? new Vector2((float)(-dx / len), (float)(-dy / len)) : Vector2.Zero;
    }
}
