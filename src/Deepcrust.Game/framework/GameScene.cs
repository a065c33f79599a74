using Deepcrust.Engine;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The game scenes (build index 1 for phones, 2 for tablets): the game camera that follows and
/// shakes, the interface root fitted to the screen class, and the interface controller whose start
/// chain builds the rest. The scene's controller starts its chain itself, once.
/// </summary>
public static class GameScene
{
    public const string PHONE_NAME = "GameScenePhone", TABLET_NAME = "GameSceneTablet";

    /// <summary>The sky behind the world, by world id (ice, cloud, jungle).</summary>
    private static readonly Color[] SKY = { new(158, 196, 232), new(176, 214, 246), new(150, 200, 170) };

    public static void build(EngineRuntime runtime)
    {
        var world = (int)(GC.game?.savedWorld?.world ?? World.ice);
        var camera = new Node(runtime, "Main Camera");
        camera.AddComponent(new WorldCamera { Order = 0, Background = SKY[Math.Clamp(world, 0, SKY.Length - 1)] });
        camera.AddComponent(new TAVCamera2DFollow());
        camera.AddComponent(new TAVCameraShakeScript());

        var root = InterfaceRoot.Create(runtime);
        root.Node.AddComponent(new GCRootWidthScript());

        var controller = new Node(runtime, "UIController");
        controller.AddComponent(new StartingGameScript());
        controller.AddComponent(new UIController());
    }
}
