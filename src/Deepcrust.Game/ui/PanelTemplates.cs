using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The panel toolkit's answers to the application object: panels built from templates, and hiding them all.</summary>
public sealed class PanelTemplates : IPanelTemplates
{
    public ITAVPanel? createPanelFromTemplate(string path) => TAVGuiPanelInterface.instantiateDetached(path);
    public void hideAllPanels() => TAVGuiPanelInterface.hideAllIfExist();
    public void destroyAllPanels() => TAVGuiPanelInterface.destroyAllIfExist();
}
