using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering.Shaping;

/// <summary>
/// A label that always draws through the shaper (<see cref="ShapedTextPath"/>): for texts in scripts
/// whose letters reorder and join, such as Hindi. Same settings as <see cref="Label"/>.
/// </summary>
public sealed class ShapedLabel : Renderable
{
    private readonly ShapedTextStyle _style = new();

    public string Text { get => _style.Text; set => _style.Text = value ?? ""; }
    public float FontSize { get => _style.FontSize; set => _style.FontSize = value; }
    public Vector2 Pivot { get => _style.Pivot; set => _style.Pivot = value; }
    public TextAlignment Alignment { get => _style.Alignment; set => _style.Alignment = value; }
    public float MaxWidth { get => _style.MaxWidth; set => _style.MaxWidth = value; }
    public float LineSpacing { get => _style.LineSpacing; set => _style.LineSpacing = value; }
    public int Outline { get => _style.Outline; set => _style.Outline = value; }
    public Color OutlineColor { get => _style.OutlineColor; set => _style.OutlineColor = value; }
    public Color? ShadowColor { get => _style.ShadowColor; set => _style.ShadowColor = value; }
    public Vector2 ShadowOffset { get => _style.ShadowOffset; set => _style.ShadowOffset = value; }
    public ShapingFontSet? Fonts { get => _style.Fonts; set => _style.Fonts = value; }

    /// <summary>The text block's size in scene units as last drawn or measured.</summary>
    public Vector2 MeasuredSize { get; private set; }

    public Vector2 Measure() => MeasuredSize = ShapedTextPath.Measure(_style);

    protected internal override void Emit(DrawContext context)
    {
        _style.Color = Color;
        _style.Alpha = Alpha * InheritedAlpha;
        MeasuredSize = ShapedTextPath.Emit(context, _style);
    }
}
