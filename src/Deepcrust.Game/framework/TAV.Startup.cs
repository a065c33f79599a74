using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

// Start-up of the application object: the creation steps, the continuation once the cloud services
// are ready (privacy, logo and language, initialisation, the forced-update stop) and the one way to
// change scene. The game's own steps are the virtual operations below, filled in by GC.
public abstract partial class TAV
{
    public const string START_LOG = "========= START TAV GAME ========";
    public const string UPDATE_DIALOG_TEXT = "Please download latest version of the game. \nClick OK to go to the store.";
    public const string UPDATE_FINAL_TEXT = "Please download latest version of the game from the store.";
    public const string DIGGERS_MISSING_TEXT =
        "Please turn on internet connection to download missing part of the digger assets. \nThank you.";
    public const string ASSETS_MISSING_TEXT = "Please turn on internet connection to download missing part of the assets. \nThank you.";

    /// <summary>Milliseconds before the dialog that cannot be closed follows the forced-update dialog.</summary>
    public const int UPDATE_FINAL_DELAY_MS = 100;

    /// <summary>Milliseconds between a fast reload's clean-up and the start scene loading again.</summary>
    public const int FAST_RELOAD_DELAY_MS = 50;

    /// <summary>
    /// Whether a new application object runs the creation steps of start-up. The composed game sets
    /// it; a bare application object (the framework's own tests) stays inert.
    /// </summary>
    public static bool runsStartUp { get => run.runsStartUp; set => run.runsStartUp = value; }

    /// <summary>The start-up overlay's scene object (the logo with its status line), set in the start scene.</summary>
    public Node? loadingScreenPanel;

    /// <summary>The feedback uploader and the gift checker of this object's scene object, taken at creation.</summary>
    protected Component? feedbackScript, giftScript;

    /// <summary>A scene load was asked for and the scene has not been built yet.</summary>
    protected bool sceneLoadPending;

    /// <summary>
    /// The creation steps after the single-instance step: sound off, save folder, languages, log,
    /// country, session start, screen class, the saved game and its world, the backup check, the
    /// default settings and the game's own creation hook.
    /// </summary>
    protected void runCreationSteps()
    {
        turnOffSound();
        // A release build writes nothing to the console (the text log has everything); the developer
        // password switches the engine's lines on again for the run.
        EngineConsole.Enabled = !TAVConst.isRelease;
        Runtime.SceneLoaded += onSceneBuilt;
        (feedbackScript, giftScript) = findServiceScripts(Node);
        if (string.IsNullOrEmpty(TAVConst.gameSavePath)) e("The save folder is not set - nothing will be saved");
        addAvailableLangauges();
        TAVFilesUtils.createNewLogFile();
        TAVFilesUtils.createFolder(TAVConst.gameSavePath + "saves");
        getCountry();
        currentSessionStartTime = TAVUtils.getTimeInSecondsAsInt();

        TAVUtils.MainWidth = TAVUtils.MainHeight = -1;
        var width = TAVUtils.getWidth();
        var height = TAVUtils.getHeight();
        var bigScreen = TAVUtils.isBigScreen();
        i("Set default resolution " + width + "x" + height);
        i("Is tablet: " + (bigScreen ? "True" : "False"));
        // A layout the developer menu forced lasts over its own reload (the flag goes with the start-up's initialisation).
        if (!TAVConst.isDeveloperMode)
        {
            DefaultValues.PATH_TO_PANELS = "Phones";
            DefaultValues.FORCE_AS_PHONE = !bigScreen;
        }
        TAVUtils.recalculateIfItIsBigScreen();
        GCRootWidthScript.main?.updateWidth();

        i("Created base scripts. Started loading config");
        applyPendingSavesSwap();
        TAVConst.isFirstOpen = loadConfig();
        TAVLocalization.loadLocalization();
        TAVUtils.enable(loadingScreenPanel);
        if (!TAVConst.isFirstOpen) loadWorldAtStart();
        if (gameConfig != null)
        {
            gameConfig.recountGameConfigTimes();
            i("Recounting game config times...");
        }
        checkBackupSaveConfig();
        setDefaultSettings();
        onAwake();
    }

