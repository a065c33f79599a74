namespace Deepcrust.Game.State;

/// <summary>The badge counters and timers; the saved game keeps them by name, so names must not change.</summary>
public enum BadgeType
{
    BadgeDisable = 0,
    BadgeDiamondsCounter = 1,
    BadgeMoneyCounter = 2,
    BadgePacksCounter = 3,
    BadgeAchievementsAndBonesCity = 4,
    BadgeItemsAndDiggersCity = 5,
    BadgeRewardsAndTaskCity = 6,
    BadgeOurDiggersUpdatesCity = 7,
    BadgeGame = 8,
    BadgeBackpackGame = 9,
    BadgePreviewDiggerGame = 10,
    BadgeOurDiggersUpdate = 11,
    BadgeAchievements = 12,
    BadgeNewDigger = 13,
    BadgePreviewDiggerUpdates = 14,
    BadgeItemsUpdates = 15,
    BadgeDailyTasks = 16,
    BadgeDailyRewards = 17,
    BadgeTeleportNewLevel = 18,
    BadgeDiggerMissions = 19,
    BadgeFreeAdsMoney = 20,
    BadgeOpensDiamondsShop = 21,
    BadgeDiamonds1 = 22,
    BadgeDiamonds2 = 23,
    BadgePacksPromotion = 24,
}
