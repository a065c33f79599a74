namespace Deepcrust.Game.Framework;

/// <summary>One new background thread per task and no pool: a task that blocks holds only its own thread.</summary>
public sealed class ThreadPerTaskScheduler : IWorkScheduler
{
    public void start(string name, Action work) => new Thread(() => work()) { IsBackground = true, Name = name }.Start();

    public void pause(int milliseconds)
    {
        if (milliseconds > 0) Thread.Sleep(milliseconds);
    }
}
