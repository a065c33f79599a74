using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The missions: long-running goals with levels, each counting one kind of event for the whole game.
/// The table of definitions lives in <see cref="GameData.diggerMissions"/>, the progress of each mission
/// in the saved game's <c>diggerMissions</c> records. Play reports events through one call per kind;
/// nothing is counted before the missions open (player level 2, shown as 3).
/// </summary>
public static class DiggerMissionUtils
{
    public const int FUEL_TASK_ID = 9;

    /// <summary>Fuel is counted in fixed point: the fuel mission's counter and stored targets are fuel units times this.</summary>
    public const float FUEL_COUNTER_MAX = 10000.0f;

    /// <summary>Ids of the per-mineral missions: 50 + mineral in world 0, 100 + mineral in world 1, 150 + mineral in world 2.</summary>
    public const int MINERAL_MISSIONS_START = 50;
    public const int MINERAL_MISSIONS_PER_WORLD = 50;

    /// <summary>Cell types up to this are minerals, above it treasures (their per-mineral missions have other targets).</summary>
    private const int LAST_MINERAL_TYPE = 30;

    private static readonly long[] MINERAL_TARGETS = { 5, 50, 150, 350, 1000 };
    private static readonly long[] TREASURE_TARGETS = { 5, 25, 50, 200, 500 };

    // --- the table ---

    /// <summary>Replaces the mission table: the sixteen general missions (ids 0..15), then the per-mineral ones of each world.</summary>
    public static void addAllTasks()
    {
        TAVBaseAbstract.i("Adding all tasks for missions");
        // The general missions take their ids from their list position as they are added.
        GameData.diggerMissions = new List<DiggerTaskData>();
        var list = GameData.diggerMissions;
        list.Add(DiggerTaskData.create(new long[] { 50, 500, 1000, 5000, 10000 }));
        list.Add(DiggerTaskData.create(new long[] { 250, 2000, 5000, 25000 }));
        list.Add(DiggerTaskData.create(new long[] { 10000, 50000, 250000, 1000000, 50000000 }));
        list.Add(DiggerTaskData.create(new long[] { 1, 3, 5 }));
        list.Add(DiggerTaskData.create(new long[] { 5, 30, 80, 200, 400 }));
        list.Add(DiggerTaskData.create(new long[] { 15, 50, 100, 250 }));
        list.Add(DiggerTaskData.create(new long[] { 5, 30, 80, 150, 300 }));
        list.Add(DiggerTaskData.create(new long[] { 1, 10, 20, 30, 40, 50 }));
        list.Add(DiggerTaskData.create(new long[] { 5, 30, 50, 150, 300, 500 }));
        list.Add(DiggerTaskData.create(new long[] { fuelUnits(300), fuelUnits(1500), fuelUnits(2500), fuelUnits(10000) }));
        list.Add(DiggerTaskData.create(new long[] { 10, 40, 80, 150, 250 }));
        list.Add(DiggerTaskData.create(new long[] { 5, 10, 20, 50 }));
        list.Add(DiggerTaskData.create(new long[] { 5, 15, 45, 80 }));
        list.Add(DiggerTaskData.create(new long[] { 5, 50, 250 }));
        list.Add(DiggerTaskData.create(new long[] { 50, 250, 1000 }));
        list.Add(DiggerTaskData.create(new long[] { 10, 50, 100 }));
        for (var world = 0; world < GameData.NumberOfWorlds; world++)
        {
            for (var mineral = 0; mineral < MINERAL_MISSIONS_PER_WORLD; mineral++)
            {
                if (!StateContext.current.mineralIcons.isSpriteMineralOrTreasureExist(mineral, world)) continue;
                var targets = mineral <= LAST_MINERAL_TYPE ? MINERAL_TARGETS : TREASURE_TARGETS;
                list.Add(DiggerTaskData.create(mineralMissionID(mineral, world), targets));
            }
        }
    }

    private static long fuelUnits(long units) => units * (long)FUEL_COUNTER_MAX;

    private static int mineralMissionID(int mineral, int world) => world * MINERAL_MISSIONS_PER_WORLD + mineral + MINERAL_MISSIONS_START;

    public static int getMissionCount() => GameData.diggerMissions?.Count ?? 0;

    public static DiggerTaskData? getMissionDataAtPos(int pos)
    {
        var list = GameData.diggerMissions;
        return list != null && pos >= 0 && pos < list.Count ? list[pos] : null;
    }

    public static DiggerTaskData? getMissionData(int id)
    {
        var list = GameData.diggerMissions;
        if (list == null) return null;
        foreach (var data in list)
            if (data != null && data.taskID == id) return data;
        return null;
    }

    // --- progress records in the saved game ---

    /// <summary>The first progress record of that mission; null when there is none (or no saved game).</summary>
    public static DiggerTask? getMission(int id)
    {
        var records = GC.game?.diggerMissions;
        if (records == null) return null;
        foreach (var record in records)
            if (record != null && record.taskID == id) return record;
        return null;
    }

    public static DiggerTask? getOrCreateMission(int id) => getMission(id) ?? createEmptyTask(id);

    /// <summary>A new record at level 0 with counter 0, appended to the saved game; null without one.</summary>
    public static DiggerTask? createEmptyTask(int taskID)
    {
        var game = GC.game;
        if (game == null) return null;
        var record = new DiggerTask();
        record.createEmpty(taskID);
        game.diggerMissions ??= new List<DiggerTask>();
        game.diggerMissions.Add(record);
        return record;
    }

