namespace Deepcrust.Game.State;

/// <summary>The fuel use of a saved digger at a level of its consumption upgrades, as the upgrade texts show it.</summary>
public interface IDiggerConsumption
{
    /// <summary>Fields dug with one full tank at a level of the digging consumption (-1: the bought level).</summary>
    int drillFieldConsumptionFor(int diggerID, int level, bool isMax);

    /// <summary>Minutes of engine use per full tank at a level of the engine consumption (-1: the bought level).</summary>
    float engineConsumptionPerMinuteFor(int diggerID, int level);
}
