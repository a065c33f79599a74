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
        return name => name != null && GameArt.fileOf(name) is { } file && File.Exists(file) ? fake(name) : null;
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
