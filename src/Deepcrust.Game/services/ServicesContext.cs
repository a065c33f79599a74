using Deepcrust.Engine;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// What the online services keep for one run, and what they ask of the menus above them. One per engine runtime, made by the composition root.
/// </summary>
public sealed class ServicesContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static ServicesContext current =>
        EngineRuntime.Current?.Services.Find<ServicesContext>() ?? throw GameContextMissing.forPart(nameof(ServicesContext));
}
