namespace Deepcrust.Game.State;

/// <summary>The offer to pay a coin cost with diamonds; <paramref name="paid"/> hears whether it was paid.</summary>
public interface ICurrencyExchange
{
    void open(long cost, Action<bool>? paid);
}
