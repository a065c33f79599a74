using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The tutorial's controller while the game has no tutorial panels: there is no step to show, so a
/// tutorial that would start is recorded as passed at once. The rules that wait for a tutorial step
/// (selling in a base, fuel burn, hull loss) therefore run from the first game on, as they do for a
/// player who has finished the tutorial.
/// </summary>
public sealed class TutorialController
{
    /// <summary>The run's tutorial controller.</summary>
    public static TutorialController get() => ScreensContext.current.tutorial;

    /// <summary>No tutorial panel ever opens.</summary>
    public bool isTutorialOpen() => false;

    public bool isTutorialPassed() => GC.game?.isTutorialPassed() ?? false;

    public bool isTutorialPassedFor(string id) => GC.game?.wasTutorialShownFor(id) ?? false;

    /// <summary>Records the tutorial as passed (it has no steps here) and answers false: nothing was shown.</summary>
    public bool showTutorialFor(string id, int delayInMS)
    {
        var game = GC.game;
        if (game == null || game.wasTutorialShownFor(id)) return false;
        TAVBaseAbstract.i("Tutorial " + id + " has no steps to show: marked as passed");
        game.addTutorial(id);
        return false;
    }

    /// <summary>Marks every tutorial passed.</summary>
    public void passAllTutorial()
    {
        var game = GC.game;
        if (game == null || game.isTutorialPassed()) return;
        TAVBaseAbstract.i("The tutorial has no steps to show: every tutorial is marked as passed");
        game.addAllTutorials();
    }
}
