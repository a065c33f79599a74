using Deepcrust.Game.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>Stands in for the currency window until it is built: says so once, and the window never opens.</summary>
public sealed class CurrencyWindowPlaceholder : ICurrencyWindow
{
    public void open(int tab, DelegateOnDialogClicked closed) => NotBuiltYet.log("the currency window");
}
