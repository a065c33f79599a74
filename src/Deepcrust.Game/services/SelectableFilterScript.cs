using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// A filter chip (a world of the achievements list): its caption, and a gradient that is orange while
/// it is the chosen one (which takes no tap) and blue otherwise.
/// </summary>
public sealed class SelectableFilterScript : Component
{
    public DiggerButton? btnInside;
    public DiggerGradientSprite? imgInside;
    public UILabel? lText;

    public Color selectedColorTop = new(1f, 0.666f, 0f, 1f), selectedColorBottom = new(1f, 0.341f, 0f, 1f);
    public Color normalColorTop = new(0.6f, 0.764f, 0.819f, 1f), normalColorBottom = new(0.317f, 0.568f, 0.674f, 1f);
    public Color textNormalColor = Color.White, textSelectedColor = Color.White;

    protected override void Awake() => findParts();

    private void findParts()
    {
        btnInside ??= GetComponent<DiggerButton>();
        imgInside ??= GetComponent<DiggerGradientSprite>();
        if (lText == null && btnInside != null && btnInside.Node.Children.Count > 0) lText = btnInside.Node.Children[0].GetComponent<UILabel>();
    }

    public void initAs(string titleLabel)
    {
        findParts();
        if (lText != null) lText.Text = titleLabel;
    }

    public void setAsSelected()
    {
        findParts();
        if (lText != null) lText.Color = textSelectedColor;
        imgInside?.updateGradient(selectedColorTop, selectedColorBottom);
        btnInside?.disableBtnWithoutColorChange();
    }

    public void setAsNormal()
    {
        findParts();
        if (lText != null) lText.Color = textNormalColor;
        imgInside?.updateGradient(normalColorTop, normalColorBottom);
        btnInside?.enableBtn();
    }

    public void addDelegate(Action onClicked)
    {
        findParts();
        if (btnInside == null) return;
        btnInside.clearOnClickDelegate();
        btnInside.addOnClickDelegate(onClicked);
    }

    /// <summary>The chip's tap calls the parent's operation of that name.</summary>
    public void addDelegate(Component parent, string functionName)
    {
        findParts();
        if (btnInside == null) return;
        btnInside.clearOnClickDelegate();
        btnInside.addOnClickDelegate(parent, functionName);
    }
}
