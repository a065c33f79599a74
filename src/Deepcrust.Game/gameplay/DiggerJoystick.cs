using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>The joystick's picture: a base shown at the touch and a knob that follows it, at most 50 units out.</summary>
public sealed class DiggerJoystick : Component
{
    public const float MAX_MOVE = 50f;

    public Node? rotateObj;

    public void show(Vector2 screenPoint)
    {
        var root = Node.GetComponentInParent<InterfaceRoot>() ?? InterfaceRoot.Latest(Runtime);
        var local = root == null || Node.Parent == null ? screenPoint : root.ScreenToLocal(screenPoint, Node.Parent);
        Node.LocalPosition = new Vector3(local, Node.LocalPosition.Z);
        Node.SetActive(true);
    }

    public void hide() => Node.SetActive(false);

    public void rotateTo(Vector2 start, Vector2 current)
    {
        if (rotateObj == null) return;
        // The knob moves in the interface's units, y up, the touch in window pixels, y down.
        var x = Math.Clamp(current.X - start.X, -MAX_MOVE, MAX_MOVE);
        var y = Math.Clamp(start.Y - current.Y, -MAX_MOVE, MAX_MOVE);
        rotateObj.LocalPosition = new Vector3(x, y, rotateObj.LocalPosition.Z);
    }
}
