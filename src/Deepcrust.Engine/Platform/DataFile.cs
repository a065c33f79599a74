using System.Text;

namespace Deepcrust.Engine.Platform;

/// <summary>
/// Reading the game's own files: only a regular file is opened (through a link, as the atomic writes
/// replace a link by a plain file anyway). A FIFO, a device or a socket in a file's place would
/// block the read or never end; like a folder in its place it is in the way and reads as
/// <see cref="FileInTheWayException"/>.
/// </summary>
public static class DataFile
{
    /// <summary>Whether a regular file (or a link to one) is at the path; anything else, missing or not, answers false.</summary>
    public static bool IsRegular(string path)
    {
        try { return FileKinds.Of(path, followLinks: true) == FileKind.Regular; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Something other than a regular file stands at the path (a folder, a FIFO, a device, a socket).</summary>
    public static bool IsInTheWay(string path)
    {
        try { return FileKinds.Of(path, followLinks: true) is FileKind.Directory or FileKind.Special; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    public static FileStream OpenRead(string path, int bufferSize = 4096)
    {
        Check(path);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize);
    }

    public static byte[] ReadAllBytes(string path)
    {
        Check(path);
        return File.ReadAllBytes(path);
    }

    public static string ReadAllText(string path) => ReadAllText(path, Encoding.UTF8);

    public static string ReadAllText(string path, Encoding encoding)
    {
        Check(path);
        return File.ReadAllText(path, encoding);
    }

    /// <summary>
    /// Appends the text to the file without ever following a link: a link in its place (dangling or
    /// not) is replaced by a plain file, so nothing outside the folder is written or made. A folder or
    /// a special file in its place is in the way (<see cref="FileInTheWayException"/>), never opened.
    /// The file is made when missing.
    /// </summary>
    public static void AppendText(string path, string text, Encoding encoding)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.SymbolicLink) File.Delete(path);
        else if (kind is FileKind.Directory or FileKind.Special) throw new FileInTheWayException(path, kind);
        // A new file is made exclusively: an open that may create never follows a link put there meanwhile.
        using var stream = new FileStream(path, kind == FileKind.Regular ? FileMode.Append : FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        stream.Write(encoding.GetBytes(text));
    }

    /// <summary>Moves what stands at the path aside under the path with a time stamp and ".bad" (a folder, a file or a special file); the new name.</summary>
    public static string MoveAside(string path)
    {
        var aside = path + "." + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture) + ".bad";
        for (var n = 2; FileKinds.Of(aside) != FileKind.Missing; n++)
            aside = path + "." + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture) + "-" + n + ".bad";
        if (FileKinds.Of(path) == FileKind.Directory) Directory.Move(path, aside);
        else File.Move(path, aside);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) AtomicFile.FlushFolder(folder);
        EngineConsole.Error("Something stood in the place of " + path + " and was moved aside as " + aside);
        return aside;
    }

    /// <summary>Throws unless a regular file (or a link to one) is at the path: a missing file, a folder or a special file in its place.</summary>
    internal static void Check(string path)
    {
        var kind = FileKinds.Of(path, followLinks: true);
        if (kind is FileKind.Directory or FileKind.Special) throw new FileInTheWayException(path, kind);
        if (kind == FileKind.Missing) throw new FileNotFoundException("Could not find file '" + path + "'.", path);
    }
}

/// <summary>Something other than a regular file stands where one of the game's files belongs.</summary>
public sealed class FileInTheWayException(string path, FileKind kind)
    : IOException((kind == FileKind.Directory ? "A folder" : "A special file (FIFO, device or socket)") + " stands at " + path)
{
    public string FilePath { get; } = path;
    public FileKind Kind { get; } = kind;
}
