namespace Deepcrust.Game.State;

/// <summary>The game's economy helpers; this part holds the upgrade level counts and the world-part lookups.</summary>
public static partial class GUtils
{
    /// <summary>The number of levels of an upgrade for the digger (levels run 0 to this − 1); 0 without a digger or outside 0..22.</summary>
    public static int getMaxCountForUpgrade(int updateID, DiggerData? digger) => digger?.getMaxCountForUpgrade(updateID) ?? 0;

    public static WorldData? getWorldDataFor(int id, int worldID) => GameData.getWorldPartFor(id, worldID);

    public static bool isAvailableWorldDataFor(int id, int worldID) => GameData.getWorldPartFor(id, worldID) != null;

    public static int getWorldDataSize(int worldID) => GameData.getWorldPartSize(worldID);
}
