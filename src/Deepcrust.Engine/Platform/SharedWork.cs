namespace Deepcrust.Engine.Platform;

/// <summary>
/// Runs a list of independent jobs on the calling thread and on helpers it starts, each taking the next
/// job not yet taken. The caller works too and returns once every job has ended, so nothing waits for a
/// helper that has not begun: a helper started late (or one that a test's scheduler runs only when the
/// test steps it) finds nothing left and ends at once.
/// </summary>
public static class SharedWork
{
    /// <summary>
    /// Runs <paramref name="job"/> for 0 .. <paramref name="count"/> - 1, with up to <paramref name="helpers"/>
    /// helpers started through <paramref name="startHelper"/> (none when it is null). The first exception a job
    /// throws is thrown here after the others have ended.
    /// </summary>
    public static void For(int count, Action<int> job, Action<Action>? startHelper, int helpers)
    {
        if (count <= 0) return;
        var state = new State(count, job);
        if (startHelper != null)
            for (var h = Math.Min(helpers, count - 1); h > 0; h--)
                startHelper(state.Work);
        state.Work();
        state.Finished.Wait();
        if (state.Failure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(state.Failure);
    }

    private sealed class State
    {
        private readonly int _count;
        private readonly Action<int> _job;
        private int _next = -1;
        private int _remaining;

        public State(int count, Action<int> job)
        {
            _count = count;
            _job = job;
            _remaining = count;
        }

        public ManualResetEventSlim Finished { get; } = new(false);
        public Exception? Failure { get; private set; }

        public void Work()
        {
            while (true)
            {
                var i = Interlocked.Increment(ref _next);
                if (i >= _count) return;
                try { _job(i); }
                catch (Exception ex)
                {
                    lock (this) Failure ??= ex;
                }
                if (Interlocked.Decrement(ref _remaining) == 0) Finished.Set();
            }
        }
    }
}
