namespace Deepcrust.Game.State;

/// <summary>The remote configuration of a run composed without the online services (the rules alone, as tests run them): no key has a text.</summary>
public sealed class NoRemoteConfig : IRemoteConfigValues
{
    public string? getString(string key) => null;
}
