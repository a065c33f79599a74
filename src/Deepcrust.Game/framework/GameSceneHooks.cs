using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// What the game scene's interface controller asks of the game-scene root, the heads-up display and
/// the screens opened over the world: the root itself, the panels by their class names, the digger's
/// input, the world map, the comics, the start tutorial and the world's sprite factory. The screens
/// and the gameplay fill these when the game is composed; the defaults describe a game scene with a
/// narrow root of its own and none of the screens yet (each missing panel answers none).
/// </summary>
public static class GameSceneHooks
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
    public const string DAILY_REWARDS = "DailyRewardGUI";
    public const string FINISH_WORLD = "FinishWorldGUI";
    public const string RESPAWN = "RespawnGUI";
    public const string SETTINGS = "SettingsGUI";
    public const string BUILD_BASE = "BuildBaseGUI";

    /// <summary>The eight panels made (not shown) while the game scene starts, in this order.</summary>
    public static readonly IReadOnlyList<string> MAIN_PANELS = new[]
    {
        DISPLAY, MAPS_AND_NAVIGATION, BACKPACK, PAUSE, TASKS, CITY, CURRENCY_SHOP, BASE_SHOP,
    };

    /// <summary>Finds or makes a panel by its class name; a screen registers its own <c>create</c>.</summary>
    public static readonly Dictionary<string, Func<TAVGuiPanelInterface?>> panels = new(StringComparer.Ordinal);

    /// <summary>Makes the game-scene root under the controller's scene; null when there is none.</summary>
    public static Func<UIController, IGameSceneRoot?> createGameSceneRoot = _ => null;

    /// <summary>Initialises the world's sprite factory made from the world's content.</summary>
    public static Action<Node> initWorldFactory = _ => { };

    /// <summary>Releases the on-screen arrows of the digger.</summary>
    public static Action releaseDiggerInput = () => { };

    /// <summary>The heads-up display's feedback runs its hide step.</summary>
    public static Action hideInGameFeedback = () => { };

    /// <summary>The map panel builds its world map from the world's map-field template.</summary>
    public static Action<Node?> createMapUIWorldWith = _ => { };

    /// <summary>Shows a comic; the callback runs when it closes (at once when there is no comic screen).</summary>
    public static Action<ComicsTypes, Action> showComic = (_, closed) => closed();

    /// <summary>Opens the start tutorial.</summary>
    public static Action showStartTutorial = () => { };

    /// <summary>The missions are unlocked and one is finished (the tasks panel opens on its missions tab).</summary>
    public static Func<bool> missionsAvailable = () => false;

    /// <summary>Puts every hook back to its default (a fresh game in tests).</summary>
    public static void reset()
    {
        panels.Clear();
        createGameSceneRoot = _ => null;
        WorldBundleContent.assetFor = (_, _) => null;
        initWorldFactory = _ => { };
        releaseDiggerInput = () => { };
        hideInGameFeedback = () => { };
        createMapUIWorldWith = _ => { };
        showComic = (_, closed) => closed();
        showStartTutorial = () => { };
        missionsAvailable = () => false;
    }
}
