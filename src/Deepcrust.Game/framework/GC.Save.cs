using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

// The game's side of saving and loading: the accessors of the saved game, the save of the running
// game, loading the world at start, the manual save and the broken-save question.
public partial class GC
{
    public const string BROKEN_SAVE_QUESTION = "Looks like your save is broken... Would you like to load your backup save?";

    /// <summary>The saved game; null without an application object.</summary>
    public static GameConfig? game => _instance?.gameConfig as GameConfig;
    public static GameConfig? cf => game;
    public new static GameConfig? conf => game;

    /// <summary>
    /// The record of a digger (-1: the active one). Without a saved game a fresh default record; when
    /// the digger has no record the error is logged and the first record answers.
    /// </summary>
    public static PlayerDiggerSettings digger(int digId)
    {
        var config = game;
        if (config == null) return new PlayerDiggerSettings();
        var record = digId < 0 ? config.getActiveDigger() : config.getDigger(digId);
        if (record != null) return record;
        e("There is no digger data!! " + digId);
        return config.diggersData.FirstOrDefault(r => r != null) ?? new PlayerDiggerSettings();
    }

    /// <summary>The digger's table row (-1: the active digger's).</summary>
    public static DiggerData? diggerData(int digId) => digger(digId).getData();

    /// <summary>The save of the running game: the digger position, the world file (on a worker), then the saved game.</summary>
    public virtual void saveGame() => saveGame(null);

    /// <summary>The same; <paramref name="onWritten"/> hears whether the saved game reached its file.</summary>
    public void saveGame(Action<bool>? onWritten)
    {
        try
        {
            FrameworkContext.current.worldFile.saveDiggerPos(false);
            FrameworkContext.current.worldFile.saveWorld(true, false);
        }
        catch (Exception ex)
        {
            exc(ex, "Error while saving game");
        }
        try
        {
            saveConfig(onWritten);
        }
        catch (Exception ex)
        {
            e("Error while saving config");
            exc(ex, "Error while saving config");
            onWritten?.Invoke(false);
        }
    }

    /// <summary>
    /// Loads the world file and the digger position into the saved game (start-up). After the backup
    /// replaced an unreadable save, the world backup and the backup position are loaded instead. A
    /// world file that cannot be read, or whose cells fail their check, is kept aside and the backup
    /// restore runs: the backup saved game (when it reads), the world backup and the backup position;
    /// the player is told. When the world backup fails too, the world is gone and a new one starts.
    /// </summary>
    public virtual void loadGame()
    {
        i("Loading player game state...");
        try
        {
            var worldFile = FrameworkContext.current.worldFile;
            if (restoredFromBackupAtStart)
            {
                var backupWorld = worldFile.loadWorldBackup();
                worldFile.loadDiggerPos(true);
                worldFile.saveDiggerPos(false);
                if (backupWorld != SavedGameReadState.Readable) tellWorldLost();
                return;
            }
            var state = worldFile.loadWorld();
            worldFile.loadDiggerPos(false);
            if (state == SavedGameReadState.Unreadable) restoreAfterUnreadableWorld();
        }
        catch (Exception ex)
        {
            exc(ex, "Error while loading game");
        }
    }

    private void restoreAfterUnreadableWorld()
    {
        e("The world file is unreadable - restoring the backup");
        triedBackupAtStart = true;
        var backup = _loadBackupConfig();
        if (backup != null)
        {
            gameConfig = backup;
            restoredFromBackupAtStart = true;
        }
        var worldFile = FrameworkContext.current.worldFile;
        if (worldFile.loadWorldBackup() != SavedGameReadState.Readable)
        {
            tellWorldLost();
            return;
        }
        worldFile.loadDiggerPos(true);
        worldFile.saveDiggerPos(false);
        i("Restored the world from its backup");
        FrameworkContext.current.questions.tellPlayer(WORLD_RESTORED_KEY);
    }

    private void tellWorldLost()
    {
        e("The world backup cannot be played either - a new world starts");
        triedBackupAtStart = true;
        FrameworkContext.current.questions.tellPlayer(WORLD_LOST_KEY);
    }

    /// <summary>
    /// The pause panel's save: the question state cleared, the running game saved, then both backups
    /// forced. <paramref name="onDone"/> hears true only when the saved game and its backup both
    /// reached their files.
    /// </summary>
    public void manualSave(Action<bool>? onDone = null)
    {
        clearBackupStuff();
        bool? live = null, backup = null;
        void report()
        {
            if (live == null || backup == null) return;
            onDone?.Invoke(live.Value && backup.Value);
        }
        saveGame(ok => { live = ok; report(); });
        createBackupSave(true, ok => { backup = ok; report(); });
    }

    public void clearBackupStuff()
    {
        saveLooksBroke = false;
        settingsStore.SetInt(ASK_BACKUP_KEY, 0);
        settingsStore.Save();
    }

    public void setGameConfigFromOnlineSave(GameConfig newSave)
    {
        i("Replace game config with the new one from online");
        gameConfig = newSave;
    }

    /// <summary>Asks the broken-save question when it is due; true when it was asked (the start waits for the answer).</summary>
    public bool isSaveBroken()
    {
        if (!saveLooksBroke) return false;
        saveLooksBroke = false;
        FrameworkContext.current.questions.askYesNo(BROKEN_SAVE_QUESTION, "", onBrokenSaveAnswer);
        return true;
    }

    /// <summary>
    /// Yes: the backup takes the live game's place and the game scene loads with it. No, or a backup
    /// that can no longer be read: the normal start goes on (the question is not asked again this run).
    /// </summary>
    public void onBrokenSaveAnswer(bool loadBackup)
    {
        if (loadBackup && loadBackapSave())
        {
            var config = game!;
            activeCounterValue[(int)CounterType.Ico_Coins] = config.money;
            activeCounterValue[(int)CounterType.Ico_Diamonds] = config.diamonds;
            activeCounterValue[(int)CounterType.Ico_Wood] = config.wood;
            refreshCounters();
            return;
        }
        if (loadBackup) FrameworkContext.current.questions.tellPlayer(BACKUP_UNREADABLE_KEY);
        FrameworkContext.current.gameRestart.continueStartGame();
    }

    /// <summary>
    /// Points the localisation's questions about the saved game at it: the saved language and its
    /// change. Called once when the game is composed.
    /// </summary>
    public static void useSavedLanguage()
    {
        TAVLocalization.languageChoice = new SavedGameLanguageChoice();
    }
}
