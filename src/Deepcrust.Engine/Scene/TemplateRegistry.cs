namespace Deepcrust.Engine.Scene;

/// <summary>
/// Builders of node trees registered by path ("Panels/Phones/…", "Bases/base_0"); instantiating a
/// template builds a fresh tree. Content packs add and remove their own templates as a group.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<EngineRuntime, Node>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ContentPack> _packs = new(StringComparer.Ordinal);
    private readonly EngineRuntime _runtime;

    internal TemplateRegistry(EngineRuntime runtime) => _runtime = runtime;

    public void Register(string path, Func<EngineRuntime, Node> builder) => _builders[path] = builder;

    public bool Exists(string path) => FindBuilder(path) != null;

    /// <summary>A new tree from the template at the path, under the parent when given; null for an unknown path.</summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        var builder = FindBuilder(path);
        if (builder == null) return null;
        var node = builder(_runtime);
        if (parent != null) node.SetParent(parent);
        return node;
    }

    private Func<EngineRuntime, Node>? FindBuilder(string path)
    {
        foreach (var pack in _packs.Values)
            if (pack.Templates.TryGetValue(path, out var b)) return b;
        return _builders.TryGetValue(path, out var builder) ? builder : null;
    }

    public void LoadPack(ContentPack pack) => _packs[pack.Name] = pack;
    public bool IsPackLoaded(string name) => _packs.ContainsKey(name);
    public void UnloadPack(string name) => _packs.Remove(name);
    public IReadOnlyCollection<string> LoadedPacks => _packs.Keys;
}

/// <summary>A named set of templates loaded and unloaded together (the stand-in for a downloadable bundle).</summary>
public sealed class ContentPack
{
    public ContentPack(string name) => Name = name;

    public string Name { get; }
    public Dictionary<string, Func<EngineRuntime, Node>> Templates { get; } = new(StringComparer.Ordinal);

    public ContentPack Add(string path, Func<EngineRuntime, Node> builder)
    {
        Templates[path] = builder;
        return this;
    }
}
