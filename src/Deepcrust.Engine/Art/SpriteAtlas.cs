using Deepcrust.Engine.Platform;

namespace Deepcrust.Engine.Art;

/// <summary>Named sprite frames on one or more pages; built by <see cref="AtlasBuilder"/>.</summary>
public sealed class SpriteAtlas : IDisposable
{
    private readonly Dictionary<string, SpriteFrame> _frames;
    private readonly HashSet<string> _reportedMissing = new();

    internal SpriteAtlas(string name, IReadOnlyList<AtlasPage> pages, Dictionary<string, SpriteFrame> frames)
    {
        Name = name;
        Pages = pages;
        _frames = frames;
    }

    public string Name { get; }
    public IReadOnlyList<AtlasPage> Pages { get; }
    public IEnumerable<string> Names => _frames.Keys;
    public int Count => _frames.Count;

    public bool Contains(string name) => _frames.ContainsKey(name);

    public bool TryGet(string name, out SpriteFrame frame) => _frames.TryGetValue(name, out frame!);

    /// <summary>The frame of that name, or null (logged once per name) when the atlas has none.</summary>
    public SpriteFrame? Get(string name)
    {
        if (_frames.TryGetValue(name, out var frame)) return frame;
        lock (_reportedMissing)
            if (_reportedMissing.Add(name)) EngineConsole.Warning($"Atlas '{Name}' has no sprite '{name}'");
        return null;
    }

    /// <summary>
    /// Lets go of the textures of the pages kept in their cache file (see <see cref="AtlasPage.ReleaseTexture"/>),
    /// once nothing draws from the atlas for a while; drawing from it again uploads them again.
    /// </summary>
    public void ReleaseTextures()
    {
        foreach (var page in Pages) page.ReleaseTexture();
    }

    public void Dispose()
    {
        foreach (var page in Pages) page.Dispose();
    }
}
