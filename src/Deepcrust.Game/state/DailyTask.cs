using System.Globalization;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>One of the day's small tasks and today's progress on it.</summary>
public class DailyTask
{
    /// <summary>The id of the pseudo task that stands for the reward of finishing all tasks of the day.</summary>
    public const int ALL_TASKS_REWARD_ID = -1;

    /// <summary>The fuel task counts fuel units times 10000 and shows them with two decimals.</summary>
    public const int FUEL_TASK_ID = 6;

    /// <summary>Sort key, set by the daily-task window.</summary>
    public int sortValue;
    public int taskID;
    public int taskCurrentValue;
    public int taskNeedValue;
    public bool wasClaimed;

    public DailyTask() { }

    public DailyTask(int id, int needValue)
    {
        taskID = id;
        taskNeedValue = needValue;
    }

    /// <summary>Takes the progress and the claimed flag from their save text; false (nothing changed) when the progress is not a number.</summary>
    public bool updateValue(string? arrayValue, string? wasClaimedNew)
    {
        if (!int.TryParse(arrayValue, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var progress)) return false;
        taskCurrentValue = progress;
        wasClaimed = int.TryParse(wasClaimedNew, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var claimed) && claimed == 1;
        TAVBaseAbstract.d("Update Daily Task Value: " + taskID + " curr: " + taskCurrentValue + " wasClaimed: " + (wasClaimed ? "True" : "False"));
        return true;
    }

    /// <summary>The task's piece of the save text: id, progress and 1 when claimed, each followed by its separator.</summary>
    public string saveTask() =>
        taskID.ToString(CultureInfo.InvariantCulture) + "," + taskCurrentValue.ToString(CultureInfo.InvariantCulture) + ","
        + (wasClaimed ? "1" : "0") + "|";

    public bool isFinished() => taskCurrentValue >= taskNeedValue;

    // Fuel in units with two decimals, in the player's own number format.
    private static string fuelText(int fixedPoint) =>
        string.Format(CultureInfo.CurrentCulture, "{0:0.00}", fixedPoint / DiggerMissionUtils.FUEL_COUNTER_MAX);

    public string getCurrentValue()
    {
        if (taskID != FUEL_TASK_ID) return taskCurrentValue.ToString(CultureInfo.InvariantCulture);
        return taskCurrentValue <= 0 ? "0.00" : fuelText(taskCurrentValue);
    }

    public string getNeededValue() =>
        taskID == FUEL_TASK_ID ? fuelText(taskNeedValue) : taskNeedValue.ToString(CultureInfo.InvariantCulture);

    public float getCurrentValueAsFloat()
    {
        if (taskID != FUEL_TASK_ID) return taskCurrentValue;
        return taskCurrentValue <= 0 ? 0f : taskCurrentValue / DiggerMissionUtils.FUEL_COUNTER_MAX;
    }

    public float getNeededValueAsFloat() =>
        taskID == FUEL_TASK_ID ? taskNeedValue / DiggerMissionUtils.FUEL_COUNTER_MAX : taskNeedValue;
}
