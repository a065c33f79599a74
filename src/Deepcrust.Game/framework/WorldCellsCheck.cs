using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Whether a cell array read from disk can be the world its record describes. The file's framing
/// alone says nothing about its cells: a flipped byte, a file cut to a fraction of the grid or grown
/// past it still frames well, and playing it (or worse, copying it over the backup) would lose the
/// world for good.
/// </summary>
public static class WorldCellsCheck
{
    /// <summary>
    /// Null when the cells fit the record: exactly one byte per cell of its grid (columns × rows;
    /// old 100-column worlds: whole rows of 100), every byte a cell kind the game knows, and not one kind throughout
    /// (no world the game makes or plays is a single kind). Otherwise what is wrong, for the log.
    /// </summary>
    public static string? problemOf(SaveWorldV2? world, byte[]? cells)
    {
        if (cells == null) return "no cells";
        var columns = world?.xSize ?? SaveWorldV2.MAX_WIDTH;
        if (columns == SaveWorldV2.OLD_FORMAT_WIDTH)
        {
            // Old worlds were saved with rows of their own count, converted on load.
            if (cells.Length == 0 || cells.Length % SaveWorldV2.OLD_FORMAT_WIDTH != 0)
                return cells.Length + " cells, not whole rows of " + SaveWorldV2.OLD_FORMAT_WIDTH;
        }
        else
        {
            var rows = world?.ySize ?? SaveWorldV2.MAX_HEIGHT;
            var expected = columns > 0 && rows > 0 ? (long)columns * rows : (long)SaveWorldV2.MAX_WIDTH * SaveWorldV2.MAX_HEIGHT;
            if (cells.Length != expected) return cells.Length + " cells instead of " + expected;
        }
        var first = cells[0];
        var uniform = true;
        for (var k = 0; k < cells.Length; k++)
        {
            var cell = cells[k];
            if (!isKnownCell(cell)) return "an unknown cell value " + cell + " at index " + k;
            uniform &= cell == first;
        }
        return uniform ? "every cell holds " + first : null;
    }

    /// <summary>A value of <see cref="MineralType"/> that may stand in the grid (47 never existed; 253 is never stored).</summary>
    public static bool isKnownCell(byte cell) => cell switch
    {
        <= 51 => cell != 47,
        >= 94 and <= 117 => true,
        200 or 204 or 205 => true,
        >= 249 => cell != (byte)MineralType.MineralUnknown,
        _ => false,
    };
}
