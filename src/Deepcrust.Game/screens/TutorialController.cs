using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// Runs the nine short tutorials of the first minutes of play: builds a tutorial's steps by its id
/// (<see cref="TutorialSteps"/>), shows them one by one on the overlay (<see cref="TutorialUI"/>), runs
/// each step's actions as the player leaves it, and records the ids of passed tutorials in the saved
/// game. It is also the gate the rest of the game asks whether a tutorial is on screen or passed. It never
/// decides when a tutorial begins: gameplay, the display, the shop and the map start them.
/// </summary>
public sealed class TutorialController
{
    /// <summary>Ids of the tutorial tasks the display's top panel shows.</summary>
    public const int TUTORIAL_NEED_MINERALS = 100, TUTORIAL_BACK_TO_BASE = 101, TUTORIAL_DIG_200 = 102;

    /// <summary>A start delay below this shows step 1 at once.</summary>
    public const int IMMEDIATE_START_BELOW_MS = 2;

    /// <summary>A restarted tutorial shows its step 1 this long after the restart.</summary>
    public const int RESTART_DELAY_MS = 100;

    /// <summary>How often a step held back by a visible popup looks again whether it may show.</summary>
    public const int DIALOG_RETRY_MS = 250;

    /// <summary>The overlay, made on the first start and kept.</summary>
    public TutorialUI? lastTutorial;

    /// <summary>The steps of the tutorial being run.</summary>
    public List<TutorialCoords> tutorialList = new();

    /// <summary>Milliseconds to wait before the next step; 0 for none.</summary>
    public int waitingTimer;

    /// <summary>The id whose texts are shown and which a restart rebuilds.</summary>
    public string currentTutorialTextNameOffset = "";

    /// <summary>The id recorded as passed when the tutorial finishes.</summary>
    public string activeTutorialName = "";

    /// <summary>1 once the whole tutorial is known to be passed for <see cref="_passedCacheOf"/>.</summary>
    public int isTutorialPassedFst;

    /// <summary>
    /// The saved game, its list of passed ids and its count of taken-back ids the passed-cache belongs
    /// to: a replaced saved game, or tutorials reset, are asked afresh.
    /// </summary>
    private GameConfig? _passedCacheOf;
    private List<string?>? _passedCacheList;
    private int _passedCacheResets;

    /// <summary>
    /// The start tutorial waits for the first dig: while set no fuel is spent and no hull is lost.
    /// </summary>
    public bool waitForDiggingDown;

    /// <summary>A later step held back by a visible popup; it shows once the popup is gone, and taps wait for it.</summary>
    private TutorialCoords? _heldStep;

    /// <summary>Bumped whenever the running tutorial changes, so delayed steps of an earlier one are dropped.</summary>
    private int _generation;

    /// <summary>What the tutorial's steps reach beyond the overlay.</summary>
    public readonly TutorialSteps steps;

    public TutorialController() => steps = new TutorialSteps(this);

    /// <summary>The run's tutorial controller.</summary>
    public static TutorialController get() => ScreensContext.current.tutorial;

    // ------------------------------------------------------------------ the gate

    /// <summary>The overlay is shown (active and enabled).</summary>
    public bool isTutorialOpen() => lastTutorial is { exists: true, IsActiveAndEnabled: true };

    /// <summary>"ftut" is recorded; once true the answer is kept for that saved game.</summary>
    public bool isTutorialPassed()
    {
        var game = GC.game;
        if (game == null) return false;
        if (isTutorialPassedFst == 1 && ReferenceEquals(_passedCacheOf, game) && ReferenceEquals(_passedCacheList, game.passedTutorialLvls)
            && _passedCacheResets == game.tutorialsTakenBack) return true;
        isTutorialPassedFst = 0;
        if (!game.isTutorialPassed()) return false;
        isTutorialPassedFst = 1;
        _passedCacheOf = game;
        _passedCacheList = game.passedTutorialLvls;
        _passedCacheResets = game.tutorialsTakenBack;
        return true;
    }

    /// <summary>The id is recorded, or the whole tutorial is passed.</summary>
    public bool isTutorialPassedFor(string tutorialType)
    {
        var game = GC.game;
        if (game == null) return false;
        return isTutorialPassed() || game.wasTutorialShownFor(tutorialType);
    }

    // ------------------------------------------------------------------ running

    /// <summary>
    /// Builds and starts the tutorial unless it is passed; true when step 1 shows now or after the delay.
    /// An id without steps ("obt") finishes at once and is recorded.
    /// </summary>
    public bool showTutorialFor(string showTutorialFor, int delayInMS)
    {
        var game = GC.game;
        if (game == null || game.wasTutorialShownFor(showTutorialFor)) return false;
        if (showTutorialFor == TutorialIds.START) ScreensContext.current.tutorialEvents.tutorialStarted();
        currentTutorialTextNameOffset = showTutorialFor;
        activeTutorialName = showTutorialFor;
        createCorrectTutorial(showTutorialFor);
        return startTutorial(delayInMS);
    }

    /// <summary>The steps of the tutorial; an id without steps gets an empty list (it finishes at once).</summary>
    private void createCorrectTutorial(string id)
    {
        _generation++;
        _heldStep = null;
        waitingTimer = 0;
        tutorialList = steps.build(id);
    }

