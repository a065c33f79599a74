using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.UI;

/// <summary>How a clip of <see cref="TAVStartStopAnimationScript"/> was asked to repeat.</summary>
public enum AnimationWrapMode
{
    Default,
    Once,
    Loop,
    PingPong,
    ClampForever,
}

/// <summary>
/// A group of animators that a window starts and stops together; stopped when created, so a template
/// may leave them enabled without them playing at start.
/// </summary>
public class TAVStartStopAnimScript : Component
{
    public Animator?[] animators = Array.Empty<Animator?>();

    protected override void Awake() => stopAnimations();

    /// <summary>Every animator plays the state from its beginning at the given speed.</summary>
    public void playAnimations(string animationToPlay, float speedTime)
    {
        foreach (var animator in animators)
        {
            if (animator == null) continue;
            animator.Speed = speedTime;
            animator.Play(animationToPlay);
        }
    }

    public void stopAnimations()
    {
        foreach (var animator in animators) animator?.Stop();
    }
}

/// <summary>The game's animator group.</summary>
public class TovanStartStopAnimScript : TAVStartStopAnimScript { }

/// <summary>
/// The clip form of the animator group: every animation plays the clip of that name, dropping its
/// others. The engine's clips carry their own looping, so the wrap mode asked for is kept for the
/// caller to read (<see cref="lastWrapMode"/>) rather than applied.
/// </summary>
public class TAVStartStopAnimationScript : Component
{
    public Animator?[] animations = Array.Empty<Animator?>();

    public AnimationWrapMode lastWrapMode;

    protected override void Awake() => stopAnimations();

    public void playAnimations(string animationToPlay, AnimationWrapMode wrapMode)
    {
        lastWrapMode = wrapMode;
        foreach (var animation in animations) animation?.Play(animationToPlay);
    }

    public void stopAnimations()
    {
        foreach (var animation in animations) animation?.Stop();
    }
}
