using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// Hears the digger body's contacts: a hard landing on a field hurts (with a 400 ms cooldown that also
/// takes the controls away), a softer one only jolts the model; the boss hurts on contact, at most
/// every 300 ms, and so do the boss level's fields that hit the digger. Tags are compared by their hash.
/// </summary>
public sealed class PlayerCheckCollision : Component, IContactListener
{
    /// <summary>Relative vertical speeds (units a second): from here a landing jolts the model, and from here it hurts.</summary>
    public const float JOLT_SPEED = 4f, HURT_SPEED = 8f;

    public const int LANDING_COOLDOWN_MS = 400, BOSS_COOLDOWN_MS = 300;

    private static readonly int fieldTag = DiggerMove.FIELD_TAG.GetHashCode();
    private static readonly int bossTag = "boss".GetHashCode();
    private static readonly int bossAttackFieldTag = "boss_attack_field".GetHashCode();

    public bool isWaiting;
    public bool isWaitingBossHit;
    public Player? parentPlayer;

    private Player? player => parentPlayer ??= InGameController.getPlayer();

    public void OnContactBegin(Contact contact)
    {
        var p = player;
        if (p == null) return;
        var tag = contact.OtherTag.GetHashCode();
        if (tag == fieldTag)
        {
            // Only the ground under the digger lands it; walls and ceilings brush past.
            if (isWaiting || contact.Normal.Y <= 0.5f) return;
            var r = contact.RelativeVelocity.Y;
            if (r < HURT_SPEED)
            {
                if (r > JOLT_SPEED) p.runHitGroundAnim();
                return;
            }
            checkHitCollition(Math.Abs(r - JOLT_SPEED));
        }
        else if (tag == bossTag)
        {
            p.hitToBoss(contact.Other);
        }
        else if (tag == bossAttackFieldTag)
        {
            p.hitToBossField(contact.Other);
        }
    }

    public void OnContactStay(Contact contact)
    {
        var p = player;
        if (p == null || isWaitingBossHit || contact.OtherTag.GetHashCode() != bossTag) return;
        p.hitToBoss(contact.Other);
        isWaitingBossHit = true;
        TAVSyncThread.onPostStart(BOSS_COOLDOWN_MS, () => isWaitingBossHit = false);
    }

    /// <summary>The damage of a hard landing, the controls blocked for the cooldown.</summary>
    public void checkHitCollition(float velMod)
    {
        var v = (int)velMod;
        if (v < 0 || isWaiting) return;
        isWaiting = true;
        var damage = -(damageFactor(v) * Player.playerSpeedY * v);
        player?.hitToGround(damage);
        if (GC.get is { } app) app.blockControllAfterHit = true;
        TAVSyncThread.onPostStart(LANDING_COOLDOWN_MS, () =>
        {
            isWaiting = false;
            if (GC.get is { } a) a.blockControllAfterHit = false;
        });
    }

    public static float damageFactor(int v) => v switch
    {
        < 7 => 0.1f,
        <= 8 => 0.3f,
        <= 10 => 0.6f,
        _ => 1.5f,
    };
}
