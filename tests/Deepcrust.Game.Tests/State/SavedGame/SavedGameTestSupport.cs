using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.SavedGame;

/// <summary>
/// A fresh headless game for the saved-game tests, with the saves' own process-wide state (hooks,
/// the backup counter found at start, the game data tables, the cipher) put back on both ends.
/// </summary>
public sealed class SavedGameHost : IDisposable
{
    public SavedGameHost(bool withApplicationObject = true)
    {
        Game = new GameTestHost(withApplicationObject);
        resetStatics();
        GC.useSavedLanguage();
        StateContext.current.playerRecord = new SavedGameRecord();
    }

    public GameTestHost Game { get; }
    public GC App => Game.App!;
    public string Folder => Game.DataFolder;

    public string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>Steps frames until no saved-game write runs or waits.</summary>
    public void WaitForWrites()
    {
        Assert.True(Game.StepUntil(() => !TAVBaseAbstract.isSavingRightNow
            && !App.liveWriter.hasPending && !App.backupWriter.hasPending), "the saved-game writes did not finish");
    }

    /// <summary>Writes the saved game into the named file the way the game does (cipher, one line).</summary>
    public void WriteSave(GameConfig game, string name) => TAVFilesUtils.writeSaveStringToFile(game.getJSON(), name);

    public static void WriteWorldFile(string name, byte[] cells) =>
        TAVFilesUtils.SaveFastBinary(name, cells, SavedGameConstants.SAVES_FOLDER);

    /// <summary>A new start of the game in the same data folder: the application object loads again.</summary>
    public void Restart()
    {
        TAV.BACKUP_LOAD_VERSION = -10;
        TAVConst.isFirstOpen = false;
        App.gameConfig = null;
        App.saveLooksBroke = false;
        // A new start forgets which damaged files the last one kept aside.
        Game.Context.framework.savedGamesKeptAside.Clear();
    }

    /// <summary>The start-up steps that concern the saves: load, world, backup check.</summary>
    public bool Start()
    {
        var first = App.loadConfig();
        if (!first) App.loadGame();
        App.checkBackupSaveConfig();
        return first;
    }

    private static void resetStatics()
    {
        SaveCipher.useDefaults();
    }

    public void Dispose()
    {
        Game.Dispose();
        resetStatics();
    }
}

/// <summary>Small table rows and settings bags built in code.</summary>
public static class TestTables
{
    /// <summary>The eighteen upgrade arrays a digger row needs, each with the given number of entries (levels).</summary>
    public static DiggerData Digger(int id, int levelsPerUpgrade = 4, Action<DiggerData>? more = null)
    {
        var row = new DiggerData();
        row.addInt("digger_id", id);
        foreach (var (_, key, isFloat) in new (int, string, bool)[]
                 {
                     (0, "level_digging_power", false), (1, "level_digging_consumption", false), (2, "level_digging_speed", true),
                     (3, "level_engine_consumption", false), (4, "level_engine_fly_speed", true), (5, "level_engine_drive_speed", true),
                     (6, "level_fuel", false), (7, "level_life", false), (8, "level_capacity_items", false),
                     (9, "level_capacity_minerals", false), (10, "level_other_refresh_time", false), (16, "level_armor_hit", false),
                     (22, "level_armor", false), (17, "level_lower_items_price", false), (18, "level_better_mieral_price", false),
                     (19, "level_regeneration", true), (20, "level_map_range", false), (21, "level_gps_range", false),
                 })
        {
            if (isFloat) row.addFArray(key, Enumerable.Range(1, levelsPerUpgrade).Select(n => (float)n).ToArray());
            else if (key != "level_gps_range") row.addIArray(key, Enumerable.Range(1, levelsPerUpgrade).Select(n => n * 10).ToArray());
        }
        more?.Invoke(row);
        if (row.dictionaryIntArray?.ContainsKey("level_gps_range") != true)
            row.addIArray("level_gps_range", Enumerable.Range(1, levelsPerUpgrade).Select(n => n * 10).ToArray());
        row.prepare();
        return row;
    }

    public static ActionData Action(int id, int maxLevel, bool premium = false, int requiredLevel = 0, int[]? upgradeCosts = null)
    {
        var row = new ActionData { type = (GameIds)(200 + id) };
        row.addInt("action_id", id);
        row.addInt("actions_max_level", maxLevel);
        row.addInt("actions_is_premium", premium ? 1 : 0);
        if (upgradeCosts != null) row.addIArray("actions_update_cost_in_city", upgradeCosts);
        return row;
    }

    public static TAVInterfaceData Settings(Action<TAVInterfaceData> fill)
    {
        var bag = new TAVInterfaceData();
        fill(bag);
        return bag;
    }
}
