using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Fits the interface to the screen class: the interface root's reference size is 1536 x 768,
/// fitted by height (the interface camera does that), and the game camera's view is 4.2 scene units
/// from the middle to the top on a big screen, 3.2 otherwise.
/// </summary>
public class GCRootWidthScript : Component
{
    public const float REFERENCE_WIDTH = InterfaceCamera.DesignWidth, REFERENCE_HEIGHT = InterfaceCamera.DesignHeight;
    public const float BIG_SCREEN_CAMERA_SIZE = 4.2f, CAMERA_SIZE = 3.2f;

    /// <summary>This run's script on the interface root.</summary>
    public static GCRootWidthScript? main
    {
        get => FrameworkContext.current.rootWidth;
        set => FrameworkContext.current.rootWidth = value;
    }

    public InterfaceRoot? mainRoot;

    protected override void Awake()
    {
        main = this;
        updateWidth();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(main, this)) main = null;
    }

    public void updateWidth()
    {
        mainRoot ??= Node.GetComponent<InterfaceRoot>();
        var size = TAVUtils.isBigScreen() ? BIG_SCREEN_CAMERA_SIZE : CAMERA_SIZE;
        var camera = Runtime.FindComponent<WorldCamera>();
        if (camera != null) camera.OrthographicSize = size;
        mainRoot?.Layout();
    }
}
