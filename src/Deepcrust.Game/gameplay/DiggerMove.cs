using System.Globalization;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The digger's controller, on the digger's inner object "diggerInside": turns the two input axes
/// into forces on the digger's body, caps its speed, tells driving from flying by the ground sensors,
/// tracks the height of a fall, plays the engine and driving sounds, feeds the model's animation,
/// burns engine fuel, runs the stuck timer and asks for the regular autosave. Digging starts from the
/// same physics step (the digging part of this class).
/// </summary>
public sealed partial class DiggerMove : Component
{
    /// <summary>The one flag of a dig in progress (and of the short wait after it): no input, no engine burn.</summary>
    public static bool isDigging { get => GameplayContext.current.isDigging; set => GameplayContext.current.isDigging = value; }

    public const float AUTOSAVE_TIME = 1f;
    public const float TIMER_STUCK_TIME = 30f;

    /// <summary>A stuck search that has not answered after this many seconds counts as stuck.</summary>
    public const float STUCK_SEARCH_TIMEOUT = 5f;

    /// <summary>Bag index of the teleport item (207).</summary>
    public const int TELEPORT_ID = 7;

    /// <summary>The fall cap (units a second, downwards).</summary>
    public const float MAX_FALL_VELOCITY = -13f;

    /// <summary>
    /// How fast a driving digger without a horizontal push comes to rest (units a second squared):
    /// the grip of its wheels on the ground.
    /// </summary>
    public const float GROUND_FRICTION = 24f;

    /// <summary>The tag of the field cells and the name of their physics layer.</summary>
    public const string FIELD_TAG = "field";
    public const string FIELD_LAYER_NAME = "Field";

    public Player? playerObj;
    public Body2D? playerRigidbody;
    public DiggerAnimations? digger;
    public PlayerBoxChooser? boxChooser, boxChooserRight;
    public PlayerIsFlyingOrDrivingScript? drivingFlyingScriptL, drivingFlyingScript, drivingFlyingScriptR;

    /// <summary>The point in front of the digger for the line test of <see cref="canDigRight"/>.</summary>
    public Node? rightChecker;

    /// <summary>The physics layer of the field cells.</summary>
    public int layerID = GameLayers.FIELD;

    public bool facingRight = true;
    public bool isFlying, isDriving;
    public bool canDigRight;
    public bool isInsideBase;

    public float changableSpeedX = 80f, changableSpeedY = 80f;
    public float maxVelXSt = 3.5f, maxVelYSt = 4f, maxVelGravityY = MAX_FALL_VELOCITY;
    public bool shouldGoSlowly;

    /// <summary>The row where the current fall started; 1 when no fall is tracked.</summary>
    public int fallFieldY = NO_FALL;
    public const int NO_FALL = 1;

    /// <summary>Velocities of the last physics steps (at most 5) and driving states (at most 2), oldest first.</summary>
    public readonly List<Vector2> historySpeed = new(6);
    public readonly List<bool> historyMove = new(3);

    public float timerForSave = AUTOSAVE_TIME;
    public int prevPosX = -999999, prevPosY = -999999;
    public float timerStuck = TIMER_STUCK_TIME;
    public bool isWorkingStuckGPS;
    public TAVThread? stuckThread;
    private int _stuckSearch;

    public int playerID;

    private static DiggerInputManager? inputManager => DiggerInputManager.input;
    private static float timeScale => TAVUtils.getTimeScale();

    // ------------------------------------------------------------------ set-up

    /// <summary>Finds the body, the sensors and the model under the digger entity.</summary>
    public void initPlayer(Player? pObj)
    {
        Node.Name = "diggerInside";
        layerID = GameLayers.FIELD;
        playerObj = pObj;
        playerRigidbody = pObj?.GetComponent<Body2D>();
        GetComponent<PlayerActionChecker>()?.setParentPlayer(pObj);
        rightChecker = Node.Find("rightChecking");
        boxChooser = Node.Find("boxChooser")?.GetComponent<PlayerBoxChooser>();
        boxChooserRight = Node.Find("boxChooserR")?.GetComponent<PlayerBoxChooser>();
        drivingFlyingScriptL = Node.Find("bottomL")?.GetComponent<PlayerIsFlyingOrDrivingScript>();
        drivingFlyingScript = Node.Find("bottom")?.GetComponent<PlayerIsFlyingOrDrivingScript>();
        drivingFlyingScriptR = Node.Find("bottomR")?.GetComponent<PlayerIsFlyingOrDrivingScript>();
        digger = pObj?.parentPlayerMode?.Find("digger")?.GetComponent<DiggerAnimations>();
        if (digger != null)
        {
            digger.updateIsDead(false);
            digger.setSkinForLevel(getDiggerSkinLvl());
        }
        fallFieldY = NO_FALL;
    }

