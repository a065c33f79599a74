using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The single gate through which the running game reads and writes the cells of the active world.
/// Reads answer fixed values outside the grid (254) and at or above the surface (249); writes are
/// refused above the surface, outside the grid and over the cells that never change (110, 250, 254,
/// 255), turn a whole hard field (111, 113) into its broken form (112, 114) whatever was asked, take
/// the world-grid lock, and make the shown tile of the cell and the tile above it re-read the grid.
/// The gate keeps no state: the world it reads and the tile window it refreshes are the run's.
/// </summary>
public static class GameWorldHelper
{
    // Cell writes lock on the application object's world-grid lock; without one (tools, tests) on this.
    private static readonly object FallbackLock = new();

    /// <summary>The lock every cell write takes.</summary>
    public static object worldLock => TAV.instance?.lockThis ?? FallbackLock;

    /// <summary>The active world record: the saved game's world unless the run points the gate at another.</summary>
    public static SaveWorldV2? activeWorld() => activeWorld(WorldContext.current);

    private static SaveWorldV2? activeWorld(WorldContext run) => run.worldOverride ?? GC.game?.savedWorld;

    // ---------------------------------------------------------------- reading

    /// <summary>The cell at (x, y) by the read rule; a world that cannot be reached reads as empty.</summary>
    public static MineralType getWorld(int x, int y)
    {
        if (y >= 0) return MineralType.MineralEmpty;
        try
        {
            var world = activeWorld(WorldContext.current);
            return world == null ? MineralType.MineralEmpty : (MineralType)world.readCell(x, y);
        }
        catch (Exception)
        {
            return MineralType.MineralEmpty;
        }
    }

    /// <summary>The same read, for the world previews of the map screens.</summary>
    public static MineralType getMapWorldField(int x, int y) => getWorld(x, y);

    // ---------------------------------------------------------------- writing

    /// <summary>Writes a cell by the write rule; true when the grid was written.</summary>
    public static bool updateWorld(MineralType newValue, int x, int y) => write(newValue, x, y, true);

    /// <summary>Exactly <see cref="updateWorld"/>; the name used by explosions, mines, dynamite and lightning.</summary>
    public static bool updateWorldIfNotImmortal(MineralType newValue, int x, int y) => write(newValue, x, y, true);

    /// <summary>
    /// The write rule without the world-grid lock, for the boss arena's opening cell, which is written
    /// from a delayed callback on the main thread.
    /// </summary>
    public static bool updateWorldUnlocked(MineralType newValue, int x, int y) => write(newValue, x, y, false);

    /// <summary>
    /// Writes a cell inside the grid: with <paramref name="checkRules"/> false directly, without the write
    /// rule's protected cells and breaking ice; with it true exactly as <see cref="updateWorld"/>. False
    /// outside the grid.
    /// </summary>
    public static bool updateWorldPriv(MineralType value, int x, int y, bool checkRules)
    {
        if (checkRules) return updateWorld(value, x, y);
        var run = WorldContext.current;
        var world = activeWorld(run);
        var cells = world?.worldArray;
        if (world == null || cells == null || y >= 0 || x < 0 || x >= world.xSize) return false;
        var index = x + (long)world.xSize * -(long)y;
        if (index >= cells.Length) return false;
        lock (worldLock) cells[index] = (byte)value;
        if (run.tileWindow is { } window && window.isFieldVisible(x, y)) window.refreshField(x, y);
        return true;
    }

    private static bool write(MineralType newValue, int x, int y, bool takeLock)
    {
        if (y >= 0) return false;
        var run = WorldContext.current;
        var world = activeWorld(run);
        var cells = world?.worldArray;
        if (world == null || cells == null) return false;
        int width = world.xSize;
        if (x < 0 || x >= width) return false;
        var index = x + (long)width * -(long)y;
        if (index >= cells.Length) return false;

        var old = (MineralType)cells[index];
        if (neverChanges(old)) return false;

        if (takeLock)
        {
            lock (worldLock) store(run, cells, index, old, newValue);
        }
        else
        {
            store(run, cells, index, old, newValue);
        }

        var window = run.tileWindow;
        if (window == null) return true;
        if (window.isFieldVisible(x, y))
        {
            window.refreshField(x, y);
            if (window.isFieldVisible(x, y + 1)) window.refreshField(x, y + 1);
            return true;
        }
        // A transient kind that no tile shows would never be finished by its tile: clear it.
        if (old is MineralType.MineralDigging or MineralType.MineralExplosion or MineralType.MineralExplosion2)
        {
            if (takeLock)
            {
                lock (worldLock) cells[index] = (byte)MineralType.MineralEmpty;
            }
            else
            {
                cells[index] = (byte)MineralType.MineralEmpty;
            }
        }
        return true;
    }

