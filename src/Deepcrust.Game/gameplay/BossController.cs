using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The common base of the boss kinds: life, shield and attack values, turning and moving toward the
/// digger, jumping, timed waits on game time, being hit, and the hand-over to the kind's own logic,
/// win and death. It ticks 20 times a second of game time, so it stands still while the game is
/// paused. The arena (<see cref="BossCageController"/>) restarts and starts it.
/// </summary>
public abstract class BossController : Component
{
    /// <summary>The floor layer of the arena, found by the boss's ground test.</summary>
    public const int BOSS_PLATFORM_LAYER = 11;

    public const int TICKS_PER_SECOND = 20;

    /// <summary>Game milliseconds a jump lasts before the boss stands idle again.</summary>
    public const int JUMP_MS = 1000;

    /// <summary>Force along x of <see cref="moveToPlayer"/>.</summary>
    public const float MOVE_FORCE = 200f;

    // Animator parameters.
    public const string SPEED = "speed", IS_DEAD = "isDead", ATTACK1 = "attack1", JUMP = "jump";

    public BossCageController? parentCtr;

    /// <summary>The foot point of the ground test.</summary>
    public Node? ground;

    private volatile bool _isBossWaiting;

    /// <summary>A timed wait is running.</summary>
    public bool isBossWaiting
    {
        get => _isBossWaiting;
        set => _isBossWaiting = value;
    }

    public BossState bossState = BossState.BossUnknown;
    public float bossMaxLife = 10f, bossCurrentLife = 10f;

    /// <summary>Damage to the digger: the attack place (goring), touching the boss, a falling stone.</summary>
    public float bossAttack1Damage = 1f, bossAttack2Damage = 1f, bossAttack3Damage = 1f;

    /// <summary>Factor applied to every hit the boss takes.</summary>
    public float bossShield = 1f;

    public bool isJumping, isBossDead, isBossActive;

    /// <summary>The death and the win have been handled.</summary>
    public bool bossIsAlreadyDead, playerIsAlreadyDead;

    public Body2D? rigidbody2d;
    public Player? activePlayer;
    public Node? playerPos;
    public Animator? animatorMain;

    /// <summary>Arena bounds in scene units.</summary>
    public float bossMinX, bossMaxX, bossMinY, bossMaxY;

    public bool facingRight;
    public int layerID = BOSS_PLATFORM_LAYER;

    private float _tickTimer;
    private bool _sceneStarted;

    // ------------------------------------------------------------------ the kind's hooks

    public abstract void onInitBoss();
    public abstract void onRestartBoss();
    public abstract void onStartBoss();
    public abstract void doLogic();
    public abstract void doBossWin();
    public abstract void doBossDead();
    public abstract void setCollisionState(bool isEnabled);
    public virtual void onAwakeInit() { }

    // ------------------------------------------------------------------ life cycle

    protected override void Awake()
    {
        ground ??= Node.Find("ground");
        rigidbody2d ??= Node.GetComponent<Body2D>();
        if (rigidbody2d != null) rigidbody2d.IsKinematic = true;
        onAwakeInit();
    }

    protected override void Start() => startOnce();

    /// <summary>The scene-start work, once, whether the scene's start or the arena's first call comes first.</summary>
    private void startOnce()
    {
        if (_sceneStarted) return;
        _sceneStarted = true;
        takePlayer();
        var min = BossCageController.cellPosition(BossCageController.CAGE_X, BossCageController.CAGE_ROW);
        bossMinX = min.X;
        bossMinY = min.Y;
        bossMaxX = bossMinX + BossCageController.CAGE_WIDTH * GC.worldBoxSize.x;
        bossMaxY = bossMinY - BossCageController.CAGE_HEIGHT * GC.worldBoxSize.y;
        TAVBaseAbstract.d("Min: " + bossMinX + " max: " + bossMaxX);
        isBossDead = PlayerController.get().boss()?.wasBossKilled ?? false;
        // A boss beaten in an earlier session is not announced again.
        if (isBossDead) bossIsAlreadyDead = true;
        onInitBoss();
    }

    private void takePlayer()
    {
        activePlayer = InGameController.getPlayer();
        playerPos = activePlayer?.Node;
    }

