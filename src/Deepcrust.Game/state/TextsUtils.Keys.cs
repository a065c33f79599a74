namespace Deepcrust.Game.State;

public static partial class TextsUtils
{
    /// <summary>
    /// Every localisation key these texts can ask for, over all ids the game uses: unlockable content,
    /// compass targets, the items of the item list, the three worlds, the thirteen diggers, the twelve
    /// goals, the 23 upgrades, the day's tasks, the missions below 50, the treasures of each world
    /// (15 in the ice world, 10 elsewhere), the icon tooltips and the shared words. Each language table
    /// is expected to hold all of them.
    /// </summary>
    public static IReadOnlyList<string> getAllTextKeys()
    {
        var keys = new List<string> { UNKNOWN_KEY, CURRENT_VALUE_KEY, NAVIGATION_FOR_KEY, MISSION_MINERAL_TREASURE_KEY };
        foreach (var content in Enum.GetValues<UnlockableDiggerContentType>())
            if (content != UnlockableDiggerContentType.CONTENT_NONE) keys.Add(unlockingContentKey((int)content));
        keys.AddRange(NavigationKeys);
        foreach (var item in GameData.ACTIVE_ACTION_TYPES)
        {
            keys.Add(actionNameKey((int)item));
            keys.Add(actionDescKey((int)item));
        }
        for (var world = 0; world < GameData.NumberOfWorlds; world++)
        {
            keys.Add(worldNameKey(world));
            var treasures = world == (int)World.ice ? 15 : 10;
            for (var cell = FIRST_TREASURE; cell < FIRST_TREASURE + treasures; cell++) keys.Add(treasureKey(cell, world));
        }
        foreach (var digger in GameData.UnlockedDiggersIds) keys.Add(diggerNameKey(digger));
        for (var goal = GameIds.Goal_Dig_Deep; goal <= GameIds.Goal_Digger_Level; goal++)
        {
            keys.Add(goalTitleKey((int)goal - 100));
            keys.Add(goalDescKey((int)goal - 100));
        }
        for (var upgrade = 0; upgrade < GameData.NumberOfDiggersUpgrades; upgrade++)
        {
            keys.Add(upgradeNameKey(upgrade));
            keys.Add(upgradeDescKey(upgrade));
        }
        foreach (var task in DAILY_TASK_IDS) keys.Add(dailyTaskKey(task));
        for (var mission = 0; mission < MISSIONS_WITH_OWN_NAME; mission++) keys.Add(missionKey(mission));
        foreach (var icon in new[] { 6, 7, 8, 9, 41, 43 }) keys.Add(icoValueTooltipKey(icon)!);
        return keys.Distinct(StringComparer.Ordinal).ToArray();
    }

    /// <summary>The first treasure cell value; cells 31..45 are the treasures.</summary>
    private const int FIRST_TREASURE = 31;

    /// <summary>The ids of the day's tasks (there is no task 5).</summary>
    private static readonly int[] DAILY_TASK_IDS = { 0, 1, 2, 3, 4, 6, 7 };

    /// <summary>The missions of the mission table with their own name (ids 0..15); higher ids name a mineral.</summary>
    private const int MISSIONS_WITH_OWN_NAME = 16;
}
