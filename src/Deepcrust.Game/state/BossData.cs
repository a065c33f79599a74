using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>The boss arena of an ice world: where the digger restarts in it and whether the boss is dead.</summary>
public class BossData : JsonSerializableBase
{
    /// <summary>Column of the digger's restart cell in the arena.</summary>
    public short diggerRestartX;

    /// <summary>Row of the digger's restart cell, positive downwards.</summary>
    public short diggerRestartY;

    public bool wasBossKilled;

    /// <summary>The restart cell's scene position: 1.12 units per column right, 1.12 units per row down.</summary>
    public Vector3 getDiggerRestartPosition() =>
        new(GC.worldBoxSize.x * diggerRestartX, -GC.worldBoxSize.y * diggerRestartY, 0f);

    public override Dictionary<string, object?> getJSON()
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        try
        {
            map.Add("diggerRestartX", diggerRestartX);
            map.Add("diggerRestartY", diggerRestartY);
            map.Add("wasBossKilled", wasBossKilled);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in creating json - BuildData");
        }
        return map;
    }

    /// <summary>
    /// Reads the arena; a member of the wrong kind stops the read there (logged). An old record without
    /// "wasBossKilled" counts the boss as killed, so old saves never meet a boss they already beat.
    /// </summary>
    public override void fromJSON(Dictionary<string, object?> jsonData)
    {
        if (jsonData == null) return;
        try
        {
            diggerRestartX = unchecked((short)TAVSavable.readInt("diggerRestartX", jsonData, 0));
            diggerRestartY = unchecked((short)TAVSavable.readInt("diggerRestartY", jsonData, 0));
            wasBossKilled = TAVSavable.readBool("wasBossKilled", jsonData, true);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in parsing from string file");
        }
    }
}
