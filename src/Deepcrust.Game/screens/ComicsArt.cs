using System.Globalization;
using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// Where a comic's pictures come from. The start comic ("comics_1") comes with the game (Art/comics/1);
/// every later comic lives in the "comics_2" content pack, opened from "data/" only while it matches its
/// manifest. Comic n is the pictures "comicsPref_n_0", "comicsPref_n_1", … of its bundle, one per part,
/// in that order.
/// </summary>
public static class ComicsArt
{
    public const string BUNDLE_PREFIX = "comics_", ASSET_PREFIX = "comicsPref_";

    /// <summary>The bundle of the start comic (shipped) and of the others (downloaded).</summary>
    public const int SHIPPED_BUNDLE = 1, DOWNLOADED_BUNDLE = 2;

    /// <summary>A part's size in interface pixels, as drawn in its SVG.</summary>
    public const float PART_WIDTH = 960f, PART_HEIGHT = 400f;

    /// <summary>Parts are drawn at 1.5 pixels a unit, so they stay sharp on screens up to 1080 pixels high.</summary>
    public static readonly SvgRasterOptions options = new(1.5f, 1f);

    /// <summary>The pictures of one comic: its atlas (the caller disposes it) and its parts' sprite names in order.</summary>
    public sealed record Pictures(SpriteAtlas atlas, IReadOnlyList<string> parts);

    /// <summary>A comic's pictures, or null (logged) when its bundle or its asset is missing.</summary>
    public static Pictures? load(ComicsTypes comicID)
    {
        var id = ((int)comicID).ToString(CultureInfo.InvariantCulture);
        if (comicID == ComicsTypes.Comics_Start)
        {
            var folder = Path.Combine(GameArt.artFolder, "comics", SHIPPED_BUNDLE.ToString(CultureInfo.InvariantCulture));
            var names = Directory.Exists(folder)
                ? partsOf(comicID, Directory.GetFiles(folder, "*.svg").Select(f => "comics/1/" + Path.GetFileNameWithoutExtension(f)))
                : new List<string>();
            return names.Count == 0 ? missingAsset(comicID) : new Pictures(GameArt.buildAtlas("comics" + id, names, options), names);
        }
        var bundle = BUNDLE_PREFIX + DOWNLOADED_BUNDLE.ToString(CultureInfo.InvariantCulture);
        if (ContentPackFiles.pathOf(bundle) is not { } path || !File.Exists(path))
        {
            TAVBaseAbstract.e("File doesn't exist - " + bundle + " in path " + ContentPackFiles.folder);
            return null;
        }
        var pack = ContentPackFiles.openArt(bundle);
        if (pack == null) return null;
        var parts = partsOf(comicID, pack.svgs.Keys);
        if (parts.Count == 0) return missingAsset(comicID);
        return new Pictures(GameArt.buildAtlas("comics" + id, parts, options, new Dictionary<string, PackArt?> { [bundle] = pack }), parts);
    }

    /// <summary>The part names of a comic among a bundle's pictures, ordered by part number.</summary>
    public static List<string> partsOf(ComicsTypes comicID, IEnumerable<string> names)
    {
        var prefix = ASSET_PREFIX + ((int)comicID).ToString(CultureInfo.InvariantCulture) + "_";
        return names
            .Select(n => (name: n, file: n[(n.LastIndexOf('/') + 1)..]))
            .Where(p => p.file.StartsWith(prefix, StringComparison.Ordinal)
                        && int.TryParse(p.file.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out _))
            .OrderBy(p => int.Parse(p.file.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture))
            .Select(p => p.name).ToList();
    }

    private static Pictures? missingAsset(ComicsTypes comicID)
    {
        TAVBaseAbstract.e("The comics bundle has no " + ASSET_PREFIX + (int)comicID);
        return null;
    }
}
