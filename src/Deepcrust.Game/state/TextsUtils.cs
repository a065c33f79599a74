using System.Globalization;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// Turns ids into shown texts: builds localisation keys from ids and looks them up (a missing key
/// gives an empty text), keeps the few names that are not localised (animals, the first twenty
/// minerals of each world), and formats the value of a digger upgrade at a level with its unit.
/// </summary>
public static partial class TextsUtils
{
    /// <summary>The unit shown after a count of fields.</summary>
    public const string FLSD = "TLS";

    public const string UNKNOWN_KEY = "global_unknown";
    public const string CURRENT_VALUE_KEY = "global_text_current_value";
    public const string NAVIGATION_FOR_KEY = "navigationui_navigation_for";
    public const string MISSION_MINERAL_TREASURE_KEY = "game_mission_name_mineral_treasure";

    /// <summary>The credits of the about screen (section heads in yellow bold).</summary>
    public static readonly string settings_about =
        "[ffff00][b]Publisher[/b][-]\nDeepcrust Games\n\n"
        + "[ffff00][b]Programming[/b][-]\nMara Veldhuis\nJonas Trell\n\n"
        + "[ffff00][b]Graphics[/b][-]\nIda Korhonen\nPaulo Mendes\n\n"
        + "[ffff00][b]Music[/b][-]\nSilas Brandow\n\n"
        + "[ffff00][b]Help and testing[/b][-]\nNoor Haddad\nEmil Sarkis\nThe players of the early builds\n\n"
        + "Thank you for digging with us!";

    /// <summary>The puzzle animals by <see cref="PuzzleAnimalType"/>.</summary>
    public static readonly string[] ANIMAL_NAMES =
        { "Mammoth", "T-Rex", "Stegosaurus", "Brachiosaurus", "Euoplocephalus", "Parasaurolophus", "Triceratops", "Verociraptor" };

    /// <summary>Minerals 0..19 of the ice world.</summary>
    public static readonly string[] ICE_WORLD_MINERAL_NAMES =
    {
        "tanzanite", "amazonite", "sardonyx", "talc", "agate", "zoisyte", "sodalite", "celesite", "stibnite", "apatite",
        "tiger eye", "biotite", "turquoise", "howlite", "calcite", "barite", "hematite", "selenite", "rhodochrosite", "azurite",
    };

    /// <summary>Minerals 0..19 of the cloud world.</summary>
    public static readonly string[] CLOUD_WORLD_MINERAL_NAMES =
    {
        "anubix", "blackabisit", "blublar", "bulpix", "burneit", "cloudit", "coremolt", "dropit", "explorit", "gurdanit",
        "hourit", "icelit", "malehiet", "moldex", "poizonix", "redeit", "sanix", "snotix", "thunderit", "triait",
    };

    /// <summary>Minerals 0..19 of the jungle world.</summary>
    public static readonly string[] JUNGLE_WORLD_MINERAL_NAMES =
    {
        "caterpillarix", "bluecelit", "clawpix", "roundzonix", "redeipleix", "shelseait", "rectsoundblar", "frogorit", "trapnite",
        "leavanit", "weederit", "shelbulpix", "blupixtri", "ladybugix", "octopurpite", "paleavceit", "bluemasit", "fireredblax",
        "palmstonix", "purweedplex",
    };

    /// <summary>The title keys of the compass targets 0..8.</summary>
    private static readonly string[] NavigationKeys =
    {
        "navigationui_title_base_to_build", "navigationui_title_build_base", "navigationui_title_teleport",
        "navigationui_title_treasure", "navigationui_title_gems", "navigationui_title_puzzle_item", "navigationui_title_graves",
        "navigationui_title_chest", "navigationui_title_tree",
    };

