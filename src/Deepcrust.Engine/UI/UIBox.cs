using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>An axis-aligned rectangle in some node's local space, y up: left, bottom, right and top edges.</summary>
public readonly record struct UIBox(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;
    public float Height => Top - Bottom;
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new((Left + Right) * 0.5f, (Bottom + Top) * 0.5f);
    public Vector2 Min => new(Left, Bottom);
    public Vector2 Max => new(Right, Top);

    public static UIBox FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, center.X + size.X * 0.5f, center.Y + size.Y * 0.5f);

    /// <summary>The box of a rectangle of the given size whose pivot (0..1 from the bottom left) sits at the origin.</summary>
    public static UIBox FromPivot(Vector2 pivot, float width, float height) =>
        new(-pivot.X * width, -pivot.Y * height, (1f - pivot.X) * width, (1f - pivot.Y) * height);

    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    public UIBox Union(UIBox o) =>
        new(MathF.Min(Left, o.Left), MathF.Min(Bottom, o.Bottom), MathF.Max(Right, o.Right), MathF.Max(Top, o.Top));

    public UIBox Offset(Vector2 by) => new(Left + by.X, Bottom + by.Y, Right + by.X, Top + by.Y);

    /// <summary>The bounds of this box carried by a matrix (a rotated box gives its bounding box).</summary>
    public UIBox Transform(Matrix m)
    {
        var a = Vector2.Transform(new Vector2(Left, Bottom), m);
        var b = Vector2.Transform(new Vector2(Left, Top), m);
        var c = Vector2.Transform(new Vector2(Right, Top), m);
        var d = Vector2.Transform(new Vector2(Right, Bottom), m);
        return new UIBox(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    public override string ToString() => $"[{Left:0.##}, {Bottom:0.##} .. {Right:0.##}, {Top:0.##}]";
}
