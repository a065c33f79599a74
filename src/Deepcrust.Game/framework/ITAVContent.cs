using Deepcrust.Engine;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// A live content object: a clone of an effect template, registered in its run's list from its
/// registration to its kill, so that every one of them can be removed at once when a scene changes.
/// Main thread only.
/// </summary>
public abstract class ITAVContent : Component
{
    /// <summary>Every registered live content object, in registration order.</summary>
    public static List<ITAVContent> all => FrameworkContext.current.liveContent;

    public Node? _original;

    /// <summary>Builds a fresh copy of this object's tree (set on templates; clones keep it).</summary>
    public Func<EngineRuntime, Node>? templateBuilder;

    public Node? original => _original;

    /// <summary>Runs at registration, before the caller sees the clone.</summary>
    public virtual void Initialize() { }

    /// <summary>Runs just before the object is destroyed.</summary>
    public virtual void OnKill() { }

    public static void Add(ITAVContent clone)
    {
        clone.Initialize();
        all.Add(clone);
    }

    public void Kill()
    {
        all.Remove(this);
        OnKill();
        if (!Node.IsDestroyed) Node.Destroy();
    }

    /// <summary>Kills every registered object that still exists, then empties the list.</summary>
    public static void KillEverything()
    {
        foreach (var content in all.ToArray())
            if (!content.IsDestroyed && !content.Node.IsDestroyed) content.Kill();
        all.Clear();
    }

    /// <summary>The live objects of type T that pass the condition (all of them without one).</summary>
    public static List<T> GetAll<T>(Func<T, bool>? condition = null, Node? original = null) where T : ITAVContent =>
        all.OfType<T>().Where(c => condition == null || condition(c)).ToList();

    public static int Count<T>(Func<T, bool>? condition = null, Node? original = null) where T : ITAVContent =>
        all.OfType<T>().Count(c => condition == null || condition(c));
}
