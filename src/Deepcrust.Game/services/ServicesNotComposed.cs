using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>
/// The online services of a run composed without them (the rules and the scenes run alone, as tests
/// do): every service is ready and has nothing to fetch, nothing is signed in or sent, the built-in
/// data tables are loaded and the ice world's pack is the game's own. The game itself always has its
/// services: <see cref="StartupServices"/> replaces this when the game is installed.
/// </summary>
public sealed class ServicesNotComposed : IRemoteConfig, IContentPacks, IGameServicesSignIn, IStartupAdverts, IStartupAnalytics, IStartSceneServices
{
    public void addServices(EngineRuntime runtime, Node app) { }
    public (Component? feedback, Component? gift) findServiceScripts(Node node) => (null, null);

    public void fetchNewRemoteConfig() { }
    public bool isForceToUpdateApp() => false;
    public bool isLatestVersion() => true;
    public string getStoreLink() => "";
    public void loadRemoteSettingsInfo(TAVInterfaceData data) => DataTablesLoader.loadRemoteSettingsInfo(data);

    public void checkWhichResourcesWeNeedToDownload(bool forceDownload, Action<bool> done) => TAV.runOnMain(() => done(true));
    public bool existWorld(int world) => true;
    public bool arePlayersDownloadedCorrectly() => true;
    public string getWorldNameFor(int world) => "main_world_" + world;
    public void fetchBossPack(Action done) => TAV.runOnMain(done);
    public void deleteWorldAssets(int world) { }

    /// <summary>Without game services there is no sign-in: it never answers, as start-up only logs the answer.</summary>
    public void signIn(Action<bool> done) { }
    public void initLeaderboardClient() { }
    public void onUpdateGameCenterData() { }

    public void showAdsPrivacy(Action done) => done();
    public void loadAdvertCaps(int[]? caps) { }
    public void showOurAds(Action done) => done();
    public void requestAdverts() { }

    public void logFirebaseGameOpen() { }
    public void logFirstStartGame() { }
    public void logDailyGameOpen() { }
    public void updateUserPropertyForFirebase() { }
    public void logUserSaveData() { }
    public void trackRetentionEvent(long day) { }
}
