using Deepcrust.Engine;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Services;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The developer's reset: the install as if the game had never run, then the game quits. Every key of
/// the settings store goes, and everything in the data folder but its configuration (the cipher, the
/// remote configuration, the web address, the developer password) and the lock file, which this game
/// keeps holding until it ends. From the moment it is asked for, the data folder takes no more writes
/// this run (<see cref="TAVFilesUtils.isDataFolderClosed"/>): a write already under way is let finish
/// first, and neither the quit's settings write nor its log flush comes after the deletion. Links in the
/// folder are deleted as links; nothing they point to is touched.
/// </summary>
public static class DeveloperReset
{
    /// <summary>What stays in the data folder.</summary>
    public static readonly IReadOnlyList<string> KEPT = new[]
    {
        SaveCipher.CONFIG_FILE_NAME, LocalRemoteConfigFiles.PUBLISHED_FILE, WebApiSettings.CONFIG_FILE_NAME, DeveloperPassword.FILE_NAME,
        DataFolderLock.FILE_NAME,
    };

    /// <summary>Milliseconds of real time between two looks at whether the writes under way have ended.</summary>
    public const int WAIT_FOR_WRITES_MS = 20;

    /// <summary>Closes the data folder to writes, then, once no write is under way, empties it and quits.</summary>
    public static void reset(EngineRuntime runtime)
    {
        var run = FrameworkContext.current;
        if (run.dataFolderClosed) return;
        run.dataFolderClosed = true;
        TAVBaseAbstract.settingsStore.DeleteAll();
        // What is still asked of the store this run stays in memory.
        TAVBaseAbstract.settingsStore = new SettingsStore(null);
        emptyWhenWritten(runtime);
    }

    private static bool writing =>
        TAVBaseAbstract.isSavingRightNow || PlayerController.get().worldFileWriter.isBusy;

    private static void emptyWhenWritten(EngineRuntime runtime)
    {
        if (writing)
        {
            TAVThread.onPostStart(null, WAIT_FOR_WRITES_MS, () => emptyWhenWritten(runtime));
            return;
        }
        var folder = TAVConst.gameSavePath;
        if (!string.IsNullOrEmpty(folder)) emptyFolder(folder);
        TAVBaseAbstract._instance?.refreshCounters();
        runtime.Quit();
        TAVBaseAbstract.i("onClickedReset");
    }

    /// <summary>Deletes every entry of the data folder but the kept ones; one that cannot be deleted is said on the console and the rest still go.</summary>
    public static void emptyFolder(string folder)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder).ToArray())
        {
            if (KEPT.Contains(Path.GetFileName(entry), StringComparer.Ordinal)) continue;
            try
            {
                delete(entry);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                EngineConsole.Error("The reset could not delete " + entry + ": " + ex.Message);
            }
        }
    }

    /// <summary>A file, a link (the link itself) or a folder with everything in it, never following a link.</summary>
    private static void delete(string path)
    {
        if (FileKinds.Of(path) == FileKind.Directory)
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(path).ToArray()) delete(entry);
            Directory.Delete(path);
            return;
        }
        File.Delete(path);
    }
}
