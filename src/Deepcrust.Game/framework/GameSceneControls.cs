namespace Deepcrust.Game.Framework;

/// <summary>
/// The game scene's answers through its interface controller; outside the game scene pausing and
/// resuming only set the time scale, and there is no pause panel (asking for it counts as closed at once).
/// </summary>
public sealed class GameSceneControls : IGameSceneControls
{
    public bool gameSceneControllerExists() => UIController.getUI() != null;

    public void hideAllUI() => UIController.getUI()?.hideAllUI();

    public void pauseGame()
    {
        if (UIController.getUI() is { } ui) ui.pauseGame();
        else TAVUtils.updateTime(0);
    }

    public void resumeGame()
    {
        if (UIController.getUI() is { } ui) ui.resumeGame();
        else TAVUtils.updateTime(1);
    }

    public void justResumeGame()
    {
        if (UIController.getUI() is { } ui) ui.justResumeGame();
        else TAVUtils.updateTime(1);
    }

    public void openPausePanel(bool animated, Action onClosed) => UIController.openPausePanel(animated, onClosed);

    public bool isHeadsUpDisplay(ITAVPanel panel) => isPanel(panel, GameScenePanels.DISPLAY);
    public bool ignoresBackKey(ITAVPanel panel) => isPanel(panel, GameScenePanels.PAUSE) || isPanel(panel, GameScenePanels.DAILY_REWARDS);
    public bool isRespawnPanel(ITAVPanel panel) => isPanel(panel, GameScenePanels.RESPAWN);

    /// <summary>The panel is of that class or of a class derived from it.</summary>
    private static bool isPanel(ITAVPanel panel, string className)
    {
        for (var type = panel.GetType(); type != null; type = type.BaseType)
            if (type.Name == className) return true;
        return false;
    }
}
