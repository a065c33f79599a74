namespace Deepcrust.Game.Framework;

/// <summary>
/// Where worker tasks get their thread. The game gives every task a new thread of its own
/// (<see cref="ThreadPerTaskScheduler"/>); a test puts in one it steps, so no test waits on a real
/// thread. The work never touches game objects: its results come back through a completion polled on
/// the main thread, or through <see cref="TAV.runOnMain"/>.
/// </summary>
public interface IWorkScheduler
{
    /// <summary>Runs the work off the main thread; <paramref name="name"/> names the worker for diagnostics.</summary>
    void start(string name, Action work);

    /// <summary>Holds up the calling worker for the milliseconds (a pause inside work, never a delay of the game).</summary>
    void pause(int milliseconds);
}
