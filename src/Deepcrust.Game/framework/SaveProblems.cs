using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Framework;

/// <summary>Why a file of the game could not be written, as the player is told it.</summary>
public enum SaveFailureCause
{
    DiskFull,
    NoPermission,
    FolderInTheWay,
    Other,
}

/// <summary>
/// The saves that failed in one run (the saved game, its backup, the world files, the settings): each
/// cause is told to the player once per run, in a dialog, and logged every time. Nothing is queued
/// for later: every save writes its file whole again, so the next save is the retry.
/// </summary>
public sealed class SaveProblems
{
    public const string DISK_FULL_KEY = "saves_failed_disk_full";
    public const string NO_PERMISSION_KEY = "saves_failed_no_permission";
    public const string FOLDER_IN_THE_WAY_KEY = "saves_failed_folder_in_way";
    public const string OTHER_KEY = "saves_failed_other";
    public const string FIRST_OPEN_NOT_SAVED_KEY = "saves_first_open_not_saved";

    private readonly FrameworkContext framework;
    private readonly HashSet<SaveFailureCause> told = new();
    private int failures;

    public SaveProblems(FrameworkContext framework) => this.framework = framework;

    /// <summary>Writes that failed in this run.</summary>
    public int failureCount => Volatile.Read(ref failures);

    /// <summary>The saved game has reached its file at least once in this run.</summary>
    public bool savedGameWritten { get; private set; }

    /// <summary>Main thread: the saved game reached its file.</summary>
    public void savedGameReachedItsFile() => savedGameWritten = true;

    /// <summary>
    /// Any thread: a write of the file at <paramref name="path"/> failed. Logged; the first failure
    /// of its cause in this run is told to the player on the main thread (on a first open that has
    /// never been saved, with the warning that the new game is not saved yet).
    /// </summary>
    public void report(Exception ex, string path)
    {
        Interlocked.Increment(ref failures);
        var cause = causeOf(ex, path);
        TAVBaseAbstract.e("Could not write " + Path.GetFileName(path) + " (" + cause + "): " + ex.Message);
        lock (told)
        {
            if (!told.Add(cause)) return;
        }
        framework.mainThreadQueue.post(() =>
        {
            var message = keyOf(cause);
            if (framework.isFirstOpen && !savedGameWritten) message += "\n" + FIRST_OPEN_NOT_SAVED_KEY;
            framework.questions.tellPlayer(message);
        });
    }

    public static string keyOf(SaveFailureCause cause) => cause switch
    {
        SaveFailureCause.DiskFull => DISK_FULL_KEY,
        SaveFailureCause.NoPermission => NO_PERMISSION_KEY,
        SaveFailureCause.FolderInTheWay => FOLDER_IN_THE_WAY_KEY,
        _ => OTHER_KEY,
    };

    /// <summary>The cause of a failed write, from the error and what stands at the path.</summary>
    public static SaveFailureCause causeOf(Exception ex, string path)
    {
        try
        {
            if (Directory.Exists(path)) return SaveFailureCause.FolderInTheWay;
        }
        catch (Exception)
        {
            // Nothing to learn from the path.
        }
        return ex switch
        {
            // ENOSPC and EDQUOT on Unix; the disk-full codes elsewhere.
            IOException { HResult: 28 or 122 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => SaveFailureCause.DiskFull,
            UnauthorizedAccessException => SaveFailureCause.NoPermission,
            // EROFS (a read-only file system) and EACCES / EPERM as raw codes.
            IOException { HResult: 30 or 13 or 1 } => SaveFailureCause.NoPermission,
            _ => SaveFailureCause.Other,
        };
    }
}
