using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// A breathing icon: each time its object is enabled its x and y scale swell and relax without end on
/// real time, over a period drawn from 2.1 to 2.5 s, one axis to 1.1 and the other to 1.05.
/// </summary>
public sealed class UILifeScript : Component
{
    public const float MIN_SECONDS = 2.1f, MAX_SECONDS = 2.5f;
    public const float BIG = 1.1f, SMALL = 1.05f;

    protected override void OnEnable()
    {
        Node.StopTweens();
        Node.LocalScale = new Vector3(1f, 1f, 0f);
        var random = TAVUtils.randomSource;
        var seconds = random.Range(MIN_SECONDS, MAX_SECONDS);
        var r = random.Range(0f, 1f);
        var xTo = r > 0.5f ? BIG : SMALL;
        var yTo = r > 0.5f ? SMALL : BIG;
        Node.TweenValue(1f, xTo, seconds, x => Node.LocalScale = new Vector3(x, Node.LocalScale.Y, 0f))
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetRealTime();
        Node.TweenValue(1f, yTo, seconds, y => Node.LocalScale = new Vector3(Node.LocalScale.X, y, 0f))
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetRealTime();
    }

    protected override void OnDisable() => Node.StopTweens();
}
