using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The idle pulse of a button that wants attention: two looping ping-pong stretches on game time (they
/// stand still while the game is paused), a slow one along one axis and a quick small one along the
/// other. Disabling the object stops them where they are.
/// </summary>
public class AnimateButtonScript : Component
{
    public bool isHorizontalAnim = true;

    protected override void OnEnable() => playAnim();

    protected override void OnDisable() => Node.StopTweens();

    public void playAnim()
    {
        Node.TweenValue(1f, 1.05f, 1.5f, tweenUpdateScale).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Node.TweenValue(1f, 1.008f, 0.5f, tweenUpdateScaleSmall).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetDelay(1f);
    }

    public void tweenUpdateScale(float v)
    {
        var s = Node.LocalScale;
        Node.LocalScale = isHorizontalAnim ? new Vector3(s.X, v, 0f) : new Vector3(v, s.Y, 0f);
    }

    public void tweenUpdateScaleSmall(float v)
    {
        var s = Node.LocalScale;
        Node.LocalScale = isHorizontalAnim ? new Vector3(v, s.Y, 0f) : new Vector3(s.X, v, 0f);
    }
}
