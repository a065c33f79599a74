/*
 * Drives the game's timers through a GameTestHost: each test registers callbacks with
 * TAVSyncThread.onPostStart, advances frames with Step or Steps, then looks at what fired. Delays
 * are given in milliseconds and steps in seconds, and nothing fires until a step runs. The time
 * scale set through TAVUtils.updateTime decides whether a step moves a timer forward.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class GameTimerTests
{
    [Fact]
    public void A_timer_stands_still_while_the_time_scale_is_zero_and_fires_after_a_second_of_game_time()
    {
        using var game = new GameTestHost();
        var fired = 0;
        TAVUtils.updateTime(0);
        TAVSyncThread.onPostStart(1000, () => fired++);

        // 120 steps of 0.02 s make 2.4 s, well over the delay, so only the zero time scale can
        // hold the timer back.
        game.Steps(120, 0.02f);
        Assert.Equal(0, fired);

        TAVUtils.updateTime(1);
        // 49 steps give 0.98 s, just short of the 1000 ms. Two more reach 1.02 s, which leaves a
        // margin for float rounding on both sides.
        game.Steps(49, 0.02f);
        Assert.Equal(0, fired);
        game.Steps(2, 0.02f);
        Assert.Equal(1, fired);
        Assert.Equal(0, game.App!.timerCount);
    }

    [Fact]
    public void A_zero_millisecond_timer_fires_in_the_next_pass_even_while_paused()
    {
        using var game = new GameTestHost();
        TAVUtils.updateTime(0);
        var fired = false;
        TAVSyncThread.onPostStart(0, () => fired = true);
        game.Step();
        Assert.True(fired);
    }

    [Fact]
    public void Timers_ending_together_fire_in_registration_order_and_a_timer_added_meanwhile_is_ticked_in_the_same_pass()
    {
        using var game = new GameTestHost();
        var order = new List<string>();
        TAVSyncThread.onPostStart(10, () =>
        {
            order.Add("a");
            // Registered while the pass is running, this timer goes behind "b", so one step is
            // enough to give a, b, added.
            TAVSyncThread.onPostStart(0, () => order.Add("added"));
        });
        TAVSyncThread.onPostStart(10, () => order.Add("b"));

        game.Step(0.05f);

        Assert.Equal(new[] { "a", "b", "added" }, order);
    }

    [Fact]
    public void Destroying_a_timer_stops_it_and_destroying_one_that_already_fired_does_nothing()
    {
        using var game = new GameTestHost();
        var fired = new List<int>();
        var keep = TAVSyncThread.onPostStart(10, () => fired.Add(1));
        var dropped = TAVSyncThread.onPostStart(10, () => fired.Add(2));
        dropped.destroy();
        game.Step(0.05f);
        // The first timer has fired by now, so this call must neither throw nor make it fire
        // again.
        keep.destroy();
        game.Step(0.05f);
        Assert.Equal(new[] { 1 }, fired);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_other_timers_still_fire()
    {
        using var game = new GameTestHost();
        var fired = false;
        TAVSyncThread.onPostStart(0, () => throw new InvalidOperationException("timer boom"));
        TAVSyncThread.onPostStart(0, () => fired = true);
        game.Step();
        Assert.True(fired);
        Assert.Equal(0, game.App!.timerCount);
        Assert.Contains("timer boom", game.LogBuffer);
    }

    [Fact]
    public void Timer_ids_wrap_to_zero_after_the_ten_billionth_registration()
    {
        using var game = new GameTestHost();
        // The counter is set by reflection because reaching the limit by registering timers would
        // take billions of calls. The next timer takes the limit itself as its ID and the one
        // after it starts again at 0.
        var field = typeof(TAVBaseAbstract).GetField("uniqueTimerID",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        field.SetValue(game.App, TAVBaseAbstract.MAX_TIMER_ID);

        var last = TAVSyncThread.onPostStart(1000, () => { });
        var next = TAVSyncThread.onPostStart(1000, () => { });

        Assert.Equal(9_999_999_999, last.ID);
        Assert.Equal(0, next.ID);
    }

    [Fact]
    public void Clearing_the_timers_drops_every_pending_callback()
    {
        using var game = new GameTestHost();
        var fired = false;
        TAVSyncThread.onPostStart(10, () => fired = true);
        game.App!.clearTimers();
        game.Step(0.1f);
        Assert.False(fired);
    }
}
