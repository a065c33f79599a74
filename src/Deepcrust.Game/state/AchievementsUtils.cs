using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>Helpers around the per-world mineral and treasure achievements.</summary>
public static class AchievementsUtils
{
    /// <summary>Cell values up to this one are minerals; above it, up to <see cref="LAST_TREASURE"/>, treasures.</summary>
    public const int LAST_MINERAL = 30, LAST_TREASURE = 45;

    /// <summary>States of an achievement slot: no achievement, locked, unlocked and waiting for its claim, claimed.</summary>
    public const byte STATE_UNAVAILABLE = 0, STATE_LOCKED = 1, STATE_UNLOCKED = 2, STATE_CLAIMED = 3;

    /// <summary>The achievement's state (slot = mineral + world × 60); unavailable without a saved game or outside the list.</summary>
    public static byte getAchievementValue(int worldID, int mineralID)
    {
        var list = GC.game?.achievementList;
        var pos = mineralID + worldID * GameConfig.ACHIEVEMENTS_PER_WORLD;
        return list == null || mineralID < 0 || mineralID >= GameConfig.ACHIEVEMENTS_PER_WORLD || pos < 0 || pos >= list.Length
            ? STATE_UNAVAILABLE
            : list[pos];
    }

    /// <summary>
    /// How many of the world's 60 achievements are still to get or to claim (locked or unlocked) and have
    /// a picture in the world's icon table; 0 before the icon table exists.
    /// </summary>
    public static int getAchievementCountForWorld(int worldID)
    {
        var icons = GlobalSprites.factory();
        if (icons == null) return 0;
        var count = 0;
        for (var pos = 0; pos < GameConfig.ACHIEVEMENTS_PER_WORLD; pos++)
        {
            var state = getAchievementValue(worldID, pos);
            if (state is STATE_LOCKED or STATE_UNLOCKED && icons.isSpriteMineralOrTreasureExist(pos, worldID)) count++;
        }
        return count;
    }

    /// <summary>
    /// The active world's picture of a found mineral (0..30) or treasure (31..45, the treasure table
    /// starting at 31); none above, nor before the world's art is loaded.
    /// </summary>
    public static SpriteFrame? getCorrectMineralSprite(int mineralUnlocked)
    {
        var art = FactoryWorldEarthSprite.factory();
        if (art == null || mineralUnlocked < 0) return null;
        if (mineralUnlocked <= LAST_MINERAL) return art.getMineral(mineralUnlocked);
        if (mineralUnlocked <= LAST_TREASURE) return art.getTreasure(mineralUnlocked - LAST_MINERAL - 1);
        return null;
    }
}
