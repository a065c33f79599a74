using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// How the console lines and the icon popups print their text over the world: bold, with a thick
/// outline that contrasts with the text's own colour. Dark, saturated colours (the red of a warning,
/// the blue of the compass) get a light outline, light ones (white, yellow, green) a dark one, so each
/// reads on the pale ice, the pastel clouds, the green jungle and the dark tunnels alike.
/// </summary>
public static class FeedbackTextLook
{
    public static readonly Color DARK_OUTLINE = new(16, 12, 8), LIGHT_OUTLINE = new(255, 252, 245);

    /// <summary>Outline width in virtual pixels: wide enough to ring the strokes of dense scripts without filling them.</summary>
    public const float OUTLINE = 2.5f;

    /// <summary>Below this relative luminance a text colour counts as dark.</summary>
    public const float DARK_LUMINANCE = 0.35f;

    /// <summary>Virtual pixels kept free between a line and the window's side.</summary>
    public const float WINDOW_MARGIN = 16f;

    /// <summary>Lines a console line or a popup may wrap into before its text shrinks.</summary>
    public const int MAX_LINES = 2;

    /// <summary>
    /// Fits the label between the window's sides as they stand now, for any window size: the text is
    /// wrapped to the room there (around the label's middle when it is centred, to the right of it when
    /// it is left-aligned) into at most <see cref="MAX_LINES"/> lines and shrinks only when that is not
    /// enough, so no line runs off the window. Its font size stays what it asks for.
    /// </summary>
    public static void fitInWindow(UILabel label)
    {
        var root = InterfaceRoot.Latest(label.Runtime);
        if (root == null) return;
        var at = Vector3.Transform(label.Node.WorldPosition, Matrix.Invert(root.Node.WorldMatrix));
        var half = root.Width / 2f - WINDOW_MARGIN;
        var room = label.Pivot.X <= 0f ? half - at.X : 2f * Math.Min(half - at.X, half + at.X);
        label.Overflow = UILabelOverflow.ShrinkContent;
        label.MaxLines = MAX_LINES;
        label.Width = Math.Max(label.FontSize, room);
        label.Height = MAX_LINES * label.FontSize * 1.5f;
    }

    /// <summary>Sets the label's colour and the outline that goes with it.</summary>
    public static void apply(UILabel label, Color color)
    {
        label.Color = color;
        label.Effect = UILabelEffect.Outline8;
        label.EffectColor = outlineFor(color);
        label.EffectDistance = new Vector2(OUTLINE, OUTLINE);
    }

    /// <summary>The outline colour that contrasts with a text colour.</summary>
    public static Color outlineFor(Color text) => luminance(text) < DARK_LUMINANCE ? LIGHT_OUTLINE : DARK_OUTLINE;

    /// <summary>Relative luminance (0 black, 1 white) of a colour's linear components.</summary>
    public static float luminance(Color c) =>
        0.2126f * linear(c.R) + 0.7152f * linear(c.G) + 0.0722f * linear(c.B);

    private static float linear(byte v)
    {
        var s = v / 255f;
        return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>Prints the label in the bold face (it falls back to the regular faces for scripts the bold one lacks).</summary>
    public static UILabel bold(UILabel label)
    {
        label.Font = FontLibrary.Shared.Bold;
        return label;
    }
}
