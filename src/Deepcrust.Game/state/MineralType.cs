namespace Deepcrust.Game.State;

/// <summary>
/// The one-byte content of a world cell, stored unsigned in the world grid. Values 52..93,
/// 118..199, 201..203 and 206..248 are unused; 47 has never existed (old saves never hold it).
/// </summary>
public enum MineralType : byte
{
    // Minerals in ground, collected into the backpack (index of the backpack array = the value).
    Mineral_0 = 0,
    Mineral_1 = 1,
    Mineral_2 = 2,
    Mineral_3 = 3,
    Mineral_4 = 4,
    Mineral_5 = 5,
    Mineral_6 = 6,
    Mineral_7 = 7,
    Mineral_8 = 8,
    Mineral_9 = 9,
    Mineral_10 = 10,
    Mineral_11 = 11,
    Mineral_12 = 12,
    Mineral_13 = 13,
    Mineral_14 = 14,
    Mineral_15 = 15,
    Mineral_16 = 16,
    Mineral_17 = 17,
    Mineral_18 = 18,
    Mineral_19 = 19,
    Mineral_20 = 20,
    Mineral_21 = 21,
    Mineral_22 = 22,
    Mineral_23 = 23,
    Mineral_24 = 24,
    Mineral_25 = 25,
    Mineral_26 = 26,
    Mineral_27 = 27,
    Mineral_28 = 28,
    Mineral_29 = 29,
    Mineral_30 = 30,

    // Treasures.
    Mineral_Treasure_0 = 31,
    Mineral_Treasure_1 = 32,
    Mineral_Treasure_2 = 33,
    Mineral_Treasure_3 = 34,
    Mineral_Treasure_4 = 35,
    Mineral_Treasure_5 = 36,
    Mineral_Treasure_6 = 37,
    Mineral_Treasure_7 = 38,
    Mineral_Treasure_8 = 39,
    Mineral_Treasure_9 = 40,
    Mineral_Treasure_10 = 41,
    Mineral_Treasure_11 = 42,
    Mineral_Treasure_12 = 43,
    Mineral_Treasure_13 = 44,
    Mineral_Treasure_14 = 45,

    // Special treasures: diamonds (46), wood (48), ... and the animal puzzle piece (51).
    Mineral_Special_Treasure_1 = 46,
    Mineral_Special_Treasure_3 = 48,
    Mineral_Special_Treasure_4 = 49,
    Mineral_Special_Treasure_5 = 50,
    Mineral_Special_Treasure_6 = 51,

    // Objects and hazards.
    MineralWoodenTree = 94,
    MineralOpenedChest = 95,
    MineralChest = 96,
    MineralTeleport = 97,
    MineralWoodHolder = 98,
    MineralMetalHolder = 99,
    MineralLawa_0 = 100,
    MineralLawa_1 = 101,
    MineralGas_0 = 102,
    MineralGas_1 = 103,
    MineralStone_0 = 104,
    MineralExplosionStone_0 = 105,
    MineralExplosionStone_1 = 106,
    MineralMine_0 = 107,
    MineralMine_1 = 108,
    MineralWater_0 = 109,
    MineralImmortal_Base = 110,
    MineralHardToDestroy_1 = 111,
    MineralHardToDestroy_AlmostDestroyed_1 = 112,
    MineralHardToDestroy_2 = 113,
    MineralHardToDestroy_AlmostDestroyed_2 = 114,
    MineralThunder = 115,
    MineralSpikes = 116,
    MineralStone_Ball = 117,

    // Transient kinds while something happens in the cell.
    MineralDigging = 200,
    MineralExplosion = 204,
    MineralExplosion2 = 205,

    // Empty and special.
    MineralEmpty = 249,
    MineralBaseEmpty = 250,
    MineralGroundOnly_2 = 251,
    MineralDeath = 252,

    /// <summary>Never stored in the grid: what a tile keeps when it has shown nothing yet.</summary>
    MineralUnknown = 253,

    /// <summary>Indestructible; also what every position outside the grid reads.</summary>
    MineralImmortal = 254,
    MineralImmortal2 = 255,
}
