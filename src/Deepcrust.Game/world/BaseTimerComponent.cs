using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A behaviour that shakes, then falls (or counts down, then explodes) on game time: idle → shaking
/// while the cell below is empty → falling → finished. A shake whose support comes back returns to
/// idle; a started fall always finishes. The stones, the dynamite stones and the mines fill the four
/// hooks; a fall moves the kind one cell down through the cell gate and the tile of the new cell
/// takes the next step.
/// </summary>
public abstract class BaseTimerComponent : BaseFieldComponent
{
    public const string DEFAULT_SHAKING_PARTICLE = "StoneShaking";

    /// <summary>A fall time of 0 or less counts as this many milliseconds.</summary>
    public const int DEFAULT_FALL_MS = 250;

    /// <summary>Shake times in ms (from, to) with two empty cells below, and with one.</summary>
    public const int FAST_SHAKE_FROM = 200, FAST_SHAKE_TO = 600;
    public const int SLOW_SHAKE_FROM = 1000, SLOW_SHAKE_TO = 1800;

    public string StoneShakingParticle = DEFAULT_SHAKING_PARTICLE;

    /// <summary>The component's box collider; while it is on, the digger's sensor counts a touch as a hit.</summary>
    public Trigger2D? mFieldCollider;

    private volatile bool _isActivated;
    private volatile bool _isFalling;

    public bool isActivated { get => _isActivated; set => _isActivated = value; }
    public bool isFalling { get => _isFalling; set => _isFalling = value; }

    public TAVSyncThread? fallingThread;
    public TAVSyncThread? shakeThread;

    /// <summary>The cell the component was created in; −1 after it died.</summary>
    public int startFX = -1, startFY = -1;

    /// <summary>The object that shakes and slides.</summary>
    public Node? parentStone;

    public bool wasFinished;

    /// <summary>Whether this component counts down near the digger instead of shaking for a missing support (the mine).</summary>
    protected virtual bool isMine => false;

    // ------------------------------------------------------------ hooks, in slot order

    protected abstract void createFirst();
    protected abstract void createShaking();

    /// <summary>Starts the fall; answers its time in ms.</summary>
    protected abstract int createFalling();

    protected abstract void finishAction(int value);

    public virtual int getMinTimeS(int enterTime) => enterTime;
    public virtual int getMaxTimeS(int enterTime) => enterTime;

    // ------------------------------------------------------------ the timer

