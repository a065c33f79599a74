namespace Deepcrust.Game.State;

/// <summary>What the compass searches for; stored as one byte in the saved world.</summary>
public enum CompasType : byte
{
    compasBuildBase = 0,
    compasFindNearBase = 1,
    compasTeleport = 2,
    compasFindTreasure = 3,
    compasFindGems = 4,
    compasFindPuzzle = 5,
    compasFindNearestGrave = 6,
    compasFindNearestChest = 7,
    compasFindNearestTree = 8,
    compasNone = 255,
}
