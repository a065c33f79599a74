/*
 * Checks what an ITriggerListener hears from Trigger2D areas: enter, stay and exit on both sides,
 * filtering by layer and by kind of target, and the single burst of a disabled trigger. AddTrigger
 * builds the area, an EventLog on each node of interest records the events, and the rig's steps
 * drive the detection. Events outside a step come from disabling a trigger or from Burst(). Most
 * scenes switch gravity off so that bodies stay where they are put.
 */
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The tag also serves as the node's name, which some tests compare. With a parent, the
    /// position given here is still a world position, so callers that want the trigger to sit on
    /// its parent set LocalPosition afterwards.
    /// </summary>
    private static Trigger2D AddTrigger(PhysicsRig rig, Vector2 at, Vector2 size, string tag = "explosion", Node? parent = null)
    {
        var node = parent == null ? new Node(rig.Host.Runtime, tag) : new Node(tag, parent);
        node.Tag = tag;
        node.WorldPosition = new Vector3(at, 0);
        var trigger = node.AddComponent<Trigger2D>();
        trigger.Size = size;
        return trigger;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_passing_through_a_trigger_is_reported_enter_stay_exit_once_each_on_both_sides(bool kinematic)
    {
        var rig = new PhysicsRig(20, 3);
        rig.World.Gravity = Vector2.Zero;
        var trigger = AddTrigger(rig, PhysicsRig.At(10, 1), new Vector2(2, 2));
        var triggerLog = trigger.Node.AddComponent<EventLog>();
        var body = rig.Body(PhysicsRig.At(2, 1));
        body.Node.Tag = "digger";
        body.IsKinematic = kinematic;
        var bodyLog = body.Node.AddComponent<EventLog>();
        // A kinematic body must still move by its velocity for its case to pass: 200 steps of 0.16
        // units carry it right through the trigger and out.
        body.Velocity = new Vector2(8, 0);

        rig.Steps(200);

        Assert.Equal("enter stay exit", triggerLog.Story(ofTriggers: true));
        Assert.Equal("enter stay exit", bodyLog.Story(ofTriggers: true));
        Assert.All(triggerLog.triggers, e => Assert.Equal("digger", e.Trigger.OtherTag));
        Assert.All(bodyLog.triggers, e => Assert.Equal("explosion", e.Trigger.OtherTag));
        Assert.All(bodyLog.triggers, e => Assert.Same(trigger.Node, e.Trigger.Other));
        // Overlapping over 2 + 0.9 units at 0.16 units a step: about 18 steps.
        Assert.InRange(triggerLog.Count("stay"), 16, 18);
    }

    [Fact]
    public void A_ground_sensor_under_a_body_reports_each_solid_cell_it_pokes_into_and_not_its_own_body()
    {
        var rig = new PhysicsRig(".....", ".....", "#####");
        rig.Grid.Tag = "field";
        // Column 1.5 puts the body's centre on the border between columns 1 and 2, so the sensor,
        // 1.0 wide, reaches into both floor cells.
        var body = rig.Body(PhysicsRig.At(1.5f, 1), new Vector2(1.0f, 0.9f));
        var sensor = AddTrigger(rig, Vector2.Zero, new Vector2(1.0f, 0.2f), "bottom", body.Node);
        // This centres the sensor on the body's bottom edge: half of its 0.2 height pokes below
        // the body, the other half overlaps the body itself, which must not be reported.
        sensor.Node.LocalPosition = new Vector3(0, -0.45f, 0);
        var log = sensor.Node.AddComponent<EventLog>();

        rig.Steps(40);

        var entered = log.triggers.Where(e => e.Kind == "enter").Select(e => e.Trigger).ToList();
        Assert.All(entered, t => Assert.True(t.IsCell));
        Assert.Equal(new[] { new Point(1, 2), new Point(2, 2) }, entered.Select(t => t.Cell));
        Assert.All(entered, t => Assert.Equal("field", t.OtherTag));

        // The rig's grid asks this array through a callback, so clearing the entry is enough to
        // make the cell empty. The log is emptied next so that only the following step is judged.
        rig.Solid[1, 2] = false;
        log.triggers.Clear();
        rig.Steps(1);
        var exit = Assert.Single(log.triggers, e => e.Kind == "exit");
        Assert.Equal(new Point(1, 2), exit.Trigger.Cell);
    }

    [Fact]
    public void Disabling_a_trigger_reports_exit_at_once_to_both_sides()
    {
        var rig = new PhysicsRig(5, 5);
        rig.World.Gravity = Vector2.Zero;
        var trigger = AddTrigger(rig, PhysicsRig.At(2, 2), new Vector2(3, 3));
        var triggerLog = trigger.Node.AddComponent<EventLog>();
        var body = rig.Body(PhysicsRig.At(2, 2));
        var bodyLog = body.Node.AddComponent<EventLog>();
        rig.Steps(3);

        // Both logs must have their exit before another step runs. The steps further down show
        // that it is not sent again.
        trigger.Enabled = false;

        Assert.Equal("enter stay exit", triggerLog.Story(ofTriggers: true));
        Assert.Equal("enter stay exit", bodyLog.Story(ofTriggers: true));
        rig.Steps(3);
        Assert.Equal(1, triggerLog.Count("exit"));
    }

    [Fact]
    public void A_trigger_reports_only_the_layers_in_its_mask_and_other_triggers_only_when_asked()
    {
        var rig = new PhysicsRig(5, 5);
        rig.World.Gravity = Vector2.Zero;
        // The grid's layer 8 is outside the sensor's mask, so the cell made solid below, right
        // under the sensor, must stay unreported.
        rig.Grid.Layer = 8;
        var sensor = AddTrigger(rig, PhysicsRig.At(2, 2), new Vector2(3, 3), "sensor");
        sensor.LayerMask = PhysicsWorld.LayerBit(2);
        var log = sensor.Node.AddComponent<EventLog>();
        var seen = rig.Body(PhysicsRig.At(2, 2), name: "seen");
        seen.Node.Layer = 2;
        rig.Body(PhysicsRig.At(1.5f, 2), name: "unseen").Node.Layer = 3;
        var other = AddTrigger(rig, PhysicsRig.At(2.5f, 2), Vector2.One, "other");
        // The second trigger is on a layer the mask accepts, so what keeps it out of the first
        // step is that Detects does not include triggers by default.
        other.Node.Layer = 2;
        rig.Solid[2, 2] = true;

        rig.Steps(1);
        Assert.Equal(new[] { "seen" }, log.triggers.Select(e => e.Trigger.Other!.Name));

        sensor.Detects |= TriggerTargets.Triggers;
        rig.Steps(1);
        // The log keeps the first step's enter for "seen"; the second step adds its stay and then
        // the enter of the other trigger.
        Assert.Equal(new[] { "seen", "seen", "other" }, log.triggers.Select(e => e.Trigger.Other!.Name));
    }

    [Fact]
    public void A_switched_off_blast_reaches_the_sensors_and_bodies_inside_it_once_between_steps_and_never_again()
    {
        var rig = new PhysicsRig(10, 5);
        rig.World.Gravity = Vector2.Zero;
        var blast = AddTrigger(rig, PhysicsRig.At(4, 2), new Vector2(3, 3), "mine_explosion");
        // The blast itself looks for bodies only. The sensors hear it because their own Detects
        // asks for triggers, so either side's wish is enough for a pair to be reported.
        blast.Detects = TriggerTargets.Bodies;
        blast.Enabled = false;
        var blastLog = blast.Node.AddComponent<EventLog>();
        var inside = rig.Body(PhysicsRig.At(5, 2), name: "inside");
        var insideLog = inside.Node.AddComponent<EventLog>();
        var sensor = AddTrigger(rig, Vector2.Zero, Vector2.One, "sensor", inside.Node);
        sensor.Node.LocalPosition = Vector3.Zero;
        sensor.Detects = TriggerTargets.Triggers;
        var sensorLog = sensor.Node.AddComponent<EventLog>();
        var far = rig.Body(PhysicsRig.At(8, 2), name: "far");
        var farSensor = AddTrigger(rig, Vector2.Zero, Vector2.One, "farSensor", far.Node);
        farSensor.Node.LocalPosition = Vector3.Zero;
        farSensor.Detects = TriggerTargets.Triggers;
        var farLog = farSensor.Node.AddComponent<EventLog>();
        rig.Steps(2);
        // Far from a blast that is still disabled, this sensor has heard nothing, so whatever it
        // logs later comes from the burst.
        Assert.Empty(farLog.triggers);
        // Moved after the last step: the blast sees where the body stands now.
        far.Node.WorldPosition = new Vector3(PhysicsRig.At(3, 2), 0);

        // The blast spans x from 3.54 to 6.54. The moved body spans 3.47 to 4.37 and so is inside,
        // although at the last step it stood at 9.52.
        blast.Burst();

        Assert.Equal("enter", sensorLog.Story(ofTriggers: true));
        Assert.Equal("mine_explosion", sensorLog.triggers[0].Trigger.OtherTag);
        Assert.Equal("enter", farLog.Story(ofTriggers: true));
        Assert.Equal("enter", insideLog.Story(ofTriggers: true));
        Assert.Equal(new[] { "inside", "far" }, blastLog.triggers.Select(e => e.Trigger.Other!.Name));
        // Further steps must add neither stay nor exit, because the burst leaves no lasting
        // overlap behind. The two sensors are apart, at x = 3.92 and 6.16 with a width of 1, so
        // they do not report each other either.
        rig.Steps(5);
        Assert.Equal("enter", sensorLog.Story(ofTriggers: true));
        Assert.Equal("enter", insideLog.Story(ofTriggers: true));
        Assert.Equal(2, blastLog.triggers.Count);
    }
}
