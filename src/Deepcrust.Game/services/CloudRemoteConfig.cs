using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>The remote configuration's texts, from the cloud service's remote configuration; none before the service exists.</summary>
public sealed class CloudRemoteConfig : IRemoteConfigValues
{
    public string? getString(string key) => GCFirebase.get()?.remoteConfig.getString(key);
}
