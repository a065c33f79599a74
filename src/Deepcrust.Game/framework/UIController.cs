using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The game scene's controller. When the scene opens it runs the start chain that turns the loaded
/// saved game into a running world: the world's content, the main panels, the game-scene root with
/// the digger, a save, then play or the world's opening comic. It opens the screens, keeps the world
/// paused while the heads-up display is hidden, and shows or hides the strip of global counters.
/// </summary>
public class UIController : TAVGameSceneController
{
    public const string START_TUTORIAL_ID = "st";
    public const string SHOW_COUNTERS_ANIM = "GlobalCountersShowAnim";
    public const string HIDE_COUNTERS_ANIM = "GlobalCountersHideAnim";

    public const string WORLD_CONTENT_MISSING_TEXT = "The content of this world could not be loaded. Press OK to try again.";

    /// <summary>Real-time delays of the start chain, in milliseconds.</summary>
    public const int MAP_AND_PLAYER_DELAY_MS = 200, START_PLAYERS_DELAY_MS = 100, PLAY_DELAY_MS = 200, TUTORIAL_DELAY_MS = 250;

    /// <summary>Milliseconds the counters strip stays active after its hiding animation starts.</summary>
    public const int HIDE_COUNTERS_MS = 100;

    /// <summary>The game scene's controller of this run; null outside the game scene.</summary>
    public static UIController? instance { get => FrameworkContext.current.uiController; set => FrameworkContext.current.uiController = value; }

    public Animator? globalCountersAnimator;
    public Node? clickSprite;
    public Node? globalCounters;
    public Node? gameBase, gameField, mapField, gameForegroundPref;

    /// <summary>The world's sprite factory made from the world's content.</summary>
    public Node? worldFactory;

    /// <summary>Guards hiding all panels against re-entry.</summary>
    public bool isWorking;

    /// <summary>The game-scene root made by the start chain.</summary>
    public IGameSceneRoot? gameRoot { get; internal set; }

    /// <summary>The start chain was asked for in this scene (it runs once per scene).</summary>
    public bool chainStarted { get; private set; }

    /// <summary>The chain reached play: the loading screen is off and time runs.</summary>
    public bool isPlaying { get; private set; }


    private bool comicShown;

    public static UIController? getUI() => instance is { IsDestroyed: false } ? instance : null;

    protected override void Awake()
    {
        instance = this;
        TAVBaseAbstract.d("====== Creating " + GetType().Name + " instance =====");
        TAVUtils.disable(clickSprite);
        if (TAVBaseAbstract._instance != null) TAVBaseAbstract.startLoadingScreen();
        enableAllUIForCreate();
    }

    protected override void Start() => startGame();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>While the display is hidden the world stands still, except during the digger's dying animation.</summary>
    protected override void Update()
    {
        // The figure a player feels: the first frame drawn with the loading view gone and time running,
        // once per run (a later game scene is a scene change, not a launch).
        // A world's opening comic comes before play and waits for the player: its first frame is logged too.
        var run = FrameworkContext.current;
        if (!run.startupFigureLogged && isPlaying && TAVUtils.getTimeScale() > 0.1f)
        {
            run.startupFigureLogged = true;
            logStartupFigure("the first playable frame");
        }
        else if (!run.startupFigureLogged && !run.startupComicLogged && comicShown)
        {
            run.startupComicLogged = true;
            logStartupFigure("the opening comic (play starts when the player closes it)");
        }
        if (TAVUtils.getTimeScale() > 0.1f && !isGameUIOpened() && gameRoot is not { isPlayerDying: true })
            TAVUtils.updateTime(0);
        if (run.resumeWhenDisplayIsBack && isGameUIOpened() && TAVBaseAbstract.getActivePanel() == displayPanel
            && !run.tutorial.isTutorialOpen())
        {
            run.resumeWhenDisplayIsBack = false;
            TAVUtils.updateTime(1);
        }
    }

    /// <summary>
    /// The start-up figure goes to the log file at once: bench/startup.sh reads it there while the game
    /// runs (a release build writes nothing to the console).
    /// </summary>
    private static void logStartupFigure(string reached)
    {
        TAVBaseAbstract.i("Start-up: " + StartupTiming.millisecondsSinceLaunch() + " ms from launch to " + reached);
        TAVFilesUtils.flushLog();
    }

    // --- life-cycle hooks ---

    public override void hideAllUI()
    {
        FrameworkContext.current.gameScenePlay.releaseDiggerInput();
        hideAllWindows();
        FrameworkContext.current.gameScenePlay.hideInGameFeedback();
    }

    /// <summary>Posts the start chain; it runs once per scene however often the scene's start is asked for.</summary>
    public override void start()
    {
        if (chainStarted)
        {
            TAVBaseAbstract.d("The game scene's start chain already runs");
            return;
        }
        chainStarted = true;
        TAV.runOnMain(startChain);
    }

