namespace Deepcrust.Game.State;

/// <summary>A notice for the heads-up display's top panel; made on demand and never saved.</summary>
public class UnlockedStuff
{
    /// <summary>The id of the "are you stuck?" notice.</summary>
    public const long STUCK_ID = -9999;

    public UnlockedStuffType type = UnlockedStuffType.UnlockAchievement;
    public long idOfStuff = -1;
    public int worldID = -1;
    public int mineralID = -1;
    public DailyTask? dailyTask;
    public int missionID = -1;

    /// <summary>Coins a doubled sale would add.</summary>
    public long lValue;

    public UnlockedStuff() { }

    public UnlockedStuff(long newID) => idOfStuff = newID;

    /// <summary>An in-game achievement: its id is the mineral plus 60 per world.</summary>
    public static UnlockedStuff createAsAchievement(int worldID, int mineralID) => new(mineralID + worldID * GameConfig.ACHIEVEMENTS_PER_WORLD)
    {
        worldID = worldID,
        mineralID = mineralID,
    };

    public static UnlockedStuff createAsMission(int mID) => new(mID) { type = UnlockedStuffType.UnlockMission, missionID = mID };

    public static UnlockedStuff createAsDailyTask(DailyTask dTsk) => new(dTsk.taskID) { type = UnlockedStuffType.UnlockDailyTask, dailyTask = dTsk };

    public static UnlockedStuff createAsDoubleCoin(long toAdd) => new() { type = UnlockedStuffType.UnlockDoubleCoins, lValue = toAdd };

    public static UnlockedStuff createAsTutorial(long tutID) => new(tutID) { type = UnlockedStuffType.TutorialSpecial };

    public static UnlockedStuff createAsStuck() => new(STUCK_ID) { type = UnlockedStuffType.StuckDialog };
}
