namespace Deepcrust.Game.Underground;

/// <summary>
/// What world generation takes from the saved game, so that a run depends only on these values and
/// its random source.
/// </summary>
public sealed class WorldGenerationSettings
{
    /// <summary>Animal puzzle parts the player has not found yet; at most 50 of them are hidden in a world.</summary>
    public int puzzlePartsToPlace;
}
