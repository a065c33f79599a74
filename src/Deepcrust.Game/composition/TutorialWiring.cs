using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;

namespace Deepcrust.Game;

/// <summary>
/// The tutorial controller answers the framework, the rules and the digger's play through one gate, and
/// tells the analytics and the cloud controller what they need to hear. The repair and refuel dialog plays
/// its part in the low-fuel tutorial; the item chooser plays its part in its tutorial, wired with the
/// chooser (PlayWiring).
/// </summary>
internal static class TutorialWiring
{
    internal static void wire(GameContext context)
    {
        var gate = new TutorialGate();
        context.framework.tutorial = gate;
        context.framework.startTutorial = gate;
        context.state.tutorial = gate;
        context.gameplay.tutorial = gate;
        context.screens.tutorialEvents = new TutorialEvents(context);
        var steps = context.screens.tutorial.steps;
        steps.repairDialog = new RepairDialogTutorial();
    }

    private sealed class TutorialEvents(GameContext context) : ITutorialEvents
    {
        public void tutorialStarted() => context.services.analytics.logStartTutorial();

        public void diggerGiven(int diggerID) => context.services.analytics.logEvent("unlock_digger_" + diggerID);

        public void startDiggerDownloads() => GCFirebase.get()?.startDiggerDownloading();
    }
}
