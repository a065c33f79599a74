using Deepcrust.Engine;

namespace Deepcrust.Game.Tests.Support;

/// <summary>
/// Worker tasks for a test, run on the test's own thread: whatever was started waits in a queue and
/// runs at the start of the next frame, before the application object's frame work, so its completion
/// is delivered in that frame's looks. With <see cref="holding"/> set, work waits until the test runs it
/// (<see cref="runNext"/>, <see cref="runAll"/>): a test can look at the game while a task is still busy.
/// A pause inside work passes no time.
/// </summary>
public sealed class SteppedWorkScheduler : IWorkScheduler
{
    private readonly object gate = new();
    private readonly List<(string name, Action work)> queued = new();

    public SteppedWorkScheduler(EngineRuntime runtime) =>
        runtime.BeforeUpdate += () =>
        {
            if (!holding) runAll();
        };

    /// <summary>While set, started work waits for the test instead of the next frame.</summary>
    public bool holding { get; set; }

    public int waiting
    {
        get { lock (gate) return queued.Count; }
    }

    /// <summary>The names of the waiting tasks, oldest first.</summary>
    public IReadOnlyList<string> waitingNames
    {
        get { lock (gate) return queued.Select(q => q.name).ToArray(); }
    }

    public void start(string name, Action work)
    {
        lock (gate) queued.Add((name, work));
    }

    public void pause(int milliseconds) { }

    /// <summary>Runs the oldest waiting task; false when none waits.</summary>
    public bool runNext() => run(newest: false);

    /// <summary>Runs the task started last, ahead of older ones (a worker that overtakes another); false when none waits.</summary>
    public bool runNewest() => run(newest: true);

    private bool run(bool newest)
    {
        (string name, Action work) next;
        lock (gate)
        {
            if (queued.Count == 0) return false;
            var at = newest ? queued.Count - 1 : 0;
            next = queued[at];
            queued.RemoveAt(at);
        }
        next.work();
        return true;
    }

    /// <summary>Runs the waiting tasks and those they start, oldest first.</summary>
    public void runAll()
    {
        while (runNext()) { }
    }
}
