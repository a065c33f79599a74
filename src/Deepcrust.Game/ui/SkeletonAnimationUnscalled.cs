using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.UI;

/// <summary>
/// A model shown over the interface that keeps moving while the game is paused: its animator runs on
/// real time, drawn above its neighbours (order 100), idling ("idle awake") and blinking ("blink",
/// on its own layer) in loops.
/// </summary>
public class SkeletonAnimationUnscalled : Component
{
    public const int SORTING_ORDER = 100;

    protected override void Start()
    {
        foreach (var renderable in Node.GetComponentsInChildren<Renderable>(includeInactive: true)) renderable.Depth = SORTING_ORDER;
        if (GetComponent<Animator>() is not { } animator) return;
        animator.UseRealTime = true;
        if (animator.HasState("idle awake")) animator.Play("idle awake");
        if (animator.HasState("blink")) animator.Play("blink");
    }
}
