using SkiaSharp;

namespace Deepcrust.Engine.Art;

/// <summary>
/// Reads encoded pictures (PNG, JPEG and the other formats Skia knows) into premultiplied RGBA pixels.
/// The size comes from the file's header first, so a caller can refuse a picture too large to decode.
/// </summary>
public static class PictureDecoder
{
    /// <summary>
    /// Decodes the whole picture; throws <see cref="InvalidDataException"/> when it is no picture, is
    /// larger than <paramref name="maxWidth"/> × <paramref name="maxHeight"/> by its header, or does not
    /// decode completely.
    /// </summary>
    public static RasterImage Decode(byte[] encoded, int maxWidth, int maxHeight)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("not a picture that can be read");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0) throw new InvalidDataException("the picture has no size");
        if (width > maxWidth || height > maxHeight)
            throw new InvalidDataException($"the picture is {width}x{height} pixels, more than {maxWidth}x{maxHeight}");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result != SKCodecResult.Success) throw new InvalidDataException("the picture does not decode: " + result);
        return new RasterImage(width, height, SkiaPixels.CopyPacked(bitmap));
    }
}
