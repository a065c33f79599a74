using Deepcrust.Engine;
using Deepcrust.Engine.Art;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Where the game's art lives and how big it is drawn. A sprite's name is its file under Art/ without
/// ".svg" ("world/ice/mineral_07", "icons/fuel", "digger/d4/body_lvl2"). World art is drawn at 64 SVG
/// units to a cell and rasterised at 128 pixels a cell; icons are 64 units square, one unit a virtual
/// pixel of the interface, rasterised at twice that.
/// </summary>
public static class GameArt
{
    /// <summary>SVG units of one world cell.</summary>
    public const float CELL_SVG_UNITS = 64f;

    /// <summary>Raster pixels per SVG unit: 128 pixels a cell, 128 pixels a 64-unit icon.</summary>
    public const float RASTER_SCALE = 2f;

    /// <summary>World art (cells, diggers, scenery): one cell of SVG is one cell of the scene (1.12 units).</summary>
    public static readonly SvgRasterOptions worldOptions = new(RASTER_SCALE, GC.worldBoxSize.x / CELL_SVG_UNITS);

    /// <summary>Interface art: one SVG unit is one virtual pixel of the interface.</summary>
    public static readonly SvgRasterOptions interfaceOptions = new(RASTER_SCALE, 1f);

    /// <summary>The art folder next to the game.</summary>
    public static readonly string artFolder = Path.Combine(AppContext.BaseDirectory, "Art");

    /// <summary>The folder of the sprite tables.</summary>
    public static readonly string tableFolder = Path.Combine(AppContext.BaseDirectory, "Data", "Sprites");

    /// <summary>
    /// The SVG file of a sprite name, or null for a name that is not a plain relative name inside the art
    /// folder (the tables are data: a name must not reach outside it).
    /// </summary>
    public static string? fileOf(string spriteName)
    {
        if (string.IsNullOrWhiteSpace(spriteName) || spriteName.StartsWith('/') || spriteName.Contains('\\')) return null;
        var parts = spriteName.Split('/');
        if (parts.Any(p => p.Length == 0 || p == "." || p == "..")) return null;
        var root = Path.GetFullPath(artFolder);
        var full = Path.GetFullPath(Path.Combine(root, Path.Combine(parts) + ".svg"));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>The folder under the save folder that keeps rasterised art between launches (not "data/", whose files remote configuration may delete).</summary>
    public const string ART_CACHE_FOLDER = "cache/art";

    /// <summary>
    /// Helpers that rasterise one atlas beside the thread building it. A first launch builds several
    /// atlases side by side, so a few each keep the processors busy; one for every processor each
    /// (measured under Xvfb on 16 processors) made the first launch no faster, often slower, and left
    /// the memory of more threads' work resident.
    /// </summary>
    public const int RASTER_HELPERS = 4;

    /// <summary>
    /// How this run builds atlases: kept in the save folder's art cache (none before a save folder is set),
    /// rasterised on the building thread and on up to <see cref="RASTER_HELPERS"/> helpers from the run's
    /// worker scheduler.
    /// </summary>
    public static AtlasBuildOptions buildOptions()
    {
        var run = EngineRuntime.Current?.Services.Find<FrameworkContext>();
        if (run == null) return AtlasBuildOptions.None;
        var cache = string.IsNullOrEmpty(run.gameSavePath) ? null : new AtlasCache(Path.Combine(run.gameSavePath, ART_CACHE_FOLDER));
        var scheduler = run.workScheduler;
        return new AtlasBuildOptions(cache, work => scheduler.start("Rasterising art", work), Math.Clamp(Environment.ProcessorCount - 1, 0, RASTER_HELPERS));
    }

    /// <summary>
    /// Rasterises the named sprites into one atlas. Loose art comes from the art folder; a name that
    /// lives in a content pack comes from that pack as installed (opened and checked once for the atlas).
    /// A name without a picture, or whose SVG cannot be drawn, is logged and left out, so its lookups
    /// answer none.
    /// </summary>
    public static SpriteAtlas buildAtlas(string atlasName, IEnumerable<string> spriteNames, SvgRasterOptions options, int maxPageSize = MAX_PAGE_SIZE)
    {
        var names = spriteNames.Distinct(StringComparer.Ordinal).ToList();
        return buildAtlas(atlasName, names, options, openPacksFor(names), maxPageSize);
    }

    /// <summary>Pixels each way of an atlas page at most.</summary>
    public const int MAX_PAGE_SIZE = 2048;

    /// <summary>The installed packs the names need, each opened once; a refused pack maps to null.</summary>
    public static Dictionary<string, PackArt?> openPacksFor(IEnumerable<string> spriteNames) =>
        spriteNames.Select(ContentPackCatalog.packFor).OfType<string>().Distinct(StringComparer.Ordinal)
            .ToDictionary(p => p, ContentPackFiles.openArt, StringComparer.Ordinal);

    /// <summary>Rasterises the named sprites, the packed ones from the packs given.</summary>
    public static SpriteAtlas buildAtlas(string atlasName, IEnumerable<string> spriteNames, SvgRasterOptions options,
        IReadOnlyDictionary<string, PackArt?> packs, int maxPageSize = MAX_PAGE_SIZE)
    {
        var builder = new AtlasBuilder(maxPageSize);
        foreach (var name in spriteNames.Distinct(StringComparer.Ordinal))
        {
            var svg = svgOf(name, packs);
            if (svg != null) builder.AddSvgSource(name, svg, options);
        }
        return builder.Build(atlasName, buildOptions());
    }

    /// <summary>The SVG text of a sprite: from its pack when it lives in one, else its loose file; null (logged) when there is none.</summary>
    public static string? svgOf(string name, IReadOnlyDictionary<string, PackArt?> packs)
    {
        if (ContentPackCatalog.packFor(name) is { } pack)
        {
            if (packs.TryGetValue(pack, out var art) && art != null && art.svgs.TryGetValue(name, out var text)) return text;
            if (art != null) TAVBaseAbstract.w("Art: the content pack " + pack + " has no picture for the sprite '" + name + "'");
            return null;
        }
        var file = fileOf(name);
        if (file == null || !File.Exists(file))
        {
            TAVBaseAbstract.w("Art: no picture for the sprite '" + name + "'");
            return null;
        }
        try
        {
            return File.ReadAllText(file);
        }
        catch (IOException ex)
        {
            TAVBaseAbstract.w("Art: could not read '" + file + "': " + ex.Message);
            return null;
        }
    }

    /// <summary>A lookup that answers none for null, empty or unknown names (the tables' empty entries).</summary>
    public static Func<string?, SpriteFrame?> lookupIn(SpriteAtlas atlas) =>
        name => name != null && atlas.TryGet(name, out var frame) ? frame : null;
}
