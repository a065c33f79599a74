namespace Deepcrust.Game.State;

public static partial class GameData
{
    // --- diggers ---

    /// <summary>The first digger row with that id, or null.</summary>
    public static DiggerData? getDiggerFor(int diggerID)
    {
        if (diggersArray == null) return null;
        foreach (var row in diggersArray)
            if (row != null && row.ID == diggerID) return row;
        return null;
    }

    public static DiggerData? getDiggerViaPos(int position) =>
        diggersArray != null && position >= 0 && position < diggersArray.Count ? diggersArray[position] : null;

    public static int getAllDiggersCount() => diggersArray?.Count ?? 0;

    /// <summary>Ids of the digger rows, in table order, whose saved record is unlocked.</summary>
    public static List<int> getAllUnlockedDiggers()
    {
        var ids = new List<int>();
        if (diggersArray == null) return ids;
        foreach (var row in diggersArray)
            if (row != null && StateContext.current.playerRecord.isDiggerUnlocked(row.ID)) ids.Add(row.ID);
        return ids;
    }

    /// <summary>The diggers given after the tutorial and won on the reward ladder are not offered for sale.</summary>
    public static bool canAddDiggerToBuy(int diggerID) =>
        diggerID != DIGGER_AFTER_TUTORIAL_REWARDS && diggerID != DIGGER_FOR_REWARDS;

    public static int getNumberOfSkinsForDigger(int digID) =>
        digID >= 0 && digID < DIGGER_UPDATES_NUMBER.Length ? DIGGER_UPDATES_NUMBER[digID] : 1;

    /// <summary>False for the ice armour, the item and mineral price upgrades and the combined armour: the statistics screen leaves those out.</summary>
    public static bool isDiggerUpgradeAvailableForStats(int updateID) => updateID is not (12 or 17 or 18 or 22);

    // --- carried items ---

    /// <summary>The first item row whose item id (0..20) is the argument, or null (also for a dropped item).</summary>
    public static ActionData? getActionById(int actionID)
    {
        if (actionsArray == null) return null;
        foreach (var row in actionsArray)
            if (row != null && row.ID == actionID) return row;
        return null;
    }

    public static ActionData? getActionFor(int actionIndex) => getActionById(actionIndex);

    /// <summary>The first item row of that type; a value below 200 is taken as an item id.</summary>
    public static ActionData? getActionByType(GameIds actionType) => getActionByType((int)actionType);

    public static ActionData? getActionByType(int actionType)
    {
        if (actionType < 200) actionType += 200;
        if (actionsArray == null) return null;
        foreach (var row in actionsArray)
            if (row != null && (int)row.type == actionType) return row;
        return null;
    }

    public static ActionData? getActionByPosition(int pos) =>
        actionsArray != null && pos >= 0 && pos < actionsArray.Count ? actionsArray[pos] : null;

    public static int getActionCount() => actionsArray?.Count ?? 0;

    // --- reward ladder ---

    /// <summary>
    /// Step <paramref name="rewardID"/> (0..20) of the saved game's current ladder. A ladder number past
    /// the loaded ladders (or negative) is put back to 0; with no ladder loaded the answer is null.
    /// </summary>
    public static RewardData? getActiveRewardFor(int rewardID)
    {
        var count = rewardsArray?.Count ?? 0;
        var listID = StateContext.current.playerRecord.rewardListID;
        if (listID < 0 || listID >= count)
        {
            if (listID != 0) StateContext.current.playerRecord.rewardListID = 0;
            if (count == 0) return null;
            listID = 0;
        }
        var ladder = rewardsArray![listID];
        return ladder != null && rewardID >= 0 && rewardID < ladder.Count ? ladder[rewardID] : null;
    }

    // --- puzzle, compass ---

    public static int getNumberOfAnimalParts(int forAnimalID) =>
        forAnimalID >= 0 && forAnimalID < NumberOfAnimalParts.Length ? NumberOfAnimalParts[forAnimalID] : 0;

    /// <summary>Treasures the compass can search in the active world: 15 in the ice world, 10 elsewhere, 0 without a world.</summary>
    public static int getAvailableTreasuresCount() => StateContext.current.playerRecord.activeWorldId() switch
    {
        null => 0,
        World.ice => 15,
        _ => 10,
    };

    // --- daily tasks ---

    public static DailyTask? getDailyTaskFor(int taskId) =>
        dailyTasks != null && taskId >= 0 && taskId < dailyTasks.Count ? dailyTasks[taskId] : null;

    public static DailyTask? getDailyTaskForID(int taskId) => taskId < 0 ? null : findDailyTask(taskId);

    public static int getDailyTaskCount() => dailyTasks?.Count ?? 0;

    /// <summary>Whether today's reward for finishing all tasks was taken.</summary>
    public static bool wasGlobalDailyTaskTaken() => findDailyTask(DailyTask.ALL_TASKS_REWARD_ID)?.wasClaimed ?? false;

    public static void updateGlobalDailyTaskTaken(bool isTaken)
    {
        var task = findDailyTask(DailyTask.ALL_TASKS_REWARD_ID);
        if (task != null) task.wasClaimed = isTaken;
    }

    private static DailyTask? findDailyTask(int taskId)
    {
        if (dailyTasks == null) return null;
        foreach (var task in dailyTasks)
            if (task != null && task.taskID == taskId) return task;
        return null;
    }

    // --- world parts (none ship with the game, so these answer null, false or 0) ---

    public static WorldData? getWorldPartFor(int worldPartPos, int currentWorldID) =>
        worldPartArray != null && worldPartArray.TryGetValue(currentWorldID, out var parts)
        && worldPartPos >= 0 && worldPartPos < parts.Count ? parts[worldPartPos] : null;

    public static void addWorldPartFor(WorldData worldPart, int worldID)
    {
        worldPartArray ??= new Dictionary<int, List<WorldData>>();
        if (!worldPartArray.TryGetValue(worldID, out var parts)) worldPartArray[worldID] = parts = new List<WorldData>();
        parts.Add(worldPart);
    }

    public static int getWorldPartSize(int currentWorldID) =>
        worldPartArray != null && worldPartArray.TryGetValue(currentWorldID, out var parts) ? parts.Count : 0;

    public static GoalData? getGoalFor(int goalPos, int worldPartPos, int worldID) =>
        getWorldPartFor(worldPartPos, worldID)?.getGoalFor(goalPos);
}
