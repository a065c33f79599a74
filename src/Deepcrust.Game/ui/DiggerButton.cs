using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The game's standard button: a softer press than the plain button, white button colours, a selected
/// look (the disabled sprite in full colour, not touchable), a diamond mark shown while the player's
/// coins do not cover a price, and quick captioning for the developer menu.
/// </summary>
public class DiggerButton : TovanButton
{
    public Node? icoDiamond;

    /// <summary>Kept for the templates; nothing reads them.</summary>
    public int BtnID = -1;
    public Color disabledColorForCityUI = new(1f, 0.5781f, 0.16f, 1f);

    /// <summary>The caption's own colour, remembered when the caption is found.</summary>
    public Color prevColor = Color.White;

    /// <summary>The toolkit button's disabled sprite as the template set it.</summary>
    public SpriteFrame? disableSprite;

    private ToolkitLabel? _caption;

    /// <summary>Replaces the plain button's creation: no colour handlers, no onAwake.</summary>
    protected override void createButton()
    {
        pressed = new Vector3(0.95f, 0.95f, 1f);
        hover = new Vector3(1.005f, 1.005f, 1f);
        enableAutoColor = false;
        enableAutoBckColor = false;
        try
        {
            btnAction = GetComponent<UIButton>();
            disableSprite = btnAction?.DisabledSprite;
            boxColider = GetComponent<UICollider>();
            tweenTarget = Node;
            checkChildren();
        }
        catch (Exception)
        {
            // A button built without its usual parts still scales and clicks.
        }
        setButtonColors(Color.White, Color.White, Color.White);
    }

    /// <summary>Shows the diamond mark while the saved coins are below the price.</summary>
    public void updateDiamondVisibility(long costOfMoney)
    {
        if (icoDiamond == null) return;
        icoDiamond.SetActive((GC.game?.money ?? 0) < costOfMoney);
    }

    /// <summary>The disabled sprite in full colour, a white caption, not touchable.</summary>
    public void showBtnAsSelected()
    {
        checkChildren();
        if (btnAction != null)
        {
            btnAction.DisabledColor = Color.White;
            btnAction.DisabledSprite = disableSprite;
            btnAction.SetState(UIButtonState.Disabled, true);
        }
        if (_caption != null) _caption.Color = Color.White;
        if (boxColider != null) boxColider.Enabled = false;
    }

    public void showBtnAsUnselected()
    {
        checkChildren();
        enableBtn();
        if (_caption != null) _caption.Color = prevColor;
    }

    /// <summary>Captions the button and binds its click to the handler of that name on <paramref name="parent"/>.</summary>
    public void setupWithTitle(Component parent, string functionName, string title)
    {
        setFirstChildCaption(title);
        clearOnClickDelegate();
        addOnClickDelegate(parent, functionName);
    }

    /// <summary>Captions the button; a click plays the click sound, logs "DEV: " and the title, and runs the callback.</summary>
    public void setupWithTitle(Action functionName, string title)
    {
        setFirstChildCaption(title);
        clearOnClickDelegate();
        addOnClickDelegate(() =>
        {
            UIContext.current.sounds.playClickButton();
            TAVBaseAbstract.i("DEV: " + title);
            functionName();
        });
    }

    /// <summary>Finds the caption: the label of the first child that has one.</summary>
    public void checkChildren()
    {
        if (_caption != null) return;
        foreach (var child in Node.Children)
        {
            if (child.GetComponent<ToolkitLabel>() is not { } label) continue;
            _caption = label;
            prevColor = label.Color;
            return;
        }
    }

    private void setFirstChildCaption(string title)
    {
        if (Node.ChildCount > 0 && Node.GetChild(0).GetComponent<ToolkitLabel>() is { } label) label.Text = title;
    }
}
