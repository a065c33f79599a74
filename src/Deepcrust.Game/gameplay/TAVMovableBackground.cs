using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// A generic scenery base: two copies of a template stacked vertically (z 10) that step up and down
/// by whole tiles to stay on their target, as <see cref="MovableGround"/> does vertically. A subclass
/// says how its copies are refreshed.
/// </summary>
public abstract class TAVMovableBackground<T> : Component where T : class
{
    public const float LAYER_Z = 10f;

    public Vector2 objectSize;
    public Func<Node>? backgroundObject;
    public Node? movableObjectPos;
    public float maxTop = float.MaxValue;
    public Node? leftTop, leftBottom;
    public readonly List<T> waterObjects = new();
    public T? startSee;
    public Vector3 ltVec, lbVec;

    protected override void Awake()
    {
        if (backgroundObject == null) return;
        leftTop = copy(new Vector3(0, objectSize.Y, LAYER_Z));
        leftBottom = copy(new Vector3(0, 0, LAYER_Z));
        reloadBackgrounds();
    }

    private Node copy(Vector3 at)
    {
        var node = backgroundObject!();
        node.SetParent(Node);
        node.LocalPosition = at;
        node.LocalScale = new Vector3(objectSize.X, objectSize.Y, 1f);
        node.SetActive(true);
        if (node.GetComponent<T>() is { } t) waterObjects.Add(t);
        return node;
    }

    public abstract void reloadBackgrounds();

    protected override void LateUpdate()
    {
        if (leftTop == null || leftBottom == null || movableObjectPos == null || movableObjectPos.IsDestroyed) return;
        ltVec = leftTop.LocalPosition;
        lbVec = leftBottom.LocalPosition;
        var y = movableObjectPos.WorldPosition.Y;
        if (y > ltVec.Y)
        {
            ltVec.Y += objectSize.Y;
            lbVec.Y += objectSize.Y;
        }
        else if (y < lbVec.Y)
        {
            ltVec.Y -= objectSize.Y;
            lbVec.Y -= objectSize.Y;
        }
        ltVec.Z = lbVec.Z = LAYER_Z;
        leftTop.LocalPosition = ltVec;
        leftBottom.LocalPosition = lbVec;
    }
}
