namespace Deepcrust.Game.State;

/// <summary>
/// The cell gate of the active world as the item and cell rules reach it: reads and writes of cells (with
/// the gate's refusals, locking and tile refresh) and the gate's kinds of cells.
/// </summary>
public interface ICellGate
{
    /// <summary>The cell at (column, tile row); the row is 0 at the surface and negative downwards.</summary>
    MineralType getWorld(int x, int y);

    /// <summary>Writes a cell by the gate's rule; true when the grid was written.</summary>
    bool updateWorld(MineralType newValue, int x, int y);

    /// <summary>The write used by blasts and lightning (indestructible cells stay).</summary>
    bool updateWorldIfNotImmortal(MineralType newValue, int x, int y);

    /// <summary>Makes the tile of a cell and the tile above it re-read the grid.</summary>
    void updateActualStatus(int x, int y);

    /// <summary>Whether a bomb, mega bomb or dynamite blows a cell of this kind up.</summary>
    bool isForBombActions(MineralType kind);

    /// <summary>Whether the kind is plain ground.</summary>
    bool isGroundNormalField(MineralType kind);

    /// <summary>The kind put back wherever plain ground is restored.</summary>
    MineralType randomGroundField();
}
