using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>A save carries the daily tasks as the progression rules keep them today.</summary>
public sealed class TodaysDailyTasks : IDailyTasksText
{
    public string? saveDailyTask() => DailyTaskUtils.saveDailyTask();
}
