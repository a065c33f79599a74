/*
 * Draws a mission card from two sources found by btnID: the mission's table data and the player's
 * saved record. refresh redraws the whole card and takes one of three ways: no data hides it, a
 * fully done mission shows its final state and returns early, and otherwise the current level is
 * shown. updateProgressBar looks both sources up again, so it can also be called alone.
 */
using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// A mission card: the mission's picture (dark while it is locked), its name with the current level's
/// target, its stars, progress and the claim button once the level is reached; a mission whose levels
/// are all done shows its stars full and its done mark.
/// </summary>
public class BtnMissionsScript : TAVButtonBaseScript
{
    public static readonly Color LOCKED = new(0, 0, 0, 255);

    public UILabel? lMissionName, lCountCurrent;
    public UISprite? missionSprite;
    public MissionStars? missionStars;
    public UIProgressBar? currentProgress;
    public Node? btnClaim, badgeDone;

    public override void initButton(object? dataObj) => refresh();

    public override void refresh()
    {
        var data = DiggerMissionUtils.getMissionData(btnID);
        if (data == null)
        {
            Node.SetActive(false);
            return;
        }
        // Undoes the hiding above when the card is later bound to a mission that exists.
        Node.SetActive(true);
        var unlocked = DiggerMissionUtils.isDiggerTaskUnlocked(btnID);
        if (missionSprite != null)
        {
            missionSprite.Frame = GlobalSprites.factory()?.getMissionTaskSprite(btnID);
            missionSprite.Color = unlocked ? Color.White : LOCKED;
        }
        var levels = data.getNumberOfTasks();
        var record = DiggerMissionUtils.getMission(btnID);
        if (record != null && DiggerMissionUtils.isMissionDoneCompletly(record, data))
        {
            // Passing one level more than there are, such as 4 of 3, marks the last level as done
            // too.
            missionStars?.updateStars(levels + 1, levels);
            // No level is left to aim for, so -1 is passed in place of a target.
            setText(lMissionName, TextsUtils.getMissionName(btnID, -1));
            badgeDone?.SetActive(true);
            btnClaim?.SetActive(false);
            currentProgress?.Node.SetActive(false);
            setText(lCountCurrent, "");
            return;
        }
        // A mission without a record yet is shown at level 0 with a count of 0.
        var level = record?.taskCurrentLVL ?? 0;
        setText(lMissionName, TextsUtils.getMissionName(btnID, data.getTaskNeededValue(level)));
        setText(lCountCurrent, (record?.getCurrentValue() ?? 0).ToString(CultureInfo.InvariantCulture));
        // A locked mission shows no level reached, whatever its record says.
        missionStars?.updateStars(unlocked ? level : 0, levels);
        updateProgressBar();
        // Needed when the card showed a finished mission before.
        badgeDone?.SetActive(false);
        var claimable = MissionsGUI.canClaim(btnID);
        btnClaim?.SetActive(claimable);
        // The bar and the claim button exclude each other, and a locked mission shows no bar.
        currentProgress?.Node.SetActive(!claimable && unlocked);
        // Clears the count written above, so a locked card shows no number.
        if (!unlocked) setText(lCountCurrent, "");
    }

    /// <summary>The current level's progress: full once reached, else the share of its target.</summary>
    public void updateProgressBar()
    {
        if (currentProgress == null) return;
        var data = DiggerMissionUtils.getMissionData(btnID);
        var record = DiggerMissionUtils.getMission(btnID);
        if (data == null || record == null)
        {
            currentProgress.Value = 0f;
            return;
        }
        var needed = data.getTaskNeededValue(record.taskCurrentLVL);
        var progress = record.getCurrentValue();
        // A reached target fills the bar, which also covers a target of 0 before any division.
        // With a target of 50, progress 20 gives 0.4 and 60 gives 1; the cast to float keeps 20 /
        // 50 from becoming 0. Negative progress gives an empty bar.
        currentProgress.Value = needed <= progress ? 1f : progress > 0 ? (float)progress / needed : 0f;
    }

    private static void setText(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
