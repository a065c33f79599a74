using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A grave (252): its trigger offers the grave button. When it collapses its record in the saved
/// game goes with it.
/// </summary>
public sealed class DeathComponent : ObjectFieldComponent
{
    public GraveActivityAction? graveAction;

    protected override ButtonShowType collapseButton => ButtonShowType.ButtonGrave;
    protected override int previewHiddenAbove => 5;

    protected override void onObjectCreated(MineralType minType)
    {
        graveAction ??= GetComponent<GraveActivityAction>();
        graveAction?.setField(getFieldX(), getFieldY());
    }

    protected override void onCollapsed(int fieldX, int fieldY) => GC.game?.clearGraveFor(fieldX, fieldY);
}