    /// <summary>Every (re)start of the digger: input released, sounds stopped, state cleared, physics off.</summary>
    public void restartMoving()
    {
        inputManager?.reset();
        initPlayer(Node.Parent?.GetComponent<Player>());
        FactorySound.factory()?.stopDiggerSounds();
        playerID = playerObj?.playerID ?? 0;
        stopParticleDiggingField();
        isDriving = true;
        isDigging = false;
        isFlying = false;
        canDigRight = false;
        isInsideBase = false;
        if (!facingRight) flip();
        fallFieldY = NO_FALL;
        setPlayerPhisicsState(false);
        historySpeed.Clear();
        historyMove.Clear();
        if (digger != null)
        {
            digger.reset();
            digger.updateIsDead(false);
            digger.updateBools(false, false);
            digger.updateSpeed(0, 0, 0, 0);
        }
        Player.playerSpeedY = 0;
    }

    public void stopMoving()
    {
        FactorySound.factory()?.stopDiggerSounds();
        inputManager?.reset();
        stopParticleDiggingField();
        Player.playerSpeedY = 0;
        if (digger != null)
        {
            digger.updateBools(false, false);
            digger.updateSpeed(0, 0, 0, 0);
            digger.reset();
        }
        historySpeed.Clear();
        historyMove.Clear();
        endDig();
        playerObj?.stopDiggingFieldParticles();
        fallFieldY = NO_FALL;
        setPlayerPhisicsState(false);
    }

    /// <summary>
    /// Physics off: the body turns kinematic (never for a dead digger, which falls), its velocity is
    /// zeroed and the box sensors switch off; every tween on this object stops. Physics on: the reverse.
    /// </summary>
    public void setPlayerPhisicsState(bool enablePhisics)
    {
        try
        {
            var body = playerRigidbody;
            if (body != null)
            {
                body.IsKinematic = !enablePhisics && !(playerObj?.isDead ?? false);
                body.Velocity = Vector2.Zero;
            }
            if (boxChooser != null) boxChooser.sensorEnabled = enablePhisics;
            if (boxChooserRight != null) boxChooserRight.sensorEnabled = enablePhisics;
            Node.StopTweens();
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.d("setPlayerPhisicsState: " + ex.Message);
        }
    }

    /// <summary>Reloads the caps (each time the heads-up display is shown): overloaded diggers go at half speed.</summary>
    public void onShowRecalculate()
    {
        var player = PlayerController.get();
        maxVelXSt = player.getMaxDriveSpeed();
        maxVelYSt = player.getMaxFlySpeed();
        maxVelGravityY = player.getMaxFallSpeed();
        shouldGoSlowly = false;
        if (!TAVConst.isTestVersion &&
            (player.getCurrentMineralCapacity() > player.getMaxMineralCapacity() || player.getCurrentActionCapacity() > player.getMaxActionsCapacity()))
            shouldGoSlowly = true;
        applyBodyCaps();
    }

    private void applyBodyCaps()
    {
        if (playerRigidbody == null) return;
        var (drive, fly) = caps();
        playerRigidbody.MaxSpeedX = Math.Max(0f, drive);
        playerRigidbody.MaxSpeedUp = Math.Max(0f, fly);
        playerRigidbody.MaxSpeedDown = Math.Max(0f, -maxVelGravityY);
    }

    private (float drive, float fly) caps() => shouldGoSlowly ? (maxVelXSt / 2f, maxVelYSt / 2f) : (maxVelXSt, maxVelYSt);

