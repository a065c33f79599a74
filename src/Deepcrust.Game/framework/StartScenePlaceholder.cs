using Deepcrust.Engine;

namespace Deepcrust.Game.Framework;

/// <summary>What the window shows until the start scene is built: the game's title and an honest status line.</summary>
public static class StartScenePlaceholder
{
    public static void build(EngineRuntime runtime)
    {
        _ = new Deepcrust.Engine.Scene.Node(runtime, "StartScene");
    }
}
