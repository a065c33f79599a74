using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>
/// Until the daily-task, mission and achievement windows are built, nothing claims what their notices
/// would offer: each kind says so in the log the first time a notice of it could have been offered,
/// and no such notice is offered.
/// </summary>
public sealed class RewardNoticeClaimsPlaceholder : IRewardNoticeClaims
{
    public bool canClaim(UnlockedStuffType type)
    {
        NotBuiltYet.log("the claim of " + describe(type) + " from the display's top panel");
        return false;
    }

    public void claimRewardFor(UnlockedStuff notice, Action onClaimed)
    {
        canClaim(notice.type);
        onClaimed();
    }

    private static string describe(UnlockedStuffType type) => type switch
    {
        UnlockedStuffType.UnlockDailyTask => "a finished daily task",
        UnlockedStuffType.UnlockMission => "a finished mission",
        UnlockedStuffType.UnlockAchievement => "an unlocked achievement",
        _ => type.ToString(),
    };
}
