namespace Deepcrust.Game.State;

/// <summary>
/// The cell gate of the active world as the item and cell rules of this layer reach it: reads and
/// writes of cells (with the gate's refusals, locking and tile refresh) and the gate's kinds of
/// cells. The player controller fills them with the world layer's gate when it is installed; until
/// then every cell reads empty, no write is made and no cell counts as blastable or as ground.
/// </summary>
public static class CellGateHooks
{
    /// <summary>The cell at (column, tile row); the row is 0 at the surface and negative downwards.</summary>
    public static Func<int, int, MineralType> getWorld = (_, _) => MineralType.MineralEmpty;

    /// <summary>Writes a cell by the gate's rule; true when the grid was written.</summary>
    public static Func<MineralType, int, int, bool> updateWorld = (_, _, _) => false;

    /// <summary>The write used by blasts and lightning (indestructible cells stay).</summary>
    public static Func<MineralType, int, int, bool> updateWorldIfNotImmortal = (_, _, _) => false;

    /// <summary>Makes the tile of a cell and the tile above it re-read the grid.</summary>
    public static Action<int, int> updateActualStatus = (_, _) => { };

    /// <summary>Whether a bomb, mega bomb or dynamite blows a cell of this kind up.</summary>
    public static Func<MineralType, bool> isForBombActions = _ => false;

    /// <summary>Whether the kind is plain ground.</summary>
    public static Func<MineralType, bool> isGroundNormalField = _ => false;

    /// <summary>The kind put back wherever plain ground is restored.</summary>
    public static Func<MineralType> randomGroundField = () => MineralType.MineralGroundOnly_2;

    public static void reset()
    {
        getWorld = (_, _) => MineralType.MineralEmpty;
        updateWorld = (_, _, _) => false;
        updateWorldIfNotImmortal = (_, _, _) => false;
        updateActualStatus = (_, _) => { };
        isForBombActions = _ => false;
        isGroundNormalField = _ => false;
        randomGroundField = () => MineralType.MineralGroundOnly_2;
    }
}
