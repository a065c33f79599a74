using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>The popups the heads-up display opens over the game: the shared reward popup and the new-world unlock.</summary>
public interface IDisplayPopups
{
    /// <summary>
    /// Shows the rewards (icon id and amount, in order) in the shared reward popup; <paramref name="closed"/>
    /// runs once when it closes. The popup credits nothing: the caller has.
    /// </summary>
    void showRewards(IReadOnlyList<(GameIds icon, long amount)> rewards, Action closed);

    /// <summary>Shows that <paramref name="world"/> is now open; <paramref name="closed"/> runs once when the popup closes.</summary>
    void showUnlockNewWorld(World world, Action closed);
}
