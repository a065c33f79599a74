using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// A floating touch joystick: where a touch goes down its picture appears, and the travel of the
/// touch from there gives two analogue axes (49 pixels of travel make one unit; the values are not
/// clamped). It ticks 16 times a second of game time. Nothing steers the digger by it; the arrows do.
/// </summary>
public sealed class JoystickMgr : Component, IUIPointerHandler
{
    public static readonly Vector2 EMPTY = new(-9999, -9999);
    public const float WAIT_RANGE = 1f;
    public const float NORMAL_RANGE = 50f;
    public const float MOVE_MIN = 0.3f;
    public const int UPDATE_NUMBER_PER_SECOND = 16;

    public Vector2 startPos = EMPTY;
    public float speedX, speedY, nSpeedX, nSpeedY;
    public bool allowMoving;
    public DiggerJoystick? diggerJoy;

    private float _timer;

    /// <summary>The touch's current window position; the pointer by default (tests set it).</summary>
    public Func<Vector2?> touchPosition;

    public JoystickMgr()
    {
        touchPosition = () => Node == null ? null : new Vector2(Runtime.Input.PointerPosition.X, Runtime.Input.PointerPosition.Y);
    }

    protected override void Awake() => reset();

    public void reset()
    {
        _timer = 0;
        allowMoving = false;
        startPos = EMPTY;
        diggerJoy?.hide();
        speedX = speedY = nSpeedX = nSpeedY = 0;
    }

    public void releaseTouchManually() => reset();
    public void onReleaseTouch() => reset();
    public void onDragOut() => reset();

    public void onPressTouch()
    {
        reset();
        startPos = touchPosition() ?? EMPTY;
        allowMoving = true;
        if (startPos != EMPTY) diggerJoy?.show(startPos);
    }

    void IUIPointerHandler.OnPress(bool pressed)
    {
        if (pressed) onPressTouch();
        else onReleaseTouch();
    }

    public float getXAxis() => nSpeedX;
    public float getYAxis() => nSpeedY;
    public bool isUserMovingDown() => nSpeedY < -MOVE_MIN;
    public bool isUserMovingLeft() => nSpeedX < -MOVE_MIN;
    public bool isUserMovingRight() => nSpeedX > MOVE_MIN;

    protected override void Update()
    {
        if (!allowMoving) return;
        _timer -= Runtime.Time.DeltaTime;
        if (_timer > 0) return;
        _timer = 1f / UPDATE_NUMBER_PER_SECOND;
        tick();
    }

    /// <summary>One joystick tick against the current touch.</summary>
    public void tick()
    {
        if ((int)startPos.X == (int)EMPTY.X && (int)startPos.Y == (int)EMPTY.Y) return;
        if (touchPosition() is not { } touch) return;
        var d = Vector2.Distance(startPos, touch);
        if (d < WAIT_RANGE)
        {
            diggerJoy?.rotateTo(startPos, startPos);
            speedX = speedY = 0;
            return;
        }
        speedX = touch.X - startPos.X;
        speedY = startPos.Y - touch.Y;
        var range = NORMAL_RANGE - WAIT_RANGE;
        nSpeedX = speedX / range;
        // Window y runs down: a touch above its start gives speedY > 0 and an upward (positive) axis.
        nSpeedY = speedY / range;
        if (nSpeedY > MOVE_MIN && Math.Abs(nSpeedX) < MOVE_MIN) nSpeedX = 0;
        diggerJoy?.rotateTo(startPos, touch);
    }
}
