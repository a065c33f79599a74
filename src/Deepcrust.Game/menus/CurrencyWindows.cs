using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The currency window and the exchange dialog as the rest of the game opens them: the counters strip
/// (the interface), the buying rules short of a currency, and the rules short of coins.
/// </summary>
public sealed class CurrencyWindows : ICurrencyWindow, ICurrencyTopUp, ICurrencyExchange
{
    void ICurrencyWindow.open(int tab, DelegateOnDialogClicked closed) => openWindow(tab, closed);

    public bool isCurrencyWindow(ITAVPanel? panel) => GemsGUI.isWindow(panel);

    public void selectTab(int tab) => GemsGUI.create()?.selectTab(tab);

    void ICurrencyTopUp.open(int tab, Action<int> closed) => openWindow(tab, result => closed((int)result));

    /// <summary>The window on a tab (switched to it when it shows already); a window that cannot be built counts as closed at once.</summary>
    private static void openWindow(int tab, DelegateOnDialogClicked closed)
    {
        var window = GemsGUI.create();
        if (window == null)
        {
            closed(TAVDialogButtonType.DialogClose);
            return;
        }
        window.setDelegate(closed);
        if (window.isShowing) window.selectTab(tab);
        else window.openTab(tab);
    }

    /// <summary>The exchange for a purchase of <paramref name="cost"/> coins; one that cannot be built counts as refused at once.</summary>
    public void open(long cost, Action<bool>? paid)
    {
        var dialog = ConvertDialogUI.create();
        if (dialog == null)
        {
            paid?.Invoke(false);
            return;
        }
        dialog.onShowAs(cost, paid == null ? null : new DelegateOnFinishBuying(paid));
    }
}
