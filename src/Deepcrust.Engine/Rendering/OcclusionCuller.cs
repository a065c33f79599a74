using System.Runtime.CompilerServices;
using Deepcrust.Engine.Art;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// Finds the sprites of one camera's frame that opaque sprites drawn after them hide completely, so
/// the window need not fill their pixels (a tile world draws its ground over walls and backdrops that
/// mostly never show). Commands are offered from the front (drawn last) to the back: each sprite is
/// first tested against the pixels already covered, then, when it is an opaque, unrotated, fully
/// coloured sprite, the pixels of its opaque part are added: the whole sprite when every texel is
/// opaque, else its largest band of opaque rows or columns (hills with a ragged top, the ground's
/// snowy edge), less a texel on each inner side where filtering mixes in the see-through texels.
/// A sprite that is covered only in part is trimmed to the rows that still show: the sky, one picture
/// behind the whole window, is drawn only down to where the hills and the ground begin.
///
/// A quad fills the pixels whose centres lie inside it, as the rasteriser does. Edges are rounded by
/// the rasteriser, so a cover claims only the centres at least <see cref="EDGE"/> inside its edges,
/// and a tested sprite counts every centre up to <see cref="EDGE"/> outside its own: where two covers
/// meet edge to edge their common edge is rounded the same way for both, and a centre that lies that
/// close to an edge only keeps the sprite behind it for that frame.
/// </summary>
internal sealed class OcclusionCuller
{
    /// <summary>How close to an edge (pixels) a centre may lie before the rasteriser's rounding could decide it either way.</summary>
    public const float EDGE = 1f / 256f;

    private ulong[] _covered = Array.Empty<ulong>();
    private int _words, _width, _height;
    private bool _anyCover;
    private readonly ConditionalWeakTable<AtlasPage, Dictionary<Rectangle, Rectangle>> _opaque = new();

    /// <summary>Starts a camera's pass over a window of the given size with nothing covered.</summary>
    public void Begin(int width, int height)
    {
        _width = width;
        _height = height;
        _words = (width + 63) >> 6;
        var n = _words * height;
        if (_covered.Length < n) _covered = new ulong[n];
        else Array.Clear(_covered, 0, n);
        _anyCover = false;
    }

    /// <summary>True when opaque sprites offered so far cover every pixel of the window.</summary>
    public bool CoversWindow()
    {
        if (!_anyCover) return false;
        for (var y = 0; y < _height; y++)
            if (!RowCovered(y, 0, _width)) return false;
        return true;
    }

    /// <summary>True when every pixel the sprite would fill is already covered by opaque sprites in front of it.</summary>
    public bool IsHidden(in DrawCommand command)
    {
        if (!_anyCover || command.Kind != DrawKind.Sprite) return false;
        if (!Pixels(command, -EDGE, out var x0, out var x1, out var y0, out var y1)) return false;
        for (var y = y0; y < y1; y++)
            if (!RowCovered(y, x0, x1)) return false;
        return true;
    }

    /// <summary>
    /// Adds the pixels of the opaque part of an unrotated, fully coloured sprite to the covered ones;
    /// anything else covers nothing.
    /// </summary>
    public void Offer(in DrawCommand command)
    {
        if (command.Kind != DrawKind.Sprite || command.Page is not { IsDisposed: false } page || command.Color.A != 255) return;
        var m = command.Transform;
        if (MathF.Abs(m.M12) > 1e-5f || MathF.Abs(m.M21) > 1e-5f) return;
        var core = OpaqueCore(page, command.SourceRect);
        if (core.IsEmpty) return;
        var bounds = ScreenRect.Bounds(m, core.Left, core.Top, core.Right, core.Bottom);
        if (!Pixels(bounds, command.Clip, EDGE, out var x0, out var x1, out var y0, out var y1)) return;
        for (var y = y0; y < y1; y++) CoverRow(y, x0, x1);
        _anyCover = true;
    }

    /// <summary>
    /// A sprite drawn upright whose top or bottom rows are covered comes back cut to the rows that still
    /// show, with the same mapping of texels to pixels (so what is drawn looks as before); false when
    /// there is nothing to cut.
    /// </summary>
    public bool Trim(in DrawCommand command, out DrawCommand trimmed)
    {
        trimmed = default;
        if (!_anyCover || command.Kind != DrawKind.Sprite) return false;
        var m = command.Transform;
        if (MathF.Abs(m.M12) > 1e-5f || MathF.Abs(m.M21) > 1e-5f || !(m.M22 > 1e-5f)) return false;
        if (!Pixels(command.Bounds, command.Clip, -EDGE, out var x0, out var x1, out var y0, out var y1)) return false;
        var bottom = y1;
        while (bottom > y0 && RowCovered(bottom - 1, x0, x1)) bottom--;
        var top = y0;
        while (top < bottom && RowCovered(top, x0, x1)) top++;
        if (bottom == y1 && top == y0) return false;
        var source = command.SourceRect;
        // Texel rows (from the rectangle's top) that reach the first pixel row still showing, and past the last one.
        var first = Math.Clamp((int)MathF.Floor((top - EDGE - m.M42) / m.M22) - 1, 0, source.Height - 1);
        var end = Math.Clamp((int)MathF.Ceiling((bottom + EDGE - m.M42) / m.M22) + 1, first + 1, source.Height);
        if (first == 0 && end == source.Height) return false;
        var cut = new Rectangle(source.X, source.Y + first, source.Width, end - first);
        var transform = Matrix.CreateTranslation(0, first, 0) * m;
        trimmed = command with
        {
            SourceRect = cut,
            Transform = transform,
            Bounds = ScreenRect.Bounds(transform, 0, 0, cut.Width, cut.Height),
        };
        return true;
    }

