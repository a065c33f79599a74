using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// Claiming a day of the reward calendar with its reward applied at once: the day is marked claimed,
/// its amount credited (experience too) and the game saved before anything is shown, so closing the
/// game during the popup loses nothing. Day 10 gives the calendar's digger instead of an amount.
/// </summary>
public static class RewardLadderUtils
{
    /// <summary>The calendar day (0-based) that gives the calendar's digger.</summary>
    public const int DIGGER_DAY = 9;

    /// <summary>
    /// Claims an available day. Answers what to show (the kind and amount credited; for day 10 an empty
    /// list, the digger's popup opening by itself), or null when the day cannot be claimed (not available,
    /// no saved game, or no reward row for it), in which case nothing changes.
    /// </summary>
    public static List<GlobalRewardItems>? claimDay(int day)
    {
        var game = GC.game;
        if (game == null || game.getRewardsState(day) != RewardTypes.RewardAvailable) return null;
        if (day == DIGGER_DAY)
        {
            game.claimReward(day);
            UnlockNewContentUtils.unlockMetalDiggerAfterPlayingXDays();
            TAVBaseAbstract._instance?.saveConfig();
            return new List<GlobalRewardItems>();
        }
        var row = GameData.getActiveRewardFor(day);
        if (row == null)
        {
            TAVBaseAbstract.e("No reward for the calendar day " + day);
            return null;
        }
        var type = (GameIds)row.rewards_type;
        var amount = row.rewards_value;
        // The claimed day and its reward reach the file in one save, whatever the reward's kind.
        GUtils.changeValuesFor(new[] { (type, amount, (string?)EventEarnOn.Earn_Reward) }, () => game.claimReward(day));
        return new List<GlobalRewardItems> { new() { rewardType = type, toAdd = amount } };
    }
}
