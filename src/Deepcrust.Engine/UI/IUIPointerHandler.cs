using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>
/// A component that hears the pointer on its own node's collider. Every member has an empty default,
/// so a component implements only what it needs. Only active and enabled components hear anything.
/// </summary>
public interface IUIPointerHandler
{
    /// <summary>The pointer came over the collider (true) or left it (false), also when a drag starts from it.</summary>
    void OnHover(bool isOver) { }

    /// <summary>The pointer went down on the collider (true) and came up again (false), wherever it is then.</summary>
    void OnPress(bool isPressed) { }

    /// <summary>
    /// While the pointer is held down, it came over the collider (true) or left it (false), as a finger
    /// slides across buttons; the collider it went down on hears it too when the pointer leaves and comes
    /// back. When the pointer comes up over a collider it slid onto, that one hears false.
    /// </summary>
    void OnDragOver(bool isOver) { }

    /// <summary>The pointer came up over the collider it went down on, and no drag was taken by a drag handler.</summary>
    void OnClick() { }

    /// <summary>The collider was pressed and so became the selected one (true), or another press took the selection (false).</summary>
    void OnSelect(bool isSelected) { }
}

/// <summary>
/// A component that takes drags: a drag that starts on a collider goes to the nearest drag handler on
/// that node or above it that wants it (a scroll view around a list row, for instance).
/// </summary>
public interface IUIDragHandler
{
    bool WantsDrag => true;

    void OnDragStart() { }

    /// <summary>The pointer moved by this many window pixels (x right, y down) since the last call.</summary>
    void OnDrag(Vector2 screenDelta) { }

    void OnDragEnd() { }
}

/// <summary>A component that takes the mouse wheel while the pointer is over its node or a collider beneath it.</summary>
public interface IUIScrollHandler
{
    bool WantsScroll => true;

    /// <summary>Wheel notches, positive away from the user.</summary>
    void OnScroll(float notches);
}
