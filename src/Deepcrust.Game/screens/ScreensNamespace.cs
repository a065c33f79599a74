namespace Deepcrust.Game.Screens;

/// <summary>Marks the namespace of the screens folder so that the project's global usings resolve before it has types.</summary>
internal static class ScreensNamespace { }
