using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>A strip of two tiles on the surface that steps sideways by whole tiles to stay under its target; two ground pieces follow the tiles' x.</summary>
public sealed class MovableGrass : Component
{
    public Vector2 objectSize;
    public Node? movableObjectPos;
    public Node? leftTop, rightTop;
    public Node? groundLeftTop, groundRightTop;
    public Vector3 ltVec, rtVec;

    protected override void LateUpdate() => step();

    public void step()
    {
        if (leftTop == null || rightTop == null || movableObjectPos == null || movableObjectPos.IsDestroyed) return;
        ltVec = leftTop.LocalPosition;
        rtVec = rightTop.LocalPosition;
        var x = movableObjectPos.WorldPosition.X;
        if (x > rtVec.X)
        {
            ltVec.X += objectSize.X;
            rtVec.X += objectSize.X;
        }
        else if (x < ltVec.X)
        {
            ltVec.X -= objectSize.X;
            rtVec.X -= objectSize.X;
        }
        leftTop.LocalPosition = ltVec;
        rightTop.LocalPosition = rtVec;
        follow(groundLeftTop, ltVec.X);
        follow(groundRightTop, rtVec.X);
    }

    /// <summary>Puts the two tiles around the point at once.</summary>
    public void forceRepositioning(Vector3 p)
    {
        if (leftTop == null || rightTop == null) return;
        leftTop.LocalPosition = new Vector3(p.X - objectSize.X / 2f, leftTop.LocalPosition.Y, leftTop.LocalPosition.Z);
        rightTop.LocalPosition = new Vector3(p.X + objectSize.X / 2f, rightTop.LocalPosition.Y, rightTop.LocalPosition.Z);
        step();
    }

    private static void follow(Node? piece, float x)
    {
        if (piece == null) return;
        var p = piece.LocalPosition;
        piece.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
