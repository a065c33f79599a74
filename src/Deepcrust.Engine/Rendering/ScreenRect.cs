/*
 * Keeps a rectangle as position and size, while bounding and intersecting work on edges and build
 * their results through FromEdges, so neither yields a negative size.
 */
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>An axis-aligned rectangle in window pixels, origin top left, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// Crossed edges collapse to zero size at left/top: left 20 and right 10 give X 20, Width 0.
    /// </summary>
    public static ScreenRect FromEdges(float left, float top, float right, float bottom) =>
        new(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));

    /// <summary>The bounds of the rectangle (x0, y0)-(x1, y1) given in some local space, carried by the matrix.</summary>
    public static ScreenRect Bounds(Matrix toScreen, float x0, float y0, float x1, float y1)
    {
        // A rotation or flip can make any corner the outermost, so all four are transformed.
        var a = Vector2.Transform(new Vector2(x0, y0), toScreen);
        var b = Vector2.Transform(new Vector2(x1, y0), toScreen);
        var c = Vector2.Transform(new Vector2(x1, y1), toScreen);
        var d = Vector2.Transform(new Vector2(x0, y1), toScreen);
        return FromEdges(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    public ScreenRect Intersect(ScreenRect other) =>
        FromEdges(MathF.Max(X, other.X), MathF.Max(Y, other.Y), MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));

    /// <summary>
    /// Strict comparisons: spans 0..10 and 10..20 only touch, and 10 &lt; 10 fails.
    /// </summary>
    public bool Overlaps(ScreenRect other) =>
        X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    /// <summary>Whole pixels covering the rectangle (for a scissor).</summary>
    public Rectangle ToPixels()
    {
        var left = (int)MathF.Floor(X);
        var top = (int)MathF.Floor(Y);
        // Sizes come from the outward-rounded edges: X 1.5, Width 2 spans 1 to 4, so 3 pixels;
        // rounding Width alone would lose the last column.
        return new Rectangle(left, top, Math.Max(0, (int)MathF.Ceiling(Right) - left), Math.Max(0, (int)MathF.Ceiling(Bottom) - top));
    }

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
