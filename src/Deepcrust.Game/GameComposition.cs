using Deepcrust.Engine;
using Deepcrust.Engine.Platform;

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
    /// Points the game at its data folder (save path, settings store, cipher settings) and registers
    /// the scenes: 0 start, 1 phone game, 2 tablet game.
    /// </summary>
    public static void install(EngineRuntime runtime, string dataFolder)
    {
        var folder = Path.GetFullPath(dataFolder);
        TAVConst.gameSavePath = folder.EndsWith('/') ? folder : folder + "/";
        TAVBaseAbstract.settingsStore = new SettingsStore(Path.Combine(folder, SETTINGS_FILE));
        SaveCipher.configure(TAVConst.gameSavePath);
        GC.installSaveHooks();
        PlayerController.install();
        StateHooks.settings = () => TAV.data;
        GC.installProgressionHooks();
        runtime.Scenes.Register(0, "StartScene", StartScenePlaceholder.build);
        runtime.Scenes.Register(1, "GameScenePhone", StartScenePlaceholder.build);
        runtime.Scenes.Register(2, "GameSceneTablet", StartScenePlaceholder.build);
    }
}
