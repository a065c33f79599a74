using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A mine (107 small, 108 large): when the digger comes within <see cref="distanceToKabum"/> cells it
/// starts counting down (blinking on the tile's animator), then explodes once: the small mine into the
/// four cells beside it, the large one into all eight, and its own cell a moment later. A mine whose
/// tile leaves the window mid-countdown explodes at once; one the player failed to disarm explodes
/// straight away.
/// </summary>
public sealed class MineComponent : BaseTimerComponent, IFieldAnimationLook
{
    /// <summary>Countdown in ms, from and to (exclusive), before the 250 ms of the fall timer.</summary>
    public const int COUNT_FROM = 2000, COUNT_TO = 4000;

    public const float EXPLOSION_SHAKE = 0.1f;

    /// <summary>Real-time delay (ms) between the blast around the mine and the blast of its own cell.</summary>
    public const int OWN_CELL_DELAY_MS = 20;

    /// <summary>The value <see cref="finishAction"/> gets after a failed disarming game.</summary>
    public const int FAILED_DISARMING = 100;

    public SpriteRenderer? mineSprite;

    /// <summary>The trigger distance in cells, both across and down.</summary>
    public int distanceToKabum = 2;

    protected override bool isMine => true;

    private static readonly (int dx, int dy)[] PLUS = { (-1, 0), (1, 0), (0, -1), (0, 1) };
    private static readonly (int dx, int dy)[] RING =
        { (-1, 1), (0, 1), (1, 1), (-1, 0), (1, 0), (-1, -1), (0, -1), (1, -1) };

    public static SpriteFrame? minePicture(MineralType kind) =>
        FactoryWorldEarthSprite.factory()?.getWorldMines(kind == MineralType.MineralMine_1 ? 1 : 0);

    /// <summary>The mine's own check replaces the timer's: it counts when the digger comes near, whatever lies below.</summary>
    protected override void onCheckActions(MineralType minType, int fieldX, int fieldY)
    {
        if (isActivated || isFalling || wasFinished || !StateContext.current.digger.diggerExists()) return;
        var (dx, dy) = StateContext.current.digger.diggerField();
        if (Math.Abs(dx - fieldX) > distanceToKabum || Math.Abs(dy - fieldY) > distanceToKabum) return;
        FactorySound.factory()?.playMineActivated();
        startShakingStone(COUNT_FROM, COUNT_TO);
    }

    protected override void createFirst()
    {
        stopAnimator();
        setCollider(false);
        if (mineSprite == null) return;
        mineSprite.Color = Color.White;
        mineSprite.Frame = minePicture(activeMinType);
    }

    protected override void createShaking()
    {
        if (mineSprite != null) mineSprite.Color = Color.White;
        setCollider(false);
        FieldAnimation.play(mAnim, FieldAnimation.MINE_ACTIVATED, 0.8f, 1.2f);
    }

    protected override int createFalling() => 0;

    protected override void finishAction(int value)
    {
        blast();
        var p = Node.WorldPosition;
        explode(getFieldX(), getFieldY(), activeMinType, new Vector2(p.X, p.Y));
    }

    /// <summary>The failed disarming game: the countdown stops and the mine explodes now (once).</summary>
    public override void callSpecialAction()
    {
        if (wasFinished || getFieldX() < 0) return;
        cancelTimers();
        wasFinished = true;
        finishAction(FAILED_DISARMING);
    }

    public override bool wasSpecialActionActivated() => wasFinished;

    /// <summary>
    /// The blast of a mine of a kind at (x, y): the camera shake, 204 into the plus (107) or the ring
    /// (any other kind) through the cell gate so cells that never change stay, the sound, and 20 ms of
    /// real time later 204 into the mine's own cell.
    /// </summary>
    public static void explode(int x, int y, MineralType kind, Vector2 from)
    {
        WorldContext.current.effects.shakeCameraFor(EXPLOSION_SHAKE, from.X, from.Y);
        foreach (var (dx, dy) in kind == MineralType.MineralMine_0 ? PLUS : RING)
            GameWorldHelper.updateWorldIfNotImmortal(MineralType.MineralExplosion, x + dx, y + dy);
        FactorySound.factory()?.playBombDynamiteExplosion();
        TAVThread.onPostStart(null, OWN_CELL_DELAY_MS, () => GameWorldHelper.updateWorldIfNotImmortal(MineralType.MineralExplosion, x, y));
    }

    /// <summary>A mine whose tile leaves the window while it counts explodes at once where it was (unless it has already).</summary>
    protected override void onDie()
    {
        if (startCellLeftWindow && (isActivated || isFalling) && !wasFinished)
        {
            wasFinished = true;
            var (x, y) = (startFX, startFY);
            GameWorldHelper.updateWorld(MineralType.MineralEmpty, x, y);
            explode(x, y, activeMinType, new Vector2(GC.worldBoxSize.x * (x + 0.5f), GC.worldBoxSize.y * (y + 0.5f)));
        }
        base.onDie();
    }

    public void showAnimationFrame(string frame)
    {
        if (mineSprite != null) mineSprite.Frame = FieldAnimation.pictureOf(activeMinType, frame);
    }

    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl)
    {
        mapField.setGroundVisible(true);
        if (mapLvl <= 1) mapField.markUnknown();
        else mapField.setPreviewSprite(minePicture(minType));
    }
}
