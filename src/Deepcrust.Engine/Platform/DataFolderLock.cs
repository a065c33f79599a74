namespace Deepcrust.Engine.Platform;

/// <summary>
/// One game per data folder: an exclusive lock on a file in the folder, held for as long as the game
/// runs. Two games on one folder would write over each other's saves; the system drops the lock
/// with the process however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The file in the data folder that carries the lock; it holds nothing.</summary>
    public const string FILE_NAME = "game.lock";

    // What an open reports when another holder has the lock: the sharing-violation code, or on Unix
    // the errno of a lock that would block (EWOULDBLOCK: 11 on Linux, 35 on macOS and the BSDs).
    private static bool isHeldElsewhere(IOException ex) => ex.HResult is unchecked((int)0x80070020) or 11 or 35;

    private FileStream? _stream;

    private DataFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>
    /// The lock of the folder, or null when another game holds it. Opening the file writes nothing
    /// into it; it is made empty the first time. A symbolic link in its place is replaced by a plain
    /// file first (the lock is never taken, nor a file made, through a link). Anything else that keeps
    /// the lock from being taken (a folder or a special file in its place, no permission, a read-only
    /// folder) is <see cref="DataFolderUnusableException"/>: no sign of a second game, but the game may
    /// not run on the folder.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FILE_NAME);
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                switch (FileKinds.Of(path))
                {
                    case FileKind.Directory:
                        throw Unusable(path, "a folder stands in its place");
                    case FileKind.Special:
                        throw Unusable(path, "a special file stands in its place");
                    case FileKind.SymbolicLink:
                        // Replaced as the atomic writes replace a link: a plain file renamed over the link itself.
                        AtomicFile.WriteAllBytes(path, ReadOnlySpan<byte>.Empty);
                        break;
                }
                // On Unix an unshared open takes an exclusive advisory lock (flock) on the file.
                var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                // A link put in its place in the meantime would have been followed: let go and look again.
                if (FileKinds.Of(path) == FileKind.Regular) return new DataFolderLock(stream, path);
                stream.Dispose();
                if (attempt >= 3) throw Unusable(path, "something keeps replacing it");
            }
            catch (IOException ex) when (isHeldElsewhere(ex))
            {
                return null;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw Unusable(path, ex.Message);
            }
        }
    }

    private static DataFolderUnusableException Unusable(string path, string detail) =>
        new(new DataFolderProblem(DataFolderProblemKind.BadLock, path, detail));

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}

/// <summary>Another game already runs on the data folder; this one must not touch it.</summary>
public sealed class DataFolderInUseException(string folder)
    : Exception("Another game is already using the data folder " + folder)
{
    public string Folder { get; } = folder;
}
