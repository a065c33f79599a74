using Microsoft.Xna.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// What a GPS or compass search reads of the active world: which cell kinds the digger can dig right
/// now (the golden-drill aura changes that) and the bases, taken on the main thread when the search
/// starts, and the cells, copied under the world-grid lock (so no write is half seen) the first time
/// the search reads them, which is on its worker: no frame copies the world. Apart from that one
/// locked copy a worker reads only this snapshot, never the live record or the player state.
/// </summary>
public sealed class WorldSearchSnapshot
{
    /// <summary>A base of the world record as the searches see it.</summary>
    public readonly record struct BaseSpot(int id, int x, int row, bool isBuild)
    {
        /// <summary>Its scene position: 1.12 per column right, 1.12 per row down.</summary>
        public Vector2 position => new(GC.worldBoxSize.x * x, -GC.worldBoxSize.y * row);
    }

    private byte[]? _cells;
    // The live cells still to be copied, and the lock their writers hold.
    private byte[]? _live;
    private readonly object? _liveLock;
    private readonly bool[] diggable;

    public WorldSearchSnapshot(byte[]? cells, int width, bool[] diggable, IReadOnlyList<BaseSpot> bases)
    {
        if (diggable.Length != 256) throw new ArgumentException("One entry per cell kind", nameof(diggable));
        _cells = cells;
        this.width = width > 0 ? width : SaveWorldV2.MAX_WIDTH;
        this.diggable = diggable;
        this.bases = bases;
    }

    private WorldSearchSnapshot(byte[] live, object liveLock, int width, bool[] diggable, IReadOnlyList<BaseSpot> bases)
        : this(null, width, diggable, bases)
    {
        _live = live;
        _liveLock = liveLock;
    }

    /// <summary>The cells, copied from the live world the first time they are read (by one reader: a search's own thread).</summary>
    private byte[]? cells
    {
        get
        {
            if (_live is { } live)
            {
                var copy = new byte[live.Length];
                lock (_liveLock!) Buffer.BlockCopy(live, 0, copy, 0, live.Length);
                _cells = copy;
                _live = null;
            }
            return _cells;
        }
    }

    /// <summary>Columns of the grid.</summary>
    public int width { get; }

    /// <summary>Whole rows held (0 without cells).</summary>
    public int rows => cells == null ? 0 : cells.Length / width;

    public bool hasCells => cells is { Length: > 0 } && rows > 0;

    public IReadOnlyList<BaseSpot> bases { get; }

    /// <summary>The raw cell of (column, row), row 0 at the surface and positive downwards; inside the grid only.</summary>
    public MineralType cellAtRow(int x, int row) => (MineralType)cells![x + row * width];

    /// <summary>
    /// The cell at (x, tile y) by the cell gate's read rule: at or above the surface, or without cells,
    /// empty (249); outside the grid indestructible (254).
    /// </summary>
    public MineralType read(int x, int tileY)
    {
        if (tileY >= 0 || cells == null) return MineralType.MineralEmpty;
        if (x < 0 || x >= width) return MineralType.MineralImmortal;
        var index = x + (long)width * -(long)tileY;
        return index >= cells.Length ? MineralType.MineralImmortal : (MineralType)cells[index];
    }

    /// <summary>Whether the digger could dig a cell of this kind when the copy was taken.</summary>
    public bool canDig(MineralType type) => diggable[(byte)type];

    /// <summary>
    /// Takes the digging rules and the bases of the world record now (main thread); its cells are
    /// copied when the search first reads them. A missing record gives a world without cells or bases.
    /// </summary>
    public static WorldSearchSnapshot take(SaveWorldV2? world)
    {
        var diggable = new bool[256];
        for (var t = 0; t < 256; t++) diggable[t] = GUtils.userCanDig((MineralType)t);

        var bases = new List<BaseSpot>();
        foreach (var b in world?.getBases() ?? new List<BuildData>())
            if (b != null) bases.Add(new BaseSpot(b.ID, b.baseTeleportX, b.baseTeleportY, b.isBuild));
        var width = world?.xSize ?? SaveWorldV2.MAX_WIDTH;
        return world?.worldArray is { } live
            ? new WorldSearchSnapshot(live, GameWorldHelper.worldLock, width, diggable, bases)
            : new WorldSearchSnapshot(null, width, diggable, bases);
    }
}
