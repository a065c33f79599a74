namespace Deepcrust.Engine.Physics;

/// <summary>
/// The cells a box overlaps by more than the tolerance, rows in ascending row order. Beyond the grid
/// only the ring of cells next to it is visited: every cell further out is solid or empty just like it.
/// </summary>
internal readonly struct CellRange
{
    public readonly int CLo, CHi, KLo, KHi;
    private readonly bool _down;

    private CellRange(int cLo, int cHi, int kLo, int kHi, bool down)
    {
        CLo = cLo;
        CHi = cHi;
        KLo = kLo;
        KHi = kHi;
        _down = down;
    }

    public int RowCount => Math.Max(0, KHi - KLo + 1);

    /// <summary>The k of the i-th row visited (rows counted down the screen for a downward grid).</summary>
    public int K(int i) => _down ? KHi - i : KLo + i;

    public static CellRange Of(PhysicsGrid grid, in BoxD box, double tolerance)
    {
        double s = grid.CellSize;
        GridSweep.Band(grid.Origin.X, s, box.MinX, box.MaxX, tolerance, out var cLo, out var cHi);
        GridSweep.Band(grid.Origin.Y, s, box.MinY, box.MaxY, tolerance, out var kLo, out var kHi);
        cLo = Math.Max(cLo, -1);
        cHi = Math.Min(cHi, grid.Columns);
        kLo = Math.Max(kLo, grid.KMin - 1);
        kHi = Math.Min(kHi, grid.KMax);
        return new CellRange(cLo, cHi, kLo, kHi, grid.RowDirection == GridRowDirection.Down);
    }
}
