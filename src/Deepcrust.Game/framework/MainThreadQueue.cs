namespace Deepcrust.Game.Framework;

/// <summary>
/// The actions posted to a run's main thread from any thread, run at the start of a later frame in
/// posting order. Posting and taking swap two lists under the queue's lock, so the main thread never
/// runs an action while holding it.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object queueLock = new();
    private List<Action> backlog = new(16);
    private List<Action> actions = new(1);
    private volatile bool queued;

    public void post(Action action)
    {
        lock (queueLock)
        {
            backlog.Add(action);
            queued = true;
        }
    }

    /// <summary>Runs what was posted before this call; one action that throws is logged and the others still run.</summary>
    public void runPosted()
    {
        if (!queued) return;
        lock (queueLock)
        {
            (backlog, actions) = (actions, backlog);
            queued = false;
        }
        try
        {
            foreach (var action in actions)
            {
                try { action(); }
                catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in an action posted to the main thread"); }
            }
        }
        finally
        {
            actions.Clear();
        }
    }

    public void clear()
    {
        lock (queueLock)
        {
            backlog.Clear();
            actions.Clear();
            queued = false;
        }
    }
}
