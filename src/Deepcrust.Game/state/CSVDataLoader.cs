using System.Globalization;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// Reads the rows of the data tables. A row is one text of cells separated by '#' (every built-in row
/// ends with '#', leaving an empty last cell that is ignored). "mainInfo" rows go into the global
/// settings bag; digger, item and reward rows become row objects appended to the lists of
/// <see cref="GameData"/>. A row that cannot be read throws before its object is appended, so the
/// caller can skip it and go on with the next row.
/// </summary>
public class CSVDataLoader
{
    /// <summary>Item ids priced in diamonds.</summary>
    private static readonly int[] PremiumActionIds = { 3, 6, 10, 12, 13, 19, 20 };

    private const int GlobalCells = 3;
    private const int ActionCells = 10;
    private const int DiggerCells = 32;
    private const int LadderDays = 21;

    /// <summary>The keys of the digger row's cells by position; null for the two unused columns.</summary>
    private static readonly (string? key, string type)[] DiggerColumns =
    {
        ("digger_id", "i"), ("digger_type", "s"), ("digger_name", "s"), ("digger_stars_number", "i"),
        ("diggers_unlock_cost_diamonds", "i"), ("diggers_unlock_cost_coins", "i"), ("level_digging_power", "ai"),
        (null, ""), ("level_digging_consumption", "ai"), ("level_digging_speed", "af"), ("level_engine_consumption", "ai"),
        (null, ""), ("level_engine_fly_speed", "af"), ("level_engine_drive_speed", "af"), ("level_fuel", "ai"),
        ("level_life", "ai"), ("level_capacity_items", "ai"), ("level_capacity_minerals", "ai"),
        ("level_other_refresh_time", "ai"), ("level_armor_gas", "ai"), ("level_armor_ice", "ai"),
        ("level_armor_water", "ai"), ("level_armor_lawa", "ai"), ("level_armor_explosions", "ai"), ("level_armor", "ai"),
        ("level_armor_hit", "ai"), ("level_lower_items_price", "ai"), ("level_better_mieral_price", "ai"),
        ("level_regeneration", "af"), ("level_map_range", "ai"), ("level_gps_range", "ai"), ("level_counter_for_price", "af"),
    };

    private static readonly (string key, string type)[] ActionColumns =
    {
        ("action_is_available", "i"), ("action_id", "i"), ("action_name", "s"), ("actions_max_level", "i"),
        ("actions_cost_in_game", "i"), ("actions_update_cost_in_city", "a"), ("actions_statistics", "a"),
        ("actions_required_user_level_to_unlock", "i"), ("actions_refresh_time", "i"), ("actions_boss_hit", "a"),
    };

    private readonly TAVInterfaceData globalData;

    /// <param name="globalData">The global settings bag that "mainInfo" rows fill.</param>
    public CSVDataLoader(TAVInterfaceData globalData)
    {
        this.globalData = globalData;
    }

    /// <summary>Reads one row of a table of the given kind; a null or empty row is skipped.</summary>
    public void loadFromRemoveConfigData(string? row, CSVData kind, char separator)
    {
        if (string.IsNullOrEmpty(row)) return;
        var cells = row.Split(separator);
        switch (kind)
        {
            case CSVData.Global:
                requireCells(cells, GlobalCells, "settings");
                parseGlobalData(cells[0], cells[2], cells[1]);
                break;
            case CSVData.Diggers:
                parseDiggers(cells);
                break;
            case CSVData.Actions:
                parseActions(cells);
                break;
            case CSVData.Rewards:
                parseRewards(cells);
                break;
            default:
                // No world-parts table ships with the game and the daily kind has no rows of its own.
                break;
        }
    }

    public void parseGlobalData(string key, string value, string type) => addFromCSV(key, value, type, globalData);

    /// <summary>Stores one cell by its type code. An empty cell stores nothing, so readers get their own default.</summary>
    public static void addFromCSV(string key, string value, string type, TAVInterfaceData bag)
    {
        if (string.IsNullOrEmpty(value)) return;
        switch (type)
        {
            case "i":
                bag.addInt(key, parseInt(value));
                break;
            case "f":
                bag.addFloat(key, parseFloat(value));
                break;
            case "s":
                bag.addString(key, value);
                break;
            case "a":
            case "ai":
                bag.addIArray(key, toInt(value));
                break;
            case "af":
                bag.addFArray(key, toFloat(value));
                break;
            case "c1":
                addRewardsRandomTable(key, value);
                break;
            default:
                TAVBaseAbstract.e("Unsuported type: " + type + " withKey " + key);
                break;
        }
    }

