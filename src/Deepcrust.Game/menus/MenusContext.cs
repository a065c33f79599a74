using Deepcrust.Engine;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Menus;

/// <summary>
/// What the menus keep for one run. One per engine runtime, made by the composition root.
/// </summary>
public sealed class MenusContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static MenusContext current =>
        RunParts.current<MenusContext>();

    /// <summary>The context of the given runtime (for components, which know theirs).</summary>
    public static MenusContext of(EngineRuntime runtime) => RunParts.of<MenusContext>(runtime);

    /// <summary>The interface test recorder's steps and recordings of this run.</summary>
    public readonly TestRecorderState testRecorder = new();

    /// <summary>The world part the map tool makes new worlds at, chosen with the digit keys; 0 until one is pressed. Kept for the run.</summary>
    public int toolMapWorldPart;

    /// <summary>The developer password dialog and menu the profile opens.</summary>
    public IDeveloperTools developerTools = null!;

    /// <summary>The daily tasks' rewards by task id, read from the game data once.</summary>
    public readonly List<DailyRewardObject> dailyTaskRewards = new();
}
