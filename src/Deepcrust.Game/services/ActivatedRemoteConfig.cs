namespace Deepcrust.Game.Services;

/// <summary>Activated remote values and the time of the fetch that brought them (unknown for values kept by an older game).</summary>
public sealed record ActivatedRemoteConfig(IReadOnlyDictionary<string, string> values, DateTimeOffset? fetchTime);