    /// <summary>Puts the boss back at its start, full and waiting, hidden until <see cref="startBoss"/>.</summary>
    public void restartBoss(Node? startPositionTransform)
    {
        startOnce();
        if (isBossDead)
        {
            hideDead();
            return;
        }
        bossState = BossState.BossUnknown;
        bossCurrentLife = bossMaxLife;
        takePlayer();
        isJumping = false;
        isBossDead = false;
        isBossActive = false;
        if (startPositionTransform != null) Node.WorldPosition = startPositionTransform.WorldPosition;
        Node.LocalScale = new Vector3(-1f, 1f, 1f);
        facingRight = false;
        if (rigidbody2d != null)
        {
            rigidbody2d.Velocity = Vector2.Zero;
            rigidbody2d.IsKinematic = true;
        }
        bossIsAlreadyDead = false;
        playerIsAlreadyDead = false;
        onRestartBoss();
        animatorMain?.SetBool(IS_DEAD, false);
        Node.SetActive(false);
    }

    /// <summary>Shows the boss and lets it fight.</summary>
    public void startBoss()
    {
        startOnce();
        if (isBossDead)
        {
            hideDead();
            return;
        }
        Node.SetActive(true);
        bossState = BossState.BossUnknown;
        takePlayer();
        onStartBoss();
        if (rigidbody2d != null) rigidbody2d.IsKinematic = false;
        isBossActive = true;
    }

    private void hideDead()
    {
        Node.SetActive(false);
        if (rigidbody2d != null) rigidbody2d.IsKinematic = false;
        bossState = BossState.BossDead;
    }

    protected override void Update()
    {
        _tickTimer -= Runtime.Time.DeltaTime;
        if (_tickTimer > 0) return;
        _tickTimer = 1f / TICKS_PER_SECOND;
        customUpdate();
    }

    /// <summary>The tick: turn toward the digger, then the kind's logic.</summary>
    public virtual void customUpdate()
    {
        if (isBossDead || !isBossActive || isBossWaiting) return;
        if (playerPos == null || playerPos.IsDestroyed) takePlayer();
        if (playerPos == null) return;
        turnToPlayer();
        doLogic();
    }

    protected override void LateUpdate()
    {
        if (isBossDead)
        {
            if (bossIsAlreadyDead) return;
            bossIsAlreadyDead = true;
            var record = PlayerController.get().boss();
            if (record != null) record.wasBossKilled = true;
            else TAVBaseAbstract.e("The boss died in a world without a boss record");
            setCollisionState(false);
            if (rigidbody2d != null) rigidbody2d.IsKinematic = false;
            doBossDead();
            // The kill is kept at once: a crash before the next save must not bring the boss back.
            GC.get?.saveGame();
        }
        else if (activePlayer is { isDead: true } && !playerIsAlreadyDead)
        {
            playerIsAlreadyDead = true;
            doBossWin();
        }
    }

    // ------------------------------------------------------------------ being hit

    /// <summary>A bomb's damage, through the shield.</summary>
    public void hitBoss(float damageFromBomb)
    {
        TAVBaseAbstract.i("Boss start damage: " + damageFromBomb);
        var damage = damageFromBomb * bossShield;
        TAVBaseAbstract.i("Boss damage: " + damage);
        hit(damage);
    }

    /// <summary>Takes life; at 0 or below the boss is dead.</summary>
    public void hit(float hitLife)
    {
        if (isBossDead) return;
        bossCurrentLife -= hitLife;
        FactorySound.factory()?.playMamutHit();
        if (bossCurrentLife > 0) return;
        bossCurrentLife = 0;
        isBossDead = true;
    }

    /// <summary>Life over maximum life, for the life bar.</summary>
    public float getCurrentBossLifeValue() => bossMaxLife > 0 ? bossCurrentLife / bossMaxLife : 0f;

    // ------------------------------------------------------------------ moving

    private bool mayMove => !isBossDead && isBossActive;

