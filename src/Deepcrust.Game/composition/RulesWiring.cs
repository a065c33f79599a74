using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Menus;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game;

/// <summary>
/// What the game-state rules ask of the layers above them, and who answers. <see cref="wire"/> gives every
/// run what it has without a scene: the analytics, the sounds, the effects of a running game scene and the
/// popups, with the stand-ins of a run that has no saved-game record, world, interface (its one-button
/// dialog goes to the log) or online services. <see cref="wireWholeGame"/> puts the real ones in when the whole
/// game is composed.
/// </summary>
internal static class RulesWiring
{
    internal static void wire(GameContext context)
    {
        var rules = context.state;
        var analytics = new FirebaseUtils();
        context.services.analytics = analytics;
        context.framework.analytics = analytics;
        rules.analytics = analytics;
        rules.sounds = new FactorySoundEffects();
        rules.effects = new RuleEffects();
        rules.mineralIcons = new GeneratedMineralIcons();
        rules.achievements = new SavedGameAchievements();

        rules.settings = new NoGlobalSettings();
        rules.playerRecord = new UnsavedPlayerRecord();
        rules.diggerConsumption = new NewDiggerConsumption();
        rules.cellGate = new NoWorldCellGate();
        rules.remoteConfig = new NoRemoteConfig();
        var noInterface = new WithoutInterface();
        rules.console = noInterface;
        rules.display = noInterface;

        rules.dialog = new LoggedMessageDialog();
        rules.teleportChoice = new TeleportChoice();
        rules.puzzlePopup = new PuzzlePopup();
        rules.unlockPopups = new UnlockPopups(new DiggerCard());
    }

    /// <summary>The whole game: the application's settings, the saved game's record, the player state, the world's cell gate, the standard OK dialog, the heads-up display and the cloud service's remote configuration.</summary>
    internal static void wireWholeGame(GameContext context)
    {
        var rules = context.state;
        rules.settings = new ApplicationSettings();
        rules.playerRecord = new SavedGameRecord();
        rules.diggerConsumption = new SavedDiggerConsumption();
        rules.cellGate = new WorldCellGate();
        rules.remoteConfig = new CloudRemoteConfig();
        rules.dialog = new StandardMessageDialog();
        var display = new HeadsUpFeedback();
        rules.console = display;
        rules.display = display;
    }
}
