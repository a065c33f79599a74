using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>The one rule for names of "data/" that come from outside the game: which of them are files our content packs write there.</summary>
public static class OwnContentFiles
{
    /// <summary>Every file our content packs write into "data/": each pack and its manifest.</summary>
    public static readonly IReadOnlyList<string> ALL =
        ContentPackCatalog.ALL.SelectMany(pack => new[] { pack, pack + LocalContent.MANIFEST_EXTENSION }).ToArray();

    /// <summary>
    /// A bare file name (no folder, no "..", nothing that leaves "data/") that is one of our packs or its
    /// manifest. Anything else (the saved game, the settings, a path) is never ours to delete.
    /// </summary>
    public static bool isOwnContentFile(string? name) =>
        LocalContent.pathOf(name) != null && ALL.Contains(name!, StringComparer.Ordinal);
}
