namespace Deepcrust.Game.Menus;

/// <summary>The text keys of the city window and its item upgrades.</summary>
public static class CityTexts
{
    public const string TAB_CITY = "usercityui_tab_city";
    public const string TAB_ITEMS = "usercityui_tab_items";

    /// <summary>The world choice's tile: its small title.</summary>
    public const string WORLD_CHOICE = "chooseworldpartui_choose_world_btn";

    public const string LEADERBOARDS = "usercityui_leaderboards_title";
    public const string DIAMOND_SHOP = "usercityui_btn_diamond_shop";
    public const string TASKS = "usercityui_btn_task_rewards";
    public const string ACHIEVEMENTS = "usercityui_btn_achievement_puzzle";
    public const string STATISTICS = "usercityui_btn_statistics";

    /// <summary>"Level", before the level an item needs.</summary>
    public const string LEVEL = "global_lvl";
}
