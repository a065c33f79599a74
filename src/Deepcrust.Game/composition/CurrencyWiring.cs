using Deepcrust.Game.Menus;
using Deepcrust.Game.UI;

namespace Deepcrust.Game;

/// <summary>
/// One answer for everyone who opens the currency window or the exchange: the counters strip of the
/// interface, the buying rules short of diamonds or wood, and the rules short of coins; and the tabs
/// of the panels the window returns to.
/// </summary>
internal static class CurrencyWiring
{
    internal static void wire(GameContext context)
    {
        var windows = new CurrencyWindows();
        context.ui.currencyWindow = windows;
        context.state.currencyWindow = windows;
        context.state.currencyExchange = windows;
        context.state.panelTabs = new PanelTabs();
    }
}
