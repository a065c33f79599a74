using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>A found puzzle part (already credited): the console's line and its icons flying; no window opens.</summary>
public sealed class PuzzlePopup : IPuzzlePopup
{
    public void showUnlockNewPuzzle(Action? closed) => UnlockUI.showAsUnlockNewPuzzle(closed);
}
