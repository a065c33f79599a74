using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

// The backup of the saved game and the world, the comparison at start and the restore.
public abstract partial class TAV
{
    public const string ASK_BACKUP_KEY = "askBckp";

    /// <summary>Starts in a row that find the save broken before the live save is accepted as it is.</summary>
    public const int MAX_BACKUP_QUESTIONS = 2;

    /// <summary>The backup's save counter found at start; -10 until then.</summary>
    public static long BACKUP_LOAD_VERSION { get => run.backupLoadVersion; set => run.backupLoadVersion = value; }

    /// <summary>The live save looked older than its backup (or its world broken) at start and the question is still to come.</summary>
    public bool saveLooksBroke;

    /// <summary>
    /// Compares the live saved game with its backup at start. When the live one is older, or its world
    /// is broken, the broken-save question is due — at most twice in a row: the third start in a row
    /// accepts the live save and makes it newer than the backup.
    /// </summary>
    public void checkBackupSaveConfig()
    {
        var backup = _loadBackupConfig();
        if (backup == null)
        {
            if (!TAVConst.isFirstOpen) e("Backup doesn't work - there is no hope :(");
            return;
        }
        if (gameConfig is not { } live) return;
        BACKUP_LOAD_VERSION = backup.saveSync;
        i("SAVE: " + live.saveSync + " BCKP: " + backup.saveSync);
        // A save just restored from this backup is no older than it; its world may still be missing,
        // but asking to restore the same backup again would not help.
        var broken = !restoredFromBackupAtStart && !triedBackupAtStart && (live.saveSync < backup.saveSync || !FrameworkContext.current.worldFile.isWorldCorrect());
        if (broken)
        {
            e("BACKUP IS OLDER THAN GAME CONFIG -> replace??!!?!?");
            saveLooksBroke = true;
            var asked = settingsGetI(ASK_BACKUP_KEY, 0) + 1;
            if (asked > MAX_BACKUP_QUESTIONS)
            {
                saveLooksBroke = false;
                live.saveSync = TAVSavable.syncPlus(backup.saveSync, TAVSavable.BACKUP_SYNC_OFFSET);
                asked = 0;
            }
            settingsStore.SetInt(ASK_BACKUP_KEY, asked);
        }
        else
        {
            settingsStore.SetInt(ASK_BACKUP_KEY, 0);
        }
        settingsStore.Save();
    }

    public static bool existBackupSave() => TAVFilesUtils.isFileExist(BACKUP_FILE_NAME);

    /// <summary>The backup as a saved game, or null when it is missing, empty or cannot be read (then it is kept aside).</summary>
    public GameConfig? _loadBackupConfig()
    {
        if (!existBackupSave())
        {
            e("Backup doesn't exist");
            return null;
        }
        var (state, backup) = SavedGameFiles.read(BACKUP_FILE_NAME);
        if (state == SavedGameReadState.Readable) return backup;
        e("Backup is empty - there is no hope :(");
        SavedGameFiles.keepAside(BACKUP_FILE_NAME);
        return null;
    }

    public const string KEPT_BEFORE_NEW_GAME_KEY = "saves_kept_before_new_game";

    /// <summary>
    /// Start-up is about to begin a new game or a new world, which replaces the saved game, the world
    /// and, with their next backup, both backups: whichever of those files are still there are kept
    /// aside first (once per run, as an unreadable file is) and the player is told where. A first open
    /// on an empty folder keeps nothing and says nothing.
    /// </summary>
    public void keepSavesBeforeNewGame()
    {
        var kept = new List<string>();
        foreach (var name in new[] { CONFIG_FILE_NAME, BACKUP_FILE_NAME, WorldFiles.WORLD_FILE, WorldFiles.WORLD_BACKUP_FILE })
            if (SavedGameFiles.keepAside(name) is { } aside) kept.Add(aside);
        if (kept.Count == 0) return;
        w("A new game starts over earlier saves - kept them as " + string.Join(", ", kept));
        FrameworkContext.current.questions.tellPlayer(KEPT_BEFORE_NEW_GAME_KEY);
    }

    /// <summary>Deletes the world backup and the saved-game backup; nothing in the game calls it.</summary>
    public static void deleteBackupSave()
    {
        TAVFilesUtils.DeleteSave(SavedGameConstants.WORLD_BACKUP_NAME, SavedGameConstants.SAVES_FOLDER);
        TAVFilesUtils.deleteIfExist(BACKUP_FILE_NAME);
    }

    /// <summary>
    /// Writes the backups: the saved game to "gcsBP.save" (waiting for a running backup write), then the
    /// world backup, the backup position and the world file at once. Unless forced, nothing is written
    /// while the live save looks older than the backup found at start or the broken-save question is due.
    /// <paramref name="onWritten"/> hears whether the saved game's backup reached its file.
    /// </summary>
    public void createBackupSave(bool forceSave, Action<bool>? onWritten = null)
    {
        if (gameConfig == null || (!forceSave && (gameConfig.saveSync < BACKUP_LOAD_VERSION || saveLooksBroke)))
        {
            onWritten?.Invoke(false);
            return;
        }
        // The backups are a pair: neither replaces the last good one while the world cannot pass its check.
        if ((gameConfig as GameConfig)?.savedWorld is { worldArray: { } cells } world && !WorldFiles.mayBackUp(world, cells))
        {
            onWritten?.Invoke(false);
            return;
        }
        _saveConfigAs(BACKUP_FILE_NAME, true, onWritten);
        try
        {
            FrameworkContext.current.worldFile.saveWorld(false, true);
        }
        catch (Exception ex)
        {
            exc(ex, "Error while saving game");
        }
        // The settings hold game state too (the digger position, fuel and hull): their backup is
        // written after the backup keys just posted to the main thread have reached the store.
        runOnMain(() => settingsStore.SaveBackup());
        i("Create backup save!");
    }

    /// <summary>
    /// Makes the backup the live saved game, with the world backup and the backup position, and reloads
    /// the game scene; saves asked for during that scene change are dropped. False, and nothing
    /// changed, when the backup is missing or cannot be read. The restored game is written by the next
    /// ordinary save.
    /// </summary>
    public bool loadBackapSave()
    {
        var backup = _loadBackupConfig();
        if (backup == null) return false;
        // A write of the replaced game still waiting would put it back over the files.
        liveWriter.dropPending();
        backupWriter.dropPending();
        gameConfig = backup;
        FrameworkContext.current.worldFile.loadWorldBackup();
        FrameworkContext.current.worldFile.loadDiggerPos(true);
        FrameworkContext.current.worldFile.saveDiggerPos(false);
        TAVConst.isInBackground = true;
        try
        {
            FrameworkContext.current.gameRestart.reloadGameScene();
        }
        finally
        {
            TAVConst.isInBackground = false;
        }
        return true;
    }
}
