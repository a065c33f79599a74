/*
 * Numbers the slots explicitly from 0 to 21 without gaps, so reordering the lines changes no
 * value.
 */
namespace Deepcrust.Game.State;

/// <summary>The behaviour slot a special cell's tile attaches its component to.</summary>
public enum FieldComponentsPositions
{
    /// <summary>
    /// As the zero value, this is also what an unset field of this enum type reads as.
    /// </summary>
    POS_MINERAL_TREASURE = 0,
    POS_IMMORTAL = 1,
    POS_IMMORTAL_BASE = 2,
    POS_CHEST = 3,
    POS_DEATH = 4,
    POS_TELEPORT = 5,
    POS_WOOD_HOLDER = 6,
    POS_EXPLOSION = 7,
    POS_SMALL_EXPLOSION = 8,
    POS_WATER = 9,
    POS_LAWA = 10,
    POS_GAS = 11,
    POS_THUNDER = 12,
    POS_HARD_TO_DESTROY = 13,
    POS_ALMOST_DESTROYED = 14,
    POS_STONE = 15,
    POS_DYNAMITE_STONE = 16,
    POS_MINE = 17,
    POS_OPENED_CHEST = 18,
    POS_TREE = 19,
    POS_SPIKES = 20,
    POS_STONE_BALL = 21,
}