    /// <summary>Walks or runs toward the digger with a force, capped at the largest speed.</summary>
    public void goToPlayer(float speed, float maxSpeed, bool isRunning)
    {
        if (!mayMove || rigidbody2d == null) return;
        animatorMain?.SetFloat(SPEED, isRunning ? 1f : 0.3f);
        bossState = isRunning ? BossState.BossRuning : BossState.BossMoving;
        var dir = isPlayerOnRightSide() ? 1f : -1f;
        rigidbody2d.AddForce(new Vector2(dir * speed * (isRunning ? 2f : 1f), 0f));
        if (Math.Abs(rigidbody2d.Velocity.X) > Math.Abs(maxSpeed)) rigidbody2d.Velocity = new Vector2(dir * Math.Abs(maxSpeed), 0f);
    }

    /// <summary>Turns toward the digger and, beyond the smallest distance, pushes toward it (the speed argument is not used).</summary>
    public void moveToPlayer(float speed, float minDistance, float distanceToRun)
    {
        if (!mayMove || rigidbody2d == null) return;
        turnToPlayer();
        var d = getDistanceXToPlayer();
        if (d <= minDistance) return;
        var running = d > distanceToRun;
        animatorMain?.SetFloat(SPEED, running ? 1f : 0.3f);
        bossState = running ? BossState.BossRuning : BossState.BossMoving;
        rigidbody2d.AddForce(new Vector2((isPlayerOnRightSide() ? 1f : -1f) * MOVE_FORCE, 0f));
    }

    public void stopBoss()
    {
        if (!mayMove) return;
        animatorMain?.SetFloat(SPEED, 0f);
        if (rigidbody2d != null) rigidbody2d.Velocity = Vector2.Zero;
    }

    /// <summary>An upward impulse when on the ground and not already jumping; the jump ends a second later.</summary>
    public void jump(float force)
    {
        if (!mayMove || isJumping || !isOnTheGround() || rigidbody2d == null) return;
        bossState = BossState.BossJumping;
        isJumping = true;
        rigidbody2d.AddImpulse(new Vector2(0f, force));
        TAVSyncThread.onPostStart(JUMP_MS, () =>
        {
            if (!IsDestroyed) stopJump();
        });
    }

    public void stopJump()
    {
        isJumping = false;
        bossState = BossState.BossIdle;
    }

    /// <summary>A line from the boss to its foot point reaches the arena's floor.</summary>
    public bool isOnTheGround()
    {
        if (ground == null) return false;
        var from = Node.WorldPosition;
        var to = ground.WorldPosition;
        return PhysicsWorld.For(Runtime).LineCast(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y),
            PhysicsWorld.LayerBit(layerID), ignore: Node) != null;
    }

    /// <summary>Waits game milliseconds, then runs the follow-up; a wait asked for during another is dropped with its follow-up.</summary>
    public void needWaitFor(int ms, Action finishWaiting)
    {
        if (isBossWaiting) return;
        isBossWaiting = true;
        TAVSyncThread.onPostStart(ms, () =>
        {
            isBossWaiting = false;
            if (!IsDestroyed) finishWaiting();
        });
    }

    // ------------------------------------------------------------------ where the digger is

    private void turnToPlayer()
    {
        if (isPlayerOnRightSide() != facingRight) flip();
    }

    public void flip()
    {
        facingRight = !facingRight;
        var s = Node.LocalScale;
        Node.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }

    /// <summary>The digger is on the right when its x is not less than the boss's.</summary>
    public bool isPlayerOnRightSide() => getPlayerX() >= Node.WorldPosition.X;

    public float getDistanceXToPlayer() => Math.Abs(getPlayerX() - Node.WorldPosition.X);

    /// <summary>
    /// The digger is at least <paramref name="minValue"/> above or below the boss's feet (on the
    /// floor beside it the distance is about 0, so only a flying digger passes).
    /// </summary>
    public bool getIfPlayerIsFlyingHigherThan(float minValue)
    {
        var feet = ground?.WorldPosition.Y ?? Node.WorldPosition.Y;
        return Math.Abs(getPlayerY() - feet) >= minValue;
    }

    public float getPlayerX() => playerPos?.WorldPosition.X ?? Node.WorldPosition.X;

    public float getPlayerY() => playerPos?.WorldPosition.Y ?? Node.WorldPosition.Y;
}
