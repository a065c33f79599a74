using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Audio;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Menus;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game;

/// <summary>
/// What the scene flow asks of the folders above the framework: start-up and the start scene of the
/// online services and the interface, the game scene of the play and the screens, the sound services of
/// the saved game and the active world. <see cref="wire"/> gives every run these parts, with the online
/// services left out and no game-scene panel registered; <see cref="wireGame"/> adds what the game
/// itself has on top: its services, its screens and its sound device.
/// </summary>
internal static class SceneWiring
{
    internal static void wire(GameContext context)
    {
        var run = context.framework;
        useServices(run, new ServicesNotComposed());
        run.startSceneSetUp = new StartSceneWithoutSound();
        run.gameScenePlay = new GameScenePlay();
        run.gameScenePanels = new GameScenePanels();
        run.comics = new ComicsShowing();
        run.missionsProgress = new TasksProgress();
        run.worldContentAssets = new WorldContent();
        run.soundState = new SoundState();
        run.reviewLibrary = new DesktopReviewLibrary();
        context.services.puzzleTab = new PuzzleTab();
    }

    /// <summary>
    /// The game's own services, screens and sounds. The sounds are synthesised by <paramref name="sounds"/>
    /// and played on <paramref name="audioBackend"/> (the desktop's when none is given).
    /// </summary>
    internal static void wireGame(GameContext context, Task<IReadOnlyList<LoadedSoundGroup>> sounds, IAudioBackend? audioBackend)
    {
        var run = context.framework;
        useServices(run, new StartupServices());
        run.startSceneSetUp = new StartSceneWithSound(sounds, audioBackend);
        run.gameScenePanels.register(GameScenePanels.DISPLAY, () => GameGUI.create());
        run.gameScenePanels.register(GameScenePanels.MAPS_AND_NAVIGATION, () => MapsAndNavigationUI.create());
        run.gameScenePanels.register(GameScenePanels.NAVIGATION, () => NavigationGUI.create());
        run.gameScenePanels.register(GameScenePanels.REWARDS, () => RewardGUI.create());
        run.gameScenePanels.register(GameScenePanels.BASE_SHOP, () => GameShopUI.create());
        run.gameScenePanels.register(GameScenePanels.CURRENCY_SHOP, () => GemsGUI.create());
        run.gameScenePanels.register(GameScenePanels.BACKPACK, () => GameBackpackUI.create());
        run.gameScenePanels.register(GameScenePanels.REPAIR_REFUEL, () => RepairRefuelDialog.create());
        run.gameScenePanels.register(GameScenePanels.GRAVE, () => OpenGraveUI.create());
        run.gameScenePanels.register(GameScenePanels.RESPAWN, () => RespawnGUI.create());
        run.gameScenePanels.register(GameScenePanels.BUILD_BASE, () => BuildBaseGUI.create());
        run.gameScenePanels.register(GameScenePanels.STATISTICS, () => StatisticsUI.create());
        run.gameScenePanels.register(GameScenePanels.TELEPORT, () => TeleportGUI.create());
        run.gameScenePanels.register(GameScenePanels.CITY, () => UserCityUI.create());
        run.gameScenePanels.register(GameScenePanels.TASKS, () => TasksUI.create());
        run.gameScenePanels.register(GameScenePanels.MENU_TELEPORT, () => MenuTeleportUI.create());
        run.gameScenePanels.register(GameScenePanels.FINISH_WORLD, () => FinishWorldGUI.create());
        run.gameScenePanels.register(GameScenePanels.ACHIEVEMENTS, () => AchievementsUI.create());
        run.gameScenePanels.register(GameScenePanels.LEADERBOARDS, () => LeaderUI.create());
        SettingsWiring.registerPanels(run.gameScenePanels);
        run.gameScenePanels.register(GameScenePanels.PAUSE, () => PauseGUI.create());
        run.gameScenePanels.register(GameScenePanels.DEVELOPER, () => DeveloperUI.create());
    }

    private static void useServices<T>(FrameworkContext run, T services)
        where T : IRemoteConfig, IContentPacks, IGameServicesSignIn, IStartupAdverts, IStartupAnalytics, IStartSceneServices
    {
        run.remoteConfig = services;
        run.contentPacks = services;
        run.gameServices = services;
        run.startupAdverts = services;
        run.startupAnalytics = services;
        run.startSceneServices = services;
    }

    /// <summary>The interface's cross-scene parts and the logo overlay; a run composed without the game's sounds has no sound device.</summary>
    private class StartSceneWithoutSound : IStartSceneSetUp
    {
        // The font manager finds the system's fonts, which takes a while: the start scene makes it once the
        // window is open, by when the font search started with the composition has run beside its opening.
        public void installInterface(EngineRuntime runtime) => ToolkitInstall.install(runtime);

        public Node buildLogoView(EngineRuntime runtime, Node interfaceRoot, SpriteAtlas startArt) =>
            StartLogoView.build(runtime, interfaceRoot, startArt);

        public virtual void installAudio(EngineRuntime runtime) { }
    }

    /// <summary>
    /// Start-up keeps the sound off until the game starts, so it does not wait for the synthesis: the
    /// sounds arrive when ready, and the music of a game scene that is already up starts then.
    /// </summary>
    private sealed class StartSceneWithSound : StartSceneWithoutSound
    {
        private readonly Task<IReadOnlyList<LoadedSoundGroup>> _sounds;
        private readonly IAudioBackend? _backend;

        public StartSceneWithSound(Task<IReadOnlyList<LoadedSoundGroup>> sounds, IAudioBackend? backend)
        {
            _sounds = sounds;
            _backend = backend;
        }

        public override void installAudio(EngineRuntime runtime)
        {
            if (AudioSystem.Current != null) return;
            _sounds.ContinueWith(_ => TAV.runOnMain(() =>
            {
                if (AudioSystem.Current != null) return;
                TAVSoundBank.install(runtime, _backend ?? new MonoGameAudioBackend(TAVBaseAbstract.w));
                if (runtime.ActiveSceneIndex > 0) TAVFactorySound.instance?.updateMusic(runtime.ActiveSceneIndex);
            }), TaskScheduler.Default);
        }
    }

    /// <summary>The game-scene root, the world's sprite factory, the digger's input and the display's feedback.</summary>
    private sealed class GameScenePlay : IGameScenePlay
    {
        public IGameSceneRoot? createGameSceneRoot(UIController controller) => InGameController.create(controller.Runtime);

        public void initWorldFactory(Node worldFactory) => worldFactory.GetComponent<FactoryWorldEarthSprite>()?.initFactory();

        public void releaseDiggerInput() => DiggerInputManager.input?.reset();

        public void hideInGameFeedback() => InGameDisplayHost.find()?.getInGameAnimController()?.onHideUpdate();
    }

    private sealed class WorldContent : IWorldContentAssets
    {
        public Func<EngineRuntime, Node>? assetFor(int worldId, string asset) => WorldContentAssets.assetFor(worldId, asset);
    }

    /// <summary>The saved game's switches and the worlds the music and the driving sound follow.</summary>
    private sealed class SoundState : ISoundState
    {
        public bool? soundSwitch() => GC.game?.isSound;
        public bool? musicSwitch() => GC.game?.isMusic;
        public int currentSavedWorldId() => (int)(GC.game?.savedWorld?.world ?? World.none);
        public int activeWorldId() => (int)(PlayerController.get().world()?.world ?? World.ice);
        public int activeDiggerId() => PlayerController.get().world()?.diggerSettingsId ?? -1;
    }
}
