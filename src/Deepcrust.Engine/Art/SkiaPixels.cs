using SkiaSharp;

namespace Deepcrust.Engine.Art;

/// <summary>Pixels of a Skia bitmap as tightly packed RGBA rows, ready for a texture upload.</summary>
internal static class SkiaPixels
{
    public static byte[] CopyPacked(SKBitmap bitmap)
    {
        var rowBytes = bitmap.Width * 4;
        var pixels = bitmap.GetPixelSpan();
        if (bitmap.RowBytes == rowBytes) return pixels.ToArray();
        var packed = new byte[rowBytes * bitmap.Height];
        for (var y = 0; y < bitmap.Height; y++)
            pixels.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(packed.AsSpan(y * rowBytes));
        return packed;
    }
}
