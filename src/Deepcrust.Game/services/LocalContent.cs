using System.Security.Cryptography;
using System.Text;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The downloadable content of the cloud and jungle worlds and of the diggers, present locally: the
/// game carries every content pack, and "downloading" one installs its file into the "data/" folder
/// with a manifest holding the file's SHA-256, written atomically. A pack is usable only while its
/// file matches its manifest, so a damaged or half-copied pack is found and installed again.
/// </summary>
public static class LocalContent
{
    public const string DATA_FOLDER = "data/";
    public const string MANIFEST_EXTENSION = ".manifest";

    /// <summary>The data folder's "data/" folder.</summary>
    public static string folder => TAVConst.gameSavePath + DATA_FOLDER;

    /// <summary>The full path of a file in "data/"; null for a name that is not a bare file name inside it.</summary>
    public static string? pathOf(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('/') || name.Contains('\\') || name is "." or ".."
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name));
        return Path.GetDirectoryName(full) == root.TrimEnd(Path.DirectorySeparatorChar) ? full : null;
    }

    public static bool exists(string name) => pathOf(name) is { } path && File.Exists(path);

    /// <summary>The bytes of a pack's file: what the installed pack is, so its manifest has something to vouch for.</summary>
    public static byte[] packBytes(string name) => Encoding.UTF8.GetBytes("deepcrust content pack 1\n" + name + "\n");

    public static string sha256(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes)).ToLowerInvariant();

    /// <summary>The pack's file exists and matches the SHA-256 its manifest gives.</summary>
    public static bool isIntact(string name)
    {
        var file = pathOf(name);
        var manifest = pathOf(name + MANIFEST_EXTENSION);
        if (file == null || manifest == null || !File.Exists(file) || !File.Exists(manifest)) return false;
        try
        {
            return sha256(File.ReadAllBytes(file)) == File.ReadAllText(manifest).Trim().ToLowerInvariant();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TAVBaseAbstract.w("The content pack " + name + " cannot be read: " + ex.Message);
            return false;
        }
    }

    /// <summary>Installs a pack (its file, then its manifest) unless it is intact; with force it is written again. True when it is intact afterwards.</summary>
    public static bool install(string name, bool force)
    {
        if (!force && isIntact(name)) return true;
        var file = pathOf(name);
        var manifest = pathOf(name + MANIFEST_EXTENSION);
        if (file == null || manifest == null)
        {
            TAVBaseAbstract.e("Refusing a content pack name that is not a plain name");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var bytes = packBytes(name);
            AtomicFile.WriteAllBytes(file, bytes);
            AtomicFile.WriteAllBytes(manifest, Encoding.UTF8.GetBytes(sha256(bytes) + "\n"));
            TAVBaseAbstract.i("Installed content pack " + name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TAVBaseAbstract.e("The content pack " + name + " could not be installed: " + ex.Message);
        }
        return isIntact(name);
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
