using System.Globalization;

namespace Deepcrust.Game.State;

public static partial class TextsUtils
{
    /// <summary>
    /// The value of a digger upgrade at a level, with its unit ("310 HP", "0.83 S", "45 KM/H", "25%").
    /// Empty for a negative level, for the upgrades without a shown value (ice armour, combined
    /// armour) and when the digger has no table row.
    /// </summary>
    public static string showUpdateDependsOn(int update, int level, int diggerID, bool isMax)
    {
        if (level < 0) return "";
        var row = StateContext.current.playerRecord.diggerDataFor(diggerID);
        if (row == null) return "";
        var inv = CultureInfo.InvariantCulture;
        string percent(int value) => value.ToString(inv) + "%";
        switch (update)
        {
            case 0:
                return (GameData.getInt(row.level_digging_power, level) / 10).ToString(inv) + " HP";
            case 1:
                return StateContext.current.diggerConsumption.drillFieldConsumptionFor(diggerID, level, isMax).ToString(inv) + " " + FLSD;
            case 2:
                return (1f / GameData.getFloat(row.level_digging_speed, level)).ToString("0.00", inv) + " S";
            case 3:
                return StateContext.current.diggerConsumption.engineConsumptionPerMinuteFor(diggerID, level).ToString("0.0", inv) + " MIN";
            case 4:
                return speedText(GameData.getFloat(row.level_engine_fly_speed, level));
            case 5:
                return speedText(GameData.getFloat(row.level_engine_drive_speed, level));
            case 6:
                return GameData.getInt(row.level_fuel, level).ToString(inv);
            case 7:
                return GameData.getInt(row.level_life, level).ToString(inv);
            case 8:
                return GameData.getInt(row.level_capacity_items, level).ToString(inv);
            case 9:
                return GameData.getInt(row.level_capacity_minerals, level).ToString(inv);
            case 10:
                return percent(GameData.getInt(row.level_other_refresh_time, level));
            // Armours past their last entry keep the last value.
            case 11:
                return percent(GameData.getIntWithMaxAsDefault(row.level_armor_gas, level));
            case 13:
                return percent(GameData.getIntWithMaxAsDefault(row.level_armor_water, level));
            case 14:
                return percent(GameData.getIntWithMaxAsDefault(row.level_armor_lawa, level));
            case 15:
                return percent(GameData.getIntWithMaxAsDefault(row.level_armor_explosions, level));
            case 16:
                return percent(GameData.getIntWithMaxAsDefault(row.level_armor_hit, level));
            case 17:
                return percent(GameData.getInt(row.level_lower_items_price, level));
            case 18:
                var bonus = GameData.getInt(row.level_better_mieral_price, level);
                return (bonus > 0 ? "+" : "") + percent(bonus);
            case 19:
                return GameData.getFloat(row.level_regeneration, level).ToString("0.0", inv);
            case 20:
                return GameData.getInt(row.level_map_range, level).ToString(inv) + " " + FLSD;
            case 21:
                return GameData.getInt(row.level_gps_range, level).ToString(inv) + " " + FLSD;
            default:
                return "";
        }
    }

    /// <summary>A speed in fields per second shown as "km/h": ten times the value, cut to a whole number.</summary>
    private static string speedText(float speed) => ((int)(speed * 10f)).ToString(CultureInfo.InvariantCulture) + " KM/H";
}
