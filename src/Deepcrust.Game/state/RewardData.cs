using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>One day of a reward ladder.</summary>
public class RewardData : TAVInterfaceData
{
    public int day => getInt("day", 0);
    public int rewards_type => getInt("rewards_type", 0);

    /// <summary>The day's amount scaled by the player level: coins by the level multiplier, everything else by the diamond rule.</summary>
    public long rewards_value
    {
        get
        {
            var value = getInt("rewards_value", 0);
            return rewards_type == (int)GameIds.Ico_Coins
                ? GameData.countDependsOnUserLevel(value, "rewards")
                : GameData.countDependsOnUserLevelForDiamonds(value);
        }
    }
}
