using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.UI;

/// <summary>The tab a panel shows, and showing it again on one: the toolkit's panels remember their tab page.</summary>
public sealed class PanelTabs : IPanelTabs
{
    public int openedTabOf(ITAVPanel panel) =>
        panel is TAVGuiPanelInterface { tabBar: { } bar } ? bar.lastAndFirstTab : 0;

    public void openOnTab(ITAVPanel panel, int tab) => panel.openTab(tab);
}
