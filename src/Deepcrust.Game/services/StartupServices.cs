using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>
/// What start-up and the scene changes ask of the online services, answered by them: the cloud services
/// object (remote configuration, the content check, the data tables), the feedback and gift components
/// of the start scene, the advert privacy step, the game-services sign-in, the leaderboard client, the
/// advert caps and the analytics events beyond the plain facade.
/// </summary>
public sealed class StartupServices : IRemoteConfig, IContentPacks, IGameServicesSignIn, IStartupAdverts, IStartupAnalytics, IStartSceneServices
{
    // --- the services' objects ---

    public void addServices(EngineRuntime runtime, Node app)
    {
        app.AddComponent(new TovanFeedbackScript());
        app.AddComponent(new TovanGiftsScript());
        app.AddComponent(new LocalNotificationUtils());
        if (GCFirebase.get() == null) new Node(runtime, "_Firebase").AddComponent(new GCFirebase());
        if (TAVOurAds.ads() == null) new Node(runtime, "_OurAds").AddComponent(new TovanOurAdsPanel());
    }

    public (Component? feedback, Component? gift) findServiceScripts(Node node) =>
        (node.GetComponent<TovanFeedbackScript>(), node.GetComponent<TovanGiftsScript>());

    // --- the cloud services object ---

    public void fetchNewRemoteConfig() => GCFirebase.get()?.fetchNewRemoteConfig();
    public bool isForceToUpdateApp() => GCFirebase.get()?.isForceToUpdateApp() ?? false;
    public bool isLatestVersion() => GCFirebase.get()?.isLatestVersion() ?? true;
    public string getStoreLink() => GCFirebase.get()?.getStoreLink() ?? "";
    public void loadRemoteSettingsInfo(TAVInterfaceData data) => GCFirebase.loadRemoteSettingsInfo(data);

    public void checkWhichResourcesWeNeedToDownload(bool forceDownload, Action<bool> done)
    {
        if (GCFirebase.get() is { } cloud) cloud.checkWhichResourcesWeNeedToDownload(forceDownload, done);
        else TAV.runOnMain(() => done(false));
    }

    public bool existWorld(int world) => GCFirebase.existWorld((World)world);
    public bool arePlayersDownloadedCorrectly() => GCFirebase.arePlayersDownloadedCorrectly();
    public string getWorldNameFor(int world) => GCFirebase.getWorldNameFor(world);

    public void fetchBossPack(Action done)
    {
        if (GCFirebase.get() is { } cloud) cloud.downloads.fetchBossPack(done);
        else TAV.runOnMain(done);
    }

    public void deleteWorldAssets(int world)
    {
        if (world == (int)World.cloud) GCFirebase.deleteCloudWorldAssets();
        else if (world == (int)World.jungle) GCFirebase.deleteJungleWorldAssets();
    }

    // --- sign-in and leaderboards ---

    public void signIn(Action<bool> done) => GCGameCenter.get().signIn(done);
    public void initLeaderboardClient() => GCApi.get().onInit();
    public void onUpdateGameCenterData() => GCGameCenter.get().onUpdateGameCenterData();

    // --- adverts ---

    public void showAdsPrivacy(Action done) => AdsPrivacyUI.showAdsPrivacy(() => done());
    public void loadAdvertCaps(int[]? caps) => AdvertiseUtils.loadMaxValueDict(caps);
    public void showOurAds(Action done)
    {
        if (TAVOurAds.ads() is { } ads) ads.showAds(() => done());
        else done();
    }

    /// <summary>The game scene has started: the heads-up display becomes the one listener of the rewarded adverts, and one advert of each kind is asked for.</summary>
    public void requestAdverts()
    {
        var ads = GameAds.get();
        if (UIController.panelFor(GameScenePanels.DISPLAY) is RewardAdsInterface display) ads.clearAndAddRewardedListener(display);
        else ads.rewardedListeners = new List<RewardAdsInterface>();
        ads.requestAdverts();
    }

    // --- analytics ---

    public void logFirebaseGameOpen() => FirebaseUtils.current.logFirebaseGameOpen();
    public void logFirstStartGame() => FirebaseUtils.current.logFirstStartGame();
    public void logDailyGameOpen() => FirebaseUtils.current.logDailyGameOpen();
    public void updateUserPropertyForFirebase() => FirebaseUtils.current.updateUserPropertyForFirebase();
    public void logUserSaveData() => FirebaseUtils.current.logUserSaveData();
    public void trackRetentionEvent(long day) => GCFirebase.trackRetentionEvent(day);
}
