namespace Deepcrust.Game.Gameplay;

/// <summary>What the digger's play asks of the tutorial: to start a step, and to hear of the first dig down.</summary>
public interface ITutorialSteps
{
    /// <summary>Starts a tutorial after the delay unless it was shown already; true when it starts.</summary>
    bool showTutorialFor(string id, int delayInMS);

    /// <summary>The first dig down came: the tutorial stops waiting for it, finishes its step and refreshes the display's top panels.</summary>
    void onFirstDigDown();
}
