using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// A small icon with an amount or a text beside it, ready for templates: the icon follows the reward
/// type (a negative type keeps the picture the template gave it), and a tap can explain it in a tooltip.
/// </summary>
public sealed class IcoRewardScript : Component
{
    public GameIds icoValueType = GameIds.ActionBomb;
    public bool allowShowTooltip;
    public string tooltipTextID = "";
    public UISprite? icoSprite;
    public UILabel? lValue;

    /// <summary>A tap on the widget's own button opens its tooltip.</summary>
    protected override void Awake() => GetComponent<UIButton>()?.OnClick.Add(onShowTooltip);

    public void initAs(long value)
    {
        prepareIcon();
        refreshAs(value);
    }

    public void initAs(GameIds type, long value)
    {
        icoValueType = type;
        initAs(value);
    }

    public void initAs(GameIds type, ulong value)
    {
        icoValueType = type;
        prepareIcon();
        refreshAs(value);
    }

    public void initAsText(string text)
    {
        prepareIcon();
        refreshAsText(text);
    }

    public void initAsText(GameIds type, string text)
    {
        icoValueType = type;
        initAsText(text);
    }

    public void refreshAs(long value) => refreshAsText(GUtils.formatMoney(value));

    /// <summary>Amounts past the largest signed one show as that one rather than wrapping to a negative number.</summary>
    public void refreshAs(ulong value) => refreshAs(value > long.MaxValue ? long.MaxValue : (long)value);

    public void refreshAsText(string text)
    {
        if (lValue != null) lValue.Text = text;
    }

    public void onShowTooltip()
    {
        if (allowShowTooltip) DialogUtils.showTooltip(TAVLoc.Get(tooltipTextID));
    }

    private void prepareIcon()
    {
        icoSprite ??= GetComponent<UISprite>();
        var icons = GlobalSprites.factory();
        if (icoSprite == null || icons == null || (int)icoValueType < 0) return;
        icoSprite.Frame = icons.rewardTypesToGlobalSprites((int)icoValueType);
    }
}
