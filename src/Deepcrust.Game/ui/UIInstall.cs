using Deepcrust.Engine;

namespace Deepcrust.Game.UI;

/// <summary>
/// Composes the toolkit's panels and dialogs into the game: their templates (the language dialog is the menus').
/// </summary>
public static class UIInstall
{
    public static void install(EngineRuntime runtime)
    {
        DialogTemplates.registerAll(runtime);
        WaitingPanelTemplates.registerAll(runtime);
    }
}
