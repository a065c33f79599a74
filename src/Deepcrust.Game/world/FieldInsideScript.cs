using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The visual parts of one tile: the ground, the tile's own ground picture (the "mineral sprite"
/// the minerals sit in), the special object that carries the behaviour components, the crack stages
/// of a dig, and the depth tint. The tile decides what to show; this switches the parts.
/// </summary>
public sealed class FieldInsideScript : Component
{
    /// <summary>The digger's vertical speed (units a second) beyond which no tile checks its behaviour.</summary>
    public const float MAX_CHECK_SPEED_Y = 3f;

    /// <summary>Chance in ten that a sparkle shakes the mineral instead of emitting sparks.</summary>
    public const int SHAKE_CHANCE_IN_TEN = 3;

    public const string SPARK_EFFECT = "Spark";

    public Node? groundObj;
    public Node? specialObj;
    public SpriteRenderer? baseFieldSprite;

    /// <summary>The tile's own ground picture: "the mineral sprite" of the switching rules.</summary>
    public SpriteRenderer? fieldSprite;

    public SpriteRenderer? rightBorderSprite;
    public Animator? fieldDigAnim;
    public FieldActionsScript? fieldScript;
    public BackgroundFieldSetScript? backgroundScript;
    public SpriteRenderer? backgroundFieldBackSprite;
    public readonly List<SpriteRenderer> toChangeColorList = new();
    public bool wasDiggingPrepared;
    public List<Node> digDownFieldsList = new();
    public List<Node> digHorizontalFieldsList = new();
    public List<Node> digLeftFieldsList = new();
    public bool isShaking;

    private bool _colorsCollected;
    private FrameLook? _digRoutine;
    private FrameLook? _sparkDelay;
    private Func<bool>? _sparkStep;
    private float _sparkWait, _sparkWaited;
    private TAVSyncThread? _shakingEnd;

    /// <summary>The tile's behaviour check, skipped while the digger moves fast vertically.</summary>
    public void checkActions(MineralType fieldType, int fieldX, int fieldY)
    {
        var speedY = WorldContext.current.digger.playerSpeedY();
        if (speedY > MAX_CHECK_SPEED_Y || speedY < -MAX_CHECK_SPEED_Y) return;
        fieldScript?.checkActions(fieldType, fieldX, fieldY);
    }

    public void setGroundVisible(bool visible) => groundObj?.SetActive(visible);

    public void setMineralSpriteVisible(bool visible)
    {
        fieldSprite?.Node.SetActive(visible);
        // Both parts carry the same ground picture: drawn once, its edge shading is not doubled.
        if (baseFieldSprite != null && fieldSprite != null) baseFieldSprite.Enabled = !visible;
    }

    public void setSpecialVisible(bool visible) => specialObj?.SetActive(visible);

    public bool isGroundVisible => groundObj?.ActiveSelf == true;
    public bool isMineralSpriteVisible => fieldSprite?.Node.ActiveSelf == true;
    public bool isSpecialVisible => specialObj?.ActiveSelf == true;

    // ------------------------------------------------------------ depth tint

    /// <summary>
    /// Tints the ground parts for a height (rows below the surface) with the window's world tint, and
    /// greys the wall behind the cell.
    /// </summary>
    public void updateFieldColor(int height, Node? backgroundObj)
    {
        if (!_colorsCollected)
        {
            _colorsCollected = true;
            backgroundFieldBackSprite ??= backgroundObj?.GetComponent<SpriteRenderer>();
            addIfPresent(baseFieldSprite);
            addIfPresent(fieldSprite);
            addIfPresent(rightBorderSprite);
            foreach (var list in new[] { digDownFieldsList, digHorizontalFieldsList, digLeftFieldsList })
            foreach (var stage in list)
                addIfPresent(stage.GetComponent<SpriteRenderer>());
        }
        var run = WorldContext.current;
        var color = WorldTint.groundColorAt(run.groundColor, run.groundColorChanges, height);
        if (backgroundScript != null)
            foreach (var sprite in backgroundScript.bottomSpriteRenderer) sprite.Color = color;
        for (var i = 0; i < toChangeColorList.Count; i++) toChangeColorList[i].Color = color;
        if (backgroundFieldBackSprite != null) backgroundFieldBackSprite.Color = WorldTint.backgroundGreyAt(height);
    }

    private void addIfPresent(SpriteRenderer? sprite)
    {
        if (sprite != null && !toChangeColorList.Contains(sprite)) toChangeColorList.Add(sprite);
    }

    /// <summary>Gives the ground parts the world's ground picture of a row (positive downwards); without one they keep theirs.</summary>
    public void updateGroundPicture(int row)
    {
        var frame = FactoryWorldEarthSprite.factory()?.getGroundForRow(row);
        if (frame == null) return;
        if (baseFieldSprite != null) baseFieldSprite.Frame = frame;
        if (fieldSprite != null) fieldSprite.Frame = frame;
    }

    // ------------------------------------------------------------ content

