namespace Deepcrust.Game.Underground;

/// <summary>How the tile window moved; <see cref="MoveReupdateWorld"/> is never produced.</summary>
public enum IMapMoveDirection
{
    MoveNone = 0,
    MoveUp = 1,
    MoveDown = 2,
    MoveLeft = 3,
    MoveRight = 4,
    MoveReupdateWorld = 5,
}
