namespace Deepcrust.Game.Tests.State.SavedGame;

/// <summary>The saves' questions answered by the test; messages still wait for a dialog as in a run without one.</summary>
public sealed class ScriptedQuestions(Action<string, Action<bool>> answer) : IPlayerQuestions
{
    private readonly QuestionsWithoutDialogs messages = new(FrameworkContext.current);

    public void tellPlayer(string message) => messages.tellPlayer(message);

    public void askYesNo(string text, string title, Action<bool> answer1) => answer(text, answer1);
}

/// <summary>The restart paths of the broken-save question, seen by the test.</summary>
public sealed class RestartSpy(Action? onContinue = null, Action? onReload = null) : IGameRestart
{
    public void continueStartGame() => onContinue?.Invoke();

    public void reloadGameScene() => onReload?.Invoke();
}

public sealed class LevelUpSpy(Action<int> shown) : ILevelUpPopup
{
    public void showLevelUp(int shownLevel) => shown(shownLevel);
}

public sealed class TutorialEventsSpy(Action<string> stepPassed, Action completed) : ITutorialAnalytics
{
    public void tutorialStepPassed(string tutorialId) => stepPassed(tutorialId);

    public void tutorialCompleted() => completed();
}

public sealed class OwnedDiggersSpy(Action<int> owned) : IDiggerAchievements
{
    public void reportDiggerOwned(int diggerID) => owned(diggerID);
}

public sealed class FixedDailyTasksText(string? text) : IDailyTasksText
{
    public string? saveDailyTask() => text;
}
