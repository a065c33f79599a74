using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Menus;

/// <summary>
/// What the developer menu changes in the active world: its bases built or not, and teleport stations
/// put in or taken out. Every cell it writes goes through the cell gate
/// (<see cref="GameWorldHelper.updateWorld"/>), so a cell the world protects is never changed, and a
/// teleport is recorded only when its cell was written.
/// </summary>
public static class DeveloperWorldChanges
{
    /// <summary>The bases the tools build and destroy: every one but the surface base (0).</summary>
    public const int FIRST_BASE = 1, LAST_BASE = SaveWorldV2.NUMBER_OF_BASES - 1;

    /// <summary>The teleport ids (list positions) the tools fill and empty: up to twenty stations.</summary>
    public const int FIRST_TELEPORT = 15, LAST_TELEPORT = 19;

    /// <summary>Where a developer teleport goes: a row from 10 to 989 and a column inside the world from 10 on.</summary>
    public const int MIN_ROW = 10, MAX_ROW = 989, MIN_COLUMN = 10;

    private static SaveWorldV2? world => GameWorldHelper.activeWorld();

    public static void buildAllBases()
    {
        if (world is not { } w) return;
        for (var id = FIRST_BASE; id <= LAST_BASE; id++) w.buildBase(id);
    }

    /// <summary>The first built base of 1 to 14 is not built any more.</summary>
    public static void destroyFirstBase()
    {
        if (world is not { } w) return;
        for (var id = FIRST_BASE; id <= LAST_BASE; id++)
        {
            if (w.getBaseFor(id) is not { isBuild: true } built) continue;
            built.isBuild = false;
            return;
        }
    }

    /// <summary>
    /// A teleport station at a random field (columns 10 to 69), on ground written just below it, when
    /// one of the teleports 15 to 19 is not built yet; true when it was put in.
    /// </summary>
    public static bool buildTeleport()
    {
        if (world is not { } w) return false;
        var row = TAVUtils.random(MIN_ROW, MAX_ROW + 1);
        var column = TAVUtils.random(MIN_COLUMN, Math.Max(MIN_COLUMN + 1, (int)w.xSize));
        w.checkIfWeCanBuildTeleport();
        var built = false;
        if (hasFreeTeleport(w) && GameWorldHelper.updateWorld(MineralType.MineralTeleport, column, -row))
        {
            w.buildTeleportIfCan(column, row);
            GameWorldHelper.updateWorld(GameWorldHelper.randomGroundField(), column, -row - 1);
            built = true;
        }
        w.checkIfWeCanBuildTeleport();
        return built;
    }

    /// <summary>The first built teleport of 15 to 19 goes, its record and its cell; true when there was one.</summary>
    public static bool destroyTeleport()
    {
        if (world is not { } w) return false;
        w.checkIfWeCanBuildTeleport();
        var removed = false;
        for (var id = FIRST_TELEPORT; id <= LAST_TELEPORT && !removed; id++)
        {
            if (!w.isTeleportBuilded(id) || w.getTeleportFor(id) is not { } teleport) continue;
            GameWorldHelper.updateWorld(MineralType.MineralEmpty, teleport.baseTeleportX, -teleport.baseTeleportY);
            w.getTeleports().Remove(teleport);
            removed = true;
        }
        w.checkIfWeCanBuildTeleport();
        return removed;
    }

    private static bool hasFreeTeleport(SaveWorldV2 w)
    {
        for (var id = FIRST_TELEPORT; id <= LAST_TELEPORT; id++)
            if (!w.isTeleportBuilded(id)) return true;
        return false;
    }
}
