namespace Deepcrust.Game.Menus;

/// <summary>The exception the developer menu raises on purpose, to see that a crash is logged and play goes on.</summary>
public sealed class DeveloperTestException(string message) : Exception(message);
