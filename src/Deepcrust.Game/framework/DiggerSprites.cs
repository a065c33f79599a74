using Deepcrust.Engine.Art;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The pictures of the diggers, from Data/Sprites/diggers.json. Every part of a digger shares one 96 x 80
/// SVG canvas (64 units to a cell, so the digger is drawn at the world's scale) and one pivot, the centre
/// of its vehicle box (SVG 14..70 across, 14..66 down): the parts stack at the same spot, thrust behind,
/// then wheels, body and the side or down drill in front. The digger faces right. Skins rename the body:
/// skin "lvl" + n shows body n (1 = the first), "default" the first.
/// </summary>
public static class DiggerSprites
{
    public const string TABLE_FILE = "diggers.json";

    /// <summary>Slot names of a digger's animator: the skin fills the body; clips play the others.</summary>
    public const string SLOT_BODY = "body", SLOT_WHEELS = "wheels", SLOT_DRILL = "drill", SLOT_THRUST = "thrust";

    public const string SKIN_DEFAULT = "default", SKIN_PREFIX = "lvl";

    /// <summary>The sprite names of one digger.</summary>
    public sealed record Parts(string?[] body, string?[] wheels, string?[] drillSide, string?[] drillDown, string?[] thrust, string? icon, string? full)
    {
        public IEnumerable<string> allNames() =>
            body.Concat(wheels).Concat(drillSide).Concat(drillDown).Concat(thrust).Append(icon).Append(full).OfType<string>();
    }

    // The table and the pictures come from files that never change while the game runs: each is read and
    // rasterised once per process, the first time it is asked for, and shared by every run.
    private static readonly Lazy<Dictionary<int, SpriteTableData>> TABLES =
        new(() => SpriteTableData.loadKeyed(Path.Combine(GameArt.tableFolder, TABLE_FILE)));

    private static readonly Lazy<IReadOnlyDictionary<int, Lazy<SpriteAtlas>>> ATLASES =
        new(() => TABLES.Value.Keys.ToDictionary(id => id, id => new Lazy<SpriteAtlas>(() => drawAtlas(id))));

    private static Dictionary<int, SpriteTableData> tables => TABLES.Value;

    /// <summary>The parts of a digger, or none when the table has no such digger.</summary>
    public static Parts? partsOf(int diggerID)
    {
        if (!tables.TryGetValue(diggerID, out var t)) return null;
        return new Parts(t.table("body"), t.table("wheels"), t.table("drillSide"), t.table("drillDown"), t.table("thrust"),
            t.single("icon"), t.single("full"));
    }

    /// <summary>
    /// The skins of a digger for its animator: "default" and "lvl1".."lvlN", each giving the body slot its
    /// picture. Empty for a digger the table does not know.
    /// </summary>
    public static Dictionary<string, IReadOnlyDictionary<string, string>> skinsOf(int diggerID)
    {
        var skins = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        var bodies = partsOf(diggerID)?.body ?? Array.Empty<string?>();
        for (var i = 0; i < bodies.Length; i++)
        {
            if (bodies[i] is not { } body) continue;
            var map = new Dictionary<string, string> { [SLOT_BODY] = body };
            skins[SKIN_PREFIX + (i + 1)] = map;
            if (i == 0) skins[SKIN_DEFAULT] = map;
        }
        return skins;
    }

    /// <summary>
    /// The atlas of one digger's parts, drawn at the world's scale; made once per digger and kept. A digger
    /// the table does not know has an empty atlas (logged), drawn anew each time it is asked for.
    /// </summary>
    public static SpriteAtlas atlasOf(int diggerID)
    {
        // The models of the other diggers come from the diggers' content pack, drawn by the run from its installed copy.
        if (diggerID != ContentPackCatalog.BUILT_IN_DIGGER && partsOf(diggerID) is { } parts)
            return FrameworkContext.current.packAtlases.get("digger" + diggerID, parts.allNames(), GameArt.worldOptions);
        return ATLASES.Value.TryGetValue(diggerID, out var atlas) ? atlas.Value : drawAtlas(diggerID);
    }

    private static SpriteAtlas drawAtlas(int diggerID)
    {
        var parts = partsOf(diggerID);
        if (parts == null) TAVBaseAbstract.e("The digger table has no pictures for digger " + diggerID);
        return GameArt.buildAtlas("digger" + diggerID, parts?.allNames() ?? Enumerable.Empty<string>(), GameArt.worldOptions);
    }
}
