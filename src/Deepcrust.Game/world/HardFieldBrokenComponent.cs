using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A hard field after its first break (112, 114). The ice world shows its cracks (the first overlay
/// for 112, the second for 114); the other worlds show the field whole.
/// </summary>
public sealed class HardFieldBrokenComponent : BaseFieldComponent
{
    public SpriteRenderer? hardFieldSprite;
    public Node? broke1;
    public Node? broke2;

    protected override void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData)
    {
        showGround(inside, true, false);
        hardFieldSprite ??= GetComponent<SpriteRenderer>();
        if (hardFieldSprite != null) hardFieldSprite.Frame = kindSprite(minType);
        showCracksFor(minType, activeWorldId == World.ice);
    }

    private void showCracksFor(MineralType minType, bool withCracks)
    {
        broke1?.SetActive(withCracks && minType == MineralType.MineralHardToDestroy_AlmostDestroyed_1);
        broke2?.SetActive(withCracks && minType == MineralType.MineralHardToDestroy_AlmostDestroyed_2);
    }

    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl)
    {
        if (mapLvl > 1)
        {
            mapField.setGroundVisible(false);
            showCracksFor(minType, activeWorldId == World.ice);
            return;
        }
        mapField.setGroundVisible(true);
        mapField.markUnknown();
    }
}
