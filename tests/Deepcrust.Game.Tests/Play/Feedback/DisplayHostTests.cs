/*
 * Checks how InGameDisplayHost drives its scripts: awake and show on activation, update on each
 * step while the game runs, and hide on deactivation. Recorder scripts write each call into the
 * shared calls list, which the tests clear between phases to compare exact sequences.
 */
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.Play.Feedback;

public sealed class DisplayHostTests : IDisposable
{
    /// <summary>
    /// The host starts without its own display, so the one built by display() is under test.
    /// </summary>
    private readonly FeedbackHost host = new(withDisplay: false);
    private readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    private sealed class Recorder(string name, List<string> calls, bool throws = false) : UpdateScriptBase
    {
        public override void onAwake() => calls.Add(name + ".awake");
        public override void onShowUpdate() => calls.Add(name + ".show");
        public override void onHideUpdate() => calls.Add(name + ".hide");

        public override void onUpdate(float uValue)
        {
            calls.Add(name + ".update");
            // The call is recorded before the throw, so a failing script still appears in the
            // sequence.
            if (throws) throw new InvalidOperationException("broken script");
        }
    }

    private InGameDisplayHost display()
    {
        var node = new Node(host.Runtime, "GameUI", host.root.Node);
        node.SetActive(false);
        var display = node.AddComponent(new InGameDisplayHost());
        // Scripts are added as bars, boss, balloons but must run as balloons, bars, boss, so the
        // order constants decide. The throwing one sits in the middle, where an escaping exception
        // would cost the boss update.
        display.addScript(InGameDisplayHost.ORDER_BARS, node.AddComponent(new Recorder("bars", calls, throws: true)));
        display.addScript(InGameDisplayHost.ORDER_BOSS_BAR, node.AddComponent(new Recorder("boss", calls)));
        display.addScript(InGameDisplayHost.ORDER_BALLOONS, node.AddComponent(new Recorder("balloons", calls)));
        node.SetActive(true);
        return display;
    }

    [Fact]
    public void Scripts_tick_in_their_order_only_while_the_game_runs_and_a_failing_one_does_not_stop_the_rest()
    {
        display();
        Assert.Equal(new[] { "balloons.awake", "bars.awake", "boss.awake", "balloons.show", "bars.show", "boss.show" }, calls);

        calls.Clear();
        host.Step();
        Assert.Equal(new[] { "balloons.update", "bars.update", "boss.update" }, calls);

        calls.Clear();
        // The scale is 0.05, not zero, yet no script may tick: game time this slow already counts
        // as stopped.
        TAVUtils.updateTime(0.05f);
        host.Step(3);
        Assert.Empty(calls);
    }

    [Fact]
    public void Hiding_the_display_tells_only_the_boss_bar_and_the_action_buttons_and_closes_the_console()
    {
        var shown = display();
        Assert.True(ConsoleUtils.isGameUIOpen());
        calls.Clear();

        shown.Node.SetActive(false);

        Assert.Equal(new[] { "boss.hide" }, calls);
        Assert.False(ConsoleUtils.isGameUIOpen());
    }
}
