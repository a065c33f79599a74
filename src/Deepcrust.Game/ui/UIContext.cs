using Deepcrust.Engine;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// What the interface toolkit keeps for one run, and what it asks of the layers above it. One per engine runtime, made by the composition root.
/// </summary>
public sealed class UIContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static UIContext current =>
        EngineRuntime.Current?.Services.Find<UIContext>() ?? throw GameContextMissing.forPart(nameof(UIContext));
}
