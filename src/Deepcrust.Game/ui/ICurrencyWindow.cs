namespace Deepcrust.Game.UI;

/// <summary>The currency window, which the counters strip's buttons open.</summary>
public interface ICurrencyWindow
{
    /// <summary>Opens the window on a tab; <paramref name="closed"/> hears how it closed.</summary>
    void open(int tab, DelegateOnDialogClicked closed);
}
