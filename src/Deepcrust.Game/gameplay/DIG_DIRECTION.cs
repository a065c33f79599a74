using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Gameplay;

/// <summary>The direction a dig is asked for (the tile's animation uses <see cref="DigDirection"/>).</summary>
public enum DIG_DIRECTION
{
    DIG_NONE = -1,
    DIG_DOWN = 0,
    DIG_LEFT = 1,
    DIG_RIGHT = 2,
}
