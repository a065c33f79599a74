namespace Deepcrust.Game.Framework;

/// <summary>A timer in game time: seconds left, negative when stopped.</summary>
public class TAVSyncBaseThread
{
    public float timerTimeToEnd = -1f;

    public virtual void onTimerEnd() { }
    public virtual void onTimerUpdate(float toEnd) { }
    public virtual void OnFinished() { }

    public void startTimer(float ms) => timerTimeToEnd = ms / 1000f;
    public void stopTimer() => timerTimeToEnd = -1f;

    /// <summary>One tick with the frame's game time; true when the timer is finished (it fired now or was stopped).</summary>
    public bool updateTimer(float delta)
    {
        if (timerTimeToEnd < 0) return true;
        timerTimeToEnd -= delta;
        if (timerTimeToEnd <= 0)
        {
            timerTimeToEnd = -1f;
            OnFinished();
            return true;
        }
        return false;
    }
}

/// <summary>
/// A main-thread timer in game time, ticked by the application object once per frame; it stands
/// still while the time scale is 0, and every timer is dropped on a scene change.
/// </summary>
public class TAVSyncThread : TAVSyncBaseThread
{
    public RunOnThreadFinish? onFinish;
    public long ID = -1;

    public override void OnFinished() => onFinish?.Invoke();

    public static TAVSyncThread onPostStart(int timeToWaitInMs, RunOnThreadFinish onMainDel)
    {
        var timer = new TAVSyncThread { onFinish = onMainDel, timerTimeToEnd = timeToWaitInMs / 1000f };
        TAVBaseAbstract._instance?.addTimer(timer);
        return timer;
    }

    /// <summary>Unregisters the timer; its callback will not run.</summary>
    public void destroy() => TAVBaseAbstract._instance?.removeTimer(this);
}
