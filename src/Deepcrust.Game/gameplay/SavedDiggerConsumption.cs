using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>The fuel use of a saved digger by the player state's stats rules; none before a saved game is loaded.</summary>
public sealed class SavedDiggerConsumption : IDiggerConsumption
{
    public int drillFieldConsumptionFor(int diggerID, int level, bool isMax) =>
        GC.game == null ? 0 : PlayerController.getDrillFieldConsumptionFor(GC.digger(diggerID), level, isMax);

    public float engineConsumptionPerMinuteFor(int diggerID, int level) =>
        GC.game == null ? 0f : PlayerController.getEngineConsumptionPerMinuteFor(GC.digger(diggerID), level);
}
