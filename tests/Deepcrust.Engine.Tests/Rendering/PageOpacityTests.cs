using Deepcrust.Engine.Art;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

public class PageOpacityTests
{
    /// <summary>A 130x4 page, opaque but for one half-transparent pixel at (70, 2) and a clear column at x = 129.</summary>
    private static AtlasPage Page()
    {
        var image = new RasterImage(130, 4);
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 129; x++)
            image.SetPixel(x, y, 0xFF204060);
        image.SetPixel(70, 2, 0x80102030);
        return new AtlasPage("page", image);
    }

    // Rectangles across the page's 64-pixel words: inside one, spanning two or three, at the edges.
    [Theory]
    [InlineData(0, 0, 64, 4, true)]
    [InlineData(0, 0, 70, 4, true)]
    [InlineData(0, 0, 71, 4, false)]
    [InlineData(70, 2, 1, 1, false)]
    [InlineData(71, 0, 58, 4, true)]
    [InlineData(60, 3, 69, 1, true)]
    [InlineData(60, 0, 70, 1, false)]
    [InlineData(0, 0, 129, 2, true)]
    [InlineData(0, 0, 130, 2, false)]
    [InlineData(-1, 0, 10, 1, false)]
    [InlineData(120, 0, 11, 1, false)]
    [InlineData(5, 0, 0, 1, false)]
    public void A_rectangle_is_opaque_when_every_pixel_in_it_is(int x, int y, int width, int height, bool opaque) =>
        Assert.Equal(opaque, Page().IsOpaque(new Rectangle(x, y, width, height)));

    [Fact]
    public void A_page_not_on_the_device_keeps_its_pixels()
    {
        var page = Page();
        page.ReleasePixels();

        Assert.True(page.HasPixels);
        Assert.Equal(0xFF204060u, page.Image.GetPixel(3, 1));
    }
}