    public override void pause()
    {
        FrameworkContext.current.gameScenePlay.releaseDiggerInput();
        if (!TAVConst.isGameStarted || TAVConst.isInBackground) return;
        TAV.runOnMain(() =>
        {
            try { GC.get?.saveGame(); }
            catch (Exception)
            {
                // A save asked for by a pause never stops the pause.
            }
        });
    }

    public override void resume()
    {
        gameRoot?.pauseResumeGameWorld(false);
        showDisplay();
    }

    public void resumeGameWithoutClosingDialogs()
    {
        gameRoot?.pauseResumeGameWorld(false);
        mainGameState = TAVGameStatus.GameRun;
        TAVUtils.updateTime(1);
        muteDigger(false);
        showDisplay();
    }

    public void hideAllWindows()
    {
        if (isWorking) return;
        isWorking = true;
        try
        {
            FrameworkContext.current.panels.hideAllPanels();
            // The heads-up display is a panel too, though it is made outside the panel registry.
            if (displayPanel is { exists: true, isShowing: true } display) display.onHide();
        }
        finally { isWorking = false; }
    }

    // --- the start chain ---

    private World activeWorld => GC.game?.savedWorld?.world ?? World.ice;

    private void startChain()
    {
        if (IsDestroyed) return;
        FrameworkContext.current.gameScenePlay.releaseDiggerInput();
        hideAllUI();
        TAVUtils.updateTime(0);
        try
        {
            TAVBaseAbstract.i("startNewGameGSC...");
            TAVBaseAbstract.startLoadingScreen();
            TAV.runOnMain(loadBundle);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "");
            var world = activeWorld;
            if (world is World.cloud or World.jungle) FrameworkContext.current.contentPacks.deleteWorldAssets((int)world);
        }
    }

    private void loadBundle()
    {
        if (IsDestroyed) return;
        TAVBaseAbstract.i("Loading bundle data...");
        TAVBundles.loadFromFileAsync(Runtime, FrameworkContext.current.contentPacks.getWorldNameFor((int)activeWorld), onBundleLoaded);
        TAVBaseAbstract.i("Start loading assets bundle...");
    }

    private void onBundleLoaded(ContentPack? bundle)
    {
        if (IsDestroyed) return;
        TAVBaseAbstract.i("Loaded assets bundle..");
        if (bundle == null)
        {
            TAVBaseAbstract.e("Error - can't load asset bundle!!! (loadFromBundles)");
            showWorldContentMissing();
            return;
        }
        makeWorldObjects();
        TAVBaseAbstract.i("Going next");
        TAVBundles.unload(Runtime, bundle.Name);

        TAVBaseAbstract._instance?.refreshCounters();
        TAVUtils.updateTime(0);
        TAVBaseAbstract.i("Loading panels...");
        foreach (var name in GameScenePanels.MAIN_PANELS)
        {
            var panel = panelFor(name);
            if (name == GameScenePanels.DISPLAY) displayPanel = panel;
        }
        TAVBaseAbstract.i("Finished loading panels...");
        TAVThread.onPostStart(this, MAP_AND_PLAYER_DELAY_MS, reconfigureMapAndPlayer);
        // The world map's tiles are the longest part of the next step and need nothing that step makes:
        // they are made in the next frame, while the wait runs, and the next step finds them made.
        TAV.runOnMain(prepareWorldMap);
    }

    private void prepareWorldMap()
    {
        if (IsDestroyed || gameRoot != null) return;
        worldMapPanel()?.createMapUIWorldWith(mapField);
    }

    private static IWorldMapPanel? worldMapPanel() => panelFor(GameScenePanels.MAPS_AND_NAVIGATION) as IWorldMapPanel;

    /// <summary>The five objects of the world's content, in their order; a missing one is logged and left out.</summary>
    private void makeWorldObjects()
    {
        worldFactory = make("_worldFactory", Node, true, "_worldFactory");
        if (worldFactory != null) FrameworkContext.current.gameScenePlay.initWorldFactory(worldFactory);
        gameField = make("Field", Node, false, "Field");
        gameForegroundPref = make("WorldBottom", null, null, null);
        mapField = make("mapFieldWorld_1", Node, false, "MapField");
        gameBase = make("base", null, false, null);
    }

    private Node? make(string asset, Node? parent, bool? active, string? name)
    {
        var node = Runtime.Templates.Instantiate(asset, parent);
        if (node == null)
        {
            TAVBaseAbstract.w("The world's content has no " + asset);
            return null;
        }
        if (name != null) node.Name = name;
        if (active is { } a) node.SetActive(a);
        return node;
    }

    /// <summary>Without the world's content the player is told so; OK fetches it again (downloaded worlds) or loads the scene again.</summary>
    private void showWorldContentMissing()
    {
        TAVBaseAbstract.stopLoadingScreen();
        var world = activeWorld;
        FrameworkContext.current.dialogs.showOKDialog(WORLD_CONTENT_MISSING_TEXT, () =>
        {
            if (world is World.cloud or World.jungle) FrameworkContext.current.contentPacks.deleteWorldAssets((int)world);
            else GC.get?.loadOurGame();
        });
    }

    private void reconfigureMapAndPlayer()
    {
        TAVBaseAbstract.i("Reconfiguring map and player...");
        gameRoot = FrameworkContext.current.gameScenePlay.createGameSceneRoot(this);
        gameRoot?.createGameControllerWithAssets(gameField, gameForegroundPref, gameBase);
        worldMapPanel()?.createMapUIWorldWith(mapField);
        gameRoot?.restartPlayers();
        TAVUtils.updateTime(0);
        TAVThread.onPostStart(this, START_PLAYERS_DELAY_MS, startPlayers);
        TAVConst.isGameStarted = true;
        GC.get?.saveGame();
        FrameworkContext.current.startupAdverts.requestAdverts();
        TAVBaseAbstract.i("_initAndStartGame...");
    }

    private void startPlayers()
    {
        gameRoot?.initDelegatesAndRecountDiggerSettings();
        gameRoot?.startPlayers();
        FrameworkContext.current.startupAnalytics.logDailyGameOpen();
        FrameworkContext.current.startupAnalytics.updateUserPropertyForFirebase();
        showDisplay();
        TAVUtils.updateTime(0);
        TAVBaseAbstract.i(">>>>>>>>>>>>>");
        TAVBaseAbstract.w("Lets play!");
        TAVBaseAbstract.i(">>>>>>>>>>>>>");
        TAV.instance?.createBackupSave(false);
        FrameworkContext.current.startupAnalytics.logUserSaveData();
        TAVThread.onPostStart(this, PLAY_DELAY_MS, playOrComic);
    }

    private void playOrComic()
    {
        if (IsDestroyed) return;
        TAVUtils.updateTime(0);
        var app = GC.get;
        if (app == null || app.comicsToOpenAfterLoad == ComicsTypes.None)
        {
            play();
            return;
        }
        comicShown = true;
        FrameworkContext.current.comics.showComic(app.comicsToOpenAfterLoad, () =>
        {
            app.comicsToOpenAfterLoad = ComicsTypes.None;
            play();
        });
    }

    private void play()
    {
        if (IsDestroyed) return;
        TAVBaseAbstract.stopLoadingScreen();
        TAVUtils.updateTime(1);
        isPlaying = true;
        showPendingPlayerMessages();
        if (GC.game?.wasTutorialShownFor(START_TUTORIAL_ID) != false) return;
        var (x, y) = gameRoot?.diggerField ?? (0, 0);
        if (!FrameworkContext.current.playerWorld.isNormalGroundBelow(x, y))
        {
            TAVBaseAbstract.w("Below player we don't have a normal field!!!!");
            return;
        }
        TAVThread.onPostStart(this, TUTORIAL_DELAY_MS, () => FrameworkContext.current.startTutorial.showStartTutorial());
    }

    /// <summary>What the saves told the player while no dialog could be shown (a damaged save restored) shows now, one dialog each.</summary>
    private static void showPendingPlayerMessages()
    {
        foreach (var message in FrameworkContext.current.takePlayerMessages()) FrameworkContext.current.dialogs.showMessageDialog(PlayerMessages.textOf(message), null);
    }

    // --- the display ---

    private ITAVPanel? displayPanel;

    /// <summary>The heads-up display; made with the main panels, so asking earlier makes it.</summary>
    public ITAVPanel? getGameUI()
    {
        if (displayPanel is { exists: true }) return displayPanel;
        displayPanel = panelFor(GameScenePanels.DISPLAY);
        return displayPanel;
    }

    /// <summary>The heads-up display exists and is active and enabled (it is not made by asking).</summary>
    public bool isGameUIOpened() => displayPanel is { exists: true } display && display.IsActiveAndEnabled;

    public bool canWePlay() => isGameUIOpened();

    public Node? getMapField() => mapField;

    private void showDisplay() => getGameUI()?.onShow();

    // --- screens ---

    /// <summary>The panel of that class, found or made by its screen; none when the screen does not exist (yet).</summary>
    public static ITAVPanel? panelFor(string className)
    {
        try
        {
            return FrameworkContext.current.gameScenePanels.create(className);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while making the panel " + className);
            return null;
        }
    }

    private static ITAVPanel? shown(string className)
    {
        var panel = panelFor(className);
        panel?.onShow();
        return panel;
    }

    private static ITAVPanel? onTab(string className, int tab) => panelFor(className)?.openTab(tab);

    public ITAVPanel? openMap() => shown(GameScenePanels.MAPS_AND_NAVIGATION);
    public ITAVPanel? openNavigation() => shown(GameScenePanels.NAVIGATION);
    public ITAVPanel? openMenuTeleport() => shown(GameScenePanels.MENU_TELEPORT);
    public ITAVPanel? openTasks() => onTab(GameScenePanels.TASKS, FrameworkContext.current.missionsProgress.missionsAvailable() ? 1 : 0);
    public ITAVPanel? openAchievementsAndPuzzle() => shown(GameScenePanels.ACHIEVEMENTS);
    public ITAVPanel? openStatistics() => shown(GameScenePanels.STATISTICS);
    public ITAVPanel? openLeaderboards() => shown(GameScenePanels.LEADERBOARDS);
    public ITAVPanel? openDailyRewards() => shown(GameScenePanels.REWARDS);
    public ITAVPanel? openFinish() => shown(GameScenePanels.FINISH_WORLD);
    public ITAVPanel? openRespawn() => panelFor(GameScenePanels.RESPAWN);
    public ITAVPanel? openShop() => onTab(GameScenePanels.BASE_SHOP, 0);
    public ITAVPanel? openBackpack() => onTab(GameScenePanels.BACKPACK, 1);
    public ITAVPanel? openUserPanel() => panelFor(GameScenePanels.CITY);
    public ITAVPanel? openBuyingDiggersPanel() => onTab(GameScenePanels.CITY, 1);
    public ITAVPanel? openPause() => shown(GameScenePanels.PAUSE);
    public ITAVPanel? openSettings() => shown(GameScenePanels.SETTINGS);
    public ITAVPanel? openCoins() => openCurrencyShop(1);
    public ITAVPanel? openDiamonds() => openCurrencyShop(2);
    public ITAVPanel? openWoods() => openCurrencyShop(1);

    /// <summary>The currency shop on its diamonds tab with its back button.</summary>
    public ITAVPanel? openDiamondsWithBack() => openCurrencyShop(2)?.showBackButton();

    /// <summary>The pause panel, whose closing (by any button) runs <paramref name="onClosed"/>; without one it counts as closed at once.</summary>
    public static void openPausePanel(bool animated, Action onClosed)
    {
        var pause = panelFor(GameScenePanels.PAUSE);
        if (pause == null)
        {
            onClosed();
            return;
        }
        pause.setClosedCallback(onClosed);
        if (animated) pause.onShow();
        else pause.onShowNoAnim();
    }

    public ITAVPanel? openBuildBase() => shown(GameScenePanels.BUILD_BASE);

    private static ITAVPanel? openCurrencyShop(int tab)
    {
        GC.game?.incrementDailyStuffValue(BadgeType.BadgeOpensDiamondsShop);
        FrameworkContext.current.shopViewEvents.logViewContent();
        return onTab(GameScenePanels.CURRENCY_SHOP, tab);
    }

    // --- the tap marker and the counters strip ---

    public void showClickSpriteIn(float x, float y)
    {
        if (clickSprite == null) return;
        TAVUtils.enable(clickSprite.Parent);
        TAVUtils.enable(clickSprite);
        var parentWorld = clickSprite.Parent?.WorldPosition ?? Microsoft.Xna.Framework.Vector3.Zero;
        clickSprite.LocalPosition = new Microsoft.Xna.Framework.Vector3(x, y, 0) - parentWorld;
    }

    private Animator? countersAnimator => globalCountersAnimator ??= globalCounters?.GetComponent<Animator>();

    public void showGlobalCounters()
    {
        if (globalCounters == null) return;
        TAVUtils.enable(globalCounters);
        countersAnimator?.Play(SHOW_COUNTERS_ANIM);
    }

    /// <summary>Plays the hiding animation; the strip stays active 100 ms (real time) so that it can play.</summary>
    public void hideGlobalCounters()
    {
        if (globalCounters == null) return;
        countersAnimator?.Play(HIDE_COUNTERS_ANIM);
        var strip = globalCounters;
        TAVThread.onPostStart(this, HIDE_COUNTERS_MS, () => TAVUtils.disable(strip));
    }

    /// <summary>After an app update (not on a first open) the notes of the new version show once, with the world stopped.</summary>
    public void showStartDailyRewardOrAskForNotifications()
    {
        if (TAVConst.isFirstOpen || GC.get is not { isFirstOpenAfterUpdate: true }) return;
        if (string.IsNullOrEmpty(TAVBaseAbstract.settingsGetS("update_dialog", ""))) return;
        TAVBaseAbstract.settingsStore.SetString("update_dialog", "");
        TAVBaseAbstract.settingsStore.Save();
        TAVUtils.updateTime(0);
        FrameworkContext.current.dialogs.showUpdatedDialog(() => TAVUtils.updateTime(1));
    }
}
