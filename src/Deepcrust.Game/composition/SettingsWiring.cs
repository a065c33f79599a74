using Deepcrust.Game.Framework;
using Deepcrust.Game.Menus;
using Deepcrust.Game.Services;

namespace Deepcrust.Game;

/// <summary>
/// The settings window and the screens around it: the developer tools the profile opens, and, in the
/// composed game, the settings window and the feedback form as game-scene panels, so the pause panel and
/// the hub open them by name.
/// </summary>
internal static class SettingsWiring
{
    internal static void wire(GameContext context) => context.menus.developerTools = new DeveloperTools();

    internal static void registerPanels(GameScenePanels panels)
    {
        panels.register(GameScenePanels.SETTINGS, () => SettingsGUI.create());
        panels.register(GameScenePanels.FEEDBACK, () => FeedbackGUI.createForm());
    }
}
