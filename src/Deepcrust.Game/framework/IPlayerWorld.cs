using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

/// <summary>What the start of a game asks of the player's world: whether it can be played, dropping it, making a new one.</summary>
public interface IPlayerWorld
{
    /// <summary>The saved game holds a world that can be played.</summary>
    bool isWorldCorrect();

    /// <summary>Drops the world and what hangs on it (a new world follows).</summary>
    void clearWorld();

    /// <summary>Generates a new world for the digger and makes it the active one; false (and no world) when generation failed.</summary>
    bool newGame(World worldID, int worldPart, int mapWorldType, int diggerID);

    /// <summary>The field below the cell is normal ground (the start tutorial needs it under the digger).</summary>
    bool isNormalGroundBelow(int x, int y);
}
