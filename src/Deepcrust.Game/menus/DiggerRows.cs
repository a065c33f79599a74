using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Menus;

/// <summary>What the digger rows read of a digger: its record and the entries of its table row at its upgrade levels.</summary>
public static class DiggerRows
{
    /// <summary>The digger id a row was bound with (its data object), or -1.</summary>
    public static int idOf(object? dataObj) => dataObj is int id ? id : -1;

    /// <summary>The table array's entry at the digger's level of <paramref name="upgrade"/>; 0 without one.</summary>
    public static int valueAtLevel(PlayerDiggerSettings record, int[]? values, GameIds upgrade) =>
        GameData.getInt(values, record.getLevelFor((int)upgrade));

    /// <summary>The last entry of the table array (the fully upgraded digger's value); 0 for an empty one.</summary>
    public static int lastValue(int[]? values) => values is { Length: > 0 } ? values[^1] : 0;
}
