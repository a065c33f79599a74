using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>
/// The cloud services object. Its back-end is local: it is ready as soon as it is created, remote
/// configuration comes from <see cref="RemoteConfigValues"/>, the content check installs the packs
/// the saved progress needs from the game's own content (<see cref="LocalContent"/>), and the data
/// tables are the built-in ones. One instance, made with the start scene and kept across scene loads;
/// a second copy destroys itself. Every field is read and written on the main thread.
/// </summary>
public class GCFirebase : Component
{
    /// <summary>A fetch that has not completed after this long is given up for this run.</summary>
    public const int FETCH_TIMEOUT_MS = 20000;

    public const string ICE_WORLD_BUNDLE = "main_world_0";
    public static readonly string[] savedWorld1Names = { "world_1", "world_1" + LocalContent.MANIFEST_EXTENSION };
    public static readonly string[] savedWorld2Names = { "world_2", "world_2" + LocalContent.MANIFEST_EXTENSION };
    public static readonly string[] savedDiggersNames = { "diggers", "diggers" + LocalContent.MANIFEST_EXTENSION };
    public static readonly string[] bossesNames = { "bosses_v2", "bosses_v2" + LocalContent.MANIFEST_EXTENSION };

    /// <summary>The run's cloud services object.</summary>
    public static GCFirebase? firebaseCtrl { get => ServicesContext.current.firebase; set => ServicesContext.current.firebase = value; }

    public bool firebaseInitialized;
    public bool isCanceledTask;
    private bool fetchInFlight;

    /// <summary>The application object this object last continued start-up for (a fast reload makes a new one).</summary>
    private TAV? startedFor;

    public readonly RemoteConfigValues remoteConfig = new();

    public static GCFirebase? get() => firebaseCtrl is { IsDestroyed: false } ? firebaseCtrl : null;

    public static bool isFirebaseInitialized => get()?.firebaseInitialized == true;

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
        // The local back-end needs nothing: the answer arrives on the main thread at once, as an SDK's would.
        TAV.runOnMain(() => onDependenciesChecked(true));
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

    private void continueStartUp()
    {
        if (TAV.instance is not { IsDestroyed: false } app || ReferenceEquals(app, startedFor)) return;
        startedFor = app;
        app.goWithTheGame();
    }

