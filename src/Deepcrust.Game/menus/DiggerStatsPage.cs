using Deepcrust.Engine.Scene;
using Deepcrust.Game.Screens;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The digger card's stats page for the backpack: the stats and the current/maximum switch, without the card's reset button.</summary>
public sealed class DiggerStatsPage : IDiggerStatsPage
{
    public TAVGuiPanelInterface buildStatsPage(Node board) => CardTemplates.statsPage(board, withReset: false);

    public void showDigger(TAVGuiPanelInterface page, int diggerID)
    {
        if (page is not DiggerStatsGUI stats || stats.diggerIDToShow == diggerID) return;
        stats.diggerIDToShow = diggerID;
        if (stats.isShowing) stats.onShowUpdate();
    }
}
