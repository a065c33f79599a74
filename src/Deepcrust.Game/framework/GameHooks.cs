namespace Deepcrust.Game.Framework;

/// <summary>
/// The places where the framework asks the layers built on it: the tutorial gate, the advert
/// manager, the pause and respawn panels, the game-scene controller and the active world. Each
/// later layer fills its hooks when the game is composed; the defaults describe a game with none
/// of them (no tutorial open, no advert showing, no game scene).
/// </summary>
public static class GameHooks
{
    /// <summary>A tutorial step is on screen.</summary>
    public static Func<bool> isTutorialOpen = () => false;

    /// <summary>The tutorial restarts its current step (after the game came back from the background).</summary>
    public static Action restartTutorialStep = () => { };

    /// <summary>An advert is showing.</summary>
    public static Func<bool> isAdsOpen = () => false;

    /// <summary>Tells the advert network that the application pauses (true) or resumes (false).</summary>
    public static Action<bool> onAdsApplicationPause = _ => { };

    /// <summary>The game scene's interface controller exists (false in the start scene).</summary>
    public static Func<bool> gameSceneControllerExists = () => false;

    /// <summary>Opens the pause panel (without its opening animation when asked) and calls back when it closes.</summary>
    public static Action<bool, Action> openPausePanel = (_, _) => { };

    /// <summary>Hides every panel.</summary>
    public static Action hideAllPanels = () => { };

    /// <summary>Pauses the game through the scene controller.</summary>
    public static Action pauseGame = () => TAVUtils.updateTime(0);

    /// <summary>Resumes the game through the scene controller.</summary>
    public static Action resumeGame = () => TAVUtils.updateTime(1);

    /// <summary>Resumes the game without side effects (after a rate question).</summary>
    public static Action justResumeGame = () => TAVUtils.updateTime(1);

    /// <summary>The panel is the heads-up display.</summary>
    public static Func<ITAVPanel, bool> isHeadsUpDisplay = _ => false;

    /// <summary>The panel ignores the back key (the pause panel, the daily reward).</summary>
    public static Func<ITAVPanel, bool> ignoresBackKey = _ => false;

    /// <summary>The panel is the respawn panel (it is not refreshed on coming back).</summary>
    public static Func<ITAVPanel, bool> isRespawnPanel = _ => false;

    /// <summary>The active world's hull; 0 or less means the digger is dead. Null without a world.</summary>
    public static Func<float?> activeLife = () => null;

    /// <summary>The saved coins, diamonds or wood by counter type; 0 without a saved game.</summary>
    public static Func<int, long> savedCounterValue = _ => 0;

    /// <summary>The saved game's session counter, read and written by the session rules.</summary>
    public static Func<int> getSessionCounter = () => 0;
    public static Action<int> setSessionCounter = _ => { };

    /// <summary>Reopens the online-save gate (a new session).</summary>
    public static Action allowOnlineSave = () => TAVBaseAbstract.settingsSave("last_game_online_save", 0);

    /// <summary>The connectivity check itself; sets the internet flag.</summary>
    public static Action checkConnectivity = () => { };

    /// <summary>Handles the local notification type that opened the app.</summary>
    public static Action<int> handlePushType = _ => { };

    /// <summary>Shows the rate question and calls back when it is answered or skipped.</summary>
    public static Action<Action> showRateAppDialog = end => end();

    /// <summary>Whether local notifications are on (the ask-for-notifications popup needs them off).</summary>
    public static Func<bool> areNotificationsEnabled = () => false;

    /// <summary>Builds a panel from a template path under the last interface root; null when it cannot.</summary>
    public static Func<string, ITAVPanel?> createPanelFromTemplate = _ => null;

    /// <summary>Shows the standard no-internet dialog (10 ms later, an OK dialog).</summary>
    public static Action showNoInternetDialog = () => { };

    /// <summary>Puts every hook back to its default (a fresh game in tests).</summary>
    public static void reset()
    {
        isTutorialOpen = () => false;
        restartTutorialStep = () => { };
        isAdsOpen = () => false;
        onAdsApplicationPause = _ => { };
        gameSceneControllerExists = () => false;
        openPausePanel = (_, _) => { };
        hideAllPanels = () => { };
        pauseGame = () => TAVUtils.updateTime(0);
        resumeGame = () => TAVUtils.updateTime(1);
        justResumeGame = () => TAVUtils.updateTime(1);
        isHeadsUpDisplay = _ => false;
        ignoresBackKey = _ => false;
        isRespawnPanel = _ => false;
        activeLife = () => null;
        savedCounterValue = _ => 0;
        getSessionCounter = () => 0;
        setSessionCounter = _ => { };
        allowOnlineSave = () => TAVBaseAbstract.settingsSave("last_game_online_save", 0);
        checkConnectivity = () => { };
        handlePushType = _ => { };
        showRateAppDialog = end => end();
        areNotificationsEnabled = () => false;
        createPanelFromTemplate = _ => null;
        showNoInternetDialog = () => { };
    }
}
