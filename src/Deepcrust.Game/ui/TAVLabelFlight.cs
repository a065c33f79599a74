using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The motion of a flying label copy: each play starts from the beginning (the copy at its parent's
/// origin, opaque), rises by <see cref="rise"/> while it fades out over <see cref="duration"/> seconds
/// of real time, and reports <see cref="finished"/> at the end.
/// </summary>
public class TAVLabelFlight : Component
{
    public Vector3 rise = new(0f, 70f, 0f);
    public float duration = 0.9f;

    public event Action? finished;

    public bool isPlaying { get; private set; }

    public void playFromStart()
    {
        Node.StopTweens();
        Node.LocalPosition = Vector3.Zero;
        setAlpha(1f);
        isPlaying = true;
        Node.TweenValue(0f, 1f, duration, t =>
            {
                Node.LocalPosition = rise * t;
                setAlpha(1f - t * t);
            })
            .SetEase(Ease.OutQuad)
            .SetRealTime()
            .OnComplete(() =>
            {
                isPlaying = false;
                finished?.Invoke();
            });
    }

    private void setAlpha(float alpha)
    {
        foreach (var tint in Node.GetComponents<ITintTarget>()) tint.Alpha = alpha;
    }
}
