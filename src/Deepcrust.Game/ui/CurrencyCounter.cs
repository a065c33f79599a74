using Deepcrust.Engine.Art;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.UI;

/// <summary>
/// A counter of coins, diamonds or wood. It shows the framework's shown value, which rolls towards
/// the saved amount after every change (a tenth of what is still pending per frame above 10000, then
/// smaller steps): green while an amount is being added, red while one is taken away, white when it
/// has arrived. Its badge (on its first child) is tested on every redraw.
/// </summary>
public abstract class CurrencyCounter : TAVCounterScript
{
    public static readonly Color ADDING = new(0f, 1f, 0f, 1f);
    public static readonly Color TAKING = new(1f, 0f, 0f, 1f);

    public BadgeScript? counterBadge;

    public abstract CounterType counterType { get; }

    /// <summary>The currency's icon in the icon table.</summary>
    protected abstract string iconName { get; }

    public override void onAwake()
    {
        if (GC.get == null) return;
        TAVBaseAbstract.addCounter(this);
        counterBadge = Node.ChildCount > 0 ? Node.GetChild(0).GetComponent<BadgeScript>() : null;
        counterBadge?.checkBadge();
    }

    public override void updateBadge() => counterBadge?.checkBadge();

    public override long getValue() => GC.get?.getActiveCounterValue((int)counterType) ?? 0;

    public override SpriteFrame? getImage() => UIContext.current.icons.namedIcon(iconName);

    public override void updateValue()
    {
        if (IsActiveAndEnabled) updateBadge();
        if (lValue == null) return;
        lValue.Color = (GC.get?.getCurrentToAddStatus((int)counterType) ?? 0) switch
        {
            > 0 => ADDING,
            < 0 => TAKING,
            _ => Color.White,
        };
        var value = getValue();
        lValue.Text = showFullValue ? value.ToString(System.Globalization.CultureInfo.InvariantCulture) : GUtils.formatMoney(value);
    }

    public override void setValue() => updateValue();
}

public class MoneyCounter : CurrencyCounter
{
    public override CounterType counterType => CounterType.Ico_Coins;
    protected override string iconName => "moneyIcon";
}

public class DiamondCounter : CurrencyCounter
{
    public override CounterType counterType => CounterType.Ico_Diamonds;
    protected override string iconName => "diamondIcon";
}

public class WoodCounter : CurrencyCounter
{
    public override CounterType counterType => CounterType.Ico_Wood;
    protected override string iconName => "woodIcon";
}
