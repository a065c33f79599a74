using Deepcrust.Engine.Art;

namespace Deepcrust.Game.Tests.Framework.Sprites;

/// <summary>Small stand-ins for rasterised art, and the game's own tables as they ship.</summary>
internal static class SpriteTestData
{
    /// <summary>A one-pixel frame per name, made once per name, so tests can compare by reference.</summary>
    public static Func<string?, SpriteFrame?> fakeFrames()
    {
        var made = new Dictionary<string, SpriteFrame>();
        return name =>
        {
            if (name == null) return null;
            if (!made.TryGetValue(name, out var frame)) made[name] = frame = SpriteFrame.FromImage(name, new RasterImage(1, 1));
            return frame;
        };
    }

    /// <summary>A frame for every name whose SVG ships with the game, none for the rest (no rasterising).</summary>
    public static Func<string?, SpriteFrame?> framesOfShippedFiles()
    {
        var fake = fakeFrames();
        return name => name != null && shippedSvg(name) != null ? fake(name) : null;
    }

    private static readonly Lazy<IReadOnlyDictionary<string, string>> PACKED = new(() =>
    {
        var all = new Dictionary<string, string>(StringComparer.Ordinal);
        var folder = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var pack in ContentPackCatalog.ALL)
            if (ContentPackFiles.readVerified(folder, pack, out _) is { } bytes)
                foreach (var (name, svg) in ContentPackFiles.readSvgs(bytes)) all[name] = svg;
        return all;
    });

    /// <summary>The SVG of a sprite as the game ships it: its loose file, or its entry in the content pack built with the game; null when neither has it.</summary>
    public static string? shippedSvg(string name)
    {
        if (ContentPackCatalog.packFor(name) != null) return PACKED.Value.TryGetValue(name, out var svg) ? svg : null;
        return GameArt.fileOf(name) is { } file && File.Exists(file) ? File.ReadAllText(file) : null;
    }

    public static SpriteTableData iconTable() => SpriteTableData.load(Path.Combine(GameArt.tableFolder, GlobalSprites.TABLE_FILE));

    public static Dictionary<int, SpriteTableData> worldTables() =>
        SpriteTableData.loadKeyed(Path.Combine(GameArt.tableFolder, FactoryWorldEarthSprite.TABLE_FILE));

    public static Dictionary<int, SpriteTableData> diggerTables() =>
        SpriteTableData.loadKeyed(Path.Combine(GameArt.tableFolder, DiggerSprites.TABLE_FILE));

    public static SpriteTableData parse(string json, string source = "test")
    {
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        return SpriteTableData.parse(doc.RootElement, source);
    }
}
