using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The game's tab button for the vertical tab bars: it places itself in the bar (120 apart, the first
/// at 100), outlines its caption in a colour that shows whether it is selected, swaps its picture
/// between the selected and the normal tab, and slides its moving part in when its panel opens, one
/// tab after another.
/// </summary>
public class DiggerTabButton : TAVTabButtonScript, INamedActionSource
{
    public const string CLICK_HANDLER = "onClickedChangeButtonState";

    /// <summary>The x of the moving part when it is out.</summary>
    public const float OFFSET = -350f;

    public DiggerButton? btnDigger;
    public ToolkitLabel? lLabel;
    public TovanFont? fLabelFont;
    public UISprite? button;

    public Color normalBorderColor = new(0.29f, 0.51f, 0.63f, 1f);
    public Color selectedBorderColor = new(0.81f, 0.28f, 0.09f, 1f);

    public Action? namedAction(string name) => name == CLICK_HANDLER ? onClickedChangeButtonState : null;

    protected override void Awake() => initAnimObj();

    protected override void OnEnable()
    {
        initAnimObj();
        refreshText();
    }

    public override void initAsTabButton(int id, bool startState, OnTabBarChanged? del)
    {
        Node.LocalPosition = new Vector3(110f, id * 120f + 100f, 0f);
        if (btnDigger == null) findButton();
        if (btnDigger != null && button == null)
        {
            button = btnDigger.GetComponent<UISprite>();
            if (button != null)
            {
                button.Node.Name = "tabBarButton_z";
                button.PixelSize = 0.76f;
                button.Border = new Deepcrust.Engine.Art.SliceBorder(46, 51, 46, 38);
                button.Height = 100;
                button.Width = TAVUtils.isiPhoneXFamily() ? 360 : 280;
                button.UpdateAnchors();
            }
        }
        btnId = id;
        tabBarDelegate = del;
        btnState = startState;
        if (lLabel != null)
        {
            lLabel.FontSize = TAVFontMgr.isSmallLanguage() ? 28 : 24;
            lLabel.Alignment = UITextAlignment.Right;
            outline(lLabel);
            if (button != null)
            {
                lLabel.ClearAnchors();
                lLabel.Width = 210;
                lLabel.Height = 80;
                lLabel.Node.LocalPosition = new Vector3(TAVUtils.isiPhoneXFamily() ? 60f : 10f, 3f, 0f);
            }
        }
        refreshText();
        updateButtonState(btnState);
        resetButtonPos();
    }

    /// <summary>The button on the first child, its click bound to this tab; the caption on the button's first child.</summary>
    protected void findButton(bool withFont = true)
    {
        btnDigger = Node.ChildCount > 0 ? Node.GetChild(0).GetComponent<DiggerButton>() : null;
        if (btnDigger == null) return;
        btnDigger.addOnClickDelegate(this, CLICK_HANDLER);
        lLabel = btnDigger.Node.ChildCount > 0 ? btnDigger.Node.GetChild(0).GetComponent<ToolkitLabel>() : null;
        if (withFont && lLabel != null) fLabelFont = lLabel.Node.GetComponent<TovanFont>();
    }

    protected static void outline(ToolkitLabel label)
    {
        label.Effect = UILabelEffect.Outline8;
        label.EffectDistance = new Vector2(0.8f, 0.8f);
    }

    /// <summary>Selected: outlined in the selected colour, not touchable, the selected-tab picture. Otherwise the normal ones.</summary>
    public new void updateButtonState(bool state)
    {
        if (lLabel != null) lLabel.EffectColor = state ? selectedBorderColor : normalBorderColor;
        if (btnDigger == null) return;
        if (state)
        {
            btnDigger.disableBtnWithoutColorChange();
            btnDigger.updateSprite(UIContext.current.icons.namedIcon("spriteSelectedTab"));
        }
        else
        {
            btnDigger.enableBtn();
            btnDigger.updateSprite(UIContext.current.icons.namedIcon("spriteNormalTab"));
        }
    }

    public override void refreshText()
    {
        if (fLabelFont == null) return;
        fLabelFont.setNeedRefresh();
        fLabelFont.refreshText();
    }

    public override void selectButton()
    {
        btnState = true;
        updateButtonState(true);
    }

    public override void deselectButton()
    {
        btnState = false;
        updateButtonState(false);
    }

    public bool getButtonState() => btnState;

    public override string getButtonText() => lLabel?.Text ?? "";

    // --- the moving part ---

    public void initAnimObj()
    {
        if (objAnimation == null && Node.ChildCount > 0) objAnimation = Node.GetChild(0);
        resetButtonPos();
    }

    public void resetButtonPos()
    {
        if (objAnimation == null) return;
        objAnimation.LocalPosition = new Vector3(OFFSET, objAnimation.LocalPosition.Y, 0f);
    }

    public override void onHideButton()
    {
        initAnimObj();
        resetButtonPos();
    }

    /// <summary>After id × 50 + 10 ms the moving part slides in over 0.2 s: the tabs follow one another 50 ms apart.</summary>
    public override void onShowButton(int id)
    {
        TAVThread.onPostStart(this, id * 50 + 10, () =>
        {
            if (Node.IsDestroyed) return;
            Node.TweenValue(OFFSET, 0f, 0.2f, tweenUpdatePosition).SetEase(Ease.OutExpo).SetRealTime();
        });
    }

    public void tweenUpdatePosition(float newValue)
    {
        if (objAnimation == null) return;
        var p = objAnimation.LocalPosition;
        objAnimation.LocalPosition = new Vector3(newValue, p.Y, p.Z);
    }

    /// <summary>The click: the tab sound, the state flips, and the bar hears it (a click on the selected tab reports false; the bar selects it again).</summary>
    public void onClickedChangeButtonState()
    {
        UIContext.current.sounds.playChangeTab();
        btnState = !btnState;
        if (tabBarDelegate != null) tabBarDelegate(btnId, btnState);
        else updateButtonState(btnState);
    }
}

/// <summary>The square variant: it stays where the template put it and squares its picture.</summary>
public class DiggerSquareTabButton : DiggerTabButton
{
    public override void initAsTabButton(int id, bool startState, OnTabBarChanged? del)
    {
        if (btnDigger == null)
        {
            findButton(withFont: false);
            if (btnDigger?.GetComponent<UISprite>() is { } sprite)
            {
                sprite.Node.Name = "tabBarButton_z";
                sprite.Height = sprite.Width;
                sprite.UpdateAnchors();
            }
        }
        btnId = id;
        tabBarDelegate = del;
        btnState = startState;
        if (lLabel != null)
        {
            lLabel.FontSize = TAVFontMgr.isSmallLanguage() ? 30 : 26;
            outline(lLabel);
            if (lLabel.BottomAnchor is { } bottom) lLabel.BottomAnchor = bottom with { Absolute = 14f };
            lLabel.UpdateAnchors();
        }
        updateButtonState(btnState);
        refreshText();
    }
}
