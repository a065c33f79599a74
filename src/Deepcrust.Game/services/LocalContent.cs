using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The downloadable content, present locally: fetching a file copies it from the run's content source
/// (the "content" folder that ships with the game) with a progress report and a size limit, a pack file
/// only when it matches the SHA-256 of the manifest beside it there; the copy is written into "data/"
/// atomically. What is installed is opened through <see cref="ContentPackFiles"/>, which checks it again.
/// </summary>
public static class LocalContent
{
    public const string DATA_FOLDER = ContentPackFiles.DATA_FOLDER;
    public const string MANIFEST_EXTENSION = ContentPackFiles.MANIFEST_EXTENSION;

    /// <summary>The largest bundle file fetched (20 MiB) and the largest image (5 MiB).</summary>
    public const long MAX_BUNDLE_BYTES = ContentPackFiles.MAX_PACK_BYTES, MAX_IMAGE_BYTES = 5 * 1024 * 1024;

    /// <summary>Bytes copied between two progress reports.</summary>
    public const int CHUNK_BYTES = 64 * 1024;

    /// <summary>The data folder's "data/" folder.</summary>
    public static string folder => ContentPackFiles.folder;

    /// <summary>The full path of a file in "data/"; null for a name that is not a bare file name inside it.</summary>
    public static string? pathOf(string? name) => ContentPackFiles.pathOf(name);

    public static bool exists(string name) => pathOf(name) is { } path && File.Exists(path);

    public static string sha256(byte[] bytes) => ContentPackFiles.sha256(bytes);

    /// <summary>The installed pack matches the SHA-256 its manifest gives.</summary>
    public static bool isIntact(string name) => ContentPackFiles.isIntact(name);

    /// <summary>The folder files are fetched from.</summary>
    public static string source => ServicesContext.current.contentSource;

    /// <summary>
    /// The bytes of a bundle file (a pack or its manifest) from the content source, read in chunks with
    /// <paramref name="progress"/> told the bytes so far and the total. Throws when the file is missing,
    /// larger than the limit, or a pack that does not match its manifest there. Worker thread.
    /// </summary>
    public static byte[] fetchBundleFile(string sourceFolder, string name, Action<long, long>? progress)
    {
        var bytes = fetch(sourceFolder, name, MAX_BUNDLE_BYTES, progress);
        if (ContentPackCatalog.ALL.Contains(name))
        {
            var manifest = ContentPackFiles.pathIn(sourceFolder, name + MANIFEST_EXTENSION);
            var expected = manifest != null && File.Exists(manifest) ? ContentPackFiles.manifestHash(DataFile.ReadAllText(manifest)) : null;
            if (expected == null || sha256(bytes) != expected)
                throw new InvalidDataException("The content pack " + name + " does not match the SHA-256 of its manifest: refused");
        }
        return bytes;
    }

    /// <summary>The bytes of a file of the content source at a relative path (an image); throws when missing, outside the source or too large.</summary>
    public static byte[] fetchImage(string sourceFolder, string relativePath)
    {
        var root = Path.GetFullPath(sourceFolder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, relativePath));
        if (!full.StartsWith(root, StringComparison.Ordinal) || relativePath.Contains('\\'))
            throw new IOException("The image path " + relativePath + " is not inside the content folder");
        return read(full, MAX_IMAGE_BYTES, null);
    }

    private static byte[] fetch(string sourceFolder, string name, long limit, Action<long, long>? progress)
    {
        var path = ContentPackFiles.pathIn(sourceFolder, name) ?? throw new IOException("Not a plain content name: " + name);
        return read(path, limit, progress);
    }

    private static byte[] read(string path, long limit, Action<long, long>? progress)
    {
        using var stream = DataFile.OpenRead(path);
        var total = stream.Length;
        if (total > limit) throw new IOException("The object " + Path.GetFileName(path) + " is " + total + " bytes, more than the limit of " + limit);
        var bytes = new byte[total];
        var done = 0;
        while (done < total)
        {
            var n = stream.Read(bytes, done, (int)Math.Min(CHUNK_BYTES, total - done));
            if (n == 0) throw new IOException("The object " + Path.GetFileName(path) + " ended early");
            done += n;
            progress?.Invoke(done, total);
        }
        return bytes;
    }

    /// <summary>The progress line of a copy: whole kilobytes so far and in all.</summary>
    public static string progressText(long transferred, long total) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "Status: {0}kB / {1}kB", transferred / 1024, total / 1024);

    /// <summary>Writes a fetched file into "data/" (atomically: a crash leaves the older file whole). Throws on a bad name or a failed write.</summary>
    public static void write(string name, byte[] bytes)
    {
        var path = pathOf(name) ?? throw new IOException("Refusing a content file name that is not a plain name: " + name);
        if (TAVFilesUtils.isDataFolderClosed) return;
        AtomicFile.WriteAllBytes(path, bytes);
    }

    /// <summary>Deletes a file of "data/" when it exists; false when the delete failed.</summary>
    public static bool delete(string name)
    {
        var path = pathOf(name);
        if (path == null || !File.Exists(path)) return true;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TAVBaseAbstract.exc(ex, "Error in deleteCustomAssets");
            return false;
        }
    }
}
