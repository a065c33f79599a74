using Deepcrust.Engine.Platform;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The content packs installed in the "data/" folder of the save folder. A pack is a zip of SVG
/// pictures (entries "Art/…/name.svg") beside a manifest file holding the SHA-256 of the pack in hex.
/// A pack is opened only from bytes that match its manifest, so a damaged, half-copied or altered pack
/// is refused (and logged) instead of drawn.
/// </summary>
public static class ContentPackFiles
{
    public const string DATA_FOLDER = "data/";
    public const string MANIFEST_EXTENSION = ".manifest";

    /// <summary>The largest pack file accepted (20 MiB): a pack is read whole into memory.</summary>
    public const long MAX_PACK_BYTES = 20 * 1024 * 1024;

    private const string ART_PREFIX = "Art/", SVG_EXTENSION = ".svg";

    /// <summary>The save folder's "data/" folder.</summary>
    public static string folder => TAVConst.gameSavePath + DATA_FOLDER;

    /// <summary>The full path of a file in "data/"; null for a name that is not a bare file name inside it.</summary>
    public static string? pathOf(string? name) => pathIn(folder, name);

    /// <summary>The full path of a bare file name inside a folder; null for anything else (a path, "..", a bad character).</summary>
    public static string? pathIn(string dir, string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('/') || name.Contains('\\') || name is "." or ".."
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            return null;
        var root = Path.GetFullPath(dir).TrimEnd(Path.DirectorySeparatorChar);
        var full = Path.GetFullPath(Path.Combine(root, name));
        return Path.GetDirectoryName(full) == root ? full : null;
    }

    public static string sha256(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes)).ToLowerInvariant();

    /// <summary>The SHA-256 a manifest's text gives, lower case; null when it holds none.</summary>
    public static string? manifestHash(string? text)
    {
        var hash = text?.Trim().ToLowerInvariant();
        return hash is { Length: 64 } && hash.All(Uri.IsHexDigit) ? hash : null;
    }

    /// <summary>The manifest's text for a pack's bytes.</summary>
    public static byte[] manifestFor(byte[] pack) => Encoding.UTF8.GetBytes(sha256(pack) + "\n");

    /// <summary>
    /// The bytes of a pack in a folder when they match its manifest there; otherwise null, with why in
    /// <paramref name="problem"/> (missing, too large, no manifest, or not what the manifest says).
    /// </summary>
    public static byte[]? readVerified(string dir, string name, out string? problem)
    {
        var file = pathIn(dir, name);
        var manifest = pathIn(dir, name + MANIFEST_EXTENSION);
        problem = null;
        if (file == null || manifest == null)
        {
            problem = "not a plain pack name";
            return null;
        }
        try
        {
            if (!File.Exists(file) || !File.Exists(manifest))
            {
                problem = "missing";
                return null;
            }
            if (new FileInfo(file).Length > MAX_PACK_BYTES)
            {
                problem = "larger than " + MAX_PACK_BYTES + " bytes";
                return null;
            }
            var expected = manifestHash(DataFile.ReadAllText(manifest));
            if (expected == null)
            {
                problem = "its manifest holds no SHA-256";
                return null;
            }
            var bytes = DataFile.ReadAllBytes(file);
            if (sha256(bytes) != expected)
            {
                problem = "it does not match the SHA-256 of its manifest";
                return null;
            }
            return bytes;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + ex.Message;
            return null;
        }
    }

    /// <summary>The installed pack (in "data/") matches its manifest.</summary>
    public static bool isIntact(string name) => readVerified(folder, name, out _) != null;

    /// <summary>
    /// The pictures of an installed pack, read from bytes checked against its manifest; null (logged)
    /// when the pack is missing, damaged or not a readable zip. Every picture a pack gives the game comes
    /// through here.
    /// </summary>
    public static PackArt? openArt(string name)
    {
        var bytes = readVerified(folder, name, out var problem);
        if (bytes == null)
        {
            TAVBaseAbstract.e("The content pack " + name + " is refused: " + problem);
            return null;
        }
        try
        {
            return new PackArt(name, sha256(bytes), readSvgs(bytes));
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException)
        {
            TAVBaseAbstract.e("The content pack " + name + " is refused: it is not a readable archive (" + ex.Message + ")");
            return null;
        }
    }

    /// <summary>The SVG entries of a pack's zip, by sprite name ("world/cloud/ground_0").</summary>
    public static IReadOnlyDictionary<string, string> readSvgs(byte[] zip)
    {
        var svgs = new Dictionary<string, string>(StringComparer.Ordinal);
        using var archive = new ZipArchive(new MemoryStream(zip, writable: false), ZipArchiveMode.Read);
        foreach (var entry in archive.Entries)
        {
            var path = entry.FullName.Replace('\\', '/');
            if (!path.StartsWith(ART_PREFIX, StringComparison.Ordinal) || !path.EndsWith(SVG_EXTENSION, StringComparison.Ordinal)) continue;
            using var reader = new StreamReader(entry.Open(), Encoding.UTF8);
            svgs[path[ART_PREFIX.Length..^SVG_EXTENSION.Length]] = reader.ReadToEnd();
        }
        return svgs;
    }
}
