using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The content of a world as the game scene loads it: the world's sprite factory, the field tile,
/// the foreground, the map field and the base, by their asset names. The folders that own each asset
/// say how it is made (<see cref="IWorldContentAssets"/>, passed in when the game is composed); an
/// asset nobody makes is an empty, named object, which the game-scene root accepts.
/// </summary>
public static class WorldBundleContent
{
    public static readonly IReadOnlyList<string> ASSET_NAMES = new[] { "_worldFactory", "Field", "WorldBottom", "mapFieldWorld_1", "base" };

    public static ContentPack build(string bundleName, int worldId)
    {
        var assets = FrameworkContext.current.worldContentAssets;
        var pack = new ContentPack(bundleName);
        foreach (var asset in ASSET_NAMES)
            pack.Add(asset, assets.assetFor(worldId, asset) ?? (rt => new Node(rt, asset)));
        return pack;
    }
}
