namespace Deepcrust.Game.Framework;

/// <summary>What the application object asks of the panel toolkit: a waiting panel built from its template, and every panel hidden.</summary>
public interface IPanelTemplates
{
    /// <summary>Builds a panel from a template path under the last interface root; null when it cannot.</summary>
    ITAVPanel? createPanelFromTemplate(string path);

    void hideAllPanels();

    /// <summary>Empties the registry of created panels (their objects go with the scene).</summary>
    void destroyAllPanels();
}
