using System.Globalization;
using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The manager's rewarded offers. A favour (a teleport, a digger change, a respawn, a grave's load, a
/// doubled sale or calendar reward) is granted by the asking window when called back with true. The
/// three paying offers (diamonds, a balloon's reward, a tree's wood) credit and save their reward as
/// soon as the advert was watched to the end, then show it in the reward popup, and its icons fly to
/// their counter when the popup closes; the icons only show what was already credited. An advert not
/// watched to the end gives nothing and calls back with false.
/// </summary>
public sealed partial class GameAds
{
    /// <summary>The settings bag's diamonds of one rewarded advert (also the wood of a wood balloon).</summary>
    public const string REWARD_SETTING = "diamondsPerRewardAds";

    /// <summary>The wood a cut tree gives.</summary>
    public const long TREE_WOOD = 4;

    /// <summary>Percent chance that an item balloon gives two pieces.</summary>
    public const int DOUBLE_ITEM_PERCENT = 5;

    public const string CUT_TREE_CANCELED = "cuttree_canceled";
    public const string CUT_TREE_SUCCEEDED = "cuttree_ads_succeed";
    public const string CUT_TREE_FAILED = "cuttree_ads_failed";

    // ------------------------------------------------------------------ favours

    public void onPlayStuckTeleport(Action<bool> endRewards) => favour(AdsPlacements.RewardAds_StuckTeleport, true, null, endRewards);

    public void onPlayChangeDigger(Action<bool> endRewards) => favour(AdsPlacements.RewardAds_ChangeDigger, true, null, endRewards);

    public void onPlayRespawnUser(Action<bool> endRewards) =>
        favour(AdsPlacements.RewardAds_Respawn, true, AdvertiseUtils.ADS_CAN_SHOW_RESQUE_DIGGER, endRewards);

    public void onPlayGetBackItems(Action<bool> endRewards) => favour(AdsPlacements.RewardAds_Respawn, true, null, endRewards);

    public void onPlayDoubleUpSellCoins(Action<bool> endRewards) =>
        favour(AdsPlacements.RewardAds_DoubleUpMoney, false, AdvertiseUtils.ADS_DOUBLE_MONEY_REWARD, endRewards);

    public void onPlayDoubleDailyReward(Action<bool> endRewards) =>
        favour(AdsPlacements.RewardAds_DoubleUpDailyReward, false, AdvertiseUtils.ADS_DOUBLE_DAILY_REWARD_DIALOG, endRewards);

    /// <summary>The respawn dialog's free respawn may be offered: a rewarded advert is ready and today's cap allows one more.</summary>
    public bool canOfferRespawnAdvert() =>
        isRewardAdsAvailable() && AdvertiseUtils.canShowAdsFor(AdvertiseUtils.ADS_CAN_SHOW_RESQUE_DIGGER);

    /// <summary>Today's cap of respawns for diamonds allows one more.</summary>
    public bool canOfferRespawnForDiamonds() => AdvertiseUtils.canShowAdsFor(AdvertiseUtils.ADS_CAN_SHOW_RESQUE_DIGGER_VIA_DIAMONDS);

    public void countRespawnForDiamonds() => AdvertiseUtils.incrementAdsFor(AdvertiseUtils.ADS_CAN_SHOW_RESQUE_DIGGER_VIA_DIAMONDS);

    /// <summary>The reward cards' double offer may be made: a rewarded advert is ready and today's cap allows one more.</summary>
    public bool canOfferDoubleDailyReward() =>
        isRewardAdsAvailable() && AdvertiseUtils.canShowAdsFor(AdvertiseUtils.ADS_DOUBLE_DAILY_REWARD_DIALOG);

    /// <summary>The caller grants the favour when called back with true; then the daily task, the analytics and the kind's count.</summary>
    private void favour(int placement, bool stopsTime, string? countedKind, Action<bool> endRewards)
    {
        if (stopsTime) TAVUtils.updateTime(0);
        UIContext.current.sounds.playClickButton();
        openRewardAds(null, 0, watched =>
        {
            endRewards(watched);
            if (!watched) return;
            DailyTaskUtils.updateTaskRewardAds();
            FirebaseUtils.current.logSuccessWatchingRewardAds(AdsPlacements.toString(placement));
            if (countedKind != null) AdvertiseUtils.incrementAdsFor(countedKind);
        });
    }

