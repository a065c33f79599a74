namespace Deepcrust.Game.Underground;

/// <summary>The trigger of a chest: offers the chest button for its cell while the digger touches it.</summary>
public sealed class ChestActivityAction : FieldButtonTrigger
{
    protected override ButtonShowType buttonType => ButtonShowType.ButtonChest;
}
