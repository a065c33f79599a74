using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The digger's steering: eight arrows in two sets read as two axes of -1, 0 or +1 (x: +1 right;
/// y: +1 up, which flies, -1 down, which digs down). The keyboard's arrow keys and WASD and a
/// gamepad's stick and pad press the main set as the on-screen arrows do; the main set wins on an
/// axis when any of its arrows there is pressed. Number keys 1 to 3 use the carried-item slots.
/// One gate for every device: a direction is heard only while a tap on its arrow would be (time
/// running, the arrow shown, no tutorial text, dialog or window in front of it). An arrow that loses
/// that is let go, whoever held it, and a key or the pad held then counts again only once it has been
/// let go and pressed again, as a finger must lift from an arrow; <see cref="reset"/> lets go the same way.
/// </summary>
public sealed class DiggerInputManager : Component
{
    /// <summary>How far the gamepad's stick must lean on an axis to press that arrow.</summary>
    public const float GAMEPAD_THRESHOLD = 0.5f;

    /// <summary>Keys of the three carried-item slots.</summary>
    public static readonly IReadOnlyList<Keys> ITEM_SLOT_KEYS = new[] { Keys.D1, Keys.D2, Keys.D3 };

    /// <summary>The one input manager of the game scene (the run's).</summary>
    public static DiggerInputManager? input => GameplayContext.current.diggerInput;

    /// <summary>The main set and the second set (set in the scene; absent arrows read released).</summary>
    public ArrowMoveController? leftArrow, rightArrow, topArrow, bottomArrow;
    public ArrowMoveController? c_leftArrow, c_rightArrow, c_topArrow, c_bottomArrow;

    /// <summary>Below this time scale the game stands still and no direction is heard (the display hides the arrows).</summary>
    public const float MIN_TIME_SCALE = 0.1f;

    // The keys and the pad drive the main set: what they press this frame, and the directions that
    // must be let go before they count again (after a release).
    private bool _keyLeft, _keyRight, _keyUp, _keyDown;
    private bool _blockLeft, _blockRight, _blockUp, _blockDown;
    private long _readFrame = -1;

    protected override void Awake()
    {
        GameplayContext.of(Runtime).diggerInput = this;
        reset();
    }

    protected override void OnDestroy()
    {
        if (Runtime.Services.Find<GameplayContext>() is { } run && run.diggerInput == this) run.diggerInput = null;
    }

    /// <summary>
    /// Reads the keyboard and the gamepad, and uses an item slot whose number key went down while the
    /// game takes taps (time running and the arrows within reach: nothing lies over the play).
    /// </summary>
    protected override void Update()
    {
        readDevices();
        var state = Runtime.Input;
        for (var slot = 0; slot < ITEM_SLOT_KEYS.Count; slot++)
            if (state.GetKeyDown(ITEM_SLOT_KEYS[slot]) && playTakesTaps()) GameplayContext.of(Runtime).itemSlots.useItemSlot(slot);
    }

    private bool playTakesTaps() =>
        TAVUtils.getTimeScale() >= MIN_TIME_SCALE && (reachable(leftArrow) || reachable(rightArrow) || reachable(topArrow) || reachable(bottomArrow));

    private static bool reachable(ArrowMoveController? arrow) => arrow != null && arrow.canBeTapped();

    /// <summary>
    /// Takes this frame's keys and pad into the main set and lets go of every arrow a tap could not
    /// reach now; reading again in the same frame changes nothing.
    /// </summary>
    public void readDevices()
    {
        var state = Runtime.Input;
        if (!state.HasFocus)
        {
            // A window without focus holds no arrow at all.
            reset();
            return;
        }
        if (_readFrame == Runtime.Time.FrameCount) return;
        _readFrame = Runtime.Time.FrameCount;
        var running = TAVUtils.getTimeScale() >= MIN_TIME_SCALE;
        var pad = state.GamepadAxes;
        var left = state.GetKey(Keys.Left) || state.GetKey(Keys.A) || pad.X <= -GAMEPAD_THRESHOLD;
        var right = state.GetKey(Keys.Right) || state.GetKey(Keys.D) || pad.X >= GAMEPAD_THRESHOLD;
        var up = state.GetKey(Keys.Up) || state.GetKey(Keys.W) || pad.Y >= GAMEPAD_THRESHOLD;
        var down = state.GetKey(Keys.Down) || state.GetKey(Keys.S) || pad.Y <= -GAMEPAD_THRESHOLD;
        _keyLeft = heard(left, leftArrow, running, ref _blockLeft);
        _keyRight = heard(right, rightArrow, running, ref _blockRight);
        _keyUp = heard(up, topArrow, running, ref _blockUp);
        _keyDown = heard(down, bottomArrow, running, ref _blockDown);
        letGoIfOutOfReach(c_leftArrow, running);
        letGoIfOutOfReach(c_rightArrow, running);
        letGoIfOutOfReach(c_topArrow, running);
        letGoIfOutOfReach(c_bottomArrow, running);
    }

