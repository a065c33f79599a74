using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game;

/// <summary>
/// Who answers what the application object asks of the layers above it: the game
/// scene's controller, the player's world, the rules' steps of a launch, the start-up overlay, the
/// panel toolkit with its font labels and standard dialogs, the web requests' connectivity check
/// and the local notifications (the adverts are <see cref="AdvertWiring"/>'s).
/// </summary>
internal static class AppWiring
{
    internal static void wire(GameContext context)
    {
        var framework = context.framework;
        framework.gameScene = new GameSceneControls();
        framework.panels = new PanelTemplates();
        framework.dialogs = new StandardDialogs();
        framework.connectivity = new ConnectivityCheck();
        framework.notifications = new LocalNotifications();
        framework.playerWorld = new PlayerWorld();
        framework.rulesStart = new GameRulesStart();
        framework.startOverlay = new StartOverlay();
        framework.fontLabels = new FontLabels();
    }
}