    // ------------------------------------------------------------------ diamonds

    /// <summary>The display's and the currency window's diamonds may be offered: the day's cap allows one more and a rewarded advert is loaded.</summary>
    public bool canOfferDiamondsAdvert() =>
        AdvertiseUtils.canShowAdsFor(AdvertiseUtils.ADS_REWARDS_DAILY) && isRewardAdsAvailable();

    public void onPlayDiamondsReward(long toAddDiamonds, int placement, Action<bool> endRewards) =>
        onPlayDiamondsRewardWithoutDialog(toAddDiamonds, placement, endRewards);

    /// <summary>
    /// Diamonds for a rewarded advert: watched to the end, the diamonds are credited and saved (with the
    /// day's count), then shown in the reward popup; when it closes the diamond icons fly to their
    /// counter and the caller hears true.
    /// </summary>
    public void onPlayDiamondsRewardWithoutDialog(long toAddDiamonds, int placement, Action<bool> endRewards) =>
        payForAdvert(rewardOf((int)GameIds.Ico_Diamonds, toAddDiamonds), EventEarnOn.Earn_Ads, false, () =>
        {
            FirebaseUtils.current.logSuccessWatchingRewardAds(AdsPlacements.toString(placement));
            AdvertiseUtils.incrementAdsFor(AdvertiseUtils.ADS_REWARDS_DAILY);
            DailyTaskUtils.updateTaskRewardAds();
        }, endRewards);

    // ------------------------------------------------------------------ balloons

    /// <summary>A balloon's reward: wood of the advert's amount, diamonds one more, or one piece of its item (now and then two).</summary>
    public static (int id, long amount) balloonRewardFor(BalloonType type, GameIds item)
    {
        var perAdvert = rewardPerAdvert();
        return type switch
        {
            BalloonType.BalloonWoods => ((int)GameIds.Ico_Wood, perAdvert),
            BalloonType.BalloonDiamonds => ((int)GameIds.Ico_Diamonds, perAdvert + 1),
            _ => ((int)(item == GameIds.None ? GameIds.ActionRepairTools : item), TAVUtils.random(0, 100) < DOUBLE_ITEM_PERCENT ? 2 : 1),
        };
    }

    /// <summary>
    /// A tapped balloon's reward: offered in the claim dialog; claimed, its advert; watched to the end,
    /// the reward is credited and saved and shown with the thank-you line, and when the popup closes its
    /// icons fly and the caller hears true. The balloons do not count towards the daily task.
    /// </summary>
    public void onPlayBalloonReward(BalloonType balloonType, GameIds itemType, int placement, Action<bool> endRewards)
    {
        var (id, amount) = balloonRewardFor(balloonType, itemType);
        var reward = rewardOf(id, amount);
        afterClaim(reward, () => endRewards(false), () => payForAdvert(reward, EventEarnOn.Earn_Balloon, true, () =>
        {
            FirebaseUtils.current.logSuccessWatchingRewardAds(AdsPlacements.toString(placement));
            AdvertiseUtils.incrementAdsFor(AdvertiseUtils.ADS_BALLOON_REWARDS);
        }, endRewards));
    }

    // ------------------------------------------------------------------ trees

    /// <summary>A tree is cut only by an advert: the offer stands while adverts are on.</summary>
    public bool canOfferCutTree() => areAdvertsOn();

