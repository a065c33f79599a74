/*
 * Checks the queue behind TAV.runOnMain: posting only stores an action, and the next Step of the
 * host runs it on the main thread. Actions run in the order they were posted, and one that throws
 * does not stop those behind it.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class MainThreadQueueTests
{
    [Fact]
    public void Actions_posted_from_two_threads_run_in_the_next_frame_in_posting_order()
    {
        using var game = new GameTestHost();
        var ran = new List<string>();
        var first = new Thread(() => TAV.runOnMain(() => ran.Add("first")));
        first.Start();
        // Joining the first thread before the second starts fixes the posting order; otherwise the
        // expected order would depend on the scheduler.
        first.Join();
        var second = new Thread(() => TAV.runOnMain(() => ran.Add("second")));
        second.Start();
        second.Join();
        Assert.Empty(ran);

        game.Step();

        Assert.Equal(new[] { "first", "second" }, ran);
    }

    [Fact]
    public void An_action_posted_by_an_action_runs_one_frame_later()
    {
        using var game = new GameTestHost();
        var ran = new List<string>();
        TAV.runOnMain(() =>
        {
            ran.Add("outer");
            TAV.runOnMain(() => ran.Add("inner"));
        });

        game.Step();
        Assert.Equal(new[] { "outer" }, ran);
        game.Step();
        Assert.Equal(new[] { "outer", "inner" }, ran);
    }

    [Fact]
    public void A_throwing_action_is_logged_and_the_rest_of_the_frame_still_runs_once()
    {
        using var game = new GameTestHost();
        var count = 0;
        TAV.runOnMain(() => throw new InvalidOperationException("boom"));
        TAV.runOnMain(() => count++);

        game.Step();
        // The second step shows that the queue was emptied in spite of the exception, as a
        // repeated action would make the count 2.
        game.Step();

        Assert.Equal(1, count);
        Assert.Contains("EXC: Error in an action posted to the main thread", game.LogBuffer);
        Assert.Contains("boom", game.LogBuffer);
    }
}
