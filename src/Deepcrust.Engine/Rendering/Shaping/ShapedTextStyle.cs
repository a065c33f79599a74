using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering.Shaping;

/// <summary>
/// How a block of text is laid out and drawn by the shaping path; the same settings, with the same
/// meanings, as <see cref="Label"/> has.
/// </summary>
public sealed class ShapedTextStyle
{
    public string Text { get; set; } = "";

    /// <summary>Line height in the node's scene units.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>0..1 from the bottom-left corner of the text block.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Wrap width in scene units; 0 never wraps.</summary>
    public float MaxWidth { get; set; }

    public float LineSpacing { get; set; } = 1f;

    /// <summary>Straight-alpha tint and opacity.</summary>
    public Color Color { get; set; } = Color.White;
    public float Alpha { get; set; } = 1f;

    /// <summary>An outline this many window pixels wide (0 for none), in <see cref="OutlineColor"/>.</summary>
    public int Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    public Color? ShadowColor { get; set; }
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>The faces; null for the machine's regular faces (<see cref="ShapingFontSet.Regular"/>).</summary>
    public ShapingFontSet? Fonts { get; set; }

    /// <summary>The glyph path's font, whose line height the shaped lines share; null for the machine's regular font.</summary>
    public TextFont? LineFont { get; set; }
}
