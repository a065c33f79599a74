using Deepcrust.Engine;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The content of a world as the game scene loads it: the world's sprite factory, the field tile,
/// the foreground, the map field and the base, by their asset names. The layers that own each asset
/// say how it is made through <see cref="assetFor"/> when the game is composed; an asset nobody makes
/// is an empty, named object, which the game-scene root accepts.
/// </summary>
public static class WorldBundleContent
{
    public static readonly IReadOnlyList<string> ASSET_NAMES = new[] { "_worldFactory", "Field", "WorldBottom", "mapFieldWorld_1", "base" };

    /// <summary>How an asset of a world (by world id and asset name) is made; null for an empty object.</summary>
    public static Func<int, string, Func<EngineRuntime, Node>?> assetFor = (_, _) => null;

    public static ContentPack build(string bundleName, int worldId)
    {
        var pack = new ContentPack(bundleName);
        foreach (var asset in ASSET_NAMES)
            pack.Add(asset, assetFor(worldId, asset) ?? (rt => new Node(rt, asset)));
        return pack;
    }
}
