using Deepcrust.Engine.UI;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>One compass mode on the navigation screen: the mode's icon and name; a click chooses the mode.</summary>
public sealed class BtnNavigationScript : TAVButtonBaseScript
{
    /// <summary>The compass mode of the item.</summary>
    public CompasType navID;

    public UISprite? icoImage;
    public UILabel? tvName;

    /// <summary>The screen that hears the choice.</summary>
    public NavigationGUI? navigationUI;

    public override void onAwake() => GetComponent<UIButton>()?.OnClick.Add(onClickedButton);

    public override void initButton(object? dataObj)
    {
        btnID = (int)navID;
        if (icoImage != null) icoImage.Frame = NavigationGUI.getSpriteForNavigation((int)navID);
        if (tvName != null) tvName.Text = TextsUtils.getNavigationName((int)navID);
    }

    public override void onClickedButton() => navigationUI?.chooseNavigation(navID);
}