    /// <summary>After a teleport: a free fall from where the digger now is.</summary>
    public void updateAfterTeleport()
    {
        isFlying = true;
        isDriving = false;
        isDigging = false;
        fallFieldY = NO_FALL;
        historySpeed.Clear();
        historyMove.Clear();
        if (digger != null)
        {
            digger.updateIsDead(false);
            digger.updateBools(false, true);
            digger.updateSpeed(0, -1, 0, 0);
        }
        Player.playerSpeedY = 0;
        setSensorsNotTouching();
    }

    /// <summary>After a blast: the same, when the digger's own cell is passable.</summary>
    public void updateAfterExplosion()
    {
        if (GameWorldHelper.isEmptyInWorld(getPlayerFieldX(), getPlayerFieldY())) updateAfterTeleport();
    }

    public void updateIfIsInsideBase(bool isInside) => isInsideBase = isInside;
    public bool isInBase() => isInsideBase;

    public bool isUserFlyingOfMoving() => isFlying || getPlayerVelX() != 0;
    public bool isPlayerFlying() => isFlying;
    public bool userIsDigging() => isDigging;
    public int getFallFieldY() => fallFieldY;
    public float getPlayerVelX() => playerRigidbody?.Velocity.X ?? 0f;
    public float getPlayerVelY() => playerRigidbody?.Velocity.Y ?? 0f;
    public Body2D? getRigidbody() => playerRigidbody;
    public DiggerAnimations? getDiggerAnimations() => digger;

    public void setDiggerModelVisibility(bool isVisible) => digger?.Node.SetActive(isVisible);

    public void playInAnimator(string trigger) => digger?.setTrigger(trigger);

    /// <summary>The active digger's skin level, 1 without an active digger.</summary>
    public int getDiggerSkinLvl() => GC.game?.getActiveDigger()?.getCurrentSkin() ?? 1;

    public void refreshDiggerSkinIfWeShould() => digger?.setSkinForLevel(getDiggerSkinLvl());

    /// <summary>Turns the digger around: this object and the model's parent are mirrored.</summary>
    public void flip()
    {
        facingRight = !facingRight;
        mirror(Node);
        if (playerObj?.parentPlayerMode is { } model) mirror(model);
    }

    private static void mirror(Node node)
    {
        var s = node.LocalScale;
        node.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }

    // ------------------------------------------------------------------ field of the digger

    /// <summary>The digger's column: its x over the cell width, truncated; -999 without a digger.</summary>
    public int getPlayerFieldX() => playerObj == null ? -999 : fieldXOf(playerObj.Node.WorldPosition.X);

    /// <summary>The digger's tile row (0 at the surface, negative below); -999 without a digger.</summary>
    public int getPlayerFieldY() => playerObj == null ? -999 : fieldYOf(playerObj.Node.WorldPosition.Y);

    public static int fieldXOf(float x) => (int)(x / GC.worldBoxSize.x);

    public static int fieldYOf(float y) => (int)((y - GC.halfWorldBoxSize.y) / GC.worldBoxSize.y);

    // ------------------------------------------------------------------ per frame

    protected override void Update()
    {
        var player = playerObj;
        if (player == null || player.waitForStart) return;
        if (player.isDead)
        {
            stopParticleDiggingField();
            Player.playerSpeedY = 0;
            setPlayerPhisicsState(false);
            return;
        }
        if (timeScale < 0.1f) return;

        var dt = Runtime.Time.DeltaTime;
        checkAutosave(dt);
        var velocity = playerRigidbody?.Velocity ?? Vector2.Zero;
        if (velocity.Y is >= 0f and <= 2f && Math.Abs(velocity.X) <= 2f) updateStuckTimer(dt);
        player.checkPlayerLifes();
        if (isDigging) Player.playerSpeedY = 0;
        else if (velocity.Y < 0) Player.playerSpeedY = velocity.Y;

        if (isDigging || player.isDead) return;
        var input = inputManager;
        input?.readDevices();
        float x = input?.getXAxis() ?? 0, y = input?.getYAxis() ?? 0;
        burnEngine(x, y);
        updateEngineSounds(x, y, velocity);
    }

