namespace Deepcrust.Game.Gameplay;

/// <summary>Marks the namespace of the gameplay folder so that the project's global usings resolve before it has types.</summary>
internal static class GameplayNamespace { }
