namespace Deepcrust.Game.Framework;

/// <summary>
/// The game scene's panels by their class names: the composition registers how each screen finds or
/// makes its panel. A run composed without the screens (the rules alone, as in tests) registers none.
/// Asking for a class nobody registered is a fault of its caller: the log names the class, and there is
/// no panel, so the caller goes on as when a panel closes at once.
/// </summary>
public sealed class GameScenePanels : IGameScenePanels
{
    // Class names of the panels the controller opens.
    public const string DISPLAY = "GameGUI";
    public const string MAPS_AND_NAVIGATION = "MapsAndNavigationUI";
    public const string NAVIGATION = "NavigationGUI";
    public const string MENU_TELEPORT = "MenuTeleportUI";
    public const string BACKPACK = "GameBackpackUI";
    public const string PAUSE = "PauseGUI";
    public const string TASKS = "TasksUI";
    public const string CITY = "UserCityUI";
    public const string CURRENCY_SHOP = "GemsGUI";
    public const string BASE_SHOP = "GameShopUI";
    public const string ACHIEVEMENTS = "AchievementsUI";
    public const string STATISTICS = "StatisticsUI";
    public const string LEADERBOARDS = "LeaderUI";
    /// <summary>The pick-one-of-three reward cards (the back key leaves them alone).</summary>
    public const string DAILY_REWARDS = "DailyRewardGUI";

    /// <summary>The reward calendar.</summary>
    public const string REWARDS = "RewardGUI";
    public const string FINISH_WORLD = "FinishWorldGUI";
    public const string RESPAWN = "RespawnGUI";
    public const string SETTINGS = "SettingsGUI";

    /// <summary>The feedback form (the pause panel opens it).</summary>
    public const string FEEDBACK = "FeedbackGUI";
    public const string BUILD_BASE = "BuildBaseGUI";
    public const string GRAVE = "OpenGraveUI";
    public const string TELEPORT = "TeleportGUI";
    public const string REPAIR_REFUEL = "RepairRefuelDialog";

    /// <summary>The hidden developer menu (the pause panel's developer button opens it in test mode).</summary>
    public const string DEVELOPER = "DeveloperUI";

    /// <summary>The eight panels made (not shown) while the game scene starts, in this order.</summary>
    public static readonly IReadOnlyList<string> MAIN_PANELS = new[]
    {
        DISPLAY, MAPS_AND_NAVIGATION, BACKPACK, PAUSE, TASKS, CITY, CURRENCY_SHOP, BASE_SHOP,
    };

    private readonly Dictionary<string, Func<ITAVPanel?>> _screens = new(StringComparer.Ordinal);

    /// <summary>Lets a screen find or make its panel by its class name.</summary>
    public void register(string className, Func<ITAVPanel?> create) => _screens[className] = create;

    /// <summary>
    /// A screen for that class is registered. The display shows a button only for a panel that is
    /// there, so a player never meets a button that does nothing.
    /// </summary>
    public bool isRegistered(string className) => _screens.ContainsKey(className);

    /// <summary>The panel of that class, found or made by its screen; none when it cannot be made or no screen is registered for it.</summary>
    public ITAVPanel? create(string className)
    {
        if (_screens.TryGetValue(className, out var create)) return create();
        TAVBaseAbstract.e("No screen is registered for the panel " + className);
        return null;
    }
}
