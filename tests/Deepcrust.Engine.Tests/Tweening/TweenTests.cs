/*
 * Runs tweens on a headless host, stepping it by a fixed frame time and checking values,
 * completion counts and errors after a known number of frames. A tween is started from a node,
 * configured by chained calls and then advanced by the host's steps, so expected values follow
 * from frames times frame time. Changes to the time scale, the node's active state or its lifetime
 * are put between steps to see which of them hold a tween back. The last test leaves the host
 * aside and checks the easing functions directly.
 */
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Stores colour and alpha and draws nothing, so a test can read back just what a tween wrote.
    /// </summary>
    private sealed class Tinted : Component, ITintTarget
    {
        public Color Color { get; set; } = Color.White;
        public float Alpha { get; set; } = 1f;
    }

    private readonly HeadlessHost _host = new();
    private readonly List<string> _errors = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so host, runner and error list start fresh.
    /// Errors land in the list instead of failing the test, so a test that cares has to look at it.
    /// </summary>
    public TweenTests() => _host.Runtime.ErrorSink = (ex, where) => _errors.Add(where + ": " + ex.Message);

    private Node NewNode(string name = "n", Node? parent = null) => new(_host.Runtime, name, parent);

    [Theory]
    [InlineData(1f, 0f, 0.25f, 4)]
    [InlineData(0.5f, 0f, 1f / 60f, 30)]
    [InlineData(0.3f, 0f, 0.1f, 3)]
    [InlineData(1f, 0.5f, 0.25f, 6)]
    public void A_tween_reaches_its_end_value_exactly_when_its_time_is_up(float seconds, float delay, float dt, int frames)
    {
        // The frame counts are (seconds + delay) / dt, for example (1 + 0.5) / 0.25 = 6. Steps of
        // 0.1 and 1/60 have no exact float, so adding them up must not cost or gain a frame.
        var node = NewNode();
        node.LocalPosition = new Vector3(0.1f, 0.7f, 0f);
        var to = new Vector3(0.3f, -1.9f, 0f);
        var completions = 0;
        node.TweenMove(to, seconds).SetDelay(delay).SetEase(Ease.InOutCubic).OnComplete(() => completions++);

        _host.Steps(frames - 1, dt);
        // One frame early, the value must still be short of the end and nothing completed; the
        // next frame must land on the end exactly, without tolerance.
        Assert.NotEqual(to, node.LocalPosition);
        Assert.Equal(0, completions);

        _host.Step(dt);
        Assert.Equal(to, node.LocalPosition);
        Assert.Equal(1, completions);

        // Further frames must not complete the tween again.
        _host.Steps(3, dt);
        Assert.Equal(1, completions);
        Assert.False(node.IsTweening());
    }

    [Fact]
    public void A_tween_that_says_nothing_runs_on_game_time_with_an_exponential_ease_out()
    {
        var value = 0f;
        var node = NewNode();
        node.TweenValue(0f, 1f, 1f, v => value = v);

        _host.Steps(2, 0.25f);

        // Two quarter-second frames are half of the one second, and 1 - 2^(-10 * 0.5) = 0.96875.
        Assert.Equal(1f - MathF.Pow(2f, -5f), value, 5);
        _host.Runtime.Time.TimeScale = 0f;
        // Four more frames would finish the tween if it ran on real time.
        _host.Steps(4, 0.25f);
        Assert.Equal(1f - MathF.Pow(2f, -5f), value, 5);
    }

    [Fact]
    public void At_time_scale_zero_a_game_time_tween_stands_still_while_a_real_time_tween_goes_on()
    {
        var node = NewNode();
        float game = 0f, real = 0f;
        node.TweenValue(0f, 1f, 1f, v => game = v).SetEase(Ease.Linear);
        node.TweenValue(0f, 1f, 1f, v => real = v).SetEase(Ease.Linear).SetRealTime();
        _host.Step(0.25f);

        _host.Runtime.Time.TimeScale = 0f;
        _host.Steps(2, 0.25f);

        // Both tweens had one frame at normal speed. The two frames at scale zero add 0.5 to the
        // real-time one alone.
        Assert.Equal(0.25f, game, 5);
        Assert.Equal(0.75f, real, 5);
    }

    [Theory]
    [InlineData(2, LoopType.Restart, 5, 0.25f, false)]
    [InlineData(2, LoopType.Restart, 8, 1f, true)]
    [InlineData(2, LoopType.Yoyo, 5, 0.75f, false)]
    [InlineData(2, LoopType.Yoyo, 8, 0f, true)]
    [InlineData(3, LoopType.Yoyo, 12, 1f, true)]
    [InlineData(-1, LoopType.Yoyo, 14, 0.5f, false)]
    [InlineData(-1, LoopType.Restart, 41, 0.25f, false)]
    public void Loops_restart_or_swing_back_and_complete_after_their_last_cycle(int loops, LoopType type, int quarterSeconds, float expected, bool complete)
    {
        // Starts outside the 0 to 1 range, so a setter that is not called can't pass for a result.
        var value = -1f;
        var done = false;
        NewNode().TweenValue(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => done = true);

        // A cycle is four frames. Five frames are a quarter into the second cycle: Restart gives
        // 0.25, Yoyo runs backwards and gives 0.75. An even number of Yoyo cycles ends at 0, an
        // odd one at 1. With -1 loops the tween is still running after 3.5 and 10.25 cycles.
        _host.Steps(quarterSeconds, 0.25f);

        Assert.Equal(expected, value, 5);
        Assert.Equal(complete, done);
    }

    [Fact]
    public void Stopping_by_node_or_by_name_ends_only_the_matching_tweens_without_completing_them()
    {
        var parent = NewNode("parent");
        var child = NewNode("child", parent);
        var other = NewNode("other");
        var completed = new List<string>();
        // Starts a rotation that writes its label down on completion, so the list shows which
        // tweens completed and which were merely stopped.
        Tween Start(Node n, string label, string? name = null) =>
            n.TweenRotation(90f, 1f).SetName(name).OnComplete(() => completed.Add(label));

        var onParent = Start(parent, "parent");
        var onChild = Start(child, "child");
        var wait = Start(other, "other wait", "wait");
        var waitOnChild = Start(child, "child wait", "wait");
        var keep = Start(other, "other keep", "keep");

        // No frame runs in this test: a stop takes effect at once and returns how many tweens it
        // ended.
        Assert.Equal(1, parent.StopTweens());
        Assert.False(onParent.IsActive);
        Assert.True(onChild.IsActive);

        Assert.Equal(1, other.StopTween("wait"));
        Assert.False(wait.IsActive);
        // The same name on another node is left running, as StopTween looks at its own node.
        Assert.True(waitOnChild.IsActive);

        // Counts the child's two tweens; the parent's own was stopped above and is not counted
        // again.
        Assert.Equal(2, parent.StopTweens(includeChildren: true));
        Assert.False(onChild.IsActive);
        Assert.False(waitOnChild.IsActive);

        // Goes through the runtime's runner instead of a node. With complete set, the rotation
        // jumps to its end value and the callback runs, which makes this the one label in the
        // list.
        Assert.Equal(1, TweenRunner.For(_host.Runtime).StopByName("keep", complete: true));
        Assert.Equal(90f, other.Rotation);
        Assert.Equal(new[] { "other keep" }, completed);
        Assert.False(keep.IsActive);
    }

    [Fact]
    public void A_tween_waits_while_its_node_is_inactive_and_ends_silently_when_the_node_is_destroyed()
    {
        var node = NewNode();
        var completed = false;
        var tween = node.TweenMove(new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        _host.Step(0.25f);

        node.SetActive(false);
        _host.Steps(2, 0.25f);
        // A quarter of the way to 4 is 1, and the two frames spent inactive add nothing. Had they
        // counted, the next active frame would reach 4 instead of 2.
        Assert.Equal(1f, node.LocalPosition.X, 5);

        node.SetActive(true);
        _host.Step(0.25f);
        Assert.Equal(2f, node.LocalPosition.X, 5);

        node.Destroy();
        // Four frames are more than the half second left, so a tween that survived its node would
        // complete or report an error here.
        _host.Steps(4, 0.25f);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Empty(_errors);
        Assert.Equal(0, TweenRunner.For(_host.Runtime).ActiveCount);
    }

    [Fact]
    public void A_punch_swings_away_and_comes_back_exactly_to_where_it_started()
    {
        var node = NewNode();
        node.LocalScale = new Vector3(1f, 1f, 0f);
        node.LocalPosition = new Vector3(2f, 3f, 0f);
        node.PunchScale(new Vector3(0.4f, 0.4f, 0f), 0.6f);
        node.PunchPosition(new Vector3(0f, 1f, 0f), 0.6f);

        _host.Step(0.05f);
        // After a twelfth of the time, each punch must already be past half of its amount: 0.2 on
        // the scale and 0.5 on the position.
        Assert.True(node.LocalScale.X > 1.2f);
        Assert.True(node.LocalPosition.Y > 3.5f);

        // Makes 12 frames of 0.05, the full 0.6 seconds. The return must be exact, or repeated
        // punches would let the node drift.
        _host.Steps(11, 0.05f);
        Assert.Equal(new Vector3(1f, 1f, 0f), node.LocalScale);
        Assert.Equal(new Vector3(2f, 3f, 0f), node.LocalPosition);
        Assert.False(node.IsTweening());
    }

    [Fact]
    public void A_shake_stays_within_its_amount_repeats_for_a_seed_and_comes_back_to_the_start()
    {
        // Each run gets its own node and random source, and its ten frames cover the whole shake,
        // so runs don't overlap on the shared host.
        List<float> Run(int seed)
        {
            var node = NewNode();
            node.Rotation = 5f;
            node.ShakeRotation(10f, 0.5f, new RandomSource(seed));
            var angles = new List<float>();
            for (var i = 0; i < 10; i++)
            {
                _host.Step(0.05f);
                angles.Add(node.Rotation);
            }
            return angles;
        }

        var first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
        // The rotation starts at 5 and may swing by 10 either way, which gives -5 to 15.
        Assert.All(first, a => Assert.InRange(a, -5f, 15f));
        // Without this, a shake that left the node still would pass the other checks.
        Assert.Contains(first, a => a != 5f);
        Assert.Equal(5f, first[^1]);
    }

    [Fact]
    public void A_path_move_goes_through_each_point_in_local_coordinates_and_then_completes()
    {
        var parent = NewNode("parent");
        // A far-off parent makes any mix-up between local and world coordinates plain to see.
        parent.LocalPosition = new Vector3(100f, 100f, 0f);
        var node = NewNode("balloon", parent);
        var completed = false;
        node.TweenPath(new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) }, 3f)
            .SetEase(Ease.Linear).SetRealTime().OnComplete(() => completed = true);

        var seen = new List<Vector3>();
        for (var i = 0; i < 6; i++)
        {
            // The path starts at the node's position (0, 0, 0), so it has three legs of one unit
            // in three seconds; each sample, half a second apart, lies half a leg further.
            _host.Steps(2, 0.25f);
            seen.Add(node.LocalPosition);
        }

        Assert.Equal(
            new[] { new Vector3(0.5f, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 0.5f, 0), new Vector3(1, 1, 0), new Vector3(0.5f, 1, 0), new Vector3(0, 1, 0) },
            seen);
        Assert.True(completed);
    }

    [Fact]
    public void Alpha_and_colour_tweens_reach_every_tint_target_of_the_node_and_its_children()
    {
        var node = NewNode();
        var own = node.AddComponent<Tinted>();
        var child = NewNode("child", node).AddComponent<Tinted>();
        child.Alpha = 0.5f;

        node.TweenAlpha(0f, 1f).SetEase(Ease.Linear);
        node.TweenColor(new Color(255, 0, 0, 255), 1f, includeChildren: false).SetEase(Ease.Linear);
        _host.Steps(2, 0.25f);

        // Each target fades from its own starting alpha: halfway to 0 is 0.5 from 1 and 0.25 from
        // 0.5.
        Assert.Equal(0.5f, own.Alpha, 5);
        Assert.Equal(0.25f, child.Alpha, 5);
        // Halfway from 255 to 0 is 127.5, which comes out as 128. The child stays white, as
        // children were left out of this tween.
        Assert.Equal(new Color(255, 128, 128, 255), own.Color);
        Assert.Equal(Color.White, child.Color);

        _host.Steps(2, 0.25f);
        Assert.Equal(0f, own.Alpha);
        Assert.Equal(0f, child.Alpha);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_ends_its_own_tween_while_the_others_go_on()
    {
        var node = NewNode();
        var calls = 0;
        node.TweenValue(0f, 1f, 1f, _ => { calls++; throw new InvalidOperationException("boom"); }).SetName("bad");
        var good = node.TweenMove(Vector3.One, 0.5f);

        _host.Steps(3, 0.25f);

        // Three frames ran but the callback was called once, so the failing tween was dropped
        // after its first throw.
        Assert.Equal(1, calls);
        Assert.Single(_errors);
        Assert.Contains("'bad'", _errors[0]);
        Assert.True(good.IsComplete);
        Assert.Equal(Vector3.One, node.LocalPosition);
    }

    /// <summary>
    /// Lists the enum's values at run time, so a newly added ease is tested without a change here.
    /// </summary>
    public static IEnumerable<object[]> AllEases() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Just inside the ends the curve may overshoot by 0.1 at most, which catches an ease that
        // is right at 0 and 1 but jumps next to them.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.9f, 1.1f);
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.1f, 0.1f);
    }
}