    /// <summary>
    /// The pixels whose centres lie inside the sprite's bounds shrunk by <paramref name="inset"/> (grown
    /// when negative), within its clip's scissor and the window; false when there are none.
    /// </summary>
    private bool Pixels(in DrawCommand command, float inset, out int x0, out int x1, out int y0, out int y1) =>
        Pixels(command.Bounds, command.Clip, inset, out x0, out x1, out y0, out y1);

    private bool Pixels(ScreenRect b, ScreenRect? clipRect, float inset, out int x0, out int x1, out int y0, out int y1)
    {
        x0 = (int)MathF.Ceiling(b.X + inset - 0.5f);
        x1 = (int)MathF.Ceiling(b.Right - inset - 0.5f);
        y0 = (int)MathF.Ceiling(b.Y + inset - 0.5f);
        y1 = (int)MathF.Ceiling(b.Bottom - inset - 0.5f);
        if (clipRect is { } clip)
        {
            // The renderer cuts with the clip's scissor, a rectangle of whole pixels.
            var s = clip.ToPixels();
            x0 = Math.Max(x0, s.Left);
            x1 = Math.Min(x1, s.Right);
            y0 = Math.Max(y0, s.Top);
            y1 = Math.Min(y1, s.Bottom);
        }
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, _width);
        y1 = Math.Min(y1, _height);
        return x0 < x1 && y0 < y1;
    }

    private bool RowCovered(int y, int x0, int x1)
    {
        var row = y * _words;
        int first = x0 >> 6, last = (x1 - 1) >> 6;
        for (var w = first; w <= last; w++)
        {
            var mask = Mask(w, x0, x1);
            if ((_covered[row + w] & mask) != mask) return false;
        }
        return true;
    }

    private void CoverRow(int y, int x0, int x1)
    {
        var row = y * _words;
        int first = x0 >> 6, last = (x1 - 1) >> 6;
        for (var w = first; w <= last; w++) _covered[row + w] |= Mask(w, x0, x1);
    }

    /// <summary>The bits of word <paramref name="w"/> that stand for pixels x0 (included) to x1 (excluded).</summary>
    private static ulong Mask(int w, int x0, int x1)
    {
        var lo = Math.Max(x0 - (w << 6), 0);
        var hi = Math.Min(x1 - (w << 6), 64);
        var upper = hi == 64 ? ulong.MaxValue : (1UL << hi) - 1;
        var lower = (1UL << lo) - 1;
        return upper & ~lower;
    }

    /// <summary>
    /// The part of the page's rectangle (in its own texels, from its top left) that covers what lies
    /// behind it: all of it when every texel is opaque, else its largest band of opaque rows or of opaque
    /// columns, less the texel next to a see-through one (filtering mixes the two); empty when none.
    /// Worked out once per rectangle of a page.
    /// </summary>
    private Rectangle OpaqueCore(AtlasPage page, Rectangle source)
    {
        var known = _opaque.GetOrCreateValue(page);
        if (known.TryGetValue(source, out var core)) return core;
        core = FindCore(page, source);
        known[source] = core;
        return core;
    }

    private static Rectangle FindCore(AtlasPage page, Rectangle source)
    {
        if (page.IsOpaque(source)) return new Rectangle(0, 0, source.Width, source.Height);
        if (source.Width <= 0 || source.Height <= 0) return Rectangle.Empty;
        var (rowStart, rowEnd) = LongestRun(source.Height, r => page.IsOpaque(new Rectangle(source.X, source.Y + r, source.Width, 1)));
        var (colStart, colEnd) = LongestRun(source.Width, c => page.IsOpaque(new Rectangle(source.X + c, source.Y, 1, source.Height)));
        var rows = InnerBand(rowStart, rowEnd, source.Height);
        var cols = InnerBand(colStart, colEnd, source.Width);
        var rowArea = (rows.End - rows.Start) * source.Width;
        var colArea = (cols.End - cols.Start) * source.Height;
        if (rowArea <= 0 && colArea <= 0) return Rectangle.Empty;
        return rowArea >= colArea
            ? new Rectangle(0, rows.Start, source.Width, rows.End - rows.Start)
            : new Rectangle(cols.Start, 0, cols.End - cols.Start, source.Height);
    }

    /// <summary>The longest run of consecutive lines (rows or columns) that are opaque, as start and end.</summary>
    private static (int Start, int End) LongestRun(int count, Func<int, bool> opaque)
    {
        int best = 0, bestStart = 0, run = 0;
        for (var i = 0; i < count; i++)
        {
            run = opaque(i) ? run + 1 : 0;
            if (run > best)
            {
                best = run;
                bestStart = i - run + 1;
            }
        }
        return (bestStart, bestStart + best);
    }

    /// <summary>A band less the line on each side where it meets see-through lines.</summary>
    private static (int Start, int End) InnerBand(int start, int end, int count)
    {
        if (end <= start) return (0, 0);
        if (start > 0) start++;
        if (end < count) end--;
        return end > start ? (start, end) : (0, 0);
    }
}
