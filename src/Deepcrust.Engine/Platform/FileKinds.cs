using System.Runtime.InteropServices;

namespace Deepcrust.Engine.Platform;

/// <summary>Tells what stands at a path without opening it (opening a FIFO to read it waits for a writer).</summary>
public static class FileKinds
{
    /// <summary>
    /// The kind at the path: of the link itself, or with <paramref name="followLinks"/> of what it
    /// leads to (a dangling link is then missing). Errors other than a missing entry (no permission
    /// to look into a folder on the way) pass on as <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static FileKind Of(string path, bool followLinks = false)
    {
        if (OperatingSystem.IsLinux()) return OfOnLinux(path, followLinks);
        var info = new FileInfo(path);
        if (info.LinkTarget != null && !followLinks) return FileKind.SymbolicLink;
        if (Directory.Exists(path)) return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    private const int AT_FDCWD = -100;
    private const int AT_SYMLINK_NOFOLLOW = 0x100;
    private const uint STATX_TYPE = 1;
    private const int STATX_SIZE = 256;
    private const int STATX_MODE_OFFSET = 28;
    private const int ENOENT = 2, EACCES = 13, ENOTDIR = 20, ELOOP = 40, ENAMETOOLONG = 36;

    private static FileKind OfOnLinux(string path, bool followLinks)
    {
        // statx's record has one layout on every architecture, unlike stat's.
        var buffer = new byte[STATX_SIZE];
        int result;
        try
        {
            result = statx(AT_FDCWD, path, followLinks ? 0 : AT_SYMLINK_NOFOLLOW, STATX_TYPE, buffer);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // An old C library without statx: what .NET can tell.
            var info = new FileInfo(path);
            if (info.LinkTarget != null && !followLinks) return FileKind.SymbolicLink;
            if (Directory.Exists(path)) return FileKind.Directory;
            return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        }
        if (result != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            return errno switch
            {
                ENOENT or ENOTDIR => FileKind.Missing,
                EACCES => throw new UnauthorizedAccessException("Access to the path '" + path + "' is denied."),
                ELOOP or ENAMETOOLONG => throw new IOException("The path '" + path + "' cannot be followed.", errno),
                _ => throw new IOException("The path '" + path + "' cannot be examined (error " + errno + ").", errno),
            };
        }
        var mode = BitConverter.ToUInt16(buffer, STATX_MODE_OFFSET) & 0xF000;
        return mode switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.SymbolicLink,
            _ => FileKind.Special,
        };
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string pathname, int flags, uint mask, [Out] byte[] statxbuf);
}
