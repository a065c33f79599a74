using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The template of the log viewer, built in code: a wide board with the close button over a scrolling
/// list of one-line rows, each a line of the log in small plain text (markup in a line shows as typed).
/// </summary>
public static class LogTemplate
{
    public static readonly Vector2 BOARD = new(1440, 700);
    public static readonly Vector2 LIST = new(1360, 600);
    public static readonly Vector2 LIST_AT = new(0, -20);
    public const float ROW_HEIGHT = 30f;

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_DIALOG);
        var main = PanelKit.mainPanel(root, BOARD);
        var viewer = root.AddComponent(new LogUIDialog { inAnimationName = PanelKit.SHOW_ANIM });

        var back = new Node(rt, "ListBack", main) { LocalPosition = new Vector3(LIST_AT, 0) };
        back.AddComponent(new UISprite { Frame = PanelKit.sprite("list_row"), Type = UISpriteType.Sliced, Size = LIST + new Vector2(16, 16), Depth = 1 });
        MenuKit.list(viewer, main, LIST, LIST_AT, ROW_HEIGHT, row);

        viewer.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }

    private static Node row(EngineRuntime rt)
    {
        var node = new Node(rt, "LogRow");
        node.AddComponent(new Widget { Size = new Vector2(LIST.X, ROW_HEIGHT) });
        var label = PanelKit.label(node, "Line", "", 20, PanelKit.TEXT_LIGHT, Vector2.Zero, LIST.X - 24, 4, UILabelOverflow.ClampContent);
        label.Alignment = UITextAlignment.Left;
        label.Height = ROW_HEIGHT;
        label.MaxLines = 1;
        label.SupportMarkup = false;
        label.Effect = UILabelEffect.None;
        node.AddComponent(new BtnLabelConsole { lName = label });
        return node;
    }
}
