using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.UI;

/// <summary>
/// The icon-and-value widget of prices, amounts and stats: an icon chosen by a <see cref="GameIds"/>
/// id and a value label, with an optional tooltip when tapped. Every <c>initAs</c> prepares the widget
/// before it sets the text; the <c>refreshAs</c> forms set the text only.
/// </summary>
public class ValueScript : Component, INamedActionSource
{
    public const string TOOLTIP_HANDLER = "onShowTooltip";

    public GameIds icoValueType = GameIds.Ico_Coins;

    /// <summary>The icon; the sprite on the widget's own object when the template leaves it unset.</summary>
    public UISprite? icoSprite;

    public ToolkitLabel? lValue;

    /// <summary>The button on the widget's object that opens the tooltip.</summary>
    public DiggerButton? btnInside;

    public bool allowShowTooltip;

    /// <summary>The tooltip's localisation key; empty means the text of the icon's id.</summary>
    public string tooltipTextID = "";

    public Action? namedAction(string name) => name == TOOLTIP_HANDLER ? onShowTooltip : null;

    public void initAs(GameIds newType, long value)
    {
        icoValueType = newType;
        create();
        setText(GUtils.formatMoney(value));
    }

    /// <summary>An unsigned amount; beyond the signed range it shows as the largest signed amount.</summary>
    public void initAs(GameIds newType, ulong value) => initAs(newType, clamp(value));

    public void initAs(long value)
    {
        create();
        setText(GUtils.formatMoney(value));
    }

    public void initAsShort(GameIds newType, long value)
    {
        icoValueType = newType;
        create();
        setText(GUtils.formatMoneyShort(value));
    }

    public void initAsText(GameIds newType, string value)
    {
        icoValueType = newType;
        create();
        setText(value);
    }

    public void initAsText(string value)
    {
        create();
        setText(value);
    }

    public void refreshAs(long value) => setText(GUtils.formatMoney(value));
    public void refreshAs(ulong value) => refreshAs(clamp(value));
    public void refreshAsText(string value) => setText(value);

    /// <summary>Prepares the tooltip binding and the icon.</summary>
    public void create()
    {
        if (allowShowTooltip)
        {
            btnInside = GetComponent<DiggerButton>();
            if (btnInside != null)
            {
                btnInside.clearOnClickDelegate();
                btnInside.addOnClickDelegate(this, TOOLTIP_HANDLER);
            }
            else allowShowTooltip = false;
        }
        icoSprite ??= GetComponent<UISprite>();
        if (icoSprite == null) return;
        var icons = UIContext.current.icons;
        icoSprite.Frame = !icons.exists() || (int)icoValueType < 0 ? null : icons.iconById((int)icoValueType);
    }

    // These may be called from any thread: the change happens on the main thread at the next frame.
    public void hide() => TAV.runOnMain(() => setActive(false));
    public void show() => TAV.runOnMain(() => setActive(true));
    public void hideObj() => hide();
    public void showObj() => show();

    public virtual void onShowTooltip()
    {
        if (!allowShowTooltip) return;
        var text = !string.IsNullOrEmpty(tooltipTextID) ? TAVLoc.Get(tooltipTextID) : TextsUtils.showIcoValueScriptText(icoValueType);
        if (string.IsNullOrEmpty(text)) return;
        DialogUtils.showTooltip(text);
    }

    private void setText(string text)
    {
        if (lValue != null) lValue.Text = text;
    }

    private void setActive(bool active)
    {
        if (!IsDestroyed && !Node.IsDestroyed) Node.SetActive(active);
    }

    private static long clamp(ulong value) => value > long.MaxValue ? long.MaxValue : (long)value;
}

/// <summary>The value widget the templates use.</summary>
public class IcoValueScript : ValueScript { }

/// <summary>One pip of a level bar: a list item whose mark shows a reached level.</summary>
public class IcoOneLvlScript : TAVButtonBaseScript
{
    public Node? selectedObj;
    public UISprite? backgroundMain;

    public override void initButton(object? dataObj)
    {
        backgroundMain = GetComponent<UISprite>();
        selectedObj?.SetActive(false);
    }

    public void refreshAndSelect(bool isSelected) => selectedObj?.SetActive(isSelected);

    public void setAsDisabled(bool isDisabled)
    {
        backgroundMain ??= GetComponent<UISprite>();
        if (backgroundMain != null) backgroundMain.Color = isDisabled ? new Microsoft.Xna.Framework.Color(0.5f, 0.5f, 0.5f, 1f) : Microsoft.Xna.Framework.Color.White;
    }
}

/// <summary>A "+N" label whose number is a global setting (10 when missing), doubled for players past the level multiplier of 2.</summary>
public class ShowValueFromDataScript : Component
{
    public string keyFromData = "";
    public ToolkitLabel? lValue;

    protected override void Awake()
    {
        lValue = GetComponent<ToolkitLabel>();
        showValue();
    }

    protected override void Start() => showValue();
    protected override void OnEnable() => showValue();

    private void showValue()
    {
        var data = TAVBaseAbstract.data;
        if (data == null || lValue == null) return;
        var value = GameData.countDependsOnUserLevelForDiamonds(data.getInt(keyFromData, 10));
        lValue.Text = "+" + value.ToString(CultureInfo.InvariantCulture);
    }
}
