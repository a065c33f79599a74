/*
 * Supplies the chest's settings to the shared object behaviour and, on creation, points the button
 * trigger at the chest's cell.
 */
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>A closed chest (96); its trigger offers the chest button.</summary>
public sealed class ChestComponent : ObjectFieldComponent
{
    public ChestActivityAction? chestAction;

    protected override MineralType? collapsingKind => MineralType.MineralChest;
    protected override ButtonShowType collapseButton => ButtonShowType.ButtonChest;
    protected override int previewHiddenAbove => 5;
    protected override bool previewGroundWhenUnknown => false;

    protected override void onObjectCreated(MineralType minType)
    {
        chestAction ??= GetComponent<ChestActivityAction>();
        // Set again even when the trigger is already cached, because the recycled tile may now
        // show a different cell.
        chestAction?.setField(getFieldX(), getFieldY());
    }
}
