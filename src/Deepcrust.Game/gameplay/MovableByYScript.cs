/*
 * Captures the layer's local x in Start, then rewrites the local position every late update from
 * that x, the target's world y and the current z.
 */
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>A layer that keeps its own x and follows its target's y.</summary>
public sealed class MovableByYScript : Component
{
    public Node? movableObjectPos;
    public float startX;
    private bool _started;

    protected override void Start()
    {
        startX = Node.LocalPosition.X;
        _started = true;
        follow();
    }

    protected override void LateUpdate() => follow();

    public void follow()
    {
        // Before Start has run, startX still holds its default 0, so an early call would pull the
        // layer to x 0.
        if (!_started || movableObjectPos == null || movableObjectPos.IsDestroyed) return;
        Node.LocalPosition = new Vector3(startX, movableObjectPos.WorldPosition.Y, Node.LocalPosition.Z);
    }
}