    /// <summary>A change of the saved game's files asked for before this start is made now, before they are read; then saves may run again.</summary>
    private static void applyPendingSavesSwap()
    {
        var run = FrameworkContext.current;
        var swap = run.pendingSavesSwap;
        run.pendingSavesSwap = null;
        try
        {
            swap?.apply();
        }
        catch (Exception ex)
        {
            exc(ex, "Error while changing the saved game's files");
        }
        run.savesHeld = false;
    }

    // --- the game's steps ---

    /// <summary>The feedback and gift components of the application object's scene object.</summary>
    protected virtual (Component? feedback, Component? gift) findServiceScripts(Node node) => FrameworkContext.current.startSceneServices.findServiceScripts(node);

    public virtual void addAvailableLangauges() { }
    public virtual void onAwake() { }
    public virtual void gameInit() { }
    public virtual void startGame() { }

    /// <summary>Loads the world file and the digger position into the saved game (not on a first open).</summary>
    protected virtual void loadWorldAtStart() { }
    public virtual void onSceneWillChange(int newSceneId) { }
    public virtual bool areAdsAvailable() => true;
    public virtual bool areNotificationEnabled() => false;

    /// <summary>Shows the start-up overlay and settles the language; <paramref name="onLanguageSettled"/> runs once it is.</summary>
    protected virtual void showStartOverlay(bool isFirstOpen, Action onLanguageSettled) => onLanguageSettled();

    /// <summary>Fades the start-up overlay out and lets the sound play.</summary>
    protected virtual void dismissStartOverlay() { }

    /// <summary>A one-button dialog whose closing, by any button, runs <paramref name="onClosed"/>.</summary>
    protected virtual void showStartupDialog(string text, Action onClosed) => onClosed();

    /// <summary>A dialog without buttons that comes back whenever it is closed.</summary>
    protected virtual void showUnclosableDialog(string text) { }

    /// <summary>Opens a store or web page.</summary>
    protected virtual void openUrl(string url) { }

    /// <summary>The font manager forgets its labels.</summary>
    protected virtual void clearFontLabels() { }

    /// <summary>The registry of created panels is emptied (their objects go with the scene).</summary>
    protected virtual void destroyCreatedPanels() { }

    /// <summary>The world the next game scene plays (the saved world's id, ice without one).</summary>
    protected virtual int worldToPlay() => 0;

    // --- once the cloud services are ready ---

    /// <summary>
    /// Called by the cloud services object once it is ready: the privacy step, then the overlay with
    /// the first-open language choice, then (on the main thread) this session's popups and the
    /// initialisation of the game.
    /// </summary>
    public void goWithTheGame()
    {
        turnOffSound();
        FrameworkContext.current.startupAdverts.showAdsPrivacy(() => runOnMain(() =>
            showStartOverlay(TAVConst.isFirstOpen, () => runOnMain(() =>
            {
                onAddDialogsAndPopups(getSessionNumber());
                onStartInitializing(false);
            }))));
    }

    /// <summary>The analytics of the open, the sign-in, the remote-configuration fetch (not waited for), the game's initialisation, then the start.</summary>
    public void onStartInitializing(bool isFirst)
    {
        TAVConst.isInternetConnection = true;
        FrameworkContext.current.analytics.logEvent("openingTheGame");
        FrameworkContext.current.gameServices.signIn(connected =>
            i("Finished game center sign in with status " + (connected ? "True" : "False")));
        updateStatus("Fetching configs...");
        FrameworkContext.current.remoteConfig.fetchNewRemoteConfig();
        updateStatus("Initializing game...");
        try
        {
            gameInit();
        }
        catch (Exception ex)
        {
            // The game still starts on whatever the initialisation got through.
            exc(ex, "Error in gameInit");
        }
        finishInitializationAndStartTheGame();
    }

