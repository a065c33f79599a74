using System.Globalization;
using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The digger of the game scene, the object "Player1" under the scene root: its body, its model, its
/// dig particles and the animator of the effects around it; its child "diggerInside" carries the
/// controller. This part loads the model, runs the start sequence after a restart or teleport, the
/// death check and the death sequence, and the two ways back after a death: a paid respawn on the
/// spot, or a new start at the nearest base with a grave left behind. The damage part is beside it.
/// </summary>
public partial class Player : Component, IFieldHazardTarget
{
    /// <summary>The start position when none is stored.</summary>
    public static readonly Vector2 PLAYER_RESET_POSITION = new(16f, 0f);

    /// <summary>A stored position of exactly (0, 0) (none kept) is taken as this one.</summary>
    public static readonly Vector2 PLAYER_ZERO_POSITION = new(25f, 1f);

    /// <summary>The last negative vertical speed (units a second), read by the landing damage.</summary>
    public static float playerSpeedY { get => GameplayContext.current.playerSpeedY; set => GameplayContext.current.playerSpeedY = value; }

    /// <summary>The last bomb item used, read once by the boss when a bomb hits it.</summary>
    public static GameIds lastUsedAction
    {
        get => StateContext.current.lastUsedAction;
        set => StateContext.current.lastUsedAction = value;
    }

    /// <summary>Milliseconds of the death sequence: the dying animation, then the respawn panel.</summary>
    public const int DEATH_TRIGGER_DELAY_MS = 10, DYING_ANIMATION_MS = 2000;

    /// <summary>Milliseconds of the appearing sequence: the picture (real time), then control (game time).</summary>
    public const int APPEAR_SHOW_MS = 50, APPEAR_CONTROL_MS = 100;

    /// <summary>Game milliseconds between the console lines after a start at a base.</summary>
    public const int LOST_TEXT_DELAY_MS = 1000;

    /// <summary>The digger falls this much faster while its wreck drops after a death.</summary>
    public const float DEAD_GRAVITY_SCALE = 10f;

    public static readonly Color RED = new(1f, 0f, 0f, 1f);

    public bool waitForStart = true;
    public bool isDead;
    public bool isDyingAnimation;

    /// <summary>Immortality set on the scene object; the game's code never sets it.</summary>
    public bool isImmortal;

    /// <summary>Set for 100 ms after a bomb is used.</summary>
    public bool isPlayerImmortal;

    public int playerID;
    public int diggerID = -1;

    public Animator? globalAnimator;
    public DiggerMove? playerMove;
    public Node? parentPlayerMode;
    public List<Node>? animationsItemsToDisable;
    public Node? playerModel;

    /// <summary>One set of dig particles per world id.</summary>
    public ParticleEmitter?[]? diggingParticles;
    public int savedWorldID = -1;
    public SpriteRenderer? spriteParachute;

    /// <summary>The death animation to play; damage sets it when the hull runs out.</summary>
    public string destroyPlayerType = PlayerTriggerTypes.Death;

    /// <summary>Either immortality flag is set.</summary>
    public bool isImmortalNow => isImmortal || isPlayerImmortal;

    /// <summary>Whether the death in progress happened inside the boss arena.</summary>
    private bool _diedInBossArena;

    private Body2D? body => GetComponent<Body2D>();

    protected override void Awake()
    {
        playerMove ??= Node.Find("diggerInside")?.GetComponent<DiggerMove>();
        parentPlayerMode ??= Node.Find("model");
        globalAnimator ??= Node.Find("globalAnim")?.GetComponent<Animator>();
    }

    // ------------------------------------------------------------------ life cycle

