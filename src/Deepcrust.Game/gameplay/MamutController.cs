using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The mammoth of the ice world: it walks and runs at the digger, gores it when close, and stamps so
/// that stones fall on the digger while it hovers above; not during the first 4 s of a fight. Its
/// life, damages and shield come from the global settings' "mamutInfo".
/// </summary>
public sealed class MamutController : BossController
{
    public const string INFO_KEY = "mamutInfo";

    /// <summary>Game milliseconds of a fight before the first stamp.</summary>
    public const int FIRST_STAMP_MS = 4000;

    public const int STAMP_MS = 4000, STAMP_SECOND_JUMP_MS = 500;
    public const int GORE_RUNNING_MS = 450, GORE_STANDING_DELAY_MS = 500, GORE_STANDING_MS = 1000;

    /// <summary>How far above or below the mammoth's feet the digger counts as flying high.</summary>
    public const float HIGH_FLYING = 1.8f;

    public const float STAMP_DISTANCE = 8f, GORE_RUN_DISTANCE = 2.2f, RUN_DISTANCE = 5f, GORE_DISTANCE = 2.6f, WALK_DISTANCE = 2.5f;

    /// <summary>The goring trigger in front of the head.</summary>
    public Node? attackPlace1;

    /// <summary>The body the digger bumps into.</summary>
    public Body2D? mamutColider;

    /// <summary>x: walking, y: running.</summary>
    public Vector2 speed = new(10f, 10f), maxSpeed = new(10f, 10f);

    public bool canFallBlocks;

    /// <summary>The collision mask of a living mammoth (a dead one rests on the cells only).</summary>
    public int aliveCollisionMask = PhysicsWorld.AllLayers;

    public override void onAwakeInit()
    {
        mamutColider ??= rigidbody2d;
        var info = StateContext.current.settings.data?.getFArray(INFO_KEY);
        if (info == null) return;
        if (info.Length > 0) bossMaxLife = bossCurrentLife = info[0];
        if (info.Length > 1) bossAttack1Damage = info[1];
        if (info.Length > 2) bossAttack2Damage = info[2];
        if (info.Length > 3) bossAttack3Damage = info[3];
        if (info.Length > 4) bossShield = info[4];
    }

    public override void onInitBoss()
    {
        attackPlace1?.SetActive(false);
        setCollisionState(true);
        stopRunSound();
    }

    public override void setCollisionState(bool isEnabled)
    {
        if (mamutColider != null) mamutColider.CollisionMask = isEnabled ? aliveCollisionMask : PhysicsWorld.LayerBit(GameLayers.FIELD);
    }

    public override void onRestartBoss()
    {
        bossCurrentLife = bossMaxLife;
        setCollisionState(true);
        stopRunSound();
        if (!isBossDead) return;
        bossCurrentLife = 0;
        setCollisionState(false);
    }

    public override void onStartBoss()
    {
        canFallBlocks = false;
        stopRunSound();
        TAVSyncThread.onPostStart(FIRST_STAMP_MS, () => canFallBlocks = true);
    }

    public override void doBossDead()
    {
        isBossDead = true;
        animatorMain?.SetBool(IS_DEAD, true);
        attackPlace1?.SetActive(false);
        setCollisionState(false);
        stopRunSound();
        FactorySound.factory()?.playMamutDead();
        GameplayContext.current.bossAchievements.unlockKillMamutBoss();
    }

    public override void doBossWin()
    {
        stopRunSound();
        parentCtr?.restartFallingFields();
    }

    public void attack1()
    {
        attack2();
        animatorMain?.SetTrigger(ATTACK1);
    }

    public void attack2()
    {
        stopRunSound();
        FactorySound.factory()?.playMamutJump();
        attackPlace1?.SetActive(true);
    }

    public void stopAttack()
    {
        attackPlace1?.SetActive(false);
        bossState = BossState.BossIdle;
    }

    public override void doLogic()
    {
        if (bossState == BossState.BossDead) return;
        var d = getDistanceXToPlayer();
        var high = getIfPlayerIsFlyingHigherThan(HIGH_FLYING);

        if (bossState is BossState.BossMoving or BossState.BossRuning) FactorySound.factory()?.playMamutRun();
        else stopRunSound();

        if (canFallBlocks && high && (d > STAMP_DISTANCE || bossState == BossState.BossIdle))
        {
            stamp();
        }
        else if (d < GORE_RUN_DISTANCE && bossState == BossState.BossRuning)
        {
            stopBoss();
            bossState = BossState.BossAttack1;
            attack1();
            needWaitFor(GORE_RUNNING_MS, stopAttack);
        }
        else if (d > RUN_DISTANCE || bossState == BossState.BossRuning)
        {
            goToPlayer(speed.Y, maxSpeed.Y, true);
        }
        else if (d < GORE_DISTANCE)
        {
            stopBoss();
            bossState = BossState.BossAttack1;
            needWaitFor(GORE_STANDING_DELAY_MS, () =>
            {
                attack1();
                needWaitFor(GORE_STANDING_MS, stopAttack);
            });
        }
        else if (d > WALK_DISTANCE)
        {
            goToPlayer(speed.X, maxSpeed.X, false);
        }
    }

    /// <summary>The stamp: the mammoth rears twice and stones fall around the digger.</summary>
    private void stamp()
    {
        stopBoss();
        bossState = BossState.BossAttack2;
        animatorMain?.SetTrigger(JUMP);
        FactorySound.factory()?.playMamutJump();
        attack2();
        parentCtr?.showRandomFallingFields((int)getPlayerX());
        TAVSyncThread.onPostStart(STAMP_SECOND_JUMP_MS, () =>
        {
            if (IsDestroyed) return;
            animatorMain?.SetTrigger(JUMP);
            FactorySound.factory()?.playMamutJump();
        });
        needWaitFor(STAMP_MS, stopAttack);
    }

    private static void stopRunSound() => FactorySound.factory()?.stopMamutRun();
}
