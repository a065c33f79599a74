using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>A pair of rewards (amount and kind each), with the icon of each kind that has one.</summary>
public class DailyRewardObject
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

    /// <summary>The icon of the first (or second) reward's kind: the coin, diamond or wood icon; none for any other kind.</summary>
    public SpriteFrame? getRewardImage(bool isFirst)
    {
        var icons = GlobalSprites.factory();
        return (isFirst ? rewardIdsFirst : rewardIdsSecond) switch
        {
            GameIds.Ico_Coins => icons?.moneyIcon,
            GameIds.Ico_Diamonds => icons?.diamondIcon,
            GameIds.Ico_Wood => icons?.woodIcon,
            _ => null,
        };
    }
}
