using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The effect manager: the effect templates of the start scene, found by type and name and cloned to
/// emit them. Registered clones are live content objects, removed together on a scene change. One
/// instance, kept across scene loads; a second copy destroys itself. Main thread only.
/// </summary>
public class GCEffectMgr : Component
{
    /// <summary>This run's effect manager.</summary>
    public static GCEffectMgr? main
    {
        get => FrameworkContext.current.effectManager;
        set => FrameworkContext.current.effectManager = value;
    }

    /// <summary>The effect templates: inactive objects under the manager, looked up by type and object name.</summary>
    public readonly List<ITAVContent> inGameEffectsList = new();

    public static GCEffectMgr? get() => main is { IsDestroyed: false } ? main : null;

    protected override void Awake()
    {
        if (main is { IsDestroyed: false } && !ReferenceEquals(main, this))
        {
            Node.Destroy();
            return;
        }
        main = this;
        Node.SurvivesSceneLoad = true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(main, this)) main = null;
    }

    public void Initialize() { }

    /// <summary>Adds a template built by <paramref name="build"/>: kept inactive under the manager, its builder kept for the clones.</summary>
    public T? addTemplate<T>(Func<EngineRuntime, Node> build) where T : ITAVContent
    {
        var node = build(Runtime);
        var content = node.GetComponent<T>();
        if (content == null)
        {
            TAVBaseAbstract.e("The effect template " + node.Name + " has no " + typeof(T).Name);
            node.Destroy();
            return null;
        }
        content.templateBuilder = build;
        node.SetActive(false);
        node.SetParent(Node);
        inGameEffectsList.Add(content);
        return content;
    }

    /// <summary>The parent of effects that have none: the manager's object.</summary>
    public static Node? getEffectParent() => get()?.Node;

    public static void addToILive(ITAVContent content)
    {
        content._original = content.Node;
        ITAVContent.Add(content);
    }

    private static IEnumerable<T> templates<T>() where T : ITAVContent =>
        get()?.inGameEffectsList.Where(t => !t.IsDestroyed && !t.Node.IsDestroyed).OfType<T>() ?? Enumerable.Empty<T>();

    /// <summary>The templates of type T with that object name (all of them for the empty name); null when there is none.</summary>
    public static List<T>? GetPrefabList<T>(string prefName) where T : ITAVContent
    {
        if (string.IsNullOrEmpty(prefName)) return GetPrefabList<T>(_ => true);
        var found = templates<T>().Where(t => t.Node.Name == prefName).ToList();
        return found.Count == 0 ? null : found;
    }

    public static List<T>? GetPrefabList<T>(Func<T, bool>? whereFunc) where T : ITAVContent
    {
        var found = templates<T>().ToList();
        if (found.Count == 0) return null;
        return whereFunc == null ? found : found.Where(whereFunc).ToList();
    }

    public static T? GetPrefab<T>() where T : ITAVContent => templates<T>().FirstOrDefault();

    public static T? GetPrefab<T>(string prefabName) where T : ITAVContent => templates<T>().FirstOrDefault(t => t.Node.Name == prefabName);

    /// <summary>The first template of type T that passes; there must be one.</summary>
    public static T GetPrefab<T>(Func<T, bool> whereFunc) where T : ITAVContent => templates<T>().First(whereFunc);

    /// <summary>A registered clone of the template with that name (the first of type L for an empty key), with no parent; none (logged) when there is no such template.</summary>
    public static L? Emit<L>(string key) where L : ITAVContent
    {
        var reference = find<L>(key);
        return reference == null ? null : Emit(reference, (Node?)null);
    }

    public static L? Emit<L>(string key, Vector3 position) where L : ITAVContent
    {
        var reference = find<L>(key);
        return reference == null ? null : Emit(reference, position);
    }

    /// <summary>
    /// Emits the named effect at (x, y) and plays it: the one way the game shows an effect by name.
    /// Answers what stops and removes it; none without the manager or the template.
    /// </summary>
    public static Action? play(string name, float x, float y)
    {
        if (get() == null) return null;
        var clone = Emit<ITAVContent>(name, new Vector3(x, y, 0f));
        if (clone is ITAVEffect effect)
        {
            effect.Play();
            return effect.StopAndKill;
        }
        return clone == null ? null : clone.Kill;
    }

    /// <summary>The template of type L by name (the first one for an empty key); a missing one is warned about once per name and run.</summary>
    private static L? find<L>(string key) where L : ITAVContent
    {
        var reference = string.IsNullOrEmpty(key) ? GetPrefab<L>() : GetPrefab<L>(key);
        if (reference != null) return reference;
        var missing = FrameworkContext.current.missingEffectTemplates;
        bool first;
        lock (missing) first = missing.Add(key ?? "");
        if (first) TAVBaseAbstract.w("Emit -> can't find reference with name " + key);
        return null;
    }

    /// <summary>
    /// Clones the template under the parent (when given), named like it, at the origin with scale 1
    /// and no rotation, and registers it (its Initialize runs now). Active when the template is; it
    /// plays when it starts or when the caller plays it.
    /// </summary>
    public static L? Emit<L>(L reference, Node? parent) where L : ITAVContent
    {
        var clone = cloneOf(reference);
        if (clone == null) return null;
        if (parent != null) clone.Node.SetParent(parent);
        resetTransform(clone.Node);
        addToILive(clone);
        return clone;
    }

    /// <summary>As with a parent but without one; after registration the clone stands at (x, y, 0).</summary>
    public static L? Emit<L>(L reference, Vector3 position) where L : ITAVContent
    {
        var clone = Emit(reference, (Node?)null);
        if (clone != null) clone.Node.LocalPosition = new Vector3(position.X, position.Y, 0f);
        return clone;
    }

    /// <summary>A plain clone that is not registered (a scene change does not remove it), activated.</summary>
    public static L? EmitMB<L>(L? reference) where L : ITAVContent
    {
        if (reference == null)
        {
            TAVBaseAbstract.e("Reference set for emit is null!!");
            return null;
        }
        var clone = cloneOf(reference);
        if (clone != null && !clone.Node.ActiveSelf) clone.Node.SetActive(true);
        return clone;
    }

    public static L? EmitMB<L>(L? reference, Node parent) where L : ITAVContent
    {
        var clone = EmitMB(reference);
        if (clone == null) return null;
        clone.Node.SetParent(parent);
        clone.Node.LocalScale = new Vector3(1f, 1f, 0f);
        clone.Node.LocalPosition = Vector3.Zero;
        return clone;
    }

    /// <summary>A fresh tree from the template's builder, active as the template would be; null when the template cannot be copied.</summary>
    private static L? cloneOf<L>(L reference) where L : ITAVContent
    {
        if (reference.templateBuilder == null)
        {
            TAVBaseAbstract.e("The effect " + reference.Node.Name + " cannot be copied");
            return null;
        }
        var node = reference.templateBuilder(reference.Runtime);
        var clone = node.GetComponent<L>();
        if (clone == null)
        {
            node.Destroy();
            return null;
        }
        clone.templateBuilder = reference.templateBuilder;
        node.Name = reference.Node.Name;
        return clone;
    }

    private static void resetTransform(Node node)
    {
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        node.Rotation = 0f;
        node.YRotation = 0f;
    }
}
