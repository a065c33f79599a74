namespace Deepcrust.Game.State;

/// <summary>The analytics events of the tutorial's progress.</summary>
public interface ITutorialAnalytics
{
    /// <summary>A tutorial step was passed for the first time.</summary>
    void tutorialStepPassed(string tutorialId);

    /// <summary>Every tutorial step is now passed.</summary>
    void tutorialCompleted();
}
