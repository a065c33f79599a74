using Deepcrust.Game.Menus;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;
using Deepcrust.Game.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game;

/// <summary>
/// Who answers what the interface toolkit asks (the sound factory and the icon table of the framework,
/// the saved game's rules behind the badges, the heads-up display, the game's analytics) and what the
/// framework asks of the platform (the desktop's review bridge and browser).
/// </summary>
internal static class InterfaceWiring
{
    internal static void wire(GameContext context)
    {
        var framework = context.framework;
        framework.platformLinks = new DesktopPlatformLinks();
        framework.startupFeedback = new StartupFeedback();
        framework.shopViewEvents = new FacebookUtils();

        var ui = context.ui;
        ui.sounds = new FactoryInterfaceSounds();
        ui.icons = new GameIconTable();
        ui.badges = new BadgeConditions();
        ui.itemUpgrades = new ItemUpgradeOffers();
        ui.analytics = new InterfaceAnalytics();
        ui.country = new ApplicationCountry();
        ui.headsUp = new DisplayHeadsUpCounters();
        ui.languageDialog = new LanguageDialogOpener();
        ui.sharing = new GameSharing();
    }
}