    private static string n(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Item keys use the item id: an item type (200 and up) loses its 200.</summary>
    private static int itemId(int id) => id >= 200 ? id - 200 : id;

    // --- keys ---

    public static string unlockingContentKey(int contentID) => "lockui_unlockable_content_" + n(contentID);
    public static string? navigationKey(int navID) => navID >= 0 && navID < NavigationKeys.Length ? NavigationKeys[navID] : null;
    public static string actionNameKey(int id) => "game_action_item_" + n(itemId(id));
    public static string actionDescKey(int id) => "game_action_item_desc_" + n(itemId(id));
    public static string worldNameKey(int id) => "worldsui_world_" + n(id);
    public static string diggerNameKey(int id) => "digger_name_" + n(id);
    public static string goalTitleKey(int id) => "goal_name_" + n(id);
    public static string goalDescKey(int goalValueAsID) => "goal_desc_" + n(goalValueAsID);
    public static string upgradeNameKey(int id) => "upgrade_name_" + n(id);
    public static string upgradeDescKey(int id) => "upgrade_description_" + n(id);
    public static string dailyTaskKey(int taskID) => "daily_task_long_description_" + n(taskID);
    public static string treasureKey(int id, int worldID) => "world_" + n(worldID) + "_mineral_" + n(id);
    public static string missionKey(int taskID) => "game_mission_name_" + n(taskID);

    /// <summary>The tooltip key of an icon id; null for the digger icon (no tooltip), empty for ids without one.</summary>
    public static string? icoValueTooltipKey(int update) => update switch
    {
        6 => "upgrade_description_6",
        7 => "upgrade_description_7",
        8 => "tooltip_capacity_items",
        9 => "tooltip_capacity_minerals",
        40 => null,
        41 => "tooltip_max_upgrades",
        43 => "tooltip_daily_task_missions",
        _ => "",
    };

    // --- texts ---

    public static string getUnlockingContentMessage(int contentID) => TAVLoc.Get(unlockingContentKey(contentID));

    public static string getNavigationName(int navID) => navigationKey(navID) is { } key ? TAVLoc.Get(key) : "";

    public static string getNavigationNameForUnlocking(int navID) => TAVLoc.Get(NAVIGATION_FOR_KEY) + " " + getNavigationName(navID);

    public static string getActionName(int ID) => TAVLoc.Get(actionNameKey(ID));
    public static string getActionName(GameIds ID) => getActionName((int)ID);

    public static string getActionDesc(int ID) => TAVLoc.Get(actionDescKey(ID));
    public static string getActionDesc(GameIds ID) => getActionDesc((int)ID);

    /// <summary>The item's description by the id as given: an item type (200 and up) is not lowered here.</summary>
    public static string showActionTooltipText(int update) => TAVLoc.Get("game_action_item_desc_" + n(update));

    public static string getWordName(int ID) => TAVLoc.Get(worldNameKey(ID));
    public static string getDiggerName(int ID) => TAVLoc.Get(diggerNameKey(ID));
    public static string getGoalTitle(int ID) => TAVLoc.Get(goalTitleKey(ID));
    public static string showGoalText(GoalData goalData) => TAVLoc.Get(goalDescKey(goalData.getGoalValueAsID()));

    public static string getUpgradeName(int ID) => TAVLoc.Get(upgradeNameKey(ID));
    public static string getUpgradeName(GameIds ID) => getUpgradeName((int)ID);
    public static string getUpgradeDesc(int ID) => TAVLoc.Get(upgradeDescKey(ID));
    public static string getUpgradeDesc(GameIds ID) => getUpgradeDesc((int)ID);

    public static string showDailyTaskText(int taskID) => TAVLoc.Get(dailyTaskKey(taskID));

    public static string getDinoName(int ID) =>
        ID >= 0 && ID < ANIMAL_NAMES.Length ? ANIMAL_NAMES[ID] : TAVLoc.Get(UNKNOWN_KEY);

    /// <summary>The localised name of a treasure (or any cell past the named minerals); the unknown text when it has none.</summary>
    public static string getTreasureName(int ID, int worldID)
    {
        var name = TAVLoc.Get(treasureKey(ID, worldID));
        return string.IsNullOrEmpty(name) ? TAVLoc.Get(UNKNOWN_KEY) : name;
    }

    /// <summary>A mineral's built-in name for the first twenty of its world, the treasure name above them.</summary>
    public static string getMineralName(int ID, int worldID)
    {
        if (ID < 0) return TAVLoc.Get(UNKNOWN_KEY);
        var names = mineralNamesOf(worldID);
        if (names == null) return TAVLoc.Get(UNKNOWN_KEY);
        return ID < names.Length ? names[ID] : getTreasureName(ID, worldID);
    }

    public static string getMineralName(int ID, World worldID) => getMineralName(ID, (int)worldID);

    /// <summary>
    /// A mission's name: ids below 50 have their own text; 50..199 name a mineral or treasure of the ice,
    /// cloud or jungle world (50 ids each); ids from 200 on fall back to mineral 0 of the ice world.
    /// </summary>
    public static string getMissionName(int taskID, long valueToShow)
    {
        if (taskID < 50) return TAVLoc.GetFormated(missionKey(taskID), valueToShow);
        var (mineral, world) = missionMineral(taskID);
        return TAVLoc.GetFormated(MISSION_MINERAL_TREASURE_KEY, valueToShow) + getMineralName(mineral, world);
    }

    /// <summary>The tooltip of an icon id; null for the digger icon, empty for ids without one.</summary>
    public static string? showIcoValueScriptText(int update) => icoValueTooltipKey(update) switch
    {
        null => null,
        "" => "",
        var key => TAVLoc.Get(key),
    };

    public static string? showIcoValueScriptText(GameIds update) => showIcoValueScriptText((int)update);

    /// <summary>The description of an upgrade followed by its value at the level, in bold.</summary>
    public static string showUpdateDescriptionDependsOn(int update, int level, int diggerID)
    {
        if (level < 0) return "";
        return getUpgradeDesc(update) + "\n\n[b]" + TAVLoc.Get(CURRENT_VALUE_KEY) + ": "
               + showUpdateDependsOn(update, level, diggerID, false) + "[/b]";
    }

    private static string[]? mineralNamesOf(int worldID) => worldID switch
    {
        0 => ICE_WORLD_MINERAL_NAMES,
        1 => CLOUD_WORLD_MINERAL_NAMES,
        2 => JUNGLE_WORLD_MINERAL_NAMES,
        _ => null,
    };

    private static (int mineral, int world) missionMineral(int taskID) => taskID switch
    {
        < 100 => (taskID - 50, 0),
        < 150 => (taskID - 100, 1),
        < 200 => (taskID - 150, 2),
        _ => (0, 0),
    };
}
