using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>Stands in for the popup of a new puzzle part until it is built: it closes at once (the part's rewards are already credited).</summary>
public sealed class PuzzlePopupPlaceholder : IPuzzlePopup
{
    public void showUnlockNewPuzzle(Action? closed)
    {
        NotBuiltYet.log("the new puzzle part popup");
        closed?.Invoke();
    }
}
