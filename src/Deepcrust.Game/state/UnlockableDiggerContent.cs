using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// One piece of content that opens as the player progresses: at a player level, below a depth, or
/// when a tutorial is passed. Levels count from 0 (the player sees them plus one).
/// </summary>
public class UnlockableDiggerContent
{
    public UnlockableDiggerContentType contentID;

    /// <summary>Player level that opens it; -1 when the level does not decide.</summary>
    public int levelToUnlock = -1;

    /// <summary>Tutorial id whose completion opens it; empty when none.</summary>
    public string tutorialPassed = "";

    /// <summary>A negative depth makes the depth rule apply; 0 otherwise.</summary>
    public int needDepth;

    /// <summary>Carried item id (items) or compass mode (navigation); -1 otherwise.</summary>
    public int unlockItemID = -1;

    public UnlockableDiggerContent(UnlockableDiggerContentType id) => contentID = id;

    /// <summary>A value of 0 or more is the level; a negative one is the depth.</summary>
    public UnlockableDiggerContent(UnlockableDiggerContentType id, int lvlOrDepth) : this(id) => setLevelOrDepth(lvlOrDepth);

    public UnlockableDiggerContent(UnlockableDiggerContentType id, string tutorialType) : this(id) => tutorialPassed = tutorialType ?? "";

    public UnlockableDiggerContent(UnlockableDiggerContentType id, int lvlOrDepth, string tutorialType) : this(id, lvlOrDepth) =>
        tutorialPassed = tutorialType ?? "";

    private void setLevelOrDepth(int lvlOrDepth)
    {
        if (lvlOrDepth >= 0)
        {
            levelToUnlock = lvlOrDepth;
            needDepth = 0;
        }
        else
        {
            needDepth = lvlOrDepth;
        }
    }

    /// <summary>A carried item at the level the item list gives it; the second argument is not read.</summary>
    public static UnlockableDiggerContent createAsAction(int actionID, int lvlReq = 0) =>
        new(UnlockableDiggerContentType.CONTENT_ACTIONS_ITEMS, levelOf(GameData.actionRequiredLevel, actionID)) { unlockItemID = actionID };

    /// <summary>A compass mode at the level the navigation list gives it; the second argument is not read.</summary>
    public static UnlockableDiggerContent createAsNavigation(int navID, int lvlReq = 0) =>
        new(UnlockableDiggerContentType.CONTENT_NAVIGATIONUI, levelOf(GameData.navigationRequiredLevel, navID)) { unlockItemID = navID };

    private static int levelOf(int[] levels, int id) => id >= 0 && id < levels.Length ? levels[id] : 0;

    public UnlockableDiggerContentType getContentID() => contentID;
    public int getNeededLevel() => levelToUnlock;
    public bool isNavigationContent() => contentID == UnlockableDiggerContentType.CONTENT_NAVIGATIONUI;
    public bool isActionItemsContent() => contentID == UnlockableDiggerContentType.CONTENT_ACTIONS_ITEMS;

    /// <summary>Opens exactly at this level (the level-up popup's list).</summary>
    public bool canUnlockOnlyForLevel(int currentPlayerLvl) => levelToUnlock >= 0 && levelToUnlock == currentPlayerLvl;

    /// <summary>Open as soon as one rule holds: the level is reached, the depth rule holds, or the tutorial is passed.</summary>
    public bool canUnlock(int currentPlayerLvl, int userDepth)
    {
        if (levelToUnlock >= 0 && currentPlayerLvl >= levelToUnlock) return true;
        if (needDepth < 0 && (StateContext.current.playerRecord.isPastFirstWorld() || needDepth >= userDepth)) return true;
        return tutorialPassed.Length > 0 && StateContext.current.tutorial.isTutorialPassedFor(tutorialPassed);
    }

    public SpriteFrame? getContentSprite() => StateContext.current.unlockPopups.contentSprite(this);

    public string getTitle() => contentID switch
    {
        UnlockableDiggerContentType.CONTENT_ACTIONS_ITEMS => TextsUtils.getActionName(unlockItemID),
        UnlockableDiggerContentType.CONTENT_NAVIGATIONUI => TextsUtils.getNavigationNameForUnlocking(unlockItemID),
        _ => TAVLoc.Get("unlock_content_title_" + (int)contentID),
    };

    public string getDescription() => contentID switch
    {
        UnlockableDiggerContentType.CONTENT_ACTIONS_ITEMS => TextsUtils.getActionDesc(unlockItemID),
        UnlockableDiggerContentType.CONTENT_NAVIGATIONUI => TAVLoc.Get("unlock_content_desc_nav_" + unlockItemID),
        _ => TAVLoc.Get("unlock_content_desc_" + (int)contentID),
    };
}
