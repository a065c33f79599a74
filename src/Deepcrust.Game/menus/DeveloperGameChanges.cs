using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Screens;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Menus;

/// <summary>
/// What the developer menu changes in the saved game: currencies, experience and level, carried items
/// and their levels, diggers, worlds, daily tasks, tutorials and achievements. Currencies go through
/// <see cref="GUtils.changeValueFor(GameIds, long, string?)"/>, which saves; the other changes are saved
/// when the menu closes.
/// </summary>
public static class DeveloperGameChanges
{
    public const long ADD_COINS = 5_000_000, ADD_DIAMONDS = 5000, ADD_WOOD = 2000, ADD_EXPERIENCE = 500;

    /// <summary>Carried items added to each kind at once, and the item ids the item buttons walk through.</summary>
    public const int ADD_ITEMS = 5, ITEM_IDS = 40;

    /// <summary>The saved level byte of an item that was never upgraded.</summary>
    public const byte ITEM_START_LEVEL = 10;

    private static GameConfig? game => GC.game;

    public static void addCurrency(GameIds currency, long amount) => GUtils.changeValueFor(currency, amount, null);

    /// <summary>Takes all of a currency away, then the counters show it.</summary>
    public static void resetCurrency(GameIds currency)
    {
        var config = game;
        if (config == null) return;
        var held = currency switch
        {
            GameIds.Ico_Coins => config.money,
            GameIds.Ico_Diamonds => config.diamonds,
            _ => config.wood,
        };
        GUtils.changeValueFor(currency, -held, null);
        TAVBaseAbstract._instance?.refreshCounters();
    }

    public static void addExperience() => GUtils.changeValueFor(GameIds.Ico_Exp, ADD_EXPERIENCE, null);

    public static void resetExperienceAndLevel()
    {
        if (game is not { } config) return;
        config.userExp = 0;
        config.userLevel = 0;
        TAVBaseAbstract._instance?.refreshCounters();
    }

    /// <summary>
    /// The level one up or one down, with no experience. The level is a byte: one down from the first
    /// level wraps to 255, which the saved game reads as the last level.
    /// </summary>
    public static void changeLevelBy(int step)
    {
        if (game is not { } config) return;
        config.userLevel = unchecked((byte)(config.userLevel + step));
        config.userExp = 0;
    }

    /// <summary>Five more of every carried item that has a row in the item table.</summary>
    public static void addItems()
    {
        var player = PlayerController.get();
        for (var id = 0; id < ITEM_IDS; id++)
            if (GameData.getActionById(id) is { } row) player.addActionNumberForId((int)row.type, ADD_ITEMS);
    }

    /// <summary>None of any carried item.</summary>
    public static void removeItems()
    {
        var player = PlayerController.get();
        for (var id = 0; id < ITEM_IDS; id++) player.removeActionWithId(id, int.MaxValue);
    }

    /// <summary>Every item level back to its start.</summary>
    public static void resetItemLevels()
    {
        if (game is not { } config) return;
        for (var id = 0; id < ITEM_IDS; id++) config.resetActionWithId(id);
    }

    public static void unlockWorlds()
    {
        game?.unlockWorldFor(World.cloud);
        game?.unlockWorldFor(World.jungle);
    }

    /// <summary>Every digger of the digger table unlocked.</summary>
    public static void unlockDiggers()
    {
        if (game is not { } config) return;
        foreach (var row in GameData.diggersArray ?? new List<DiggerData>()) config.getDigger(row.ID)?.unlock();
    }

    /// <summary>Every digger locked with no upgrades, then the free digger unlocked again.</summary>
    public static void lockDiggers()
    {
        if (game is not { } config) return;
        foreach (var record in config.diggersData) record?.lockDigger();
        config.getDigger(PlayerDiggerSettings.FREE_DIGGER_ID)?.unlock();
    }

    /// <summary>Every achievement slot back to locked.</summary>
    public static void lockAchievements()
    {
        if (game?.achievementList is { } slots) Array.Fill(slots, AchievementsUtils.STATE_LOCKED);
    }

    /// <summary>A random mineral's achievement of the ice world, as a collected mineral unlocks it.</summary>
    public static void unlockRandomAchievement()
    {
        var mineral = TAVUtils.random(0, 20);
        GameplayContext.current.achievements.unlockAchievement((int)World.ice, mineral);
    }

    public static void newDailyTasks() => DailyTaskUtils.clearDailyTask();

    public static void advanceDailyTasks() => DailyTaskUtils.finishTasksForEditor();

    public static void removeAllTutorials() => TutorialController.get().clearAllTutorials();

    public static void passAllTutorials()
    {
        TutorialController.get().clearAllTutorials();
        TutorialController.get().passAllTutorial();
    }
}
