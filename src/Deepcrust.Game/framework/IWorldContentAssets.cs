using Deepcrust.Engine;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>How the objects of a world's content are made, by the folders that own them.</summary>
public interface IWorldContentAssets
{
    /// <summary>How an asset of a world (by world id and asset name) is made; null for an empty, named object.</summary>
    Func<EngineRuntime, Node>? assetFor(int worldId, string asset);
}
