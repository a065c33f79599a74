using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Rendering.Shaping;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

public enum UILabelOverflow
{
    /// <summary>Wrapped to the width; the font shrinks until the text fits the height (and the line limit) with every word whole.</summary>
    ShrinkContent,

    /// <summary>Wrapped to the width; lines beyond the height (or the line limit) are left out.</summary>
    ClampContent,

    /// <summary>Not wrapped; the widget takes the size of the text.</summary>
    ResizeFreely,

    /// <summary>Wrapped to the width; the widget takes the height of the text.</summary>
    ResizeHeight,
}

public enum UILabelEffect
{
    None,

    /// <summary>One copy in the effect colour, offset right and down by the effect distance.</summary>
    Shadow,

    /// <summary>Four copies at the diagonals.</summary>
    Outline,

    /// <summary>Eight copies around the text.</summary>
    Outline8,
}

public enum UITextAlignment
{
    /// <summary>By the pivot: left, centre or right as the pivot's x is 0, 0.5 or 1.</summary>
    Automatic,
    Left,
    Center,
    Right,
}

/// <summary>
/// A widget that prints text: with the bracket mark-up (<see cref="TextMarkup"/>), wrapped and fitted
/// to its rectangle as <see cref="Overflow"/> says, aligned within it (vertically by the pivot: top,
/// middle or bottom), with a shadow or outline in <see cref="EffectColor"/>. <see cref="FontSize"/> is
/// the line height in virtual pixels; glyphs are rasterised at their size on the window. Layout is
/// measured at the font size itself, so it is the same in every window and headless. Words in scripts
/// that need shaping (Devanagari) are shaped. Without any font file on the machine the layout falls
/// back to an estimate (0.55 of the size per letter, a full size per CJK character) and nothing draws.
/// </summary>
public class UILabel : Widget
{
    private static AtlasPage? _whitePage;

    private string _text = "";
    private TextLayout? _layout;
    private LayoutKey? _key;
    private float _printedSize;

    private readonly record struct LayoutKey(string Text, float FontSize, UILabelOverflow Overflow, int MaxLines, float Spacing,
        bool Markup, bool Upper, TextFont? Font, TextFont? Bold, float Width, float Height);

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Read the bracket mark-up (false prints brackets as they are).</summary>
    public bool SupportMarkup { get; set; } = true;

    /// <summary>The regular font list; null for the machine's (<see cref="FontLibrary.Shared"/>).</summary>
    public TextFont? Font { get; set; }

    /// <summary>The font list of [b] text; null for the machine's bold.</summary>
    public TextFont? BoldFont { get; set; }

    /// <summary>Line height in the node's units (virtual pixels).</summary>
    public float FontSize { get; set; } = 24f;

    public UITextAlignment Alignment { get; set; } = UITextAlignment.Automatic;
    public UILabelOverflow Overflow { get; set; } = UILabelOverflow.ResizeFreely;

    /// <summary>At most this many lines (0: no limit).</summary>
    public int MaxLines { get; set; }

    /// <summary>Extra units between lines.</summary>
    public float SpacingY { get; set; }

    public UILabelEffect Effect { get; set; }
    public Color EffectColor { get; set; } = Color.Black;

    /// <summary>Units the effect copies are moved by (x right, y down).</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, 1f);

    /// <summary>Print the text in capitals (the mark-up is read first).</summary>
    public bool UpperCase { get; set; }

    public override float Width
    {
        get
        {
            if (Overflow == UILabelOverflow.ResizeFreely) EnsureLayout();
            return base.Width;
        }
        set => base.Width = value;
    }

    public override float Height
    {
        get
        {
            if (Overflow is UILabelOverflow.ResizeFreely or UILabelOverflow.ResizeHeight) EnsureLayout();
            return base.Height;
        }
        set => base.Height = value;
    }

