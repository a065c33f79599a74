namespace Deepcrust.Game.Services;

/// <summary>Marks the namespace of the services folder so that the project's global usings resolve before it has types.</summary>
internal static class ServicesNamespace { }
