/*
 * Turns a sprite frame and a rectangle into textured geometry handed to a draw context. Slice
 * fills a caller's list with pieces that pair a local box with its source pixels; FillRegion works
 * out the visible box of a partly filled bar. Pieces then go out through EmitPiece as sprites,
 * through EmitMesh as coloured triangles, or through EmitRadial, which cuts them to a pie-shaped
 * sector. Local space has y up while source pixels have y down, so vertical mappings here measure
 * from the top edge. Nothing is kept between calls.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>
/// The geometry of sprite widgets: the pieces of a nine-sliced frame, the part a fill shows, and how
/// pieces become quads (plain sprites, batched) or meshes (gradients and radial sweeps).
/// </summary>
internal static class SpriteMesh
{
    /// <summary>A part of the rectangle in local space and the source pixels that cover it.</summary>
    internal readonly record struct Piece(UIBox Local, Rectangle Source);

    /// <summary>
    /// Borders are in source pixels and pixelSize scales them to local units. Pieces are appended
    /// row by row from the top, left to right, without clearing the list, so a caller that reuses a
    /// list must empty it first.
    /// </summary>
    public static void Slice(SpriteFrame frame, SliceBorder b, float pixelSize, UIBox rect, bool center, List<Piece> into)
    {
        var src = frame.Source;
        // Borders that leave no middle are cut so one source pixel is left to stretch.
        if (b.Left + b.Right >= src.Width && src.Width > 1)
        {
            // With a source 10 wide and borders of 8 and 8, left becomes 4 and right becomes 5,
            // which leaves one pixel for the middle column.
            var left = Math.Min(b.Left, (src.Width - 1) / 2);
            b = b with { Left = left, Right = Math.Min(b.Right, src.Width - 1 - left) };
        }
        if (b.Top + b.Bottom >= src.Height && src.Height > 1)
        {
            var top = Math.Min(b.Top, (src.Height - 1) / 2);
            b = b with { Top = top, Bottom = Math.Min(b.Bottom, src.Height - 1 - top) };
        }
        // Local units per source pixel; the floor keeps the scale above zero when pixelSize is
        // zero or negative.
        var k = Math.Max(0.0001f, pixelSize) / frame.PixelsPerUnit;
        float l = b.Left * k, r = b.Right * k, t = b.Top * k, bt = b.Bottom * k;
        // Corners larger than the rectangle shrink together.
        if (l + r > rect.Width && l + r > 0) { var s = rect.Width / (l + r); l *= s; r *= s; }
        // With borders of 30 and 10 in a height of 20, the factor 0.5 gives 15 and 5. The middle
        // row then has no height and is skipped below.
        if (t + bt > rect.Height && t + bt > 0) { var s = rect.Height / (t + bt); t *= s; bt *= s; }

        Span<float> xs = stackalloc float[] { rect.Left, rect.Left + l, rect.Right - r, rect.Right };
        // Runs from top to bottom to pair with vs, so ys[row + 1] is the lower edge of a row.
        Span<float> ys = stackalloc float[] { rect.Top, rect.Top - t, rect.Bottom + bt, rect.Bottom };
        Span<int> us = stackalloc int[] { src.Left, src.Left + b.Left, src.Right - b.Right, src.Right };
        Span<int> vs = stackalloc int[] { src.Top, src.Top + b.Top, src.Bottom - b.Bottom, src.Bottom };
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            if (!center && row == 1 && col == 1) continue;
            var source = new Rectangle(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]);
            var local = new UIBox(xs[col], ys[row + 1], xs[col + 1], ys[row]);
            // A zero border yields an empty column or row. Dropping it also spares EmitPiece and
            // Vertex a division by zero, as both divide by a piece's size.
            if (source.Width <= 0 || source.Height <= 0 || local.Width <= 0 || local.Height <= 0) continue;
            into.Add(new Piece(local, source));
        }
    }

    /// <summary>
    /// The amount is a fraction of the rectangle and is not clamped here. A horizontal fill of 0.25
    /// on a box from 0 to 200 shows 0 to 50, or 150 to 200 when inverted; any other direction fills
    /// from the bottom up, or from the top down when inverted.
    /// </summary>
    public static UIBox FillRegion(UIBox r, UIFillDirection direction, float amount, bool invert)
    {
        if (direction == UIFillDirection.Horizontal)
        {
            var w = r.Width * amount;
            return invert ? r with { Left = r.Right - w } : r with { Right = r.Left + w };
        }
        var h = r.Height * amount;
        return invert ? r with { Bottom = r.Top - h } : r with { Top = r.Bottom + h };
    }

    /// <summary>
    /// Boxes that don't overlap give edges in reversed order, which is why callers test the result
    /// for a width or height of zero or less.
    /// </summary>
    private static UIBox Intersect(UIBox a, UIBox b) =>
        new(MathF.Max(a.Left, b.Left), MathF.Max(a.Bottom, b.Bottom), MathF.Min(a.Right, b.Right), MathF.Min(a.Top, b.Top));

    /// <summary>
    /// One piece as a plain quad, cut to the visible part; the cut is rounded to whole source pixels so
    /// the picture never stretches as a bar fills.
    /// </summary>
    public static void EmitPiece(DrawContext context, AtlasPage page, Piece piece, UIBox visible, Matrix toScreen, Color color)
    {
        var p = piece.Local;
        var v = Intersect(p, visible);
        if (v.Width <= 0 || v.Height <= 0) return;
        var source = piece.Source;
        var unitsPerU = p.Width / source.Width;
        var unitsPerV = p.Height / source.Height;
        // If 10 source pixels cover 30 units and 16 units are visible, 16 / 3 rounds to 5 pixels
        // and the quad is 15 units wide. The lower bound u0 on u1 keeps the cut from turning
        // negative.
        var u0 = Math.Clamp((int)MathF.Round((v.Left - p.Left) / unitsPerU), 0, source.Width);
        var u1 = Math.Clamp((int)MathF.Round((v.Right - p.Left) / unitsPerU), u0, source.Width);
        var v0 = Math.Clamp((int)MathF.Round((p.Top - v.Top) / unitsPerV), 0, source.Height);
        var v1 = Math.Clamp((int)MathF.Round((p.Top - v.Bottom) / unitsPerV), v0, source.Height);
        if (u1 <= u0 || v1 <= v0) return;
        var cut = new Rectangle(source.X + u0, source.Y + v0, u1 - u0, v1 - v0);
        // Maps pixels counted from the cut's top left corner to local space. The negative y scale
        // turns the source's downward axis up, and the offset uses the rounded pixel edges so that
        // texture and quad stay aligned.
        var sourceToLocal = Matrix.CreateScale(unitsPerU, -unitsPerV, 1)
                            * Matrix.CreateTranslation(p.Left + u0 * unitsPerU, p.Top - v0 * unitsPerV, 0);
        context.AddSprite(page, cut, sourceToLocal * toScreen, color);
    }

    /// <summary>The pieces cut to the visible part as one mesh with a colour per corner height.</summary>
    public static void EmitMesh(DrawContext context, AtlasPage page, List<Piece> pieces, UIBox visible, Matrix toScreen,
        Func<float, UIBox, Color> colorAt, UIBox rect)
    {
        var vertices = new List<MeshVertex>(pieces.Count * 6);
        Span<Vector2> quad = stackalloc Vector2[6];
        foreach (var piece in pieces)
        {
            var v = Intersect(piece.Local, visible);
            if (v.Width <= 0 || v.Height <= 0) continue;
            quad[0] = new(v.Left, v.Top); quad[1] = new(v.Right, v.Top); quad[2] = new(v.Right, v.Bottom);
            quad[3] = new(v.Left, v.Top); quad[4] = new(v.Right, v.Bottom); quad[5] = new(v.Left, v.Bottom);
            // The colour comes from the height within rect, not within the visible part, so a
            // gradient stays in place as the fill changes.
            foreach (var q in quad) vertices.Add(Vertex(piece, q, toScreen, colorAt(q.Y, rect)));
        }
        if (vertices.Count >= 3) context.AddMesh(page, vertices.ToArray());
    }

    /// <summary>A sweep of <paramref name="amount"/> of a full turn around the rectangle's middle, starting straight up.</summary>
    public static void EmitRadial(DrawContext context, AtlasPage page, List<Piece> pieces, UIBox rect, float amount, bool anticlockwise,
        Matrix toScreen, Func<float, UIBox, Color> colorAt, UIBox colorRect)
    {
        var sector = SectorPolygon(rect, amount, anticlockwise);
        var vertices = new List<MeshVertex>();
        var c = sector[0];
        Span<Vector2> tri = stackalloc Vector2[3];
        // Fans the sector into triangles around its centre. A sweep between half and a full turn
        // is not convex, and ClipToBox needs convex input, so each triangle is clipped by itself.
        for (var i = 1; i + 1 < sector.Count; i++)
        {
            tri[0] = c; tri[1] = sector[i]; tri[2] = sector[i + 1];
            foreach (var piece in pieces)
            {
                // Each piece maps its own source area, so a triangle is cut at piece borders. The
                // cut may have more than three corners and is fanned again from its first; an
                // empty one adds nothing.
                var poly = ClipToBox(tri, piece.Local);
                for (var j = 1; j + 1 < poly.Count; j++)
                {
                    vertices.Add(Vertex(piece, poly[0], toScreen, colorAt(poly[0].Y, colorRect)));
                    vertices.Add(Vertex(piece, poly[j], toScreen, colorAt(poly[j].Y, colorRect)));
                    vertices.Add(Vertex(piece, poly[j + 1], toScreen, colorAt(poly[j + 1].Y, colorRect)));
                }
            }
        }
        if (vertices.Count >= 3) context.AddMesh(page, vertices.ToArray());
    }

    /// <summary>
    /// Texture coordinates are in source pixels, not 0 to 1, and are interpolated across the whole
    /// piece, so a cut piece shows the matching part of its picture.
    /// </summary>
    private static MeshVertex Vertex(Piece piece, Vector2 local, Matrix toScreen, Color color)
    {
        var p = piece.Local;
        var s = piece.Source;
        var u = s.X + (local.X - p.Left) / p.Width * s.Width;
        var v = s.Y + (p.Top - local.Y) / p.Height * s.Height;
        return new MeshVertex(Vector2.Transform(local, toScreen), new Vector2(u, v), color);
    }

    /// <summary>The centre, then the rectangle's edge from straight up round to the end of the sweep.</summary>
    internal static List<Vector2> SectorPolygon(UIBox rect, float amount, bool anticlockwise)
    {
        var c = rect.Center;
        var sign = anticlockwise ? -1f : 1f;
        var end = Math.Clamp(amount, 0f, 1f) * MathF.Tau;
        var points = new List<Vector2> { c, EdgePoint(rect, 0f, sign) };
        var corners = new[]
        {
            new Vector2(rect.Right, rect.Top), new Vector2(rect.Right, rect.Bottom),
            new Vector2(rect.Left, rect.Bottom), new Vector2(rect.Left, rect.Top),
        };
        var angles = new List<(float Angle, Vector2 Point)>();
        foreach (var corner in corners)
        {
            var d = corner - c;
            // Passing x before y measures the angle from straight up, clockwise, and the sign
            // mirrors it for the other direction. On a square swept clockwise the top right corner
            // is at 45 degrees and the top left at -45, which becomes 315.
            var a = MathF.Atan2(sign * d.X, d.Y);
            if (a < 0) a += MathF.Tau;
            // A quarter sweep of a square keeps only the 45 degree corner. One exactly at the end
            // is left out because EdgePoint adds that point anyway.
            if (a > 0 && a < end) angles.Add((a, corner));
        }
        angles.Sort((x, y) => x.Angle.CompareTo(y.Angle));
        foreach (var (_, p) in angles) points.Add(p);
        points.Add(EdgePoint(rect, end, sign));
        return points;
    }

    /// <summary>
    /// Stretches a direction from the centre until it meets the nearer side. At angle 0 in a 200 by
    /// 100 box the sideways distance is infinite, so the result lies 50 above the centre.
    /// </summary>
    private static Vector2 EdgePoint(UIBox rect, float angle, float sign)
    {
        var c = rect.Center;
        var dir = new Vector2(sign * MathF.Sin(angle), MathF.Cos(angle));
        var hw = rect.Width * 0.5f;
        var hh = rect.Height * 0.5f;
        var tx = MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.PositiveInfinity;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.PositiveInfinity;
        return c + dir * MathF.Min(tx, ty);
    }

    /// <summary>A convex polygon cut to a box (Sutherland-Hodgman).</summary>
    private static List<Vector2> ClipToBox(ReadOnlySpan<Vector2> polygon, UIBox box)
    {
        var output = new List<Vector2>(polygon.ToArray());
        // Each side cuts what the previous one left. The crossing is computed only for ends on
        // different sides of the edge, so the divisor is never zero.
        output = ClipEdge(output, p => p.X >= box.Left, (a, b) => Lerp(a, b, (box.Left - a.X) / (b.X - a.X)));
        output = ClipEdge(output, p => p.X <= box.Right, (a, b) => Lerp(a, b, (box.Right - a.X) / (b.X - a.X)));
        output = ClipEdge(output, p => p.Y >= box.Bottom, (a, b) => Lerp(a, b, (box.Bottom - a.Y) / (b.Y - a.Y)));
        output = ClipEdge(output, p => p.Y <= box.Top, (a, b) => Lerp(a, b, (box.Top - a.Y) / (b.Y - a.Y)));
        return output;
    }

    private static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    /// <summary>
    /// Walks the closed outline, keeping inside points and adding one where an edge crosses. A
    /// triangle with one corner outside becomes four points; empty input stays empty.
    /// </summary>
    private static List<Vector2> ClipEdge(List<Vector2> input, Func<Vector2, bool> inside, Func<Vector2, Vector2, Vector2> cross)
    {
        var output = new List<Vector2>(input.Count + 2);
        for (var i = 0; i < input.Count; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % input.Count];
            var ina = inside(a);
            var inb = inside(b);
            if (ina) output.Add(a);
            if (ina != inb) output.Add(cross(a, b));
        }
        return output;
    }
}
