using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>Stands in for the tutorial's analytics events until they are built: nothing is recorded.</summary>
public sealed class TutorialAnalyticsPlaceholder : ITutorialAnalytics
{
    public void tutorialStepPassed(string tutorialId) => NotBuiltYet.log("the tutorial's analytics events");

    public void tutorialCompleted() => NotBuiltYet.log("the tutorial's analytics events");
}
