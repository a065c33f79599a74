using Deepcrust.Engine.Platform;

namespace Deepcrust.Engine.Art;

/// <summary>
/// Where a page's pixels lie in its atlas's cache file (rows of R, G, B, A from <see cref="Offset"/>),
/// kept open until the page is on the device, so the pixels never wait in memory. Each holds one use
/// of the shared file.
/// </summary>
internal sealed class StoredPixels
{
    private readonly SharedReadHandle _file;
    private int _released;

    private StoredPixels(SharedReadHandle file, long offset)
    {
        _file = file;
        Offset = offset;
    }

    /// <summary>A page's pixels in the file from the offset; null when the file is already closed.</summary>
    public static StoredPixels? In(SharedReadHandle file, long offset) => file.AddUser() ? new StoredPixels(file, offset) : null;

    public long Offset { get; }

    /// <summary>Reads <paramref name="into"/>'s length of pixel bytes starting at byte <paramref name="start"/> of the page.</summary>
    public void Read(Span<byte> into, long start) => _file.Read(into, Offset + start);

    /// <summary>Lets go of this page's use of the file (once).</summary>
    public void Release()
    {
        if (Interlocked.Exchange(ref _released, 1) == 0) _file.Release();
    }
}
