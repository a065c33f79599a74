using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Art;

/// <summary>
/// Places rectangles on pages by shelves: tallest first, left to right, a new shelf when a row is full
/// and a new page when a page is full. Each rectangle is given a border of <see cref="Gutter"/> pixels
/// that no other rectangle overlaps (the builder fills it with copies of the edge pixels).
/// </summary>
public sealed class AtlasPacker
{
    public AtlasPacker(int maxPageSize = 2048, int gutter = 1)
    {
        if (maxPageSize < 16) throw new ArgumentOutOfRangeException(nameof(maxPageSize));
        if (gutter < 0) throw new ArgumentOutOfRangeException(nameof(gutter));
        MaxPageSize = maxPageSize;
        Gutter = gutter;
    }

    public int MaxPageSize { get; }
    public int Gutter { get; }

    /// <summary>Where one input rectangle went: its page and its rectangle, gutter excluded.</summary>
    public readonly record struct Placement(int Page, Rectangle Rect);

    public sealed record Result(IReadOnlyList<Placement> Placements, IReadOnlyList<Point> PageSizes);

    /// <summary>
    /// Packs the sizes; the placements come back in the order of the input. Shelves are tried at a range
    /// of widths up to the page size, and the packing with the fewest pages, then the least page area,
    /// is kept: a page as wide as it may be wastes the space under its first shelves when a few
    /// sprites are much taller than the rest.
    /// </summary>
    public Result Pack(IReadOnlyList<Point> sizes)
    {
        for (var i = 0; i < sizes.Count; i++)
        {
            if (sizes[i].X <= 0 || sizes[i].Y <= 0)
                throw new ArgumentException($"Rectangle {i} has no area ({sizes[i].X}x{sizes[i].Y})");
            if (sizes[i].X + 2 * Gutter > MaxPageSize || sizes[i].Y + 2 * Gutter > MaxPageSize)
                throw new ArgumentException($"Rectangle {i} ({sizes[i].X}x{sizes[i].Y}) does not fit a {MaxPageSize} pixel page");
        }
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Y).ThenByDescending(i => sizes[i].X).ThenBy(i => i).ToList();
        var widest = sizes.Count == 0 ? MaxPageSize : sizes.Max(s => s.X) + 2 * Gutter;
        var step = Math.Max(16, (MaxPageSize - widest) / 64);
        Result? best = null;
        long bestArea = 0;
        for (var width = widest; ; width = Math.Min(MaxPageSize, width + step))
        {
            var packed = PackShelves(sizes, order, width);
            var area = packed.PageSizes.Sum(p => (long)p.X * p.Y);
            if (best == null || packed.PageSizes.Count < best.PageSizes.Count
                || (packed.PageSizes.Count == best.PageSizes.Count && area < bestArea))
            {
                best = packed;
                bestArea = area;
            }
            if (width == MaxPageSize) return best;
        }
    }

    /// <summary>Shelves of the given width, tallest first, a new page when a page is full.</summary>
    private Result PackShelves(IReadOnlyList<Point> sizes, List<int> order, int shelfWidth)
    {
        var placements = new Placement[sizes.Count];
        var pageSizes = new List<Point>();
        int page = -1, shelfX = 0, shelfY = 0, shelfHeight = 0, pageWidth = 0;

        foreach (var i in order)
        {
            var w = sizes[i].X + 2 * Gutter;
            var h = sizes[i].Y + 2 * Gutter;
            if (page >= 0 && shelfX + w > shelfWidth)
            {
                shelfY += shelfHeight;
                shelfX = 0;
                shelfHeight = 0;
            }
            if (page < 0 || shelfY + h > MaxPageSize)
            {
                if (page >= 0) pageSizes[page] = new Point(pageWidth, shelfY + shelfHeight);
                page++;
                pageSizes.Add(Point.Zero);
                shelfX = shelfY = shelfHeight = pageWidth = 0;
            }

            placements[i] = new Placement(page, new Rectangle(shelfX + Gutter, shelfY + Gutter, sizes[i].X, sizes[i].Y));
            shelfX += w;
            shelfHeight = Math.Max(shelfHeight, h);
            pageWidth = Math.Max(pageWidth, shelfX);
        }
        if (page >= 0) pageSizes[page] = new Point(pageWidth, shelfY + shelfHeight);
        return new Result(placements, pageSizes);
    }
}
