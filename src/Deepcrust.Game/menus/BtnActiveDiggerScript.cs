using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>A button that shows one digger, the one of its id: its name and picture, without stars.</summary>
public class BtnActiveDiggerScript : TAVButtonBaseScript
{
    public UILabel? lName;
    public UISprite? diggerSprite;

    /// <summary>The grid of star pictures; diggers show no stars, so it stays hidden.</summary>
    public Node? starsGrid;

    public override void initButton(object? dataObj)
    {
        if (lName != null) lName.Text = TextsUtils.getDiggerName(btnID);
        if (diggerSprite != null) diggerSprite.Frame = UIUtils.getDiggerIco(btnID);
        UIUtils.showStars(0, starsGrid);
    }
}
