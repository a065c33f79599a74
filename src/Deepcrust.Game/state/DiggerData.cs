using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// One row of the digger table: a value bag with typed views over its fixed names. Each array holds
/// one entry per level of the upgrade it feeds; entry 0 is the value of a new digger.
/// </summary>
public class DiggerData : TAVInterfaceData
{
    /// <summary>The array feeding each upgrade a digger can buy, and whether it is a float array. The
    /// separate armours 11..15 have none: they follow the combined armour 22.</summary>
    internal static readonly (int updateID, string key, bool isFloat)[] UpgradeArrays =
    {
        (0, "level_digging_power", false),
        (1, "level_digging_consumption", false),
        (2, "level_digging_speed", true),
        (3, "level_engine_consumption", false),
        (4, "level_engine_fly_speed", true),
        (5, "level_engine_drive_speed", true),
        (6, "level_fuel", false),
        (7, "level_life", false),
        (8, "level_capacity_items", false),
        (9, "level_capacity_minerals", false),
        (10, "level_other_refresh_time", false),
        (16, "level_armor_hit", false),
        (22, "level_armor", false),
        (17, "level_lower_items_price", false),
        (18, "level_better_mieral_price", false),
        (19, "level_regeneration", true),
        (20, "level_map_range", false),
        (21, "level_gps_range", false),
    };

    /// <summary>Upgrade id to the number of steps a digger can buy of it (the array's length minus one).</summary>
    public Dictionary<int, int> listWitNumberOfUpdates = new();

    public int ID => getInt("digger_id", -1);
    public string digger_name => getString("digger_name", "UNKNOWN");
    public int digger_stars_number => getInt("digger_stars_number", 0);
    public long diggers_unlock_cost_diamonds => getInt("diggers_unlock_cost_diamonds", 0);
    public long diggers_unlock_cost_coins => getInt("diggers_unlock_cost_coins", 0);

    public int[]? level_digging_power => getIArray("level_digging_power");
    public int[]? level_digging_consumption => getIArray("level_digging_consumption");
    public int[]? level_engine_consumption => getIArray("level_engine_consumption");
    public int[]? level_fuel => getIArray("level_fuel");
    public int[]? level_life => getIArray("level_life");
    public int[]? level_capacity_items => getIArray("level_capacity_items");
    public int[]? level_capacity_minerals => getIArray("level_capacity_minerals");
    public int[]? level_other_refresh_time => getIArray("level_other_refresh_time");
    public int[]? level_armor_gas => getIArray("level_armor_gas");
    public int[]? level_armor_ice => getIArray("level_armor_ice");
    public int[]? level_armor_water => getIArray("level_armor_water");
    public int[]? level_armor_lawa => getIArray("level_armor_lawa");
    public int[]? level_armor_explosions => getIArray("level_armor_explosions");
    public int[]? level_armor => getIArray("level_armor");
    public int[]? level_armor_hit => getIArray("level_armor_hit");
    public int[]? level_lower_items_price => getIArray("level_lower_items_price");
    public int[]? level_better_mieral_price => getIArray("level_better_mieral_price");
    public int[]? level_map_range => getIArray("level_map_range");
    public int[]? level_gps_range => getIArray("level_gps_range");

    public float[]? level_digging_speed => getFArray("level_digging_speed");
    public float[]? level_engine_fly_speed => getFArray("level_engine_fly_speed");
    public float[]? level_engine_drive_speed => getFArray("level_engine_drive_speed");
    public float[]? level_regeneration => getFArray("level_regeneration");
    public float[]? level_counter_for_price => getFArray("level_counter_for_price");

    /// <summary>
    /// Counts the steps of every upgrade. A row without one of the eighteen arrays cannot be used: the
    /// table loader skips it (and says which array is missing).
    /// </summary>
    public void prepare()
    {
        var counts = new Dictionary<int, int>();
        foreach (var (updateID, key, isFloat) in UpgradeArrays)
        {
            var length = isFloat
                ? dictionaryFloatArray != null && dictionaryFloatArray.TryGetValue(key, out var f) ? f.Length : -1
                : dictionaryIntArray != null && dictionaryIntArray.TryGetValue(key, out var n) ? n.Length : -1;
            if (length < 1)
                throw new InvalidDataException("digger " + ID + " has no \"" + key + "\" values");
            counts[updateID] = length - 1;
        }
        listWitNumberOfUpdates = counts;
    }

    public bool isDiggerUpgradeAvailableFor(int updateID) =>
        listWitNumberOfUpdates.TryGetValue(updateID, out var count) && count > 0;

    /// <summary>The upgrade price factor of the upgrade; 1 without one.</summary>
    public float getCounterForPrice(int updateID)
    {
        var factors = dictionaryFloatArray != null && dictionaryFloatArray.TryGetValue("level_counter_for_price", out var f) ? f : null;
        return factors != null && updateID >= 0 && updateID < factors.Length ? factors[updateID] : 1f;
    }

    /// <summary>The stars shown: the table's 0 or 1, plus one.</summary>
    public int getStars() => digger_stars_number + 1;

    /// <summary>The number of upgrade steps the digger can buy in all.</summary>
    public int getMaxNumberOfUpdates()
    {
        var sum = 0;
        foreach (var count in listWitNumberOfUpdates.Values) sum += count;
        return sum;
    }

    /// <summary>The digger's highest level: how many thresholds of "diggerNeedUpgradeAfterUpdates" lie strictly below its step total.</summary>
    public int getMaxLevel()
    {
        var thresholds = StateContext.current.settings.data?.getIArray("diggerNeedUpgradeAfterUpdates");
        if (thresholds == null) return 0;
        var total = getMaxNumberOfUpdates();
        var level = 0;
        foreach (var threshold in thresholds)
            if (threshold < total) level++;
        return level;
    }

    /// <summary>The number of levels of an upgrade (the length of the array feeding it); 0 outside 0..22.</summary>
    public int getMaxCountForUpgrade(int updateID)
    {
        if (updateID is < 0 or > 22) return 0;
        if (updateID is >= 11 and <= 15) updateID = 22;
        foreach (var (id, key, isFloat) in UpgradeArrays)
        {
            if (id != updateID) continue;
            return isFloat ? getFArray(key)?.Length ?? 0 : getIArray(key)?.Length ?? 0;
        }
        return 0;
    }
}