    private void checkAutosave(float dt)
    {
        timerForSave -= dt;
        if (timerForSave > 0) return;
        timerForSave = AUTOSAVE_TIME;
        if (isDigging) return;
        var fx = getPlayerFieldX();
        var fy = getPlayerFieldY();
        if (fx == prevPosX && fy == prevPosY) return;
        prevPosX = fx;
        prevPosY = fy;
        GC.get?.saveGame();
    }

    /// <summary>The engine's burn for the frame: per elapsed game time, nothing in a base or while the game runs slow.</summary>
    private void burnEngine(float x, float y)
    {
        if (isInsideBase || timeScale < 0.5f) return;
        if (!(y > 0) && x == 0) return;
        if (isFlying) PlayerController.get().updateEngineConsumptionFuelByFlying();
        else PlayerController.get().updateEngineConsumptionFuelByDriving();
    }

    private void updateEngineSounds(float x, float y, Vector2 velocity)
    {
        if (timeScale < 0.5f) return;
        var sounds = FactorySound.factory();
        if (sounds == null) return;
        if (groundSensorsDriving())
        {
            sounds.stopEngine();
            if (y < 1 && Math.Abs(x) > 0.05f && Math.Abs(velocity.X) > 0.2f) sounds.playDriving();
            else sounds.stopDriving();
        }
        else
        {
            sounds.stopDriving();
            if (Math.Abs(y) > 0.05f) sounds.playEngine();
            else sounds.stopEngine();
        }
    }

    // ------------------------------------------------------------------ stuck

    private void updateStuckTimer(float dt)
    {
        timerStuck -= dt;
        if (timerStuck >= 0) return;
        var player = PlayerController.get();
        var hasTeleport = player.getActionNumberForId(TELEPORT_ID) > 0;
        if (getPlayerFieldY() > -1 || (!isWorkingStuckGPS && hasTeleport) || isInsideBase)
        {
            timerStuck = TIMER_STUCK_TIME;
            return;
        }
        if (isWorkingStuckGPS)
        {
            // No answer within the search's time: counted as stuck.
            stuckThread?.Abort();
            isWorkingStuckGPS = false;
            _stuckSearch++;
            timerStuck = TIMER_STUCK_TIME;
            weAreStuck();
            return;
        }
        startStuckSearch();
    }

    // Apart from the timer above, which runs every frame the digger stands: the answer's closure
    // would otherwise be allocated on every call, not only when a search starts.
    private void startStuckSearch()
    {
        timerStuck = STUCK_SEARCH_TIMEOUT;
        isWorkingStuckGPS = true;
        stuckThread?.Abort();
        var search = ++_stuckSearch;
        stuckThread = GameplayContext.of(Runtime).stuckSearch.start(stuck =>
        {
            if (search != _stuckSearch || IsDestroyed) return;
            isWorkingStuckGPS = false;
            timerStuck = TIMER_STUCK_TIME;
            if (!stuck) return;
            TAVBaseAbstract.i("Are we stuck: " + stuck.ToString(CultureInfo.InvariantCulture));
            weAreStuck();
        });
    }

    /// <summary>The stuck reaction: without a teleport item, the console's hint and the display's stuck notice.</summary>
    public void weAreStuck()
    {
        if (PlayerController.get().getActionNumberForId(TELEPORT_ID) > 0) return;
        StateContext.current.console.actionText((int)GameIds.ActionTeleport, TAVLoc.Get("teleport_are_you_stuck_checking"), -1);
        GameplayContext.of(Runtime).stuckNotice.onShowStuckMessage();
    }

    // ------------------------------------------------------------------ physics step

    protected override void FixedUpdate()
    {
        var player = playerObj;
        if (player == null || player.isDead || player.waitForStart) return;
        if (timeScale < 0.5f || isDigging) return;
        float x = inputManager?.getXAxis() ?? 0, y = inputManager?.getYAxis() ?? 0;
        move(x, y);
    }