    // --- remote configuration ---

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
        });
        TAVBaseAbstract.i("RemoteConfig configured and ready!");
    }

    /// <summary>
    /// Starts this run's fetch: reads the published values on a worker and activates them on the
    /// main thread when they arrive (within 20 s); start-up does not wait for it. A new app version is
    /// told apart from the last run's and marks the tutorials passed.
    /// </summary>
    public void fetchNewRemoteConfig()
    {
        TAVBaseAbstract.i("Fetching remote config data...");
        var config = GC.game;
        var current = TAV.getGameVersion();
        if (config != null && string.IsNullOrEmpty(config.prevGameVersion)) config.prevGameVersion = current;
        if (config != null && config.prevGameVersion != current)
        {
            TAVBaseAbstract.i("This is an update - need to update remote settings...");
            FirebaseUtils.current.logEvent("user_updated_game");
            config.addAllTutorials();
            TAV.runOnMain(() =>
            {
                if (GC.get is { } app) app.isFirstOpenAfterUpdate = true;
                if (GC.game is { } g) g.prevGameVersion = current;
                TAVBaseAbstract.settingsStore.SetString("update_dialog", current);
                TAVBaseAbstract.settingsStore.Save();
            });
        }
        else if (GC.get is { } app)
        {
            app.isFirstOpenAfterUpdate = true;
        }

        if (fetchInFlight) return;
        isCanceledTask = false;
        fetchInFlight = true;
        Dictionary<string, string>? fetched = null;
        var published = File.Exists(TAVConst.gameSavePath + RemoteConfigValues.PUBLISHED_FILE);
        // The result always comes through the main-thread queue, never within this call, so the forced-update
        // decision made right after the fetch starts sees the values that were active before it.
        TAVThread.onStart(this, () => fetched = RemoteConfigValues.readPublished(), () => TAV.runOnMain(() => FetchComplete(published, fetched)));
        TAVThread.onPostStart(this, FETCH_TIMEOUT_MS, () =>
        {
            if (!fetchInFlight) return;
            isCanceledTask = true;
            TAVBaseAbstract.w("fetchNewRemoteConfig timeout... cancel!");
        });
    }

    /// <summary>The fetch's result on the main thread: activated unless the fetch timed out; a published file that cannot be read keeps the active values.</summary>
    private void FetchComplete(bool published, Dictionary<string, string>? fetched)
    {
        try
        {
            fetchInFlight = false;
            if (isCanceledTask)
            {
                TAVBaseAbstract.i("FetchComplete - canceled...");
                return;
            }
            if (published && fetched == null)
            {
                TAVBaseAbstract.e("Fetch failed for unknown reason");
                return;
            }
            remoteConfig.activate(fetched ?? new Dictionary<string, string>());
            TAVBaseAbstract.i(new string('=', 47));
            TAVBaseAbstract.d("Remote data loaded and ready (last fetch time " + TAVUtils.getFormatedRightNowTime() + ").");
            TAVBaseAbstract.i("Newest app version: " + getNewestAPPVersion());
            TAVBaseAbstract.i(new string('=', 47));
            if (GC.game is { } config) config.prevGameVersion = TAV.getGameVersion();
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in FetchComplete");
        }
    }

    public string getNewestAPPVersion() => remoteConfig.getString("versionApp_Android");

    public bool isForceToUpdateApp() => remoteConfig.getBool("versionForceUpdate");

    public string getStoreLink() => remoteConfig.getString("versionUrlAndroid");

    public string getAdsRemoteInfo() => remoteConfig.getString("ads");

    /// <summary>The running app is at least the newest published version, comparing the first three digits of each (dots removed).</summary>
    public bool isLatestVersion() => isAtLeast(appVersion, getNewestAPPVersion());

    public static bool isAtLeast(string current, string newest) => versionDigits(current) >= versionDigits(newest);

    private static int versionDigits(string? version)
    {
        var digits = (version ?? "").Replace(".", "", StringComparison.Ordinal);
        if (digits.Length > 3) digits = digits[..3];
        return int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    // --- data tables ---

    public static void loadRemoteSettingsInfo(TAVInterfaceData globalData) => DataTablesLoader.loadRemoteSettingsInfo(globalData);

    // --- content ---

    /// <summary>
    /// Makes the "data" folder, installs (on a worker) the packs the saved progress needs that are
    /// missing or damaged (all of them again when forced), then calls back with true on the main
    /// thread. Before the services are ready it calls back with false through the main-thread queue.
    /// </summary>
    public void checkWhichResourcesWeNeedToDownload(bool forceDownload, Action<bool> onFinish)
    {
        TAVFilesUtils.createFolder(TAVConst.gameSavePath + "data");
        if (!firebaseInitialized)
        {
            TAV.runOnMain(() => onFinish(false));
            return;
        }
        var needed = packsNeeded();
        if (needed.Any(name => forceDownload || !LocalContent.isIntact(name))) TAV.instance?.updateStatus("Downloading resources...");
        TAVThread.onStart(this, () =>
        {
            foreach (var name in needed) LocalContent.install(name, forceDownload);
        }, () => onFinish(true));
    }

    /// <summary>The packs of the world to play (cloud or jungle), with more than one digger owned the diggers' pack, and in the ice world the boss arena's.</summary>
    private static List<string> packsNeeded()
    {
        var needed = new List<string>();
        var world = GC.game?.savedWorld?.world ?? World.ice;
        if (world == World.cloud) needed.Add(savedWorld1Names[0]);
        if (world == World.jungle) needed.Add(savedWorld2Names[0]);
        if ((GC.game?.getNumberOfYourDiggers() ?? 1) > 1) needed.Add(savedDiggersNames[0]);
        if (GC.game?.isAnyBossLevel() == true) needed.Add(bossesNames[0]);
        return needed;
    }

    /// <summary>The ice world is always there; the cloud and jungle worlds when their pack is intact in "data/".</summary>
    public static bool existWorld(World world) => world switch
    {
        World.ice => true,
        World.cloud => LocalContent.isIntact(savedWorld1Names[0]),
        World.jungle => LocalContent.isIntact(savedWorld2Names[0]),
        _ => false,
    };

    public static bool arePlayersDownloadedCorrectly() =>
        (GC.game?.getNumberOfYourDiggers() ?? 1) <= 1 || LocalContent.isIntact(savedDiggersNames[0]);

    /// <summary>The folder of a world's pack: the game's own folder for the ice world, "data/" for the others and for the diggers (-1).</summary>
    public static string getBundlePath(int world) => world == (int)World.ice ? AppContext.BaseDirectory + "/" : LocalContent.folder;

    public static string getWorldNameFor(int world) => world switch
    {
        (int)World.cloud => savedWorld1Names[0],
        (int)World.jungle => savedWorld2Names[0],
        _ => ICE_WORLD_BUNDLE,
    };

    /// <summary>Deletes the named files of "data/" and loads the game scene again, so that they are installed anew.</summary>
    public static void deleteCustomAssets(IReadOnlyList<string>? names)
    {
        if (names == null || names.Count == 0) return;
        foreach (var name in names)
        {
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

    /// <summary>The retention event of a day since the first open, once per day number.</summary>
    public static void trackRetentionEvent(long day)
    {
        var key = "day_" + day.ToString(CultureInfo.InvariantCulture);
        if (TAVBaseAbstract.settingsGetI(key, 0) == 1) return;
        TAVBaseAbstract.settingsSave(key, 1);
        FirebaseUtils.current.logEvent("retention_day", ("day", day));
    }
}
