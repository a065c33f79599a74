namespace Deepcrust.Game.UI;

/// <summary>Marks the namespace of the ui folder so that the project's global usings resolve before it has types.</summary>
internal static class UINamespace { }
