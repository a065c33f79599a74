using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the mine game, built in code: the title over a board holding the countdown bar and
/// the play area (the path picture, the handle on its start with a hand pointing at it), the cancel
/// button at the board's corner and the hint under it.
/// </summary>
public static class MineTemplate
{
    public static readonly Vector2 BOARD_SIZE = new(1020, 583);
    public static readonly Vector2 HANDLE_SIZE = new(72, 72);
    public static readonly Vector2 BAR_SIZE = new(600, 30);

    /// <summary>The play area's distance from the board's bottom edge; the rest of the height holds the countdown bar.</summary>
    public const float AREA_BOTTOM_MARGIN = 15f;

    public const string TITLE_KEY = "mineui_title", HINT_KEY = "mineui_hint";
    public static readonly Color BAR_COLOR = new(255, 110, 60);

    /// <summary>Sort depths: the path, the handle over it, the hand over the handle.</summary>
    public const int PATH_DEPTH = 2, HANDLE_DEPTH = 6, HAND_DEPTH = 8;

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_DIALOG);
        var gui = root.AddComponent(new MineGUI { inAnimationName = PanelKit.SHOW_ANIM });
        var main = PanelKit.mainPanel(root, BOARD_SIZE);
        gui.mainPanelSprite = main.Find("Frame")!.GetComponent<UISprite>();

        var title = PanelKit.title(main, TITLE_KEY, 48, new Vector2(0, BOARD_SIZE.Y * 0.5f + 40), 900);
        title.Effect = UILabelEffect.Outline;
        title.EffectColor = new Color(60, 36, 10);

        var track = UIBuild.Sprite(main, "TimerBar", PanelKit.sprite("progress_frame"), BAR_SIZE, new Vector2(0, BOARD_SIZE.Y * 0.5f - 30), depth: 3);
        var bar = UIBuild.Child(track.Node, "Progress").AddComponent(new UIProgressBar { Size = BAR_SIZE - new Vector2(8, 8) });
        var fill = UIBuild.Sprite(bar.Node, "Fill", PanelKit.sprite("progress_fill_white"), BAR_SIZE - new Vector2(8, 8), depth: 4);
        fill.Color = BAR_COLOR;
        bar.Foreground = fill;
        bar.Value = 0f;
        var timer = bar.Node.AddComponent(new MineTimerScript { lProgressBar = bar });

        var areaNode = new Node(rt, "TouchableArea", main);
        var path = UIBuild.Sprite(areaNode, "Path", MinePathArt.frame, BOARD_SIZE, depth: PATH_DEPTH);

        var handle = new Node(rt, "Handle", areaNode);
        handle.AddComponent(new UISprite { Frame = PanelKit.sprite("mine_handle"), Size = HANDLE_SIZE, Depth = HANDLE_DEPTH });
        handle.AddComponent(new UICollider());
        var drag = handle.AddComponent(new UIDragObject());
        var movable = handle.AddComponent(new MineMovableObject());

        // The hand points down at the handle from above, bobbing; it goes when the handle is first pressed.
        var hand = new Node(rt, "StartHand", handle) { LocalPosition = new Vector3(0, 96, 0) };
        var handSprite = new Node(rt, "Hand", hand);
        handSprite.AddComponent(new UISprite { Frame = PanelKit.sprite("tutorial_hand"), Size = new Vector2(60, 80), Depth = HAND_DEPTH });
        hand.AddComponent(new TutorialHandBob { animated = handSprite, from = Vector3.Zero, to = new Vector3(0, 16, 0) });

        var hint = PanelKit.localized(PanelKit.label(main, "Hint", "", 30, PanelKit.TEXT_LIGHT, new Vector2(0, -BOARD_SIZE.Y * 0.5f - 32), 1100, 6,
            UILabelOverflow.ShrinkContent), HINT_KEY);

        var area = areaNode.AddComponent(new TouchableAreaScript
        {
            mineTimer = timer,
            mainSprite = MinePathArt.pixels,
            pathSprite = path,
            movableObject = handle,
            dragableObject = drag,
            startHand = hand,
            startHandInPanel = hint.Node,
        });
        movable.touchableArea = area;
        timer.parentUI = area;
        gui.touchableScript = area;

        gui.btnClose = PanelKit.closeButton(main, BOARD_SIZE);
        PanelKit.popAnimations(root, main);
    }

    /// <summary>The board takes a new size: its frame, its own rectangle and the cancel button at its corner.</summary>
    public static void fitBoard(MineGUI gui, Vector2 size)
    {
        var main = gui.mainPanelSprite?.Node.Parent;
        if (main?.GetComponent<Widget>() is { } board) board.Size = size;
        if (gui.btnClose != null) gui.btnClose.Node.LocalPosition = new Vector3(size.X * 0.5f - 18f, size.Y * 0.5f - 18f, 0f);
    }
}
