namespace Deepcrust.Game.State;

/// <summary>The id of a world; stored as one byte in the saved world.</summary>
public enum World : byte
{
    ice = 0,
    cloud = 1,
    jungle = 2,
    earth = 5,
    none = 255,
}
