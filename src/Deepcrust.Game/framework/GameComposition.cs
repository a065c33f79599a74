using Deepcrust.Engine;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The composition root: the one place that wires the game into an engine runtime. The desktop
/// entry point and the headless tests both start the game through it.
/// </summary>
public static class GameComposition
{
    /// <summary>The name of the game's data folder under the user's data home.</summary>
    public const string GAME_FOLDER_NAME = "deepcrust";

    /// <summary>The window title.</summary>
    public const string GAME_TITLE = "Deepcrust";

    /// <summary>Registers the scenes (0 start, 1 phone game, 2 tablet game) and points the game at its data folder.</summary>
    public static void install(EngineRuntime runtime, string dataFolder)
    {
        var folder = Path.GetFullPath(dataFolder);
        TAVConst.gameSavePath = folder.EndsWith('/') ? folder : folder + "/";
        runtime.Scenes.Register(0, "StartScene", StartScenePlaceholder.build);
        runtime.Scenes.Register(1, "GameScenePhone", StartScenePlaceholder.build);
        runtime.Scenes.Register(2, "GameSceneTablet", StartScenePlaceholder.build);
    }
}
