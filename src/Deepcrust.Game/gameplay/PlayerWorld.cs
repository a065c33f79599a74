using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Gameplay;

/// <summary>The player's world as the start of a game asks for it, through the player controller and the cell gate.</summary>
public sealed class PlayerWorld : IPlayerWorld
{
    public bool isWorldCorrect() => PlayerController.isWorldCorrect();
    public void clearWorld() => PlayerController.get().clearWorld();

    public bool newGame(World worldID, int worldPart, int mapWorldType, int diggerID) =>
        PlayerController.get().newGame(worldID, worldPart, mapWorldType, diggerID);

    public bool isNormalGroundBelow(int x, int y) => GameWorldHelper.isGroundNormalField(GameWorldHelper.getWorld(x, y - 1));
}
