/*
 * Checks the rectangle packer for valid placement and for economy of space. Each test packs a list
 * of sizes, passes the result to AssertPlacedApart, and then puts a limit on page area or page
 * count.
 */
using Deepcrust.Engine.Art;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

public class AtlasPackerTests
{
    /// <summary>
    /// Placements must come back in the order of the sizes, because index i is used for both. Each
    /// rectangle must keep its size, stay a gutter away from the page edges, and stay a gutter away
    /// from its neighbours.
    /// </summary>
    private static void AssertPlacedApart(AtlasPacker.Result result, IReadOnlyList<Point> sizes, int gutter)
    {
        for (var i = 0; i < sizes.Count; i++)
        {
            var a = result.Placements[i];
            Assert.Equal(sizes[i], new Point(a.Rect.Width, a.Rect.Height));
            var page = result.PageSizes[a.Page];
            Assert.True(a.Rect.Left >= gutter && a.Rect.Top >= gutter && a.Rect.Right + gutter <= page.X && a.Rect.Bottom + gutter <= page.Y,
                $"rectangle {i} {a.Rect} with its gutter leaves its page {page}");
            for (var j = i + 1; j < sizes.Count; j++)
            {
                var b = result.Placements[j];
                if (a.Page != b.Page) continue;
                // Rectangle is a struct, so only this copy grows. Growing one of the pair is
                // enough: rectangles that merely touch do not intersect, so a gap of exactly one
                // gutter passes.
                var ga = a.Rect; ga.Inflate(gutter, gutter);
                Assert.False(ga.Intersects(b.Rect), $"rectangles {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void A_few_tall_sprites_among_many_short_ones_make_a_page_near_their_area_not_one_long_strip()
    {
        // Shelves as wide as the page allows put the short sprites into one long row beside the tall one:
        // a page several times larger than what it holds.
        var sizes = new List<Point> { new(200, 200), new(120, 180) };
        for (var i = 0; i < 60; i++) sizes.Add(new Point(30, 20));

        var result = new AtlasPacker(maxPageSize: 4096, gutter: 1).Pack(sizes);

        AssertPlacedApart(result, sizes, 1);
        Assert.Single(result.PageSizes);
        // Counts each sprite with a gutter of 1 on both sides: 202 x 202 + 122 x 182 + 60 x 32 x
        // 22 = 105248, so the page must stay below 157872 pixels.
        var held = sizes.Sum(s => (long)(s.X + 2) * (s.Y + 2));
        var page = result.PageSizes[0];
        Assert.True((long)page.X * page.Y < 1.5 * held, $"a {page.X}x{page.Y} page for {held} pixels of sprites");
    }

    [Fact]
    public void Sprites_that_cannot_share_a_page_go_on_the_fewest_pages()
    {
        // Two 60-pixel squares with gutters need 123 of the 128 pixels, and three would need 184,
        // so a page holds four. The fifth forces a second page, where the small one also fits.
        var sizes = Enumerable.Repeat(new Point(60, 60), 5).Append(new Point(10, 10)).ToList();

        var result = new AtlasPacker(maxPageSize: 128, gutter: 1).Pack(sizes);

        AssertPlacedApart(result, sizes, 1);
        Assert.Equal(2, result.PageSizes.Count);
    }
}
