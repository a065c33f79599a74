using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>A layer that follows its target's x and its y no lower than <see cref="minY"/> (or stays at <see cref="minY"/> when only x is followed).</summary>
public sealed class MovableByXScript : Component
{
    public bool autoAddPlayer;
    public Node? movableObjectPos;
    public float minY;
    public bool onlyX;

    protected override void Awake() => autoAddPlayerScript();

    protected override void Start()
    {
        autoAddPlayerScript();
        follow();
    }

    protected override void LateUpdate() => follow();

    /// <summary>A layer set to follow the digger takes it as its target when it has none.</summary>
    public void autoAddPlayerScript()
    {
        if (InGameController.get() == null || !autoAddPlayer) return;
        var digger = InGameController.getPlayer();
        if (digger == null || movableObjectPos != null) return;
        movableObjectPos = digger.Node;
    }

    public void follow()
    {
        if (movableObjectPos == null || movableObjectPos.IsDestroyed) return;
        var t = movableObjectPos.WorldPosition;
        var y = onlyX ? minY : Math.Max(minY, t.Y);
        Node.LocalPosition = new Vector3(t.X, y, Node.LocalPosition.Z);
    }
}
