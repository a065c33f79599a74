using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>
/// The cloud services object. Its back-end is local: it is ready as soon as it is created, remote
/// configuration comes from <see cref="RemoteConfigValues"/>, the content check fetches the packs
/// the saved progress needs from the game's own content folder (<see cref="ContentDownloads"/>), and
/// the data tables are the built-in ones. One instance, made with the start scene and kept across scene loads;
/// a second copy destroys itself. Every field is read and written on the main thread.
/// </summary>
public class GCFirebase : Component
{
    /// <summary>A fetch that has not completed after this long is given up for this run.</summary>
    public const int FETCH_TIMEOUT_MS = 20000;

    public const string ICE_WORLD_BUNDLE = "main_world_0";

    // Each content pack by its two files in "data/": the pack and its manifest.
    public static readonly string[] savedDiggersNames = pair(ContentPackCatalog.DIGGERS);
    public static readonly string[] savedPuzzleNames = pair(ContentPackCatalog.PUZZLE);
    public static readonly string[] savedComicsNames = pair(ContentPackCatalog.COMICS);
    public static readonly string[] savedWorld1Names = pair(ContentPackCatalog.WORLD_1);
    public static readonly string[] savedWorld2Names = pair(ContentPackCatalog.WORLD_2);
    public static readonly string[] bosses = pair(ContentPackCatalog.BOSSES);

    private static string[] pair(string pack) => new[] { pack, pack + LocalContent.MANIFEST_EXTENSION };

    /// <summary>The run's cloud services object.</summary>
    public static GCFirebase? firebaseCtrl { get => ServicesContext.current.firebase; set => ServicesContext.current.firebase = value; }

    public bool firebaseInitialized;
    public bool isCanceledTask;

    /// <summary>The fetch in flight; cleared when its result has been handled.</summary>
    public RemoteConfigFetch? fetchTaskObj;

    /// <summary>This run has started its one fetch.</summary>
    private bool fetchStarted;

    /// <summary>The application object this object last continued start-up for (a fast reload makes a new one).</summary>
    private TAV? startedFor;

    private RemoteConfigValues? _remoteConfig;

    /// <summary>The remote-configuration store, over the run's remote-configuration server.</summary>
    public RemoteConfigValues remoteConfig => _remoteConfig ??= new RemoteConfigValues(ServicesContext.of(Runtime).remoteConfigServer);

    /// <summary>The content packs being fetched into "data/" and the check before each scene load.</summary>
    public ContentDownloads downloads => _downloads ??= new ContentDownloads(this);
    private ContentDownloads? _downloads;

    public static GCFirebase? get() => firebaseCtrl is { IsDestroyed: false } ? firebaseCtrl : null;

    public static bool isFirebaseInitialized => get()?.firebaseInitialized == true;

    public static bool isInitialized() => get()?.firebaseInitialized == true;

    /// <summary>The running app version, digits and dots.</summary>
    public static string appVersion => TAVBaseAbstract.applicationVersion;

    protected override void Awake()
    {
        var run = ServicesContext.of(Runtime);
        if (run.firebase is { IsDestroyed: false } other && !ReferenceEquals(other, this))
        {
            Node.Destroy();
            return;
        }
        run.firebase = this;
        Node.SurvivesSceneLoad = true;
        TAVBaseAbstract.i("Checking dependencies!!!");
        // The answer may come on the back-end's own thread; it is handled on the main thread, never within this call.
        var mainThread = RunParts.of<FrameworkContext>(Runtime).mainThreadQueue;
        run.cloudDependencies.checkAndFixDependencies(available => mainThread.post(() => onDependenciesChecked(available)));
    }

    protected override void OnDestroy()
    {
        var run = ServicesContext.of(Runtime);
        if (ReferenceEquals(run.firebase, this)) run.firebase = null;
    }

    /// <summary>
    /// The dependency check's answer. Without the services the game still starts, on the built-in
    /// defaults, so start-up never waits on a back-end that is not there.
    /// </summary>
    public void onDependenciesChecked(bool available)
    {
        if (IsDestroyed) return;
        if (!available)
        {
            TAVBaseAbstract.e("Could not resolve all Firebase dependencies: Unavailable");
            firebaseInitialized = false;
            defaultRemoteConfig();
            continueStartUp();
            return;
        }
        TAVBaseAbstract.i("Resolved dependencies for firebase");
        firebaseInitialized = true;
        initFirebaseUtils();
    }

