/*
 * Drives an Animator through a headless host in fixed steps and checks its states, transitions,
 * triggers, skins and tweens. NewAnimator builds the three-state machine that the transition and
 * skin tests share; the clip and recipe tests build smaller ones. Clips advance only as the host
 * steps, so the time played is the number of steps times their length. xUnit makes a new instance
 * of the class for each test and data row, so no host is shared between them.
 */
using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Animation;

public class AnimatorTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The machine starts in idle, the first state added, without a call to Play.
    /// </summary>
    private Animator NewAnimator()
    {
        var animator = new Node(_host.Runtime, "digger").AddComponent<Animator>();
        animator.AddState("idle", new FrameClip(new[] { "idle_0", "idle_1" }, 2f));
        animator.AddState("fly", new FrameClip(new[] { "fly_0" }, 1f));
        // Three frames at 10 per second last 0.3 s, or six steps of 0.05 s. The clip must not
        // loop, or it would have no end for the AfterFinish transition to wait for.
        animator.AddState("dig", new FrameClip(new[] { "dig_0", "dig_1", "dig_2" }, 10f, loop: false));
        animator.AddTransition("idle", "dig").WhenTrigger("digDown");
        animator.AddTransition("dig", "idle").AfterFinish();
        animator.AddTransition("idle", "fly").WhenBool("isFlying");
        animator.AddTransition("fly", "idle").WhenBool("isFlying", false);
        return animator;
    }

    [Fact]
    public void A_trigger_moves_the_state_on_once_and_is_consumed_and_a_bool_moves_it_while_it_holds()
    {
        var animator = NewAnimator();
        var entered = new List<string>();
        // The handler is added after the states, yet idle heads the list checked at the end: the
        // start state is entered on the first step, not in AddState.
        animator.StateEntered += (_, s) => entered.Add(s);
        _host.Step(0.05f);
        Assert.Equal("idle", animator.CurrentState());

        animator.SetTrigger("digDown");
        _host.Step(0.05f);
        Assert.Equal("dig", animator.CurrentState());
        Assert.False(animator.IsTriggerSet("digDown"));

        _host.Steps(6, 0.05f); // the dig clip runs out after 0.3 s and leads back to idle
        Assert.Equal("idle", animator.CurrentState());

        animator.SetBool("isFlying", true);
        _host.Step(0.05f);
        Assert.Equal("fly", animator.CurrentState());
        // A second step with the bool still true must not enter fly again; the list below holds it
        // once.
        _host.Step(0.05f);
        Assert.Equal("fly", animator.CurrentState());

        animator.SetBool("isFlying", false);
        _host.Step(0.05f);
        Assert.Equal(new[] { "idle", "dig", "idle", "fly", "idle" }, entered);
    }

    [Fact]
    public void A_trigger_set_where_no_transition_tests_it_waits_until_one_does()
    {
        var animator = NewAnimator();
        animator.SetBool("isFlying", true);
        _host.Step(0.05f);
        Assert.Equal("fly", animator.CurrentState());

        // The only way out of fly tests isFlying, so the trigger finds no taker here and must stay
        // set.
        animator.SetTrigger("digDown");
        _host.Step(0.05f);
        Assert.True(animator.IsTriggerSet("digDown"));

        animator.SetBool("isFlying", false);
        // Two steps leave room for two moves: fly to idle because the bool is false, then idle to
        // dig on the waiting trigger.
        _host.Steps(2, 0.05f);
        Assert.Equal("dig", animator.CurrentState());
        Assert.False(animator.IsTriggerSet("digDown"));
    }

    /// <summary>
    /// At 10 frames per second a frame lasts two steps of 0.05 s: step 7 is at 0.35 s, in f3, and
    /// step 8 at 0.4 s wraps to f0. At 5 per second, four steps make 0.2 s and reach f1. Without
    /// looping the last frame stays, and with no step at all Play has already shown f0.
    /// </summary>
    [Theory]
    [InlineData(10f, true, 0, "f0")]
    [InlineData(10f, true, 2, "f1")]
    [InlineData(10f, true, 7, "f3")]
    [InlineData(10f, true, 8, "f0")]
    [InlineData(5f, true, 4, "f1")]
    [InlineData(10f, false, 40, "f3")]
    public void A_frame_clip_shows_its_frames_at_its_rate(float fps, bool loop, int frames, string expected)
    {
        var animator = new Node(_host.Runtime, "n").AddComponent<Animator>();
        animator.AddState("run", new FrameClip(new[] { "f0", "f1", "f2", "f3" }, fps, loop));
        animator.Play("run");

        _host.Steps(frames, 0.05f);

        Assert.Equal(expected, animator.CurrentSprite);
    }

    [Fact]
    public void A_clip_that_does_not_loop_reports_its_end_once()
    {
        var animator = new Node(_host.Runtime, "n").AddComponent<Animator>();
        animator.AddState("pop", new FrameClip(new[] { "a", "b" }, 10f, loop: false));
        var finished = new List<string>();
        animator.StateFinished += (_, s) => finished.Add(s);

        // Two frames at 10 per second end at 0.2 s: nothing is reported at 0.15 s, the next step
        // reports the end, and five more must not report it again.
        _host.Step(0.15f);
        Assert.Empty(finished);
        _host.Step(0.05f);
        _host.Steps(5, 0.05f);

        Assert.Equal(new[] { "pop" }, finished);
        Assert.Equal("b", animator.CurrentSprite);
    }

    [Fact]
    public void A_skin_renames_the_sprites_the_clips_show_and_an_unknown_skin_keeps_the_current_one()
    {
        var animator = NewAnimator();
        animator.AddSkin("lvl2", new Dictionary<string, string> { ["idle_0"] = "idle_0_lvl2", ["hat"] = "hat_lvl2" });
        var changes = new List<string>();
        animator.SpriteChanged += (slot, sprite) => changes.Add(slot + "=" + sprite);
        _host.Step(0.05f);

        Assert.True(animator.SetSkin("lvl2"));
        // The refused skin must raise no change; the list below has only the plain sprite and its
        // lvl2 name, which appears without another step.
        Assert.False(animator.SetSkin("lvl9"));

        Assert.Equal("lvl2", animator.CurrentSkin);
        Assert.Equal("idle_0_lvl2", animator.CurrentSprite);
        // A skin also answers for names no clip shows, and gives null for names it lacks.
        Assert.Equal("hat_lvl2", animator.GetSprite("hat"));
        Assert.Null(animator.GetSprite("wheel"));
        Assert.Equal(new[] { "=idle_0", "=idle_0_lvl2" }, changes);
        // With the step above this makes 0.55 s, past the 0.5 s an idle frame lasts at 2 per
        // second.
        _host.Steps(10, 0.05f);
        Assert.Equal("idle_1", animator.CurrentSprite); // not in the skin: stays itself
    }

    [Fact]
    public void A_recipe_state_plays_its_tweens_on_the_animators_clock_and_finishes_when_they_complete()
    {
        var node = new Node(_host.Runtime, "panel");
        var animator = node.AddComponent<Animator>();
        animator.UseRealTime = true;
        animator.AddState("hidden");
        animator.AddState("show", a => a.Node.TweenScale(Vector3.Zero, Vector3.One, 0.5f).SetEase(Ease.Linear));
        animator.AddState("pulse", a => a.Node.TweenRotation(360f, 1f).SetLoops(-1));
        animator.AddTransition("show", "pulse").AfterFinish();
        var finished = new List<string>();
        animator.StateFinished += (_, s) => finished.Add(s);
        // Game time stands still from here, so only UseRealTime lets the tweens move.
        _host.Runtime.Time.TimeScale = 0f;

        animator.Play("show");
        _host.Step(0.25f);
        Assert.Equal(0.5f, node.LocalScale.X, 5);

        // The show tween is complete at 0.5 s; the rest of the time belongs to pulse, whose
        // endless tween never finishes and so adds nothing to the list.
        _host.Steps(2, 0.25f);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(new[] { "show" }, finished);
        Assert.Equal("pulse", animator.CurrentState());
        Assert.True(node.IsTweening());

        // Leaving a state ends the tweens its recipe started, at once and without a step;
        // otherwise the endless rotation would run on in hidden.
        animator.Play("hidden");
        Assert.False(node.IsTweening());
    }
}
