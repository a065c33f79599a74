using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A worker task for a world search that can be called off: <see cref="Abort"/> asks the work to stop
/// at its next look at <see cref="shouldStop"/> and drops the completion, and closing the game stops
/// it the same way. The work reads only what the main thread handed it; its completion, the only
/// place its answer reaches game objects, runs on the main thread while the owner is active.
/// </summary>
public sealed class TAVSearchThread : TAVThread
{
    private volatile bool aborted;

    public bool isAborted => aborted;

    /// <summary>True once the search was called off or the game is closing; polled by the work.</summary>
    public bool shouldStop => aborted || TAVConst.isClosing;

    public override void Abort() => aborted = true;

    protected override void OnFinished()
    {
        if (!shouldStop) base.OnFinished();
    }

    /// <summary>Starts the work on a new worker; the completion follows on the main thread unless aborted.</summary>
    public static TAVSearchThread start(Component? owner, Action<TAVSearchThread> work, RunOnThreadFinish finish)
    {
        var task = new TAVSearchThread();
        task.onThread = () => work(task);
        task.onFinish = finish;
        task.goWithThread(owner);
        return task;
    }
}
