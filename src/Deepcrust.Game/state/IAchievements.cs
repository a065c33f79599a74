namespace Deepcrust.Game.State;

/// <summary>Whether the in-game achievement of a world and mineral is unlocked.</summary>
public interface IAchievements
{
    bool isAchievementUnlocked(int worldID, int mineralID);
}
