using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Menus;

/// <summary>Stands in for the currency window the buying rules open, until it is built: no panel is it, and opening it counts as closing it unpaid at once.</summary>
public sealed class CurrencyTopUpPlaceholder : ICurrencyTopUp
{
    public bool isCurrencyWindow(ITAVPanel? panel) => false;

    public void selectTab(int tab) => NotBuiltYet.log("the currency window");

    public void open(int tab, Action<int> closed)
    {
        NotBuiltYet.log("the currency window");
        closed(EconomyNames.DIALOG_CLOSE);
    }
}