    /// <summary>
    /// The tree at the field for 4 wood: offered in the claim dialog; claimed, its advert; watched to the
    /// end, the tree's cell empties and the wood is credited and saved with it, shown with the thank-you
    /// line, and when the popup closes the wood icons fly and the caller hears the end. No cap, no daily task.
    /// </summary>
    public void onPlayCutTreeReward(int fX, int fY, Action end)
    {
        if (StateContext.current.cellGate.getWorld(fX, fY) != MineralType.MineralWoodenTree)
        {
            TAVBaseAbstract.w("No tree to cut at " + fX + ", " + fY);
            end();
            return;
        }
        var reward = rewardOf((int)GameIds.Ico_Wood, TREE_WOOD);
        afterClaim(reward, () =>
        {
            FirebaseUtils.current.logEvent(CUT_TREE_CANCELED);
            end();
        }, () => payForAdvert(reward, EventEarnOn.Earn_Ads, true, () =>
        {
            FirebaseUtils.current.logEvent(CUT_TREE_SUCCEEDED);
            StateContext.current.cellGate.updateWorld(MineralType.MineralEmpty, fX, fY);
            FirebaseUtils.current.logSuccessWatchingRewardAds(AdsPlacements.toString(AdsPlacements.RewardAds_CutTree));
        }, watched =>
        {
            if (!watched) FirebaseUtils.current.logEvent(CUT_TREE_FAILED);
            end();
        }));
    }

    // ------------------------------------------------------------------ paying for an advert

    /// <summary>The claim dialog offers the reward; a refusal runs <paramref name="refused"/>, a claim stops time and runs <paramref name="claimed"/>.</summary>
    private static void afterClaim(GlobalRewardItems reward, Action refused, Action claimed) =>
        StateContext.current.rewardClaimDialog.showDialog(reward, ok =>
        {
            if (!ok)
            {
                refused();
                return;
            }
            TAVUtils.updateTime(0);
            claimed();
        });

    /// <summary>
    /// The advert of a paying offer: watched to the end, <paramref name="onWatched"/> (its reports and
    /// counts), the claim sound, the reward credited and saved, then the reward popup; when it closes the
    /// reward's icons fly and <paramref name="end"/> hears true. Not watched, <paramref name="end"/> hears false.
    /// </summary>
    private void payForAdvert(GlobalRewardItems reward, string earnPlace, bool thankYou, Action onWatched, Action<bool> end)
    {
        UIContext.current.sounds.playClickButton();
        openRewardAds(reward.icoToShow, reward.toAdd, watched =>
        {
            if (!watched)
            {
                end(false);
                return;
            }
            onWatched();
            FactorySound.factory()?.playClaimRewards();
            GUtils.changeValueFor((int)reward.rewardType, reward.toAdd, earnPlace);
            StateContext.current.rewardPopup.showRewards(new[] { reward }, thankYou, () =>
            {
                flyIcons(reward);
                end(true);
            });
        });
    }

    // ------------------------------------------------------------------ rewards

    private static long rewardPerAdvert() => StateContext.current.settings.data?.getInt(REWARD_SETTING, 0) ?? 0;

    private static GlobalRewardItems rewardOf(int id, long amount)
    {
        var icons = GlobalSprites.factory();
        SpriteFrame? icon = id switch
        {
            (int)GameIds.Ico_Wood => icons?.woodIcon,
            (int)GameIds.Ico_Diamonds => icons?.diamondIcon,
            _ => icons?.getActionItem(id),
        };
        return new GlobalRewardItems { rewardType = (GameIds)id, toAdd = amount, icoToShow = icon };
    }

    /// <summary>The credited reward's icons fly to its counter, or to the backpack for an item.</summary>
    private static void flyIcons(GlobalRewardItems reward)
    {
        var (icon, target) = reward.rewardType switch
        {
            GameIds.Ico_Wood => (EconomyNames.ICON_WOOD, EconomyNames.TARGET_WOOD),
            GameIds.Ico_Diamonds => (EconomyNames.ICON_DIAMOND, EconomyNames.TARGET_DIAMONDS),
            _ => (EconomyNames.ICON_ACTION_PREFIX + ((int)reward.rewardType - 200).ToString(CultureInfo.InvariantCulture), EconomyNames.TARGET_BACKPACK),
        };
        StateContext.current.display.flyIcons(icon, reward.toAdd, target);
    }
}
