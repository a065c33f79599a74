using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// A base or a teleport station of the active world: its id, its cell (column, and row counted
/// downwards from 0 at the surface) and whether it stands. Kept in the world record's lists.
/// </summary>
public class BuildData : JsonSerializableBase
{
    /// <summary>Id of the building; -1 when made empty.</summary>
    public int ID = -1;

    public short baseTeleportX;

    /// <summary>Row of the building, positive downwards.</summary>
    public short baseTeleportY;

    public bool isBuild;

    /// <summary>A teleport station rather than a base.</summary>
    public bool isTeleport;

    /// <summary>The building's scene position: 1.12 units per column right, 1.12 units per row down.</summary>
    public Vector3 getWorldPosition() =>
        new(GC.worldBoxSize.x * baseTeleportX, -GC.worldBoxSize.y * baseTeleportY, 0f);

    /// <summary>The building's position on the map screens (58 units per cell; the map's row origin is one cell lower).</summary>
    public Vector3 getMapPosition() =>
        new(GC.mapBoxSize.x * baseTeleportX, -GC.mapBoxSize.y * baseTeleportY - GC.mapBoxSize.y, 0f);

    public override Dictionary<string, object?> getJSON()
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        try
        {
            map.Add("baseTeleportX", baseTeleportX);
            map.Add("baseTeleportY", baseTeleportY);
            map.Add("isBuild", isBuild);
            map.Add("isTeleport", isTeleport);
            map.Add("bID", ID);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in creating json - BuildData");
        }
        return map;
    }

    /// <summary>
    /// Reads the building; a member of the wrong kind stops the read there (logged), keeping what was
    /// read before it. The cells are stored as 32-bit numbers and keep their low 16 bits.
    /// </summary>
    public override void fromJSON(Dictionary<string, object?> jsonData)
    {
        if (jsonData == null) return;
        try
        {
            baseTeleportX = unchecked((short)TAVSavable.readInt("baseTeleportX", jsonData, 0));
            baseTeleportY = unchecked((short)TAVSavable.readInt("baseTeleportY", jsonData, 0));
            isBuild = TAVSavable.readBool("isBuild", jsonData, true);
            isTeleport = TAVSavable.readBool("isTeleport", jsonData, true);
            ID = TAVSavable.readInt("bID", jsonData, -1);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in parsing from string file");
        }
    }
}
