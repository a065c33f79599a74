using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The saved game: every persistent fact about the player. One live instance belongs to the
/// application object (<c>GC.game</c>); the rest of the game reads and changes its members directly
/// on the main thread. Its JSON form, its carried items, its progress and its records live in the
/// other parts of this class.
/// </summary>
public partial class GameConfig : ConfigWithStats
{
    public const int DIGGERS_COUNT = 20;
    public const int ANIMALS_COUNT = 20;
    public const int ACTION_LEVELS_SIZE = 50;
    public const int ACHIEVEMENTS_PER_WORLD = 60;
    public const int ACHIEVEMENTS_SIZE = ACHIEVEMENTS_PER_WORLD * 3;
    public const int REFRESH_STAMPS_SIZE = 25;

    /// <summary>The item slot value of an empty slot (<see cref="GameIds.ActionNone"/>).</summary>
    public const int EMPTY_SLOT = 255;

    /// <summary>Player level counted from 0, at most 49; shown to the player plus one.</summary>
    public byte userLevel;

    /// <summary>Experience gathered towards the next level.</summary>
    public ulong userExp;

    public int adsWatched;

    public long money;

    /// <summary>Kept within 0..99999 by <see cref="checkMaxValues"/>.</summary>
    public long diamonds;
    public long wood;

    /// <summary>Leaderboard scores; a negative value of the last two means not counted yet.</summary>
    public long foundMinerals;
    public long foundTreasures;
    public long foundDiamonds = -1;
    public long totalDiggedField = -1;

    /// <summary>Level code of each carried item by item id: below 10 never unlocked (level 0), 10 + n unlocked at level n.</summary>
    public byte[] actionLevels = new byte[ACTION_LEVELS_SIZE];

    /// <summary>In-game achievement states, 60 per world for the 3 worlds.</summary>
    public byte[] achievementList = new byte[ACHIEVEMENTS_SIZE];

    /// <summary>Per-digger records; every digger id 0..19 has one (see the JSON reading).</summary>
    public PlayerDiggerSettings?[] diggersData = new PlayerDiggerSettings?[DIGGERS_COUNT];

    /// <summary>Passed level ids, each followed by "|".</summary>
    public string? passedLevels = "";

    /// <summary>Parsed form of <see cref="passedLevels"/>, made on first use; not saved.</summary>
    public List<int>? passedLevelsArray;

    /// <summary>Found puzzle parts per animal, by animal id.</summary>
    public AnimalPartsData?[] animalUnlockParts = new AnimalPartsData?[ANIMALS_COUNT];

    /// <summary>Today's daily tasks in their save form.</summary>
    public string? dailyTask = "";

    /// <summary>Ids of the tutorials passed.</summary>
    public List<string?>? passedTutorialLvls = new();

    /// <summary>The player followed the game's social page.</summary>
    public bool facebookAdded;

    /// <summary>The first-start analytics event was sent.</summary>
    public bool trueFirstAppOpen;

    /// <summary>Advert bookkeeping values by name.</summary>
    public Dictionary<string, string?> advertiseUtilsData = new(StringComparer.Ordinal);

    /// <summary>UTC day of the year of the respawn counter, and the respawns counted on it (from 1).</summary>
    public int userDeathTodayDay = -1;
    public int userDeathToday = 1;

    /// <summary>The active world; none between worlds.</summary>
    public SaveWorldV2? savedWorld;

    /// <summary>2010 millisecond stamp of the last use per item position.</summary>
    public long[] activeUserChoosedActionsRefreshTimestamp = new long[REFRESH_STAMPS_SIZE];

    public List<DiggerTask> diggerMissions = new();

    /// <summary>2010 second stamps of the latest diamond repair, diamond refuel, free stuck teleport and free digger change.</summary>
    public int timeRepairForDiamonds, timeFuelForDiamonds, timeFreeStuckTeleport, timeFreeChangeDigger;

    public List<GraveDeathsInfo> gravesOfLostItems = new();

    /// <summary>UTC day of the year of the latest daily-open event, and the days with one.</summary>
    public int lastDaySentEvent = -1;
    public int daySinceOpen = -1;

    /// <summary>Stored and loaded only.</summary>
    public bool isIceWorldWon, isCloudWorldWon, isJungleWorldWon;

    /// <summary>Item type in active slot 0, 1 and 2; 255 is an empty slot.</summary>
    public int activeAction_1 = EMPTY_SLOT, activeAction_2 = EMPTY_SLOT, activeAction_3 = EMPTY_SLOT;

    public GameConfig()
    {
        // The framework layer's constructor has run resetValues; the statistics layer then restarted
        // its statistics. Nothing is left to do here.
    }

