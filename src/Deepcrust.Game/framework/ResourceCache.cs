namespace Deepcrust.Game.Framework;

/// <summary>The engine resources a run loaded by path, absent ones included, and how it loads one.</summary>
public sealed class ResourceCache
{
    private readonly Dictionary<string, object?> loaded = new(StringComparer.Ordinal);

    /// <summary>Loads a resource by path; null for a missing one.</summary>
    public Func<string, object?> loader = _ => null;

    /// <summary>The resource at the path, loaded on first request and kept (an absent one stays absent).</summary>
    public object? getOrLoad(string path)
    {
        lock (loaded)
        {
            if (loaded.TryGetValue(path, out var kept)) return kept;
            var resource = loader(path);
            loaded[path] = resource;
            return resource;
        }
    }

    public void clear()
    {
        lock (loaded) loaded.Clear();
    }
}
