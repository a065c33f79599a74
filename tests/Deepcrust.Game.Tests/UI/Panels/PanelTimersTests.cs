/*
 * Checks three kinds of panel timing: a countdown, a wait that ends in a named action, and a
 * periodic refresh. Small subclasses record the callbacks they receive, and each test moves time
 * by hand, either through updateTimer directly or by stepping the game. Two tests set the time
 * scale to zero, so progress there can only come from real time.
 */
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.UI.Panels;

public class PanelTimersTests
{
    private sealed class Countdown : TovanPanel
    {
        public readonly List<string> calls = new();
        public int waited;

        public override void onTimerUpdate(float toEnd) => calls.Add("update");
        public override void onCustomUpdate() => calls.Add("custom");
        public override void onTimerEnd() => calls.Add("end");

        protected override void registerNamedActions(Dictionary<string, Action> actions)
        {
            base.registerNamedActions(actions);
            // The key must match the string given to tweenWait, which finds its action by name.
            actions["onWaited"] = () => waited++;
        }
    }

    private sealed class Ticker : TAVCustomTimeRefreshGUIScript
    {
        public int runs, frames;
        public override void customUpdate() => runs++;
        public override void onUpdate() => frames++;
    }

    [Fact]
    public void The_countdown_reports_each_step_ends_once_at_zero_and_then_only_runs_the_custom_step()
    {
        using var ui = new PanelTestScope();
        var panel = new Node(ui.Runtime, "P").AddComponent(new Countdown());
        // The argument acts as milliseconds: 100 is 0.1 s. Two steps of 0.06 s pass that, yet the
        // end is reported on the third call, and the custom step follows in every case.
        panel.startTimer(100);

        panel.updateTimer(0.06f);
        panel.updateTimer(0.06f);
        panel.updateTimer(0.06f);

        Assert.Equal(new[] { "update", "custom", "update", "custom", "end", "custom" }, panel.calls);
        Assert.Equal(0f, panel.timerTimeToEnd);
        panel.stopTimer();
        // A stopped timer reads -1, which keeps it distinct from one that ran out at 0.
        Assert.Equal(-1f, panel.timerTimeToEnd);
    }

    [Fact]
    public void A_tween_wait_calls_its_action_by_name_on_real_time_and_can_be_ended_early_or_dropped()
    {
        using var ui = new PanelTestScope();
        var panel = new Node(ui.Runtime, "P").AddComponent(new Countdown());
        ui.Runtime.Time.TimeScale = 0f;

        panel.tweenWait(0.1f, "onWaited");
        Assert.True(panel.isTweenWaiting());
        // Nine steps make 0.09 s, just short of 0.1; three more reach 0.12 and fire it once.
        ui.Game.Steps(9, 0.01f);
        Assert.Equal(0, panel.waited);
        ui.Game.Steps(3, 0.01f);
        Assert.Equal(1, panel.waited);
        Assert.False(panel.isTweenWaiting());

        panel.tweenWait(5f, "onWaited");
        // Closing runs the action at once, without a frame; clearing below discards it.
        panel.closeTweenWait();
        Assert.Equal(2, panel.waited);

        panel.tweenWait(0.05f, "onWaited");
        panel.clearTweenWait();
        ui.Game.Steps(10, 0.01f);
        Assert.Equal(2, panel.waited);
    }

    [Fact]
    public void A_refresh_panel_works_on_its_first_frame_and_then_four_times_a_second_of_real_time()
    {
        using var ui = new PanelTestScope();
        var ticker = new Node(ui.Runtime, "T").AddComponent(new Ticker());
        ui.Runtime.Time.TimeScale = 0f;

        // Sixteenths of a second add up exactly, so every fourth frame is a quarter of a second.
        ui.Game.Step(0.0625f);
        Assert.Equal(1, ticker.runs);
        // Twenty frames hold five quarter-seconds, so 1 + 5 = 6 runs, while onUpdate ran on all 21
        // frames.
        ui.Game.Steps(20, 0.0625f);
        Assert.Equal(6, ticker.runs);
        Assert.Equal(21, ticker.frames);

        ticker.forceUpdate();
        Assert.Equal(7, ticker.runs);
    }
}
