using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>A looping turn about z from one angle to another (restarting at the first), on real time, while enabled.</summary>
public class RotateAnimationScript : Component
{
    /// <summary>Start and end angle in degrees.</summary>
    public Vector2 fromToVec;

    public float time = 1f;

    protected override void OnEnable() =>
        Node.TweenValue(fromToVec.X, fromToVec.Y, time, v =>
            {
                Node.YRotation = 0f;
                Node.Rotation = v;
            })
            .SetEase(Ease.OutExpo).SetRealTime().SetLoops(-1, LoopType.Restart);

    protected override void OnDisable() => Node.StopTweens();
}

/// <summary>A random turn and size when created: each value drawn evenly between its two bounds, both included.</summary>
public class RandomTransform : Component
{
    public Vector2 rotationZ;
    public Vector2 scaleX = Vector2.One;
    public Vector2 scaleY = Vector2.One;
    public Vector2 scale = Vector2.One;

    protected override void Awake()
    {
        var random = TAVUtils.randomSource;
        Node.Rotation = random.Range(rotationZ.X, rotationZ.Y);
        var sx = random.Range(scaleX.X, scaleX.Y);
        var sy = random.Range(scaleY.X, scaleY.Y);
        var k = random.Range(scale.X, scale.Y);
        Node.LocalScale = new Vector3(sx, sy, Node.LocalScale.Z) * k;
    }
}
