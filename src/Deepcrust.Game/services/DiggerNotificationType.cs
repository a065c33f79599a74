namespace Deepcrust.Game.Services;

/// <summary>The kinds of local notification; a notification's id is its kind.</summary>
public enum DiggerNotificationType
{
    Unknown = -1,
    DailyComeBack = 10,
    DailyFreeMoneyAds = 12,
    DailyDailyRewardsAds = 13,
}