    /// <summary>Stops at the forced-update dialog when one is due; otherwise the loading screen, the logo dismissed, a new session and the game's start.</summary>
    public void finishInitializationAndStartTheGame()
    {
        i("Current app version: " + applicationVersion);
        i(new string('=', 47));
        if (_showDialogForUpdate()) return;
        i(">>>>>>>>>>>>>");
        i("Finish starting the game - start game!");
        i(">>>>>>>>>>>>>");
        updateStatus("Starting game...");
        startLoadingScreen();
        dismissStartOverlay();
        gameConfig?.incrementSession();
        FrameworkContext.current.analytics.logEvent("successOpeningTheGame");
        startGame();
    }

    /// <summary>
    /// When remote configuration demands an update and this version is not the newest: the update
    /// dialog, then the store page and a dialog that cannot be dismissed. True when it was shown (start-up ends).
    /// </summary>
    public bool _showDialogForUpdate()
    {
        var remote = FrameworkContext.current.remoteConfig;
        if (!remote.isForceToUpdateApp() || remote.isLatestVersion()) return false;
        updateStatus("Need game update...");
        e("We need to update the game!!!");
        var link = remote.getStoreLink();
        showStartupDialog(UPDATE_DIALOG_TEXT, () =>
        {
            openUrl(link);
            TAVThread.onPostStart(this, UPDATE_FINAL_DELAY_MS, () => showUnclosableDialog(UPDATE_FINAL_TEXT));
        });
        return true;
    }

    // --- changing scene ---

    /// <summary>
    /// The one way to change scene: the loading panel when asked, a connectivity check, the panel
    /// stack, timers, font labels and counters dropped, the game's clean-up, time stopped, the panel
    /// registry emptied, the content packs unloaded, then the content check that loads the scene, and
    /// the new scene's music. A second request while a scene is on its way is ignored.
    /// </summary>
    public void onLoadScene(int sceneId, bool showLoadingScreen)
    {
        if (sceneLoadPending)
        {
            w("A scene load is already on its way - ignoring the request for scene " + sceneId);
            return;
        }
        sceneLoadPending = true;
        if (showLoadingScreen) startLoadingScreen();
        forceCheckInternetConnection();
        clearBeforeSceneChange();
        onSceneWillChange(sceneId);
        TAVUtils.updateTime(0);
        destroyCreatedPanels();
        TAVBundles.unloadAll(Runtime);
        firebaseDownloading(sceneId, false);
        TAVFactorySound.instance?.updateMusic(sceneId);
    }

    private void clearBeforeSceneChange()
    {
        clearUI();
        clearTimers();
        clearFontLabels();
        clearAddedCounters();
    }

    /// <summary>
    /// Asks the content check for what the player needs; when the world's and the diggers' content is
    /// there the scene loads, otherwise a dialog says what is missing and closing it checks again with
    /// fetching forced.
    /// </summary>
    public void firebaseDownloading(int sceneId, bool forceDownload)
    {
        i("firebaseDownloading " + sceneId);
        var packs = FrameworkContext.current.contentPacks;
        packs.checkWhichResourcesWeNeedToDownload(forceDownload, _ =>
        {
            var diggersPresent = packs.arePlayersDownloadedCorrectly();
            var worldPresent = packs.existWorld(worldToPlay());
            if (diggersPresent && worldPresent)
            {
                runOnMain(() => loadSceneNow(sceneId));
                return;
            }
            e(diggersPresent ? "The content of the world to play is missing" : "The content of the diggers is missing");
            showStartupDialog(diggersPresent ? ASSETS_MISSING_TEXT : DIGGERS_MISSING_TEXT, () =>
            {
                TAVConst.isInternetConnection = true;
                TAVConst.isFirstOpen = false;
                firebaseDownloading(sceneId, true);
            });
        });
    }

    private void loadSceneNow(int sceneId)
    {
        if (IsDestroyed) return;
        Runtime.LoadScene(sceneId);
    }

