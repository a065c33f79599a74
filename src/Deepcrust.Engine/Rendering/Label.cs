using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Draws text with a <see cref="TextFont"/>: lines split at '\n' and, with a <see cref="MaxWidth"/>,
/// wrapped at spaces. <see cref="FontSize"/> is the line height in the node's scene units (virtual
/// pixels under the interface camera); glyphs are rasterised at the size they have on the window, so
/// text stays sharp at every window size. The text block sits on the node's origin by <see cref="Pivot"/>.
/// </summary>
public sealed class Label : Renderable
{
    private readonly List<string> _lines = new();
    private readonly List<float> _lineWidths = new();

    public string Text { get; set; } = "";

    /// <summary>The font list; null uses the machine's regular font (<see cref="FontLibrary.Shared"/>).</summary>
    public TextFont? Font { get; set; }

    public float FontSize { get; set; } = 32f;

    /// <summary>0..1 from the bottom-left corner of the text block.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Wrap width in scene units; 0 never wraps.</summary>
    public float MaxWidth { get; set; }

    /// <summary>Line distance as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>A dark outline this many window pixels wide (0 for none).</summary>
    public int Outline { get; set; }

    /// <summary>A copy of the text drawn beneath, offset by <see cref="ShadowOffset"/> scene units; null for none.</summary>
    public Color? ShadowColor { get; set; }

    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>The text block's size in scene units as last drawn or measured.</summary>
    public Vector2 MeasuredSize { get; private set; }

    private TextFont? ResolvedFont => Font ?? FontLibrary.Shared.Regular;

    /// <summary>The text block's size in scene units when drawn at one window pixel per unit.</summary>
    public Vector2 Measure()
    {
        lock (FontLibrary.Gate)
        {
            var px = PixelSizeFor(1f);
            var font = ResolvedFont?.GetFont(px);
            if (font == null) return Vector2.Zero;
            var block = Layout(font, FontSize / px);
            MeasuredSize = block * (FontSize / px);
            return MeasuredSize;
        }
    }

    private int PixelSizeFor(float windowPixelsPerUnit) =>
        Math.Clamp((int)MathF.Round(FontSize * windowPixelsPerUnit), 1, 512);

    protected internal override void Emit(DrawContext context)
    {
        lock (FontLibrary.Gate)
        {
            if (string.IsNullOrEmpty(Text) || FontSize <= 0) return;
            var color = DrawColor;
            if (color.PackedValue == 0) return;

            var m = context.LocalToScreen;
            var pixelsPerUnit = new Vector2(m.M21, m.M22).Length();
            if (pixelsPerUnit <= 0) return;
            var pixelSize = PixelSizeFor(pixelsPerUnit);
            var font = ResolvedFont?.GetFont(pixelSize);
            if (font == null) return;

            // One font pixel in scene units.
            var k = FontSize / pixelSize;
            var block = Layout(font, k);
            MeasuredSize = block * k;

            var top = (1f - Pivot.Y) * MeasuredSize.Y;
            var left = -Pivot.X * MeasuredSize.X;
            var lineHeight = font.LineHeight * LineSpacing;
            var outline = Outline > 0 ? Math.Max(1, (int)MathF.Round(Outline * pixelSize / (FontSize * pixelsPerUnit))) : 0;
            var shadow = ShadowColor is { } s ? Premultiply(s, Alpha * InheritedAlpha) : (Color?)null;

            for (var i = 0; i < _lines.Count; i++)
            {
                var offset = Alignment switch
                {
                    TextAlignment.Center => (block.X - _lineWidths[i]) / 2f,
                    TextAlignment.Right => block.X - _lineWidths[i],
                    _ => 0f,
                };
                var size = new Vector2(_lineWidths[i], lineHeight);
                var textToLocal = Matrix.CreateScale(k, -k, 1)
                                  * Matrix.CreateTranslation(left + offset * k, top - i * lineHeight * k, 0);
                if (shadow is { } sc)
                    context.AddText(font, pixelSize, _lines[i], size,
                        textToLocal * Matrix.CreateTranslation(ShadowOffset.X, ShadowOffset.Y, 0) * m, sc, outline);
                context.AddText(font, pixelSize, _lines[i], size, textToLocal * m, color, outline);
            }
        }
    }

    /// <summary>Splits and wraps the text into lines; returns the block's size in font pixels.</summary>
    private Vector2 Layout(SpriteFontBase font, float unitsPerFontPixel)
    {
        _lines.Clear();
        _lineWidths.Clear();
        var wrap = MaxWidth > 0 ? MaxWidth / unitsPerFontPixel : float.PositiveInfinity;
        foreach (var paragraph in Text.Replace("\r\n", "\n").Split('\n'))
        {
            if (float.IsPositiveInfinity(wrap) || Width(font, paragraph) <= wrap)
            {
                AddLine(font, paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Width(font, candidate) > wrap)
                {
                    AddLine(font, line);
                    line = word;
                }
                else line = candidate;
            }
            AddLine(font, line);
        }
        var width = 0f;
        foreach (var w in _lineWidths) width = MathF.Max(width, w);
        var height = font.LineHeight * (1 + (_lines.Count - 1) * LineSpacing);
        return new Vector2(width, height);
    }

    private void AddLine(SpriteFontBase font, string line)
    {
        _lines.Add(line);
        _lineWidths.Add(Width(font, line));
    }

    private static float Width(SpriteFontBase font, string text) => text.Length == 0 ? 0 : font.MeasureString(text).X;
}
