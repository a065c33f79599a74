namespace Deepcrust.Game.Services;

/// <summary>The local back-end needs nothing: it answers ready at once.</summary>
public sealed class LocalCloudDependencies : ICloudDependencies
{
    public void checkAndFixDependencies(Action<bool> available) => available(true);
}