    public void parseDiggers(string[] cells)
    {
        requireCells(cells, DiggerCells, "digger");
        var digger = new DiggerData();
        addFromCSV("digger_id", cells[0], "i", digger);
        var id = digger.ID;
        if (!GameData.UnlockedDiggersIds.Contains(id))
        {
            TAVBaseAbstract.w("This digger is locked " + id);
            return;
        }
        for (var cell = 1; cell < DiggerCells; cell++)
        {
            var (key, type) = DiggerColumns[cell];
            if (key != null) addFromCSV(key, cells[cell], type, digger);
        }
        digger.prepare();
        GameData.diggersArray.Add(digger);
    }

    public void parseActions(string[] cells)
    {
        // An unavailable item is dropped on its cell text alone, before anything else is read.
        if (cells.Length > 0 && cells[0] == "0") return;
        requireCells(cells, ActionCells, "item");
        var action = new ActionData();
        for (var cell = 0; cell < ActionCells; cell++)
            addFromCSV(ActionColumns[cell].key, cells[cell], ActionColumns[cell].type, action);
        var id = action.ID;
        action.type = (GameIds)(id + 200);
        action.addInt("actions_is_premium", Array.IndexOf(PremiumActionIds, id) >= 0 ? 1 : 0);
        GameData.actionsArray.Add(action);
    }

    /// <summary>One ladder: cell 0 the 21 reward kinds, cell 1 the 21 amounts.</summary>
    public void parseRewards(string[] cells)
    {
        if (cells.Length < 2) return;
        var types = toInt(cells[0]);
        var values = toInt(cells[1]);
        if (types.Length < LadderDays || values.Length < LadderDays)
            throw new FormatException("a reward ladder needs " + LadderDays + " kinds and amounts, this one has "
                                      + types.Length + " and " + values.Length);
        var ladder = new List<RewardData>(LadderDays);
        for (var i = 0; i < LadderDays; i++)
        {
            var day = new RewardData();
            day.addInt("day", i + 1);
            day.addInt("rewards_type", types[i]);
            day.addInt("rewards_value", values[i]);
            ladder.Add(day);
        }
        GameData.rewardsArray.Add(ladder);
    }

    /// <summary>An int list: items split on ',', empty items skipped, each read as an "i" cell.</summary>
    public static int[] toInt(string text)
    {
        var items = text.Split(',');
        var result = new List<int>(items.Length);
        foreach (var item in items)
            if (item.Length > 0) result.Add(parseInt(item));
        return result.ToArray();
    }

    /// <summary>A float list: items split on ',', empty items skipped, every 'f' removed ("4.2f" reads 4.2).</summary>
    public static float[] toFloat(string text)
    {
        var items = text.Split(',');
        var result = new List<float>(items.Length);
        foreach (var item in items)
            if (item.Length > 0) result.Add(parseFloat(item.Replace("f", "")));
        return result.ToArray();
    }

    /// <summary>
    /// The random reward table: groups "kind,from,to" separated by '|'. Groups of any other size are
    /// ignored. Every such cell feeds the same list, whatever its key.
    /// </summary>
    public static void addRewardsRandomTable(string key, string value)
    {
        foreach (var group in value.Split('|'))
        {
            var parts = group.Split(',');
            if (parts.Length != 3) continue;
            GameData.randomGlobalData.Add(new RandomRewardsData((GameIds)parseInt(parts[0]), parseInt(parts[1]), parseInt(parts[2])));
        }
    }

    // Blanks around a number are allowed; the decimal point is always '.'.

    internal static int parseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    internal static long parseLong(string text) => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    internal static float parseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static void requireCells(string[] cells, int needed, string what)
    {
        if (cells.Length < needed)
            throw new FormatException("a " + what + " row needs " + needed + " cells, this one has " + cells.Length);
    }
}
