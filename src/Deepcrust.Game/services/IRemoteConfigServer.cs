namespace Deepcrust.Game.Services;

/// <summary>
/// Where remote configuration is published and where the values a run activated are kept for the next
/// run. The game's stand-in is a pair of files in the data folder (<see cref="LocalRemoteConfigFiles"/>);
/// tests give one that lives in memory.
/// </summary>
public interface IRemoteConfigServer
{
    /// <summary>The published values, read on a worker thread: empty when nothing is published, null when they cannot be read (a failed fetch).</summary>
    IReadOnlyDictionary<string, string>? fetchPublished();

    /// <summary>The values an earlier run activated, with when they were fetched; null when none were kept.</summary>
    ActivatedRemoteConfig? readActivated();

    /// <summary>Keeps the activated values for the next run.</summary>
    void keepActivated(ActivatedRemoteConfig activated);
}
