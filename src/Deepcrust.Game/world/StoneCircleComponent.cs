using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A round stone (117): it shakes briefly when the cell below is dug out and rolls one cell down,
/// on through empty cells; where it lands it breaks, leaving both cells open.
/// </summary>
public sealed class StoneCircleComponent : FallingObjectComponent
{
    public const string CIRCLE_SHAKING_PARTICLE = "StoneCircleShaking";

    /// <summary>Shake times in ms (from, to) with two empty cells below, and with one.</summary>
    public const int FAST_FROM = 100, FAST_TO = 110, SLOW_FROM = 800, SLOW_TO = 1000;

    public const float CIRCLE_SLIDE_TIME = 0.25f;

    protected override void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData)
    {
        base.onCreateAs(actions, inside, minType, prevData);
        if (objectSprite != null) objectSprite.Frame = kindSprite(minType);
    }

    public override int getMinTimeS(int enterTime) => enterTime == FAST_SHAKE_FROM ? FAST_FROM : SLOW_FROM;
    public override int getMaxTimeS(int enterTime) => enterTime == FAST_SHAKE_TO ? FAST_TO : SLOW_TO;

    protected override void createFirst()
    {
        atRest(false);
        StoneShakingParticle = activeWorldId == World.ice ? DEFAULT_SHAKING_PARTICLE : CIRCLE_SHAKING_PARTICLE;
    }

    protected override void createShaking()
    {
        atRest(false);
        shakeParent(SHAKE_TIME, 0f);
    }

    protected override int createFalling()
    {
        atRest(true);
        fallStone(CIRCLE_SLIDE_TIME);
        parentField?.updateVisibilityForGround(true);
        return 250;
    }

    protected override void finishAction(int value)
    {
        var (x, y) = (getFieldX(), getFieldY());
        if (GameWorldHelper.isEmptyForStones(x, y - 2))
        {
            effectAt(StoneComponent.FALLING_EFFECT, landingPoint(x, y));
            GameWorldHelper.updateWorld(MineralType.MineralStone_Ball, x, y - 1);
            GameWorldHelper.updateWorld(MineralType.MineralEmpty, x, y);
        }
        else
        {
            effectAt(ExplosionComponent.SMALL_EFFECT, landingPoint(x, y));
            GameWorldHelper.updateWorld(MineralType.MineralGroundOnly_2, x, y);
            GameWorldHelper.updateWorld(MineralType.MineralEmpty, x, y - 1);
        }
    }

    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl)
    {
        if (mapLvl <= 1) mapField.markUnknown();
        else mapField.setGroundVisible(true);
    }
}
