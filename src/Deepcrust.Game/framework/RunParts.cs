using Deepcrust.Engine;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Finds a part of a run's game context on an engine runtime: each folder's context reaches itself
/// through here. Code that asks where no game was composed fails with a message that says so.
/// </summary>
public static class RunParts
{
    /// <summary>The part of the runtime that runs this flow of execution.</summary>
    public static T current<T>() where T : class =>
        EngineRuntime.Current?.Services.Find<T>() ?? throw missing(typeof(T));

    /// <summary>The part of the given runtime (for components, which know theirs).</summary>
    public static T of<T>(EngineRuntime runtime) where T : class =>
        runtime.Services.Find<T>() ?? throw missing(typeof(T));

    private static InvalidOperationException missing(Type part) =>
        new("No " + part.Name + " on this flow of execution: the game's state lives in the context that GameComposition makes for an engine runtime");
}
