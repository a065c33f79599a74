using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The light of a teleport station: its ring and its pad light up for 5 s of real time, go dark for
/// 8 s, and light up again, for as long as the station's tile shows it. The cycle starts over each
/// time the tile is switched on, and a tile switched off drops its pending step.
/// </summary>
public sealed class TeleportOnOffScript : Component
{
    /// <summary>The states the ring's and the pad's animators play while the light is on.</summary>
    public const string TOP_STATE = "TeleportAnim", BOTTOM_STATE = "TeleportAnimator";

    /// <summary>Milliseconds of real time the light stays on, then off.</summary>
    public const int ON_MS = 5000, OFF_MS = 8000;

    public Animator? topAnimator, bottomAnimator;
    public SpriteRenderer? topSprite, bottomSprite;

    private int _cycle;

    /// <summary>The light is on.</summary>
    public bool isLit { get; private set; }

    protected override void OnEnable()
    {
        var cycle = ++_cycle;
        lightOn(cycle);
    }

    protected override void OnDisable()
    {
        _cycle++;
        stopAnim();
    }

    private void lightOn(int cycle)
    {
        if (cycle != _cycle) return;
        startAnim();
        TAVThread.onPostStart(this, ON_MS, () => lightOff(cycle));
    }

    private void lightOff(int cycle)
    {
        if (cycle != _cycle) return;
        stopAnim();
        TAVThread.onPostStart(this, OFF_MS, () => lightOn(cycle));
    }

    /// <summary>Both animators on, each playing its state from the start.</summary>
    public void startAnim()
    {
        isLit = true;
        play(topAnimator, TOP_STATE);
        play(bottomAnimator, BOTTOM_STATE);
    }

    /// <summary>Both animators off and stopped, and nothing drawn by either light.</summary>
    public void stopAnim()
    {
        isLit = false;
        stop(topAnimator);
        stop(bottomAnimator);
        if (topSprite != null) topSprite.Frame = null;
        if (bottomSprite != null) bottomSprite.Frame = null;
    }

    private static void play(Animator? animator, string state)
    {
        if (animator == null) return;
        animator.Enabled = true;
        animator.Play(state);
    }

    private static void stop(Animator? animator)
    {
        if (animator == null) return;
        animator.Stop();
        animator.Enabled = false;
    }
}
