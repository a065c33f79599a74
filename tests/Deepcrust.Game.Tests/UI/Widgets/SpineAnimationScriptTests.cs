/*
 * Tests a script that links two animators: when the owner's state machine enters a chosen state, a
 * named animation plays on the model's animator. The rig helper builds both with short frame
 * clips, configures the script and steps once; tests then play a state, step again so the script
 * can react, and read the model's state, speed and track.
 */
using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Tests.UI.Widgets;

public class SpineAnimationScriptTests
{
    private static (HeadlessHost host, Animator stateMachine, Animator model, TovanSpineAnimatorScript behaviour) rig()
    {
        var host = new HeadlessHost();
        var owner = new Node(host.Runtime, "Digger");
        var stateMachine = owner.AddComponent<Animator>();
        stateMachine.AddState("Idle", new FrameClip(new[] { "a" }, 1f));
        stateMachine.AddState("Happy", new FrameClip(new[] { "b" }, 1f));
        var model = new Node("Model", owner).AddComponent<Animator>();
        model.AddState("idle awake", new FrameClip(new[] { "m0", "m1" }, 4f));
        model.AddState("rest", layer: 1);   // the first state of a track plays by itself
        model.AddState("jump", new FrameClip(new[] { "j0", "j1" }, 4f), layer: 1);
        var behaviour = owner.AddComponent<TovanSpineAnimatorScript>();
        // Only entering this state triggers the script; any other state leaves the model alone.
        behaviour.stateName = "Happy";
        behaviour.skeletonAnim = model;
        behaviour.animationName = "jump";
        behaviour.animationSpeed = 1.5f;
        // Additive playback uses the extra track, layer 1, where "jump" is defined, so lastTrack
        // becomes 1.
        behaviour.isAdditive = true;
        // Lets the starting states settle, so a later Play is seen as a change.
        host.Step();
        return (host, stateMachine, model, behaviour);
    }

    [Fact]
    public void Entering_its_state_plays_the_named_animation_on_the_extra_track_at_the_animation_speed()
    {
        var (host, stateMachine, model, behaviour) = rig();
        Assert.False(model.IsInState("jump"));

        stateMachine.Play("Happy");
        host.Step();

        Assert.True(model.IsInState("jump"));
        Assert.Equal(1, behaviour.lastTrack);
        Assert.Equal(1.5f, model.Speed);
        // The speed applies to the state machine too, keeping both animators in step.
        Assert.Equal(1.5f, stateMachine.Speed);
    }

    [Fact]
    public void Another_state_or_an_unknown_animation_plays_nothing()
    {
        var (host, stateMachine, model, behaviour) = rig();
        stateMachine.Play("Idle");
        host.Step();
        Assert.False(model.IsInState("jump"));

        behaviour.animationName = "missing";
        stateMachine.Play("Happy");
        host.Step();
        // The state does match here, but the model has no such animation: -1 means nothing was
        // played, and the speed stays at 1.
        Assert.Equal(-1, behaviour.lastTrack);
        Assert.Equal(1f, model.Speed);
    }
}
