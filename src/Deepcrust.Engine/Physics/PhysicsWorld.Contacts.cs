/*
 * Works out which faces touch once bodies have moved, and turns the change since the previous step
 * into queued events. ProbeContacts rebuilds every body's NextContacts and NextTouching, from the
 * grid first and then from pairs of bodies. DiffContacts must follow it, once per probe, because
 * it compares those lists with Contacts and then swaps the two. The impacts recorded during
 * movement must still be in place while probing, since they supply the velocity a begin event
 * reports.
 */
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// After every body has moved: which faces touch. A dynamic body touches the grid on a side when that
    /// face lies within the tolerance of a cell edge with a solid cell beyond it (one contact per side,
    /// however many cells); two bodies touch when their faces meet within the tolerance and they overlap
    /// across it. Kinematic bodies touch only dynamic ones.
    /// </summary>
    private void ProbeContacts(PhysicsGrid? grid, double tolerance)
    {
        // Clearing needs its own pass: AddPair writes to both bodies, so clearing inside the pair
        // loop would erase records added by an earlier partner.
        foreach (var b in _bodies)
        {
            b.NextContacts.Clear();
            b.NextTouching = ContactSides.None;
        }
        if (grid != null)
            foreach (var b in _bodies)
                if (!b.IsKinematic && InMask(b.CollisionMask, grid.Layer)) ProbeGrid(b, grid, tolerance);

        for (var i = 0; i < _bodies.Count; i++)
        {
            var a = _bodies[i];
            // Starting at i + 1 visits each pair once; AddPair then files a record on both sides.
            for (var j = i + 1; j < _bodies.Count; j++)
            {
                var b = _bodies[j];
                if (a.IsKinematic && b.IsKinematic) continue;
                ref var ab = ref a.Box;
                ref var bb = ref b.Box;
                var xOverlap = ab.MinX < bb.MaxX - tolerance && ab.MaxX > bb.MinX + tolerance;
                var yOverlap = ab.MinY < bb.MaxY - tolerance && ab.MaxY > bb.MinY + tolerance;
                int side;
                // With a tolerance of 0.01, a bottom at 2.005 over a top at 2 gives side 0. Boxes
                // that meet only at a corner overlap on neither axis and get no contact.
                if (xOverlap && Math.Abs(ab.MinY - bb.MaxY) <= tolerance) side = 0;
                else if (xOverlap && Math.Abs(ab.MaxY - bb.MinY) <= tolerance) side = 1;
                else if (yOverlap && Math.Abs(ab.MinX - bb.MaxX) <= tolerance) side = 2;
                else if (yOverlap && Math.Abs(ab.MaxX - bb.MinX) <= tolerance) side = 3;
                else continue;
                if (!CanCollide(a, b)) continue;
                AddPair(a, b, side);
            }
        }
    }

    private static void ProbeGrid(Body2D body, PhysicsGrid grid, double tolerance)
    {
        ref var box = ref body.Box;
        double s = grid.CellSize, ox = grid.Origin.X, oy = grid.Origin.Y;

        GridSweep.Band(ox, s, box.MinX, box.MaxX, tolerance, out var cLo, out var cHi);
        // Rounding picks the nearest cell edge, and the next test rejects it if it is too far.
        // With origin 0 and cell size 1, a bottom at 3 gives k = 3, so the cell underneath is k -
        // 1 = 2.
        var k = PhysicsMath.RoundToInt((box.MinY - oy) / s);
        if (Math.Abs(oy + k * s - box.MinY) <= tolerance)
        {
            var c = GridSweep.FirstSolid(grid, alongX: false, k - 1, cLo, cHi);
            if (c != GridSweep.NotFound) AddGridContact(body, grid, 0, new Point(c, grid.RowOf(k - 1)));
        }
        k = PhysicsMath.RoundToInt((box.MaxY - oy) / s);
        // Cell k starts at edge k, so the cell above the box is k itself, not k - 1.
        if (Math.Abs(oy + k * s - box.MaxY) <= tolerance)
        {
            var c = GridSweep.FirstSolid(grid, alongX: false, k, cLo, cHi);
            if (c != GridSweep.NotFound) AddGridContact(body, grid, 1, new Point(c, grid.RowOf(k)));
        }

        GridSweep.Band(oy, s, box.MinY, box.MaxY, tolerance, out var kLo, out var kHi);
        var col = PhysicsMath.RoundToInt((box.MinX - ox) / s);
        if (Math.Abs(ox + col * s - box.MinX) <= tolerance)
        {
            var r = GridSweep.FirstSolid(grid, alongX: true, col - 1, kLo, kHi);
            // The scan returns r as an upward k index, so it needs converting: in a downward grid
            // k = -3 is row 2.
            if (r != GridSweep.NotFound) AddGridContact(body, grid, 2, new Point(col - 1, grid.RowOf(r)));
        }
        col = PhysicsMath.RoundToInt((box.MaxX - ox) / s);
        if (Math.Abs(ox + col * s - box.MaxX) <= tolerance)
        {
            var r = GridSweep.FirstSolid(grid, alongX: true, col, kLo, kHi);
            if (r != GridSweep.NotFound) AddGridContact(body, grid, 3, new Point(col, grid.RowOf(r)));
        }
    }

    private static void AddGridContact(Body2D body, PhysicsGrid grid, int side, Point cell)
    {
        var rec = new ContactRecord { Side = side, OtherNode = grid.Node, OtherTag = grid.Tag, Cell = cell };
        // A null ImpactBody marks a hit on the grid; a hit on a body at the same side must not
        // lend its velocity to this contact.
        if ((body.ImpactSides & (1 << side)) != 0 && body.ImpactBody[side] == null)
        {
            rec.HasImpact = true;
            rec.Impact = body.ImpactRelative[side];
        }
        body.NextContacts.Add(rec);
        body.NextTouching |= ContactRecord.Flag(side);
    }

    private static void AddPair(Body2D a, Body2D b, int sideOfA)
    {
        var sideOfB = ContactRecord.Opposite(sideOfA);
        var recA = new ContactRecord { OtherBody = b, Side = sideOfA, OtherNode = b.Node, OtherTag = b.Node.Tag };
        var recB = new ContactRecord { OtherBody = a, Side = sideOfB, OtherNode = a.Node, OtherTag = a.Node.Tag };
        // The impact is stored on whichever body was moving, so both are checked. If a falls at 13
        // onto a resting b, a's record gets (0, 13) and b's the negated (0, -13).
        if ((a.ImpactSides & (1 << sideOfA)) != 0 && ReferenceEquals(a.ImpactBody[sideOfA], b))
        {
            recA.HasImpact = recB.HasImpact = true;
            recA.Impact = a.ImpactRelative[sideOfA];
            recB.Impact = -recA.Impact;
        }
        else if ((b.ImpactSides & (1 << sideOfB)) != 0 && ReferenceEquals(b.ImpactBody[sideOfB], a))
        {
            recA.HasImpact = recB.HasImpact = true;
            recB.Impact = b.ImpactRelative[sideOfB];
            recA.Impact = -recB.Impact;
        }
        a.NextContacts.Add(recA);
        a.NextTouching |= ContactRecord.Flag(sideOfA);
        b.NextContacts.Add(recB);
        b.NextTouching |= ContactRecord.Flag(sideOfB);
    }

    /// <summary>Begin, stay and end by comparing each body's contacts with those of the step before.</summary>
    private void DiffContacts()
    {
        foreach (var b in _bodies)
        {
            // Ends are queued from the old record, before this body's stays and begins.
            foreach (var old in b.Contacts)
                if (!Contains(b.NextContacts, old)) EnqueueContact(EventKind.ContactEnd, b, old);
            // The cell is not part of a contact's identity, so sliding across floor cells remains
            // a stay.
            foreach (var rec in b.NextContacts)
                EnqueueContact(Contains(b.Contacts, rec) ? EventKind.ContactStay : EventKind.ContactBegin, b, rec);
            (b.Contacts, b.NextContacts) = (b.NextContacts, b.Contacts);
            b.Touching = b.NextTouching;
        }
    }

    private static bool Contains(List<ContactRecord> list, in ContactRecord rec)
    {
        foreach (var r in list)
            if (r.SameAs(rec)) return true;
        return false;
    }

    private void EnqueueContact(EventKind kind, Body2D body, in ContactRecord rec)
    {
        // A begin without a recorded impact, like every stay and end, uses current velocities,
        // with the grid counted as motionless.
        var relative = kind == EventKind.ContactBegin && rec.HasImpact
            ? rec.Impact
            : (rec.OtherBody?.Velocity ?? Vector2.Zero) - body.Velocity;
        var contact = new Contact(body, rec.OtherNode, rec.OtherTag, rec.OtherBody, rec.Cell, ContactRecord.Normal(rec.Side), relative);
        _events.Add(new PendingEvent { Kind = kind, Target = body.Node, Contact = contact });
    }
}
