namespace Deepcrust.Game.State;

/// <summary>The definition of one mission: its id and the target of each of its levels.</summary>
public class DiggerTaskData
{
    /// <summary>Mission id; -1 when made empty.</summary>
    public short taskID = -1;

    /// <summary>Target of each level, in level order. The fuel mission stores fuel units times 10000.</summary>
    public List<long> listTaskNeedData = new();

    /// <summary>A definition whose id is the next position of the game data's mission list.</summary>
    public static DiggerTaskData create(long[] arrayToAdd) =>
        create(GameData.diggerMissions?.Count ?? 0, arrayToAdd);

    public static DiggerTaskData create(int startID, long[] arrayToAdd) => new()
    {
        taskID = (short)startID,
        listTaskNeedData = new List<long>(arrayToAdd),
    };

    public int getNumberOfTasks() => listTaskNeedData?.Count ?? 0;

    /// <summary>The target of a level as the player reads it (whole fuel units for the fuel mission); -1 outside the levels.</summary>
    public long getTaskNeededValue(int lvl)
    {
        if (listTaskNeedData == null || lvl < 0 || lvl >= listTaskNeedData.Count) return -1;
        var stored = listTaskNeedData[lvl];
        return taskID == DiggerMissionUtils.FUEL_TASK_ID ? stored / DiggerTask.FUEL_COUNTER_MAX : stored;
    }
}
