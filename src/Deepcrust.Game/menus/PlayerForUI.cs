using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Menus;

/// <summary>
/// A digger model shown in a menu: it idles, plays a random action for a second when tapped, and keeps
/// moving while the game is paused (its animator runs on real time).
/// </summary>
public class PlayerForUI : Component
{
    /// <summary>How long a tapped action plays before the model idles again (real time).</summary>
    public const int ACTION_MS = 1000;

    public const int DIG_HORIZONTALLY = 0, DIG_DOWN = 1, DEAD_EXPLOSION = 2, FLY = 3, DRIVE = 4;

    public bool isDigging;
    public Animator? diggerAnimation;

    /// <summary>The action of the last tap, or -1.</summary>
    public int lastAction = -1;

    public void createPlayer(Animator? animator)
    {
        diggerAnimation = animator;
        if (animator != null) animator.UseRealTime = true;
        isDigging = false;
        setIdle();
    }

    public void setIdle()
    {
        var a = diggerAnimation;
        if (a == null) return;
        a.SetBool(DiggerModel.IS_DIGGING, false);
        a.SetBool(DiggerModel.IS_FLYING, false);
        a.SetBool(DiggerModel.IS_DEAD, false);
        a.SetFloat(DiggerModel.VEL_X, 0f);
        a.SetFloat(DiggerModel.SPEED_Y, 0f);
        a.Play(DiggerModel.NOT_BLINKING);
    }

    public void setDiggingHorizontal() => dig(DiggerModel.DIG_HORIZONTAL);

    public void setDiggingDown() => dig(DiggerModel.DIG_DOWN);

    private void dig(string trigger)
    {
        if (diggerAnimation == null) return;
        diggerAnimation.SetBool(DiggerModel.IS_DIGGING, true);
        diggerAnimation.SetTrigger(trigger);
    }

    public void setDeadExplosion() => diggerAnimation?.SetTrigger(DiggerModel.DEATH);

    public void setFly()
    {
        diggerAnimation?.SetBool(DiggerModel.IS_FLYING, true);
        diggerAnimation?.SetFloat(DiggerModel.SPEED_Y, 1f);
    }

    public void setDrive() => diggerAnimation?.SetFloat(DiggerModel.VEL_X, 1f);

    /// <summary>A tap plays one of the five actions at random, unless one is playing.</summary>
    public void onClicked()
    {
        if (isDigging) return;
        isDigging = true;
        lastAction = TAVUtils.random(0, 5);
        switch (lastAction)
        {
            case DIG_HORIZONTALLY: setDiggingHorizontal(); break;
            case DIG_DOWN: setDiggingDown(); break;
            case DEAD_EXPLOSION: setDeadExplosion(); break;
            case FLY: setFly(); break;
            default: setDrive(); break;
        }
        TAVThread.onPostStart(this, ACTION_MS, () =>
        {
            if (IsDestroyed) return;
            setIdle();
            isDigging = false;
        });
    }
}