    /// <summary>Loads the model of a digger; the digger then waits for its start.</summary>
    public virtual void createPlayerAs(int playerIDNew, int dID)
    {
        try
        {
            diggerID = dID;
            setDefaultSpritesForWorld();
            playerModel = loadAndCreatePlayerFrom(dID, playerModel, parentPlayerMode);
            waitForStart = true;
            playerID = playerIDNew;
            stopDiggingFieldParticles();
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Exception while creating player - createPlayerAs " + dID.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Resets the controller and waits for the start; physics off; the digger's stats refreshed.</summary>
    public virtual void initializePlayer()
    {
        playerMove?.restartMoving();
        waitForStart = true;
        isDead = false;
        isDyingAnimation = false;
        playerMove?.setPlayerPhisicsState(false);
        PlayerController.get().updateDiggerSettings();
    }

    /// <summary>Puts the digger, hidden and still, at the world record's position (or the given one).</summary>
    public virtual void restartPlayer(SaveWorldV2? worldSave, Vector2 playerNewPosition)
    {
        TAVBaseAbstract.i("Restart player for position " + playerNewPosition.X.ToString(CultureInfo.InvariantCulture) + ", "
                          + playerNewPosition.Y.ToString(CultureInfo.InvariantCulture));
        stopBossBomb();
        resetGlobalAnimator();
        waitForStart = true;
        playerMove?.setPlayerPhisicsState(false);
        Node.SetActive(true);
        updatePlayerVisibility(false);
        PlayerController.get().updateDiggerSettings();
        if (body is { } b) b.GravityScale = 1f;
        var position = worldSave != null ? new Vector2(worldSave.diggerPosX, worldSave.diggerPosY) : playerNewPosition;
        // Only the empty position: a digger parked against the surface's left edge stands within a cell of (0, 0).
        if (position == Vector2.Zero) position = PLAYER_ZERO_POSITION;
        InGameController.get()?.forceRepositionWorldForPlayerToPos(position.X, position.Y);
    }

    /// <summary>The appearing sequence: the teleport effect, the digger shown 50 ms later, control 100 ms of game time after that.</summary>
    public virtual void startPlayerWithParticle()
    {
        waitForStart = true;
        playerMove?.restartMoving();
        emitEffect("TeleportDissapear");
        TAVThread.onPostStart(TAVBaseAbstract._instance, APPEAR_SHOW_MS, () =>
        {
            if (IsDestroyed) return;
            updatePlayerVisibility(true);
            playerMove?.setPlayerPhisicsState(false);
            playAnimationWithTrigger(PlayerTriggerTypes.Teleport);
            FactorySound.factory()?.playEnterTeleport();
            TAVSyncThread.onPostStart(APPEAR_CONTROL_MS, () =>
            {
                if (IsDestroyed || isDead) return;
                playerMove?.setPlayerPhisicsState(true);
                waitForStart = false;
            });
        });
    }

    /// <summary>Visibility and physics both follow the opposite of <paramref name="needToWait"/>.</summary>
    public void waitForMapUpdate(bool needToWait)
    {
        updatePlayerVisibility(!needToWait);
        playerMove?.setPlayerPhisicsState(!needToWait);
    }

    /// <summary>Whether the digger's model is drawn.</summary>
    public bool isModelVisible =>
        playerModel is { IsDestroyed: false } model && model.ActiveInHierarchy
        && model.GetComponentsInChildren<Renderable>(includeInactive: true).Any(r => r.Enabled);

    /// <summary>Shows or hides every picture of the digger.</summary>
    public void updatePlayerVisibility(bool isVisible)
    {
        foreach (var renderer in Node.GetComponentsInChildren<Renderable>(includeInactive: true))
            renderer.Enabled = isVisible;
    }

    // ------------------------------------------------------------------ the model

    /// <summary>
    /// Makes the model of a digger under the model parent (the old one destroyed). A digger whose
    /// pictures are missing is shown as the built-in digger 4.
    /// </summary>
    public static Node? loadAndCreatePlayerFrom(int diggerID, Node? playerModel, Node? parentPlayerMode)
    {
        if (playerModel != null && !playerModel.IsDestroyed) playerModel.Destroy();
        var runtime = parentPlayerMode?.Runtime ?? Deepcrust.Engine.EngineRuntime.Current;
        if (runtime == null) return null;
        Node? model;
        try
        {
            model = diggerID == DiggerModel.BUILT_IN_DIGGER ? loadDefaultPlayer4(runtime) : DiggerModel.build(runtime, diggerID);
            if (model == null)
            {
                TAVBaseAbstract.w("The pictures of digger " + diggerID.ToString(CultureInfo.InvariantCulture) + " are missing - showing digger 4");
                model = loadDefaultPlayer4(runtime);
            }
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Exception while creating player - createPlayerAs " + diggerID.ToString(CultureInfo.InvariantCulture));
            model = loadDefaultPlayer4(runtime);
        }
        if (model == null) return null;
        TAVBaseAbstract.i("createPlayerAs - with ID: " + diggerID.ToString(CultureInfo.InvariantCulture));
        model.Name = "digger";
        if (parentPlayerMode != null)
        {
            model.SetParent(parentPlayerMode);
            model.LocalPosition = Vector3.Zero;
            var (sx, sy) = DiggerModel.relativeSize(diggerID);
            model.LocalScale = new Vector3(sx, sy, 1f);
        }
        model.SetActive(true);
        return model;
    }

    /// <summary>The built-in digger 4.</summary>
    public static Node? loadDefaultPlayer4(Deepcrust.Engine.EngineRuntime runtime) => DiggerModel.build(runtime, DiggerModel.BUILT_IN_DIGGER);

    /// <summary>The effects around the digger start hidden; the parachute shows the world's picture.</summary>
    public void setDefaultSpritesForWorld()
    {
        if (animationsItemsToDisable == null && globalAnimator != null)
        {
            animationsItemsToDisable = globalAnimator.Node.Children.ToList();
            foreach (var item in animationsItemsToDisable)
                if (!item.Name.Contains("digger", StringComparison.Ordinal)) item.SetActive(false);
        }
        if (spriteParachute != null && FactoryWorldEarthSprite.factory()?.getParachute() is { } parachute)
            spriteParachute.Frame = parachute;
    }

    public void resetGlobalAnimator()
    {
        if (animationsItemsToDisable != null)
            foreach (var item in animationsItemsToDisable)
                if (!item.IsDestroyed && !item.Name.Contains("digger", StringComparison.Ordinal)) item.SetActive(false);
        if (globalAnimator != null)
        {
            globalAnimator.Play(DiggerModel.GLOBAL_IDLE);
            globalAnimator.Enabled = false;
        }
    }

    // ------------------------------------------------------------------ death

    /// <summary>The per-frame death check.</summary>
    public void checkPlayerLifes()
    {
        if (PlayerController.get().world() != null) destroyPlayerIfWeShould();
    }

    /// <summary>The death sequence, when the hull is empty and the digger is neither immortal nor already dying.</summary>
    public void destroyPlayerIfWeShould()
    {
        if (isImmortalNow || isDead || isDyingAnimation) return;
        var world = PlayerController.get().world();
        if (world == null || world.activeLife > 0) return;
        playDeathSequence();
    }

    // Apart from the check above, which runs every frame: the closure below would otherwise be
    // allocated on every call, not only when the digger dies.
    private void playDeathSequence()
    {
        Node.StopTweens(includeChildren: true);
        DiggerInputManager.input?.reset();
        isDyingAnimation = true;
        FrameworkContext.current.gameScene.hideAllUI();
        ConsoleUtils.clearAll();

        isDead = true;
        GC.get?.saveGame();

        stopDiggingFieldParticles();
        playerMove?.stopMoving();
        playerMove?.getDiggerAnimations()?.updateIsDead(true);
        playerMove?.setPlayerPhisicsState(false);
        if (body is { } b)
        {
            b.IsKinematic = false;
            b.GravityScale = DEAD_GRAVITY_SCALE;
        }
        TAVUtils.updateTime(1);

        var deathType = destroyPlayerType;
        TAVThread.onPostStart(this, DEATH_TRIGGER_DELAY_MS, () => playAnimationWithTrigger(deathType));
        _diedInBossArena = StateContext.current.digger.isBossMode();
        TAVThread.onPostStart(TAVBaseAbstract._instance, DYING_ANIMATION_MS, afterDyingAnimation);
    }

    private void afterDyingAnimation()
    {
        if (IsDestroyed || Node.IsDestroyed) return;
        playerModel?.SetActive(false);
        var pX = playerMove?.getPlayerFieldX() ?? 0;
        var pY = playerMove?.getPlayerFieldY() ?? 0;
        // A digger wrecked in the air (a hit mid-fall, an empty tank while flying) comes back, or leaves
        // its grave, on the ground below, not where the next fall would wreck it again.
        if (!_diedInBossArena) pY = restingRow(pX, pY);
        if (playerModel != null && !playerModel.IsDestroyed) playerModel.Destroy();
        playerModel = null;
        isDyingAnimation = false;
        FrameworkContext.current.gameScene.hideAllUI();
        TAVUtils.updateTime(1);
        DiggerMissionUtils.updateMissionForDeaths();
        resetGlobalAnimator();
        GameplayContext.of(Runtime).respawnDialog.openRespawn(answer => onRespawnAnswer(answer, pX, pY));
    }

    private void onRespawnAnswer(RespawnAnswer answer, int pX, int pY)
    {
        if (IsDestroyed) return;
        if (_diedInBossArena) GameplayContext.of(Runtime).bossArena.setBossArenaAsInCageMode();
        if (answer.result == PanelResult.DIALOG_OK)
        {
            buyRespawn(pX, pY);
            FrameworkContext.current.gameScene.resumeGame();
            return;
        }
        // The coins and the load go into the grave in one save before the advert, so quitting while it
        // shows loses nothing; the digger waits at the base behind it.
        GUtils.changeValuesFor(new[] { (GameIds.Ico_Coins, -answer.lostMoney, (string?)EventSpendOn.Spend_Other) },
            () => goToNearBase(pX, pY, answer.lostMinerals, answer.lostActions, answer.lostMoney));
        GameplayContext.of(Runtime).adverts.showDeadGameAds(() =>
        {
            if (IsDestroyed) return;
            FrameworkContext.current.gameScene.resumeGame();
            TAVSyncThread.onPostStart(LOST_TEXT_DELAY_MS, () =>
            {
                StateContext.current.console.text(TAVLoc.Get("console_lost_all_minerals"), RED);
                TAVSyncThread.onPostStart(LOST_TEXT_DELAY_MS, () => StateContext.current.console.text(TAVLoc.Get("console_lost_all_items"), RED));
            });
        });
    }

    /// <summary>The paid respawn: on the spot (the cell and the one above it cleared of what blocks the digger), or at the arena's restart cell.</summary>
    public void buyRespawn(int pX, int pY)
    {
        var world = PlayerController.get().world();
        if (world == null) return;
        float row;
        if (StateContext.current.digger.isBossMode() && world.boss != null)
        {
            world.diggerPosX = GC.worldBoxSize.x + (GC.worldBoxSize.x * world.boss.diggerRestartX + 0.5f);
            row = -world.boss.diggerRestartY;
        }
        else
        {
            if (clearedForRespawn(GameWorldHelper.getWorld(pX, pY)))
            {
                GameWorldHelper.updateWorld(MineralType.MineralEmpty, pX, pY);
                if (clearedForRespawn(GameWorldHelper.getWorld(pX, pY + 1))) GameWorldHelper.updateWorld(MineralType.MineralEmpty, pX, pY + 1);
            }
            world.diggerPosX = GC.worldBoxSize.x * pX + 0.5f;
            row = pY;
        }
        world.diggerPosY = GC.worldBoxSize.y * row;
        InGameController.get()?.restartPlayerAfterDeath(world, false);
        PlayerController.get().restartLifeAndFuelAfterDeath(false);
        GC.get?.saveGame();
    }

    /// <summary>The row a wreck at the cell comes to rest on: down through the open cells under it (a holder holds it), at most to the world's last row.</summary>
    public static int restingRow(int x, int y)
    {
        while (y > 1 - SaveWorldV2.MAX_HEIGHT && GameWorldHelper.isEmptyInWorldForWoodHolder(x, y - 1)) y--;
        return y;
    }

    /// <summary>
    /// Whether a paid respawn empties a cell of this kind: everything but the open kinds the digger can stand
    /// in, so a grave (with what it holds), a base's hollow, a teleport, a chest, a tree or a holder stays.
    /// </summary>
    public static bool clearedForRespawn(MineralType type) =>
        type is not (MineralType.MineralEmpty or MineralType.MineralBaseEmpty or MineralType.MineralDeath)
        and not (>= MineralType.MineralWoodenTree and <= MineralType.MineralMetalHolder);

    /// <summary>A new start at the nearest base; over solid ground a grave keeps what was lost.</summary>
    public void goToNearBase(int pX, int pY, IReadOnlyList<short>? allLostMinerals, IReadOnlyList<short>? allLostActions, long lostMoney)
    {
        var world = PlayerController.get().world();
        if (world == null) return;
        if (!GameWorldHelper.isEmptyInWorld(pX, pY - 1) && GameWorldHelper.getWorld(pX, pY) != MineralType.MineralDeath)
        {
            GameWorldHelper.updateWorld(MineralType.MineralDeath, pX, pY);
            GC.game?.addANewGrave(pX, pY, allLostMinerals, allLostActions, lostMoney);
        }
        var at = nearestBasePosition(world);
        world.compasType = CompasType.compasNone;
        world.diggerPosX = at.X;
        world.diggerPosY = at.Y;
        InGameController.get()?.restartPlayerAfterDeath(world, true);
        PlayerController.get().restartLifeAndFuelAfterDeath(true);
        GC.get?.saveGame();
    }

    private Vector2 nearestBasePosition(SaveWorldV2 world)
    {
        var position = Node.WorldPosition;
        var bases = WorldContext.current.gameWorld?.baseContrl;
        if (bases != null && bases.basesPositions.Count > 0)
        {
            var p = bases.getNearestBase(position);
            return new Vector2(p.X, p.Y);
        }
        // Without the bases part of the tile window: the nearest built base of the record, else base 0.
        BuildData? best = null;
        var bestDistance = float.MaxValue;
        foreach (var b in world.getBases())
        {
            if (b == null || !b.isBuild) continue;
            var d = Vector2.Distance(new Vector2(position.X, position.Y), toVector(BaseControllerScript.positionOf(b)));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = b;
            }
        }
        best ??= world.getBaseFor(0);
        return best == null ? PLAYER_RESET_POSITION : toVector(BaseControllerScript.positionOf(best));
    }

    private static Vector2 toVector(Vector3 v) => new(v.X, v.Y);

    // ------------------------------------------------------------------ animation

    /// <summary>Plays a trigger: the effects around the digger for teleports and the special deaths, else the model's.</summary>
    public void playAnimationWithTrigger(string? trigger)
    {
        switch (trigger)
        {
            case null:
                return;
            case PlayerTriggerTypes.Teleport:
                playTeleportAnimation();
                return;
            case PlayerTriggerTypes.DeathStone:
                playStoneDeathAnimation();
                return;
            case PlayerTriggerTypes.DeathWater:
                playWaterDeathAnimation();
                return;
            case PlayerTriggerTypes.DeathLawa:
                playLawaGasDeathAnimation();
                return;
        }
        playerMove?.playInAnimator(trigger);
        if (trigger != PlayerTriggerTypes.Death) return;
        FactorySound.factory()?.playDiggerDeath();
        emitEffect("DiggerExplosion");
    }

    public void _playGlobalAnim(string triggerToPlay)
    {
        if (globalAnimator == null) return;
        globalAnimator.Node.SetActive(true);
        globalAnimator.Enabled = true;
        globalAnimator.SetTrigger(triggerToPlay);
    }

    public void playParachuteAnimation() => _playGlobalAnim(PlayerTriggerTypes.Parachute);

    public void playTeleportAnimation()
    {
        _playGlobalAnim(PlayerTriggerTypes.Teleport);
        playerMove?.stopMoving();
    }

    public void playStoneDeathAnimation()
    {
        _playGlobalAnim(PlayerTriggerTypes.DeathStone);
        playerMove?.stopMoving();
    }

    public void playWaterDeathAnimation()
    {
        _playGlobalAnim(PlayerTriggerTypes.DeathWater);
        playerMove?.stopMoving();
    }

    public void playLawaGasDeathAnimation()
    {
        _playGlobalAnim(PlayerTriggerTypes.DeathLawa);
        playerMove?.setDiggerModelVisibility(false);
        playerMove?.stopMoving();
    }

    public void runHitGroundAnim()
    {
        emitEffect("DiggerHitGround");
        playerMove?.playInAnimator(PlayerTriggerTypes.HitGround);
    }

    /// <summary>The bomb thrown at the boss: its sound, its burst and the blast that may reach the boss.</summary>
    public void playBossBombs()
    {
        FactorySound.factory()?.playBombDynamiteExplosion();
        var p = Node.WorldPosition;
        _stopBossBomb = WorldContext.current.effects.emitEffect(BOSS_BOMB_EFFECT, p.X, p.Y + DiggerModel.MODEL_CENTRE_Y);
        BossBombBlast.spawn(Runtime, new Vector2(p.X, p.Y + DiggerModel.MODEL_CENTRE_Y));
    }

    /// <summary>Stops the bomb burst thrown at the boss.</summary>
    public void stopBossBomb()
    {
        _stopBossBomb?.Invoke();
        _stopBossBomb = null;
    }

    public const string BOSS_BOMB_EFFECT = "BossBombs";
    private Action? _stopBossBomb;

    /// <summary>The dig particles of the world, turned to the direction of the dig.</summary>
    public void startDiggingFieldParticles(DigDirection dir)
    {
        if (diggingParticles == null || diggingParticles.Length == 0) return;
        if (savedWorldID < 0) savedWorldID = (int)(PlayerController.get().world()?.world ?? World.ice);
        var set = savedWorldID < diggingParticles.Length ? diggingParticles[savedWorldID] : diggingParticles[0];
        if (set == null) return;
        var node = set.Node;
        node.Rotation = dir switch
        {
            DigDirection.DigRight => 90f,
            DigDirection.DigLeft => -90f,
            DigDirection.DigDown => 0f,
            _ => node.Rotation,
        };
        // The particles fly out against the drill: up from a dig down, back from a dig to the side.
        set.Direction = dir switch
        {
            DigDirection.DigRight => new Vector2(-1f, 0.6f),
            DigDirection.DigLeft => new Vector2(1f, 0.6f),
            _ => new Vector2(0f, 1f),
        };
        set.Play();
    }

    public void stopDiggingFieldParticles()
    {
        if (diggingParticles == null) return;
        foreach (var set in diggingParticles) set?.Stop();
    }

    private void emitEffect(string name)
    {
        var p = Node.WorldPosition;
        WorldContext.current.effects.emitEffect(name, p.X, p.Y + DiggerModel.MODEL_CENTRE_Y);
    }

    // ------------------------------------------------------------------ queries

    public bool isReadyToPlay() => !waitForStart;
    public bool isPlayerDead() => isDead;
    public bool isInBase() => playerMove?.isInBase() ?? false;
    public void updateIfIsInsideBase(bool isInside) => playerMove?.updateIfIsInsideBase(isInside);
    public float getPlayerPosX() => Node.WorldPosition.X;
    public float getPlayerPosY() => Node.WorldPosition.Y;
    public float getPlayerVelX() => playerMove?.getPlayerVelX() ?? -1f;
    public float getPlayerVelY() => playerMove?.getPlayerVelY() ?? -1f;
    public int getPlayerFieldX() => playerMove?.getPlayerFieldX() ?? -1;
    public int getPlayerFieldY() => playerMove?.getPlayerFieldY() ?? -1;
    public Body2D? getRigidbody() => body;
    public bool isPlayerFlying() => playerMove?.isPlayerFlying() ?? false;
    public void updateAfterTeleport() => playerMove?.updateAfterTeleport();
    public void updateAfterExplosion() => playerMove?.updateAfterExplosion();
    public void onShowUpdatePlayer() => playerMove?.onShowRecalculate();
    public void refreshDiggerSkinAfterUpdates() => playerMove?.refreshDiggerSkinIfWeShould();
    public void setAsImmortal(bool immortal) => isPlayerImmortal = immortal;
    public void setDestroyPlayerType(string typeToDestroy) => destroyPlayerType = typeToDestroy;

    /// <summary>The digger may use an item: alive, started, not digging, not flying, not moving sideways.</summary>
    public bool checkIfPlayerMayDoAction() =>
        !isDead && !waitForStart && !DiggerMove.isDigging && !isPlayerFlying() && getPlayerVelX() == 0;

    /// <summary>Puts the digger, hidden and still, at a position; (16, 0) when both coordinates truncate to 0.</summary>
    public void forcePlayerPosAfterOnlineSave(float posX, float posY)
    {
        if ((int)posX == 0 && (int)posY == 0) (posX, posY) = (PLAYER_RESET_POSITION.X, PLAYER_RESET_POSITION.Y);
        InGameController.get()?.forceRepositionWorldForPlayerToPos(posX, posY);
    }

    /// <summary>The swipe steering of the digger entity does nothing; the controller's is used.</summary>
    public void swipeDigging(float digHorizontal, float digVertical) { }
}
