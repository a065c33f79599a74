using System.Collections.Frozen;
using Deepcrust.Game.State;
namespace Deepcrust.Game.UI;

/// <summary>Badge kinds back from the names the saved game stores them under.</summary>
public static class BadgeTypesUtils
{
    private static readonly FrozenDictionary<string, BadgeType> ByName =
        Enum.GetValues<BadgeType>().Where(b => b != BadgeType.BadgeDisable)
            .ToFrozenDictionary(b => b.ToString(), b => b, StringComparer.Ordinal);

    /// <summary>The kind of exactly that name (letter case counts); any other text is <see cref="BadgeType.BadgeDisable"/>.</summary>
    public static BadgeType fromString(string? fromSave) =>
        fromSave != null && ByName.TryGetValue(fromSave, out var kind) ? kind : BadgeType.BadgeDisable;
}
