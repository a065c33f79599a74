using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.UI;

/// <summary>Stands in for the tabs of the panels the currency window opens over, until those panels are built: every panel shows tab 0 and comes back as it was shown.</summary>
public sealed class PanelTabsPlaceholder : IPanelTabs
{
    public int openedTabOf(ITAVPanel panel) => 0;

    public void openOnTab(ITAVPanel panel, int tab)
    {
        NotBuiltYet.log("the panel tabs the currency window returns to");
        panel.onShow();
    }
}
