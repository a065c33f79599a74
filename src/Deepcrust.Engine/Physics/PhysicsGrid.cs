using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

/// <summary>
/// The static geometry of a <see cref="PhysicsWorld"/>: a grid of square cells whose solidity comes from
/// the owner's predicate, asked anew at every step, so nothing is built or torn down when a cell changes.
/// Column c spans x from <c>Origin.X + c * CellSize</c> to one cell further right; rows run as
/// <see cref="RowDirection"/> says from <c>Origin.Y</c>. Beyond the grid, <see cref="SolidEdges"/> decides.
/// </summary>
public sealed class PhysicsGrid
{
    private readonly IGridSolidity _solidity;

    public PhysicsGrid(int columns, int rows, float cellSize, Vector2 origin, IGridSolidity solidity,
        GridRowDirection rowDirection = GridRowDirection.Down)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(columns);
        ArgumentOutOfRangeException.ThrowIfNegative(rows);
        if (!(cellSize > 0) || !float.IsFinite(cellSize))
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "The cell size must be a positive number");
        Columns = columns;
        Rows = rows;
        CellSize = cellSize;
        Origin = origin;
        RowDirection = rowDirection;
        _solidity = solidity ?? throw new ArgumentNullException(nameof(solidity));
        KMin = rowDirection == GridRowDirection.Down ? -rows : 0;
        KMax = KMin + rows;
    }

    public PhysicsGrid(int columns, int rows, float cellSize, Vector2 origin, Func<int, int, bool> isSolid,
        GridRowDirection rowDirection = GridRowDirection.Down)
        : this(columns, rows, cellSize, origin, new FuncSolidity(isSolid ?? throw new ArgumentNullException(nameof(isSolid))), rowDirection)
    {
    }

    public int Columns { get; }
    public int Rows { get; }
    public float CellSize { get; }
    public Vector2 Origin { get; }
    public GridRowDirection RowDirection { get; }

    /// <summary>The regions beyond the grid that block (default: the side walls and the bottom).</summary>
    public GridEdges SolidEdges { get; set; } = GridEdges.Sides | GridEdges.Bottom;

    /// <summary>The tag that contacts, triggers and queries report for a cell.</summary>
    public string Tag { get; set; } = "Ground";

    /// <summary>The layer of every cell, for collision and query masks.</summary>
    public int Layer { get; set; }

    /// <summary>The node reported as the other side of a cell contact, if any; a destroyed node switches the grid off.</summary>
    public Node? Node { get; set; }

    /// <summary>Whether the cell blocks, inside or outside the grid.</summary>
    public bool IsSolid(int column, int row) => IsSolidK(column, KOf(row));

    /// <summary>The cell holding a scene point (a point on a shared edge belongs to the cell right of / above it).</summary>
    public Point CellAt(Vector2 point)
    {
        var c = PhysicsMath.FloorToInt((point.X - (double)Origin.X) / CellSize);
        var k = PhysicsMath.FloorToInt((point.Y - (double)Origin.Y) / CellSize);
        return new Point(c, RowOf(k));
    }

    public Aabb CellBounds(int column, int row)
    {
        var k = KOf(row);
        double s = CellSize;
        var min = new Vector2((float)(Origin.X + column * s), (float)(Origin.Y + k * s));
        var max = new Vector2((float)(Origin.X + (column + 1) * s), (float)(Origin.Y + (k + 1) * s));
        return new Aabb(min, max);
    }

    public Vector2 CellCenter(int column, int row) => CellBounds(column, row).Center;

    // Internally rows are numbered k upwards, so that cell (c, k) spans y from Origin.Y + k * CellSize;
    // with rows going down, row r is k = -r - 1. The mapping is its own inverse.
    internal int KMin { get; }
    internal int KMax { get; }
    internal int RowOf(int k) => RowDirection == GridRowDirection.Down ? -k - 1 : k;
    internal int KOf(int row) => RowOf(row);

    internal bool IsSolidK(int column, int k)
    {
        var columnOutside = column < 0 || column >= Columns;
        var rowOutside = k < KMin || k >= KMax;
        if (!columnOutside && !rowOutside) return _solidity.IsSolid(column, RowOf(k));
        var edges = SolidEdges;
        if (columnOutside && (edges & (column < 0 ? GridEdges.Left : GridEdges.Right)) != 0) return true;
        return rowOutside && (edges & (k < KMin ? GridEdges.Bottom : GridEdges.Top)) != 0;
    }

    private sealed class FuncSolidity(Func<int, int, bool> isSolid) : IGridSolidity
    {
        public bool IsSolid(int column, int row) => isSolid(column, row);
    }
}
