using System.Buffers;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Deepcrust.Engine.Art;

/// <summary>
/// One texture of an atlas: the pixels, and the device texture made from them the first time a
/// renderer with a graphics device draws from the page (headless, none is ever made). The pixels are
/// in memory, or, for a page read from or written to the art cache, in that file until the upload
/// reads them a band of rows at a time, so a page never waits for the device with its pixels in
/// memory. Once the texture is on the device the window lets go of the pixels
/// (<see cref="ReleasePixels"/>) and keeps only one bit a pixel, whether it is fully opaque, which is
/// what drawing still asks about.
/// </summary>
public sealed class AtlasPage : IDisposable
{
    /// <summary>Bytes of rows read and uploaded at a time from a page kept in its file.</summary>
    private const int UPLOAD_BAND_BYTES = 1 << 20;

    private RasterImage? _image;
    private StoredPixels? _stored;
    private ulong[]? _opaque;
    private readonly object _gate = new();

    public AtlasPage(string name, RasterImage image)
    {
        Name = name;
        _image = image;
        Width = image.Width;
        Height = image.Height;
    }

    /// <summary>A page whose pixels lie in a cache file, with their opacity bits (one a pixel, rows of 64-pixel words).</summary>
    internal AtlasPage(string name, int width, int height, StoredPixels stored, ulong[] opaque)
    {
        Name = name;
        Width = width;
        Height = height;
        _stored = stored;
        _opaque = opaque;
    }

    public string Name { get; }

    /// <summary>
    /// The page's pixels: those in memory, or for a page kept in its file a copy read from it (made
    /// anew at each call); gone once <see cref="ReleasePixels"/> has run.
    /// </summary>
    public RasterImage Image
    {
        get
        {
            if (_image is { } image) return image;
            var stored = _stored ?? throw new InvalidOperationException($"The pixels of atlas page {Name} were let go once it was on the device");
            var read = new RasterImage(Width, Height);
            stored.Read(read.Pixels, 0);
            return read;
        }
    }

    /// <summary>Whether the pixels are still at hand (in memory or in the page's file).</summary>
    public bool HasPixels => _image != null || _stored != null;

    /// <summary>Whether the pixels are held in memory (until the texture is on the device, unless they are kept in a file).</summary>
    public bool HoldsPixelsInMemory => _image != null;

    /// <summary>Whether the pixels wait in the page's cache file rather than in memory.</summary>
    public bool IsKeptInFile => _stored != null;

    public int Width { get; }
    public int Height { get; }

    /// <summary>The uploaded texture, or null until the page is first drawn on a device.</summary>
    public Texture2D? Texture { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The page's texture on the device, uploaded on first use.</summary>
    public Texture2D GetTexture(GraphicsDevice device)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (Texture != null && !Texture.IsDisposed && (Texture.GraphicsDevice == device || !HasPixels)) return Texture;
        Texture?.Dispose();
        var texture = new Texture2D(device, Width, Height, false, SurfaceFormat.Color) { Name = Name };
        if (_image != null) texture.SetData(_image.Pixels);
        else UploadFromFile(texture, _stored ?? throw new InvalidOperationException($"The pixels of atlas page {Name} were let go once it was on the device"));
        Texture = texture;
        return texture;
    }

    /// <summary>Reads the pixels from the file into one pooled buffer a band of rows at a time and uploads each band.</summary>
    private void UploadFromFile(Texture2D texture, StoredPixels stored)
    {
        var rowBytes = 4 * Width;
        var rows = Math.Clamp(UPLOAD_BAND_BYTES / rowBytes, 1, Height);
        var band = ArrayPool<byte>.Shared.Rent(rows * rowBytes);
        try
        {
            for (var y = 0; y < Height; y += rows)
            {
                var count = Math.Min(rows, Height - y);
                stored.Read(band.AsSpan(0, count * rowBytes), (long)y * rowBytes);
                texture.SetData(0, new Rectangle(0, y, Width, count), band, 0, count * rowBytes);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(band);
        }
    }

    /// <summary>
    /// Lets go of the pixels in memory once the texture is on the device, keeping their opacity bits; a
    /// page not uploaded yet keeps its pixels. A page kept in its file keeps the file (no memory), so
    /// its texture can be let go and uploaded again (<see cref="ReleaseTexture"/>).
    /// </summary>
    public void ReleasePixels()
    {
        if (Texture == null || Texture.IsDisposed) return;
        OpacityBits();
        _image = null;
    }

    /// <summary>
    /// Lets go of the texture of a page whose pixels are kept in its file, for a page nothing is about to
    /// draw; a later draw uploads it again. A page without a file keeps its texture (false).
    /// </summary>
    public bool ReleaseTexture()
    {
        if (_stored == null || Texture == null) return false;
        Texture.Dispose();
        Texture = null;
        return true;
    }

    /// <summary>
    /// From now on the pixels are read from the cache file they were just written to (the file is
    /// already on disk, its opacity bits made from the pixels in memory here), and the memory is let
    /// go. A page already uploaded, or whose pixels are not in memory, is left as it is.
    /// </summary>
    internal void KeepInFile(StoredPixels stored)
    {
        if (_image == null || Texture != null)
        {
            stored.Release();
            return;
        }
        OpacityBits();
        _stored = stored;
        _image = null;
    }

    /// <summary>Whether every pixel of <paramref name="source"/> is fully opaque (false for a rectangle reaching off the page).</summary>
    public bool IsOpaque(Rectangle source)
    {
        if (source.Width <= 0 || source.Height <= 0 || source.X < 0 || source.Y < 0 || source.Right > Width || source.Bottom > Height)
            return false;
        var bits = OpacityBits();
        var words = (Width + 63) >> 6;
        for (var y = source.Top; y < source.Bottom; y++)
        {
            var row = y * words;
            for (var x = source.Left; x < source.Right;)
            {
                var w = x >> 6;
                var lo = x & 63;
                var hi = Math.Min(64, source.Right - (w << 6));
                var mask = (hi == 64 ? ulong.MaxValue : (1UL << hi) - 1) & ~((1UL << lo) - 1);
                if ((bits[row + w] & mask) != mask) return false;
                x = (w + 1) << 6;
            }
        }
        return true;
    }

    /// <summary>One bit a pixel, set where the pixel is fully opaque; made from the pixels the first time it is asked for.</summary>
    private ulong[] OpacityBits()
    {
        var bits = Volatile.Read(ref _opaque);
        if (bits != null) return bits;
        lock (_gate)
        {
            if (_opaque != null) return _opaque;
            bits = new ulong[((Width + 63) >> 6) * Height];
            MarkOpaque(Image.Pixels, Width, 0, Height, bits);
            Volatile.Write(ref _opaque, bits);
            return bits;
        }
    }

    /// <summary>Sets the bits of the fully opaque pixels of <paramref name="rows"/> rows of pixels that begin at row <paramref name="firstRow"/>.</summary>
    internal static void MarkOpaque(ReadOnlySpan<byte> pixels, int width, int firstRow, int rows, ulong[] bits)
    {
        var words = (width + 63) >> 6;
        for (var r = 0; r < rows; r++)
        {
            var row = (firstRow + r) * words;
            for (int x = 0, i = r * width * 4 + 3; x < width; x++, i += 4)
                if (pixels[i] == 255) bits[row + (x >> 6)] |= 1UL << (x & 63);
        }
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Texture?.Dispose();
        Texture = null;
        Interlocked.Exchange(ref _stored, null)?.Release();
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
