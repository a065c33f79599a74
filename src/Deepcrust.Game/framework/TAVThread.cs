using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>Work run by a worker thread.</summary>
public delegate void RunOnThread();

/// <summary>A completion run on the main thread.</summary>
public delegate void RunOnThreadFinish();

/// <summary>
/// One task on a worker thread of its own. The worker sets the done flag under the task's lock;
/// the owner's per-frame look delivers the completion on the main thread.
/// </summary>
public class TAVBaseThread
{
    private bool m_IsDone;
    protected readonly object m_Handle = new();
    protected Thread? m_Thread;

    public bool IsDone
    {
        get { lock (m_Handle) return m_IsDone; }
        set { lock (m_Handle) m_IsDone = value; }
    }

    public virtual void Start()
    {
        m_Thread = new Thread(Run) { IsBackground = true, Name = GetType().Name };
        m_Thread.Start();
    }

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
/// Runs work on a new worker thread (no pool) and delivers its completion on the main thread while
/// its owner stays active; <see cref="onPostStart"/> is the ordinary real-time delay.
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

    /// <summary>Waits the milliseconds on a worker, then runs the action on the main thread (real time: also while paused).</summary>
    public static TAVThread onPostStart(Component? parentToRun, int timeToWaitInMs, RunOnThread onMainDel) =>
        onStart(parentToRun, () => sleep(timeToWaitInMs), () => onMainDel());

    /// <summary>Starts a prepared task; its completion is delivered only while the owner is active and enabled.</summary>
    public void goWithThread(Component? parentToRun)
    {
        var owner = parentToRun ?? TAVBaseAbstract._instance;
        Start();
        if (owner != null && owner.IsActiveAndEnabled) owner.StartLook(WaitFor);
    }

    public static void wait(int miliseconds) => sleep(miliseconds);

    public static void sleep(int miliseconds)
    {
        if (miliseconds > 0) Thread.Sleep(miliseconds);
    }
}
