/*
 * Checks the path from source art to atlas: SvgRasterizer turns SVG text into an image with pivot
 * and slice border, AtlasBuilder collects images by name and Build packs them into pages that are
 * looked up by name. The packing test compares pixels, while the failure tests catch the console
 * lines. EngineConsole.Sink is static, so those tests put the former sink back in a finally block.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Platform;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

public class AtlasBuilderTests
{
    /// <summary>
    /// Red follows x and green follows y, so a shifted or flipped copy shows up as a wrong pixel.
    /// The largest sum used is 180 + 59 = 239, so no byte wraps round.
    /// </summary>
    private static RasterImage Gradient(int width, int height, byte seed)
    {
        var image = new RasterImage(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            image.SetPixel(x, y, new Color((byte)(seed + x), (byte)(seed + y), seed, (byte)255).PackedValue);
        return image;
    }

    [Fact]
    public void Every_sprite_gets_a_gutter_of_its_own_edge_pixels_and_resolves_by_name()
    {
        // With its gutter the big sprite takes 62 by 62 of a 64 pixel page and leaves no room for
        // another; the other three fit together on the second one.
        var builder = new AtlasBuilder(maxPageSize: 64);
        var images = new Dictionary<string, RasterImage>
        {
            ["wide"] = Gradient(40, 10, 10),
            ["tall"] = Gradient(8, 30, 60),
            ["small"] = Gradient(5, 5, 120),
            ["big"] = Gradient(60, 60, 180), // forces a second page
        };
        foreach (var (name, image) in images) builder.Add(name, image, pixelsPerUnit: 10f);

        var atlas = builder.Build("test");

        Assert.Equal(2, atlas.Pages.Count);
        var frames = images.Keys.Select(n => atlas.Get(n)!).ToList();
        foreach (var frame in frames)
        {
            var image = images[frame.Name];
            var page = frame.Page.Image;
            var r = frame.Source;
            Assert.Equal(new Point(image.Width, image.Height), new Point(r.Width, r.Height));
            Assert.Equal(new Vector2(image.Width / 10f, image.Height / 10f), frame.Size);
            for (var y = -1; y <= r.Height; y++)
            for (var x = -1; x <= r.Width; x++)
            {
                // The loops run one pixel past each side. Clamping maps such a position to the
                // nearest edge pixel, so (-1, -1) must repeat the corner pixel (0, 0).
                var expected = image.GetPixel(Math.Clamp(x, 0, r.Width - 1), Math.Clamp(y, 0, r.Height - 1));
                Assert.Equal(expected, page.GetPixel(r.X + x, r.Y + y));
            }
        }
        // No sprite's gutter overlaps another sprite on the same page.
        foreach (var a in frames)
        foreach (var b in frames)
        {
            if (a == b || a.Page != b.Page) continue;
            // Rectangle is a struct, so inflating this copy leaves the frame's own source
            // untouched. Gutters that merely share an edge do not intersect and are allowed.
            var ga = a.Source; ga.Inflate(1, 1);
            var gb = b.Source; gb.Inflate(1, 1);
            Assert.False(ga.Intersects(gb), $"{a.Name} and {b.Name} overlap");
        }
    }

    [Fact]
    public void A_missing_name_answers_null_and_is_logged_once()
    {
        var lines = new List<string>();
        var sink = EngineConsole.Sink;
        EngineConsole.Sink = lines.Add;
        try
        {
            var builder = new AtlasBuilder();
            builder.Add("coin", Gradient(4, 4, 0));
            var atlas = builder.Build("icons");

            Assert.Null(atlas.Get("gem"));
            Assert.Null(atlas.Get("gem"));
            // The name is asked for twice above, yet only one line may mention it.
            Assert.Single(lines, l => l.Contains("gem"));
            Assert.True(atlas.TryGet("coin", out _));
        }
        finally { EngineConsole.Sink = sink; }
    }

    /// <summary>
    /// Only the left half is painted. The picture has a pivot and four slice widths so that one
    /// rasterisation can check them all.
    /// </summary>
    private const string HalfRed =
        "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='4' data-pivot='0.5 0' data-slice='1 1 2 1'>" +
        "<rect x='0' y='0' width='4' height='4' fill='#ff0000'/></svg>";

    [Fact]
    public void An_svg_is_rasterised_premultiplied_in_rgba_order_with_its_pivot_and_slices()
    {
        var result = SvgRasterizer.Rasterize(HalfRed, rasterScale: 2f);

        // At scale 2 the 8 by 4 picture becomes 16 by 8 pixels. The slices 1 1 2 1 are lengths and
        // double to 2 2 4 2, while the pivot is a fraction of the size and stays as it is.
        Assert.Equal(16, result.Image.Width);
        Assert.Equal(8, result.Image.Height);
        Assert.Equal(new Color(255, 0, 0, 255).PackedValue, result.Image.GetPixel(2, 2));
        Assert.Equal(0u, result.Image.GetPixel(13, 2)); // transparent is all zero when premultiplied
        Assert.Equal(new Vector2(0.5f, 0f), result.Pivot);
        Assert.Equal(new SliceBorder(2, 2, 4, 2), result.Border);
    }

    /// <summary>
    /// The cases are XML that breaks off, a root that is not svg, and a pivot that is not a pair of
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='8' height='4'><rect")]
    [InlineData("<html/>")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='8' height='4' data-pivot='middle'/>")]
    public void A_broken_svg_is_logged_and_left_out_of_the_atlas(string svg)
    {
        var lines = new List<string>();
        var sink = EngineConsole.Sink;
        EngineConsole.Sink = lines.Add;
        try
        {
            var builder = new AtlasBuilder();
            // Bad art answers false instead of throwing, and the same builder must go on to take
            // the next sprite.
            Assert.False(builder.AddSvg("broken", svg));
            Assert.True(builder.AddSvg("fine", HalfRed));

            var atlas = builder.Build("art");

            Assert.Equal(new[] { "fine" }, atlas.Names);
            Assert.Single(lines, l => l.Contains("'broken'"));
        }
        finally { EngineConsole.Sink = sink; }
    }
}