    public void initFirebaseUtils()
    {
        TAVBaseAbstract.i("initFirebaseUtils");
        defaultRemoteConfig();
        continueStartUp();
    }

    /// <summary>A new application object (the first, or one made by a fast reload) is continued once the services are ready.</summary>
    protected override void Update() => continueStartUp();

    /// <summary>Hands start-up on to the application object, once per application object.</summary>
    protected virtual void continueStartUp()
    {
        if (TAV.instance is not { IsDestroyed: false } app || ReferenceEquals(app, startedFor)) return;
        startedFor = app;
        app.goWithTheGame();
    }

    // --- remote configuration ---

    /// <summary>Values fetched within this long are taken from the cache while a newer app version is published.</summary>
    public static readonly TimeSpan DEFAULT_CACHE_EXPIRY = TimeSpan.FromDays(5);

    public void defaultRemoteConfig()
    {
        remoteConfig.setDefaults(new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["apiToRemoveFiles_v2"] = "",
            ["versionUrlIOS"] = "",
            ["versionUrlAndroid"] = "",
            ["versionApp_iOS"] = appVersion,
            ["versionApp_Android"] = appVersion,
            ["apiJsonVersion"] = "0",
            ["versionForceUpdate"] = "true",
            [GameAds.ADVERTS_SETTING] = "true",
        });
        TAVBaseAbstract.i("RemoteConfig configured and ready!");
    }

    /// <summary>The cache expiry of this run's fetch, chosen by <see cref="fetchNewRemoteConfig"/>.</summary>
    public TimeSpan cacheExpiry { get; private set; } = DEFAULT_CACHE_EXPIRY;

    /// <summary>
    /// Starts this run's one fetch: on a worker, from the cache or the server, with its result activated on
    /// the main thread when it arrives within 20 s; start-up does not wait for it. An app update (a version
    /// other than the last fetch's) is told apart, marks the tutorials passed and fetches afresh; so does
    /// the latest version. While a newer version is published, values up to 5 days old are accepted.
    /// </summary>
    public void fetchNewRemoteConfig()
    {
        TAVBaseAbstract.i("Fetching remote config data...");
        var expiry = DEFAULT_CACHE_EXPIRY;
        var config = GC.game;
        var current = TAV.getGameVersion();
        if (config != null && string.IsNullOrEmpty(config.prevGameVersion)) config.prevGameVersion = current;
        if (config != null && config.prevGameVersion != current)
        {
            TAVBaseAbstract.i("This is an update - need to update remote settings...");
            FirebaseUtils.current.logEvent("user_updated_game");
            expiry = TimeSpan.Zero;
            config.addAllTutorials();
            TAV.runOnMain(() =>
            {
                if (GC.get is { } app) app.isFirstOpenAfterUpdate = true;
                if (GC.game is { } g) g.prevGameVersion = current;
                TAVBaseAbstract.settingsStore.SetString("update_dialog", current);
                TAVBaseAbstract.settingsStore.Save();
            });
        }
        else
        {
            if (GC.get is { } app) app.isFirstOpenAfterUpdate = true;
            if (isLatestVersion()) expiry = TimeSpan.Zero;
        }
        cacheExpiry = expiry;

        if (fetchStarted) return;
        fetchStarted = true;
        isCanceledTask = false;
        var fetch = remoteConfig.startFetch(expiry, TAVUtils.clock.GetUtcNow());
        fetchTaskObj = fetch;
        // The result always comes through the main-thread queue, never within this call, so the forced-update
        // decision made right after the fetch starts sees the values that were active before it.
        TAVThread.onStart(this, fetch.run, () => TAV.runOnMain(() => FetchComplete(fetch)));
        TAVThread.onPostStart(this, FETCH_TIMEOUT_MS, () =>
        {
            if (!ReferenceEquals(fetchTaskObj, fetch) || fetch.status != RemoteConfigFetchStatus.Pending) return;
            isCanceledTask = true;
            TAVBaseAbstract.w("fetchNewRemoteConfig timeout... cancel!");
        });
    }

    /// <summary>
    /// The fetch's result on the main thread: dropped when the fetch timed out; on success the values are
    /// activated, the data version is taken into the saved game and the "ads" list is handed on; a failed
    /// fetch keeps the active values.
    /// </summary>
    private void FetchComplete(RemoteConfigFetch fetch)
    {
        try
        {
            if (isCanceledTask)
            {
                TAVBaseAbstract.i("FetchComplete - canceled...");
                return;
            }
            if (fetch.status == RemoteConfigFetchStatus.Pending)
            {
                TAVBaseAbstract.i("Latest Fetch call still pending.");
                return;
            }
            fetchTaskObj = null;
            if (fetch.status == RemoteConfigFetchStatus.Failure)
            {
                TAVBaseAbstract.e("Fetch failed for unknown reason");
                return;
            }
            remoteConfig.activate(fetch);
            var dataVersion = getAPIJsonVersion();
            var config = GC.game;
            TAVBaseAbstract.i(new string('=', 47));
            TAVBaseAbstract.d("Remote data loaded and ready (last fetch time " + fetchTimeText(fetch.fetchTime) + ").");
            TAVBaseAbstract.i("Api start version: " + config?.apiSaveVersion);
            TAVBaseAbstract.i("Api data version: " + dataVersion);
            if (config != null && config.apiSaveVersion < dataVersion) config.apiSaveVersion = unchecked((short)(dataVersion + 1));
            TAVBaseAbstract.i("Api current version: " + config?.apiSaveVersion);
            TAVBaseAbstract.i(new string('=', 47));
            TAVBaseAbstract.i("Newest app version: " + getNewestAPPVersion());
            if (config != null) config.prevGameVersion = TAV.getGameVersion();
            TAVOurAds.updateRemoteSettings(getAdsRemoteInfo());
        }
        catch (Exception ex)
        {
            fetchTaskObj = null;
            TAVBaseAbstract.exc(ex, "Error in FetchComplete");
        }
    }

    private static string fetchTimeText(DateTimeOffset? time) =>
        time is { } t ? t.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) : "unknown";

    public bool wasTaskCanceled() => isCanceledTask;

    /// <summary>The saved push token.</summary>
    public string getPushID() => GC.game?.firebaseToken ?? "";

    public string getNewestAPPVersion() => remoteConfig.getString("versionApp_Android");

    public bool isForceToUpdateApp() => remoteConfig.getBool("versionForceUpdate");

    public string getStoreLink() => remoteConfig.getString("versionUrlAndroid");

    public string getAdsRemoteInfo() => remoteConfig.getString("ads");

    /// <summary>Whether the running app is at least the newest published version (<see cref="AppVersions.isAtLeast"/>).</summary>
    public bool isLatestVersion() => AppVersions.isAtLeast(appVersion, getNewestAPPVersion());

    // --- data version and files to delete ---

    public const string FILES_TO_REMOVE_KEY = "apiToRemoveFiles_v2";

    /// <summary>The running app version's entry of a files-to-delete object; empty for empty input, a missing entry or a text that is no JSON object.</summary>
    public string getCurrentFileToDelete(string? jsonFile) => DataVersionEntry.entryFor(jsonFile, appVersion);

    /// <summary>The data version of the running app version's entry; -1 when there is none or it is not a number.</summary>
    public long getAPIJsonVersion() => DataVersionEntry.dataVersion(getCurrentFileToDelete(remoteConfig.getString(FILES_TO_REMOVE_KEY)));

    /// <summary>The names of "data/" the running version's entry asks to delete, only those of our own content; null when it lists none.</summary>
    public List<string>? getFirebaseFilesToRemove() =>
        DataVersionEntry.filesToRemove(getCurrentFileToDelete(remoteConfig.getString(FILES_TO_REMOVE_KEY)));

    /// <summary>Deletes the listed files of "data/"; the next content check installs them again.</summary>
    public void deleteAssetAndRedownload()
    {
        try
        {
            var names = getFirebaseFilesToRemove();
            if (names == null || names.Count == 0) return;
            TAVBaseAbstract.w("Deleting firebase assets...");
            foreach (var name in names)
            {
                if (LocalContent.exists(name)) LocalContent.delete(name);
                else TAVBaseAbstract.i("File doesn't exist - skipping... " + name);
            }
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in deleteAssetAndRedownload");
        }
    }

    // --- data tables ---

    public static void loadRemoteSettingsInfo(TAVInterfaceData globalData) => DataTablesLoader.loadRemoteSettingsInfo(globalData);

    // --- content ---

    public static string getSubfolder() => LocalContent.DATA_FOLDER;

    /// <summary>The check before every scene load (see <see cref="ContentDownloads"/>); <paramref name="onFinish"/> runs once on the main thread.</summary>
    public void checkWhichResourcesWeNeedToDownload(bool forceDownload, Action<bool> onFinish) =>
        downloads.checkWhichResourcesWeNeedToDownload(firebaseInitialized, onFinish);

    public bool downloadResourceIfNeed(string[] toDownload, string[] savedFileName) => downloads.downloadResourceIfNeed(toDownload, savedFileName);
    public bool startDiggerDownloading() => downloads.startDiggerDownloading();
    public bool startWorld1Downloading() => downloads.startWorld1Downloading();
    public bool startWorld2Downloading() => downloads.startWorld2Downloading();
    public bool startBossDownloading() => downloads.startBossDownloading();
    public void startComicsDownloading() => downloads.startComicsDownloading();
    public void startPuzzleDownloading() => downloads.startPuzzleDownloading();
    public void checkPlayerDownloading()
    {
        if (!TAVConst.isFirstOpen) startDiggerDownloading();
    }
    public void downloadPlayerInTheMiddleOfTheGame() => startDiggerDownloading();
    public bool isCurrentlyDownloading(string nameToCheck) => downloads.isCurrentlyDownloading(nameToCheck);
    public bool downloadImageFromFirebase(string fileUrl, string saveAs) => downloads.downloadImageFromFirebase(fileUrl, saveAs);

    /// <summary>The ice world is always there; the cloud and jungle worlds when their pack is in "data/" and matches its manifest.</summary>
    public static bool existWorld(World world) => world switch
    {
        World.cloud => LocalContent.isIntact(savedWorld1Names[0]),
        World.jungle => LocalContent.isIntact(savedWorld2Names[0]),
        _ => true,
    };

    public static bool existComics() => LocalContent.isIntact(savedComicsNames[0]);
    public static bool existPlayers() => LocalContent.isIntact(savedDiggersNames[0]);
    public static bool existBoss() => LocalContent.isIntact(bosses[0]);
    public static bool existDinosaurs() => LocalContent.isIntact(savedPuzzleNames[0]);

    public static bool arePlayersDownloadedCorrectly() => (GC.game?.getNumberOfYourDiggers() ?? 1) <= 1 || existPlayers();

    /// <summary>The folder of a world's pack: the game's own folder for the ice world, "data/" for the others and for the diggers (-1).</summary>
    public static string getBundlePath(int world) => world == (int)World.ice ? AppContext.BaseDirectory + "/" : LocalContent.folder;

    public static string getWorldNameFor(int world) => world switch
    {
        (int)World.ice => ICE_WORLD_BUNDLE,
        (int)World.cloud => savedWorld1Names[0],
        _ => savedWorld2Names[0],
    };

    /// <summary>
    /// Deletes the named files of "data/" and loads the game scene again, so that they are fetched anew.
    /// Only our own pack files are deleted there; any other name is refused.
    /// </summary>
    public static void deleteCustomAssets(IReadOnlyList<string>? toRemove)
    {
        if (toRemove == null || toRemove.Count == 0) return;
        foreach (var name in toRemove)
        {
            if (!OwnContentFiles.isOwnContentFile(name))
            {
                TAVBaseAbstract.w("Not deleting " + name + ": it is not a file of our content packs");
                continue;
            }
            TAVBaseAbstract.w("Deleting firebase asset > " + name);
            if (!LocalContent.delete(name)) break;
        }
        TAVBaseAbstract.e("Fatal error - need to redownload some resources to fix issue");
        GC.get?.loadOurGame();
    }

    public static void deleteCloudWorldAssets() => deleteCustomAssets(savedWorld1Names);
    public static void deleteJungleWorldAssets() => deleteCustomAssets(savedWorld2Names);
    public static void deletePlayerAssets() => deleteCustomAssets(savedDiggersNames);

    // --- retention ---

    /// <summary>The days since the first open that have a retention event.</summary>
    public static readonly int[] TrackRetentionDaysList = { 1, 2, 3, 5, 7, 10, 14, 21, 30 };

    /// <summary>
    /// A day since the first open is handled once: its key is written whatever the analytics gate, and the
    /// days of the list send "day N retention" (as day_N_retention).
    /// </summary>
    public static void trackRetentionEvent(long day)
    {
        var number = day.ToString(CultureInfo.InvariantCulture);
        var key = "day_" + number;
        if (TAVBaseAbstract.settingsGetI(key, -1) > 0) return;
        TAVBaseAbstract.settingsStore.SetInt(key, FirebaseUtils.SENT_MARK);
        TAVBaseAbstract.settingsStore.Save();
        if (Array.IndexOf(TrackRetentionDaysList, (int)Math.Clamp(day, int.MinValue, int.MaxValue)) >= 0)
            FirebaseUtils.current.logEvent("day " + number + " retention");
    }
}
