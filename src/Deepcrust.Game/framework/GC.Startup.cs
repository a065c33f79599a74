using Deepcrust.Engine.Scene;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

// The game's steps of start-up: its languages and creation hook, the initialisation of its data,
// the start of the game, a new game, the saved game's game scene, and its side of a scene change.
public partial class GC
{
    public const string NEW_WORLD_FAILED_TEXT = "A new world could not be created. Press OK to try again.";

    /// <summary>Milliseconds (real time) between asking for a new game and generating it, so the loading screen shows first.</summary>
    public const int NEW_GAME_DELAY_MS = 50;

    /// <summary>The comic the game scene opens after loading; -1 for none.</summary>
    public ComicsTypes comicsToOpenAfterLoad = ComicsTypes.None;

    /// <summary>Set by the remote-configuration fetch on the first open after an app update.</summary>
    public bool isFirstOpenAfterUpdate;

    /// <summary>A new world is being generated; a second request meanwhile is ignored.</summary>
    private bool newGameRunning;

    protected override void onCreated()
    {
        if (runsStartUp) runCreationSteps();
    }

    /// <summary>
    /// What the log still gathers is written when the application quits, so a run's log ends where the
    /// run ended, also for a run that quits while it is still starting (that log is the one a
    /// maintainer needs most).
    /// </summary>
    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        if (!runsStartUp) return;
        TAVFilesUtils.flushLog();
    }

    public override void addAvailableLangauges() => TAVLocalization.addOfferedLanguages();

    public override void onAwake()
    {
        run.rulesStart.onCreated();
        if (runsStartUp) GameArtWarmUp.startForSavedGame(game);
    }

    protected override void loadWorldAtStart() => loadGame();

    /// <summary>
    /// The game's data: the data tables, the advert timing, the leaderboard client, the first-open
    /// resources, the level unlocks and today's daily tasks, and today's deaths counter.
    /// </summary>
    public override void gameInit()
    {
        if (!TAVConst.isFirstOpen) settingsSave("canWeAskForTracking", 10);
        FrameworkContext.current.remoteConfig.loadRemoteSettingsInfo(dataGame);
        prepareRemoteConfigValues();
        FrameworkContext.current.gameServices.initLeaderboardClient();
        var config = game;
        if (TAVConst.isFirstOpen && config != null)
        {
            config.diamonds = dataGame.getInt("startDiamonds", 35);
            config.money = dataGame.getInt("startMoney", 1000);
            config.wood = dataGame.getInt("startWoods", 10);
            i("Set first resources for player");
        }
        initProgression();
        if (config != null)
        {
            var today = TAVUtils.getTodaysDay();
            if (config.userDeathTodayDay != today)
            {
                config.userDeathTodayDay = today;
                config.userDeathToday = 1;
            }
            if (config.userDeathToday == 0) config.userDeathToday = 1;
        }
        TAVConst.isDeveloperMode = false;
    }

    public void prepareRemoteConfigValues()
    {
        run.rulesStart.readAdvertTiming(dataGame);
        FrameworkContext.current.startupAdverts.loadAdvertCaps(dataGame.getIArray("advertiseUtils_AND"));
    }

    /// <summary>The broken-save question when it is due; otherwise the counters take the saved values and the start scene decides what to play.</summary>
    public override void startGame()
    {
        i("TAV GC start Game");
        if (isSaveBroken()) return;
        for (var type = 0; type < 3; type++) activeCounterValue[type] = savedCounterValue(type);
        var controller = StartSceneController.get();
        if (controller == null)
        {
            w("There is no start scene controller - the game does not start from here");
            return;
        }
        controller.startGame();
    }

    /// <summary>
    /// Generates a new world and loads the game scene with it. A world that cannot be generated says
    /// so in a dialog whose OK tries again; a request while one is being made is ignored.
    /// </summary>
    public void startNewGame(World worldID, int worldPart, MapWorldType mapWorldType, int diggerID)
    {
        if (newGameRunning)
        {
            w("A new game is already being made - ignoring another request");
            return;
        }
        newGameRunning = true;
        if (!isLoadingWaitingScreen()) startLoadingScreen();
        if (worldID == World.ice) comicsToOpenAfterLoad = ComicsTypes.Comics_Start;
        else if (worldID == World.cloud) comicsToOpenAfterLoad = ComicsTypes.Comics_NewWorld;
        i("StartNewGame - waiting...");
        TAVThread.onPostStart(this, NEW_GAME_DELAY_MS, () =>
        {
            var player = run.playerWorld;
            deleteWorldFile();
            player.clearWorld();
            i("Start a new game map");
            i("WORLD: " + worldID + " MISS: " + worldPart + " DIGGER: " + diggerID);
            bool created;
            try
            {
                created = player.newGame(worldID, worldPart, (int)mapWorldType, diggerID);
            }
            catch (Exception ex)
            {
                exc(ex, "Error while generating a new world");
                created = false;
            }
            newGameRunning = false;
            if (created)
            {
                saveGame();
                onLoadScene(TAVUtils.getGameSceneTemplate(), false);
                return;
            }
            deleteWorldFile();
            player.clearWorld();
            e("The new world could not be generated");
            stopLoadingScreen();
            run.dialogs.showOKDialog(NEW_WORLD_FAILED_TEXT, () => startNewGame(worldID, worldPart, mapWorldType, diggerID));
        });
    }

    private static void deleteWorldFile() => TAVFilesUtils.DeleteSave(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER);

    /// <summary>Loads the game scene with the saved world.</summary>
    public void loadOurGame()
    {
        i("Loading current state of the game");
        onLoadScene(TAVUtils.getGameSceneTemplate(), true);
    }

    public override void onSceneWillChange(int newSceneId)
    {
        clearAddedCounters();
        ITAVContent.KillEverything();
        if (TAVConst.isInternetConnection) FrameworkContext.current.gameServices.onUpdateGameCenterData();
    }

    public override bool areAdsAvailable() => game?.areAdsAvailable ?? true;
    public override bool areNotificationEnabled() => game?.isNotification ?? false;

    protected override int worldToPlay() => (int)(game?.savedWorld?.world ?? World.ice);

    // --- the start-up overlay and its dialogs ---

    private Node? startOverlay => loadingScreenPanel is { IsDestroyed: false } node ? node : null;

    protected override void showStartOverlay(bool isFirstOpen, Action onLanguageSettled)
    {
        if (startOverlay is { } overlay && run.startOverlay.show(overlay, isFirstOpen, onLanguageSettled)) return;
        w("There is no start-up overlay - the language stays as it is");
        onLanguageSettled();
    }

    protected override void dismissStartOverlay()
    {
        if (startOverlay is { } overlay && run.startOverlay.dismiss(overlay)) return;
        if (TAVSoundManager.instance is { } sound) sound.offSoundOnStart = false;
    }

    protected override void showStartupDialog(string text, Action onClosed) => run.dialogs.showOKDialog(text, onClosed);

    protected override void showUnclosableDialog(string text) => run.dialogs.showUnclosableDialog(text);

    protected override void openUrl(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            w("There is no store link to open");
            return;
        }
        FrameworkContext.current.platformLinks.openUrl(url);
    }

    protected override void clearFontLabels() => run.fontLabels.clearFonts();

    protected override void destroyCreatedPanels() => run.panels.destroyAllPanels();
}
