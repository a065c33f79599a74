namespace Deepcrust.Game.Underground;

/// <summary>A trigger that offers a chosen context button for its cell while the digger touches it (the tree's).</summary>
public sealed class ShowButtonActivityAction : FieldButtonTrigger
{
    public ButtonShowType btnType = ButtonShowType.None;

    protected override ButtonShowType buttonType => btnType;

    public void setAs(ButtonShowType type, int x, int y)
    {
        btnType = type;
        setField(x, y);
    }
}
