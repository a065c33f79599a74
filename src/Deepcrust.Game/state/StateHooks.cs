namespace Deepcrust.Game.State;

/// <summary>
/// Where the game data asks the saved game, the active world and the digger rules. The saved game,
/// the world record and the player-state service fill these when the game is composed; the defaults
/// describe a run with no saved game and no world: no global settings, ladder 0, no digger owned,
/// player-level multiplier 1, and digger stats of a new digger.
/// </summary>
public static class StateHooks
{
    /// <summary>The global settings bag (the application object's "mainInfo" values); null without one.</summary>
    public static Func<TAVInterfaceData?> settings = () => null;

    /// <summary>The saved game's reward ladder number, read and written by the ladder lookup.</summary>
    public static Func<int> getRewardListID = () => defaultRewardListID;
    public static Action<int> setRewardListID = value => defaultRewardListID = value;
    private static int defaultRewardListID;

    /// <summary>Whether the saved record of the digger is unlocked.</summary>
    public static Func<int, bool> isDiggerUnlocked = _ => false;

    /// <summary>The id of the active world; null without one.</summary>
    public static Func<World?> activeWorldId = () => null;

    /// <summary>The player-level multiplier of rewards: 1 up to level 4, 1.5, 2, then 3 from level 15; 1 without a saved game.</summary>
    public static Func<float> userLevelMultiplier = () => 1f;

    /// <summary>The table row of the saved digger (-1: the active one); null when there is none.</summary>
    public static Func<int, DiggerData?> diggerDataFor = diggerID => diggerID < 0 ? null : GameData.getDiggerFor(diggerID);

    /// <summary>Fields dug with one full tank for the saved digger, at a level of the digging consumption.</summary>
    public static Func<int, int, bool, int> drillFieldConsumptionFor = newDiggerDrillFieldConsumption;

    /// <summary>Minutes of engine use per full tank for the saved digger, at a level of the engine consumption.</summary>
    public static Func<int, int, float> engineConsumptionPerMinuteFor = newDiggerEngineConsumptionPerMinute;

    /// <summary>Puts every hook back to its default (a fresh game in tests).</summary>
    public static void reset()
    {
        settings = () => null;
        defaultRewardListID = 0;
        getRewardListID = () => defaultRewardListID;
        setRewardListID = value => defaultRewardListID = value;
        isDiggerUnlocked = _ => false;
        activeWorldId = () => null;
        userLevelMultiplier = () => 1f;
        diggerDataFor = diggerID => diggerID < 0 ? null : GameData.getDiggerFor(diggerID);
        drillFieldConsumptionFor = newDiggerDrillFieldConsumption;
        engineConsumptionPerMinuteFor = newDiggerEngineConsumptionPerMinute;
    }

    // A digger with no upgrades bought: tank at level 0 (or at its last level when the maximum is asked).
    private static int newDiggerDrillFieldConsumption(int diggerID, int level, bool isMax)
    {
        var row = diggerDataFor(diggerID);
        if (row == null) return 0;
        var fuel = row.level_fuel;
        var capacity = GameData.getInt(fuel, isMax && fuel != null ? fuel.Length - 1 : 0);
        var consumption = GameData.getInt(row.level_digging_consumption, level < 0 ? 0 : level);
        return (int)Math.Max(34f, capacity * (float)consumption / 100f);
    }

    private static float newDiggerEngineConsumptionPerMinute(int diggerID, int level)
    {
        var row = diggerDataFor(diggerID);
        if (row == null) return 0f;
        var capacity = GameData.getInt(row.level_fuel, 0);
        var consumption = GameData.getInt(row.level_engine_consumption, level < 0 ? 0 : level);
        return Math.Max(1.5f, capacity * 0.01f * consumption);
    }
}