    /// <summary>The size of the printed text in units.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return _layout!.Size;
        }
    }

    /// <summary>The font size the text is printed at (smaller than <see cref="FontSize"/> when shrunk to fit).</summary>
    public float PrintedFontSize
    {
        get
        {
            EnsureLayout();
            return _printedSize;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _layout!.Lines.Count;
        }
    }

    /// <summary>The printed lines' text (without mark-up), for tests and tools.</summary>
    public IReadOnlyList<string> PrintedLines
    {
        get
        {
            EnsureLayout();
            return _layout!.Lines.Select(l => string.Concat(l.Segments.Select(s => s.Text))).ToList();
        }
    }

    /// <summary>Some text was left out (clamped to the height or the line limit, or not fitting even when shrunk).</summary>
    public bool IsClipped
    {
        get
        {
            EnsureLayout();
            return _layout!.Clipped;
        }
    }

    /// <summary>The text without its mark-up.</summary>
    public string ProcessedText => SupportMarkup ? TextMarkup.Strip(_text) : _text;

    /// <summary>Lays the text out again on next use (after a font or language change).</summary>
    public void MarkAsChanged() => _key = null;

    /// <summary>
    /// Where a caret before the character <paramref name="index"/> of <see cref="ProcessedText"/> stands, in
    /// local units: the bottom of the line at x; and the line's height.
    /// </summary>
    public (Vector2 Position, float LineHeight) CaretPosition(int index)
    {
        EnsureLayout();
        var layout = _layout!;
        var lineHeight = layout.LineHeight;
        if (layout.Lines.Count == 0)
        {
            var empty = LineOrigin(layout, 0, 0f);
            return (new Vector2(empty.X, empty.Y - lineHeight), lineHeight);
        }
        var li = layout.Lines.Count - 1;
        for (var i = 0; i < layout.Lines.Count; i++)
            if (index <= layout.Lines[i].SourceEnd) { li = i; break; }
        var line = layout.Lines[li];
        var x = line.Width;
        foreach (var seg in line.Segments)
        {
            if (index < seg.SourceStart) { x = seg.X; break; }
            if (index <= seg.SourceStart + seg.Text.Length)
            {
                var cut = Math.Clamp(index - seg.SourceStart, 0, seg.Text.Length);
                x = seg.X + Measure(seg.Text[..cut], seg.Style.Bold, _printedSize);
                break;
            }
        }
        var origin = LineOrigin(layout, li, line.Width);
        return (new Vector2(origin.X + x, origin.Y - lineHeight), lineHeight);
    }

    private void EnsureLayout()
    {
        var width = base.Width;
        var height = base.Height;
        var key = new LayoutKey(_text, FontSize, Overflow, MaxLines, SpacingY, SupportMarkup, UpperCase, Font, BoldFont,
            Overflow == UILabelOverflow.ResizeFreely ? 0 : width,
            Overflow is UILabelOverflow.ClampContent or UILabelOverflow.ShrinkContent ? height : 0);
        if (_layout != null && key == _key) return;

        var runs = TextMarkup.Parse(_text, SupportMarkup);
        if (UpperCase)
            for (var i = 0; i < runs.Count; i++) runs[i] = runs[i] with { Text = runs[i].Text.ToUpperInvariant() };

        var size = Math.Max(1f, FontSize);
        switch (Overflow)
        {
            case UILabelOverflow.ResizeFreely:
                _layout = Build(runs, size, float.PositiveInfinity, MaxLines);
                base.Width = _layout.Size.X;
                base.Height = _layout.Size.Y;
                break;
            case UILabelOverflow.ResizeHeight:
                _layout = Build(runs, size, width, MaxLines);
                base.Height = _layout.Size.Y;
                break;
            case UILabelOverflow.ClampContent:
                _layout = Build(runs, size, width, LinesThatFit(size, height));
                break;
            default:
                _layout = Shrink(runs, size, width, height);
                break;
        }
        _key = key;
    }

    private int LinesThatFit(float size, float height)
    {
        var lineHeight = LineHeightFor(size);
        var fit = Math.Max(1, (int)MathF.Floor((height + SpacingY + 0.01f) / (lineHeight + SpacingY)));
        return MaxLines > 0 ? Math.Min(MaxLines, fit) : fit;
    }

    /// <summary>Below this share of the asked size a label would rather split a long word than shrink further.</summary>
    public const float MIN_WHOLE_WORD_SHRINK = 0.5f;

    private TextLayout Shrink(List<TextRun> runs, float size, float width, float height)
    {
        // Largest whole size from the asked one down that fits the box with every word whole; the asked
        // size keeps its fraction. A word too long for the line even at half the size is split at the
        // largest size that fits then, so it stays readable.
        float? splitSize = null;
        for (var s = size; s >= 1f; s = s == size ? MathF.Floor(size - 0.001f) : s - 1f)
        {
            if (splitSize != null && s < size * MIN_WHOLE_WORD_SHRINK) break;
            var layout = Build(runs, s, width, 0);
            var fitsLines = MaxLines <= 0 || layout.Lines.Count <= MaxLines;
            if (!fitsLines || layout.Size.Y > height + 0.01f || layout.Size.X > width + 0.01f) continue;
            if (!layout.BrokeWord) return layout;
            splitSize ??= s;
        }
        if (splitSize is { } fallback) return Build(runs, fallback, width, 0);
        // Nothing fits: the smallest size, clamped.
        return Build(runs, 1f, width, MaxLines > 0 ? MaxLines : LinesThatFit(1f, height));
    }

    private TextLayout Build(List<TextRun> runs, float size, float width, int maxLines)
    {
        _printedSize = size;
        var layout = TextLayout.Build(runs, (t, bold) => Measure(t, bold, size), LineHeightFor(size), SpacingY, width, maxLines);
        // A shaped stretch is drawn as one picture: its spaces take the shaping face's width, not the sum of its pieces.
        foreach (var line in layout.Lines)
        {
            var shaped = false;
            foreach (var seg in line.Segments) shaped |= ComplexScripts.NeedsShaping(seg.Text);
            if (!shaped) continue;
            var x = 0f;
            foreach (var seg in line.Segments)
            {
                if (ComplexScripts.NeedsShaping(seg.Text)) seg.Width = Measure(seg.Text, seg.Style.Bold, size);
                seg.X = x;
                x += seg.Width;
            }
            line.Width = x;
        }
        layout.Refit();
        return layout;
    }

    private TextFont? RegularFont => Font ?? FontLibrary.Shared.Regular;
    private TextFont? BoldFace => BoldFont ?? (Font != null ? Font : FontLibrary.Shared.Bold);

    private static int MeasurePixels(float size) => Math.Clamp((int)MathF.Round(size), 1, 512);

    private float LineHeightFor(float size)
    {
        lock (FontLibrary.Gate)
        {
            var font = RegularFont?.GetFont(MeasurePixels(size));
            return font == null ? size : font.LineHeight * (size / MeasurePixels(size));
        }
    }

    private float Measure(string text, bool bold, float size)
    {
        lock (FontLibrary.Gate)
        {
            if (text.Length == 0) return 0f;
            var px = MeasurePixels(size);
            var k = size / px;
            if (ComplexScripts.NeedsShaping(text) && ShapingFonts(bold) is { } fonts)
            {
                try { return ShapedTextCache.Shared.Line(fonts, text, px).Advance * k; }
                catch (Exception ex) when (ex is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException)
                {
                    ShapingFailed(ex);
                }
            }
            var font = (bold ? BoldFace : RegularFont)?.GetFont(px);
            if (font == null) return Estimate(text, size);
            return font.MeasureString(text).X * k;
        }
    }

    private static bool _shapingBroken;

    /// <summary>The shaping faces, or null when there are none or the shaper cannot run here (then the glyph path draws).</summary>
    private static ShapingFontSet? ShapingFonts(bool bold)
    {
        if (_shapingBroken) return null;
        try
        {
            var fonts = bold ? ShapingFontSet.Bold : ShapingFontSet.Regular;
            return fonts.HasFaces ? fonts : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException)
        {
            ShapingFailed(ex);
            return null;
        }
    }

    private static void ShapingFailed(Exception ex)
    {
        if (_shapingBroken) return;
        _shapingBroken = true;
        Platform.EngineConsole.Error("Text shaping is not available; such texts are drawn letter by letter: " + ex.Message);
    }

    private static float Estimate(string text, float size)
    {
        var w = 0f;
        foreach (var c in text) w += TextLayout.IsBreakAround(c) ? size : size * 0.55f;
        return w;
    }

    /// <summary>The top-left corner of line <paramref name="index"/> in local units.</summary>
    private Vector2 LineOrigin(TextLayout layout, int index, float lineWidth)
    {
        var box = LocalBox;
        var size = layout.Size;
        var top = Pivot.Y >= 0.75f ? box.Top : Pivot.Y <= 0.25f ? box.Bottom + size.Y : box.Center.Y + size.Y * 0.5f;
        var align = Alignment == UITextAlignment.Automatic
            ? Pivot.X <= 0.25f ? UITextAlignment.Left : Pivot.X >= 0.75f ? UITextAlignment.Right : UITextAlignment.Center
            : Alignment;
        var x = align switch
        {
            UITextAlignment.Left => box.Left,
            UITextAlignment.Right => box.Right - lineWidth,
            _ => box.Center.X - lineWidth * 0.5f,
        };
        return new Vector2(x, top - index * (layout.LineHeight + layout.Spacing));
    }

    protected internal override void Emit(DrawContext context)
    {
        if (_text.Length == 0) return;
        EnsureLayout();
        var layout = _layout!;
        if (layout.Lines.Count == 0) return;
        var alpha = Alpha * InheritedAlpha;
        if (alpha <= 0f) return;

        var m = context.LocalToScreen;
        var pixelsPerUnit = new Vector2(m.M21, m.M22).Length();
        if (pixelsPerUnit <= 0) return;
        var size = _printedSize;
        var pixelSize = Math.Clamp((int)MathF.Round(size * pixelsPerUnit), 1, 512);
        var k = size / pixelSize;

        if (Effect != UILabelEffect.None && EffectColor.A > 0)
        {
            var effect = Premultiply(EffectColor, alpha);
            if (Effect == UILabelEffect.Outline8 && EmitOutlinedLine(context, layout, pixelSize, k, effect)) return;
            var d = EffectDistance;
            // On the stack: the copies' offsets are worked out every frame.
            Span<Vector2> offsets = stackalloc Vector2[8];
            offsets[0] = new Vector2(d.X, d.Y);
            var count = 1;
            if (Effect == UILabelEffect.Shadow) offsets[0] = new Vector2(d.X, -d.Y);
            else
            {
                offsets[1] = new Vector2(-d.X, d.Y);
                offsets[2] = new Vector2(d.X, -d.Y);
                offsets[3] = new Vector2(-d.X, -d.Y);
                count = 4;
                if (Effect == UILabelEffect.Outline8)
                {
                    offsets[4] = new Vector2(d.X, 0);
                    offsets[5] = new Vector2(-d.X, 0);
                    offsets[6] = new Vector2(0, d.Y);
                    offsets[7] = new Vector2(0, -d.Y);
                    count = 8;
                }
            }
            foreach (var offset in offsets[..count]) EmitLines(context, layout, pixelSize, k, offset, effect, true);
        }
        EmitLines(context, layout, pixelSize, k, Vector2.Zero, Color.Transparent, false);
    }

    /// <summary>
    /// A label of one plain stretch of text with the eight-way outline goes to the window as one
    /// command that carries its outline, which the window draws once into a picture and then reuses,
    /// instead of nine lines of glyphs every frame. False for anything else (more lines or colours,
    /// underlines, shaped scripts): those draw their copies one by one, so that every copy stays
    /// behind every stretch.
    /// </summary>
    private bool EmitOutlinedLine(DrawContext context, TextLayout layout, int pixelSize, float k, Color effect)
    {
        if (layout.Lines.Count != 1 || layout.Lines[0].Segments.Count != 1) return false;
        var line = layout.Lines[0];
        var seg = line.Segments[0];
        if (seg.Style.Underline || seg.Style.Strike || string.IsNullOrWhiteSpace(seg.Text) || ComplexScripts.NeedsShaping(seg.Text))
            return false;
        var color = Premultiply(Tint(seg.Style), Alpha * InheritedAlpha);
        var origin = LineOrigin(layout, 0, line.Width);
        var textToScreen = Matrix.CreateScale(k, -k, 1) * Matrix.CreateTranslation(origin.X + seg.X, origin.Y, 0) * context.LocalToScreen;
        lock (FontLibrary.Gate)
        {
            var font = (seg.Style.Bold ? BoldFace : RegularFont)?.GetFont(pixelSize);
            if (font == null) return true;
            var width = seg.Width * pixelSize / Math.Max(0.0001f, _printedSize);
            // The effect distance is in the label's units; the line's own pixels are k of them.
            var d = EffectDistance / k;
            context.AddOutlinedText(font, pixelSize, seg.Text, new Vector2(width, layout.LineHeight / k), textToScreen, color,
                new Vector2(MathF.Abs(d.X), MathF.Abs(d.Y)), effect);
        }
        return true;
    }

    private void EmitLines(DrawContext context, TextLayout layout, int pixelSize, float k, Vector2 offset, Color effect, bool isEffect)
    {
        var m = context.LocalToScreen;
        var alpha = Alpha * InheritedAlpha;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var origin = LineOrigin(layout, i, line.Width) + offset;
            foreach (var seg in line.Segments)
            {
                if (seg.Text.Length == 0) continue;
                var color = isEffect ? effect : Premultiply(Tint(seg.Style), alpha);
                if (color.PackedValue == 0) continue;
                var textToLocal = Matrix.CreateScale(k, -k, 1) * Matrix.CreateTranslation(origin.X + seg.X, origin.Y, 0);
                if (!string.IsNullOrWhiteSpace(seg.Text)) EmitText(context, seg, pixelSize, textToLocal * m, color, layout.LineHeight / k);
                if (seg.Style.Underline || seg.Style.Strike)
                {
                    var thickness = Math.Max(1f, _printedSize / 14f);
                    var y = seg.Style.Underline ? origin.Y - layout.LineHeight * 0.92f : origin.Y - layout.LineHeight * 0.55f;
                    EmitBar(context, new UIBox(origin.X + seg.X, y - thickness * 0.5f, origin.X + seg.X + seg.Width, y + thickness * 0.5f), m, color);
                }
            }
        }
    }

    private void EmitText(DrawContext context, TextLayout.Segment seg, int pixelSize, Matrix textToScreen, Color color, float lineHeightPx)
    {
        lock (FontLibrary.Gate)
        {
            if (ComplexScripts.NeedsShaping(seg.Text) && ShapingFonts(seg.Style.Bold) is { } fonts)
            {
                var picture = ShapedTextCache.Shared.PictureOf(fonts, seg.Text, pixelSize, 0);
                if (picture.Frame is { } frame && !frame.Page.IsDisposed)
                {
                    var pictureToText = Matrix.CreateTranslation(-picture.OriginX, picture.Ascent - picture.BaselineY, 0);
                    context.AddSprite(frame.Page, frame.Source, pictureToText * textToScreen, color);
                }
                return;
            }
            var font = (seg.Style.Bold ? BoldFace : RegularFont)?.GetFont(pixelSize);
            if (font == null) return;
            var width = seg.Width * pixelSize / Math.Max(0.0001f, _printedSize);
            context.AddText(font, pixelSize, seg.Text, new Vector2(width, lineHeightPx), textToScreen, color);
        }
    }

    private Color Tint(TextStyle style)
    {
        if (style.Color is not { } c) return Color;
        var t = Color;
        return new Color(t.R * c.R / 255, t.G * c.G / 255, t.B * c.B / 255, t.A * c.A / 255);
    }

    private static void EmitBar(DrawContext context, UIBox bar, Matrix toScreen, Color color)
    {
        _whitePage ??= WhitePage();
        // The middle texel of a 3x3 white page, stretched over the bar.
        var sourceToLocal = Matrix.CreateScale(bar.Width, -bar.Height, 1) * Matrix.CreateTranslation(bar.Left, bar.Top, 0);
        context.AddSprite(_whitePage, new Rectangle(1, 1, 1, 1), sourceToLocal * toScreen, color);
    }

    private static AtlasPage WhitePage()
    {
        var image = new RasterImage(3, 3);
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
            image.SetPixel(x, y, 0xFFFFFFFF);
        return new AtlasPage("ui:white", image);
    }
}
