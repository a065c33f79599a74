namespace Deepcrust.Game.State;

/// <summary>The popup of a new puzzle part, whose experience and diamonds are already credited; <paramref name="closed"/> runs when it closes.</summary>
public interface IPuzzlePopup
{
    void showUnlockNewPuzzle(Action? closed);
}
