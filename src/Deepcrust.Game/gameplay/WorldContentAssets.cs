using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// Says how each asset of a world's content pack is made: the world's sprite factory, its field
/// tile, its base, its foreground and its map tile, each built from the world's own art.
/// </summary>
public static class WorldContentAssets
{
    public const string WORLD_FACTORY = "_worldFactory";

    public static Func<EngineRuntime, Node>? assetFor(int worldId, string asset)
    {
        var world = (World)worldId;
        return asset switch
        {
            WORLD_FACTORY => FactoryWorldEarthSprite.template(worldId),
            WorldFieldContent.FIELD_ASSET => WorldFieldContent.fieldAsset(world),
            WorldFieldContent.BASE_ASSET => WorldFieldContent.baseAsset(world),
            ForegroundController.ASSET_NAME => ForegroundController.foregroundAsset(world),
            MapFieldTemplate.ASSET_NAME => MapFieldTemplate.asset(world),
            _ => null,
        };
    }
}
