using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The congratulation panel's big part: a picture growing in over two pulsing glows, a title above
/// and a line under it, confetti, and (unless asked not to) a tap-to-continue button 1.2 s later.
/// The player's tap hides it and runs the finish step.
/// </summary>
public sealed class CongratsTextWithIconPopup : Component
{
    public const string ICON_SHOW_STATE = "showNewUnlockedSpriteAnim";

    /// <summary>Milliseconds (real time) before the tap-to-continue button fades in.</summary>
    public const int TAP_BUTTON_DELAY_MS = 1200;

    public static readonly Vector3 PULSE_ONE_FROM = new(0.9f, 0.9f, 1f), PULSE_TWO_FROM = new(0.87f, 0.87f, 1f);
    public static readonly Vector3 PULSE_TO = Vector3.One;
    public const float PULSE_ONE_SECONDS = 2f, PULSE_TWO_SECONDS = 1.7f;

    public UISprite? icoSprite;
    public UILabel? lBottomTitle, lTitle;
    public TovanShowScript? btnTapToHide;
    public TovanStartStopParticleScript? playConfeti;
    public TAVShowScript? pulseOne, pulseTwo;
    public OnEndParticleSystemDelegate? endDelegate;

    private Animator? _animatorSprite;
    private int _generation;

    /// <summary>The icon's animator, looked up once.</summary>
    private Animator? animatorSprite => _animatorSprite ??= icoSprite?.GetComponent<Animator>();

    public void showPopup(SpriteFrame? actionSprite, string bottomTitle, string topTitle, OnEndParticleSystemDelegate? finish) =>
        showPopup(actionSprite, bottomTitle, topTitle, true, finish);

    public void showPopup(SpriteFrame? actionSprite, string bottomTitle, string topTitle, bool isBtnHideEnabled, OnEndParticleSystemDelegate? finish)
    {
        Node.SetActive(true);
        btnTapToHide?.hideObj();
        endDelegate = finish;
        if (lBottomTitle != null) lBottomTitle.Text = bottomTitle;
        if (lTitle != null) lTitle.Text = topTitle;
        if (icoSprite != null) icoSprite.Frame = actionSprite;
        pulseOne?.playBouncing(PULSE_ONE_FROM, PULSE_TO, PULSE_ONE_SECONDS);
        pulseTwo?.playBouncing(PULSE_TWO_FROM, PULSE_TO, PULSE_TWO_SECONDS);

        var generation = ++_generation;
        if (animatorSprite is { } animator)
        {
            animator.Enabled = true;
            animator.Play(ICON_SHOW_STATE, 0f);
        }
        if (isBtnHideEnabled && btnTapToHide is { } button)
        {
            TAVThread.onPostStart(this, TAP_BUTTON_DELAY_MS, () =>
            {
                if (generation != _generation || IsDestroyed || button.IsDestroyed) return;
                button.playFadeIn(() =>
                {
                    if (generation != _generation || button.IsDestroyed) return;
                    button.Node.SetActive(true);
                    button.playBouncing(UnlockUI.BOUNCE_FROM, UnlockUI.BOUNCE_TO, UnlockUI.BOUNCE_SECONDS);
                });
            });
        }
        FactorySound.factory()?.playFoundNewItem();
        // The group is stopped by its script when its burst is over.
        playConfeti?.playParticles(() => { });
    }

    public void hidePopup()
    {
        _generation++;
        playConfeti?.stopParticles();
        Node.SetActive(false);
        foreach (var script in new TAVShowScript?[] { btnTapToHide, pulseOne, pulseTwo })
        {
            if (script == null) continue;
            // The pulses loop for ever: stop them, so the next show does not stack a second loop on the first.
            script.Node.StopTweens();
            script.reset();
        }
        if (icoSprite != null) icoSprite.Node.LocalScale = Vector3.Zero;
    }

    /// <summary>The tap-to-continue button: hides the popup, then runs its finish step.</summary>
    public void onClickedHidePopup()
    {
        hidePopup();
        endDelegate?.Invoke();
    }
}
