using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>One cell of the statistics list: an icon, a title and a value, filled for its statistics id by the list's fill callback.</summary>
public sealed class BtnStatsScript : TAVButtonBaseScript
{
    public UISprite? icoSprite;
    public ToolkitLabel? lTitle, lValue;

    /// <summary>Writes the cell for its id (its <see cref="TAVButtonBaseScript.btnID"/>).</summary>
    public Action<int, UISprite?, ToolkitLabel?, ToolkitLabel?>? refreshDelegate;

    public override void initButton(object? dataObj) => updateView();

    public override void refresh() => updateView();

    private void updateView() => refreshDelegate?.Invoke(btnID, icoSprite, lTitle, lValue);
}
