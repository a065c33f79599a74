using Deepcrust.Engine;

namespace Deepcrust.Game.UI;

/// <summary>
/// Composes the panels, dialogs and choosers into the game: their templates and the framework's
/// questions they answer (building a waiting panel, hiding every panel, the rate prompt of the session popups, the no-internet notice).
/// </summary>
public static class UIInstall
{
    public static void install(EngineRuntime runtime)
    {
        DialogTemplates.registerAll(runtime);
        LanguageTemplates.registerAll(runtime);
        WaitingPanelTemplates.registerAll(runtime);
        GameHooks.createPanelFromTemplate = TAVGuiPanelInterface.instantiateDetached;
        GameHooks.hideAllPanels = TAVGuiPanelInterface.hideAllIfExist;
        GameHooks.showRateAppDialog = end => DialogUtils.showRateAppDialog(() => end());
        GameHooks.showNoInternetDialog = DialogUtils.showNoInternetDialog;
    }
}
