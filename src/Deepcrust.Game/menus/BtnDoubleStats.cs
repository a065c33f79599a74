/*
 * Places two statistic cells in one list row. initDoubleButton gives each cell its id and the
 * delegate it draws with, or hides it when there is no statistic for it. Show and hide animations
 * are passed on to both cells.
 */
using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>One row of the statistics list: two cells side by side; a cell whose id is -1 stays hidden.</summary>
public sealed class BtnDoubleStats : TAVButtonBaseScript
{
    public const int EMPTY_CELL = -1;

    public BtnStatsScript? missionsScript1, missionsScript2;

    public override void initButton(object? dataObj) { }

    public void initDoubleButton(int mission1, int mission2, Action<int, UISprite?, ToolkitLabel?, ToolkitLabel?> rDelegate)
    {
        initCell(missionsScript1, mission1, rDelegate);
        initCell(missionsScript2, mission2, rDelegate);
    }

    private static void initCell(BtnStatsScript? cell, int id, Action<int, UISprite?, ToolkitLabel?, ToolkitLabel?> rDelegate)
    {
        if (cell == null) return;
        // Fills out an uneven list: with 7 statistics in pairs, the last row has one id and one
        // -1.
        if (id == EMPTY_CELL)
        {
            cell.Node.SetActive(false);
            return;
        }
        // A reused row may have hidden this cell before, so it is switched on again.
        cell.Node.SetActive(true);
        // The delegate is set before initAs so that the cell already has it when it is
        // initialised.
        cell.refreshDelegate = rDelegate;
        cell.initAs(id, null);
    }

    public override void onShowAnimation()
    {
        missionsScript1?.onShowAnimation();
        missionsScript2?.onShowAnimation();
    }

    public override void onHideAnimation()
    {
        missionsScript1?.onHideAnimation();
        missionsScript2?.onHideAnimation();
    }
}
