using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>A grave left where the digger died: the cell, and what the death lost there.</summary>
public class GraveDeathsInfo : JsonSerializableBase
{
    /// <summary>Cell of the grave (column, and row as the world uses it); -1 when made empty.</summary>
    public int gravePosX = -1;
    public int gravePosY = -1;

    /// <summary>The backpack's mineral counts at the death, one entry per backpack position.</summary>
    public short[]? allMinerals;

    /// <summary>The item bag's counts at the death, one entry per item position.</summary>
    public short[]? allActions;

    public long lostMoney;

    public void createFromDeath(int posX, int posY, IReadOnlyList<short>? allLostMinerals, IReadOnlyList<short>? allLostActions, long lostMoney)
    {
        gravePosX = posX;
        gravePosY = posY;
        allMinerals = allLostMinerals?.ToArray() ?? Array.Empty<short>();
        allActions = allLostActions?.ToArray() ?? Array.Empty<short>();
        this.lostMoney = lostMoney;
    }

    public int getNumberOfMinerals() => sum(allMinerals);
    public int getNumberOfActions() => sum(allActions);

    private static int sum(short[]? counts)
    {
        var total = 0;
        if (counts != null) foreach (var n in counts) total += n;
        return total;
    }

    public override Dictionary<string, object?> getJSON()
    {
        return new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["lostMoney"] = lostMoney,
            ["gravePosX"] = gravePosX,
            ["gravePosY"] = gravePosY,
            // An empty grave has no arrays; null reads back as the one-zero default.
            ["allMinerals"] = allMinerals?.Clone(),
            ["allActions"] = allActions?.Clone(),
        };
    }

    /// <summary>A member of the wrong kind throws to the saved game's reader.</summary>
    public override void fromJSON(Dictionary<string, object?> jsonData)
    {
        lostMoney = TAVSavable.readLong("lostMoney", jsonData, 0);
        gravePosX = TAVSavable.readInt("gravePosX", jsonData, -1);
        gravePosY = TAVSavable.readInt("gravePosY", jsonData, -1);
        allMinerals = TAVSavable.readShortArray("allMinerals", jsonData, 1);
        allActions = TAVSavable.readShortArray("allActions", jsonData, 1);
    }
}
