using Deepcrust.Engine.Rendering;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A wooden (98) or metal (99) holder put in by the player: it collapses once when the cell below is
/// open, a holder below counting as support.
/// </summary>
public sealed class WoodenHolderComponent : BaseFieldComponent
{
    public SpriteRenderer? holderSprite;
    public bool isAvailable = true;

    protected override void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData)
    {
        showGround(inside, false, false);
        holderSprite ??= GetComponent<SpriteRenderer>();
        if (holderSprite != null) holderSprite.Frame = kindSprite(minType);
        isAvailable = true;
    }

    protected override void onCheckActions(MineralType minType, int fieldX, int fieldY)
    {
        if (!isAvailable || !GameWorldHelper.isEmptyInWorldForWoodHolder(fieldX, fieldY - 1)) return;
        isAvailable = false;
        GameWorldHelper.updateWorld(MineralType.MineralExplosion2, fieldX, fieldY);
    }

    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl)
    {
        if (mapLvl > 2)
        {
            mapField.setGroundVisible(false);
            return;
        }
        mapField.setGroundVisible(true);
        mapField.markUnknown();
    }
}
