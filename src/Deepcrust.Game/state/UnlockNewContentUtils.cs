using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// What opens as the player's level rises: the daily tasks at level 1, the missions at 2, the animal
/// puzzle at 3, and carried items and compass modes at the levels of their lists. Levels are the saved
/// game's (from 0; the player sees them plus one). Whether a kind is open is worked out at every
/// question, so nothing closes again while the level only grows.
/// </summary>
public static class UnlockNewContentUtils
{
    /// <summary>The unlocks in the order the level-up popup lists them; filled once per launch.</summary>
    public static List<UnlockableDiggerContent> contentToUnlock => StateContext.current.contentToUnlock;

    /// <summary>Appends the nineteen unlocks.</summary>
    public static void addUnlockingContent()
    {
        var list = contentToUnlock;
        list.Add(new UnlockableDiggerContent(UnlockableDiggerContentType.CONTENT_DAILY_TASKS, 1));
        list.Add(UnlockableDiggerContent.createAsAction(0));   // dynamite
        list.Add(UnlockableDiggerContent.createAsAction(14));  // parachute
        list.Add(UnlockableDiggerContent.createAsNavigation((int)CompasType.compasFindTreasure));
        list.Add(new UnlockableDiggerContent(UnlockableDiggerContentType.CONTENT_MISSIONS, 2));
        list.Add(UnlockableDiggerContent.createAsAction(1));   // bomb
        list.Add(UnlockableDiggerContent.createAsAction(5));   // wooden holder
        list.Add(UnlockableDiggerContent.createAsNavigation((int)CompasType.compasFindGems));
        list.Add(new UnlockableDiggerContent(UnlockableDiggerContentType.CONTENT_PUZZLE, 3));
        list.Add(UnlockableDiggerContent.createAsAction(7));   // teleport
        list.Add(UnlockableDiggerContent.createAsNavigation((int)CompasType.compasFindPuzzle));
        list.Add(UnlockableDiggerContent.createAsAction(8));   // station teleport
        list.Add(UnlockableDiggerContent.createAsNavigation((int)CompasType.compasTeleport));
        list.Add(UnlockableDiggerContent.createAsAction(17));  // lava armour
        list.Add(UnlockableDiggerContent.createAsAction(15));  // gas armour
        list.Add(UnlockableDiggerContent.createAsAction(18));  // water armour
        list.Add(UnlockableDiggerContent.createAsNavigation((int)CompasType.compasFindNearestGrave));
        list.Add(UnlockableDiggerContent.createAsNavigation((int)CompasType.compasFindNearestChest));
        list.Add(UnlockableDiggerContent.createAsNavigation((int)CompasType.compasFindNearestTree));
    }

    public static UnlockableDiggerContent? getContentViaID(UnlockableDiggerContentType contentID)
    {
        foreach (var content in contentToUnlock)
            if (content.contentID == contentID) return content;
        return null;
    }

    /// <summary>
    /// Closed without a saved game; open when no unlock of that kind exists; otherwise the first unlock
    /// of the kind decides at the player's level (the world goals ask for no depth, so depth 0).
    /// </summary>
    public static bool isContentAlreadyUnlocked(UnlockableDiggerContentType contentID)
    {
        var game = GC.game;
        if (game == null) return false;
        var content = getContentViaID(contentID);
        return content == null || content.canUnlock(game.getUserLevel(), GoalUtils.getDiggingDeep(game.getCurrentSavedWorld()));
    }

    /// <summary>The unlocks that open exactly at the player's current level, in list order.</summary>
    public static List<UnlockableDiggerContent> getUnlockableContentForCurrentLvl()
    {
        var found = new List<UnlockableDiggerContent>();
        var game = GC.game;
        if (game == null) return found;
        var level = game.getUserLevel();
        foreach (var content in contentToUnlock)
            if (content.canUnlockOnlyForLevel(level)) found.Add(content);
        return found;
    }

    /// <summary>The level of the unlock at list position <paramref name="contentID"/> (a position, not a kind); 0 outside the list.</summary>
    public static int getNeededUserLevel(int contentID) =>
        contentID >= 0 && contentID < contentToUnlock.Count ? contentToUnlock[contentID].getNeededLevel() : 0;

    /// <summary>
    /// Day 10 of the reward calendar: the calendar's digger is unlocked and saved, then its popup opens;
    /// when that closes the digger's card opens, and closing the card leaves the game paused. Nothing
    /// happens when the digger is owned already.
    /// </summary>
    public static void unlockMetalDiggerAfterPlayingXDays()
    {
        var game = GC.game;
        var diggerID = GameData.DIGGER_FOR_REWARDS;
        var record = game?.getDigger(diggerID);
        if (record == null)
        {
            TAVBaseAbstract.e("There is no digger data!! " + diggerID);
            return;
        }
        if (record.isUnlocked()) return;
        record.unlock();
        TAVBaseAbstract._instance?.saveConfig();
        StateContext.current.unlockPopups.showUnlockNewDigger(diggerID, () =>
            StateContext.current.unlockPopups.showDiggerCard(diggerID, () => TAVUtils.updateTime(0)));
    }
}
