using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>The running game's generation inputs: the puzzle parts its saved game has not found, and its diggers' start values.</summary>
public sealed class SavedGameGenerationSource : IWorldGenerationSource
{
    /// <summary>
    /// The puzzle parts the saved game has not found yet (none without a saved game). A failure to
    /// count them is logged and hides no piece.
    /// </summary>
    public WorldGenerationSettings fromGame()
    {
        var settings = new WorldGenerationSettings();
        try
        {
            settings.puzzlePartsToPlace = GC.game?.getNumberOfPuzzleToUnlock() ?? 0;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.e("Error in randomizing puzzles... " + ex.Message);
        }
        return settings;
    }

    /// <summary>The hull and fuel of diggers 0..19 back to their start values.</summary>
    public void resetDiggersLifeAndFuel() => PlayerDataSaved.resetPlayerLifeAndFuel();
}
