namespace Deepcrust.Game.Underground;

/// <summary>The direction of a dig; the tile plays the crack stages of that direction.</summary>
public enum DigDirection
{
    DigNone = 0,
    DigDown = 1,
    DigLeft = 2,
    DigRight = 3,
}
