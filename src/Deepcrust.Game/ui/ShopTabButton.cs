/*
 * Draws a tab from btnState: init, select and deselect run the base method first and then look(),
 * so the picture and the caption colour follow the state the base call leaves.
 */
using Deepcrust.Game.Framework;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.UI;

/// <summary>A tab along the top of a menu board: its picture shows whether it is the selected one.</summary>
public class ShopTabButton : TAVTabButtonScript
{
    public Deepcrust.Engine.Scene.Node? selected;
    public UILabel? caption;
    public string textKey = "";

    public override void initAsTabButton(int id, bool startState, OnTabBarChanged? del)
    {
        base.initAsTabButton(id, startState, del);
        // addOnClickDelegate binds only while the button has no click handler, so a repeated init
        // adds no second call and a handler bound earlier keeps its place.
        GetComponent<TovanButton>()?.addOnClickDelegate(changeButtonState);
        refreshText();
        look();
    }

    public override void refreshText()
    {
        if (caption != null) caption.Text = TAVLoc.Get(textKey);
    }

    public override void selectButton()
    {
        base.selectButton();
        look();
    }

    public override void deselectButton()
    {
        base.deselectButton();
        look();
    }

    public override string getButtonText() => TAVLoc.Get(textKey);

    private void look()
    {
        selected?.SetActive(btnState);
        if (caption != null) caption.Color = btnState ? PanelKit.TEXT_DARK : PanelKit.TEXT_LIGHT;
    }
}
