namespace Deepcrust.Game.Framework;

/// <summary>The engine resources a run loaded by path, absent ones included, and how it loads one.</summary>
public sealed class ResourceCache
{
    private readonly Dictionary<string, object?> loaded = new(StringComparer.Ordinal);

    /// <summary>Where a resource not yet asked for is loaded from.</summary>
    public IPathResources source = new NoPathResources();

    /// <summary>The resource at the path, loaded on first request and kept (an absent one stays absent).</summary>
    public object? getOrLoad(string path)
    {
        lock (loaded)
        {
            if (loaded.TryGetValue(path, out var kept)) return kept;
            var resource = source.load(path);
            loaded[path] = resource;
            return resource;
        }
    }

    public void clear()
    {
        lock (loaded) loaded.Clear();
    }
}
