using Deepcrust.Engine.Art;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The atlases a run draws from pictures of its installed content packs. Each is kept under its
/// name and the SHA-256 of every pack it drew from, so a pack installed anew (other bytes) is drawn
/// anew, and an atlas that missed a refused pack is not kept: the next ask, after the pack is
/// installed again, draws it whole.
/// </summary>
public sealed class PackAtlases
{
    private readonly Dictionary<string, SpriteAtlas> _atlases = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public SpriteAtlas get(string atlasName, IEnumerable<string> spriteNames, SvgRasterOptions options)
    {
        var names = spriteNames.Distinct(StringComparer.Ordinal).ToList();
        var packs = GameArt.openPacksFor(names);
        var key = atlasName + "|" + string.Join(",", packs.OrderBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => p.Key + "=" + (p.Value?.sha256 ?? "missing")));
        lock (_gate)
        {
            if (_atlases.TryGetValue(key, out var kept)) return kept;
            var atlas = GameArt.buildAtlas(atlasName, names, options, packs);
            if (packs.Values.All(p => p != null)) _atlases[key] = atlas;
            return atlas;
        }
    }
}
