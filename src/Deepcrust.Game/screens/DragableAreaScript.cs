using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>Moves a map by a distance in map units (x right, y up).</summary>
public delegate void MoveMapPositionDelegate(float x, float y);

/// <summary>
/// The touch area that drags a map: while the pointer is held on it, each move of the pointer moves
/// the map by -0.8 times the movement, so the map follows the pointer. The pointer is read as a touch
/// (window pixels, y up). A frame in which a held pointer stands still forgets the reference point, and
/// the next move counts from where the pointer stood: the map never jumps, and a slow mouse, which
/// stands still every other frame, still moves the map all the way. The mouse wheel moves the map up
/// and down as a drag of <see cref="WHEEL_NOTCH_PIXELS"/> a notch would.
/// </summary>
public sealed class DragableAreaScript : Component, IUIPointerHandler, IUIDragHandler, IUIScrollHandler
{
    /// <summary>The map moves by this times the pointer's movement.</summary>
    public const float MOVE_FACTOR = -0.8f;

    /// <summary>The reference point that means none: the next move takes the pointer's position first.</summary>
    public static readonly Vector2 NO_START_POINT = new(-9999f, -9999f);

    /// <summary>Pointer pixels one wheel notch stands for: with the factor above, two map fields.</summary>
    public const float WHEEL_NOTCH_PIXELS = 145f;

    public MoveMapPositionDelegate? mapParentUIDel;
    public bool canMoveMap;
    public Vector2 startPoint = NO_START_POINT;

    /// <summary>Where the pointer was at the end of the last frame, to tell a moving touch from a standing one.</summary>
    private Vector2 _lastTouch = NO_START_POINT;

    public void initDragableArea(MoveMapPositionDelegate del) => mapParentUIDel = del;

    /// <summary>The pointer went down on the area: the map may move, from where the touch began.</summary>
    public void onPressMove()
    {
        canMoveMap = true;
        if (Runtime.Input.PointerPressed) startPoint = touchPosition();
    }

    /// <summary>The pointer came up: the map stands.</summary>
    public void onReleaseMove() => canMoveMap = false;

    /// <summary>
    /// The touch moved or stood: a standing touch forgets the reference point; a moving one moves the map
    /// by -0.8 times its movement since the reference point (where it last stood, when forgotten), which
    /// then follows it.
    /// </summary>
    public void onMove()
    {
        if (!canMoveMap || mapParentUIDel == null || !Runtime.Input.PointerHeld) return;
        var touch = touchPosition();
        if (touch == _lastTouch)
        {
            startPoint = NO_START_POINT;
            return;
        }
        if ((int)startPoint.X == (int)NO_START_POINT.X && (int)startPoint.Y == (int)NO_START_POINT.Y)
            startPoint = _lastTouch == NO_START_POINT ? touch : _lastTouch;
        var move = (touch - startPoint) * MOVE_FACTOR;
        mapParentUIDel(move.X, move.Y);
        startPoint = touch;
    }

    /// <summary>The wheel: notches away from the player show what lies above, as a drag of the pointer downwards would.</summary>
    public void onScrollMove(float notches)
    {
        if (mapParentUIDel == null || notches == 0) return;
        mapParentUIDel(0f, -MOVE_FACTOR * notches * WHEEL_NOTCH_PIXELS);
    }

    // The engine's pointer events, bound to the area's own collider.
    void IUIPointerHandler.OnPress(bool isPressed)
    {
        if (isPressed) onPressMove();
        else onReleaseMove();
    }

    void IUIDragHandler.OnDrag(Vector2 screenDelta) => onMove();

    void IUIScrollHandler.OnScroll(float notches) => onScrollMove(notches);

    protected override void Update()
    {
        // The engine reports drags only for frames in which the pointer moved; a held pointer that
        // stood still this frame is the standing touch (the frame of the press itself is its beginning).
        var touch = touchPosition();
        if (canMoveMap && touch == _lastTouch && !Runtime.Input.PointerPressed) onMove();
        _lastTouch = touch;
    }

    protected override void OnDisable()
    {
        canMoveMap = false;
        startPoint = NO_START_POINT;
    }

    /// <summary>The pointer as a touch reports it: window pixels from the bottom-left corner.</summary>
    private Vector2 touchPosition()
    {
        var pointer = Runtime.Input.PointerPosition;
        return new Vector2(pointer.X, Runtime.Screen.Height - pointer.Y);
    }
}
