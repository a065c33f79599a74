using Deepcrust.Engine.Art;

namespace Deepcrust.Game.State;

/// <summary>
/// Where the progression rules (missions, daily tasks, the reward ladder, content unlocked by level)
/// ask the layers built on them: the icon table, the in-game achievements, the tutorial gate, the
/// player-state service, the unlock popups and the digger card. Each later layer fills its hooks when
/// the game is composed. The defaults answer from the saved game where it holds the answer, and a popup
/// nobody can show yet is only logged (its close callback never runs, so nothing waits on it).
/// </summary>
public static class ProgressionHooks
{
    /// <summary>
    /// Whether a world's icon table has an icon for a cell type (a special mineral id 1000 and up counts
    /// from 1000). The default follows what generation puts in the worlds: minerals 0..19 everywhere,
    /// treasures 31..45 in the ice world and 31..40 in the others.
    /// </summary>
    public static Func<int, int, bool> isSpriteMineralOrTreasureExist = defaultMineralIconExists;

    /// <summary>Whether the in-game achievement of a world and mineral is unlocked (world, mineral).</summary>
    public static Func<int, int, bool> isAchievementUnlocked = defaultAchievementUnlocked;

    /// <summary>Whether the tutorial of that id is passed; false without a saved game.</summary>
    public static Func<string, bool> isTutorialPassedFor = id => GC.game?.wasTutorialShownFor(id) ?? false;

    /// <summary>
    /// The depth rule's question about the player-state service: it and its active world exist and the
    /// world is not the first part of the ice world. The default asks the saved game's world record.
    /// </summary>
    public static Func<bool> isPastFirstWorld = () => GC.game?.savedWorld is { } world && (world.world != World.ice || world.worldPart != 0);

    /// <summary>The new-digger popup for a digger id; the action runs when it closes.</summary>
    public static Action<int, Action> showUnlockNewDigger = (diggerID, _) =>
        TAVBaseAbstract.i("No unlock popup to show the new digger " + diggerID);

    /// <summary>The digger card for a digger id; the action runs when it closes.</summary>
    public static Action<int, Action> showDiggerCard = (diggerID, _) =>
        TAVBaseAbstract.i("No digger card to show for " + diggerID);

    /// <summary>The icon of an unlockable content entry; none until the icon table exists.</summary>
    public static Func<UnlockableDiggerContent, SpriteFrame?> contentSprite = _ => null;

    /// <summary>Puts every hook back to its default (a fresh game in tests).</summary>
    public static void reset()
    {
        isSpriteMineralOrTreasureExist = defaultMineralIconExists;
        isAchievementUnlocked = defaultAchievementUnlocked;
        isTutorialPassedFor = id => GC.game?.wasTutorialShownFor(id) ?? false;
        isPastFirstWorld = () => GC.game?.savedWorld is { } world && (world.world != World.ice || world.worldPart != 0);
        showUnlockNewDigger = (diggerID, _) => TAVBaseAbstract.i("No unlock popup to show the new digger " + diggerID);
        showDiggerCard = (diggerID, _) => TAVBaseAbstract.i("No digger card to show for " + diggerID);
        contentSprite = _ => null;
    }

    private static bool defaultMineralIconExists(int pos, int world)
    {
        if (world is < 0 or > 2) return false;
        if (pos >= 1000) pos -= 1000;
        var treasures = world == (int)World.ice ? 15 : 10;
        return pos is >= 0 and <= 19 || (pos >= (int)MineralType.Mineral_Treasure_0 && pos < (int)MineralType.Mineral_Treasure_0 + treasures);
    }

    // The saved game keeps 60 achievement states per world; 2 and up is unlocked. Kinds above the
    // treasures (the special treasures) have no achievement and always count as unlocked.
    private const int WORLD_OFFSET = GameConfig.ACHIEVEMENTS_PER_WORLD;
    private const int IS_UNLOCKED = 2;

    private static bool defaultAchievementUnlocked(int worldID, int mineralID)
    {
        if (mineralID > 45) return true;
        var list = GC.game?.achievementList;
        var pos = mineralID + worldID * WORLD_OFFSET;
        return list != null && mineralID >= 0 && pos >= 0 && pos < list.Length && list[pos] >= IS_UNLOCKED;
    }
}
