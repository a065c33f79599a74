using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>The tabs of the panel the currency window was opened over, so it comes back on the tab it showed.</summary>
public interface IPanelTabs
{
    /// <summary>The tab a panel shows (0 for a panel without tabs).</summary>
    int openedTabOf(ITAVPanel panel);

    /// <summary>Shows a panel again on a tab.</summary>
    void openOnTab(ITAVPanel panel, int tab);
}
