namespace Deepcrust.Game.Framework;

/// <summary>
/// What the back key, the pause rule and the panels ask of the game scene: whether it is up, pausing and
/// resuming it, its pause panel, and which kind of panel a panel is.
/// </summary>
public interface IGameSceneControls
{
    /// <summary>The game scene's interface controller exists (false in the start scene).</summary>
    bool gameSceneControllerExists();

    /// <summary>Every panel of the game scene hidden, the heads-up display with them, and the digger's input released (nothing outside it).</summary>
    void hideAllUI();

    void pauseGame();
    void resumeGame();

    /// <summary>Resumes the game without side effects (after a rate question).</summary>
    void justResumeGame();

    /// <summary>Opens the pause panel (without its opening animation when asked) and calls back when it closes.</summary>
    void openPausePanel(bool animated, Action onClosed);

    bool isHeadsUpDisplay(ITAVPanel panel);

    /// <summary>The panel ignores the back key (the pause panel, the daily reward).</summary>
    bool ignoresBackKey(ITAVPanel panel);

    /// <summary>The panel is the respawn panel (it is not refreshed on coming back).</summary>
    bool isRespawnPanel(ITAVPanel panel);
}
