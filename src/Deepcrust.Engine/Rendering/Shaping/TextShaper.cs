using System.Text;
using Deepcrust.Engine.Art;
using SkiaSharp;

namespace Deepcrust.Engine.Rendering.Shaping;

/// <summary>
/// Shapes a line of text with HarfBuzz and draws it into a picture: the line is cut into runs by the
/// first face of the font set that has each character (marks and joiners stay with their letter), each
/// run is shaped on its own and the runs follow one another left to right. The picture is drawn in
/// white on transparent (premultiplied RGBA) so that one picture serves every tint.
/// </summary>
public static class TextShaper
{
    /// <summary>Shapes one line (no line breaks) at a pixel height (ascent to descent of each face).</summary>
    public static ShapedLine Shape(ShapingFontSet fonts, string line, int pixelHeight)
    {
        var runs = new List<ShapedRun>();
        var advance = 0f;
        if (!fonts.HasFaces || string.IsNullOrEmpty(line)) return new ShapedLine(line ?? "", pixelHeight, runs, 0f);

        foreach (var (face, text) in SplitByFace(fonts, line))
        {
            using var font = face.FontFor(pixelHeight);
            var result = face.Shaper.Shape(text, font);
            var run = new ShapedRun(face, text, result.Codepoints, result.Points, result.Width);
            runs.Add(run);
            advance += run.Advance;
        }
        return new ShapedLine(line, pixelHeight, runs, advance);
    }

    /// <summary>Cuts the line where the face that draws it changes.</summary>
    internal static IEnumerable<(ShapingFontSet.Face face, string text)> SplitByFace(ShapingFontSet fonts, string line)
    {
        ShapingFontSet.Face? current = null;
        var run = new StringBuilder();
        foreach (var rune in line.EnumerateRunes())
        {
            ShapingFontSet.Face? face;
            if (current != null && (current.Has(rune.Value) || ComplexScripts.AttachesToPrevious(rune) || Rune.IsWhiteSpace(rune)))
                face = current;
            else
                face = fonts.FaceFor(rune.Value);
            if (face != current && run.Length > 0 && current != null)
            {
                yield return (current, run.ToString());
                run.Clear();
            }
            current = face;
            run.Append(rune.ToString());
        }
        if (run.Length > 0 && current != null) yield return (current, run.ToString());
    }

    /// <summary>
    /// The vertical extent of a line in pixels from its baseline (negative above), over the faces it
    /// uses: the ascent of the main face sets where the baseline sits in the line box, the glyph
    /// bounds of every used face how much picture is needed above and below.
    /// </summary>
    public static (float ascent, float top, float bottom) VerticalMetrics(ShapingFontSet fonts, ShapedLine line)
    {
        float ascent = 0, top = 0, bottom = 0;
        if (fonts.Faces.Count > 0)
        {
            using var main = fonts.Faces[0].FontFor(line.PixelHeight);
            ascent = -main.Metrics.Ascent;
            top = main.Metrics.Top;
            bottom = main.Metrics.Bottom;
        }
        foreach (var run in line.Runs)
        {
            using var font = run.Face.FontFor(line.PixelHeight);
            top = MathF.Min(top, font.Metrics.Top);
            bottom = MathF.Max(bottom, font.Metrics.Bottom);
        }
        return (ascent, top, bottom);
    }

    /// <summary>
    /// Draws the shaped line in white: filled, or as a stroke <paramref name="stroke"/> pixels wide on
    /// each side (an outline drawn beneath the filled text). Null for a line with nothing to draw.
    /// <paramref name="originX"/> and <paramref name="baselineY"/> tell where the pen started in the picture.
    /// </summary>
    public static RasterImage? Rasterize(ShapingFontSet fonts, ShapedLine line, int stroke, out float originX, out float baselineY)
    {
        var (_, top, bottom) = VerticalMetrics(fonts, line);
        var pad = stroke + 2;
        originX = pad;
        baselineY = MathF.Ceiling(-top) + pad;
        var width = (int)MathF.Ceiling(line.Advance) + 2 * pad;
        var height = (int)MathF.Ceiling(bottom - top) + 2 * pad;
        if (line.Runs.Count == 0 || line.Advance <= 0 || width <= 0 || height <= 0) return null;
        width = Math.Min(width, 8192);
        height = Math.Min(height, 2048);

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            if (stroke > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = stroke * 2;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            var x = originX;
            foreach (var run in line.Runs)
            {
                using var font = run.Face.FontFor(line.PixelHeight);
                using var blob = BuildBlob(run, font);
                if (blob != null) canvas.DrawText(blob, x, baselineY, paint);
                x += run.Advance;
            }
            canvas.Flush();
        }
        return new RasterImage(width, height, Deepcrust.Engine.Art.SkiaPixels.CopyPacked(bitmap));
    }

    private static SKTextBlob? BuildBlob(ShapedRun run, SKFont font)
    {
        if (run.Glyphs.Length == 0) return null;
        using var builder = new SKTextBlobBuilder();
        var buffer = builder.AllocatePositionedRun(font, run.Glyphs.Length);
        var glyphs = buffer.Glyphs;
        var positions = buffer.Positions;
        for (var i = 0; i < run.Glyphs.Length; i++)
        {
            glyphs[i] = (ushort)run.Glyphs[i];
            positions[i] = run.Positions[i];
        }
        return builder.Build();
    }
}
