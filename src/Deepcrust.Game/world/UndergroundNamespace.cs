namespace Deepcrust.Game.Underground;

/// <summary>
/// The world folder's namespace is Underground, not World: `World` is the world-id enumeration
/// (ice, cloud, jungle) and a namespace of the same name would hide it everywhere in the game.
/// </summary>
internal static class UndergroundNamespace { }
