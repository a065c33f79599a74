using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

// The saved game and its writes belong to the application object.
public abstract partial class TAVBaseAbstract
{
    public const string CONFIG_FILE_NAME = "gameConfigSave.save";
    public const string BACKUP_FILE_NAME = "gcsBP.save";

    /// <summary>The live saved game; never null once start-up has loaded it.</summary>
    public TAVSavableGameConfig? gameConfig;

    /// <summary>The one writer of each saved-game file.</summary>
    protected internal readonly SavedGameWriter liveWriter = new(CONFIG_FILE_NAME);
    protected internal readonly SavedGameWriter backupWriter = new(BACKUP_FILE_NAME);

    /// <summary>Start-up has loaded (or made) the saved game; before that nothing is written over the files.</summary>
    protected bool configLoaded;

    /// <summary>A saved-game write runs, from its start until its completion reached the main thread.</summary>
    public static bool isSavingRightNow => _instance is { } app && (app.liveWriter.isBusy || app.backupWriter.isBusy);

    /// <summary>Writes the live saved game to "gameConfigSave.save".</summary>
    public SaveRequestResult saveConfig(Action<bool>? onWritten = null)
    {
        if (gameConfig == null)
        {
            if (!configLoaded)
            {
                // Before start-up read the files a fresh game must not replace whatever they hold.
                w("Save asked for before the saved game was loaded - not written");
                onWritten?.Invoke(false);
                return SaveRequestResult.Dropped;
            }
            gameConfig = new GameConfig();
        }
        return _saveConfigAs(CONFIG_FILE_NAME, false, onWritten);
    }

    /// <summary>
    /// The guarded write of the saved game to the file (the live one or the backup). The text is taken
    /// here, on the main thread; a worker writes it. While a write of the same file runs, this one waits
    /// and runs after it (a newer request replaces a waiting one). In the background, or without a saved
    /// game, the request is dropped. <paramref name="onWritten"/> hears, on the main thread, whether the
    /// text reached the file.
    /// </summary>
    public SaveRequestResult _saveConfigAs(string nameOfConfigFile, bool isBackupSave, Action<bool>? onWritten = null)
    {
        if (TAVConst.isInBackground || FrameworkContext.current.savesHeld || gameConfig is not GameConfig game)
        {
            onWritten?.Invoke(false);
            return SaveRequestResult.Dropped;
        }
        if (isBackupSave) FrameworkContext.current.worldFile.saveDiggerPos(true);
        var job = takeSnapshot(game, nameOfConfigFile, isBackupSave);
        if (job == null)
        {
            onWritten?.Invoke(false);
            return SaveRequestResult.Dropped;
        }
        if (onWritten != null) job.callbacks.Add(onWritten);
        var writer = nameOfConfigFile == BACKUP_FILE_NAME ? backupWriter : nameOfConfigFile == CONFIG_FILE_NAME ? liveWriter : null;
        if (writer == null)
        {
            // A file of another name (tools): one write of its own, reported the same way.
            return new SavedGameWriter(nameOfConfigFile).request(job);
        }
        return writer.request(job);
    }

    /// <summary>
    /// The saved game's text as it is now: today's daily tasks refreshed, the save counter one up
    /// (a backup carries the live counter minus 10). Null, and nothing written, when it cannot be made.
    /// </summary>
    internal static SavedGameWriter.Job? takeSnapshot(GameConfig game, string name, bool isBackupSave)
    {
        try
        {
            var daily = FrameworkContext.current.dailyTasksText.saveDailyTask();
            if (daily != null) game.dailyTask = daily;
        }
        catch (Exception ex)
        {
            exc(ex, "Error while saving config");
        }
        var live = game.saveSync;
        var sync = TAVSavable.syncPlus(live, isBackupSave ? -TAVSavable.BACKUP_SYNC_OFFSET : 1);
        string? json;
        game.saveSync = sync;
        try
        {
            json = game.getPlainJSON();
        }
        finally
        {
            game.saveSync = live;
        }
        if (json == null) return null;
        return new SavedGameWriter.Job
        {
            json = json,
            path = TAVConst.gameSavePath + name,
            saveSync = sync,
            owner = game,
            isBackup = isBackupSave,
        };
    }
}
