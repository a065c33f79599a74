using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The content of a world as the game scene loads it: the world's sprite factory, the field tile,
/// the foreground, the map field and the base, by their asset names. Until the gameplay and the art
/// give the worlds their own content, each of these is an empty, named object, which the game-scene
/// root (and its stand-in) accept.
/// </summary>
public static class WorldBundleContent
{
    public static readonly IReadOnlyList<string> ASSET_NAMES = new[] { "_worldFactory", "Field", "WorldBottom", "mapFieldWorld_1", "base" };

    public static ContentPack build(string bundleName)
    {
        var pack = new ContentPack(bundleName);
        foreach (var asset in ASSET_NAMES) pack.Add(asset, rt => new Node(rt, asset));
        return pack;
    }
}