    /// <summary>One physics step of steering with the two axes.</summary>
    public void move(float x, float y)
    {
        var body = playerRigidbody;
        if (body == null) return;
        var velocityY = body.Velocity.Y;
        isDriving = groundSensorsDriving();
        if (GC.get?.blockControllAfterHit == true)
        {
            digger?.updateSpeed(0, 0, 0, 0);
            digger?.updateBools(false, false);
            return;
        }
        var yForce = velocityY < 0 && y < 0 ? 0f : y;
        body.AddForce(new Vector2(changableSpeedX * x, changableSpeedY * yForce));
        updateSpeedAndDriving(x, yForce);
        checkDigging(x, y);
        historySpeed.Add(body.Velocity);
        if (historySpeed.Count > 5) historySpeed.RemoveAt(0);
        if ((x > 0 && !facingRight) || (x < 0 && facingRight)) flip();
    }

    /// <summary>
    /// The ground test: with a side sensor missing the centre decides; a flying digger lands only on
    /// its centre sensor; otherwise any sensor on a field means driving.
    /// </summary>
    public bool groundSensorsDriving()
    {
        var centre = drivingFlyingScript?.getIsDriving() ?? false;
        if (drivingFlyingScriptL == null || drivingFlyingScriptR == null) return centre;
        if (isFlying && !centre) return false;
        return centre || drivingFlyingScriptL.getIsDriving() || drivingFlyingScriptR.getIsDriving();
    }

    private void setSensorsNotTouching()
    {
        drivingFlyingScriptL?.setIsDriving(false);
        drivingFlyingScript?.setIsDriving(false);
        drivingFlyingScriptR?.setIsDriving(false);
    }

    private void updateSpeedAndDriving(float x, float y)
    {
        var body = playerRigidbody!;
        var (driveCap, flyCap) = caps();
        applyBodyCaps();
        var v = body.Velocity;
        v.X = Math.Clamp(v.X, -driveCap, driveCap);
        v.Y = Math.Clamp(v.Y, maxVelGravityY, Math.Max(maxVelGravityY, flyCap));

        if (v.Y < -0.1f && isFlying)
        {
            setSensorsNotTouching();
            isDriving = false;
        }
        historyMove.Add(isDriving);

        var row = getPlayerFieldY();
        var flying = !isDriving;
        if (flying && v.Y < -0.5f && fallFieldY >= NO_FALL) fallFieldY = row;
        // A braked fall counts from where it was braked.
        if (y > 0.7f && flying && v.Y < -0.5f) fallFieldY = row;
        if (isDigging || !flying || v.Y > 0) fallFieldY = NO_FALL;

        isFlying = flying;
        if (historyMove.Count > 2) historyMove.RemoveAt(0);

        if (isDriving)
        {
            // Without a push the wheels bring the digger to rest, exactly.
            if (Math.Abs(x) < 0.05f && v.X != 0)
            {
                var step = GROUND_FRICTION * Runtime.Time.FixedDeltaTime;
                v.X = Math.Abs(v.X) <= step ? 0f : v.X - Math.Sign(v.X) * step;
            }
            canDigRight = frontFieldHit();
        }
        else
        {
            if (v.Y < 0 && x == 0 && y == 0) v.X = 0;
            if (v.Y > 0 && x == 0 && v.Y > 0.4f * flyCap) v.X = 0;
            canDigRight = false;
        }

        if (isDigging)
        {
            digger?.updateSpeed(0, 0, 0, 0);
        }
        else if (isDriving && (Math.Abs(x) > 0.1f || Math.Abs(v.X) > 0.01f) && y is > -0.05f and < 0.05f)
        {
            // Held to the ground while it drives.
            v.Y = -0.1f;
            digger?.updateSpeed(Math.Abs(x), 0, Math.Abs(v.X), 0);
        }
        else
        {
            digger?.updateSpeed(Math.Abs(x), y, Math.Abs(v.X), v.Y);
        }
        body.Velocity = v;
        digger?.updateBools(isDigging, isFlying);
    }

    /// <summary>Whether a field cell stands right in front of the digger (a line from its middle to the point in front).</summary>
    private bool frontFieldHit()
    {
        if (rightChecker == null || playerObj == null) return false;
        var from = playerObj.Node.WorldPosition;
        var to = rightChecker.WorldPosition;
        var start = new Vector2(from.X, to.Y);
        var hit = PhysicsWorld.For(Runtime).LineCast(start, new Vector2(to.X, to.Y), PhysicsWorld.LayerBit(layerID), ignore: playerObj.Node);
        return hit.HasValue;
    }
}
