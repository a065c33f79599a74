using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The tutorial overlay's template, in virtual pixels of the interface root (768 high, origin at the
/// centre, y up): a dim background that takes every touch, the text dialog at the bottom with its
/// continue label, a full-screen tap area, a hand pointing down and one pointing left (each with a
/// target under its fingertip that leaves the step), the drive-and-dig hint under the digger, and the
/// markers of the controls the steps point at (moved onto those controls when the display has them).
/// </summary>
public static class TutorialTemplate
{
    /// <summary>Over the panels, dialogs and tooltips, under the game's own messages and the loading view.</summary>
    public const int DEPTH_TUTORIAL = PanelKit.DEPTH_TUTORIAL;

    public static readonly Vector2 DIALOG_SIZE = new(960, 210);
    public static readonly Vector2 DIALOG_AT = new(0, -250);

    /// <summary>The hands bob this far towards their control and back, in this many seconds (real time).</summary>
    public const float HAND_TRAVEL = 22f, HAND_SECONDS = 0.45f;

    /// <summary>Where the markers sit when their control is not on screen: the display's usual places.</summary>
    public static readonly Vector2[] MARKER_DEFAULTS =
    {
        new(-560, 190), new(0, -230), new(-420, 330), new(-640, 190), new(0, 0), new(-560, 60),
    };

    public static void build(Node root)
    {
        root.AddComponent(new UIPanel { Clipping = UIClipping.None, Depth = DEPTH_TUTORIAL });
        var panel = root.AddComponent(new TutorialUI());
        var runtime = root.Runtime;

        var background = new Node(runtime, "UnclickableBackground", root);
        background.AddComponent(new UISprite { Frame = PanelKit.sprite("white"), Color = new Color(0, 0, 0, 120), Depth = 0 })
            .SetAnchor(null, -4, -4, 4, 4);
        background.AddComponent(new UICollider());
        panel.unclickableBackground = background;

        var tap = new Node(runtime, "TapToGoNext", root);
        tap.AddComponent(new UISprite { Frame = PanelKit.sprite("white"), Color = Color.Transparent, Depth = 1 }).SetAnchor(null, -4, -4, 4, 4);
        tap.AddComponent(new UICollider());
        UIEventListener.Get(tap).Clicked = panel.onClickedNext;
        panel.tapToGoNext = tap;

        buildDialog(root, panel);
        buildHint(root, panel);
        panel.verticalHandPointer = buildHand(root, panel, "VerticalHandPointer", rotation: 0f, toward: new Vector3(0, -HAND_TRAVEL, 0));
        panel.horizontalHandPointer = buildHand(root, panel, "HorizontalHandPointer", rotation: -90f, toward: new Vector3(-HAND_TRAVEL, 0, 0));

        var markers = new Node(runtime, "PositionOfItems", root);
        panel.positionOfItems = new Node?[MARKER_DEFAULTS.Length];
        for (var i = 0; i < MARKER_DEFAULTS.Length; i++)
            panel.positionOfItems[i] = new Node(runtime, "Marker" + i, markers) { LocalPosition = new Vector3(MARKER_DEFAULTS[i], 0) };
    }

    private static void buildDialog(Node root, TutorialUI panel)
    {
        var dialog = new Node(root.Runtime, "Dialog", root) { LocalPosition = new Vector3(DIALOG_AT, 0) };
        var frame = dialog.AddComponent(new UISprite { Frame = PanelKit.sprite("frame_dialog"), Type = UISpriteType.Sliced, Size = DIALOG_SIZE, Depth = 4 });
        panel.dialogGraphicsPanel = frame;
        panel.tvTutorialDesc = PanelKit.label(dialog, "Text", "", 34f, PanelKit.TEXT_LIGHT, new Vector2(0, 14), DIALOG_SIZE.X - 90f, depth: 6,
            overflow: UILabelOverflow.ShrinkContent);
        panel.tvTutorialDesc.Height = DIALOG_SIZE.Y - 80f;
        panel.lHideBtnText = PanelKit.label(dialog, "TapToContinue", "", 26f, PanelKit.TITLE_GOLD, new Vector2(0, -DIALOG_SIZE.Y * 0.5f + 28f), depth: 6);
        panel.dialogObj = dialog;
    }

    /// <summary>The drive-and-dig hint: an arrow under the digger that keeps pointing down.</summary>
    private static void buildHint(Node root, TutorialUI panel)
    {
        var hint = new Node(root.Runtime, "ClickAndMove", root) { LocalPosition = new Vector3(0, -150, 0) };
        var arrow = new Node(root.Runtime, "Arrow", hint) { Rotation = -90f };
        arrow.AddComponent(new UISprite { Frame = PanelKit.sprite("nav_arrow"), Size = new Vector2(96, 96), Depth = 6 });
        hint.AddComponent(new TutorialHandBob { animated = arrow, from = Vector3.Zero, to = new Vector3(0, -HAND_TRAVEL, 0) });
        panel.clickAndMove = hint;
    }

    /// <summary>A hand whose fingertip is at its node's origin, bobbing towards it, with the step's target under the tip.</summary>
    private static Node buildHand(Node root, TutorialUI panel, string name, float rotation, Vector3 toward)
    {
        var pointer = new Node(root.Runtime, name, root);
        var target = new Node(root.Runtime, "Target", pointer);
        target.AddComponent(new UISprite { Frame = PanelKit.sprite("white"), Color = Color.Transparent, Size = new Vector2(150, 150), Depth = 7 });
        target.AddComponent(new UICollider());
        UIEventListener.Get(target).Clicked = panel.onClickedNext;

        var bob = new Node(root.Runtime, "Bob", pointer) { Rotation = rotation };
        // The picture's fingertip is at its bottom centre: lift it so the tip rests just off the control.
        var hand = new Node(root.Runtime, "Hand", bob) { LocalPosition = new Vector3(0, 64 + 30, 0) };
        hand.AddComponent(new UISprite { Frame = PanelKit.sprite("tutorial_hand"), Size = new Vector2(96, 128), Depth = 8 });
        pointer.AddComponent(new TutorialHandBob { animated = bob, from = Vector3.Zero, to = toward });
        return pointer;
    }
}
