using System.Runtime.InteropServices;

namespace Deepcrust.Engine.Platform;

/// <summary>
/// Replaces a file whole: the bytes go to a temporary file in the same folder, are flushed to disk,
/// then renamed over the old file, and the folder itself is flushed, so a crash or a power cut at any
/// moment leaves either the previous file or the new one, whole. (The rename lives in the folder's
/// entry list: until the folder reaches the disk, a power cut can bring the old entry back.)
/// </summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = path + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch { /* leave the stray temp file */ }
            throw;
        }
        if (!string.IsNullOrEmpty(folder)) FlushFolder(folder);
    }

    /// <summary>
    /// Like <see cref="WriteAllBytes"/> for a file written piece by piece into the stream, so a large file
    /// (an atlas's pages) is never held whole in memory a second time. Without <paramref name="flushToDisk"/>
    /// the file and the folder are not waited for on the disk (for a file that can tell by itself when a
    /// crash left it short, and that is only made again then): the rename still never shows half a file
    /// to the running game.
    /// </summary>
    public static void Write(string path, Action<Stream> write, bool flushToDisk = true)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = path + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                write(stream);
                stream.Flush(flushToDisk);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch { /* leave the stray temp file */ }
            throw;
        }
        if (flushToDisk && !string.IsNullOrEmpty(folder)) FlushFolder(folder);
    }

    /// <summary>
    /// Deletes the temporary files that writes cut off by a crash left in the folder and its
    /// sub-folders (the previous files are whole beside them). Only for a folder no one else is
    /// writing to (the game holds its data folder's lock). How many went.
    /// </summary>
    public static int DeleteStrayTemporaryFiles(string folder)
    {
        var deleted = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories))
            {
                // Only our own temporary names: the file's name, a dot, eight hex digits, ".tmp".
                var name = Path.GetFileName(file);
                if (name.Length < 14 || name[^13] != '.' || !name[^12..^4].All(Uri.IsHexDigit)) continue;
                try
                {
                    File.Delete(file);
                    deleted++;
                }
                catch (IOException) { /* left for the next start */ }
                catch (UnauthorizedAccessException) { /* left for the next start */ }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its strays.
        }
        return deleted;
    }

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Flushes a folder's entries (renames, new and deleted files) to the disk. Where the system
    /// cannot do it (no such call, a file system that refuses it) the rename still stands; only its
    /// survival of a power cut is less sure, so that is no error for the caller.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return;
        try
        {
            var fd = open(folder, O_RDONLY);
            if (fd < 0) return;
            try { fsync(fd); }
            finally { close(fd); }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: nothing more can be done from here.
        }
    }

    private const int O_RDONLY = 0;

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
