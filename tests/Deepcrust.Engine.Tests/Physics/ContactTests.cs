/*
 * Checks what an IContactListener hears when a Body2D meets the grid or another body. Each test
 * builds a PhysicsRig, adds an EventLog to a body's node, runs a fixed number of 0.02 s steps and
 * then reads the log. The log must be attached before the steps run, since it holds only what it
 * hears itself. Story() folds nothing but runs of "stay", so a repeated begin or end would show in
 * the compared text.
 */
using Deepcrust.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// The normal points from the struck face towards the body. The relative velocity is the other
    /// side's velocity minus the body's own as it was at the impact: falling at (0, -10) onto the
    /// still floor gives 0 - (-10) = 10 upwards.
    /// </summary>
    [Theory]
    [InlineData(0f, -10f, 0f, 1f, 0f, 10f)] // landing
    [InlineData(0f, 10f, 0f, -1f, 0f, -10f)] // head against the ceiling
    [InlineData(8f, 0f, -1f, 0f, -8f, 0f)] // into the right wall
    [InlineData(-8f, 0f, 1f, 0f, 8f, 0f)] // into the left wall
    public void An_impact_begins_a_grid_contact_with_the_face_normal_and_the_relative_velocity_of_the_impact(
        float vx, float vy, float nx, float ny, float rx, float ry)
    {
        var rig = new PhysicsRig(
            "#######",
            "#.....#",
            "#.....#",
            "#.....#",
            "#######");
        rig.Grid.Tag = "field";
        rig.World.Gravity = Vector2.Zero;
        var body = rig.Body(PhysicsRig.At(3, 2));
        var log = body.Node.AddComponent<EventLog>();
        body.Velocity = new Vector2(vx, vy);

        // The farthest case is a side wall: a gap of 2.35 units at 0.16 units a step closes in
        // about 15 steps, which leaves the rest for stays.
        rig.Steps(40);

        var (kind, c) = log.contacts[0];
        Assert.Equal("begin", kind);
        Assert.Equal("begin stay", log.Story());
        Assert.Equal("field", c.OtherTag);
        Assert.True(c.IsCell);
        Assert.Equal(new Vector2(nx, ny), c.Normal);
        Assert.Equal(new Vector2(rx, ry), c.RelativeVelocity);
        Assert.True(rig.Grid.IsSolid(c.Cell.X, c.Cell.Y));
        Assert.Equal(Vector2.Zero, log.contacts[^1].Contact.RelativeVelocity); // at rest against it
    }

    [Fact]
    public void A_contact_stays_while_resting_and_ends_once_when_the_body_leaves()
    {
        var rig = new PhysicsRig(".....", ".....", ".....", "#####");
        var body = rig.Body(PhysicsRig.At(2, 0));
        var log = body.Node.AddComponent<EventLog>();
        rig.Steps(60);
        var landing = log.contacts.Single(e => e.Kind == "begin").Contact;
        Assert.Equal(new Vector2(0, 1), landing.Normal);
        Assert.True(landing.RelativeVelocity.Y > 4, "a fall of two cells lands faster than 4 units/s");

        // The impulse lifts the body off the floor. A landing within the next five steps would add
        // a second begin to the story.
        body.AddImpulse(new Vector2(0, 8));
        rig.Steps(5);

        Assert.Equal("begin stay end", log.Story());
        Assert.Equal(1, log.Count("end"));
    }

    [Fact]
    public void Sliding_over_many_floor_cells_keeps_one_contact()
    {
        var rig = new PhysicsRig(40, 3);
        rig.FillRow(2);
        // 0.45 is half the default body height of 0.9, so the body starts with its bottom exactly
        // on the top edge of row 2.
        var body = rig.Body(new Vector2(1.2f, PhysicsRig.TopOf(2) + 0.45f));
        var log = body.Node.AddComponent<EventLog>();
        body.Velocity = new Vector2(10, 0);

        rig.Steps(150);

        // Contact is kept with the grid as a whole. Were it kept per cell, each cell border
        // crossed on the way from x = 1.2 to beyond 30 would log another end and begin.
        Assert.Equal("begin stay", log.Story());
        Assert.True(body.Position.X > 30);
    }

    [Fact]
    public void Two_bodies_hear_their_contact_on_both_sides_with_mirrored_normals_and_velocities()
    {
        var rig = new PhysicsRig(".....", ".....", ".....", ".....", "#####");
        rig.World.Gravity = Vector2.Zero;
        var lower = rig.Body(PhysicsRig.At(2, 3), name: "lower");
        lower.Node.Tag = "boss";
        var upper = rig.Body(PhysicsRig.At(2, 0), name: "upper");
        upper.Velocity = new Vector2(0, -6);
        var lowerLog = lower.Node.AddComponent<EventLog>();
        var upperLog = upper.Node.AddComponent<EventLog>();

        rig.Steps(60);

        // Cell contacts are filtered out because the floor row can touch a body too. Single also
        // fails if the two bodies begin their contact twice.
        var hit = upperLog.contacts.Single(e => e.Kind == "begin" && !e.Contact.IsCell).Contact;
        Assert.Equal("boss", hit.OtherTag);
        Assert.Same(lower.Node, hit.Other);
        Assert.Equal(new Vector2(0, 1), hit.Normal);
        Assert.Equal(new Vector2(0, 6), hit.RelativeVelocity);
        var felt = lowerLog.contacts.Single(e => e.Kind == "begin" && !e.Contact.IsCell).Contact;
        Assert.Same(upper, felt.OtherBody);
        Assert.Equal(new Vector2(0, -1), felt.Normal);
        Assert.Equal(new Vector2(0, -6), felt.RelativeVelocity);

        // No step runs between this and the asserts, so disabling a body must end its contacts at
        // once.
        upper.Enabled = false;
        Assert.Equal("end", lowerLog.contacts[^1].Kind);
        Assert.Same(upper, lowerLog.contacts[^1].Contact.OtherBody);
    }

    [Fact]
    public void A_throwing_listener_is_reported_and_the_others_still_hear()
    {
        var rig = new PhysicsRig("...", "...", "###");
        var errors = new List<string>();
        rig.Host.Runtime.ErrorSink = (ex, where) => errors.Add(where);
        var body = rig.Body(PhysicsRig.At(1, 1));
        // Thrower sits on the same node as the log, so its exception must not cut the log off from
        // the begin, nor from the stays after it.
        body.Node.AddComponent<Thrower>();
        var log = body.Node.AddComponent<EventLog>();

        rig.Steps(30);

        Assert.Contains("Thrower.ContactBegin", errors);
        Assert.Equal("begin stay", log.Story());
    }

    private sealed class Thrower : Deepcrust.Engine.Scene.Component, IContactListener
    {
        public void OnContactBegin(Contact contact) => throw new InvalidOperationException("boom");
    }
}