    public static bool isMissionDoneCompletly(DiggerTask dTask, DiggerTaskData dtData) =>
        dTask.taskCurrentLVL >= dtData.getNumberOfTasks();

    // The current level's target in the units of the counter (fixed point for the fuel mission).
    private static long counterTarget(DiggerTask dTask, DiggerTaskData dtData)
    {
        var target = dtData.getTaskNeededValue(dTask.taskCurrentLVL);
        return dtData.taskID == FUEL_TASK_ID ? target * (long)FUEL_COUNTER_MAX : target;
    }

    /// <summary>The current level is reached and waits to be claimed.</summary>
    public static bool isFinishedMissionFor(int id)
    {
        var data = getMissionData(id);
        var record = getMission(id);
        if (data == null || record == null || isMissionDoneCompletly(record, data)) return false;
        return record.currentValue >= counterTarget(record, data);
    }

    /// <summary>
    /// The mission can be claimed now: it is open and its current level is reached. The badges, the
    /// missions list and its claim all ask this one question.
    /// </summary>
    public static bool canClaimMission(int id) => isDiggerTaskUnlocked(id) && isFinishedMissionFor(id);

    /// <summary>Progress of the current level in percent, truncated (it can pass 100); -1 when every level is done; 0 without data.</summary>
    public static int getPercentageForMissionFor(int id)
    {
        var data = getMissionData(id);
        var record = getMission(id);
        if (data == null || record == null) return 0;
        if (isMissionDoneCompletly(record, data)) return -1;
        var target = counterTarget(record, data);
        if (target <= 0) return 0;
        return (int)((float)record.currentValue / target * 100f);
    }

    /// <summary>
    /// Claims one level: the counter loses the level's target (not below 0) and the level rises by one.
    /// It does not test the counter; the missions window claims only a finished level.
    /// </summary>
    public static void claimMissionFor(int id)
    {
        var record = getMission(id);
        var data = getMissionData(id);
        if (record == null || data == null || isMissionDoneCompletly(record, data)) return;
        var target = counterTarget(record, data);
        record.currentValue = Math.Max(0, record.currentValue - target);
        record.taskCurrentLVL++;
    }

    /// <summary>General missions are always open; a per-mineral mission opens with that mineral's achievement in its world.</summary>
    public static bool isDiggerTaskUnlocked(int id)
    {
        if (id < MINERAL_MISSIONS_START) return true;
        var world = (id - MINERAL_MISSIONS_START) / MINERAL_MISSIONS_PER_WORLD;
        if (world >= GameData.NumberOfWorlds) return false;
        return StateContext.current.achievements.isAchievementUnlocked(world, id - MINERAL_MISSIONS_START - world * MINERAL_MISSIONS_PER_WORLD);
    }

    public static void setMissionFor(int id, long setValue)
    {
        var record = getOrCreateMission(id);
        if (record != null) record.currentValue = setValue;
    }

    // --- events ---

    /// <summary>Counts an event for a mission once the missions are open; the counter is never capped.</summary>
    public static void updateMissionFor(int id, long toAdd)
    {
        if (!UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_MISSIONS)) return;
        var record = getOrCreateMission(id);
        if (record != null) record.currentValue = unchecked(record.currentValue + toAdd);
    }

    public static void updateMissionForTotalMinerals() => updateMissionFor(0, 1);
    public static void updateMissionForDiggedField() => updateMissionFor(1, 1);

    /// <summary>Coins earned by selling minerals, by the amount.</summary>
    public static void updateMissionForMoney(long moneyToAdd) => updateMissionFor(2, moneyToAdd);

    public static void updateMissionForUnlockingDigger() => updateMissionFor(3, 1);
    public static void updateMissionForTotalTreasure() => updateMissionFor(4, 1);
    public static void updateMissionForDiamonds() => updateMissionFor(5, 1);
    public static void updateMissionForWood() => updateMissionFor(6, 1);
    public static void updateMissionForPuzzle() => updateMissionFor(7, 1);
    public static void updateMissionForUpgradingDigger() => updateMissionFor(8, 1);

    /// <summary>Fuel burned, in fuel units times 10000.</summary>
    public static void updateMissionForBurningFuel(int toUpdate) => updateMissionFor(FUEL_TASK_ID, toUpdate);

    public static void updateMissionForDeaths() => updateMissionFor(10, 1);
    public static void updateMissionForBaseBuilding() => updateMissionFor(11, 1);
    public static void updateMissionForTeleportBuilding() => updateMissionFor(12, 1);
    public static void updateMissionForHoldersBuilding() => updateMissionFor(13, 1);
    public static void updateMissionForBombUsing() => updateMissionFor(14, 1);
    public static void updateMissionForParachuteUsing() => updateMissionFor(15, 1);

    /// <summary>
    /// A mineral or treasure collected in a world counts for its per-mineral mission (world × 50 +
    /// mineral + 50). A world without missions still gets a record under the computed id; it is saved
    /// and never shown.
    /// </summary>
    public static void updateMissionForMineralsOrTreasure(int mineral, int world)
    {
        var id = mineralMissionID(unchecked((byte)mineral), world);
        if (id < MINERAL_MISSIONS_START) return;
        if (id > short.MaxValue)
        {
            TAVBaseAbstract.w("No mission for mineral " + mineral + " of world " + world);
            return;
        }
        updateMissionFor(id, 1);
    }

    public static void updateMissionForMineralsOrTreasure(MineralType mineral, World world) =>
        updateMissionForMineralsOrTreasure((int)mineral, (int)world);
}
