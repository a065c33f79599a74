/*
 * Turns the digger's movement, digging and death into animator parameters, and its upgrade level
 * into a skin. The play and update methods only write parameters; the transitions set up in
 * DiggerModel.addStates read them and choose the states of wheels, thrust, drill and jolts. Skin
 * changes run through setSkinForLevel, which settles on a skin that exists and records its level
 * in currSkin, the value incSkin and decSkin step from. Without an animator the parameter methods
 * do nothing.
 */
using System.Globalization;
using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// Drives the digger model's animator (speeds, flags, triggers) and picks the model's skin by the
/// digger's upgrade progress: skin "lvl" + n, or the one below it, or "default".
/// </summary>
public sealed class DiggerAnimations : Component
{
    public Animator? mainAnimator;

    /// <summary>The skin level applied.</summary>
    public int currSkin;

    /// <summary>The body's picture, which the skin decides; and where its pictures are.</summary>
    public SpriteRenderer? bodyRenderer;
    public SpriteAtlas? atlas;

    protected override void Awake()
    {
        mainAnimator ??= GetComponent<Animator>();
        setSkinForLevel(1);
    }

    public void setSkinForLevel(int lvl)
    {
        // The animator found here is not stored, so this works before Awake has filled the field.
        var animator = mainAnimator ?? GetComponent<Animator>();
        if (animator == null) return;
        if (animator.HasSkin(DiggerSprites.SKIN_PREFIX + lvl.ToString(CultureInfo.InvariantCulture)))
        {
            currSkin = lvl;
            applySkin(animator, DiggerSprites.SKIN_PREFIX + lvl.ToString(CultureInfo.InvariantCulture));
            return;
        }
        TAVBaseAbstract.d("There is no skin for lvl " + lvl.ToString(CultureInfo.InvariantCulture) + " - using default");
        // Only one level down is tried. With skins up to lvl5, asking for 6 gives lvl5, but asking
        // for 7 gives the default skin and level 1.
        var below = DiggerSprites.SKIN_PREFIX + (lvl - 1).ToString(CultureInfo.InvariantCulture);
        if (animator.HasSkin(below))
        {
            currSkin = lvl - 1;
            applySkin(animator, below);
            return;
        }
        currSkin = 1;
        applySkin(animator, DiggerSprites.SKIN_DEFAULT);
    }

    private void applySkin(Animator animator, string skin)
    {
        animator.SetSkin(skin);
        // No state in DiggerModel animates the body slot, so its frame is set here from the new
        // skin; a name the atlas lacks leaves the old frame.
        if (bodyRenderer != null && atlas != null && animator.GetSprite(DiggerSprites.SLOT_BODY) is { } name && atlas.TryGet(name, out var frame))
            bodyRenderer.Frame = frame;
    }

    /// <summary>
    /// At the top level the fallback undoes the step: from 5 with no lvl6, lvl5 is applied and
    /// currSkin returns to 5.
    /// </summary>
    public void incSkin() => setSkinForLevel(++currSkin);

    public void decSkin()
    {
        currSkin = Math.Max(0, currSkin - 1);
        setSkinForLevel(currSkin);
    }

    public void playDigDown()
    {
        if (mainAnimator == null) return;
        mainAnimator.SetFloat(DiggerModel.SPEED_Y, 0);
        mainAnimator.SetFloat(DiggerModel.SPEED_X, 0);
        // Holds the drill in its turning state, since DrillIdle is entered whenever this flag is
        // false; it also stops the wheels.
        mainAnimator.SetBool(DiggerModel.IS_DIGGING, true);
        mainAnimator.SetBool(DiggerModel.IS_FLYING, false);
        mainAnimator.SetTrigger(DiggerModel.DIG_DOWN);
    }

    public void playDigHorizontal()
    {
        if (mainAnimator == null) return;
        mainAnimator.SetFloat(DiggerModel.SPEED_Y, 0);
        mainAnimator.SetFloat(DiggerModel.SPEED_X, 0);
        mainAnimator.SetBool(DiggerModel.IS_DIGGING, true);
        mainAnimator.SetBool(DiggerModel.IS_FLYING, false);
        mainAnimator.SetTrigger(DiggerModel.DIG_HORIZONTAL);
    }

    /// <summary>
    /// Puts out the thrust only; the death jolt needs the DEATH trigger.
    /// </summary>
    public void updateIsDead(bool isDead) => mainAnimator?.SetBool(DiggerModel.IS_DEAD, isDead);

    public void updateSpeed(float speedX, float speedY, float velX, float velY)
    {
        if (mainAnimator == null) return;
        mainAnimator.SetFloat(DiggerModel.SPEED_X, speedX);
        mainAnimator.SetFloat(DiggerModel.SPEED_Y, speedY);
        mainAnimator.SetFloat(DiggerModel.VEL_X, velX);
        mainAnimator.SetFloat(DiggerModel.VEL_Y, velY);
    }

    /// <summary>
    /// Flying alone does not light the thrust: speedY must also exceed 0.05, so a fall at -0.3
    /// shows none.
    /// </summary>
    public void updateBools(bool isDigging, bool isFlying)
    {
        if (mainAnimator == null) return;
        mainAnimator.SetBool(DiggerModel.IS_DIGGING, isDigging);
        mainAnimator.SetBool(DiggerModel.IS_FLYING, isFlying);
    }

    public void setTrigger(string trigger) => mainAnimator?.SetTrigger(trigger);

    /// <summary>
    /// Drops a dig trigger not yet consumed, which could otherwise turn the drill after the dig has
    /// ended.
    /// </summary>
    public void clearDigging()
    {
        mainAnimator?.ResetTrigger(DiggerModel.DIG_DOWN);
        mainAnimator?.ResetTrigger(DiggerModel.DIG_HORIZONTAL);
    }

    /// <summary>The animator runs and the blink of a fresh digger plays from its start.</summary>
    public void reset()
    {
        if (mainAnimator == null) return;
        mainAnimator.Enabled = true;
        if (mainAnimator.HasState(DiggerModel.BLINKING)) mainAnimator.Play(DiggerModel.BLINKING);
    }
}
