/*
 * Sets up a base's floor cell by showing the ground first, then giving the node's sprite the floor
 * picture, which stays switched off in the cloud world.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>The indestructible floor of a base (110); in the cloud world it shows only the ground.</summary>
public sealed class ImmortalBaseComponent : BaseFieldComponent
{
    public SpriteRenderer? floorSprite;

    protected override void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData)
    {
        var cloud = activeWorldId == World.cloud;
        showGround(inside, true, !cloud);
        floorSprite ??= GetComponent<SpriteRenderer>();
        if (floorSprite == null) return;
        floorSprite.Frame = kindSprite(MineralType.MineralImmortal_Base);
        // Set both ways at each creation, so a renderer left off by an earlier one comes back on
        // outside the cloud world.
        floorSprite.Enabled = !cloud;
    }

    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl) => mapField.setGroundVisible(true);
}
