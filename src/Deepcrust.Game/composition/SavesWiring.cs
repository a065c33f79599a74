using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game;

/// <summary>What the saved game and its rules ask of the layers above them, answered for one run.</summary>
internal static class SavesWiring
{
    /// <summary>
    /// Every run, the rules alone included: the world file keeps the cells until the player state takes
    /// it over, the questions wait for dialogs, the digger is the game scene's (none without one).
    /// </summary>
    internal static void wire(GameContext context)
    {
        var framework = context.framework;
        framework.worldFile = new CellsOnlyWorldFile();
        framework.questions = new QuestionsWithoutDialogs(framework);
        framework.gameRestart = new RestartWithoutScenes();
        framework.dailyTasksText = new DailyTasksAsSaved();
        var state = context.state;
        state.levelUpPopup = new LevelUpPopup();
        state.tutorialAnalytics = context.services.analytics;
        state.diggerAchievements = context.services.achievements;
        state.fonts = new FontManagerRefresh(context.ui);
        state.digger = new SceneDiggerEntity();
    }

    /// <summary>The whole game: the saves' questions and messages go to the standard dialogs, their restart paths to the application object.</summary>
    internal static void installSavedGameQuestions(GameContext context)
    {
        context.framework.questions = new DialogQuestions(context.framework);
        context.framework.gameRestart = new ApplicationRestart();
    }

    private sealed class DialogQuestions(FrameworkContext framework) : IPlayerQuestions
    {
        public void askYesNo(string text, string title, Action<bool> answer) =>
            DialogUtils.showStartQuestion(text, title, result => answer(result == TAVDialogButtonType.DialogOK));

        // Before play begins a dialog would be lost in the scene change: the message waits for the game scene.
        public void tellPlayer(string message)
        {
            TAVBaseAbstract.w("Told the player: " + message);
            if (TAVConst.isGameStarted && UIController.getUI() is { isPlaying: true }) DialogUtils.showMessageDialog(PlayerMessages.textOf(message), null);
            else framework.keepPlayerMessage(message);
        }
    }

    private sealed class ApplicationRestart : IGameRestart
    {
        public void continueStartGame() => GC.get?.startGame();

        public void reloadGameScene() => GC.get?.loadOurGame();
    }

    /// <summary>The font manager, while one exists, re-applies the fonts.</summary>
    private sealed class FontManagerRefresh(UIContext ui) : IFontRefresh
    {
        public void refreshFonts() => ui.fontManager?.forceNotifyRefreshFont();
    }
}
