using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Services;

/// <summary>
/// Composes the online services into the game: the cloud services object and the feedback and gift
/// components of the start scene, and everything start-up and the scene changes ask of them (remote
/// configuration, the content check, privacy, sign-in, the leaderboard client, adverts, analytics).
/// </summary>
public static class ServicesInstall
{
    public static void install()
    {
        StartScene.addServices = (runtime, app) =>
        {
            app.AddComponent(new TovanFeedbackScript());
            app.AddComponent(new TovanGiftsScript());
            if (GCFirebase.get() == null) new Node(runtime, "_Firebase").AddComponent(new GCFirebase());
        };
        StartupHooks.findServiceScripts = node => (node.GetComponent<TovanFeedbackScript>(), node.GetComponent<TovanGiftsScript>());

        // The cloud services object.
        StartupHooks.fetchNewRemoteConfig = () => GCFirebase.get()?.fetchNewRemoteConfig();
        StartupHooks.isForceToUpdateApp = () => GCFirebase.get()?.isForceToUpdateApp() ?? false;
        StartupHooks.isLatestVersion = () => GCFirebase.get()?.isLatestVersion() ?? true;
        StartupHooks.getStoreLink = () => GCFirebase.get()?.getStoreLink() ?? "";
        StartupHooks.loadRemoteSettingsInfo = GCFirebase.loadRemoteSettingsInfo;
        DataTablesLoader.remoteConfigString = key => GCFirebase.get()?.remoteConfig.getString(key);
        StartupHooks.checkWhichResourcesWeNeedToDownload = (force, done) =>
        {
            if (GCFirebase.get() is { } cloud) cloud.checkWhichResourcesWeNeedToDownload(force, done);
            else TAV.runOnMain(() => done(false));
        };
        StartupHooks.existWorld = world => GCFirebase.existWorld((World)world);
        StartupHooks.arePlayersDownloadedCorrectly = GCFirebase.arePlayersDownloadedCorrectly;
        StartupHooks.getWorldNameFor = GCFirebase.getWorldNameFor;
        StartupHooks.deleteWorldAssets = world =>
        {
            if (world == (int)World.cloud) GCFirebase.deleteCloudWorldAssets();
            else if (world == (int)World.jungle) GCFirebase.deleteJungleWorldAssets();
        };
        StartupHooks.trackRetentionEvent = GCFirebase.trackRetentionEvent;

        // Privacy, sign-in, leaderboards, adverts.
        StartupHooks.showAdsPrivacy = done => AdsPrivacyUI.showAdsPrivacy(() => done());
        StartupHooks.signIn = done => GCGameCenter.get().signIn(done);
        StartupHooks.onUpdateGameCenterData = () => GCGameCenter.get().onUpdateGameCenterData();
        StartupHooks.initLeaderboardClient = GCApi.onInit;
        StartupHooks.loadAdvertCaps = AdvertiseUtils.loadMaxValueDict;
        StartupHooks.showOurAds = done => TAVOurAds.showAds(done);
        StartupHooks.requestAdverts = () =>
        {
            var ads = GameAds.get();
            ads.clearAndAddRewardedListener(_ => { });
            ads.requestInterstitialAds();
            ads.requestRewardAds();
        };

        // Analytics beyond the facade.
        StartupHooks.logFirebaseGameOpen = FirebaseUserEvents.logFirebaseGameOpen;
        StartupHooks.logFirstStartGame = FirebaseUserEvents.logFirstStartGame;
        StartupHooks.logDailyGameOpen = FirebaseUserEvents.logDailyGameOpen;
        StartupHooks.updateUserPropertyForFirebase = FirebaseUserEvents.updateUserPropertyForFirebase;
        StartupHooks.logUserSaveData = FirebaseUserEvents.logUserSaveData;

        // Content packs of the worlds: the ice world is part of the game; the others are installed into "data/".
        TAVBundles.register(GCFirebase.ICE_WORLD_BUNDLE, () => WorldBundleContent.build(GCFirebase.ICE_WORLD_BUNDLE, (int)World.ice));
        foreach (var (name, world) in new[] { (GCFirebase.savedWorld1Names[0], World.cloud), (GCFirebase.savedWorld2Names[0], World.jungle) })
            registerInstalled(name, () => WorldBundleContent.build(name, (int)world));

        // The boss arena's pack, installed into "data/" while an ice world is played.
        var bosses = GCFirebase.bossesNames[0];
        registerInstalled(bosses, () => BossContent.build(bosses));
    }

    /// <summary>A content pack that is installed into "data/": it is built only while its installed files are intact.</summary>
    private static void registerInstalled(string name, Func<ContentPack> build) =>
        TAVBundles.register(name, () => LocalContent.isIntact(name)
            ? build()
            : throw new InvalidDataException("The content pack " + name + " is missing or damaged"));
}
