using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A stone with dynamite (105, 106): it falls like a stone, and where it lands it blows up the 3 × 3
/// block around the cell it lands in, once.
/// </summary>
public sealed class DynamiteStoneComponent : FallingObjectComponent
{
    public const string EXPLOSION_EFFECT = "StoneBombExplosion";

    /// <summary>Real-time delay (ms) between the bang and the emptied block.</summary>
    public const int BLAST_DELAY_MS = 20;

    /// <summary>The bomb's picture in play, and in a preview.</summary>
    public SpriteRenderer? bombSprite;
    public SpriteRenderer? mapBombSprite;

    public static SpriteFrame? bombPicture(MineralType kind) =>
        FactoryWorldEarthSprite.factory()?.getWorldBombs(kind == MineralType.MineralExplosionStone_1 ? 1 : 0);

    protected override void createFirst()
    {
        atRest(false);
        if (bombSprite != null) bombSprite.Frame = bombPicture(activeMinType);
    }

    protected override int createFalling()
    {
        atRest(false);
        fallStone(SLIDE_TIME);
        return 300;
    }

    protected override void finishAction(int value)
    {
        var (x, y) = (getFieldX(), getFieldY());
        if (GameWorldHelper.isEmptyForStones(x, y - 2))
        {
            setCollider(false);
            GameWorldHelper.updateWorld(MineralType.MineralGroundOnly_2, x, y);
            GameWorldHelper.updateWorld(activeMinType, x, y - 1);
            return;
        }
        blast();
        var at = objectPoint;
        shakeCameraFrom(LANDING_SHAKE, at);
        effectAt(EXPLOSION_EFFECT, at);
        FactorySound.factory()?.playBombDynamiteExplosion();
        TAVThread.onPostStart(null, BLAST_DELAY_MS, () => blastAround(x, y - 1));
    }

    /// <summary>Empties the 3 × 3 block around (x, y) through the cell gate (cells that never change stay).</summary>
    public static void blastAround(int x, int y)
    {
        for (var dy = 1; dy >= -1; dy--)
        for (var dx = -1; dx <= 1; dx++)
            GameWorldHelper.updateWorldIfNotImmortal(MineralType.MineralEmpty, x + dx, y + dy);
    }

    /// <summary>A stone that leaves the window mid-shake or mid-fall is put one cell lower; one that has landed already has done its blast.</summary>
    protected override void onDie()
    {
        if (startCellLeftWindow && (isActivated || isFalling) && !wasFinished)
        {
            GameWorldHelper.updateWorld(MineralType.MineralGroundOnly_2, startFX, startFY);
            GameWorldHelper.updateWorld(activeMinType, startFX, startFY - 1);
        }
        base.onDie();
    }

    public override void prepareForMapPreview()
    {
        base.prepareForMapPreview();
        mapBombSprite ??= bombSprite;
    }

    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl)
    {
        if (mapLvl <= 1)
        {
            mapField.setGroundVisible(true);
            mapField.markUnknown();
            return;
        }
        mapField.setGroundVisible(false);
        if (mapBombSprite != null) mapBombSprite.Frame = bombPicture(minType);
        mapField.setPreviewSprite(bombPicture(minType));
    }
}
