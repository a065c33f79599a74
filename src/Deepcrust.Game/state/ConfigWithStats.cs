using System.Text;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>The statistics layer of the saved game: what was earned, bought, used and found over its life.</summary>
public partial class ConfigWithStats : TAVSavableGameConfig
{
    public const int STATS_SIZE = 50;

    /// <summary>Highest mineral type the mineral statistics count.</summary>
    public const int MAX_MINERAL_TYPE = 51;

    /// <summary>Coins, wood and experience earned over the game's life.</summary>
    public long totalMoney, totalWoods, totalExp;

    /// <summary>Carried items bought and used, by item id (the item's <see cref="GameIds"/> value minus 200).</summary>
    public long[] actionStats = new long[STATS_SIZE];
    public long[] actionUsedStats = new long[STATS_SIZE];

    /// <summary>Minerals found, by <see cref="MineralType"/> value, one array per world id 0..3.</summary>
    public long[] worldMineralStats0 = new long[STATS_SIZE];
    public long[] worldMineralStats1 = new long[STATS_SIZE];
    public long[] worldMineralStats2 = new long[STATS_SIZE];
    public long[] worldMineralStats3 = new long[STATS_SIZE];

    public ConfigWithStats()
    {
        restartConfigWithStats();
    }

    public void restartConfigWithStats()
    {
        actionStats = new long[STATS_SIZE];
        actionUsedStats = new long[STATS_SIZE];
        worldMineralStats0 = new long[STATS_SIZE];
        worldMineralStats1 = new long[STATS_SIZE];
        worldMineralStats2 = new long[STATS_SIZE];
        worldMineralStats3 = new long[STATS_SIZE];
        totalMoney = totalWoods = totalExp = 0;
    }

    /// <summary>Counts an item bought; the item's id (a <see cref="GameIds"/> value of 200 or more is taken minus 200).</summary>
    public void updateBoughtActionFor(int actionType) => countAt(actionStats, actionType);

    public void updateUsedActionFor(int actionType) => countAt(actionUsedStats, actionType);

    private static void countAt(long[]? stats, int actionType)
    {
        if (actionType >= 200) actionType -= 200;
        if (stats != null && actionType >= 0 && actionType < stats.Length) stats[actionType]++;
    }

    /// <summary>Counts a mineral found in a world (0..3); anything out of range changes nothing and reports nothing.</summary>
    public void updateMineralFor(int minType, int world)
    {
        if (minType > MAX_MINERAL_TYPE || world is < 0 or > 3) return;
        try
        {
            if (worldMineralStats0 == null || worldMineralStats0.Length == 0) restartConfigWithStats();
            var stats = statsOf(world);
            if (stats != null && minType >= 0 && minType < stats.Length) stats[minType]++;
        }
        catch
        {
            // Statistics never stop play.
        }
    }

    /// <summary>Minerals of the type found in the world; -1 for a type above 51 or a world outside 0..3.</summary>
    public long getMineralFor(int minType, int world)
    {
        if (minType > MAX_MINERAL_TYPE || world is < 0 or > 3) return -1;
        return GameData.getLong(statsOf(world), minType);
    }

    public long getStatsMineralsFor(int minType, int world) => getMineralFor(minType, world);

    private long[]? statsOf(int world) => world switch
    {
        0 => worldMineralStats0,
        1 => worldMineralStats1,
        2 => worldMineralStats2,
        3 => worldMineralStats3,
        _ => null,
    };

    /// <summary>One debug entry: each mineral type of the ice world with its count.</summary>
    public void logStatistics()
    {
        var text = new StringBuilder();
        var stats = worldMineralStats0 ?? Array.Empty<long>();
        for (var type = 0; type < stats.Length; type++)
        {
            var name = Enum.IsDefined(typeof(MineralType), (byte)type) ? ((MineralType)type).ToString() : type.ToString();
            text.Append(name).Append(' ').Append(stats[type]).Append('\n');
        }
        TAVBaseAbstract.d(text.ToString());
    }
}
