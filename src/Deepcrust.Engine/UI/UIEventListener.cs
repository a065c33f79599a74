using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>
/// Callbacks for the pointer events of one node, for code that wants to react to a collider without a
/// component of its own. Assigning a callback replaces the one before. Drags and the wheel are taken
/// only while a callback for them is set, so a listener on a list row leaves drags to the list.
/// </summary>
public sealed class UIEventListener : Component, IUIPointerHandler, IUIDragHandler, IUIScrollHandler
{
    public Action<bool>? Hovered { get; set; }
    public Action<bool>? Pressed { get; set; }
    public Action? Clicked { get; set; }
    public Action<bool>? Selected { get; set; }
    public Action? DragStarted { get; set; }
    public Action<Vector2>? Dragged { get; set; }
    public Action? DragEnded { get; set; }
    public Action<float>? Scrolled { get; set; }

    /// <summary>The listener of the node, added when it has none.</summary>
    public static UIEventListener Get(Node node) => node.GetComponent<UIEventListener>() ?? node.AddComponent(new UIEventListener());

    public void OnHover(bool isOver) => Hovered?.Invoke(isOver);
    public void OnPress(bool isPressed) => Pressed?.Invoke(isPressed);
    public void OnClick() => Clicked?.Invoke();
    public void OnSelect(bool isSelected) => Selected?.Invoke(isSelected);

    public bool WantsDrag => DragStarted != null || Dragged != null || DragEnded != null;
    public void OnDragStart() => DragStarted?.Invoke();
    public void OnDrag(Vector2 screenDelta) => Dragged?.Invoke(screenDelta);
    public void OnDragEnd() => DragEnded?.Invoke();

    public bool WantsScroll => Scrolled != null;
    public void OnScroll(float notches) => Scrolled?.Invoke(notches);
}
