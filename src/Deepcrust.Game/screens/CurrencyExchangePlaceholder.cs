using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>Stands in for the currency exchange until it is built: the offer counts as refused at once.</summary>
public sealed class CurrencyExchangePlaceholder : ICurrencyExchange
{
    public void open(long cost, Action<bool>? paid)
    {
        NotBuiltYet.log("the currency exchange");
        paid?.Invoke(false);
    }
}
