using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A stone (104): it shakes when the cell below is dug out, then slides one cell down with its
/// collider on (a hit for the digger under it) and lands or falls on. A stone whose cell leaves the
/// window while it has nothing under it falls at once, off screen, until it rests.
/// </summary>
public sealed class StoneComponent : FallingObjectComponent
{
    public const string FALLING_EFFECT = "StoneFalling";

    protected override void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData)
    {
        base.onCreateAs(actions, inside, minType, prevData);
        if (objectSprite != null) objectSprite.Frame = kindSprite(minType);
    }

    protected override void createFirst() => atRest(false);

    protected override int createFalling()
    {
        atRest(true);
        fallStone(SLIDE_TIME);
        return 300;
    }

    protected override void finishAction(int value)
    {
        var (x, y) = (getFieldX(), getFieldY());
        if (!GameWorldHelper.isEmptyForStones(x, y - 2))
        {
            shakeCameraFrom(LANDING_SHAKE, objectPoint);
            effectAt(FALLING_EFFECT, landingPoint(x, y));
        }
        GameWorldHelper.updateWorld(MineralType.MineralGroundOnly_2, x, y);
        GameWorldHelper.updateWorld(MineralType.MineralStone_0, x, y - 1);
    }

    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl)
    {
        if (mapLvl <= 1) mapField.markUnknown();
        else mapField.setGroundVisible(false);
    }

    protected override void onDie()
    {
        if (startCellLeftWindow) fallOffScreen(startFX, startFY);
        base.onDie();
    }

    /// <summary>
    /// The fall of a stone no tile shows: down from (x, y) through empty cells until it rests on
    /// something (the world's bottom answers as indestructible) or reaches a cell a tile shows, whose
    /// tile then takes the fall on. Every cell it leaves reads plain ground.
    /// </summary>
    public static void fallOffScreen(int x, int y)
    {
        if (GameWorldHelper.getWorld(x, y) != MineralType.MineralStone_0) return;
        var height = GameWorldHelper.activeWorld()?.ySize ?? SaveWorldV2.MAX_HEIGHT;
        var above = y;
        for (var tested = y - 1; -tested <= height; tested--)
        {
            if (!GameWorldHelper.isEmptyForStones(x, tested))
            {
                if (above != y) GameWorldHelper.updateWorld(MineralType.MineralStone_0, x, above);
                return;
            }
            GameWorldHelper.updateWorld(MineralType.MineralGroundOnly_2, x, above);
            if (GameWorldHelper.isFieldVisible(x, tested))
            {
                GameWorldHelper.updateWorld(MineralType.MineralStone_0, x, tested);
                return;
            }
            above = tested;
        }
    }
}
