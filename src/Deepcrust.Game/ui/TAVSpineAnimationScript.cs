using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.UI;

/// <summary>
/// A behaviour of one animator state: each time the animator enters that state, the model's
/// animation (our stand-in for a skeleton is an animator whose layers are its tracks) plays the named
/// animation on track 0, or on track 1 when additive, and both the model and the state machine run at
/// the animation speed.
/// </summary>
public class TAVSpineAnimationScript : Component
{
    /// <summary>The state of the animator this behaviour belongs to.</summary>
    public string stateName = "";

    /// <summary>The model's animation; when unset, the animator's own object is asked for one.</summary>
    public Animator? skeletonAnim;

    public bool isLoop = true;
    public string animationName = "";
    public float animationSpeed = 1f;
    public bool isAdditive;

    /// <summary>The track the last entry went to (0 or 1), -1 before any.</summary>
    public int lastTrack { get; private set; } = -1;

    private Animator? animator;

    protected override void OnEnable()
    {
        animator = GetComponent<Animator>();
        if (animator != null) animator.StateEntered += onStateEnter;
    }

    protected override void OnDisable()
    {
        if (animator != null) animator.StateEntered -= onStateEnter;
        animator = null;
    }

    private void onStateEnter(Animator entered, string state)
    {
        if (state != stateName) return;
        onStateEnter(entered);
    }

    /// <summary>What happens when the state is entered; nothing without an animator or a model.</summary>
    public void onStateEnter(Animator? stateMachine)
    {
        if (stateMachine == null) return;
        skeletonAnim ??= stateMachine;
        if (string.IsNullOrEmpty(animationName) || !skeletonAnim.HasState(animationName)) return;
        lastTrack = isAdditive ? 1 : 0;
        // Looping belongs to the model's clip of that name; the flag is kept for the templates that set it.
        if (!skeletonAnim.Play(animationName)) return;
        skeletonAnim.Speed = animationSpeed;
        stateMachine.Speed = animationSpeed;
    }
}

/// <summary>The game's animator-state behaviour for models, as the templates use it.</summary>
public class TovanSpineAnimatorScript : TAVSpineAnimationScript
{
}
