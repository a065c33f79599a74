namespace Deepcrust.Game.World;

/// <summary>Marks the namespace of the world folder so that the project's global usings resolve before it has types.</summary>
internal static class WorldNamespace { }
