namespace Deepcrust.Game.State;

/// <summary>
/// The achievements as the saved game keeps them: 60 states per world, 2 and up is unlocked. Kinds above
/// the treasures (the special treasures) have no achievement and always count as unlocked; without a
/// saved game nothing else is.
/// </summary>
public sealed class SavedGameAchievements : IAchievements
{
    private const int WORLD_OFFSET = GameConfig.ACHIEVEMENTS_PER_WORLD;
    private const int IS_UNLOCKED = 2;

    public bool isAchievementUnlocked(int worldID, int mineralID)
    {
        if (mineralID > 45) return true;
        var list = GC.game?.achievementList;
        var pos = mineralID + worldID * WORLD_OFFSET;
        return list != null && mineralID >= 0 && pos >= 0 && pos < list.Length && list[pos] >= IS_UNLOCKED;
    }
}
