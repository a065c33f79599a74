namespace Deepcrust.Game.Underground;

/// <summary>What generating a new world for the running game takes from the saved game.</summary>
public interface IWorldGenerationSource
{
    /// <summary>The settings of the running game's next world.</summary>
    WorldGenerationSettings fromGame();

    /// <summary>Runs before a new game's world is made: the per-digger hull and fuel are put back to their start values.</summary>
    void resetDiggersLifeAndFuel();
}
