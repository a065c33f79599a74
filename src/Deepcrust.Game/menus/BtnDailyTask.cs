/*
 * Presents one daily task and passes its claim on to the parent. onAwake puts the row in a blank
 * state, initButton binds it to a task id and fills in text, progress and claim state, and
 * updateReward fills the rewards separately. Both look the task up by btnID, so initButton has to
 * run before updateReward. The row credits nothing itself: a claim click sends a report to the
 * parent.
 */
using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// A row of the day's tasks: the task's picture, title, progress and its two rewards; a finished task
/// offers its claim button on a lit row, a claimed one shows its mark and no rewards.
/// </summary>
public class BtnDailyTask : TAVButtonBaseScript
{
    public UILabel? lTitle, lCurrentValue;
    public UISprite? icoSprite, background;
    public ValueScript? valueReward1, valueReward2;
    public Node? objNormal, objAvailable, objClaimed;
    public UIProgressBar? currentProgress;
    public DailyRewardObject? rewardObj;

    public override void onAwake()
    {
        // A background already assigned is kept; otherwise the sprite on this row's own node is
        // used.
        background ??= GetComponent<UISprite>();
        objNormal?.SetActive(true);
        objAvailable?.SetActive(false);
        objClaimed?.SetActive(false);
        if (lTitle != null) lTitle.Text = "";
        if (lCurrentValue != null) lCurrentValue.Text = "";
        valueReward1?.Node.SetActive(false);
        valueReward2?.Node.SetActive(false);
    }

    /// <summary>
    /// Looked up on each read, so the row sees the task's present state; null when the id has no
    /// task.
    /// </summary>
    private DailyTask? task => GameData.getDailyTaskForID(btnID);

    public override void initButton(object? dataObj)
    {
        btnID = DiggerRows.idOf(dataObj);
        var task = this.task;
        // An unknown id leaves the row as it was; only btnID has changed.
        if (task == null) return;
        if (icoSprite != null) icoSprite.Frame = GlobalSprites.factory()?.getDailyTask(btnID);
        if (lTitle != null) lTitle.Text = TAVLoc.Get(TaskTexts.DAILY_TITLE_PREFIX + btnID.ToString(CultureInfo.InvariantCulture));
        if (lCurrentValue != null) lCurrentValue.Text = task.getCurrentValue() + " / " + task.getNeededValue();
        if (currentProgress != null)
        {
            var needed = task.getNeededValueAsFloat();
            // A target of 0 or less gives an empty bar instead of a division by zero; 3 of 4 gives
            // 0.75. The share is not capped here.
            currentProgress.Value = needed <= 0 ? 0f : task.getCurrentValueAsFloat() / needed;
        }
        // Finished here means claimable: once claimed, the task no longer counts, so the claim
        // button goes and the background returns to its normal state.
        var finished = task.isFinished() && !task.wasClaimed;
        objClaimed?.SetActive(task.wasClaimed);
        objAvailable?.SetActive(finished);
        UIUtils.setGradient(background, !finished, true);
    }

    /// <summary>Shows the task's rewards, each whose kind and amount are set; a claimed or missing task shows none.</summary>
    public void updateReward(DailyRewardObject? reward)
    {
        // The reward is kept even when the row shows none of it.
        rewardObj = reward;
        var task = this.task;
        // A claimed task, a missing task or a null reward sends None and 0 to both slots, which
        // hides them.
        var show = reward != null && task is { wasClaimed: false };
        showReward(valueReward1, show ? reward!.rewardIdsFirst : GameIds.None, show ? reward!.rewardFirst : 0);
        showReward(valueReward2, show ? reward!.rewardIdsSecond : GameIds.None, show ? reward!.rewardSecond : 0);
    }

    private static void showReward(ValueScript? value, GameIds id, long amount)
    {
        if (value == null) return;
        // Each slot is judged alone, so a reward with only a first part shows one picture.
        var shown = id != GameIds.None && amount > 0;
        value.Node.SetActive(shown);
        if (shown) value.initAs(id, amount);
    }

    public void onClickedClaimReward()
    {
        UIContext.current.sounds.playClickButton();
        // The report is a fixed code, not the task's id, so the parent must find the task from the
        // row.
        notifyParentWithId(DailyTaskUI.CLAIM_REPORT);
    }

    public override void onShowTooltip()
    {
        UIContext.current.sounds.playClickButton();
        DialogUtils.showTooltip(TextsUtils.showDailyTaskText(btnID));
    }
}
