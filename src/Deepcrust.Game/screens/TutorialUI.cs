using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The overlay that shows one tutorial step over the game: a background that swallows touches, a
/// dialog with the step's text, hand pointers at the control to press, the drive-and-dig hint, a tap
/// area and the continue label. A tap goes back to the controller; taps wait until it has answered, so a
/// double tap leaves one step. It refuses to cover the unlock, reward-card and reward popups. Built once
/// from "Panels/Phones/TutorialUI" (<see cref="TutorialTemplate"/>) and kept.
/// </summary>
public sealed class TutorialUI : TovanPanel
{
    public const string TEMPLATE = "TutorialUI";

    /// <summary>The second run of the pre-show action, and the pointers, come this long after the step shows.</summary>
    public const int POINTERS_DELAY_MS = 200;

    /// <summary>The continue label appears this long after step 1, and after later steps.</summary>
    public const int FIRST_CONTINUE_DELAY_MS = 1000, CONTINUE_DELAY_MS = 250;

    public UILabel? tvTutorialDesc;
    public Node? unclickableBackground;
    public Node? dialogObj;
    public Node? tapToGoNext;
    public UILabel? lHideBtnText;
    public UISprite? dialogGraphicsPanel;
    public Node? verticalHandPointer, horizontalHandPointer;
    public Node? clickAndMove;
    // Whether the hint was hidden only because a window or popup covers the game.
    private bool _hintSetAside;

    /// <summary>Markers of the controls the steps point at: 0 compass, 1 enter base, 2 repair and refuel, 4 map, 5 carried items.</summary>
    public Node?[]? positionOfItems;

    /// <summary>The step on screen.</summary>
    public TutorialCoords? currentTutorial;

    /// <summary>A tap is being handled by the controller.</summary>
    public bool isAlreadyExecuting;

    /// <summary>The step's tap targets are out (200 ms after it appeared): a tap that reaches an earlier step's target is ignored.</summary>
    private bool _targetsShown;

