using Deepcrust.Engine;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>
/// What the underground world keeps for one run, and what it asks of the layers above it. One per engine runtime, made by the composition root.
/// </summary>
public sealed class WorldContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static WorldContext current =>
        EngineRuntime.Current?.Services.Find<WorldContext>() ?? throw GameContextMissing.forPart(nameof(WorldContext));
}
