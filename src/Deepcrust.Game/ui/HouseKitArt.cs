using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The pictures of the interface's house kit: the SVG files of the "Art/ui" folder, rasterised into
/// one atlas the first time a picture is asked for. A missing folder is logged once and every
/// picture is then absent.
/// </summary>
public static class HouseKitArt
{
    /// <summary>Pixels per virtual pixel of the kit: twice, so edges stay crisp on large windows.</summary>
    public const float RASTER_SCALE = 2f;

    private static readonly Lazy<SpriteAtlas?> Atlas = new(load);

    public static SpriteFrame? get(string name) => Atlas.Value is { } atlas && atlas.TryGet(name, out var frame) ? frame : null;

    private static SpriteAtlas? load()
    {
        try
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "Art", "ui");
            if (!Directory.Exists(folder))
            {
                TAVBaseAbstract.w("Interface art not found in " + folder + "; panels show without pictures");
                return null;
            }
            var builder = new AtlasBuilder(maxPageSize: 4096);
            builder.AddSvgFolder(folder, _ => new SvgRasterOptions(RASTER_SCALE, 1f));
            return builder.Build("ui", GameArt.buildOptions());
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while loading the interface art");
            return null;
        }
    }
}