    public override void resetValues()
    {
        restartConfigWithStats();
        userExp = 0;
        userLevel = 0;
        sessionCounter = 0;
        diamonds = wood = money = 0;
        isNotification = true;
        diggerMissions = new List<DiggerTask>();
        diggersData = new PlayerDiggerSettings?[DIGGERS_COUNT];
        for (var id = 0; id < DIGGERS_COUNT; id++) diggersData[id] = new PlayerDiggerSettings(id, false);
        activeUserChoosedActionsRefreshTimestamp = new long[REFRESH_STAMPS_SIZE];
        actionLevels = new byte[ACTION_LEVELS_SIZE];
        achievementList = new byte[ACHIEVEMENTS_SIZE];
        Array.Fill(achievementList, (byte)1);
        animalUnlockParts = new AnimalPartsData?[ANIMALS_COUNT];
        for (var id = 0; id < ANIMALS_COUNT; id++) animalUnlockParts[id] = new AnimalPartsData(id);
        rewardsListToClaim = new byte[REWARDS_LIST_SIZE];
    }

    /// <summary>Run at each start: diamonds and wood within 0..99999, the leaderboard counters started. Coins have no limit.</summary>
    public override void checkMaxValues()
    {
        diamonds = Math.Clamp(diamonds, 0, DefaultValues.MAX_DIAMONDS);
        wood = Math.Clamp(wood, 0, DefaultValues.MAX_WOODS);
        if (foundDiamonds < 0) foundDiamonds = diamonds;
        if (totalDiggedField < 0) totalDiggedField = 0;
    }

    /// <summary>Saves of version 3 or older had fewer achievements: the list grows to 180, new entries 1.</summary>
    public override void updateToNewVersion(short oldVersion, short newVersion)
    {
        if (oldVersion > 3) return;
        var rebuilt = new byte[ACHIEVEMENTS_SIZE];
        Array.Fill(rebuilt, (byte)1);
        var old = achievementList ?? Array.Empty<byte>();
        Array.Copy(old, rebuilt, Math.Min(old.Length, rebuilt.Length));
        achievementList = rebuilt;
    }

    public override void encrypt() { }
    public override void decrypt() { }

    /// <summary>World id of the active world, or 255 without one.</summary>
    public byte getCurrentSavedWorld() => savedWorld == null ? (byte)World.none : (byte)savedWorld.world;

    /// <summary>The active world is the ice world, the one with the boss arena.</summary>
    public bool isAnyBossLevel() => savedWorld != null && savedWorld.isBossWorld();

    // --- experience and levels ---

    /// <summary>Below level 49 adds the experience; at level 49 experience stays 0. The second argument has no effect.</summary>
    public ulong increaseUserExperience(int increaseValue, bool allowChecking)
    {
        if (userLevel < GameData.MAX_USER_LEVEL) userExp = unchecked(userExp + (ulong)(long)increaseValue);
        else userExp = 0;
        return userExp;
    }

    /// <summary>Experience the current level needs ("userNeedExpPerLevel" of the global settings); -1 when unknown.</summary>
    public int getNeededExpForNextLevel()
    {
        if (userLevel > GameData.MAX_USER_LEVEL) userLevel = GameData.MAX_USER_LEVEL;
        var settings = StateContext.current.settings.data;
        return settings == null ? -1 : settings.getIArrayValue("userNeedExpPerLevel", userLevel, -1);
    }

    public int getUserLevel()
    {
        if (userLevel > GameData.MAX_USER_LEVEL) userLevel = GameData.MAX_USER_LEVEL;
        return userLevel;
    }

    /// <summary>
    /// One level step after a dug field: at most one level per call, the surplus kept. Without level
    /// data (a table that lacks the experience list) nothing happens, instead of a level per call.
    /// </summary>
    public void showUserNewLevelIfNeeded()
    {
        if (userLevel >= GameData.MAX_USER_LEVEL)
        {
            userLevel = GameData.MAX_USER_LEVEL;
            userExp = 0;
            return;
        }
        var needed = getNeededExpForNextLevel();
        if (needed < 0) return;
        if (unchecked((long)userExp) - needed < 0) return;
        userExp = unchecked(userExp - (ulong)needed);
        userLevel = (byte)Math.Min(userLevel + 1, GameData.MAX_USER_LEVEL);
        StateContext.current.levelUpPopup.showLevelUp(userLevel + 1);
    }

    /// <summary>The reward multiplier of the player level: 1 up to level 4, 1.5, 2, then 3 from level 15; 1 without a saved game.</summary>
    public static float getCurrentUserLevelMultiplayer()
    {
        var game = GC.game;
        if (game == null) return 1f;
        return game.getUserLevel() switch
        {
            <= 4 => 1f,
            <= 9 => 1.5f,
            <= 14 => 2f,
            _ => 3f,
        };
    }

    // --- leaderboard counters ---

    public void updateMineralsNumber() => foundMinerals = Math.Max(0, foundMinerals) + 1;

    public void updateTreasureNumber() => foundTreasures = Math.Max(0, foundTreasures) + 1;

    public void updateDiamondsNumber() => foundDiamonds = (foundDiamonds < 0 ? diamonds : foundDiamonds) + 1;

    public void updateDiggedFieldsNumber() =>
        totalDiggedField = (totalDiggedField < 0 ? unchecked((long)userExp) : totalDiggedField) + 1;
}
