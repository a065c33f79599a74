using Deepcrust.Engine.Rendering;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A world object standing in an open cell without blocking the digger (chest, opened chest,
/// teleport, tree, grave): drawn without ground, and collapsing into a small explosion as soon as the
/// cell below it is open.
/// </summary>
public abstract class ObjectFieldComponent : BaseFieldComponent
{
    public SpriteRenderer? objectSprite;

    /// <summary>The kind the cell must still hold for the object to collapse; none for any content.</summary>
    protected virtual MineralType? collapsingKind => null;

    /// <summary>The button withdrawn when the object collapses.</summary>
    protected abstract ButtonShowType collapseButton { get; }

    /// <summary>Level above which the map preview shows no ground for the object.</summary>
    protected abstract int previewHiddenAbove { get; }

    /// <summary>Whether the preview also shows ground when it marks the object as unknown.</summary>
    protected virtual bool previewGroundWhenUnknown => true;

    protected override void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData)
    {
        showGround(inside, false, false);
        objectSprite ??= GetComponent<SpriteRenderer>();
        if (objectSprite != null) objectSprite.Frame = kindSprite(minType);
        onObjectCreated(minType);
    }

    protected virtual void onObjectCreated(MineralType minType) { }

    protected override void onCheckActions(MineralType minType, int fieldX, int fieldY)
    {
        if (!GameWorldHelper.isEmptyInWorld(fieldX, fieldY - 1)) return;
        if (collapsingKind is { } kind && GameWorldHelper.getWorld(fieldX, fieldY) != kind) return;
        GameWorldHelper.updateWorld(MineralType.MineralExplosion2, fieldX, fieldY);
        onCollapsed(fieldX, fieldY);
        WorldContext.current.contextButtons.updateBottomBtnVisibility(collapseButton, false, -1, -1);
    }

    protected virtual void onCollapsed(int fieldX, int fieldY) { }

    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl)
    {
        if (mapLvl > previewHiddenAbove)
        {
            mapField.setGroundVisible(false);
            return;
        }
        if (previewGroundWhenUnknown) mapField.setGroundVisible(true);
        mapField.markUnknown();
    }
}
