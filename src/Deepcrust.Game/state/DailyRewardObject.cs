namespace Deepcrust.Game.State;

/// <summary>A pair of rewards (amount and kind each). The icons of the pair are added by the icon table's side.</summary>
public partial class DailyRewardObject
{
    public long rewardFirst;
    public GameIds rewardIdsFirst;
    public long rewardSecond;
    public GameIds rewardIdsSecond;

    public static DailyRewardObject create(GameIds idFirst, long countFirst, GameIds idSec, long countSec) => new()
    {
        rewardIdsFirst = idFirst,
        rewardFirst = countFirst,
        rewardIdsSecond = idSec,
        rewardSecond = countSec,
    };
}
