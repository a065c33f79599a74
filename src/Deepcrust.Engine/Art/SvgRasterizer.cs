/*
 * Turns SVG text into a sprite's pixels, pivot and slice borders in one stateless call to
 * `Rasterize`. The text is parsed twice: as XML, to check the root element and read its data
 * attributes, and by Skia, to build the picture. The picture's cull rectangle times the scale sets
 * the bitmap size, and the drawn pixels are copied out as packed rows. Malformed input of either
 * kind ends in a `FormatException`.
 */
using System.Globalization;
using System.Xml.Linq;
using Microsoft.Xna.Framework;
using SkiaSharp;
using Svg.Skia;

namespace Deepcrust.Engine.Art;

/// <summary>
/// Draws SVG text into premultiplied RGBA pixels with Skia. Two optional attributes on the root
/// element carry what a sprite needs beyond its picture, both in SVG user units / fractions:
/// <c>data-pivot="x y"</c> (0..1 from the bottom-left corner, default the centre) and
/// <c>data-slice="left top right bottom"</c> (nine-slice borders).
/// </summary>
public static class SvgRasterizer
{
    public sealed record Result(RasterImage Image, Vector2? Pivot, SliceBorder Border);

    /// <summary>Rasterises the SVG at the given scale; throws <see cref="FormatException"/> on SVG it cannot draw.</summary>
    public static Result Rasterize(string svgText, float rasterScale = 1f)
    {
        // Written as a negated comparison so that NaN is refused along with zero and negative
        // scales.
        if (!(rasterScale > 0) || float.IsInfinity(rasterScale)) throw new ArgumentOutOfRangeException(nameof(rasterScale));
        XElement root;
        try { root = XDocument.Parse(svgText).Root ?? throw new FormatException("no root element"); }
        catch (System.Xml.XmlException ex) { throw new FormatException("not well-formed XML: " + ex.Message, ex); }
        if (root.Name.LocalName != "svg") throw new FormatException($"root element is <{root.Name.LocalName}>, not <svg>");

        using var svg = SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture ?? throw new FormatException("Skia could not build a picture");
        var cull = picture.CullRect;
        if (cull.Width <= 0 || cull.Height <= 0) throw new FormatException("the picture has no size (width, height or viewBox missing)");

        // Rounds up so a partly covered last column is kept, less a small tolerance so float error
        // adds no empty one: 64.0005 gives 64 pixels, 64.5 gives 65.
        var width = Math.Max(1, (int)MathF.Ceiling(cull.Width * rasterScale - 0.001f));
        var height = Math.Max(1, (int)MathF.Ceiling(cull.Height * rasterScale - 0.001f));
        if (width > 8192 || height > 8192) throw new FormatException($"{width}x{height} pixels is too big for a sprite");

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Skia applies the later call to the points first, so the offset is in SVG units: with
            // Left 10 and scale 2, x = 15 lands on pixel 10. Swapping the two calls would put it
            // at 20.
            canvas.Scale(rasterScale);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        var image = new RasterImage(width, height, SkiaPixels.CopyPacked(bitmap));
        return new Result(image, ReadPivot(root), ReadSlice(root, rasterScale));
    }

    private static Vector2? ReadPivot(XElement root)
    {
        var values = ReadNumbers(root, "data-pivot", 2);
        return values == null ? null : new Vector2(values[0], values[1]);
    }

    /// <summary>
    /// Borders are scaled to raster pixels, unlike the pivot, which is a fraction and holds at any
    /// scale.
    /// </summary>
    private static SliceBorder ReadSlice(XElement root, float scale)
    {
        var v = ReadNumbers(root, "data-slice", 4);
        if (v == null) return default;
        // Negative borders become 0, and halves round to the even number: 5 units at scale 0.5
        // give 2 pixels.
        int Px(float units) => Math.Max(0, (int)MathF.Round(units * scale));
        return new SliceBorder(Px(v[0]), Px(v[1]), Px(v[2]), Px(v[3]));
    }

    /// <summary>
    /// Null means the attribute is absent; a wrong count or an unreadable number throws. Commas
    /// only separate, so "0.5,1" is two numbers whatever the machine's culture.
    /// </summary>
    private static float[]? ReadNumbers(XElement root, string attribute, int count)
    {
        var text = root.Attribute(attribute)?.Value;
        if (text == null) return null;
        var parts = text.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count) throw new FormatException($"{attribute}=\"{text}\" needs {count} numbers");
        var values = new float[count];
        for (var i = 0; i < count; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                throw new FormatException($"{attribute}=\"{text}\" is not a list of numbers");
        return values;
    }
}
