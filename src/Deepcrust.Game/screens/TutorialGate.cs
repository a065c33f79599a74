using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>The tutorial's answers to the rules below it, through its controller.</summary>
public sealed class TutorialGate : ITutorialGate
{
    public bool isTutorialOpen() => TutorialController.get().isTutorialOpen();

    // No tutorial step is ever on screen while the game has no tutorial panels, so there is none to restart.
    public void restartTutorialStep() { }
}
