using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>Work run by a worker thread.</summary>
public delegate void RunOnThread();

/// <summary>A completion run on the main thread.</summary>
public delegate void RunOnThreadFinish();

/// <summary>
/// One task on a worker of the run's scheduler. The worker sets the done flag under the task's lock;
/// the owner's per-frame look delivers the completion on the main thread.
/// </summary>
public class TAVBaseThread
{
    private bool m_IsDone;
    protected readonly object m_Handle = new();

    public bool IsDone
    {
        get { lock (m_Handle) return m_IsDone; }
        set { lock (m_Handle) m_IsDone = value; }
    }

    /// <summary>Hands the work to the run's scheduler (in the game: a new thread for this task alone).</summary>
    public virtual void Start() => FrameworkContext.current.workScheduler.start(GetType().Name, Run);

    /// <summary>Threads cannot be aborted on this runtime; the task is left to finish on its own.</summary>
    public virtual void Abort() { }

    protected virtual void ThreadFunction() { }
    protected virtual void OnFinished() { }
    protected virtual void OnUpdateOnMainThread() { }

    /// <summary>One main-thread look: true (after the completion ran) when the work is done.</summary>
    public virtual bool Update()
    {
        if (IsDone)
        {
            OnFinished();
            return true;
        }
        return false;
    }

    /// <summary>The per-frame look run by the owner: true when it is over.</summary>
    internal bool WaitFor()
    {
        if (TAVConst.isClosing) return true;
        if (Update()) return true;
        OnUpdateOnMainThread();
        return TAVConst.isClosing;
    }

    private void Run()
    {
        try { ThreadFunction(); }
        catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in worker thread"); }
        IsDone = true;
    }
}

/// <summary>
/// Runs work on a worker (in the game a new thread per task, no pool) and delivers its completion on
/// the main thread while its owner stays active; <see cref="onPostStart"/> is the ordinary real-time
/// delay, counted by the owner's frames on the engine's unscaled clock.
/// </summary>
public class TAVThread : TAVBaseThread
{
    public RunOnThread? onThread;
    public RunOnThreadFinish? onFinish;
    public RunOnThreadFinish? onRunOnMainUpdate;

    protected override void ThreadFunction() => onThread?.Invoke();
    protected override void OnFinished() => onFinish?.Invoke();
    protected override void OnUpdateOnMainThread() => onRunOnMainUpdate?.Invoke();

    public static TAVThread onStart(Component? parentToRun, RunOnThread onThreadFunc, RunOnThreadFinish? onFinishFunc) =>
        onStart(parentToRun, onThreadFunc, onFinishFunc, null);

    public static TAVThread onStart(Component? parentToRun, RunOnThread onThreadFunc) =>
        onStart(parentToRun, onThreadFunc, null, null);

    public static TAVThread onStart(Component? parentToRun, RunOnThread onThreadFunc, RunOnThreadFinish? onFinishFunc,
        RunOnThreadFinish? onMainUpdate)
    {
        var task = new TAVThread { onThread = onThreadFunc, onFinish = onFinishFunc, onRunOnMainUpdate = onMainUpdate };
        task.goWithThread(parentToRun);
        return task;
    }

    /// <summary>
    /// Runs the action on the main thread once the milliseconds of real time have passed (also while
    /// paused), in the owner's frame look of a later frame: never within the call, even for 0 ms.
    /// Like a task's completion it runs only while the owner stays active, and closing the game drops it.
    /// </summary>
    public static TAVThread onPostStart(Component? parentToRun, int timeToWaitInMs, RunOnThread onMainDel)
    {
        var delay = new TAVThread { onFinish = () => onMainDel() };
        delay.waitRealTime(parentToRun, timeToWaitInMs);
        return delay;
    }

    // A delay needs no worker: the owner's look counts the engine's real time, which runs on while the
    // time scale is 0, and the delay is done once it has passed in a frame after the one that asked.
    private void waitRealTime(Component? parentToRun, int timeToWaitInMs)
    {
        var owner = parentToRun ?? TAVBaseAbstract._instance;
        if (owner == null || !owner.IsActiveAndEnabled) return;
        var time = owner.Runtime.Time;
        var askedInFrame = time.FrameCount;
        var due = time.RealtimeSinceStartup + Math.Max(0, timeToWaitInMs) / 1000.0;
        owner.StartLook(() =>
        {
            if (time.FrameCount > askedInFrame && time.RealtimeSinceStartup >= due) IsDone = true;
            return WaitFor();
        });
    }

    /// <summary>Starts a prepared task; its completion is delivered only while the owner is active and enabled.</summary>
    public void goWithThread(Component? parentToRun)
    {
        var owner = parentToRun ?? TAVBaseAbstract._instance;
        Start();
        if (owner != null && owner.IsActiveAndEnabled) owner.StartLook(WaitFor);
    }

    public static void wait(int miliseconds) => sleep(miliseconds);

    /// <summary>Holds up the calling worker through the run's scheduler; for use inside work only.</summary>
    public static void sleep(int miliseconds) => FrameworkContext.current.workScheduler.pause(miliseconds);
}
