/*
 * Tests how TAVThread runs delayed calls and background work. onPostStart takes an owner, a delay
 * in milliseconds and an action; onStart takes an owner, the work, a completion and an optional
 * update for the main thread. Nothing is delivered until the test steps frames on its
 * GameTestHost, and game.Workers can hold the work back until runAll, which makes the order of
 * events exact. A null owner ties a call to the application instead of a component.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class WorkerThreadTests
{
    /// <summary>
    /// A bare component, needed only so that a call has an owner whose node can be switched off.
    /// </summary>
    private sealed class Owner : Component { }

    [Fact]
    public void A_real_time_delay_runs_on_the_main_thread_no_earlier_than_asked_even_while_paused()
    {
        using var game = new GameTestHost();
        // Scaled game time now stands still, so the delay can only end if it is measured in real
        // time.
        TAVUtils.updateTime(0);
        var mainThread = Environment.CurrentManagedThreadId;
        var askedAt = game.Runtime.Time.RealtimeSinceStartup;
        // Minus one marks that the action has not run; StepUntil waits for a value of zero or
        // more.
        var ranAfter = -1.0;
        var ranOn = -1;
        TAVThread.onPostStart(null, 50, () =>
        {
            ranAfter = game.Runtime.Time.RealtimeSinceStartup - askedAt;
            ranOn = Environment.CurrentManagedThreadId;
        });

        Assert.True(game.StepUntil(() => ranAfter >= 0));
        // A delay ends on a frame, so it may be late by one frame of 1/60 s: between 0.05 and
        // about 0.0667 s, with a millionth for rounding.
        Assert.InRange(ranAfter, 0.05, 0.05 + 1 / 60.0 + 1e-6);
        Assert.Equal(mainThread, ranOn);
        Assert.Equal(0, game.Workers.waiting);
    }

    [Fact]
    public void A_delay_of_no_time_runs_in_the_next_frame_not_within_the_call()
    {
        using var game = new GameTestHost();
        var ran = 0;
        TAVThread.onPostStart(null, 0, () => ran++);
        Assert.Equal(0, ran);
        game.Step();
        Assert.Equal(1, ran);
        // Further frames show that the action runs once and does not repeat.
        game.Steps(3);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_delay_whose_owner_goes_inactive_or_that_outlives_the_closing_never_runs()
    {
        using var game = new GameTestHost();
        var node = new Node(game.Runtime, "owner");
        var owner = node.AddComponent<Owner>();
        var ran = new List<string>();
        TAVThread.onPostStart(owner, 100, () => ran.Add("owned"));
        TAVThread.onPostStart(null, 100, () => ran.Add("application"));
        game.Step();
        node.SetActive(false);
        game.Runtime.Quit();
        // The owner is active again well before the 100 ms are over, yet its call stays dropped.
        // The call without an owner is stopped by the quit.
        node.SetActive(true);
        game.Steps(20);
        Assert.Empty(ran);
    }

    [Fact]
    public void The_work_of_an_inactive_owner_runs_but_its_completion_never_does()
    {
        using var game = new GameTestHost();
        var node = new Node(game.Runtime, "owner");
        var owner = node.AddComponent<Owner>();
        // The owner is inactive before the work starts. Its state holds back the completion but
        // not the work, so the work must not count on the completion to finish what it began.
        node.SetActive(false);
        var worked = false;
        var finished = false;

        TAVThread.onStart(owner, () => worked = true, () => finished = true);

        game.Steps(10);
        Assert.True(worked);
        Assert.False(finished);
    }

    [Fact]
    public void A_completion_is_not_delivered_once_the_game_is_closing()
    {
        using var game = new GameTestHost();
        // Holding the work lets the quit come first; the work then finishes afterwards and only
        // its completion is withheld.
        game.Workers.holding = true;
        var finished = false;
        var task = TAVThread.onStart(null, () => { }, () => finished = true);

        game.Runtime.Quit();
        game.Workers.runAll();
        Assert.True(task.IsDone);
        game.Steps(5);

        Assert.True(TAVConst.isClosing);
        Assert.False(finished);
    }

    [Fact]
    public void A_work_that_throws_is_logged_and_still_completes()
    {
        using var game = new GameTestHost();
        var finished = false;
        // The completion runs even though the work threw, so reaching it does not prove that the
        // work succeeded. The failure shows only in the log.
        TAVThread.onStart(null, () => throw new InvalidOperationException("worker boom"), () => finished = true);
        Assert.True(game.StepUntil(() => finished));
        Assert.Contains("worker boom", game.LogBuffer);
    }

    [Fact]
    public void The_main_thread_update_runs_each_frame_until_the_work_is_done()
    {
        using var game = new GameTestHost();
        game.Workers.holding = true;
        var updates = 0;
        var finished = false;
        TAVThread.onStart(null, () => { }, () => finished = true, () => updates++);
        game.Steps(3);
        // Three frames give four updates, so the count runs one ahead of the frames.
        Assert.Equal(4, updates);
        Assert.False(finished);

        game.Workers.runAll();
        game.Step();
        Assert.True(finished);
        // The frame that delivers the completion makes no further update, so the count stays at 4.
        Assert.Equal(4, updates);
    }
}
