using System.Runtime.InteropServices;

namespace Deepcrust.Engine.Platform;

/// <summary>
/// Looks at the data folder before the game writes a byte into it: the folder must be one the game
/// may write into, its lock file usable, and each of the game's files that is there readable. A
/// problem of permission is not damage: the game must say so and stop rather than keep files aside
/// and start anew. Only looks; writes nothing.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>
    /// The first problem found, or null when the game may use the folder. <paramref name="files"/>
    /// are the game's files (relative to the folder) that must be readable when they are there;
    /// <paramref name="appended"/> those it appends to, which must be writable too;
    /// <paramref name="folders"/> the folders inside it that it writes into when they are there.
    /// </summary>
    public static DataFolderProblem? ProblemOf(string folder, IEnumerable<string> files, IEnumerable<string> appended, IEnumerable<string> folders)
    {
        try
        {
            var kind = FileKinds.Of(folder, followLinks: true);
            if (kind != FileKind.Directory)
                return new DataFolderProblem(DataFolderProblemKind.FolderUnusable, folder, kind == FileKind.Missing ? "it does not exist" : "it is not a folder");
            if (Denied(folder, R_OK | W_OK | X_OK) is { } folderDenied)
                return new DataFolderProblem(DataFolderProblemKind.FolderNotWritable, folder, folderDenied);

            foreach (var name in folders)
            {
                var path = Path.Combine(folder, name);
                if (FileKinds.Of(path, followLinks: true) != FileKind.Directory) continue;
                if (Denied(path, R_OK | W_OK | X_OK) is { } denied) return new DataFolderProblem(DataFolderProblemKind.FolderNotWritable, path, denied);
            }

            var lockPath = Path.Combine(folder, DataFolderLock.FILE_NAME);
            switch (FileKinds.Of(lockPath))
            {
                case FileKind.Directory:
                    return new DataFolderProblem(DataFolderProblemKind.BadLock, lockPath, "a folder stands in its place");
                case FileKind.Special:
                    return new DataFolderProblem(DataFolderProblemKind.BadLock, lockPath, "a special file stands in its place");
                case FileKind.Regular when Denied(lockPath, R_OK | W_OK) is { } lockDenied:
                    return new DataFolderProblem(DataFolderProblemKind.BadLock, lockPath, lockDenied);
            }

            foreach (var (name, mode) in files.Select(f => (f, R_OK)).Concat(appended.Select(f => (f, R_OK | W_OK))))
            {
                var path = Path.Combine(folder, name);
                // Only what is there and is a file: a folder or a special file in the way is the game's to set aside.
                if (FileKinds.Of(path, followLinks: true) != FileKind.Regular) continue;
                if (Denied(path, mode) is { } fileDenied) return new DataFolderProblem(DataFolderProblemKind.FileNotReadable, path, fileDenied);
            }
            return null;
        }
        catch (UnauthorizedAccessException ex)
        {
            return new DataFolderProblem(DataFolderProblemKind.FolderNotWritable, folder, ex.Message);
        }
        catch (IOException ex)
        {
            return new DataFolderProblem(DataFolderProblemKind.FolderUnusable, folder, ex.Message);
        }
    }

    private const int R_OK = 4, W_OK = 2, X_OK = 1;
    private const int EACCES = 13, EPERM = 1, EROFS = 30;

    /// <summary>Why the process may not use the path in that mode, or null when it may (or the system cannot tell).</summary>
    private static string? Denied(string path, int mode)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            if (access(path, mode) == 0) return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return Marshal.GetLastPInvokeError() switch
        {
            EROFS => "it lies on a read-only file system",
            EACCES or EPERM => (mode & W_OK) != 0 ? "permission denied: the game may not write it" : "permission denied: the game may not read it",
            var errno => "it cannot be used, error " + errno,
        };
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
