/*
 * Sets up a rock cell by showing the ground, then giving the node's sprite the picture of the
 * exact kind passed in.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>Indestructible rock (254, 255); also every cell outside the world's columns.</summary>
public sealed class ImmortalComponent : BaseFieldComponent
{
    public SpriteRenderer? immortalSprite;

    protected override void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData)
    {
        showGround(inside, true, false);
        immortalSprite ??= GetComponent<SpriteRenderer>();
        if (immortalSprite != null)             immortalSprite.Frame = kindSprite(minType);
    }

    /// <summary>
    /// MapField switches the ground on before this call; switching it off leaves the slot's own
    /// picture, if it has one.
    /// </summary>
    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl) => mapField.setGroundVisible(false);
}
