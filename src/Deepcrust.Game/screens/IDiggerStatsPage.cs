using Deepcrust.Engine.Scene;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>The digger's stats page (the digger card's), which the backpack shows as its first tab; the menus build it.</summary>
public interface IDiggerStatsPage
{
    /// <summary>Builds the page under a window's board, laid out for a board of 1320 by 720; answers it.</summary>
    TAVGuiPanelInterface buildStatsPage(Node board);

    /// <summary>The digger the page shows; a page that shows already is redrawn for a new one.</summary>
    void showDigger(TAVGuiPanelInterface page, int diggerID);
}
