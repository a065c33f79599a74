using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>A row of the recordings list: the recording's name and date, and its run and delete buttons, which report to the list.</summary>
public sealed class BtnTestingLog : TAVButtonBaseScript
{
    /// <summary>What the delete button reports.</summary>
    public const int DELETE = -1;

    public UILabel? lName, lDate;

    public override void initButton(object? dataObj) => refresh();

    /// <summary>Reports the row's own id: run this recording.</summary>
    public void onClickedRun() => notifyParentWithId(btnID);

    /// <summary>Reports <see cref="DELETE"/>: delete this recording.</summary>
    public void onClickedDelete() => notifyParentWithId(DELETE);

    public override Action? namedAction(string name) => name switch
    {
        nameof(onClickedRun) => onClickedRun,
        nameof(onClickedDelete) => onClickedDelete,
        _ => base.namedAction(name),
    };
}
