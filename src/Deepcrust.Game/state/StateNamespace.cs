namespace Deepcrust.Game.State;

/// <summary>Marks the namespace of the state folder so that the project's global usings resolve before it has types.</summary>
internal static class StateNamespace { }
