using Deepcrust.Engine;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.Support;

/// <summary>Remote configuration in memory: what is published (null: it cannot be read) and what a run kept activated.</summary>
public sealed class InMemoryRemoteConfigServer : IRemoteConfigServer
{
    public Dictionary<string, string>? published = new();
    public ActivatedRemoteConfig? activated;
    public int fetches;

    public IReadOnlyDictionary<string, string>? fetchPublished()
    {
        fetches++;
        return published == null ? null : new Dictionary<string, string>(published);
    }

    public ActivatedRemoteConfig? readActivated() => activated;

    public void keepActivated(ActivatedRemoteConfig values) => activated = values;
}

public static class AnalyticsGates
{
    /// <summary>
    /// Opens the analytics gates of the current run as a release build with ready cloud services: the
    /// services object is only marked ready (its node stays inactive, so it starts nothing).
    /// </summary>
    public static GCFirebase open()
    {
        TAVConst.isRelease = true;
        var node = new Node(EngineRuntime.Current!, "_ReadyCloud");
        node.SetActive(false);
        var cloud = node.AddComponent(new GCFirebase { firebaseInitialized = true });
        ServicesContext.current.firebase = cloud;
        return cloud;
    }
}

/// <summary>A back-end whose start-up check answers when the test says, on a thread of its own, as a platform's would.</summary>
public sealed class HeldCloudDependencies : ICloudDependencies
{
    private Action<bool>? answer;

    public void checkAndFixDependencies(Action<bool> available) => answer = available;

    public void answerOnAnotherThread(bool available)
    {
        var platform = new Thread(() => answer!(available));
        platform.Start();
        platform.Join();
    }
}
