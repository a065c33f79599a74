namespace Deepcrust.Game.State;

/// <summary>One of the day's small tasks and today's progress on it.</summary>
public class DailyTask
{
    /// <summary>The id of the pseudo task that stands for the reward of finishing all tasks of the day.</summary>
    public const int ALL_TASKS_REWARD_ID = -1;

    /// <summary>Sort key, set by the daily-task window.</summary>
    public int sortValue;
    public int taskID;
    public int taskCurrentValue;
    public int taskNeedValue;
    public bool wasClaimed;
}
