using Deepcrust.Engine;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// What the framework keeps for one run of the game: the application flags, the application object
/// with its queue, settings store and start-up state, the scenes' single instances, and what the
/// framework asks of the folders above it. One per engine runtime, made by the composition root; the
/// framework's static accessors (<see cref="TAVConst"/>'s flags, <c>GC.get</c>, <c>TAV.runOnMain</c> and
/// the like) read and write it.
/// </summary>
public sealed class FrameworkContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static FrameworkContext current =>
        RunParts.current<FrameworkContext>();

    /// <summary>Where this run's worker tasks get their thread: a new thread per task in the game, a stepped one in tests.</summary>
    public IWorkScheduler workScheduler = new ThreadPerTaskScheduler();

    /// <summary>The live content objects (effect clones) of this run, in registration order.</summary>
    public readonly List<ITAVContent> liveContent = new();

    // --- what the framework asks of the platform and of the layers above it ---
    public IPlatformLinks platformLinks = null!;
    public IStartupFeedback startupFeedback = null!;
    public IShopViewEvents shopViewEvents = null!;
    public ITutorialGate tutorial = null!;
    public IGameSceneControls gameScene = null!;
    public IPanelTemplates panels = null!;
    public IStandardDialogs dialogs = null!;
    public IAdvertShowing advertShowing = null!;
    public IAdvertNetwork advertNetwork = null!;
    public IConnectivityCheck connectivity = null!;
    public ILocalNotifications notifications = null!;
    public IAnalyticsEvents analytics = null!;
    public IPlayerWorld playerWorld = null!;
    public IGameRulesStart rulesStart = null!;
    public IStartOverlay startOverlay = null!;
    public IFontLabels fontLabels = null!;

    // --- what the application object's saving and loading ask of the layers above; the composition fills each ---

    public IWorldFile worldFile = null!;
    public IPlayerQuestions questions = null!;
    public IGameRestart gameRestart = null!;

    /// <summary>Today's daily tasks for the saves: the saved text as it is until the progression rules are installed.</summary>
    public IDailyTasksText dailyTasksText = null!;

    /// <summary>The saves of this run that failed, and which of their causes the player was told.</summary>
    public readonly SaveProblems saveProblems;

    public FrameworkContext() => saveProblems = new SaveProblems(this);

    /// <summary>The damaged saved-game files this run has already kept a copy of.</summary>
    internal readonly HashSet<string> savedGamesKeptAside = new(StringComparer.Ordinal);

    /// <summary>Messages told to the player that no dialog has shown yet; kept and taken under their own lock.</summary>
    private readonly List<string> playerMessages = new();

    public void keepPlayerMessage(string message)
    {
        lock (playerMessages) playerMessages.Add(message);
    }

    /// <summary>The messages waiting for a dialog, in the order told; none wait afterwards.</summary>
    public string[] takePlayerMessages()
    {
        lock (playerMessages)
        {
            var messages = playerMessages.ToArray();
            playerMessages.Clear();
            return messages;
        }
    }

    /// <summary>The messages waiting for a dialog, left waiting.</summary>
    public string[] pendingPlayerMessages()
    {
        lock (playerMessages) return playerMessages.ToArray();
    }

    // --- the application flags ---
    public bool isRunningTest;
    public bool allowRecordingTest;
    public bool allowRunningTest;
    public byte[] encryptVector = SaveCipher.defaultVector();

    /// <summary>The saved-game cipher's key; replaced from the data folder's settings at start.</summary>
    public volatile byte[] cipherKey = SaveCipher.defaultKey();
    public string gameSavePath = "";
    // Written by start-up workers and read by the status label each frame.
    private volatile string _status = "";
    public string TAVStatus { get => _status; set => _status = value; }
    public string dataString = "";
    public bool isInBackground;
    public bool isGameStarted;
    public bool isSendingFeedback;
    public bool isDeveloperMode;
    public bool isTestVersion;
    public bool isRelease;

    /// <summary>
    /// The program was built as a release build (the desktop's Release configuration), as the composition
    /// was told; the start scene's settings object carries it into <see cref="TAVConst.isRelease"/>.
    /// </summary>
    public bool releaseBuild;

    /// <summary>
    /// The data folder takes no more writes this run: the developer's reset emptied it and the game is
    /// quitting. The saved game's and the world's writers, the log, the analytics file and the settings
    /// store write nothing once it is set.
    /// </summary>
    public volatile bool dataFolderClosed;

    /// <summary>
    /// Saves of the saved game and the world are held (dropped when asked for) while a change of their
    /// files waits for the next start (<see cref="pendingSavesSwap"/>); start-up lets them go again.
    /// </summary>
    public bool savesHeld;

    /// <summary>The change of the saved game's files that the application object's next start makes before it reads them; none usually.</summary>
    public SavedGameSwap? pendingSavesSwap;
    public bool isFirstOpen;
    public bool isInternetConnection = true;
    public int timeInMinutesToStartNewSession = 30;
    public bool isChecking;
    public volatile bool isClosing;
    public bool wasConnectedToServices;
    public short saveVersion = 1;

    // --- the application object and what it keeps for the run ---

    /// <summary>The application object (<see cref="TAVBaseAbstract._instance"/>); null before it is created.</summary>
    public TAVBaseAbstract? application;

    /// <summary>This game's hold on its data folder (one game per folder); null until the game is composed.</summary>
    public DataFolderLock? dataFolderLock;

    /// <summary>The key-value settings store of the data folder; an in-memory one until the game is composed.</summary>
    public SettingsStore settingsStore = new(null);

    /// <summary>The number of the latest settings change posted to the main thread; only that one saves the store.</summary>
    public long lastPostedSettingsChange;

    /// <summary>Held while a settings change is numbered and posted, so the main thread runs them in number order.</summary>
    public readonly object settingsPostLock = new();

    public readonly MainThreadQueue mainThreadQueue = new();
    public readonly ResourceCache resources = new();

    /// <summary>Whether a new application object runs the creation steps of start-up (the composed game's does).</summary>
    public bool runsStartUp;

    /// <summary>The start-up figure (launch to the first playable frame) was logged; a later game scene is no launch.</summary>
    public bool startupFigureLogged;

    /// <summary>The start-up figure up to the opening comic that comes before play was logged.</summary>
    public bool startupComicLogged;

    /// <summary>The time scale when the game last went to the background (losing the window's focus).</summary>
    public float timeScaleBeforeBackground = 1f;

    /// <summary>
    /// Coming back stopped a game that ran under a dialog left open: play runs again once the display
    /// is on top once more (the dialog never paused it, so its closing would not resume it).
    /// </summary>
    public bool resumeWhenDisplayIsBack;

    public string userUniqueID = "";
    public string countryCode = "";
    public string applicationVersion = "1.0.0";

    /// <summary>Seconds since 2010-01-01 UTC when this session started; -1 before start-up counts it.</summary>
    public long currentSessionStartTime = -1;

    /// <summary>How long a popup check waits in the first 100 s of a scene.</summary>
    public int popupCheckPauseMs = 5000;

    /// <summary>The backup's save counter found at start; -10 until then.</summary>
    public long backupLoadVersion = -10;

    /// <summary>The random source of new player ids; the shared one when null.</summary>
    public RandomSource? idRandom;

    /// <summary>What stands for the device in a new player id.</summary>
    public IDeviceIdentity deviceIdentity = new InstallIdentity();

    // --- the single instances of the scenes' controllers and services ---
    public UIController? uiController;
    public StartSceneController? startSceneController;
    public TAVSingletonComponent? sharedSingleton;
    public TAVSaves? gameSaves;

    /// <summary>An online load is running.</summary>
    public bool isLoadingSaves;

    /// <summary>The status shared by both scenes' controllers; it survives scene loads.</summary>
    public TAVGameStatus mainGameState = TAVGameStatus.GameUnstarted;

    // --- the run's clock, chance and screen measures (read through TAVUtils) ---

    /// <summary>The wall clock of this run: its engine runtime's, set by the composition.</summary>
    public TimeProvider clock = TimeProvider.System;

    /// <summary>The random source of generic draws, seeded from entropy; tests put a seeded one here.</summary>
    public RandomSource randomSource = new();

    public bool IS_BIG_SCREEN;
    public double countedValue = -1;
    public bool isTakingScreenshot;
    public int MainWidth = -1, MainHeight = -1;

    /// <summary>The window size the cached interface size was measured at (a resized window measures again).</summary>
    public (int width, int height) MainSizeScreen = (-1, -1);

    // --- texts, notifications and the log of this run ---

    /// <summary>The offered languages and the texts of the current one.</summary>
    public readonly LanguageTable languages = new();

    /// <summary>The notification centre, made on its first use.</summary>
    public TAVNotifyCenter? notifyCenter;

    /// <summary>The log entries gathered and not yet written to the log file.</summary>
    public readonly GatheredLog gatheredLog = new();

    // --- the scene flow: what start-up, the start scene and the game scene ask of the folders above ---

    public IRemoteConfig remoteConfig { get => wired(_remoteConfig); set => _remoteConfig = value; }
    public IContentPacks contentPacks { get => wired(_contentPacks); set => _contentPacks = value; }
    public IGameServicesSignIn gameServices { get => wired(_gameServices); set => _gameServices = value; }
    public IStartupAdverts startupAdverts { get => wired(_startupAdverts); set => _startupAdverts = value; }
    public IStartupAnalytics startupAnalytics { get => wired(_startupAnalytics); set => _startupAnalytics = value; }
    public IStartSceneServices startSceneServices { get => wired(_startSceneServices); set => _startSceneServices = value; }
    public IStartSceneSetUp startSceneSetUp { get => wired(_startSceneSetUp); set => _startSceneSetUp = value; }
    public IGameScenePlay gameScenePlay { get => wired(_gameScenePlay); set => _gameScenePlay = value; }
    public IComics comics { get => wired(_comics); set => _comics = value; }
    public IStartTutorial startTutorial { get => wired(_startTutorial); set => _startTutorial = value; }
    public IMissionsProgress missionsProgress { get => wired(_missionsProgress); set => _missionsProgress = value; }
    public IWorldContentAssets worldContentAssets { get => wired(_worldContentAssets); set => _worldContentAssets = value; }
    public ISoundState soundState { get => wired(_soundState); set => _soundState = value; }
    public INativeReviewLibrary reviewLibrary { get => wired(_reviewLibrary); set => _reviewLibrary = value; }

    /// <summary>The game scene's panels by class name; the composition registers the screens that exist.</summary>
    public GameScenePanels gameScenePanels { get => wired(_gameScenePanels); set => _gameScenePanels = value; }

    private IRemoteConfig? _remoteConfig;
    private IContentPacks? _contentPacks;
    private IGameServicesSignIn? _gameServices;
    private IStartupAdverts? _startupAdverts;
    private IStartupAnalytics? _startupAnalytics;
    private IStartSceneServices? _startSceneServices;
    private IStartSceneSetUp? _startSceneSetUp;
    private IGameScenePlay? _gameScenePlay;
    private IComics? _comics;
    private IStartTutorial? _startTutorial;
    private IMissionsProgress? _missionsProgress;
    private IWorldContentAssets? _worldContentAssets;
    private ISoundState? _soundState;
    private INativeReviewLibrary? _reviewLibrary;
    private GameScenePanels? _gameScenePanels;

    /// <summary>A part the composition did not pass in is a fault of the composition, said plainly.</summary>
    private static T wired<T>(T? part, [System.Runtime.CompilerServices.CallerMemberName] string name = "") where T : class =>
        part ?? throw new InvalidOperationException("The " + name + " of this run was not passed in by GameComposition");

    // --- the framework's single instances and caches of this run ---

    public TAVFactorySound? soundFactory;
    public TAVSoundManager? soundManager;
    public TAVFactorySprites? spriteFactory;
    public GlobalSprites? iconTable;
    public GCEffectMgr? effectManager;

    /// <summary>The effect names asked for whose missing template was reported in this run.</summary>
    public readonly HashSet<string> missingEffectTemplates = new(StringComparer.Ordinal);
    public GCRootWidthScript? rootWidth;

    /// <summary>Music group per key: a scene's build index, or 2 + world id in the tablet game scene.</summary>
    public readonly Dictionary<int, string> musicPlaylist = new();

    /// <summary>The content bundles registered for this run by name, and those loaded through them.</summary>
    public readonly Dictionary<string, Func<ContentPack>> bundleBuilders = new(StringComparer.Ordinal);
    public readonly HashSet<string> loadedBundles = new(StringComparer.Ordinal);

    /// <summary>The atlases this run drew from its installed content packs, by atlas and pack hashes.</summary>
    public readonly PackAtlases packAtlases = new();

    // --- the run's settings of the build ---
    public string pathToPanels = "Phones";
    public bool forceAsPhone = true;
    public string gameLink = "";
    public string fbFollowLink = "";
}
