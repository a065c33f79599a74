using Deepcrust.Engine.Scene;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The animal puzzle as the achievements window holds it in its second tab: the menus build its page
/// and load its pictures' pack while the window is shown.
/// </summary>
public interface IPuzzleTab
{
    /// <summary>The puzzle's tab page under the window's board.</summary>
    TAVGuiPanelInterface buildPage(Node board);

    /// <summary>Loads the puzzle's pack and fills the page (once while it is loaded).</summary>
    void loadBundle(TAVGuiPanelInterface page);

    /// <summary>Takes the page's rows down and unloads the pack.</summary>
    void removeBundle(TAVGuiPanelInterface page);
}
