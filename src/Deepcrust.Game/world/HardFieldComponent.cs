/*
 * Dresses a tile as a hard field by giving its sprite the picture of the mineral kind, and tells
 * the map preview whether to show ground or an unknown mark.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>A whole hard field (111, 113): the first dig only breaks it.</summary>
public sealed class HardFieldComponent : BaseFieldComponent
{
    public SpriteRenderer? hardFieldSprite;

    protected override void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData)
    {
        showGround(inside, true, false);
        // A renderer assigned beforehand wins; the lookup runs only while the field is null, and
        // finding none leaves the picture unset.
        hardFieldSprite ??= GetComponent<SpriteRenderer>();
        if (hardFieldSprite != null) hardFieldSprite.Frame = kindSprite(minType);
    }

    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl)
    {
        // Level 2 hides the ground and returns before the unknown mark; level 1 or lower gets both
        // ground and mark.
        if (mapLvl > 1)
        {
            mapField.setGroundVisible(false);
            return;
        }
        mapField.setGroundVisible(true);
        mapField.markUnknown();
    }
}
