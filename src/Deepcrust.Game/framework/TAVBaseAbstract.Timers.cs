namespace Deepcrust.Game.Framework;

public abstract partial class TAVBaseAbstract
{
    /// <summary>IDs wrap to 0 after this one.</summary>
    public const long MAX_TIMER_ID = 9_999_999_999;

    protected List<TAVSyncThread> syncTimers = new();
    protected long uniqueTimerID;

    public int timerCount => syncTimers.Count;

    public void addTimer(TAVSyncThread? timer)
    {
        if (timer == null) return;
        timer.ID = uniqueTimerID;
        uniqueTimerID++;
        if (uniqueTimerID > MAX_TIMER_ID) uniqueTimerID = 0;
        syncTimers.Add(timer);
    }

    public void removeTimer(TAVSyncThread? timer)
    {
        if (timer == null) return;
        var index = syncTimers.FindIndex(t => t.ID == timer.ID);
        if (index >= 0) syncTimers.RemoveAt(index);
    }

    public void clearTimers()
    {
        syncTimers.Clear();
        syncTimers = new List<TAVSyncThread>();
    }

    /// <summary>
    /// Ticks every registered timer once, in registration order. A timer registered by a callback
    /// during the pass is ticked in the same pass. A callback that throws is logged and the pass goes on.
    /// </summary>
    public void updateTimers()
    {
        var delta = Runtime.Time.DeltaTime;
        var list = syncTimers;
        for (var i = 0; i < list.Count; i++)
        {
            var timer = list[i];
            bool finished;
            try { finished = timer.updateTimer(delta); }
            catch (Exception ex)
            {
                exc(ex, "Error in game-time timer");
                finished = true;
            }
            if (!finished || !ReferenceEquals(list, syncTimers)) continue;
            // The callback may have removed timers itself; find this one again before removing it.
            var at = i < list.Count && ReferenceEquals(list[i], timer) ? i : list.IndexOf(timer);
            if (at < 0) continue;
            list.RemoveAt(at);
            if (at <= i) i--;
        }
    }
}
