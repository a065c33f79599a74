namespace Deepcrust.Game.Menus;

/// <summary>Marks the namespace of the menus folder so that the project's global usings resolve before it has types.</summary>
internal static class MenusNamespace { }
