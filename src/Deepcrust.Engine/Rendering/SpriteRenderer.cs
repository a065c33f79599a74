using Deepcrust.Engine.Art;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The whole picture stretched to the size.</summary>
    Simple,

    /// <summary>Nine-sliced: corners keep their size, edges and middle stretch.</summary>
    Sliced,
}

public enum SpriteFillMethod
{
    None,
    Horizontal,
    Vertical,
}

/// <summary>
/// Draws a sprite frame: plain or nine-sliced, tinted, optionally filled part-way along one axis
/// (bars) and mirrored. Sizes are in the node's scene units; the pivot sits at the node's origin.
/// </summary>
public sealed class SpriteRenderer : Renderable
{
    public SpriteFrame? Frame { get; set; }

    /// <summary>The drawn size in scene units; null for the frame's natural size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>0..1 from the bottom-left corner; null for the frame's own pivot.</summary>
    public Vector2? Pivot { get; set; }

    public SpriteDrawMode DrawMode { get; set; }
    public SpriteFillMethod FillMethod { get; set; }

    /// <summary>How much is shown when filled, 0..1.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Fill from the right (horizontal) or top (vertical) instead of the left or bottom.</summary>
    public bool FillFromEnd { get; set; }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The size drawn, in scene units.</summary>
    public Vector2 DrawnSize => Size ?? Frame?.Size ?? Vector2.Zero;

    protected internal override void Emit(DrawContext context)
    {
        var frame = Frame;
        if (frame == null || frame.Page.IsDisposed) return;
        var size = DrawnSize;
        if (size.X <= 0 || size.Y <= 0) return;
        var color = DrawColor;
        if (color.PackedValue == 0) return;

        var pivot = Pivot ?? frame.Pivot;
        var left = -pivot.X * size.X;
        var bottom = -pivot.Y * size.Y;
        var rect = new LocalRect(left, bottom, left + size.X, bottom + size.Y);

        var toScreen = FlipX || FlipY
            ? Matrix.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * context.LocalToScreen
            : context.LocalToScreen;

        // A sprite wholly off the window (or outside its clip) is dropped before its pieces are cut: most
        // of a tile window lies beyond the edges. The pixel of margin covers the rounding of the pieces' own bounds.
        var whole = ScreenRect.Bounds(toScreen, rect.X0, rect.Y0, rect.X1, rect.Y1);
        if (!context.IsVisible(new ScreenRect(whole.X - 1, whole.Y - 1, whole.Width + 2, whole.Height + 2))) return;

        var visible = FillMethod == SpriteFillMethod.None ? rect : FillRegion(rect);
        if (visible.Width <= 0 || visible.Height <= 0) return;

        if (DrawMode == SpriteDrawMode.Sliced && !frame.Border.IsEmpty)
            EmitSliced(context, frame, rect, visible, toScreen, color);
        else
            EmitPiece(context, frame.Page, frame.Source, rect, visible, toScreen, color);
    }

    private LocalRect FillRegion(LocalRect r)
    {
        var amount = Math.Clamp(FillAmount, 0f, 1f);
        if (FillMethod == SpriteFillMethod.Horizontal)
        {
            var w = r.Width * amount;
            return FillFromEnd ? r with { X0 = r.X1 - w } : r with { X1 = r.X0 + w };
        }
        var h = r.Height * amount;
        return FillFromEnd ? r with { Y0 = r.Y1 - h } : r with { Y1 = r.Y0 + h };
    }

    private static void EmitSliced(DrawContext context, SpriteFrame frame, LocalRect rect, LocalRect visible, Matrix toScreen, Color color)
    {
        var b = frame.Border;
        var src = frame.Source;
        // Border sizes in scene units, shrunk together when the sprite is smaller than its corners.
        float l = b.Left / frame.PixelsPerUnit, r = b.Right / frame.PixelsPerUnit;
        float t = b.Top / frame.PixelsPerUnit, bt = b.Bottom / frame.PixelsPerUnit;
        if (l + r > rect.Width) { var k = rect.Width / (l + r); l *= k; r *= k; }
        if (t + bt > rect.Height) { var k = rect.Height / (t + bt); t *= k; bt *= k; }

        Span<float> xs = stackalloc float[] { rect.X0, rect.X0 + l, rect.X1 - r, rect.X1 };
        Span<float> ys = stackalloc float[] { rect.Y1, rect.Y1 - t, rect.Y0 + bt, rect.Y0 }; // top to bottom
        Span<int> us = stackalloc int[] { src.Left, src.Left + b.Left, src.Right - b.Right, src.Right };
        Span<int> vs = stackalloc int[] { src.Top, src.Top + b.Top, src.Bottom - b.Bottom, src.Bottom };

        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var source = new Rectangle(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]);
            var piece = new LocalRect(xs[col], ys[row + 1], xs[col + 1], ys[row]);
            if (source.Width <= 0 || source.Height <= 0 || piece.Width <= 0 || piece.Height <= 0) continue;
            EmitPiece(context, frame.Page, source, piece, piece.Intersect(visible), toScreen, color);
        }
    }

    /// <summary>
    /// Draws the part <paramref name="visible"/> of a piece whose whole picture <paramref name="source"/>
    /// covers <paramref name="piece"/>; the cut is rounded to whole source pixels so the picture never
    /// stretches as a bar fills.
    /// </summary>
    private static void EmitPiece(DrawContext context, AtlasPage page, Rectangle source, LocalRect piece, LocalRect visible,
        Matrix toScreen, Color color)
    {
        if (visible.Width <= 0 || visible.Height <= 0) return;
        var unitsPerU = piece.Width / source.Width;
        var unitsPerV = piece.Height / source.Height;

        var u0 = (int)MathF.Round((visible.X0 - piece.X0) / unitsPerU);
        var u1 = (int)MathF.Round((visible.X1 - piece.X0) / unitsPerU);
        var v0 = (int)MathF.Round((piece.Y1 - visible.Y1) / unitsPerV);
        var v1 = (int)MathF.Round((piece.Y1 - visible.Y0) / unitsPerV);
        u0 = Math.Clamp(u0, 0, source.Width); u1 = Math.Clamp(u1, u0, source.Width);
        v0 = Math.Clamp(v0, 0, source.Height); v1 = Math.Clamp(v1, v0, source.Height);
        if (u1 <= u0 || v1 <= v0) return;

        var cut = new Rectangle(source.X + u0, source.Y + v0, u1 - u0, v1 - v0);
        // Source pixels (u right, v down) to local units (y up), with the cut's top-left corner at its place.
        var sourceToLocal = Matrix.CreateScale(unitsPerU, -unitsPerV, 1)
                            * Matrix.CreateTranslation(piece.X0 + u0 * unitsPerU, piece.Y1 - v0 * unitsPerV, 0);
        context.AddSprite(page, cut, sourceToLocal * toScreen, color);
    }

    private readonly record struct LocalRect(float X0, float Y0, float X1, float Y1)
    {
        public float Width => X1 - X0;
        public float Height => Y1 - Y0;

        public LocalRect Intersect(LocalRect o) =>
            new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));
    }
}
