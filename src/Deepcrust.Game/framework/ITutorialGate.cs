namespace Deepcrust.Game.Framework;

/// <summary>What the framework and the play rules ask of the tutorial: whether a step is on screen, and to show it again.</summary>
public interface ITutorialGate
{
    bool isTutorialOpen();

    /// <summary>The tutorial restarts its current step (after the game came back from the background).</summary>
    void restartTutorialStep();
}
