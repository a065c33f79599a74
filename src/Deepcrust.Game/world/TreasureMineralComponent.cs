/*
 * Shows a mineral's or treasure's sprite on its tile, and on the map preview picks between that
 * sprite and an unknown mark by comparing the kind's number with the map level.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>A mineral (0..30), treasure (31..45) or special treasure (46, 48..51) in ground.</summary>
public sealed class TreasureMineralComponent : BaseFieldComponent
{
    public SpriteRenderer? mineralSprite;

    protected override void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData)
    {
        showGround(inside, true, true);
        mineralSprite ??= GetComponent<SpriteRenderer>();
        if (mineralSprite != null) mineralSprite.Frame = kindSprite(minType);
    }

    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl)
    {
        mapField.setGroundVisible(true);
        var k = (int)minType;
        // Kinds above 45 match neither range, so 46 is marked unknown even at level 999, while 31
        // shows from level 3.
        var known = (k <= 30 && mapLvl >= 1) || (k is >= 31 and <= 45 && mapLvl >= 3);
        if (known) mapField.setPreviewSprite(kindSprite(minType));
        else mapField.markUnknown();
    }
}
