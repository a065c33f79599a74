using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>One row of the carried-item table: a value bag with typed views over its fixed names.</summary>
public class ActionData : TAVInterfaceData
{
    /// <summary>The item's id + 200, set by the table loader.</summary>
    public GameIds type;

    public int ID => getInt("action_id", -1);
    public bool actions_is_premium => getInt("actions_is_premium", 0) != 0;

    /// <summary>Price of one piece: coins, or diamonds for a premium item.</summary>
    public long actions_cost_in_game => getInt("actions_cost_in_game", 0);
    public int actions_max_level => getInt("actions_max_level", 0);
    public int refreshTimeInMS => getInt("actions_refresh_time", 1000);
    public int[]? actions_update_cost_in_city => getIArray("actions_update_cost_in_city");
    public int[]? actions_statistics => getIArray("actions_statistics");
    public int[]? actions_boss_hit => getIArray("actions_boss_hit");

    /// <summary>The level that unlocks the item, from the game's own list (the table's cell is not used).</summary>
    public int actions_required_user_level_to_unlock
    {
        get
        {
            var id = ID;
            return id >= 0 && id < GameData.actionRequiredLevel.Length ? GameData.actionRequiredLevel[id] : 0;
        }
    }

    /// <summary>The price of the upgrade from level <paramref name="lvl"/> to the next one.</summary>
    public int getUpdateCostForActionInCity(int lvl) => GameData.getInt(actions_update_cost_in_city, lvl);

    public long getTeleportCost() => actions_cost_in_game;
}
