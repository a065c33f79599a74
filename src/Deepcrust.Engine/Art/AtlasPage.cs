using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Deepcrust.Engine.Art;

/// <summary>
/// One texture of an atlas: the pixels in memory, and the device texture made from them the first
/// time a renderer with a graphics device draws from the page (headless, none is ever made). Once the
/// texture is on the device the window lets go of the pixels (<see cref="ReleasePixels"/>) and keeps
/// only one bit a pixel, whether it is fully opaque, which is what drawing still asks about.
/// </summary>
public sealed class AtlasPage : IDisposable
{
    private RasterImage? _image;
    private ulong[]? _opaque;
    private readonly object _gate = new();

    public AtlasPage(string name, RasterImage image)
    {
        Name = name;
        _image = image;
        Width = image.Width;
        Height = image.Height;
    }

    public string Name { get; }

    /// <summary>The page's pixels; gone once <see cref="ReleasePixels"/> has run.</summary>
    public RasterImage Image =>
        _image ?? throw new InvalidOperationException($"The pixels of atlas page {Name} were let go once it was on the device");

    /// <summary>Whether the pixels are still in memory.</summary>
    public bool HasPixels => _image != null;

    public int Width { get; }
    public int Height { get; }

    /// <summary>The uploaded texture, or null until the page is first drawn on a device.</summary>
    public Texture2D? Texture { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The page's texture on the device, uploaded on first use.</summary>
    public Texture2D GetTexture(GraphicsDevice device)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (Texture != null && !Texture.IsDisposed && (Texture.GraphicsDevice == device || _image == null)) return Texture;
        Texture?.Dispose();
        var texture = new Texture2D(device, Width, Height, false, SurfaceFormat.Color) { Name = Name };
        texture.SetData(Image.Pixels);
        Texture = texture;
        return texture;
    }

    /// <summary>
    /// Lets go of the pixels once the texture is on the device, keeping their opacity bits; a page not
    /// uploaded yet keeps its pixels.
    /// </summary>
    public void ReleasePixels()
    {
        if (Texture == null || Texture.IsDisposed) return;
        OpacityBits();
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
            var pixels = Image.Pixels;
            var words = (Width + 63) >> 6;
            bits = new ulong[words * Height];
            for (var y = 0; y < Height; y++)
            for (int x = 0, i = y * Width * 4 + 3; x < Width; x++, i += 4)
                if (pixels[i] == 255) bits[y * words + (x >> 6)] |= 1UL << (x & 63);
            Volatile.Write(ref _opaque, bits);
            return bits;
        }
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Texture?.Dispose();
        Texture = null;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
