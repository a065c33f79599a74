namespace Deepcrust.Game.Underground;

/// <summary>
/// What world generation takes from the saved game, so that a run depends only on these values and
/// its random source.
/// </summary>
public sealed class WorldGenerationSettings
{
    /// <summary>Animal puzzle parts the player has not found yet; at most 50 of them are hidden in a world.</summary>
    public int puzzlePartsToPlace;

    /// <summary>
    /// The settings of the running game: the puzzle parts the saved game has not found yet (none
    /// without a saved game). A failure to count them is logged and hides no piece.
    /// </summary>
    public static Func<WorldGenerationSettings> fromGame = ofSavedGame;

    /// <summary>
    /// Runs before a new game's world is made: the per-digger hull and fuel of diggers 0..19 are put
    /// back to their start values.
    /// </summary>
    public static Action resetDiggersLifeAndFuel = PlayerDataSaved.resetPlayerLifeAndFuel;

    public static void reset()
    {
        fromGame = ofSavedGame;
        resetDiggersLifeAndFuel = PlayerDataSaved.resetPlayerLifeAndFuel;
    }

    private static WorldGenerationSettings ofSavedGame()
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
}
