using System.Globalization;

namespace Deepcrust.Game.Services;

/// <summary>
/// The remote-configuration store of the cloud services: built-in defaults under the values last
/// activated. A fetch within the cache expiry of the last one answers from the cache; otherwise it asks
/// the server. Fetched values take effect when they are activated, and are kept for the next run, which
/// starts with them: a value published now takes effect after the next successful fetch. Read and
/// activated on the main thread.
/// </summary>
public sealed class RemoteConfigValues
{
    private readonly IRemoteConfigServer server;
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private ActivatedRemoteConfig _active = new(new Dictionary<string, string>(), null);

    public RemoteConfigValues(IRemoteConfigServer server) => this.server = server;

    /// <summary>When the active values were fetched; null before any fetch whose time is known.</summary>
    public DateTimeOffset? lastFetchTime => _active.fetchTime;

    /// <summary>Registers the defaults and takes the values activated by an earlier run.</summary>
    public void setDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        _defaults.Clear();
        foreach (var (key, value) in defaults) _defaults[key] = value;
        _active = server.readActivated() ?? new ActivatedRemoteConfig(new Dictionary<string, string>(), null);
    }

    /// <summary>The text of a key: activated, else its default, else the empty text.</summary>
    public string getString(string key) =>
        _active.values.TryGetValue(key, out var value) ? value : _defaults.TryGetValue(key, out var fallback) ? fallback : "";

    public bool getBool(string key) => getString(key).Trim().ToLowerInvariant() is "true" or "1";

    public long getLong(string key) =>
        long.TryParse(getString(key).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>A fetch that accepts values fetched up to <paramref name="cacheExpiry"/> before <paramref name="now"/>; run it on a worker.</summary>
    public RemoteConfigFetch startFetch(TimeSpan cacheExpiry, DateTimeOffset now)
    {
        var fresh = _active.fetchTime is { } fetched && now - fetched < cacheExpiry && now >= fetched;
        return new RemoteConfigFetch(server, fresh ? _active : null, now);
    }

    /// <summary>Makes a successful fetch's values the active ones and keeps them for the next run.</summary>
    public void activate(RemoteConfigFetch fetch)
    {
        if (fetch.status != RemoteConfigFetchStatus.Success || fetch.values == null) return;
        _active = new ActivatedRemoteConfig(new Dictionary<string, string>(fetch.values, StringComparer.Ordinal), fetch.fetchTime);
        if (!fetch.fromCache) server.keepActivated(_active);
    }
}
