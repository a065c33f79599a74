using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>The tutorial controller as the layers below the screens ask it: the framework, the rules and the digger's play.</summary>
public sealed class TutorialGate : ITutorialGate, ITutorialProgress, ITutorialSteps, IStartTutorial
{
    private static TutorialController controller => TutorialController.get();

    public bool isTutorialOpen() => controller.isTutorialOpen();

    public void restartTutorialStep() => controller.restartLastTutorial();

    public bool isTutorialPassedFor(string tutorialID) => controller.isTutorialPassedFor(tutorialID);

    public bool waitForDiggingDown() => controller.waitForDiggingDown;

    public bool showTutorialFor(string id, int delayInMS) => controller.showTutorialFor(id, delayInMS);

    public void onFirstDigDown() => controller.onFirstDigDown();

    public void showStartTutorial() => controller.showTutorialFor(TutorialIds.START, 0);
}
