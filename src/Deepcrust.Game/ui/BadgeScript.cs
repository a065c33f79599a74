using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.UI;

/// <summary>
/// The attention mark on a button or counter: its mark (by default the first child) is shown while
/// the condition of its badge kind holds. A badge is right only just after a test; whoever shows its
/// panel, counter or item tests it again.
/// </summary>
public class BadgeScript : Component
{
    public BadgeType badgeType = BadgeType.BadgeAchievements;

    /// <summary>The mark that is shown or hidden; the first child when the template leaves it unset.</summary>
    public Node? childrenObj;

    /// <summary>Badges start hidden until their first test.</summary>
    protected override void Awake()
    {
        defaultMark();
        childrenObj?.SetActive(false);
    }

    public void checkBadge()
    {
        defaultMark();
        if (childrenObj == null) return;
        if (checkAvability()) TAVUtils.enable(childrenObj);
        else TAVUtils.disable(childrenObj);
    }

    public void hideBadge()
    {
        defaultMark();
        childrenObj?.SetActive(false);
    }

    /// <summary>Whether something waits behind this badge.</summary>
    public virtual bool checkAvability()
    {
        switch (badgeType)
        {
            case BadgeType.BadgeDisable:
            case BadgeType.BadgeGame:
            case BadgeType.BadgeBackpackGame:
            case BadgeType.BadgePreviewDiggerGame:
                return false;
            case BadgeType.BadgeAchievementsAndBonesCity:
            case BadgeType.BadgeAchievements:
                return UIContext.current.badges.achievementToClaim();
            case BadgeType.BadgeItemsAndDiggersCity:
            case BadgeType.BadgeItemsUpdates:
                return UIContext.current.itemUpgrades.anyOffered();
            case BadgeType.BadgeRewardsAndTaskCity:
                return UIContext.current.badges.dailyTaskToClaim() || UIContext.current.badges.missionToClaim();
            case BadgeType.BadgeDailyTasks:
                return UIContext.current.badges.dailyTaskToClaim();
            case BadgeType.BadgeDailyRewards:
                return UIContext.current.badges.dailyRewardToClaim();
            case BadgeType.BadgeDiggerMissions:
                return UIContext.current.badges.missionToClaim();
            default:
                // A counter or a stamp: shown while nothing (or nothing positive) is stored.
                return (GC.game?.getDailyStuffValue(badgeType) ?? -1) <= 0;
        }
    }

    /// <summary>
    /// The currency window's badge shows again in every run until the window is opened: its counter
    /// goes back to 0 at each start of the application.
    /// </summary>
    public static void clearAllBadges() => GC.game?.clearDailyStuffValue(BadgeType.BadgeOpensDiamondsShop);

    private void defaultMark()
    {
        if (childrenObj == null && Node.ChildCount > 0) childrenObj = Node.GetChild(0);
    }
}
