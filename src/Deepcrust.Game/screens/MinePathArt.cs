using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The mine game's path picture (Art/mine/path.svg), rasterised once per process: its pixels stay in
/// memory for the game to read, and one picture of the same pixels is drawn. A missing or broken file is
/// logged and the game then has no path (a handle pressed anywhere is outside it).
/// </summary>
public static class MinePathArt
{
    public const string SPRITE_NAME = "mine/path";

    /// <summary>Pixels per SVG unit: the 512 by 324 drawing is read and drawn at 1024 by 648 pixels.</summary>
    public const float RASTER_SCALE = 2f;

    private static readonly Lazy<(RasterImage image, SpriteFrame frame)?> PATH = new(load);

    /// <summary>The path's pixels, rows top first; null when the picture could not be made.</summary>
    public static RasterImage? pixels => PATH.Value?.image;

    /// <summary>The path's picture to draw; null when it could not be made.</summary>
    public static SpriteFrame? frame => PATH.Value?.frame;

    private static (RasterImage, SpriteFrame)? load()
    {
        var file = GameArt.fileOf(SPRITE_NAME);
        try
        {
            if (file == null || !File.Exists(file))
            {
                TAVBaseAbstract.e("The mine game's path picture is missing: " + file);
                return null;
            }
            var image = SvgRasterizer.Rasterize(File.ReadAllText(file), RASTER_SCALE).Image;
            // The drawn picture has its own copy: a page lets go of its pixels once it is on the device.
            var drawn = new RasterImage(image.Width, image.Height, (byte[])image.Pixels.Clone());
            return (image, SpriteFrame.FromImage(SPRITE_NAME, drawn, RASTER_SCALE));
        }
        catch (Exception ex) when (ex is IOException or FormatException or UnauthorizedAccessException)
        {
            TAVBaseAbstract.exc(ex, "Error while drawing the mine game's path");
            return null;
        }
    }
}
