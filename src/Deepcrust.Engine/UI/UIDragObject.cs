using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>
/// Lets the pointer carry a node: a drag that starts on the collider of this component's node moves
/// <see cref="Target"/> (the node itself when unset) so that the point it was grabbed at stays under
/// the pointer, in the target's parent space. A disabled component takes no drags.
/// </summary>
public sealed class UIDragObject : Component, IUIDragHandler
{
    private Vector2 _grab;

    /// <summary>The node that moves; this component's own node when unset.</summary>
    public Node? Target { get; set; }

    /// <summary>Raised after every move of the target.</summary>
    public event Action? Moved;

    public void OnDragStart()
    {
        var target = Target ?? Node;
        var events = UIEventSystem.For(Runtime);
        var at = target.Parent == null ? events.PressPosition : events.ScreenToLocal(events.PressPosition, target.Parent);
        _grab = new Vector2(target.LocalPosition.X, target.LocalPosition.Y) - at;
    }

    public void OnDrag(Vector2 screenDelta)
    {
        var target = Target ?? Node;
        var events = UIEventSystem.For(Runtime);
        var at = target.Parent == null ? events.PointerPosition : events.PointerIn(target.Parent);
        var moved = at + _grab;
        target.LocalPosition = new Vector3(moved, target.LocalPosition.Z);
        Moved?.Invoke();
    }
}