    private static void letGoIfOutOfReach(ArrowMoveController? arrow, bool running)
    {
        if (arrow is { isPressed: true } && !(running && reachable(arrow))) arrow.onReleaseMove();
    }

    /// <summary>
    /// Whether the direction's key or pad counts this frame. While the direction is pressed (by the
    /// device or on its arrow) and a tap on the arrow could not reach it, the arrow is let go and the
    /// device must be let go before it counts again.
    /// </summary>
    private static bool heard(bool down, ArrowMoveController? arrow, bool running, ref bool blocked)
    {
        if (!down) blocked = false;
        var active = (down && !blocked) || pressed(arrow);
        if (active && !(running && reachable(arrow)))
        {
            arrow?.onReleaseMove();
            if (down) blocked = true;
            return false;
        }
        return down && !blocked;
    }

    private bool mainLeft => pressed(leftArrow) || _keyLeft;
    private bool mainRight => pressed(rightArrow) || _keyRight;
    private bool mainTop => pressed(topArrow) || _keyUp;
    private bool mainBottom => pressed(bottomArrow) || _keyDown;

    private static bool pressed(ArrowMoveController? arrow) => arrow != null && arrow.isPressed;

    /// <summary>The main pair when either of its arrows is pressed, else the second pair: +1 right, -1 left.</summary>
    public int getXAxis() =>
        mainRight || mainLeft ? getValue(mainRight, mainLeft) : getValue(pressed(c_rightArrow), pressed(c_leftArrow));

    /// <summary>The main pair when either of its arrows is pressed, else the second pair: +1 up, -1 down.</summary>
    public int getYAxis() =>
        mainTop || mainBottom ? getValue(mainTop, mainBottom) : getValue(pressed(c_topArrow), pressed(c_bottomArrow));

    /// <summary>Both or neither: 0; only add: +1; only sub: -1.</summary>
    public static int getValue(bool add, bool sub) => add == sub ? 0 : add ? 1 : -1;

    public bool isUserMovingUp() => mainTop || pressed(c_topArrow);
    public bool isUserMovingDown() => mainBottom || pressed(c_bottomArrow);
    public bool isUserMovingLeft() => mainLeft || pressed(c_leftArrow);
    public bool isUserMovingRight() => mainRight || pressed(c_rightArrow);

    /// <summary>Releases all eight arrows; keys held now count again only after they are let go.</summary>
    public void reset()
    {
        foreach (var arrow in arrows()) arrow?.onReleaseMove();
        _blockLeft = _keyLeft || _blockLeft || isHeld(Keys.Left, Keys.A);
        _blockRight = _keyRight || _blockRight || isHeld(Keys.Right, Keys.D);
        _blockUp = _keyUp || _blockUp || isHeld(Keys.Up, Keys.W);
        _blockDown = _keyDown || _blockDown || isHeld(Keys.Down, Keys.S);
        _keyLeft = _keyRight = _keyUp = _keyDown = false;
    }

    private bool isHeld(Keys a, Keys b)
    {
        var state = Node.IsDestroyed ? null : Runtime.Input;
        return state != null && (state.GetKey(a) || state.GetKey(b));
    }

    /// <summary>Shows or hides the eight arrows; hiding releases them.</summary>
    public void setVisibility(bool visible)
    {
        foreach (var arrow in arrows())
            arrow?.Node.SetActive(visible);
        if (!visible) reset();
    }

    /// <summary>Whether the main left arrow is shown.</summary>
    public bool areActive() => leftArrow != null && leftArrow.Node.ActiveSelf;

    public void simulateRightArrow(bool isPress) => simulate(rightArrow, isPress);
    public void simulateLeftArrow(bool isPress) => simulate(leftArrow, isPress);
    public void simulateUpArrow(bool isPress) => simulate(topArrow, isPress);
    public void simulateDownArrow(bool isPress) => simulate(bottomArrow, isPress);

    private static void simulate(ArrowMoveController? arrow, bool isPress)
    {
        if (arrow == null) return;
        if (isPress) arrow.onPressMove();
        else arrow.onReleaseMove();
    }

    private IEnumerable<ArrowMoveController?> arrows()
    {
        yield return leftArrow;
        yield return rightArrow;
        yield return topArrow;
        yield return bottomArrow;
        yield return c_leftArrow;
        yield return c_rightArrow;
        yield return c_topArrow;
        yield return c_bottomArrow;
    }
}
