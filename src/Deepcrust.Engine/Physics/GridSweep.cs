using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

/// <summary>
/// Cell scans over a <see cref="PhysicsGrid"/> along one axis ("primary") across a band of cells on the
/// other. A box that lies within the tolerance of a cell edge counts as touching it, not overlapping it:
/// the band never includes a row the box merely rests on, which is what keeps sliding free of seams.
/// Regions beyond the grid are uniform along their own axis, so one representative cell stands for each.
/// </summary>
internal static class GridSweep
{
    /// <summary>The cells across [min, max] that the box overlaps by more than the tolerance.</summary>
    public static void Band(double origin, double size, double min, double max, double tolerance, out int lo, out int hi)
    {
        lo = PhysicsMath.FloorToInt((min + tolerance - origin) / size);
        hi = PhysicsMath.CeilToInt((max - tolerance - origin) / size) - 1;
        if (hi < lo) hi = lo;
    }

    /// <summary>
    /// Moves the box edge <paramref name="lead"/> by <paramref name="d"/> along the primary axis; true when
    /// a solid cell stops it, with the allowed move (never backwards) and that cell as (column, k).
    /// Cells the box already overlaps are ignored, so a box caught inside solid cells can always get out.
    /// </summary>
    public static bool Sweep(PhysicsGrid g, bool alongX, double lead, double d, double bandMin, double bandMax,
        double tolerance, out double allowed, out Point cell)
    {
        double s = g.CellSize;
        double po = alongX ? g.Origin.X : g.Origin.Y;
        double bo = alongX ? g.Origin.Y : g.Origin.X;
        int pMin = alongX ? 0 : g.KMin, pMax = alongX ? g.Columns : g.KMax;
        Band(bo, s, bandMin, bandMax, tolerance, out var lo, out var hi);
        cell = default;
        if (d > 0)
        {
            var first = PhysicsMath.FloorToInt((lead - tolerance - po) / s) + 1;
            var last = PhysicsMath.CeilToInt((lead + d - po) / s) - 1;
            for (var p = first; p <= last; p++)
            {
                var b = FirstSolid(g, alongX, p, lo, hi);
                if (b != NotFound)
                {
                    allowed = Math.Max(0, po + p * s - lead);
                    cell = alongX ? new Point(p, b) : new Point(b, p);
                    return true;
                }
                if (p >= pMax) break;
                if (p < pMin - 1) p = pMin - 1;
            }
        }
        else if (d < 0)
        {
            var first = PhysicsMath.FloorToInt((lead + tolerance - po) / s) - 1;
            var last = PhysicsMath.FloorToInt((lead + d - po) / s);
            for (var p = first; p >= last; p--)
            {
                var b = FirstSolid(g, alongX, p, lo, hi);
                if (b != NotFound)
                {
                    allowed = Math.Min(0, po + (p + 1) * s - lead);
                    cell = alongX ? new Point(p, b) : new Point(b, p);
                    return true;
                }
                if (p < pMin) break;
                if (p > pMax) p = pMax;
            }
        }
        allowed = d;
        return false;
    }

    public const int NotFound = int.MinValue;

    /// <summary>The first solid band index at primary index <paramref name="p"/>, or <see cref="NotFound"/>.</summary>
    public static int FirstSolid(PhysicsGrid g, bool alongX, int p, int lo, int hi)
    {
        int bMin = alongX ? g.KMin : 0, bMax = alongX ? g.KMax : g.Columns;
        if (lo < bMin && Solid(g, alongX, p, lo)) return lo;
        var from = Math.Max(lo, bMin);
        var to = Math.Min(hi, bMax - 1);
        for (var b = from; b <= to; b++)
            if (Solid(g, alongX, p, b)) return b;
        if (hi >= bMax && Solid(g, alongX, p, hi)) return Math.Max(lo, bMax);
        return NotFound;
    }

    private static bool Solid(PhysicsGrid g, bool alongX, int p, int b) => alongX ? g.IsSolidK(p, b) : g.IsSolidK(b, p);
}
