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

    /// <summary>The daily tasks' rewards by task id, read from the game data once.</summary>
    public readonly List<DailyRewardObject> dailyTaskRewards = new();
}
