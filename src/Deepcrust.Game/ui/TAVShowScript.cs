using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// Show effects on its own object, all linear on real time: a scale-in with a callback, an endless
/// scale bounce and an endless colour pulse. The reward and unlock popups use them.
/// </summary>
public class TAVShowScript : Component
{
    public const float DEFAULT_FADE_SECONDS = 0.5f;

    private int _generation;

    /// <summary>Drops a pending scale-in callback and puts the object at scale 0 (running tweens go on).</summary>
    public void reset()
    {
        _generation++;
        Node.LocalScale = Vector3.Zero;
    }

    public void playFadeIn(Action? endDelegate) => playFadeIn(DEFAULT_FADE_SECONDS, endDelegate);

    public void playFadeIn(float duration, Action? endDelegate)
    {
        // A button here rests at the scale the object grows to, not the nothing it grows from.
        GetComponent<TAVButton>()?.setRestScale(Vector3.One);
        Node.SetActive(true);
        Node.TweenScale(Vector3.Zero, Vector3.One, duration).SetEase(Ease.Linear).SetRealTime();
        if (endDelegate == null) return;
        var generation = _generation;
        TAVThread.onPostStart(this, (int)(duration * 1000), () =>
        {
            if (generation == _generation) endDelegate();
        });
    }

    public void playBouncing(Vector3 from, Vector3 to, float time)
    {
        GetComponent<TAVButton>()?.setRestScale(from);
        Node.SetActive(true);
        Node.LocalScale = new Vector3(1f, 1f, 0f);
        Node.TweenScale(from, to, time).SetEase(Ease.Linear).SetRealTime().SetLoops(-1, LoopType.Yoyo);
    }

    public void playPulsing(Color startColor, Color endColor, float time)
    {
        Node.SetActive(true);
        Node.LocalScale = new Vector3(1f, 1f, 0f);
        var widget = GetComponent<Widget>();
        if (widget == null) return;
        Node.TweenValue(startColor, endColor, time, c => widget.Color = c).SetEase(Ease.Linear).SetRealTime().SetLoops(-1, LoopType.Yoyo);
    }

    public void hideObj()
    {
        reset();
        Node.SetActive(false);
    }

    /// <summary>Active but at scale 0 until one of the play operations runs.</summary>
    public void showObj()
    {
        reset();
        Node.SetActive(true);
    }
}

/// <summary>The game's show effects.</summary>
public class TovanShowScript : TAVShowScript { }

/// <summary>A clock icon that punches its scale, looping on real time, while enabled.</summary>
public class UIClockScript : Component
{
    protected override void OnEnable() => playScaleAnimation();

    protected override void OnDisable() => Node.StopTweens();

    public void playScaleAnimation()
    {
        Node.StopTweens();
        Node.LocalScale = new Vector3(1f, 1f, 0f);
        Node.PunchScale(new Vector3(0.15f, 0.15f, 0f), 1f).SetRealTime().SetLoops(-1);
    }
}
