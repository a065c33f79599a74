/*
 * Delivers named notifications to the observers subscribed under that name, synchronously and in
 * subscription order. The static methods forward to one centre per run, reached through the
 * framework context, while the instance methods work on that centre's own map of lists. Posting
 * wraps sender, name and data in one object handed to each living observer in turn. An observer
 * must subscribe before a post to receive it, since nothing is stored for later.
 */
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>Receives notifications by name: the handler of the notification's name runs with it.</summary>
public interface ITAVNotifyObserver
{
    /// <summary>Runs the handler named like the notification; false when there is none.</summary>
    bool handleNotification(TAVNotifyCenter.Notification notification);

    bool isAlive { get; }
}

/// <summary>A small publish-and-subscribe centre: observers by notification name.</summary>
public sealed class TAVNotifyCenter : Component
{
    /// <summary>
    /// Names match by exact ordinal comparison, so "Pause" and "pause" are separate subscriptions.
    /// </summary>
    private readonly Dictionary<string, List<ITAVNotifyObserver>> notifications = new(StringComparer.Ordinal);

    public sealed class Notification
    {
        public Notification(Component? sender, string name, IDictionary<string, object?>? data = null)
        {
            this.sender = sender;
            this.name = name;
            this.data = data;
        }

        public Component? sender { get; }
        public string name { get; }
        public IDictionary<string, object?>? data { get; }
    }

    /// <summary>The run's shared centre, made on first use on its own object.</summary>
    public static TAVNotifyCenter DefaultCenter
    {
        get
        {
            var run = FrameworkContext.current;
            // A destroyed centre is replaced by a new, empty one, so subscriptions held by the old
            // centre do not carry over.
            if (run.notifyCenter == null || run.notifyCenter.IsDestroyed)
                run.notifyCenter = new Node("Default Notification Center").AddComponent<TAVNotifyCenter>();
            return run.notifyCenter;
        }
    }

    public void AddObserver(ITAVNotifyObserver observer, string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            EngineConsole.Log("Null name specified for notification in AddObserver.");
            return;
        }
        if (!notifications.TryGetValue(name, out var list)) notifications[name] = list = new List<ITAVNotifyObserver>();
        // Subscribing twice under one name still gives one call per post, and a single removal
        // undoes it.
        if (!list.Contains(observer)) list.Add(observer);
    }

    public void RemoveObserver(ITAVNotifyObserver observer, string name)
    {
        if (!notifications.TryGetValue(name, out var list)) return;
        list.Remove(observer);
        if (list.Count == 0) notifications.Remove(name);
    }

    public void PostNotification(Component? sender, string name, IDictionary<string, object?>? data = null)
    {
        if (string.IsNullOrEmpty(name))
        {
            EngineConsole.Log("Null name sent to PostNotification.");
            return;
        }
        if (!notifications.TryGetValue(name, out var list))
        {
            EngineConsole.Log("Notify list not found in PostNotification: " + name);
            return;
        }
        var notification = new Notification(sender, name, data);
        // Handlers may subscribe or unsubscribe while this runs; looping over the live list would
        // then throw. With the copy, an observer added meanwhile waits for the next post, and one
        // removed meanwhile is still called if alive.
        foreach (var observer in list.ToArray())
            if (observer.isAlive) observer.handleNotification(notification);
        // Dead observers are dropped only here, after a post of their name.
        list.RemoveAll(o => !o.isAlive);
    }

    public static void addObserver(ITAVNotifyObserver observer, string name) => DefaultCenter.AddObserver(observer, name);

    public static void addObserver(ITAVNotifyObserver observer, string name, Component? sender) =>
        DefaultCenter.AddObserver(observer, name);

    public static void postNotification(Component? sender, string name, IDictionary<string, object?>? data = null) =>
        DefaultCenter.PostNotification(sender, name, data);
}
