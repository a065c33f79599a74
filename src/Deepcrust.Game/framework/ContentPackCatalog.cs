namespace Deepcrust.Game.Framework;

/// <summary>
/// Which art ships as a content pack and in which: the cloud and jungle worlds (but for their minerals,
/// treasures and grave, which the interface shows as icons at any time), the boss arena, every digger
/// model but the free one (the garage icons of all diggers stay with the game), the later comics and
/// the animal puzzle. A sprite name not listed here is a loose file of the game's Art folder. The
/// build makes the packs from the same folders (the game's project file); a test holds the two alike.
/// </summary>
public static class ContentPackCatalog
{
    public const string WORLD_1 = "main_world_1_v3", WORLD_2 = "main_world_2_v1", DIGGERS = "players_v1",
        BOSSES = "bosses_v2", COMICS = "comics_2", PUZZLE = "dinosaurs";

    /// <summary>Every pack the game knows, by its file name in the content folder and in "data/".</summary>
    public static readonly IReadOnlyList<string> ALL = new[] { WORLD_1, WORLD_2, DIGGERS, BOSSES, COMICS, PUZZLE };

    /// <summary>The digger whose model comes with the game.</summary>
    public const int BUILT_IN_DIGGER = 4;

    /// <summary>The pack a sprite's picture lives in, or null for the game's own loose art.</summary>
    public static string? packFor(string? spriteName)
    {
        if (string.IsNullOrEmpty(spriteName)) return null;
        if (spriteName.StartsWith("world/cloud/", StringComparison.Ordinal)) return isWorldIcon(spriteName) ? null : WORLD_1;
        if (spriteName.StartsWith("world/jungle/", StringComparison.Ordinal)) return isWorldIcon(spriteName) ? null : WORLD_2;
        if (spriteName.StartsWith("boss/", StringComparison.Ordinal)) return BOSSES;
        if (spriteName.StartsWith("comics/2/", StringComparison.Ordinal)) return COMICS;
        if (spriteName.StartsWith("puzzle/", StringComparison.Ordinal)) return PUZZLE;
        var parts = spriteName.Split('/');
        if (parts.Length == 3 && parts[0] == "digger" && parts[1] != "d" + BUILT_IN_DIGGER && parts[2] is not ("icon" or "full"))
            return DIGGERS;
        return null;
    }

    /// <summary>A world's minerals, treasures and grave: the interface's icon table shows those of every world, so they come with the game.</summary>
    private static bool isWorldIcon(string spriteName)
    {
        var file = spriteName[(spriteName.LastIndexOf('/') + 1)..];
        return file.StartsWith("mineral_", StringComparison.Ordinal) || file.StartsWith("treasure_", StringComparison.Ordinal) || file == "grave";
    }

}
