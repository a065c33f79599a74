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

    /// <summary>The slot of a world's mineral or treasure in the saved list.</summary>
    public static int createAchievementID(int worldID, int mineralID) => mineralID + worldID * GameConfig.ACHIEVEMENTS_PER_WORLD;

    /// <summary>Unlocked (or claimed); kinds above the treasures have no achievement and always count as unlocked.</summary>
    public static bool isAchievementUnlocked(int worldID, int mineralID) =>
        mineralID > LAST_TREASURE || getAchievementValue(worldID, mineralID) >= STATE_UNLOCKED;

    /// <summary>Claimed; kinds above the treasures always count as claimed.</summary>
    public static bool isAchievementClaimed(int worldID, int mineralID) =>
        mineralID > LAST_TREASURE || getAchievementValue(worldID, mineralID) == STATE_CLAIMED;

    /// <summary>
    /// A found mineral or treasure unlocks its locked slot (1 becomes 2); true only then. A slot without
    /// an achievement in its world (0), one already unlocked or claimed, and kinds above the treasures
    /// stay as they are. The caller saves (the dig that found it does) and reports it to the game services.
    /// </summary>
    public static bool unlockAchievement(int worldID, int mineralID)
    {
        if (mineralID > LAST_TREASURE || getAchievementValue(worldID, mineralID) != STATE_LOCKED) return false;
        if (TAVConst.isTestVersion)
            TAVBaseAbstract.d("Unlocking achievement checking for: " + (MineralType)mineralID + " ID: " + createAchievementID(worldID, mineralID));
        GC.game!.achievementList[createAchievementID(worldID, mineralID)] = STATE_UNLOCKED;
        return true;
    }

    /// <summary>Can be claimed now: unlocked and not claimed yet.</summary>
    public static bool isClaimable(int worldID, int mineralID) =>
        mineralID <= LAST_TREASURE && getAchievementValue(worldID, mineralID) == STATE_UNLOCKED;

    /// <summary>The worlds whose achievements to claim wake the badges (not the jungle's).</summary>
    public static readonly IReadOnlyList<int> BADGE_WORLDS = new[] { 0, 1 };

    /// <summary>
    /// An achievement of the ice or the cloud world is ready to claim, at any position: the badges and
    /// the achievements window ask it. (Bounding the positions by how many achievements are left would
    /// miss one at a later position once most of the world's are claimed.)
    /// </summary>
    public static bool isAnyToClaim()
    {
        foreach (var world in BADGE_WORLDS)
            for (var pos = 0; pos <= LAST_TREASURE; pos++)
                if (isClaimable(world, pos)) return true;
        return false;
    }

    /// <summary>An unlocked slot becomes claimed (2 becomes 3); true only then. The caller pays its reward in the same save.</summary>
    public static bool claimAchievement(int worldID, int mineralID)
    {
        if (!isClaimable(worldID, mineralID)) return false;
        GC.game!.achievementList[createAchievementID(worldID, mineralID)] = STATE_CLAIMED;
        return true;
    }

    /// <summary>Every slot locked again (the developer menu's reset).</summary>
    public static void resetAchievement()
    {
        if (GC.game?.achievementList is { } list) Array.Fill(list, STATE_LOCKED);
    }

    /// <summary>The position itself when the world has an achievement there (its slot is not unavailable and its icon exists); 252 otherwise.</summary>
    public static byte getAchievementFor(int pos, int worldID)
    {
        if (getAchievementValue(worldID, pos) == STATE_UNAVAILABLE) return NO_ACHIEVEMENT;
        return GlobalSprites.factory()?.isSpriteMineralOrTreasureExist(pos, worldID) == true ? (byte)pos : NO_ACHIEVEMENT;
    }

    /// <summary>What <see cref="getAchievementFor"/> answers for a position without an achievement.</summary>
    public const byte NO_ACHIEVEMENT = 252;

    /// <summary>
    /// Once the active world's pictures are loaded, the slots of its positions that have no picture
    /// (minerals by their picture, treasures by theirs) become unavailable.
    /// </summary>
    public static void checkAchievementsAvability()
    {
        var art = FactoryWorldEarthSprite.factory();
        var list = GC.game?.achievementList;
        var world = GC.game?.savedWorld;
        if (art == null || list == null || world == null) return;
        for (var pos = 0; pos < GameConfig.ACHIEVEMENTS_PER_WORLD; pos++)
        {
            var slot = createAchievementID((int)world.world, pos);
            if (slot < 0 || slot >= list.Length) break;
            if (getCorrectMineralSprite(pos) == null) list[slot] = STATE_UNAVAILABLE;
        }
    }
}
