namespace Deepcrust.Engine.Art;

/// <summary>
/// A picture in memory: rows of R, G, B, A bytes with premultiplied alpha, top row first, packed
/// (4 × <see cref="Width"/> bytes per row). This is the byte order of MonoGame's SurfaceFormat.Color,
/// so pages upload with no conversion.
/// </summary>
public sealed class RasterImage
{
    public RasterImage(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Image size {width}x{height} is empty");
        if (pixels != null && pixels.Length != width * height * 4)
            throw new ArgumentException($"{pixels.Length} bytes do not make a {width}x{height} RGBA image", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>The pixel at (x, y) as packed R | G &lt;&lt; 8 | B &lt;&lt; 16 | A &lt;&lt; 24 (MonoGame's Color.PackedValue).</summary>
    public uint GetPixel(int x, int y) => BitConverter.ToUInt32(Pixels, (y * Width + x) * 4);

    public void SetPixel(int x, int y, uint rgba) =>
        BitConverter.TryWriteBytes(Pixels.AsSpan((y * Width + x) * 4, 4), rgba);
}
