using System.Runtime.CompilerServices;
using Deepcrust.Engine.Art;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// Finds the sprites of one camera's frame that opaque sprites drawn after them hide completely, so
/// the window need not fill their pixels (a tile world draws its ground over walls and backdrops that
/// mostly never show). Commands are offered from the front (drawn last) to the back: each sprite is
/// first tested against the pixels already covered, then, when it is an opaque, unrotated, fully
/// coloured sprite, its own pixels are added.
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
    private readonly ConditionalWeakTable<AtlasPage, Dictionary<Rectangle, bool>> _opaque = new();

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

    /// <summary>True when every pixel the sprite would fill is already covered by opaque sprites in front of it.</summary>
    public bool IsHidden(in DrawCommand command)
    {
        if (!_anyCover || command.Kind != DrawKind.Sprite) return false;
        if (!Pixels(command, -EDGE, out var x0, out var x1, out var y0, out var y1)) return false;
        for (var y = y0; y < y1; y++)
            if (!RowCovered(y, x0, x1)) return false;
        return true;
    }

    /// <summary>Adds the pixels of an opaque, unrotated, fully coloured sprite to the covered ones; anything else covers nothing.</summary>
    public void Offer(in DrawCommand command)
    {
        if (command.Kind != DrawKind.Sprite || command.Page is not { IsDisposed: false } page || command.Color.A != 255) return;
        var m = command.Transform;
        if (MathF.Abs(m.M12) > 1e-5f || MathF.Abs(m.M21) > 1e-5f) return;
        if (!IsOpaque(page, command.SourceRect)) return;
        if (!Pixels(command, EDGE, out var x0, out var x1, out var y0, out var y1)) return;
        for (var y = y0; y < y1; y++) CoverRow(y, x0, x1);
        _anyCover = true;
    }

    /// <summary>
    /// The pixels whose centres lie inside the sprite's bounds shrunk by <paramref name="inset"/> (grown
    /// when negative), within its clip's scissor and the window; false when there are none.
    /// </summary>
    private bool Pixels(in DrawCommand command, float inset, out int x0, out int x1, out int y0, out int y1)
    {
        var b = command.Bounds;
        x0 = (int)MathF.Ceiling(b.X + inset - 0.5f);
        x1 = (int)MathF.Ceiling(b.Right - inset - 0.5f);
        y0 = (int)MathF.Ceiling(b.Y + inset - 0.5f);
        y1 = (int)MathF.Ceiling(b.Bottom - inset - 0.5f);
        if (command.Clip is { } clip)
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

    /// <summary>Whether every pixel of the page's rectangle is fully opaque; worked out once per rectangle of a page.</summary>
    private bool IsOpaque(AtlasPage page, Rectangle source)
    {
        var known = _opaque.GetOrCreateValue(page);
        if (known.TryGetValue(source, out var opaque)) return opaque;
        opaque = page.IsOpaque(source);
        known[source] = opaque;
        return opaque;
    }
}
