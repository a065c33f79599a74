using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The leaderboard window's template, built in code: a board with its title, a header of the three
/// counters' icons over a list of rows (the place on its badge, the digger icon and the name, the
/// fields dug, minerals and treasures found), and the close button.
/// </summary>
public static class LeaderboardsTemplate
{
    public static readonly Vector2 BOARD = new(1320, 660);
    public static readonly Vector2 LIST = new(1240, 480);
    public static readonly Vector2 LIST_AT = new(0, -70);
    public static readonly Vector2 ROW = new(1200, 92);
    public const float BOARD_Y = -20f;

    /// <summary>Where the three counters stand across a row (and their icons in the header).</summary>
    public static readonly float[] COUNTER_X = { 170, 350, 530 };

    public const string TITLE_KEY = "usercityui_leaderboards_title";

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var window = root.AddComponent(new LeaderUI { inAnimationName = PanelKit.SHOW_ANIM });
        var main = PanelKit.mainPanel(root, BOARD);
        main.LocalPosition = new Vector3(0, BOARD_Y, 0);
        var title = PanelKit.title(main, TITLE_KEY, 44, new Vector2(0, BOARD.Y * 0.5f - 46), BOARD.X - 320);
        title.Effect = UILabelEffect.Outline;
        title.EffectColor = new Color(60, 36, 10);

        var icons = GlobalSprites.factory();
        var header = new Node(rt, "Header", main) { LocalPosition = new Vector3(0, BOARD.Y * 0.5f - 112, 0) };
        var headerIcons = new[] { icons?.getDiggingCollection(), icons?.getMineralsCollection(), icons?.getTreasureCollection() };
        for (var k = 0; k < COUNTER_X.Length; k++)
            MenuKit.sprite(header, "Counter" + k, new Vector2(COUNTER_X[k] - 40, 0), new Vector2(54, 54), 5).Frame = headerIcons[k];

        // The list is a panel of its own that the window shows: inactive until then, so its set-up runs at that show.
        var page = new Node(rt, "LeaderboardsUI", main);
        page.SetActive(false);
        var list = page.AddComponent(new LeaderboardsUI());
        MenuKit.list(list, page, LIST, LIST_AT, ROW.Y + 6, row);
        window.leaderboards = list;

        window.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }

    private static Node row(EngineRuntime rt)
    {
        var node = MenuKit.rowRoot(rt, "LeaderRow", ROW);
        var ours = MenuKit.sprite(node, "Ours", Vector2.Zero, ROW, 3, "list_row_selected");
        ours.Type = UISpriteType.Sliced;
        var badge = MenuKit.sprite(node, "PlaceBadge", new Vector2(-ROW.X * 0.5f + 60, 0), new Vector2(76, 62), 4, "counter_pill");
        badge.Type = UISpriteType.Sliced;
        var place = PanelKit.label(node, "Place", "", 30, DefaultValues.BLUE, new Vector2(-ROW.X * 0.5f + 60, 0), 70, 6, UILabelOverflow.ShrinkContent);
        place.EffectColor = new Color(20, 60, 10);
        var icon = MenuKit.sprite(node, "Digger", new Vector2(-ROW.X * 0.5f + 150, 0), new Vector2(78, 78), 5);
        var name = PanelKit.label(node, "Name", "", 30, PanelKit.TEXT_LIGHT, new Vector2(-ROW.X * 0.5f + 200 + 190, 0), 380, 5, UILabelOverflow.ShrinkContent);
        name.Alignment = UITextAlignment.Left;
        var counters = new UILabel[COUNTER_X.Length];
        for (var k = 0; k < COUNTER_X.Length; k++)
        {
            counters[k] = PanelKit.label(node, "Counter" + k, "", 30, ValueDisplays.AMOUNT_COLOR, new Vector2(COUNTER_X[k] + 30, 0), 150, 5,
                UILabelOverflow.ShrinkContent);
            counters[k].Alignment = UITextAlignment.Left;
        }
        node.AddComponent(new LeaderboardsBtnScript
        {
            lPos = place, positionSprite = badge, icoSprite = icon, lUserName = name, objOurCell = ours.Node,
            lDiggedFields = counters[0], lDiggedMinerals = counters[1], lDiggedTreasures = counters[2],
        });
        return node;
    }
}
