using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// A background of 2 by 2 tiles that moves in whole tiles to stay under its target, never with its
/// top edge above <see cref="maxTop"/>. At most one tile step per axis happens per frame; a target
/// that jumps further is caught up over the next frames (or at once by <see cref="forceRepositioning"/>).
/// Runs in the late step, after the digger has moved. Tile positions are their centres, in the
/// layer's own space.
/// </summary>
public sealed class MovableGround : Component
{
    public Vector2 objectSize;

    /// <summary>The tile template (scene); its copies are made by <see cref="tileBuilder"/>.</summary>
    public Node? backgroundObject;
    public Func<Node>? tileBuilder;

    public Node? movableObjectPos;
    public float maxTop = float.MaxValue;
    public Node? leftTop, rightTop, rightBottom, leftBottom;
    public bool isMaxTop;
    public Vector3 ltVec, rtVec, lbVec, rbVec;

    /// <summary>The y taken for the first lay-out when the target cannot be read.</summary>
    public const float NO_TARGET_Y = 10f;

    protected override void Start() => createTiles();

    private void createTiles()
    {
        if (leftTop != null || tileBuilder == null) return;
        var template = backgroundObject;
        var y0 = NO_TARGET_Y;
        if (movableObjectPos is { IsDestroyed: false } target)
        {
            y0 = target.WorldPosition.Y;
            if (template != null) template.LocalPosition = new Vector3(target.WorldPosition.X, y0, template.LocalPosition.Z);
        }
        var z = template?.LocalPosition.Z ?? 0f;
        var scale = template?.LocalScale ?? Vector3.One;
        leftTop = copy("leftTop", new Vector3(0, y0, z), scale);
        rightTop = copy("rightTop", new Vector3(objectSize.X, y0, z), scale);
        rightBottom = copy("rightBottom", new Vector3(objectSize.X, y0 - objectSize.Y, z), scale);
        leftBottom = copy("leftBottom", new Vector3(0, y0 - objectSize.Y, z), scale);
        template?.SetActive(false);
        readTiles();
        verticalStep();
        writeTiles();
    }

    private Node copy(string name, Vector3 at, Vector3 scale)
    {
        var node = tileBuilder!();
        node.Name = name;
        node.SetParent(Node);
        node.LocalPosition = at;
        node.LocalScale = scale;
        node.SetActive(true);
        return node;
    }

    protected override void LateUpdate()
    {
        if (leftTop == null) createTiles();
        step();
    }

    /// <summary>One frame's follow: a tile step up or down, a tile step sideways, then the top clamp.</summary>
    public void step()
    {
        if (leftTop == null || movableObjectPos == null || movableObjectPos.IsDestroyed) return;
        isMaxTop = false;
        readTiles();
        if (!isMaxTop) verticalStep();
        var target = movableObjectPos.WorldPosition;
        if (target.X > rtVec.X) moveAll(objectSize.X, 0);
        else if (target.X < ltVec.X) moveAll(-objectSize.X, 0);
        clampTop();
        writeTiles();
    }

    private void verticalStep()
    {
        if (movableObjectPos == null || movableObjectPos.IsDestroyed) return;
        var y = movableObjectPos.WorldPosition.Y;
        if (y > ltVec.Y) moveAll(0, objectSize.Y);
        else if (y < lbVec.Y) moveAll(0, -objectSize.Y);
    }

    private void clampTop()
    {
        var h = objectSize.Y;
        if (ltVec.Y + h / 2f < maxTop && lbVec.Y + 1.5f * h < maxTop) return;
        isMaxTop = true;
        ltVec.Y = rtVec.Y = maxTop - h / 2f;
        lbVec.Y = rbVec.Y = maxTop - 1.5f * h;
    }

    /// <summary>Places the four tiles around a point at once, then runs the frame's step.</summary>
    public void forceRepositioning(Vector3 p)
    {
        if (leftTop == null) createTiles();
        if (leftTop == null) return;
        float w = objectSize.X, h = objectSize.Y;
        var z = leftTop.LocalPosition.Z;
        ltVec = new Vector3(p.X - w / 2f, p.Y - h / 2f, z);
        rtVec = ltVec + new Vector3(w, 0, 0);
        rbVec = ltVec + new Vector3(w, -h, 0);
        lbVec = ltVec + new Vector3(0, -h, 0);
        writeTiles();
        step();
    }

    private void moveAll(float dx, float dy)
    {
        var d = new Vector3(dx, dy, 0);
        ltVec += d;
        rtVec += d;
        rbVec += d;
        lbVec += d;
    }

    private void readTiles()
    {
        ltVec = leftTop!.LocalPosition;
        rtVec = rightTop!.LocalPosition;
        rbVec = rightBottom!.LocalPosition;
        lbVec = leftBottom!.LocalPosition;
    }

    private void writeTiles()
    {
        leftTop!.LocalPosition = ltVec;
        rightTop!.LocalPosition = rtVec;
        rightBottom!.LocalPosition = rbVec;
        leftBottom!.LocalPosition = lbVec;
    }
}
