using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The template of the statistics window, built in code: a board with its title and close button over a
/// scrolling list of rows, each row two framed cells (an icon, a title and the number at the right).
/// </summary>
public static class StatisticsTemplate
{
    public static readonly Vector2 BOARD = new(1320, 660);
    public static readonly Vector2 LIST = new(1240, 530);
    public static readonly Vector2 LIST_AT = new(0, -40);
    public static readonly Vector2 ROW = new(1220, 96);
    public static readonly Vector2 CELL = new(600, 88);

    /// <summary>The board sits a little low, leaving the top of the screen clear.</summary>
    public const float BOARD_Y = -20f;

    public const string TITLE_KEY = "statisticsui_title";

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var window = root.AddComponent(new StatisticsUI { inAnimationName = PanelKit.SHOW_ANIM });
        var main = PanelKit.mainPanel(root, BOARD);
        main.LocalPosition = new Vector3(0, BOARD_Y, 0);
        var title = PanelKit.title(main, TITLE_KEY, 44, new Vector2(0, BOARD.Y * 0.5f - 46), BOARD.X - 320);
        title.Effect = UILabelEffect.Outline;
        title.EffectColor = new Color(60, 36, 10);

        // The list is a panel of its own that the window shows: inactive until then, so its set-up runs at that show.
        var page = new Node(rt, "StatisticsListUI", main);
        page.SetActive(false);
        var list = page.AddComponent(new StatisticsListUI());
        MenuKit.list(list, page, LIST, LIST_AT, ROW.Y + 6, row);
        window.statisticsList = list;

        window.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }

    private static Node row(EngineRuntime rt)
    {
        var node = new Node(rt, "StatsRow");
        node.AddComponent(new Widget { Size = ROW });
        var left = cell(node, "Left", -ROW.X * 0.25f);
        var right = cell(node, "Right", ROW.X * 0.25f);
        node.AddComponent(new BtnDoubleStats { missionsScript1 = left, missionsScript2 = right });
        return node;
    }

    /// <summary>One cell; its inner object turns in as the list opens.</summary>
    private static BtnStatsScript cell(Node row, string name, float x)
    {
        var rt = row.Runtime;
        var node = new Node(rt, name, row) { LocalPosition = new Vector3(x, 0, 0) };
        var inside = new Node(rt, "Inside", node);
        inside.AddComponent(new UISprite { Frame = PanelKit.sprite("list_row"), Type = UISpriteType.Sliced, Size = CELL, Depth = 2 });
        var icon = MenuKit.sprite(inside, "Icon", new Vector2(-CELL.X * 0.5f + 50, 0), new Vector2(64, 64), 4);
        var title = PanelKit.label(inside, "Title", "", 28, PanelKit.TEXT_LIGHT, new Vector2(-CELL.X * 0.5f + 100 + 170, 0), 340, 5,
            UILabelOverflow.ShrinkContent);
        title.Alignment = UITextAlignment.Left;
        var value = PanelKit.label(inside, "Value", "", 32, ValueDisplays.AMOUNT_COLOR, new Vector2(CELL.X * 0.5f - 20 - 70, 0), 140, 5,
            UILabelOverflow.ShrinkContent);
        value.Alignment = UITextAlignment.Right;
        value.Effect = UILabelEffect.Outline;
        value.EffectColor = new Color(40, 26, 10);
        return node.AddComponent(new BtnStatsScript { mainInsideObj = inside, icoSprite = icon, lTitle = title, lValue = value });
    }
}