    /// <summary>Sets the parts up for a new content of the tile's cell.</summary>
    public void updateFieldMineral(MineralType fieldType, Field tile)
    {
        if (fieldScript != null)
        {
            fieldScript.parent ??= tile;
            fieldScript.disable();
        }

        if (fieldType == MineralType.MineralDigging)
        {
            setGroundVisible(true);
            setMineralSpriteVisible(true);
            setSpecialVisible(false);
            return;
        }

        endDigLook();
        switch (fieldType)
        {
            case MineralType.MineralEmpty:
            case MineralType.MineralBaseEmpty:
                setGroundVisible(false);
                setMineralSpriteVisible(false);
                setSpecialVisible(false);
                break;
            case MineralType.MineralGroundOnly_2:
                setGroundVisible(true);
                setSpecialVisible(false);
                setMineralSpriteVisible(true);
                break;
            default:
                setGroundVisible(false);
                setMineralSpriteVisible(false);
                setSpecialVisible(true);
                if (fieldScript == null || !fieldScript.attachComponent(fieldType, this))
                {
                    // A kind nothing draws is put back as plain ground, so the world never holds a cell nobody can show.
                    fieldScript?.disable();
                    GameWorldHelper.updateWorld(GameWorldHelper.randomGroundField(), tile.fieldX, tile.fieldY);
                }
                break;
        }
    }

    // ------------------------------------------------------------ digging

    /// <summary>Ends the dig look: every crack stage hidden and the dig routine stopped.</summary>
    public void endDigLook()
    {
        stopRoutines();
        hideAllCracks();
    }

    public void hideAllCracks()
    {
        hideAll(digDownFieldsList);
        hideAll(digHorizontalFieldsList);
        hideAll(digLeftFieldsList);
    }

    /// <summary>
    /// Shows the three crack stages of a dig one after another on game time, with T = 1 / speed the
    /// dig's seconds: downwards at 0.4 T, 0.7 T and 0.9 T, sideways at 0.4 T, 0.6 T and 0.8 T.
    /// A list of fewer than three stages shows nothing.
    /// </summary>
    public void startDigAnimation(DigDirection direction, float speed)
    {
        hideAllCracks();
        stopRoutines();
        var stages = direction switch
        {
            DigDirection.DigRight => digHorizontalFieldsList,
            DigDirection.DigLeft => digLeftFieldsList,
            DigDirection.DigDown => digDownFieldsList,
            _ => null,
        };
        if (stages == null || stages.Count < 3 || !(speed > 0f) || !IsActiveAndEnabled) return;
        var digTime = 1f / speed;
        var marks = direction == DigDirection.DigDown ? DOWN_STAGE_MARKS : SIDE_STAGE_MARKS;
        var elapsed = 0f;
        var shown = 0;
        _digRoutine = StartLook(() =>
        {
            elapsed += Runtime.Time.DeltaTime;
            while (shown < 3 && elapsed >= marks[shown] * digTime) stages[shown++].SetActive(true);
            return elapsed >= digTime;
        });
    }

    private static readonly float[] DOWN_STAGE_MARKS = { 0.4f, 0.7f, 0.9f };
    private static readonly float[] SIDE_STAGE_MARKS = { 0.4f, 0.6f, 0.8f };

    /// <summary>True while a dig's crack routine runs.</summary>
    public bool isDigRoutineRunning => _digRoutine is { IsFinished: false };

    private void stopRoutines()
    {
        _digRoutine?.Stop();
        _digRoutine = null;
    }

    private static void hideAll(List<Node> stages)
    {
        for (var i = 0; i < stages.Count; i++) stages[i].SetActive(false);
    }

    // ------------------------------------------------------------ sparkle

    /// <summary>
    /// Now and then a mineral sparkles: it shakes (3 in 10) or emits sparks after a short real-time
    /// delay; for 3..6 seconds of game time afterwards it does not sparkle again.
    /// </summary>
    public void playShakeBlinkEffect()
    {
        if (Runtime.Time.TimeScale < 0.1f || isShaking || !IsActiveAndEnabled) return;
        isShaking = true;
        var random = WorldContext.current.random;
        if (random.Range(0, 10) < SHAKE_CHANCE_IN_TEN)
        {
            shakeSpecialObject();
        }
        else
        {
            _sparkWait = random.Range(10, 320) / 1000f;
            _sparkWaited = 0f;
            _sparkDelay?.Stop();
            _sparkDelay = StartLook(_sparkStep ??= sparkAfterDelay);
        }
        // One timer per tile, used again for every sparkle: it is off the timer list whenever isShaking is false.
        _shakingEnd ??= new TAVSyncThread { onFinish = () => isShaking = false };
        _shakingEnd.startTimer(random.Range(3, 7) * 1000);
        TAVBaseAbstract._instance?.addTimer(_shakingEnd);
    }

    private bool sparkAfterDelay()
    {
        _sparkWaited += Runtime.Time.UnscaledDeltaTime;
        if (_sparkWaited < _sparkWait) return false;
        var p = Node.WorldPosition;
        WorldContext.current.effects.emitEffect(SPARK_EFFECT, p.X, p.Y);
        return true;
    }

    /// <summary>A rotation shake of the special object by 8..10 degrees for 0.5..0.7 s after 0.05..0.3 s, on real time.</summary>
    private void shakeSpecialObject()
    {
        var target = specialObj;
        if (target == null) return;
        var random = WorldContext.current.random;
        target.StopTweens();
        target.ShakeRotation(random.Range(8f, 10f), random.Range(0.5f, 0.7f), random)
            .SetDelay(random.Range(0.05f, 0.3f))
            .SetRealTime()
            .OnComplete(() => target.Rotation = 0f);
    }

    protected override void OnDestroy()
    {
        _shakingEnd?.destroy();
        _shakingEnd = null;
    }
}
