namespace Deepcrust.Game.State;

/// <summary>Whether a world's icon table has an icon for a cell type; the missions only pick minerals and treasures that can be shown.</summary>
public interface IMineralIcons
{
    /// <summary>A special mineral id 1000 and up counts from 1000.</summary>
    bool isSpriteMineralOrTreasureExist(int mineralID, int worldID);
}
