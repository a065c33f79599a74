namespace Deepcrust.Game.Gameplay;

/// <summary>The mine-disarming game that a dig into a mine opens.</summary>
public interface IMineDisarmingGame
{
    /// <summary>Opens the game; the callback hears <see cref="PanelResult.DIALOG_OK"/> when the mine was disarmed.</summary>
    void openMineGame(Action<int> done);
}
