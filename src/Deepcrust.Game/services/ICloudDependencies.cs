namespace Deepcrust.Game.Services;

/// <summary>
/// The cloud back-end's check of what it needs before it can start. The answer may come on any thread;
/// the cloud services object takes it to the main thread. The game's stand-in is local and always ready
/// (<see cref="LocalCloudDependencies"/>).
/// </summary>
public interface ICloudDependencies
{
    void checkAndFixDependencies(Action<bool> available);
}
