using Deepcrust.Engine;
using Deepcrust.Engine.Audio;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.UI;
using Deepcrust.Game.Screens;

namespace Deepcrust.Game;

/// <summary>
/// The composition root: the one place that wires the game into an engine runtime, above every
/// folder of the game, so it may fill each layer's hooks. The desktop entry point and the headless
/// tests both start the game through it.
/// </summary>
public static class GameComposition
{
    /// <summary>The name of the game's data folder under the user's data home.</summary>
    public const string GAME_FOLDER_NAME = "deepcrust";

    /// <summary>The window title.</summary>
    public const string GAME_TITLE = "Deepcrust";

    /// <summary>The settings store's file in the data folder.</summary>
    public const string SETTINGS_FILE = "settings.json";

    /// <summary>
    /// Points the game at its data folder (save path, settings store, cipher settings), composes the
    /// layers (saved game, player state, interface, online services, sounds) and registers the
    /// scenes: 0 start, 1 phone game, 2 tablet game. <paramref name="audioBackend"/> is the sound
    /// device: the desktop's (silent when there is none) unless one is given, as tests do.
    /// </summary>
    public static void install(EngineRuntime runtime, string dataFolder, IAudioBackend? audioBackend = null)
    {
        var context = createContext(runtime);
        RulesWiring.wireWholeGame(context);
        var folder = Path.GetFullPath(dataFolder);
        TAVConst.gameSavePath = folder.EndsWith('/') ? folder : folder + "/";
        TAVBaseAbstract.settingsStore = new SettingsStore(Path.Combine(folder, SETTINGS_FILE));
        SaveCipher.configure(TAVConst.gameSavePath);
        TAV.runsStartUp = true;
        var sounds = Task.Run(() => TAVSoundBank.load(TAVSoundBank.defaultFolder));
        warmUp();

        GC.useSavedLanguage();
        PlayerController.install();
        ProgressionAtStart.install();
        SavesWiring.installSavedGameQuestions(context);

        // The navigation screen's template.
        NavigationGUI.install(runtime);
        SceneWiring.wireGame(context, sounds, audioBackend);

        UIInstall.install(runtime);
        ContentPackWiring.install();
        InGameFeedback.install(runtime);

        runtime.Scenes.Register(0, StartScene.NAME, StartScene.build);
        runtime.Scenes.Register(1, GameScene.PHONE_NAME, GameScene.build);
        runtime.Scenes.Register(2, GameScene.TABLET_NAME, GameScene.build);
    }

    /// <summary>
    /// Makes the game's context for a runtime and makes that runtime this flow's current one: a fresh run
    /// of the game with every flag at its start value. <see cref="install"/> begins with it; tests that
    /// need only the rules and no scenes call it alone.
    /// </summary>
    public static GameContext createContext(EngineRuntime runtime)
    {
        runtime.Activate();
        var context = new GameContext(runtime);
        ClockWiring.wire(context);
        InterfaceWiring.wire(context);
        WorldWiring.wire(context);
        AppWiring.wire(context);
        SceneWiring.wire(context);
        RulesWiring.wire(context);
        SavesWiring.wire(context);
        PlayWiring.wire(context);
        DisplayWiring.wire(context);
        return context;
    }

    /// <summary>
    /// Finds the fonts and rasterises the start, interface and effect art on worker threads
    /// while the window opens, so the start scene finds them ready. Each is made once per process;
    /// whoever needs one first waits for it.
    /// </summary>
    private static void warmUp()
    {
        Action[] work =
        {
            StartScene.warmUpArt,
            () => _ = HouseKitArt.get("white"),
            GlobalSprites.warmUpArt,
            () => _ = Deepcrust.Engine.Rendering.FontLibrary.Shared,
            EffectTemplates.warmUpArt,
        };
        foreach (var step in work)
            Task.Run(() =>
            {
                try { step(); }
                catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error while preparing the game's art and sounds"); }
            });
    }
}