    /// <summary>The scene asked for was built: a new scene change may be asked for.</summary>
    private void onSceneBuilt(int buildIndex)
    {
        if (IsDestroyed) Runtime.SceneLoaded -= onSceneBuilt;
        else sceneLoadPending = false;
    }

    /// <summary>Like <see cref="onLoadScene"/> with the loading screen and without the content check; the scene loads at once.</summary>
    public void onLoadSceneForTests(int sceneId)
    {
        startLoadingScreen();
        clearBeforeSceneChange();
        onSceneWillChange(sceneId);
        TAVUtils.updateTime(0);
        destroyCreatedPanels();
        TAVBundles.unloadAll(Runtime);
        Runtime.LoadScene(sceneId);
    }

    /// <summary>A full restart of the application object: everything dropped, the object destroyed and the start scene loaded again.</summary>
    public void onFastReLoadScene()
    {
        startLoadingScreen();
        clearResourceCache();
        clearBeforeSceneChange();
        ITAVContent.KillEverything();
        TAVUtils.updateTime(0);
        destroyCreatedPanels();
        TAVBundles.unloadAll(Runtime);
        var runtime = Runtime;
        TAVThread.onPostStart(this, FAST_RELOAD_DELAY_MS, () =>
        {
            Node.Destroy();
            runtime.LoadScene(0);
        });
    }

    // --- small services ---

    /// <summary>Days since the first open (whole days from 2010 of today minus those of the first open's day), to the retention event.</summary>
    public void trackRetention()
    {
        var firstOpenMinutes = gameConfig?.firstAppOpenInMin ?? 0;
        var epoch2010 = new DateTime(2010, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var firstOpen = DateTime.UnixEpoch.AddMinutes(firstOpenMinutes);
        var now = TAVUtils.clock.GetUtcNow().UtcDateTime;
        var day = (long)Math.Floor((now - epoch2010).TotalDays) - (long)Math.Floor((firstOpen - epoch2010).TotalDays);
        i("Retention open day: " + day);
        FrameworkContext.current.startupAnalytics.trackRetentionEvent(day);
    }

    /// <summary>The country code; taken from the system language when none is set.</summary>
    public static string getCountry()
    {
        if (!isCountrySet())
        {
            countryCode = TAVUtils.ToCountryCode(TAVUtils.getSystemLanguage());
            i("Active countryCode: " + countryCode);
        }
        return countryCode;
    }

    /// <summary>A country code is set when it is neither empty nor contains "N/A".</summary>
    public static bool isCountrySet() => !string.IsNullOrEmpty(countryCode) && !countryCode.Contains("N/A", StringComparison.Ordinal);

    public static string getGameVersion() => "v" + applicationVersion;

    /// <summary>The saved language needs the smaller text sizes (Japanese, Chinese, Hindi).</summary>
    public static bool isSmallLanguage()
    {
        var language = instance?.gameConfig?.language;
        if (language == null) return false;
        return language.ToLowerInvariant() is "japanese" or "chinesesimply" or "chinesetraditional" or "hindi";
    }

    /// <summary>The phone's screen settings (never sleep, vsync, queued frames) have no desktop counterpart; the window keeps its own.</summary>
    public virtual void setDefaultSettings() => i("Set default settings...");

    /// <summary>The sound manager keeps quiet until the start-up overlay is dismissed.</summary>
    public static void turnOffSound()
    {
        var manager = TAVSoundManager.instance;
        if (manager == null || manager.IsDestroyed) return;
        manager.offSoundOnStart = true;
        manager.stopMusic();
        manager.stopSounds();
    }

    /// <summary>Logs the status and shows it on the start-up overlay.</summary>
    public virtual void updateStatus(string text)
    {
        i(text);
        TAVConst.TAVStatus = text;
    }

    public Component? getFeedbackScript() => feedbackScript;
    public Component? getGiftScript() => giftScript;
    public void addScreenshotTaker() { }
}
