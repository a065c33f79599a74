namespace Deepcrust.Game.State;

/// <summary>What a notice of the heads-up display's top panel announces.</summary>
public enum UnlockedStuffType
{
    UnlockAchievement = 1,
    UnlockMission = 2,
    UnlockDailyTask = 3,
    UnlockDoubleCoins = 4,
    TutorialSpecial = 5,
    StuckDialog = 6,
}
