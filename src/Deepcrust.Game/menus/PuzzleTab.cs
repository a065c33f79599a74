/*
 * Builds the page through PuzzleTemplate and passes pack loading and unloading on to it; a page
 * that is null or not a PuzzleUI is left alone.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Services;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The animal puzzle as the achievements window's second tab.</summary>
public sealed class PuzzleTab : IPuzzleTab
{
    public TAVGuiPanelInterface buildPage(Node board) => PuzzleTemplate.page(board);

    public void loadBundle(TAVGuiPanelInterface page) => (page as PuzzleUI)?.loadBundle();

    public void removeBundle(TAVGuiPanelInterface page) => (page as PuzzleUI)?.removeBundle();
}
