/*
 * Encodes small one-colour bitmaps in memory and feeds them to PictureDecoder.Decode, checking the
 * size and premultiplied pixels of good input and the InvalidDataException for bad input.
 */
using Deepcrust.Engine.Art;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Deepcrust.Engine.Tests.Rendering;

public class PictureDecoderTests
{
    /// <summary>
    /// Unpremultiplied alpha keeps the given colour straight in the bitmap, so any premultiplying
    /// seen in the result was done on the decoding side.
    /// </summary>
    private static byte[] Encoded(int width, int height, SKColor colour, SKEncodedImageFormat format = SKEncodedImageFormat.Png)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(colour);
        using var data = bitmap.Encode(format, 95);
        return data.ToArray();
    }

    [Fact]
    public void A_png_becomes_premultiplied_rgba_of_its_size_and_a_jpeg_decodes_too()
    {
        var image = PictureDecoder.Decode(Encoded(3, 2, new SKColor(200, 100, 50, 128)), 10, 10);

        Assert.Equal((3, 2), (image.Width, image.Height));
        // Red is 200 * 128 / 255 = 100.4 and green 100 * 128 / 255 = 50.2; the ranges leave one
        // step for rounding.
        var pixel = new Color { PackedValue = image.GetPixel(2, 1) };
        Assert.Equal(128, pixel.A);
        Assert.InRange(pixel.R, 99, 101);
        Assert.InRange(pixel.G, 49, 51);
        var jpeg = PictureDecoder.Decode(Encoded(16, 16, SKColors.Teal, SKEncodedImageFormat.Jpeg), 16, 16);
        Assert.Equal((16, 16), (jpeg.Width, jpeg.Height));
    }

    [Fact]
    public void A_picture_too_large_by_its_header_cut_short_or_of_no_known_kind_is_refused()
    {
        // Each side is tried alone: 11 is one over the limit of 10 while the other side fits.
        Assert.Throws<InvalidDataException>(() => PictureDecoder.Decode(Encoded(11, 2, SKColors.Red), 10, 10));
        Assert.Throws<InvalidDataException>(() => PictureDecoder.Decode(Encoded(2, 11, SKColors.Red), 10, 10));
        // Seventy bytes reach past the PNG signature and size header (33 bytes), so the size reads
        // well and the failure comes from the missing rest.
        Assert.Throws<InvalidDataException>(() => PictureDecoder.Decode(Encoded(64, 64, SKColors.Red).Take(70).ToArray(), 100, 100));
        Assert.Throws<InvalidDataException>(() => PictureDecoder.Decode("not a picture"u8.ToArray(), 100, 100));
    }
}
