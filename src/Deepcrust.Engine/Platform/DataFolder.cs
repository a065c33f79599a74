namespace Deepcrust.Engine.Platform;

/// <summary>Where the game keeps its files: $XDG_DATA_HOME/&lt;game&gt;/ or ~/.local/share/&lt;game&gt;/, or a folder given on the command line.</summary>
public static class DataFolder
{
    public static string Resolve(string gameFolderName, string? overrideFolder = null)
    {
        string folder;
        if (!string.IsNullOrWhiteSpace(overrideFolder))
        {
            folder = Path.GetFullPath(overrideFolder);
        }
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            folder = Path.Combine(root, gameFolderName);
        }
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// The full path of a bare file name inside the folder, or null when the name is not a bare name
    /// or would resolve outside the folder (names that come from outside the program).
    /// </summary>
    public static string? ResolveBareName(string folder, string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name != Path.GetFileName(name) || name is "." or "..") return null;
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
