using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// A component that draws: each frame the scene drawer asks every active one under a camera to
/// emit its draw commands. Commands are sorted by <see cref="SortingLayer"/>, then <see cref="Depth"/>,
/// then tree order.
/// </summary>
public abstract class Renderable : Component, Deepcrust.Engine.Tweening.ITintTarget
{
    public int SortingLayer { get; set; }
    public int Depth { get; set; }

    /// <summary>Tint multiplied into the picture, straight (not premultiplied) alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Opacity multiplied with the tint's alpha, 0..1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>
    /// Opacity handed down by the draw groups above this renderable (widgets and panels fade what lies
    /// beneath them); set by the scene drawer just before <see cref="Emit"/>, 1 outside any group.
    /// </summary>
    public float InheritedAlpha { get; internal set; } = 1f;

    /// <summary>The tint as the premultiplied colour the renderers expect, faded by <see cref="InheritedAlpha"/>.</summary>
    protected Color DrawColor => Premultiply(Color, Alpha * InheritedAlpha);

    public static Color Premultiply(Color straight, float alpha = 1f)
    {
        var a = (int)MathF.Round(Math.Clamp(straight.A * alpha, 0f, 255f));
        return new Color((straight.R * a + 127) / 255, (straight.G * a + 127) / 255, (straight.B * a + 127) / 255, a);
    }

    /// <summary>Adds this frame's commands through the context.</summary>
    protected internal abstract void Emit(DrawContext context);
}
