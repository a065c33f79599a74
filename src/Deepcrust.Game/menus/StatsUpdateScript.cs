/*
 * Writes an upgrade's value at the digger's current level and, below the maximum, at level + 1; at
 * the maximum the next-level part is hidden instead. An unknown digger leaves everything as it
 * was.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Menus;

/// <summary>One upgrade's value for a digger now, and at its next level unless it is at the last.</summary>
public class StatsUpdateScript : Component
{
    public UILabel? lCurrentValue, lNextValue;
    public UIGrid? mainGrid;
    public Node? nextObjParent;

    public void showForUpgradeWithId(int updateID, int diggerID)
    {
        var record = GC.game?.getDigger(diggerID);
        if (record == null) return;
        var level = record.getLevelFor(updateID);
        if (lCurrentValue != null) lCurrentValue.Text = TextsUtils.showUpdateDependsOn(updateID, level, diggerID, false);
        var atMax = record.isMaxUpgradeLevelFor(updateID);
        nextObjParent?.SetActive(!atMax);
        if (!atMax && lNextValue != null) lNextValue.Text = TextsUtils.showUpdateDependsOn(updateID, level + 1, diggerID, false);
        if (mainGrid == null) return;
        // Laid out last, after the next-level part has been shown or hidden.
        mainGrid.Enabled = true;
        mainGrid.Reposition();
    }
}
