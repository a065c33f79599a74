namespace Deepcrust.Game.State;

/// <summary>What the rules ask of the heads-up display: whether it is shown, icons flying to its counters, and a redraw of its bars.</summary>
public interface IHeadsUpDisplay
{
    bool isOpen();

    /// <summary>
    /// Icons flying from the screen origin to a target of the display (<see cref="EconomyNames"/>'s TARGET_
    /// names) for an amount already credited: the icon (a single icon of the icon table by name, or
    /// "action_" and the item's bag index), how many.
    /// </summary>
    void flyIcons(string iconName, long count, string targetName);

    /// <summary>Redraws the fuel and hull bars.</summary>
    void refreshFuelAndLife();
}
