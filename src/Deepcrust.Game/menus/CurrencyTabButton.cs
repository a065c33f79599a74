using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>A tab of the currency window: the lit tab picture and a gold caption while selected, the dim one otherwise.</summary>
public sealed class CurrencyTabButton : TAVTabButtonScript
{
    public UISprite? picture;
    public ToolkitLabel? caption;

    public override void selectButton()
    {
        base.selectButton();
        paint(true);
    }

    public override void deselectButton()
    {
        base.deselectButton();
        paint(false);
    }

    private void paint(bool selected)
    {
        var frame = PanelKit.sprite(selected ? "tab_on" : "tab_off");
        if (picture != null) picture.Frame = frame;
        // The tab's button puts its normal picture back whenever the pointer leaves it or a popup covers
        // it: that picture is the state's, so the selected look stays.
        if (GetComponent<UIButton>() is { } button) button.NormalSprite = frame;
        if (caption != null) caption.Color = selected ? PanelKit.TITLE_GOLD : new Color(205, 214, 226);
    }
}
