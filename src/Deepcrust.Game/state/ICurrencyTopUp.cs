using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>The currency window (coins, diamonds and wood) as the buying rules open it, to top up a currency the player lacks.</summary>
public interface ICurrencyTopUp
{
    /// <summary>Whether the panel is the currency window.</summary>
    bool isCurrencyWindow(ITAVPanel? panel);

    /// <summary>Switches the open window to a tab.</summary>
    void selectTab(int tab);

    /// <summary>Opens the window on a tab (or turns the open window to it); <paramref name="closed"/> hears the result it closed with.</summary>
    void open(int tab, Action<int> closed);
}