    public static void install(EngineRuntime runtime)
    {
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE)) UITemplates.register(runtime, PHONES_PATH + TEMPLATE, TutorialTemplate.build);
    }

    /// <summary>The overlay of this run, found or built (its template registered on first use); none without an interface.</summary>
    public static TutorialUI? create()
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        return createDifferent<TutorialUI>(TEMPLATE);
    }

    /// <summary>
    /// Shows one step; false, with nothing changed, while a popup the tutorial must not cover is up.
    /// The pointers, the tap area and the continue label follow on real time.
    /// </summary>
    public bool showTutorialFor(TutorialCoords activeTutorial)
    {
        if (isAnyDialogVisible())
        {
            TAVBaseAbstract.w("There is a visible dialog!");
            return false;
        }
        currentTutorial = activeTutorial;
        isAlreadyExecuting = false;
        _targetsShown = false;
        unclickableBackground?.SetActive(true);
        activeTutorial.preShowDelegate?.Invoke(activeTutorial);

        clickAndMove?.SetActive(false);
        _hintSetAside = false;
        if (activeTutorial.hideDialogWithAText) dialogObj?.SetActive(false);
        else
        {
            dialogObj?.SetActive(true);
            if (tvTutorialDesc != null) tvTutorialDesc.Text = TAVLoc.Get(activeTutorial.textKeyIn(TutorialController.get().currentTutorialTextNameOffset));
        }
        if (activeTutorial.showJoystick) clickAndMove?.SetActive(true);
        unclickableBackground?.SetActive(!activeTutorial.noBackground);

        if (lHideBtnText != null) lHideBtnText.Text = TAVLoc.Get(PopupTexts.TAP_TO_CONTINUE);
        lHideBtnText?.Node.SetActive(false);
        tapToGoNext?.SetActive(false);
        verticalHandPointer?.SetActive(false);
        horizontalHandPointer?.SetActive(false);

        // A new show drops what an earlier step still had pending.
        cancelHostedActions();
        if (!isShowing) onShow();
        tvTutorialDesc?.MarkAsChanged();
        UIContext.current.sounds.stopAllSounds();

        postOnPanel(POINTERS_DELAY_MS, () => showPointers(activeTutorial));
        postOnPanel(activeTutorial.tutID < 2 ? FIRST_CONTINUE_DELAY_MS : CONTINUE_DELAY_MS, () =>
        {
            if (!activeTutorial.hideTapToHideText && ReferenceEquals(currentTutorial, activeTutorial)) onShowNextClickButton();
        });
        return true;
    }

    private void showPointers(TutorialCoords step)
    {
        if (!ReferenceEquals(currentTutorial, step)) return;
        UIContext.current.sounds.stopAllSounds();
        step.preShowDelegate?.Invoke(step);
        var at = new Vector3(step.handPointerPos, 0f);
        if (verticalHandPointer != null) verticalHandPointer.LocalPosition = at;
        if (horizontalHandPointer != null) horizontalHandPointer.LocalPosition = at;
        aimHand(verticalHandPointer, vertical: true, step.handPointerPos);
        aimHand(horizontalHandPointer, vertical: false, step.handPointerPos);
        verticalHandPointer?.SetActive(!step.hideVerticalPointer);
        horizontalHandPointer?.SetActive(!step.hideHorizontalPointer);
        lHideBtnText?.Node.SetActive(false);
        var startWaitsForDig = step.tutTypes == Gameplay.TutorialIds.START && step.tutID == 2;
        tapToGoNext?.SetActive(step.hideVerticalPointer && step.hideHorizontalPointer && !startWaitsForDig);
        _targetsShown = true;
    }

    /// <summary>
    /// Turns a hand so it comes from the screen's middle side of what it points at, along its own axis:
    /// the hand that points down comes from below at a control in the upper half of the screen, the
    /// one that points left comes from the left at a control in the right half. So a hand stays inside
    /// the window and off the display's groups along its edges, whatever the window's size.
    /// </summary>
    public static void aimHand(Node? pointer, bool vertical, Vector2 at)
    {
        var bob = pointer?.GetComponent<TutorialHandBob>();
        if (bob?.animated is not { IsDestroyed: false } hand) return;
        var fromMiddle = vertical ? at.Y > 0f : at.X > 0f;
        hand.Rotation = vertical ? (fromMiddle ? 180f : 0f) : (fromMiddle ? 90f : -90f);
        var travel = fromMiddle ? TutorialTemplate.HAND_TRAVEL : -TutorialTemplate.HAND_TRAVEL;
        var toward = vertical ? new Vector3(0f, travel, 0f) : new Vector3(travel, 0f, 0f);
        if (bob.to == toward) return;
        bob.to = toward;
        if (pointer!.ActiveInHierarchy) restartTweens(hand, bob.from, toward, TutorialTemplate.HAND_SECONDS);
    }

    /// <summary>The unlock popup, the notification reward dialog, the reward cards and the reward popup are never covered.</summary>
    public static bool isAnyDialogVisible() =>
        isShown(UnlockUI.TEMPLATE) || isShown(DailyRewardGUI.TEMPLATE) || GlobalRewardAchieveGUI.isActiveGlobalRewardUI();

    private static bool isShown(string panelName) => findUI(panelName) is { exists: true, IsActiveAndEnabled: true };

    /// <summary>The tap area, the dialog's button and the pointers' targets: leaves the step, once per tap.</summary>
    public void onClickedNext()
    {
        if (isAlreadyExecuting || !_targetsShown || TutorialController.get().isWaitingForDialog()) return;
        UIContext.current.sounds.playClickButton();
        onExecuteNext();
    }

    public void onExecuteNext()
    {
        isAlreadyExecuting = true;
        TutorialController.get().executeStep(currentTutorial, _ => isAlreadyExecuting = false);
    }

    /// <summary>Everything but the background hides while the controller waits between steps.</summary>
    public void onHideUIAndLeaveColider()
    {
        _targetsShown = false;
        tapToGoNext?.SetActive(false);
        verticalHandPointer?.SetActive(false);
        horizontalHandPointer?.SetActive(false);
        dialogObj?.SetActive(false);
    }

    public void onShowNextClickButton() => lHideBtnText?.Node.SetActive(true);

    /// <summary>
    /// The drive-and-dig hint lies over a game that takes touches, so the player can open a window or a
    /// popup while it shows: it stands aside while the game is paused under one, instead of pointing
    /// through it from above.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (clickAndMove == null || currentTutorial is not { showJoystick: true }) return;
        var covered = TAVUtils.getTimeScale() <= 0f || isAnyDialogVisible();
        if (covered && clickAndMove.ActiveSelf)
        {
            clickAndMove.SetActive(false);
            _hintSetAside = true;
        }
        else if (!covered && _hintSetAside)
        {
            clickAndMove.SetActive(true);
            _hintSetAside = false;
        }
    }

    /// <summary>The local position of marker <paramref name="id"/> (placed on its control when that is on screen); the origin for an unknown id.</summary>
    public Vector2 getPosForId(int id)
    {
        if (positionOfItems == null || id < 0 || id >= positionOfItems.Length || positionOfItems[id] is not { IsDestroyed: false } marker) return Vector2.Zero;
        if (markedControl(id) is { IsDestroyed: false } control) marker.WorldPosition = tappedPart(control).WorldPosition;
        var local = marker.LocalPosition;
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The display's control behind a marker, when the display has it.</summary>
    private static Node? markedControl(int id)
    {
        var gui = GameGUI._GUI;
        if (gui is not { exists: true }) return null;
        return id switch
        {
            TutorialSteps.MARKER_COMPASS => gui.contentBtnNavUI,
            TutorialSteps.MARKER_ENTER_BASE => gui.showHideButtonScript?.buttons.Count > 0 ? gui.showHideButtonScript.buttons[0] : null,
            TutorialSteps.MARKER_REPAIR => gui.btnLifeFuel?.Node,
            TutorialSteps.MARKER_MAP => gui.contentBtnMapUI,
            TutorialSteps.MARKER_ITEMS => gui.contentBtnActionItemUI,
            _ => null,
        };
    }

    /// <summary>The part of a control that takes the tap (a block's corner node is not where its button is drawn).</summary>
    private static Node tappedPart(Node control)
    {
        if (control.GetComponent<UICollider>() != null) return control;
        return control.GetComponentInChildren<UICollider>(includeInactive: false)?.Node ?? control;
    }

    /// <summary>A point of the interface in the overlay's own coordinates.</summary>
    public Vector2 toLocal(Vector3 world)
    {
        var local = Vector3.Transform(world, Matrix.Invert(Node.WorldMatrix));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The hands and the drive-and-dig hint loop from their start each time they appear.</summary>
    public static void restartTweens(Node animated, Vector3 from, Vector3 to, float seconds)
    {
        animated.StopTweens();
        animated.LocalPosition = from;
        animated.TweenValue(from, to, seconds, p => animated.LocalPosition = p).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetRealTime();
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedNext)] = onClickedNext;
    }
}
