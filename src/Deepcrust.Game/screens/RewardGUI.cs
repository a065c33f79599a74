using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The reward calendar: 21 days in a grid, one unlocking every 24 hours, each claimed by a tap. A
/// claimed day is credited and saved at once; the reward popup then shows it. Day 10 gives the
/// calendar's digger. Under the grid a countdown tells when the next day unlocks, or, once every day
/// is unlocked, that all are. Built anew for every opening, destroyed when it hides; closing saves.
/// </summary>
public sealed class RewardGUI : TovanGridPanel
{
    public const string TEMPLATE = "RewardsUI";
    public const int REWARD_NUMBER = 21;

    /// <summary>Milliseconds between the entry animations of two days.</summary>
    public const int ITEM_ANIMATION_MS = 50;

    public UIScrollView? mainScrollView;
    public RewardTimerScript? rewardTimeScript;
    public ToolkitLabel? staticTimeToRewardLabel;
    public Node? objTimer, objClaimedAll;

    /// <summary>The calendar of this run, found or built; null when it cannot be built.</summary>
    public static RewardGUI? create()
    {
        var panel = createFromTemplate<RewardGUI>(PHONES_PATH + TEMPLATE, TEMPLATE, RewardsTemplate.build);
        if (panel != null) panel.destroyOnHide = true;
        return panel;
    }

    /// <summary>The days brought up to date: true when one can be claimed (the badges and the display's button ask).</summary>
    public static bool checkAvability() => UIContext.current.badges.dailyRewardToClaim();

    public override void onAwake(TAVData? data)
    {
        base.onAwake(data);
        enableGlobalCounters(useDefaultDiamondOpening, useDefaultMoneyOpening, useDefaultPacksOpening);
        var game = GC.game;
        if (game == null) return;
        // Day 10 follows the calendar's digger, which may have been unlocked elsewhere.
        var diggerDay = BtnRewardScript.DIGGER_UNLOCK_DAY - 1;
        if (game.getDigger(GameData.DIGGER_FOR_REWARDS)?.isUnlocked() == true) game.setUnlockedRewardsState(diggerDay, RewardTypes.RewardClaimed);
        else if (game.getRewardsState(diggerDay) == RewardTypes.RewardClaimed) game.setUnlockedRewardsState(diggerDay, RewardTypes.RewardAvailable);
    }

    public override void onShowUpdate()
    {
        base.onShowUpdate();
        createGridWith(REWARD_NUMBER, true);
        if (rewardTimeScript != null) rewardTimeScript.parentUI = this;
        if (gridPanel != null) gridPanel.Enabled = true;
        updateRewards();
    }

    public override void onShowLateUpdate()
    {
        base.onShowLateUpdate();
        onShowListWithAnimation(ITEM_ANIMATION_MS);
    }

    public override void onShowLateUpdateTab(SpriteMaxSizeScript? spriteMax)
    {
        base.onShowLateUpdateTab(spriteMax);
        if (mainScrollView != null) resetGridAndSetMarginX(spriteMax, mainScrollView);
    }

    public override void OnCreateButton(Node newButton, int position) => newButton.GetComponent<BtnRewardScript>()?.initAs(position, this);

    public override void OnUpdateButton(Node newButton, int position) => newButton.GetComponent<BtnRewardScript>()?.refresh();

    /// <summary>The days' states, the countdown (or the all-unlocked look) and every day's item brought up to date.</summary>
    public void updateRewards()
    {
        var game = GC.game;
        game?.updateAllRewardStates();
        var allUnlocked = game != null && Enumerable.Range(1, REWARD_NUMBER - 1).All(d => game.getRewardsState(d) != RewardTypes.RewardLocked);
        objClaimedAll?.SetActive(allUnlocked);
        objTimer?.SetActive(!allUnlocked);
        rewardTimeScript?.startTimerFrom(game?.getNeedTimeToNextReview() ?? -1);
        updateGrid();
    }

    /// <summary>A day's claim: credited and saved first, then the popup shows it; day 10 unlocks the calendar's digger with its own popup.</summary>
    public override void onNotifyFromButton(int btnID, int actionID)
    {
        if (GameData.getActiveRewardFor(btnID) == null) return;
        var shown = RewardLadderUtils.claimDay(btnID);
        if (shown == null) return;
        if (shown.Count > 0)
        {
            var icons = GlobalSprites.factory();
            GlobalRewardAchieveGUI.onShowWithItems(shown.Select(item => new GlobalRewardItems
            {
                toAdd = item.toAdd,
                rewardType = GameIds.None,
                icoToShow = icons?.rewardTypesToGlobalSprites((int)item.rewardType),
            }))?.startShowing();
        }
        checkAllUIBadges();
    }

    /// <summary>Saves, then closes.</summary>
    public override void onClickClose()
    {
        GC.get?.saveGame();
        base.onClickClose();
    }

    public override void onHide()
    {
        rewardTimeScript?.startTimerFrom(-1);
        base.onHide();
    }
}
