namespace Deepcrust.Game.Services;

/// <summary>
/// One fetch of remote configuration. Made on the main thread with what the cache holds; <see cref="run"/>
/// works on a worker and either answers from the cache (values fetched within the cache expiry) or asks
/// the server. The result is read back on the main thread once the worker is done.
/// </summary>
public sealed class RemoteConfigFetch
{
    private readonly IRemoteConfigServer server;
    private readonly ActivatedRemoteConfig? cached;
    private readonly DateTimeOffset startedAt;

    public RemoteConfigFetch(IRemoteConfigServer server, ActivatedRemoteConfig? cached, DateTimeOffset startedAt)
    {
        this.server = server;
        this.cached = cached;
        this.startedAt = startedAt;
    }

    public RemoteConfigFetchStatus status { get; private set; } = RemoteConfigFetchStatus.Pending;

    /// <summary>The fetched values; set on success.</summary>
    public IReadOnlyDictionary<string, string>? values { get; private set; }

    /// <summary>When the values were fetched from the server (for an answer from the cache, the earlier fetch's time).</summary>
    public DateTimeOffset? fetchTime { get; private set; }

    /// <summary>True when the answer came from the cache, without asking the server.</summary>
    public bool fromCache => cached != null;

    /// <summary>The fetch's work, on a worker thread.</summary>
    public void run()
    {
        if (cached != null)
        {
            values = cached.values;
            fetchTime = cached.fetchTime;
            status = RemoteConfigFetchStatus.Success;
            return;
        }
        IReadOnlyDictionary<string, string>? published;
        try
        {
            published = server.fetchPublished();
        }
        catch (Exception ex)
        {
            // The server's own fault is a failed fetch like any other: the active values stay.
            Deepcrust.Game.Framework.TAVBaseAbstract.exc(ex, "Error while fetching remote config");
            published = null;
        }
        if (published == null)
        {
            status = RemoteConfigFetchStatus.Failure;
            return;
        }
        values = published;
        fetchTime = startedAt;
        status = RemoteConfigFetchStatus.Success;
    }
}
