using System.Globalization;
using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The balloon's advert until the advert manager takes it over: the simulated network always has a
/// rewarded advert ready. The advert is a short card with the reward and a count-down on real time;
/// watched to the end it pays: the reward is credited and saved first, then its icons fly to the
/// counter or the backpack. Closing the card early pays nothing.
/// </summary>
public sealed class BalloonAdvertStandIn : IBalloonAdverts
{
    public const string PLACE_NAME = "balloon";
    public const string REWARD_SETTING = "diamondsPerRewardAds";
    public const int DEFAULT_REWARD = 8;

    /// <summary>Percent chance that an item balloon gives two pieces.</summary>
    public const int DOUBLE_ITEM_PERCENT = 5;

    public bool isRewardAdsAvailable() => true;

    public void requestRewardAds() => TAVBaseAbstract.d("Simulated adverts: a rewarded advert is always ready");

    /// <summary>The balloon's reward: its id and amount.</summary>
    public static (int id, long amount) rewardFor(BalloonType type, GameIds item)
    {
        var perAdvert = TAV.data?.getInt(REWARD_SETTING, DEFAULT_REWARD) ?? DEFAULT_REWARD;
        return type switch
        {
            BalloonType.BalloonWoods => ((int)GameIds.Ico_Wood, perAdvert),
            BalloonType.BalloonDiamonds => ((int)GameIds.Ico_Diamonds, perAdvert + 1),
            _ => ((int)(item == GameIds.None ? GameIds.ActionRepairTools : item), TAVUtils.random(0, 100) < DOUBLE_ITEM_PERCENT ? 2 : 1),
        };
    }

    /// <summary>Offers the balloon's reward for the advert; <paramref name="endRewards"/> hears whether it was paid.</summary>
    public void onPlayBalloonReward(BalloonType type, GameIds item, string placement, Action<bool> endRewards)
    {
        var (id, amount) = rewardFor(type, item);
        var card = SimulatedAdvertCard.show(iconOf(id), amount);
        if (card == null)
        {
            TAVBaseAbstract.w("No interface to show the advert of " + placement);
            endRewards(false);
            return;
        }
        card.onFinished = watched =>
        {
            if (!watched)
            {
                endRewards(false);
                return;
            }
            pay(id, amount);
            endRewards(true);
        };
    }

    /// <summary>Credits the reward, then lets its icons fly to where it is counted.</summary>
    public static void pay(int id, long amount)
    {
        GUtils.changeValueFor(id, amount, PLACE_NAME);
        var (icon, target) = id switch
        {
            (int)GameIds.Ico_Wood => (EconomyNames.ICON_WOOD, EconomyNames.TARGET_WOOD),
            (int)GameIds.Ico_Diamonds => (EconomyNames.ICON_DIAMOND, EconomyNames.TARGET_DIAMONDS),
            _ => (FeedbackIcons.ACTION_PREFIX + (id - 200).ToString(CultureInfo.InvariantCulture), EconomyNames.TARGET_BACKPACK),
        };
        StateContext.current.display.flyIcons(icon, amount, target);
    }

    private static SpriteFrame? iconOf(int id)
    {
        var icons = GlobalSprites.factory();
        return id switch
        {
            (int)GameIds.Ico_Wood => icons?.woodIcon,
            (int)GameIds.Ico_Diamonds => icons?.diamondIcon,
            _ => icons?.getActionItem(id),
        };
    }
}
