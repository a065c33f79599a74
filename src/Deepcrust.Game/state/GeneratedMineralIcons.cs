namespace Deepcrust.Game.State;

/// <summary>
/// The icons follow what generation puts in the worlds: minerals 0..19 everywhere, treasures 31..45 in
/// the ice world and 31..40 in the others.
/// </summary>
public sealed class GeneratedMineralIcons : IMineralIcons
{
    public bool isSpriteMineralOrTreasureExist(int mineralID, int worldID)
    {
        if (worldID is < 0 or > 2) return false;
        if (mineralID >= 1000) mineralID -= 1000;
        var treasures = worldID == (int)World.ice ? 15 : 10;
        return mineralID is >= 0 and <= 19
            || (mineralID >= (int)MineralType.Mineral_Treasure_0 && mineralID < (int)MineralType.Mineral_Treasure_0 + treasures);
    }
}
