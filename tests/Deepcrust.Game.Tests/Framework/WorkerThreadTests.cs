using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class WorkerThreadTests
{
    private sealed class Owner : Component { }

    [Fact]
    public void A_real_time_delay_runs_on_the_main_thread_no_earlier_than_asked_even_while_paused()
    {
        using var game = new GameTestHost();
        TAVUtils.updateTime(0);
        var mainThread = Environment.CurrentManagedThreadId;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        long ranAfterMs = -1;
        var ranOn = -1;
        TAVThread.onPostStart(null, 50, () =>
        {
            ranAfterMs = watch.ElapsedMilliseconds;
            ranOn = Environment.CurrentManagedThreadId;
        });

        Assert.True(game.StepUntil(() => ranAfterMs >= 0));
        Assert.True(ranAfterMs >= 50);
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void The_work_of_an_inactive_owner_runs_but_its_completion_never_does()
    {
        using var game = new GameTestHost();
        var node = new Node(game.Runtime, "owner");
        var owner = node.AddComponent<Owner>();
        node.SetActive(false);
        var worked = new ManualResetEventSlim();
        var finished = false;

        TAVThread.onStart(owner, () => worked.Set(), () => finished = true);

        Assert.True(worked.Wait(2000));
        game.Steps(10);
        Assert.False(finished);
    }

    [Fact]
    public void A_completion_is_not_delivered_once_the_game_is_closing()
    {
        using var game = new GameTestHost();
        var release = new ManualResetEventSlim();
        var finished = false;
        var task = TAVThread.onStart(null, () => release.Wait(2000), () => finished = true);

        game.Runtime.Quit();
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => task.IsDone, 2000));
        game.Steps(5);

        Assert.True(TAVConst.isClosing);
        Assert.False(finished);
    }

    [Fact]
    public void A_work_that_throws_is_logged_and_still_completes()
    {
        using var game = new GameTestHost();
        var finished = false;
        TAVThread.onStart(null, () => throw new InvalidOperationException("worker boom"), () => finished = true);
        Assert.True(game.StepUntil(() => finished));
        Assert.Contains("worker boom", game.LogBuffer);
    }

    [Fact]
    public void The_main_thread_update_runs_each_frame_until_the_work_is_done()
    {
        using var game = new GameTestHost();
        var release = new ManualResetEventSlim();
        var updates = 0;
        var finished = false;
        TAVThread.onStart(null, () => release.Wait(2000), () => finished = true, () => updates++);
        game.Steps(3);
        release.Set();
        Assert.True(game.StepUntil(() => finished));
        Assert.True(updates >= 3);
    }
}
