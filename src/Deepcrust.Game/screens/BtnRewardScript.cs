using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// One day of the reward calendar (its id is the day's index, 0..20): "Day N", what it gives and its
/// state as the saved game holds it: locked, available (with rays and a pulse; a tap claims it) or
/// claimed. Day 10 gives the calendar's digger. A day without a reward row shows nothing.
/// </summary>
public sealed class BtnRewardScript : TAVButtonBaseScript
{
    /// <summary>The day (counted from 1) that gives the calendar's digger.</summary>
    public const int DIGGER_UNLOCK_DAY = 10;

    /// <summary>The day's action reported to the calendar: claim it.</summary>
    public const int CLAIM_ACTION = 1;

    public const string DAY_KEY = "rewardsui_day";

    public static readonly Vector3 PULSE_ONE_FROM = new(0.9f, 0.9f, 1f), PULSE_ONE_TO = new(1.1f, 1.1f, 1f);
    public const float PULSE_ONE_SECONDS = 1.3f;
    public static readonly Vector3 PULSE_TWO_FROM = new(0.87f, 0.87f, 1f), PULSE_TWO_TO = new(1f, 1f, 1f);
    public const float PULSE_TWO_SECONDS = 1f;

    public Node? locked, claimed, available, sunObj;
    public TAVShowScript? pulseOne, pulseTwo;
    public ToolkitLabel? lDay;
    public UISprite? rewardSprite;
    public ToolkitLabel? lCount;

    public override Action? namedAction(string name) => name == nameof(onClickedClaim) ? onClickedClaim : base.namedAction(name);

    public override void initButton(object? dataObj)
    {
        setDayLabel();
        refresh();
    }

    public override void refresh()
    {
        setDayLabel();
        var row = GameData.getActiveRewardFor(btnID);
        if (row == null)
        {
            show(null);
            if (lCount != null) lCount.Text = "";
            if (rewardSprite != null) rewardSprite.Frame = null;
            return;
        }
        var icons = GlobalSprites.factory();
        if (btnID == DIGGER_UNLOCK_DAY - 1)
        {
            if (lCount != null) lCount.Text = TextsUtils.getDiggerName(GameData.DIGGER_FOR_REWARDS);
            if (rewardSprite != null) rewardSprite.Frame = icons?.getDiggerIcon(GameData.DIGGER_FOR_REWARDS);
        }
        else
        {
            if (lCount != null) lCount.Text = "x" + GUtils.formatMoney(row.rewards_value);
            if (rewardSprite != null) rewardSprite.Frame = icons?.rewardTypesToGlobalSprites(row.rewards_type);
        }
        showState(GC.game?.getRewardsState(btnID) ?? RewardTypes.RewardLocked);
    }

    /// <summary>The day's tap: only an available day is claimed (the calendar credits it); it then shows as claimed.</summary>
    public void onClickedClaim()
    {
        if (GC.game?.getRewardsState(btnID) != RewardTypes.RewardAvailable) return;
        var diggerAlreadyOwned = btnID == DIGGER_UNLOCK_DAY - 1 && GC.game.getDigger(GameData.DIGGER_FOR_REWARDS)?.isUnlocked() == true;
        if (!diggerAlreadyOwned)
        {
            notifyParentWithId(CLAIM_ACTION);
            FactorySound.factory()?.playClaimRewards();
        }
        refresh();
        showState(RewardTypes.RewardClaimed);
    }

    private void setDayLabel()
    {
        if (lDay != null) lDay.Text = TAVLoc.Get(DAY_KEY) + " " + (btnID + 1);
    }

    private void showState(RewardTypes state)
    {
        if (state == RewardTypes.RewardAvailable)
        {
            sunObj?.SetActive(true);
            stopPulses();
            pulseOne?.playBouncing(PULSE_ONE_FROM, PULSE_ONE_TO, PULSE_ONE_SECONDS);
            pulseTwo?.playBouncing(PULSE_TWO_FROM, PULSE_TWO_TO, PULSE_TWO_SECONDS);
            show(available);
            return;
        }
        sunObj?.SetActive(false);
        stopPulses();
        show(state == RewardTypes.RewardClaimed ? claimed : locked);
    }

    /// <summary>The pulses stop and shrink away (a refresh starts them afresh, never twice over).</summary>
    private void stopPulses()
    {
        foreach (var pulse in new[] { pulseOne, pulseTwo })
        {
            if (pulse == null) continue;
            pulse.Node.StopTweens();
            pulse.reset();
        }
    }

    /// <summary>Exactly one of the three state groups shows (none for a day without a reward).</summary>
    private void show(Node? group)
    {
        locked?.SetActive(group == locked);
        claimed?.SetActive(group == claimed);
        available?.SetActive(group == available);
        if (group == null) sunObj?.SetActive(false);
    }
}