    private static void store(WorldContext run, byte[] cells, long index, MineralType old, MineralType newValue)
    {
        switch (old)
        {
            case MineralType.MineralHardToDestroy_1:
                run.sounds.playIceBreak();
                cells[index] = (byte)MineralType.MineralHardToDestroy_AlmostDestroyed_1;
                break;
            case MineralType.MineralHardToDestroy_2:
                run.sounds.playIceBreak();
                cells[index] = (byte)MineralType.MineralHardToDestroy_AlmostDestroyed_2;
                break;
            default:
                cells[index] = (byte)newValue;
                break;
        }
    }

    /// <summary>The cells no write changes: base floors and hollows and the two indestructible kinds.</summary>
    public static bool neverChanges(MineralType type) =>
        type is MineralType.MineralImmortal_Base or MineralType.MineralBaseEmpty or MineralType.MineralImmortal or MineralType.MineralImmortal2;

    /// <summary>Makes the tile of (x, y) re-read its cell, then the tile above; nothing when (x, y) has no tile.</summary>
    public static void updateActualStatus(int x, int y)
    {
        var window = WorldContext.current.tileWindow;
        if (window == null || !window.isFieldVisible(x, y)) return;
        window.refreshField(x, y);
        if (window.isFieldVisible(x, y + 1)) window.refreshField(x, y + 1);
    }

    /// <summary>True when a tile of the tile window currently shows (x, y).</summary>
    public static bool isFieldVisible(int x, int y) => WorldContext.current.tileWindow?.isFieldVisible(x, y) == true;

    // ---------------------------------------------------------------- cell kinds

    /// <summary>The kind put back wherever plain ground is restored.</summary>
    public static MineralType randomGroundField() => MineralType.MineralGroundOnly_2;

    public static bool isGroundNormalField(MineralType mType) => mType == MineralType.MineralGroundOnly_2;

    /// <summary>Open for falling, chained digging and the object components: objects, transients, empty and graves.</summary>
    public static bool isEmptyInWorld(int x, int y) => isEmptyKind(getWorld(x, y));

    /// <summary>Open below the digger at the end of a dig: <see cref="isEmptyInWorld"/> and a base's hollow.</summary>
    public static bool isEmptyForDiggingDown(int x, int y)
    {
        var t = getWorld(x, y);
        return t == MineralType.MineralBaseEmpty || isEmptyKind(t);
    }

    /// <summary>Open for the wooden holder: as <see cref="isEmptyInWorld"/> but the holders themselves are not.</summary>
    public static bool isEmptyInWorldForWoodHolder(int x, int y)
    {
        var t = getWorld(x, y);
        return t is not (MineralType.MineralWoodHolder or MineralType.MineralMetalHolder) && isEmptyKind(t);
    }

    public static bool isEmptyInWorldForBackgroundObstacles(int x, int y) => isEmptyKind(getWorld(x, y));

    /// <summary>Falling stones, round stones, dynamite stones and mines fall only into empty cells.</summary>
    public static bool isEmptyForStones(int x, int y) => getWorld(x, y) == MineralType.MineralEmpty;

    /// <summary>Whether a bomb, mega bomb or dynamite blows the cell up: everything but base floors, hollows and 254.</summary>
    public static bool isForBombActions(MineralType fieldType) =>
        fieldType is not (MineralType.MineralImmortal_Base or MineralType.MineralBaseEmpty or MineralType.MineralImmortal);

    /// <summary>Path cost of a kind for the GPS search: 1 for open cells, 100,000,000 for rock no drill passes, 999,999 else.</summary>
    public static float isEmptyForGPS(MineralType fieldType) => fieldType switch
    {
        MineralType.MineralWoodenTree or MineralType.MineralOpenedChest or MineralType.MineralChest or MineralType.MineralTeleport
            or MineralType.MineralWoodHolder or MineralType.MineralEmpty or MineralType.MineralBaseEmpty or MineralType.MineralDeath => 1f,
        MineralType.MineralImmortal or MineralType.MineralImmortal2 => 100_000_000f,
        _ => 999_999f,
    };

    private static bool isEmptyKind(MineralType t) => t is
        MineralType.MineralWoodenTree or MineralType.MineralOpenedChest or MineralType.MineralChest or MineralType.MineralTeleport
        or MineralType.MineralWoodHolder or MineralType.MineralMetalHolder or MineralType.MineralDigging or MineralType.MineralExplosion
        or MineralType.MineralExplosion2 or MineralType.MineralEmpty or MineralType.MineralDeath;
}
