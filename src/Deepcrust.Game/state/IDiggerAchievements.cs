namespace Deepcrust.Game.State;

/// <summary>The game-services achievements that owning diggers earns.</summary>
public interface IDiggerAchievements
{
    void reportDiggerOwned(int diggerID);
}
