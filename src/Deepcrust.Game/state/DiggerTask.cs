using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>The progress of one mission: its id, the level reached (rewards claimed) and its counter.</summary>
public class DiggerTask : JsonSerializableBase
{
    /// <summary>The fuel mission counts fuel in ten-thousandths.</summary>
    public const int FUEL_TASK_ID = 9;
    public const int FUEL_COUNTER_MAX = 10000;

    /// <summary>Mission id; -1 when made empty.</summary>
    public short taskID = -1;
    public byte taskCurrentLVL;
    public long currentValue;

    public void createEmpty(int id)
    {
        taskID = (short)id;
        taskCurrentLVL = 0;
        currentValue = 0;
    }

    public int getCurrentLvl() => taskCurrentLVL;

    /// <summary>The counter; for the fuel mission in whole units of fuel.</summary>
    public long getCurrentValue() => taskID == FUEL_TASK_ID ? currentValue / FUEL_COUNTER_MAX : currentValue;

    public override Dictionary<string, object?> getJSON() => new(StringComparer.Ordinal)
    {
        ["taskID"] = taskID,
        ["taskCurrentLVL"] = taskCurrentLVL,
        ["currentValue"] = currentValue,
    };

    /// <summary>A member of the wrong kind throws to the saved game's reader.</summary>
    public override void fromJSON(Dictionary<string, object?> jsonData)
    {
        taskID = TAVSavable.readShort("taskID", jsonData, 0);
        taskCurrentLVL = TAVSavable.readByte("taskCurrentLVL", jsonData, 0);
        currentValue = TAVSavable.readLong("currentValue", jsonData, 0);
    }
}
