namespace Deepcrust.Game.State;

/// <summary>
/// The fuel use of a digger with no upgrades bought (its tank at level 0, or at its last level when the
/// maximum is asked), from its row of the player record. A run composed without the player state (the
/// rules alone, as tests run them) has this; the whole game asks the player state instead.
/// </summary>
public sealed class NewDiggerConsumption : IDiggerConsumption
{
    public int drillFieldConsumptionFor(int diggerID, int level, bool isMax)
    {
        var row = StateContext.current.playerRecord.diggerDataFor(diggerID);
        if (row == null) return 0;
        var fuel = row.level_fuel;
        var capacity = GameData.getInt(fuel, isMax && fuel != null ? fuel.Length - 1 : 0);
        var consumption = GameData.getInt(row.level_digging_consumption, level < 0 ? 0 : level);
        return (int)Math.Max(34f, capacity * (float)consumption / 100f);
    }

    public float engineConsumptionPerMinuteFor(int diggerID, int level)
    {
        var row = StateContext.current.playerRecord.diggerDataFor(diggerID);
        if (row == null) return 0f;
        var capacity = GameData.getInt(row.level_fuel, 0);
        var consumption = GameData.getInt(row.level_engine_consumption, level < 0 ? 0 : level);
        return Math.Max(1.5f, capacity * 0.01f * consumption);
    }
}
