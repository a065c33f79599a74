using Deepcrust.Engine;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// What the game-state rules keep for one run, and what they ask of the layers above them. One per engine runtime, made by the composition root.
/// </summary>
public sealed class StateContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static StateContext current =>
        EngineRuntime.Current?.Services.Find<StateContext>() ?? throw GameContextMissing.forPart(nameof(StateContext));
}
