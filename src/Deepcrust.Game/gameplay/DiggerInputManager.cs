using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The digger's steering: eight arrows in two sets read as two axes of -1, 0 or +1 (x: +1 right;
/// y: +1 up, which flies, -1 down, which digs down). The keyboard's arrow keys and WASD and a
/// gamepad's stick and pad press the main set as the on-screen arrows do; the main set wins on an
/// axis when any of its arrows there is pressed. Number keys 1 to 3 use the carried-item slots.
/// Releasing (<see cref="reset"/>) lets go of every arrow; a key still held after a release counts
/// only once it has been let go and pressed again, as a finger must lift from an arrow.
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

    // The keys and the pad drive the main set: what they press this frame, and the directions that
    // must be let go before they count again (after a release).
    private bool _keyLeft, _keyRight, _keyUp, _keyDown;
    private bool _blockLeft, _blockRight, _blockUp, _blockDown;

    protected override void Awake()
    {
        GameplayContext.of(Runtime).diggerInput = this;
        reset();
    }

    protected override void OnDestroy()
    {
        if (Runtime.Services.Find<GameplayContext>() is { } run && run.diggerInput == this) run.diggerInput = null;
    }

    /// <summary>Reads the keyboard and the gamepad, and uses an item slot whose number key went down.</summary>
    protected override void Update()
    {
        readDevices();
        var state = Runtime.Input;
        for (var slot = 0; slot < ITEM_SLOT_KEYS.Count; slot++)
            if (state.GetKeyDown(ITEM_SLOT_KEYS[slot])) GameplayContext.of(Runtime).itemSlots.useItemSlot(slot);
    }

    /// <summary>Takes this frame's keys and pad into the main set; reading twice in a frame changes nothing.</summary>
    public void readDevices()
    {
        var state = Runtime.Input;
        if (!state.HasFocus)
        {
            // A window without focus holds no arrow at all.
            reset();
            return;
        }
        var pad = state.GamepadAxes;
        var left = state.GetKey(Keys.Left) || state.GetKey(Keys.A) || pad.X <= -GAMEPAD_THRESHOLD;
        var right = state.GetKey(Keys.Right) || state.GetKey(Keys.D) || pad.X >= GAMEPAD_THRESHOLD;
        var up = state.GetKey(Keys.Up) || state.GetKey(Keys.W) || pad.Y >= GAMEPAD_THRESHOLD;
        var down = state.GetKey(Keys.Down) || state.GetKey(Keys.S) || pad.Y <= -GAMEPAD_THRESHOLD;
        _keyLeft = held(left, ref _blockLeft);
        _keyRight = held(right, ref _blockRight);
        _keyUp = held(up, ref _blockUp);
        _keyDown = held(down, ref _blockDown);
    }

    private static bool held(bool down, ref bool blocked)
    {
        if (!down) blocked = false;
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