    protected override void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData)
    {
        if (inside != null)
        {
            showGround(inside, true, true);
            if (parentField != null)
            {
                startFX = parentField.fieldX;
                startFY = parentField.fieldY;
            }
        }
        mFieldCollider ??= GetComponent<Trigger2D>();
        stopAnimator();
        activeMinType = minType;
        createFirst();
        isActivated = false;
        isFalling = false;
        wasFinished = false;
        cancelTimers();
    }

    /// <summary>Back to idle: the component is created again for its own kind, without touching the tile.</summary>
    protected void resetTimer()
    {
        if (mainParent != null) onCreateAs(mainParent, null, activeMinType, null);
    }

    protected override void onCheckActions(MineralType minType, int fieldX, int fieldY)
    {
        if (isFalling) return;
        if (!GameWorldHelper.isEmptyForStones(fieldX, fieldY - 1))
        {
            if (isActivated) resetTimer();
            return;
        }
        if (isActivated) return;
        int from, to;
        if (GameWorldHelper.isEmptyForStones(fieldX, fieldY - 2)) (from, to) = (FAST_SHAKE_FROM, FAST_SHAKE_TO);
        else (from, to) = (SLOW_SHAKE_FROM, SLOW_SHAKE_TO);
        if (activeMinType == MineralType.MineralUnknown) activeMinType = GameWorldHelper.getWorld(fieldX, fieldY);
        startShakingStone(getMinTimeS(from), getMaxTimeS(to));
    }

    /// <summary>Starts shaking for a random whole number of ms in [min, max) of game time, then falls.</summary>
    public void startShakingStone(int min, int max)
    {
        cancelTimers();
        isActivated = true;
        isFalling = false;
        createShaking();
        if (max >= 1000 && !isMine)
        {
            var x = getFieldX();
            var y = getFieldY();
            WorldContext.current.effects.emitEffect(StoneShakingParticle, GC.worldBoxSize.x * x + GC.halfWorldBoxSize.x, GC.worldBoxSize.y * y);
        }
        var wait = WorldContext.current.random.Range(min, Math.Max(min + 1, max));
        shakeThread = TAVSyncThread.onPostStart(wait, onShakeEnd);
    }

    private void onShakeEnd()
    {
        if (IsDestroyed)
        {
            TAVBaseAbstract.e("startFallingPost - obj is null - destroy?");
            return;
        }
        if (!isActivated)
        {
            resetTimer();
            return;
        }
        isFalling = true;
        isActivated = true;
        startFallTimer(createFalling());
    }

    /// <summary>After t ms of game time (250 for none) the fall finishes.</summary>
    public void startFallTimer(int t)
    {
        fallingThread?.destroy();
        if (t <= 0) t = DEFAULT_FALL_MS;
        fallingThread = TAVSyncThread.onPostStart(t, () =>
        {
            if (IsDestroyed) return;
            wasFinished = true;
            finishAction(t);
        });
    }

    protected override void onDie()
    {
        parentStone?.StopTweens();
        startFX = startFY = -1;
        isActivated = false;
        isFalling = false;
        cancelTimers();
    }

    /// <summary>Switches the component's collider (the digger's sensor counts a touch while it is on).</summary>
    protected void setCollider(bool on)
    {
        if (mFieldCollider != null) mFieldCollider.Enabled = on;
    }

    /// <summary>
    /// The collider goes off once as a blast: what it reaches now (the digger's sensor counts a hit) hears
    /// it once, whatever the frame and physics step lengths, and it stays off, so nothing driving into the
    /// cell later is hit by it.
    /// </summary>
    protected void blast()
    {
        if (mFieldCollider == null) return;
        mFieldCollider.Enabled = false;
        mFieldCollider.Burst();
    }

    /// <summary>Whether no tile shows the cell the component started in any more: a dying component whose cell left the window settles its fall or blast itself.</summary>
    protected bool startCellLeftWindow => startFX >= 0 && !GameWorldHelper.isFieldVisible(startFX, startFY);

    protected void cancelTimers()
    {
        fallingThread?.destroy();
        fallingThread = null;
        shakeThread?.destroy();
        shakeThread = null;
    }

    // ------------------------------------------------------------ tweens

    /// <summary>Shakes the stone's position by up to 0.05 units for the seconds after the delay, on game time.</summary>
    public void shakeParent(float time, float delay)
    {
        var stone = parentStone;
        if (stone == null) return;
        var random = WorldContext.current.random;
        stone.ShakePosition(new Vector3(random.Range(-0.05f, 0.05f), random.Range(-0.05f, 0.05f), 0f), time, random)
            .SetDelay(delay)
            .SetGameTime();
    }

    /// <summary>Slides the stone one cell down over the seconds of game time, with the stone-falling sound.</summary>
    public virtual void fallStone(float time)
    {
        var stone = parentStone;
        if (stone == null) return;
        stone.TweenValue(0f, -GC.worldBoxSize.y, time, v =>
        {
            var p = stone.LocalPosition;
            stone.LocalPosition = new Vector3(p.X, v, p.Z);
        }).SetGameTime();
        FactorySound.factory()?.playStoneFalling();
    }

    /// <summary>Stops the stone's tweens and puts it back at rest.</summary>
    public virtual void resetPosition()
    {
        var stone = parentStone;
        if (stone == null) return;
        stone.StopTweens();
        stone.LocalPosition = Vector3.Zero;
    }
}
