/*
 * Tests how bodies move through a grid of solid cells, against each other and under forces,
 * gravity and speed limits. Each test builds a PhysicsRig from a size or a text map, places bodies
 * with it, advances the world in fixed steps and reads positions, velocities and bounds. Map rows
 * count downwards while world Y points up, so a higher row number means a lower place. Many
 * asserts compare floats exactly on purpose, since tiny drift is one of the failures they look
 * for.
 */
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// The deep rows place the body where neighbouring floats lie further apart, so rounding could
    /// keep it jittering; the parent row adds a conversion between world and local coordinates that
    /// could do the same.
    /// </summary>
    [Theory]
    [InlineData(12, 3f, 0.9f, false)]
    [InlineData(12, 0.2f, 1.12f, false)]
    [InlineData(3995, 4f, 0.9f, false)] // deep in a 4000-row world, where floats are coarse
    [InlineData(3995, 2.5f, 1.0f, true)] // under a moved and scaled parent
    public void A_dropped_box_comes_to_rest_with_velocity_exactly_zero_and_never_moves_again(int floorRow, float dropCells, float width, bool underParent)
    {
        var rig = new PhysicsRig(8, 4000);
        rig.FillRow(floorRow);
        Node? parent = null;
        if (underParent)
        {
            parent = new Node(rig.Host.Runtime, "parent") { LocalPosition = new Vector3(3.3f, -17.7f, 0), LocalScale = new Vector3(2, 2, 1) };
        }
        var start = PhysicsRig.At(3, floorRow - 1) + new Vector2(0, dropCells * PhysicsRig.Cell);
        var body = rig.Body(start, new Vector2(width, 0.9f), parent);

        rig.Steps(150);
        // The stored local position is compared, not the world position, so a write that moves the
        // node by the smallest amount is noticed.
        var rest = body.Node.LocalPosition;
        Assert.Equal(PhysicsRig.TopOf(floorRow), body.Bounds.Min.Y, 2);
        for (var i = 0; i < 500; i++)
        {
            rig.Steps(1);
            Assert.Equal(Vector2.Zero, body.Velocity);
            Assert.Equal(rest, body.Node.LocalPosition);
            Assert.True(body.Grounded);
        }
    }

    /// <summary>
    /// A step lasts 0.02 s, so -25000 asks for 500 units in one step, hundreds of cells. Checking
    /// for overlap at the end position alone would miss the one-cell floor.
    /// </summary>
    [Theory]
    [InlineData(0f, -30f)]
    [InlineData(0f, -400f)]
    [InlineData(0f, -25000f)]
    [InlineData(3000f, -3000f)]
    [InlineData(40000f, 0f)]
    public void A_fast_body_stops_at_a_one_cell_thick_wall_or_floor(float vx, float vy)
    {
        var rig = new PhysicsRig(
            "..........#....",
            "..........#....",
            "..........#....",
            "..........#....",
            "..........#....",
            "..........#....",
            "###############",
            "...............");
        // Without gravity the body moves just as its starting velocity says, so the horizontal
        // rows reach the wall instead of dropping first.
        rig.World.Gravity = Vector2.Zero;
        var body = rig.Body(PhysicsRig.At(2, 1), new Vector2(0.5f, 0.5f));
        body.Velocity = new Vector2(vx, vy);

        rig.Steps(30);

        var b = body.Bounds;
        Assert.True(b.Min.Y >= PhysicsRig.TopOf(6) - 0.01f, "went through the floor: " + b);
        Assert.True(b.Max.X <= 10 * PhysicsRig.Cell + 0.01f, "went through the wall: " + b);
        // Zero on both axes matters for the diagonal row, where the body has to be stopped by the
        // floor and the wall in turn.
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Theory]
    [InlineData("floor", 10)]
    [InlineData("floor", 3990)]
    [InlineData("ceiling", 10)]
    [InlineData("wall", 10)]
    [InlineData("wall", 3990)]
    public void Sliding_along_a_flat_surface_made_of_many_cells_never_snags(string surface, int row)
    {
        // The body moves exactly as it would in open space, except across the surface.
        var rig = new PhysicsRig(70, 4000);
        // A second world without solid cells gives the reference motion. Exact equality with it
        // also catches the slightest snag at a border between two cells.
        var free = new PhysicsRig(70, 4000);
        Body2D body, reference;
        if (surface == "wall")
        {
            for (var r = 0; r < 4000; r++) rig.Solid[0, r] = true;
            // The centre is half a width, 0.45, from the right face of column 0, so the body
            // touches the wall from the start.
            body = rig.Body(new Vector2(PhysicsRig.Cell + 0.45f, PhysicsRig.At(0, row).Y), new Vector2(0.9f, 0.9f));
            reference = free.Body(body.Position, new Vector2(0.9f, 0.9f));
        }
        else
        {
            var gravityUp = surface == "ceiling";
            rig.FillRow(row);
            var beside = PhysicsRig.At(2, gravityUp ? row + 1 : row - 1);
            // The body starts flush with the surface: half its height above the top of the row for
            // the floor, or half below the row's underside, which is the top of row + 1, for the
            // ceiling.
            var y = gravityUp ? PhysicsRig.TopOf(row + 1) - 0.45f : PhysicsRig.TopOf(row) + 0.45f;
            body = rig.Body(new Vector2(beside.X, y));
            reference = free.Body(body.Position);
            // The reference body has no surface to carry it, so its gravity is switched off, while
            // the tested body is pressed against the row. At 6 units a second, 250 steps cover 30
            // units, many cell borders.
            free.World.Gravity = Vector2.Zero;
            rig.World.Gravity = new Vector2(0, gravityUp ? 9.81f : -9.81f);
            body.Velocity = reference.Velocity = new Vector2(6f, 0);
        }

        for (var i = 0; i < 250; i++)
        {
            if (surface == "wall") body.AddForce(new Vector2(-50, 0)); // pressed into the wall as it falls
            rig.Steps(1);
            free.Steps(1);
            if (surface == "wall")
            {
                Assert.Equal(reference.Position.Y, body.Position.Y);
                Assert.Equal(reference.Velocity.Y, body.Velocity.Y);
                Assert.Equal(0f, body.Velocity.X);
            }
            else
            {
                Assert.Equal(reference.Position.X, body.Position.X);
                Assert.Equal(6f, body.Velocity.X);
                Assert.Equal(0f, body.Velocity.Y);
            }
        }
    }

    [Theory]
    [InlineData(1.12f)] // exactly as wide as the shaft
    [InlineData(0.9f)]
    public void A_body_in_a_one_cell_wide_shaft_falls_straight_to_the_bottom(float width)
    {
        // One open row and 30 shaft rows put the solid bottom at row 31.
        var map = new List<string> { "....." };
        for (var i = 0; i < 30; i++) map.Add("##.##");
        map.Add("#####");
        var rig = new PhysicsRig(map.ToArray());
        var body = rig.Body(PhysicsRig.At(2, 0), new Vector2(width, 0.9f));
        var x = body.Position.X;

        rig.Steps(200);

        // Exact equality means the walls may not push the body sideways at all, even when it
        // touches both of them.
        Assert.Equal(x, body.Position.X);
        Assert.Equal(PhysicsRig.TopOf(31), body.Bounds.Min.Y, 2);
        Assert.True(body.Grounded);
    }

    [Fact]
    public void Digging_out_the_cells_under_a_resting_body_lets_it_fall_in_the_next_step()
    {
        var rig = new PhysicsRig(".....", ".....", "#####", ".....", "#####");
        var body = rig.Body(PhysicsRig.At(2, 1));
        rig.Steps(60);
        var rest = body.Position;

        // Changing the cell is all that is done; nothing wakes the body, so a resting body has to
        // look at the grid again in the next step.
        rig.Solid[2, 2] = false; // a body narrower than a cell rests on one cell
        rig.Steps(1);

        Assert.True(body.Velocity.Y < 0);
        Assert.True(body.Position.Y < rest.Y);
        rig.Steps(60);
        Assert.Equal(PhysicsRig.TopOf(4), body.Bounds.Min.Y, 2);
    }

    /// <summary>
    /// Up and down have separate limits, so the same force of 5000 ends at 3 upwards and 13
    /// downwards. The sideways rows also reach -13, because gravity goes on working while the force
    /// pushes along X.
    /// </summary>
    [Theory]
    [InlineData(5000f, 0f, 4f, -13f)]
    [InlineData(-5000f, 0f, -4f, -13f)]
    [InlineData(0f, 5000f, 0f, 3f)]
    [InlineData(0f, -5000f, 0f, -13f)]
    [InlineData(0f, 0f, 0f, -13f)] // gravity alone
    public void Velocity_caps_hold_against_any_force(float fx, float fy, float vx, float vy)
    {
        var rig = new PhysicsRig(1, 1);
        // Without a grid there is nothing to land on, so the caps alone limit the speed.
        rig.World.Grid = null;
        var body = rig.Body(Vector2.Zero);
        body.MaxSpeedX = 4;
        body.MaxSpeedUp = 3;
        body.MaxSpeedDown = 13;
        for (var i = 0; i < 200; i++)
        {
            body.AddForce(new Vector2(fx, fy));
            rig.Steps(1);
            Assert.InRange(body.Velocity.X, -4f, 4f);
            Assert.InRange(body.Velocity.Y, -13f, 3f);
        }
        Assert.Equal(new Vector2(vx, vy), body.Velocity);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_forces_impulses_and_cells_and_moves_by_its_velocity()
    {
        var rig = new PhysicsRig("#####", "#####", "#####");
        // The body starts inside solid cells, so moving at all shows that cells do not hold it.
        var body = rig.Body(PhysicsRig.At(0, 1));
        body.IsKinematic = true;
        body.Velocity = new Vector2(1f, 0);
        var start = body.Position;

        for (var i = 0; i < 100; i++)
        {
            body.AddForce(new Vector2(0, -500));
            body.AddImpulse(new Vector2(0, 50));
            rig.Steps(1);
        }

        Assert.Equal(new Vector2(1f, 0), body.Velocity);
        // 100 steps of 0.02 s are 2 s, which at 1 unit a second gives 2 units.
        Assert.Equal(start.X + 2f, body.Position.X, 3);
        Assert.Equal(start.Y, body.Position.Y);
    }

    [Fact]
    public void Bodies_stop_on_each_other_and_a_kinematic_one_holds_a_dynamic_one_up()
    {
        var rig = new PhysicsRig(".....", ".....", ".....", ".....", "#####");
        var platform = rig.Body(PhysicsRig.At(2, 2), new Vector2(3f, 0.4f), name: "platform");
        platform.IsKinematic = true;
        var crate = rig.Body(PhysicsRig.At(2, 0), new Vector2(0.8f, 0.8f), name: "crate");
        // Row -1.5 lies above the map, so this body falls onto the crate and the stack is tested
        // two bodies high, over a platform that hangs in the air.
        var top = rig.Body(PhysicsRig.At(2, -1.5f), new Vector2(0.8f, 0.8f), name: "top");

        rig.Steps(120);

        Assert.Equal(platform.Bounds.Max.Y, crate.Bounds.Min.Y, 3);
        Assert.Equal(crate.Bounds.Max.Y, top.Bounds.Min.Y, 3);
        Assert.Equal(Vector2.Zero, crate.Velocity);
        Assert.True(crate.Grounded && top.Grounded);
    }

    [Fact]
    public void An_impulse_changes_the_velocity_at_once_by_impulse_over_mass()
    {
        var rig = new PhysicsRig(1, 1);
        var body = rig.Body(Vector2.Zero);
        body.Mass = 2;

        body.AddImpulse(new Vector2(3, 10));

        // No step has run: 3 / 2 and 10 / 2 show up right after the call, unlike a force, which
        // acts during a step.
        Assert.Equal(new Vector2(1.5f, 5f), body.Velocity);
    }

    [Fact]
    public void Nothing_moves_while_the_time_scale_is_zero()
    {
        var rig = new PhysicsRig(".....", ".....", "#####");
        var body = rig.Body(PhysicsRig.At(2, 0));
        body.Velocity = new Vector2(2, 3);
        var start = body.Position;
        var steps = rig.World.StepCount;

        // Frames still run at time scale 0, but no physics step does, so the step count stands
        // still and the velocity is kept for when time resumes.
        rig.Host.Runtime.Time.TimeScale = 0;
        rig.Steps(100);
        Assert.Equal(start, body.Position);
        Assert.Equal(new Vector2(2, 3), body.Velocity);
        Assert.Equal(steps, rig.World.StepCount);

        rig.Host.Runtime.Time.TimeScale = 1;
        rig.Steps(1);
        Assert.NotEqual(start, body.Position);
    }

    [Fact]
    public void The_same_inputs_give_the_same_motion()
    {
        // Each run builds its own rig, so state left over from the first cannot reach the second.
        // The trace keeps all three positions of each step, so a brief difference shows even if
        // the bodies end up in the same place.
        static List<Vector2> Run()
        {
            var rig = new PhysicsRig(
                "..........",
                "....#.....",
                "..........",
                "..#....#..",
                "##########");
            var bodies = new[]
            {
                rig.Body(PhysicsRig.At(1, 0)), rig.Body(PhysicsRig.At(1.6f, 1.2f)), rig.Body(PhysicsRig.At(6, 0), new Vector2(1.5f, 0.6f)),
            };
            bodies[0].Velocity = new Vector2(7, 2);
            bodies[1].Velocity = new Vector2(-3, 9);
            bodies[2].Velocity = new Vector2(-11, -1);
            var trace = new List<Vector2>();
            for (var i = 0; i < 200; i++)
            {
                foreach (var b in bodies) b.AddForce(new Vector2(MathF.Sin(i * 0.1f) * 30, 0));
                rig.Steps(1);
                trace.AddRange(bodies.Select(b => b.Position));
            }
            return trace;
        }

        Assert.Equal(Run(), Run());
    }
}
