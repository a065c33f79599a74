namespace Deepcrust.Game.Tests.Support;

/// <summary>Cell arrays that pass the world file's check: the grid's size, only kinds a world holds, not one kind throughout.</summary>
public static class TestWorlds
{
    /// <summary>Every value a world's cell may hold.</summary>
    public static byte[] Kinds() => Enumerable.Range(0, 256).Select(v => (byte)v).Where(WorldCellsCheck.isKnownCell).ToArray();

    /// <summary>A whole grid of 70 by 4000 cells (or <paramref name="count"/>) of the fill, with a few other kinds from the seed.</summary>
    public static byte[] Cells(byte fill, int seed = 1, int count = SaveWorldV2.MAX_WIDTH * SaveWorldV2.MAX_HEIGHT)
    {
        var kinds = Kinds();
        var random = new Random(seed);
        var cells = new byte[count];
        Array.Fill(cells, fill);
        for (var k = 0; k < count; k += 97) cells[k] = kinds[random.Next(kinds.Length)];
        cells[0] = fill == (byte)MineralType.MineralEmpty ? (byte)MineralType.MineralBaseEmpty : (byte)MineralType.MineralEmpty;
        return cells;
    }
}
