using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>One row of the log viewer: one line of the log, as it stands in the file.</summary>
public sealed class BtnLabelConsole : TAVButtonBaseScript
{
    public UILabel? lName;

    /// <summary>The line shown.</summary>
    public string? dataConsole;

    public override void initButton(object? dataObj) => refresh();

    public override void refresh()
    {
        if (lName != null) lName.Text = dataConsole ?? "";
    }
}
