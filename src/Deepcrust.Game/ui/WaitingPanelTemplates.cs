using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The three waiting panels: the loading view over a scene change (with the start-up status line)
/// and the small waiting panel shown while a save or an advert is on its way. Both block taps
/// behind them and turn a wheel on real time, so they keep moving while the game is paused.
/// </summary>
public static class WaitingPanelTemplates
{
    public const string LOADING_PHONES = "Panels/Phones/LoadingUI";
    public const string LOADING_TABLETS = "Panels/Tablets/LoadingUI";
    public const string LOADING_SMALL = "Panels/LoadingIAP";

    /// <summary>Drawn above every window and dialog.</summary>
    public const int DEPTH_WAITING = 90;

    public static void registerAll(EngineRuntime runtime)
    {
        UITemplates.register(runtime, LOADING_PHONES, buildLoadingView);
        UITemplates.register(runtime, LOADING_TABLETS, buildLoadingView);
        UITemplates.register(runtime, LOADING_SMALL, buildSmallWaiting);
    }

    /// <summary>
    /// A dark full-screen view with a turning wheel and the current status text. It is opaque: what is
    /// being built behind it (the world, the display) stays unseen until it goes.
    /// </summary>
    public static void buildLoadingView(Node root)
    {
        PanelKit.panelRoot(root, DEPTH_WAITING);
        var shade = root.Find("Blocker")?.GetComponent<UISprite>();
        if (shade != null) shade.Color = new Color(12, 18, 30, 255);
        var main = new Node(root.Runtime, TAVGuiPanelInterface.MAIN_UI_PANEL, root);
        main.AddComponent(new Widget { Size = new Vector2(600, 300) });
        wheel(main, new Vector2(0, 40), 120);
        var status = PanelKit.label(main, "Status", "", 30, PanelKit.TEXT_LIGHT, new Vector2(0, -80), 900);
        status.Node.AddComponent(new StatusLineScript { label = status });
        var report = PanelKit.button(root, "BtnReportIssue", "button_round_red", new Vector2(72, 72), Vector2.Zero, text: "!", fontSize: 40, depth: 8);
        report.Node.AddComponent(new CornerPlacement { fromCorner = new Vector2(60, 60) });
        var screen = root.AddComponent(new StartLoadingScreen { btnReportIssue = report.Node });
        report.addOnClickDelegate(screen.onClickReportIssue);
    }

    /// <summary>A clear full-screen blocker with a small board and a turning wheel.</summary>
    public static void buildSmallWaiting(Node root)
    {
        PanelKit.panelRoot(root, DEPTH_WAITING, dim: false);
        var main = PanelKit.mainPanel(root, new Vector2(220, 220), "frame_tooltip");
        wheel(main, Vector2.Zero, 110);
        root.AddComponent(new TovanPanel());
    }

    private static void wheel(Node parent, Vector2 at, float size)
    {
        var node = new Node(parent.Runtime, "Wheel", parent) { LocalPosition = new Vector3(at, 0) };
        node.AddComponent(new UISprite { Frame = PanelKit.sprite("icon_star"), Size = new Vector2(size, size), Depth = 6 });
        node.AddComponent<WaitingWheelScript>();
    }
}

/// <summary>Turns its node steadily on real time.</summary>
public sealed class WaitingWheelScript : Component
{
    /// <summary>Degrees per real second, clockwise.</summary>
    public float degreesPerSecond = 180f;

    protected override void Update() => Node.Rotation -= degreesPerSecond * Runtime.Time.UnscaledDeltaTime;
}

/// <summary>Keeps its node that far from the window's lower right corner (in virtual pixels).</summary>
public sealed class CornerPlacement : Component
{
    public Vector2 fromCorner;

    protected override void LateUpdate()
    {
        var size = Deepcrust.Engine.Rendering.InterfaceCamera.VirtualSize(Runtime.Screen.Width, Runtime.Screen.Height);
        Node.LocalPosition = new Vector3(size.X * 0.5f - fromCorner.X, -size.Y * 0.5f + fromCorner.Y, 0);
    }
}

/// <summary>Shows the start-up status text every frame.</summary>
public sealed class StatusLineScript : Component
{
    public UILabel? label;

    protected override void Update()
    {
        if (label != null && label.Text != TAVConst.TAVStatus) label.Text = TAVConst.TAVStatus;
    }
}
