namespace Deepcrust.Game.State;

/// <summary>
/// The achievements as the saved game keeps them (<see cref="AchievementsUtils"/>): kinds above the
/// treasures (the special treasures) have no achievement and always count as unlocked; without a
/// saved game nothing else is.
/// </summary>
public sealed class SavedGameAchievements : IAchievements
{
    public bool isAchievementUnlocked(int worldID, int mineralID) => AchievementsUtils.isAchievementUnlocked(worldID, mineralID);
}
