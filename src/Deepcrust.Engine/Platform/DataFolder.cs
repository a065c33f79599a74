using System.Runtime.InteropServices;

namespace Deepcrust.Engine.Platform;

/// <summary>
/// Where the game keeps its files: $XDG_DATA_HOME/&lt;game&gt;/ or ~/.local/share/&lt;game&gt;/, or a folder
/// given on the command line; always an absolute path.
/// </summary>
public static class DataFolder
{
    /// <summary>The folder (made, with any missing folder on the way); it may not be usable, which <see cref="DataFolderCheck"/> tells.</summary>
    public static string Resolve(string gameFolderName, string? overrideFolder = null)
    {
        var folder = Locate(gameFolderName, overrideFolder, Environment.GetEnvironmentVariable, PasswdHome);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// The folder's absolute path, made of nothing: a folder given is taken from the current folder;
    /// otherwise XDG_DATA_HOME when it is absolute, else the home's ".local/share". The home is HOME
    /// when it is an absolute path to a folder that exists; with HOME unset, empty, relative or
    /// missing, the home of the user's entry in the system's user list (<paramref name="passwdHome"/>),
    /// so the game never keeps its files under whatever folder it was started from.
    /// </summary>
    public static string Locate(string gameFolderName, string? overrideFolder, Func<string, string?> environment, Func<string?> passwdHome)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return Path.GetFullPath(overrideFolder);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(Path.GetFullPath(xdg), gameFolderName);
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home) || !Directory.Exists(home))
        {
            var entry = passwdHome();
            home = !string.IsNullOrWhiteSpace(entry) && Path.IsPathRooted(entry) ? entry : null;
        }
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
            throw new IOException("No home folder is known for this user: set XDG_DATA_HOME or HOME, or give --data-dir");
        return Path.Combine(Path.GetFullPath(home), ".local", "share", gameFolderName);
    }

    /// <summary>The home folder in the system's user list for this process's user (elsewhere than Linux, the system's user profile); null when there is none.</summary>
    public static string? PasswdHome()
    {
        if (!OperatingSystem.IsLinux()) return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        try
        {
            var buffer = Marshal.AllocHGlobal(16384);
            try
            {
                if (getpwuid_r(getuid(), out var entry, buffer, 16384, out var result) != 0 || result == IntPtr.Zero) return null;
                return Marshal.PtrToStringUTF8(entry.pw_dir);
            }
            finally
            {
                Marshal.FreeHGlobal(buffer);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // The user-list entry as the Linux C library lays it out.
    [StructLayout(LayoutKind.Sequential)]
    private struct Passwd
    {
        public IntPtr pw_name;
        public IntPtr pw_passwd;
        public uint pw_uid;
        public uint pw_gid;
        public IntPtr pw_gecos;
        public IntPtr pw_dir;
        public IntPtr pw_shell;
    }

    [DllImport("libc")]
    private static extern uint getuid();

    [DllImport("libc", SetLastError = true)]
    private static extern int getpwuid_r(uint uid, out Passwd pwd, IntPtr buffer, nuint bufferSize, out IntPtr result);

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
