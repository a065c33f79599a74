using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>Helpers around the per-world mineral and treasure achievements.</summary>
public static class AchievementsUtils
{
    /// <summary>Cell values up to this one are minerals; above it, up to <see cref="LAST_TREASURE"/>, treasures.</summary>
    public const int LAST_MINERAL = 30, LAST_TREASURE = 45;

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
