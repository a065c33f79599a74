using Deepcrust.Engine;

namespace Deepcrust.Game.UI;

/// <summary>
/// Composes the panels, dialogs and choosers into the game: their templates.
/// </summary>
public static class UIInstall
{
    public static void install(EngineRuntime runtime)
    {
        DialogTemplates.registerAll(runtime);
        LanguageTemplates.registerAll(runtime);
        WaitingPanelTemplates.registerAll(runtime);
    }
}