    /// <summary>Shows step 1 now (delay below 2 ms) or after the delay; without a step 1 the tutorial finishes at once.</summary>
    public bool startTutorial(int startTutDelay)
    {
        getTutorialUI();
        var first = getStep(1);
        if (first == null)
        {
            finishTutorial();
            return false;
        }
        TAVUtils.updateTime(1);
        UIContext.current.sounds.stopAllSounds();
        TAVBaseAbstract.i("Show tutorial for step: " + first);
        if (startTutDelay < IMMEDIATE_START_BELOW_MS)
        {
            showStep(first);
            return true;
        }
        var generation = _generation;
        TAVThread.onPostStart(null, startTutDelay, () =>
        {
            if (generation != _generation) return;
            TAVUtils.updateTime(1);
            showStep(first);
        });
        return true;
    }

    /// <summary>Builds the shown tutorial again and starts it from step 1 after 100 ms (the game came back from the background).</summary>
    public void restartLastTutorial()
    {
        if (currentTutorialTextNameOffset.Length == 0) return;
        createCorrectTutorial(currentTutorialTextNameOffset);
        startTutorial(RESTART_DELAY_MS);
    }

    /// <summary>
    /// The player leaves a step: its leave action runs, then the next step shows (after the waiting
    /// timer, if one was set) or, without a next step, the tutorial finishes. <paramref name="finishDel"/>
    /// hears whether a step follows.
    /// </summary>
    public void executeStep(TutorialCoords? tutorialCoords, Action<bool>? finishDel)
    {
        if (tutorialCoords == null)
        {
            TAVBaseAbstract.w("TutorialCoords is null!!");
            finishTutorial();
            finishDel?.Invoke(false);
            return;
        }
        var generation = _generation;
        tutorialCoords.nextDelegate?.Invoke();
        // The leave action may have started another tutorial (or finished this one): its steps are not ours to follow.
        if (generation != _generation)
        {
            finishDel?.Invoke(false);
            return;
        }
        if (waitingTimer > 0)
        {
            getTutorialUI()?.onHideUIAndLeaveColider();
            var wait = waitingTimer;
            TAVThread.onPostStart(null, wait, () =>
            {
                if (generation != _generation) return;
                waitingTimer = 0;
                finishDel?.Invoke(showNextOrFinish(tutorialCoords));
            });
            return;
        }
        waitingTimer = 0;
        finishDel?.Invoke(showNextOrFinish(tutorialCoords));
    }

    private bool showNextOrFinish(TutorialCoords left)
    {
        var next = getStep(left.nextID);
        if (next == null)
        {
            finishTutorial();
            return false;
        }
        showStep(next);
        return true;
    }

    /// <summary>
    /// Puts a step on the overlay. Step 1 refused because a popup is visible is dropped (its trigger
    /// starts the tutorial again later); a later step waits until the popup is gone.
    /// </summary>
    private void showStep(TutorialCoords step)
    {
        var ui = getTutorialUI();
        if (ui == null) return;
        if (ui.showTutorialFor(step))
        {
            _heldStep = null;
            return;
        }
        if (step.tutID < 2) return;
        _heldStep = step;
        ui.onHideUIAndLeaveColider();
        var generation = _generation;
        TAVThread.onPostStart(null, DIALOG_RETRY_MS, () =>
        {
            if (generation == _generation && ReferenceEquals(_heldStep, step)) showStep(step);
        });
    }

    /// <summary>A step waits for a popup to close: the overlay takes no tap until it shows.</summary>
    public bool isWaitingForDialog() => _heldStep != null;

    /// <summary>Records the tutorial, hides the overlay and refreshes the display's top panels.</summary>
    public void finishTutorial()
    {
        _generation++;
        _heldStep = null;
        GC.game?.addTutorial(activeTutorialName);
        var ui = getTutorialUI();
        ui?.onHide();
        steps.refreshTopPanels();
    }

    /// <summary>Records every tutorial as passed.</summary>
    public void passAllTutorial() => GC.game?.addAllTutorials();

    /// <summary>Takes one id out of the saved game (the developer menu replays it); the passed-cache is asked afresh.</summary>
    public void removeTutorial(string id)
    {
        GC.game?.removeTutorial(id);
        clearPassedCache();
    }

    /// <summary>Takes every id out of the saved game; the passed-cache is asked afresh.</summary>
    public void clearAllTutorials()
    {
        GC.game?.clearAllTutorials();
        clearPassedCache();
    }

    public void clearPassedCache()
    {
        isTutorialPassedFst = 0;
        _passedCacheOf = null;
        _passedCacheList = null;
    }

    /// <summary>The first dig while the start tutorial waits for it: the wait ends and the tutorial finishes.</summary>
    public void onFirstDigDown()
    {
        if (!waitForDiggingDown) return;
        waitForDiggingDown = false;
        if (activeTutorialName == TutorialIds.START) finishTutorial();
        else steps.refreshTopPanels();
    }

    public void addWaitTimer(int msWaiting) => waitingTimer = msWaiting;

    /// <summary>The first step of the list with that number, or none.</summary>
    public TutorialCoords? getStep(int id)
    {
        foreach (var step in tutorialList)
            if (step.tutID == id) return step;
        return null;
    }

    /// <summary>The overlay, made on first use; none outside a scene with an interface.</summary>
    public TutorialUI? getTutorialUI()
    {
        if (lastTutorial is { exists: true }) return lastTutorial;
        lastTutorial = TutorialUI.create();
        return lastTutorial;
    }

    /// <summary>The sum of the local positions of the object and its ancestors.</summary>
    public static Microsoft.Xna.Framework.Vector3 getCorrectLocalPositionFrom(Deepcrust.Engine.Scene.Node? go)
    {
        var sum = Microsoft.Xna.Framework.Vector3.Zero;
        for (var node = go; node != null; node = node.Parent) sum += node.LocalPosition;
        return sum;
    }
}
