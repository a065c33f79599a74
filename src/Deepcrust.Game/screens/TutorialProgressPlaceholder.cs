using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>
/// Stands in for the tutorial's progress as the rules ask it, until the tutorial panels are built: a
/// tutorial is passed when the saved game records it (each is recorded as passed when it would start),
/// and none holds the digger waiting for its first dig down.
/// </summary>
public sealed class TutorialProgressPlaceholder : ITutorialProgress
{
    public bool isTutorialPassedFor(string tutorialID) => GC.game?.wasTutorialShownFor(tutorialID) ?? false;

    public bool waitForDiggingDown()
    {
        NotBuiltYet.log("the first tutorial's wait for the first dig down");
        return false;
    }
}
