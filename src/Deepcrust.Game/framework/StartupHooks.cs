using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// What start-up and the scene changes ask of the online services: the cloud services object
/// (remote configuration, the content check, the data tables), the advert privacy step, the
/// game-services sign-in, the leaderboard client, the advert caps and the analytics events beyond
/// the plain facade. The services fill these when the game is composed; the defaults describe a
/// game with every service ready and nothing to fetch, so start-up never waits on a service that
/// is not there.
/// </summary>
public static class StartupHooks
{
    // --- the cloud services object ---

    /// <summary>Starts this run's remote-configuration fetch; start-up does not wait for it.</summary>
    public static Action fetchNewRemoteConfig = () => { };

    /// <summary>Remote configuration demands that an older version updates.</summary>
    public static Func<bool> isForceToUpdateApp = () => false;

    /// <summary>The running version is at least the newest published one.</summary>
    public static Func<bool> isLatestVersion = () => true;

    /// <summary>The store page the forced-update dialog opens.</summary>
    public static Func<string> getStoreLink = () => "";

    /// <summary>Loads the four built-in data tables into the settings bag and the game data.</summary>
    public static Action<TAVInterfaceData> loadRemoteSettingsInfo = DataTablesLoader.loadRemoteSettingsInfo;

    /// <summary>Checks (and fetches when needed) the content packs the saved progress needs; the callback runs on the main thread.</summary>
    public static Action<bool, Action<bool>> checkWhichResourcesWeNeedToDownload = (_, done) => TAV.runOnMain(() => done(true));

    /// <summary>The content of a world (by id) is present.</summary>
    public static Func<int, bool> existWorld = _ => true;

    /// <summary>The diggers' content is present (needed only with more than one digger owned).</summary>
    public static Func<bool> arePlayersDownloadedCorrectly = () => true;

    /// <summary>The content pack of a world by id.</summary>
    public static Func<int, string> getWorldNameFor = world => "main_world_" + world;

    /// <summary>Deletes the fetched content of a world (cloud or jungle) so that the next check fetches it anew, and reloads the game scene.</summary>
    public static Action<int> deleteWorldAssets = _ => { };

    /// <summary>Uploads the leaderboards when signed in (a scene change with internet).</summary>
    public static Action onUpdateGameCenterData = () => { };

    // --- privacy, sign-in, leaderboards, adverts ---

    /// <summary>The feedback uploader and the gift checker among the components of the application object's scene object.</summary>
    public static Func<Node, (Component? feedback, Component? gift)> findServiceScripts = _ => (null, null);

    /// <summary>The advert privacy step; the callback runs when it ends.</summary>
    public static Action<Action> showAdsPrivacy = done => done();

    /// <summary>Signs in to the game services and reports whether the player is connected; null when there are no game services.</summary>
    public static Action<Action<bool>>? signIn;

    /// <summary>Prepares the leaderboard client.</summary>
    public static Action initLeaderboardClient = () => { };

    /// <summary>Sets the daily caps of the advert kinds (at least eight values; fewer leave the caps as they are).</summary>
    public static Action<int[]?> loadAdvertCaps = _ => { };

    /// <summary>Shows one of the maker's cross-promotion adverts (at most once a day); the callback runs when it closes or when none shows.</summary>
    public static Action<Action> showOurAds = done => done();

    /// <summary>Makes the heads-up display the rewarded-advert listener and asks for an interstitial and a rewarded advert.</summary>
    public static Action requestAdverts = () => { };

    // --- analytics beyond the facade ---

    public static Action logFirebaseGameOpen = () => { };
    public static Action logFirstStartGame = () => { };
    public static Action logDailyGameOpen = () => { };
    public static Action updateUserPropertyForFirebase = () => { };
    public static Action logUserSaveData = () => { };

    /// <summary>The retention event of a day since the first open, once per day number.</summary>
    public static Action<long> trackRetentionEvent = _ => { };

    /// <summary>Puts every hook back to its default (a fresh game in tests).</summary>
    public static void reset()
    {
        fetchNewRemoteConfig = () => { };
        isForceToUpdateApp = () => false;
        isLatestVersion = () => true;
        getStoreLink = () => "";
        loadRemoteSettingsInfo = DataTablesLoader.loadRemoteSettingsInfo;
        checkWhichResourcesWeNeedToDownload = (_, done) => TAV.runOnMain(() => done(true));
        existWorld = _ => true;
        arePlayersDownloadedCorrectly = () => true;
        getWorldNameFor = world => "main_world_" + world;
        deleteWorldAssets = _ => { };
        onUpdateGameCenterData = () => { };
        findServiceScripts = _ => (null, null);
        showAdsPrivacy = done => done();
        signIn = null;
        initLeaderboardClient = () => { };
        loadAdvertCaps = _ => { };
        showOurAds = done => done();
        requestAdverts = () => { };
        logFirebaseGameOpen = () => { };
        logFirstStartGame = () => { };
        logDailyGameOpen = () => { };
        updateUserPropertyForFirebase = () => { };
        logUserSaveData = () => { };
        trackRetentionEvent = _ => { };
    }
}
