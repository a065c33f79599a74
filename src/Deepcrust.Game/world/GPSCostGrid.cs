using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The price grid the GPS route and the stuck test search: one float per cell, column + row x width,
/// from the cell gate's GPS cost of each kind (1 open, 999,999 closed, 100,000,000 indestructible),
/// except that a closed cell the digger can dig, at or below the digger's row, costs 15. Open cells
/// are thus cheapest, cells to dig downwards or sideways next, and anything the digger would have to
/// dig upwards into, or cannot dig at all, is practically closed.
/// </summary>
public static class GPSCostGrid
{
    public const float OPEN = 1f;
    public const float DIGGABLE = 15f;

    /// <summary>A route through a cell dearer than this is no way out (the stuck test).</summary>
    public const float CLOSED_ABOVE = 9999f;

    /// <summary>
    /// Fills <paramref name="into"/> (or a new array) with the prices of every cell of the copy;
    /// <paramref name="diggerRow"/> counts rows downwards from the surface.
    /// </summary>
    public static float[] build(WorldSearchSnapshot world, int diggerRow, float[]? into = null)
    {
        var width = world.width;
        var rows = world.rows;
        var prices = into != null && into.Length == width * rows ? into : new float[width * rows];
        // The price of a kind depends on the row only through the digger's row: two tables.
        Span<float> above = stackalloc float[256];
        Span<float> atOrBelow = stackalloc float[256];
        for (var t = 0; t < 256; t++)
        {
            var type = (MineralType)t;
            var cost = GameWorldHelper.isEmptyForGPS(type);
            above[t] = cost;
            atOrBelow[t] = cost > CLOSED_ABOVE && world.canDig(type) ? DIGGABLE : cost;
        }
        for (var row = 0; row < rows; row++)
        {
            var table = row >= diggerRow ? atOrBelow : above;
            var offset = row * width;
            for (var x = 0; x < width; x++) prices[offset + x] = table[(byte)world.cellAtRow(x, row)];
        }
        return prices;
    }
}
