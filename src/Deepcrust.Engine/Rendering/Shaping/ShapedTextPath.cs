using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering.Shaping;

/// <summary>
/// Lays out and draws text through the shaper: lines split at '\n' and, with a wrap width, broken
/// at spaces; each line is one picture (white, tinted when drawn) placed where <see cref="Label"/>
/// would place the line, so a label can hand a text that needs shaping
/// (<see cref="ComplexScripts.NeedsShaping"/>) to this path and keep its own layout rules.
/// </summary>
public static class ShapedTextPath
{
    private sealed class LayoutLine
    {
        public string Text = "";
        public float Width;
    }

    [ThreadStatic] private static List<LayoutLine>? _scratch;

    /// <summary>The block's size in scene units at one window pixel per unit.</summary>
    public static Vector2 Measure(ShapedTextStyle style, ShapedTextCache? cache = null) =>
        Layout(style, cache ?? ShapedTextCache.Shared, PixelSizeFor(style.FontSize, 1f), out _, out _);

    /// <summary>Emits the text's pictures through the context; returns the block's size in scene units.</summary>
    public static Vector2 Emit(DrawContext context, ShapedTextStyle style, ShapedTextCache? cache = null)
    {
        lock (FontLibrary.Gate)
        {
            cache ??= ShapedTextCache.Shared;
            if (string.IsNullOrEmpty(style.Text) || style.FontSize <= 0) return Vector2.Zero;
            var m = context.LocalToScreen;
            var pixelsPerUnit = new Vector2(m.M21, m.M22).Length();
            if (pixelsPerUnit <= 0) return Vector2.Zero;
            var pixelSize = PixelSizeFor(style.FontSize, pixelsPerUnit);
            var measured = Layout(style, cache, pixelSize, out var lines, out var lineHeight);

            var fonts = style.Fonts ?? ShapingFontSet.Regular;
            var k = style.FontSize / pixelSize;
            var blockWidth = measured.X / k;
            var top = (1f - style.Pivot.Y) * measured.Y;
            var left = -style.Pivot.X * measured.X;
            var color = Renderable.Premultiply(style.Color, style.Alpha);
            var outline = style.Outline > 0 ? Math.Max(1, (int)MathF.Round(style.Outline * pixelSize / (style.FontSize * pixelsPerUnit))) : 0;
            var outlineColor = Renderable.Premultiply(style.OutlineColor, style.Alpha);
            var shadow = style.ShadowColor is { } s ? Renderable.Premultiply(s, style.Alpha) : (Color?)null;

            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                if (line.Text.Length == 0) continue;
                var offset = style.Alignment switch
                {
                    TextAlignment.Center => (blockWidth - line.Width) / 2f,
                    TextAlignment.Right => blockWidth - line.Width,
                    _ => 0f,
                };
                var textToLocal = Matrix.CreateScale(k, -k, 1)
                                  * Matrix.CreateTranslation(left + offset * k, top - i * lineHeight * k, 0);
                if (shadow is { } sc)
                    EmitLine(context, cache, fonts, line.Text, pixelSize, outline, textToLocal * Matrix.CreateTranslation(style.ShadowOffset.X, style.ShadowOffset.Y, 0) * m, sc, sc);
                EmitLine(context, cache, fonts, line.Text, pixelSize, outline, textToLocal * m, color, outlineColor);
            }
            return measured;
        }
    }

    private static void EmitLine(DrawContext context, ShapedTextCache cache, ShapingFontSet fonts, string text, int pixelSize,
        int outline, Matrix textToScreen, Color color, Color outlineColor)
    {
        if (outline > 0 && outlineColor.PackedValue != 0)
            EmitPicture(context, cache.PictureOf(fonts, text, pixelSize, outline), textToScreen, outlineColor);
        EmitPicture(context, cache.PictureOf(fonts, text, pixelSize, 0), textToScreen, color);
    }

    private static void EmitPicture(DrawContext context, ShapedTextCache.Picture picture, Matrix textToScreen, Color color)
    {
        var frame = picture.Frame;
        if (frame == null || frame.Page.IsDisposed) return;
        // Picture pixels (y down) to the line's pixels: the pen start lands at the line's left edge and
        // the baseline one ascent below the line's top.
        var pictureToText = Matrix.CreateTranslation(-picture.OriginX, picture.Ascent - picture.BaselineY, 0);
        context.AddSprite(frame.Page, frame.Source, pictureToText * textToScreen, color);
    }

    private static int PixelSizeFor(float fontSize, float windowPixelsPerUnit) =>
        Math.Clamp((int)MathF.Round(fontSize * windowPixelsPerUnit), 1, 512);

    /// <summary>Breaks the text into lines at the pixel size; returns the block's size in scene units.</summary>
    private static Vector2 Layout(ShapedTextStyle style, ShapedTextCache cache, int pixelSize, out List<LayoutLine> lines, out float lineHeight)
    {
        lock (FontLibrary.Gate)
        {
            lines = _scratch ??= new List<LayoutLine>();
            lines.Clear();
            var fonts = style.Fonts ?? ShapingFontSet.Regular;
            var k = style.FontSize / pixelSize;
            var glyphFont = (style.LineFont ?? FontLibrary.Shared.Regular)?.GetFont(pixelSize);
            lineHeight = (glyphFont?.LineHeight ?? pixelSize) * style.LineSpacing;
            if (string.IsNullOrEmpty(style.Text)) return Vector2.Zero;

            var wrap = style.MaxWidth > 0 ? style.MaxWidth / k : float.PositiveInfinity;
            float Width(string text) => text.Length == 0 ? 0 : cache.Line(fonts, text, pixelSize).Advance;

            foreach (var paragraph in style.Text.Replace("\r\n", "\n").Split('\n'))
            {
                if (float.IsPositiveInfinity(wrap) || Width(paragraph) <= wrap)
                {
                    lines.Add(new LayoutLine { Text = paragraph, Width = Width(paragraph) });
                    continue;
                }
                var current = "";
                foreach (var word in paragraph.Split(' '))
                {
                    var candidate = current.Length == 0 ? word : current + " " + word;
                    if (current.Length > 0 && Width(candidate) > wrap)
                    {
                        lines.Add(new LayoutLine { Text = current, Width = Width(current) });
                        current = word;
                    }
                    else current = candidate;
                }
                lines.Add(new LayoutLine { Text = current, Width = Width(current) });
            }
            var width = 0f;
            foreach (var l in lines) width = MathF.Max(width, l.Width);
            var baseHeight = lineHeight / style.LineSpacing;
            var height = baseHeight + (lines.Count - 1) * lineHeight;
            return new Vector2(width, height) * k;
        }
    }
}
