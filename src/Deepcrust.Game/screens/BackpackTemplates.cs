using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The backpack window's template, built in code: a board with its title and four tabs along the top,
/// the currency counters above it and the close button; tab 0 the digger's stats page (the menus
/// build it, fitted into the board), tabs 1 and 2 the minerals and the items, each with its load and
/// a list of framed rows, tab 3 the item shop (<see cref="BuyActionsTemplate"/>).
/// </summary>
public static class BackpackTemplates
{
    public static readonly Vector2 BOARD = new(1320, 640);

    /// <summary>The board sits this much below the middle, leaving the top of the screen to the counters.</summary>
    public const float BOARD_Y = -40f;

    public static readonly Vector2 TAB = new(215, 70);
    public static readonly Vector2 LIST = new(1220, 430);
    public static readonly Vector2 LIST_AT = new(0, -70);
    public static readonly Vector2 ROW = new(1180, 100);

    /// <summary>The height of a page's top line (its load, its buttons), in the board.</summary>
    public const float PAGE_TOP_Y = 195f;

    /// <summary>The stats page is laid out for the digger card's taller board: it is shown smaller, under the tabs.</summary>
    public const float STATS_SCALE = 0.8f, STATS_Y = -45f;

    public static readonly IReadOnlyList<string> TAB_KEYS = new[]
    {
        "playercardui_title", "backpackui_tab_minerals", "backpackui_tab_items", "backpackui_tab_shop",
    };

    public const string NO_MINERALS_KEY = "backpackui_no_minerals", NO_ITEMS_KEY = "backpackui_no_items";

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD);
        main.Find("Frame")!.LocalPosition = new Vector3(0, BOARD_Y, 0);
        // Everything on the board is laid out from its middle: this node is there.
        var board = new Node(rt, "Board", main) { LocalPosition = new Vector3(0, BOARD_Y, 0) };
        var window = root.AddComponent(new GameBackpackUI { inAnimationName = PanelKit.SHOW_ANIM, lastOpenedTab = GameBackpackUI.TAB_MINERALS });
        window.lTitle = PanelKit.label(board, "Title", "", 38, PanelKit.TITLE_GOLD, new Vector2(-BOARD.X * 0.5f + 145, BOARD.Y * 0.5f - 50), 250, 6, UILabelOverflow.ShrinkContent);
        // One line, shrunk to fit: a long title in two lines would run into the board's top edge.
        window.lTitle.MaxLines = 1;
        window.parentForCounters = new Node(rt, "Counters", root) { LocalPosition = new Vector3(-110, 384 - 36, 0) };

        var barNode = new Node(rt, "TabBar", board);
        var buttons = MenuKit.tabs(barNode, TAB_KEYS, TAB, new Vector2(-270, BOARD.Y * 0.5f - 50));
        var stats = ScreensContext.current.diggerStats.buildStatsPage(board);
        stats.Node.LocalScale = new Vector3(STATS_SCALE, STATS_SCALE, 1f);
        stats.Node.LocalPosition = new Vector3(0, STATS_Y, 0);
        window.tabBar = barNode.AddComponent(new UserTabBarProvider
        {
            tabButtons = buttons,
            guiViews = new TAVGuiPanelInterface?[] { stats, mineralsPage(board), itemsPage(board), BuyActionsTemplate.page(board) },
        });
        window.btnClose = PanelKit.closeButton(board, BOARD);
        PanelKit.popAnimations(root, main);
    }

    /// <summary>The load of a page: its capacity's icon and "carried / capacity", at the page's top left.</summary>
    public static ValueScript load(Node page, GameIds icon) =>
        MenuKit.value(page, "Load", new Vector2(-BOARD.X * 0.5f + 80, PAGE_TOP_Y), icon, 50, 32, 200);

    /// <summary>The text a page shows over its empty list.</summary>
    public static Node notice(Node page, string name, string key) =>
        PanelKit.localized(PanelKit.label(page, name, "", 32, PanelKit.TEXT_LIGHT, new Vector2(0, LIST_AT.Y + 40), 900, 6), key).Node;

    // --- tab 1: the minerals ---

    private static BackpackGUI mineralsPage(Node board)
    {
        var node = MenuKit.page(board, "BackpackGUI");
        var panel = node.AddComponent(new BackpackGUI());
        panel.icoValueMinerals = load(node, GameIds.Ico_Capacity_Minerals);
        panel.lNoMinerals = notice(node, "NoMinerals", NO_MINERALS_KEY);
        MenuKit.list(panel, node, LIST, LIST_AT, ROW.Y + 8, mineralRow);
        return panel;
    }

    private static Node mineralRow(EngineRuntime rt)
    {
        var node = MenuKit.rowRoot(rt, "MineralRow", ROW);
        var (picture, pictureButton) = MenuKit.picture(node, "Icon", new Vector2(-ROW.X * 0.5f + 60, 0), new Vector2(80, 80));
        var name = rowName(node);
        var count = rowCount(node, GlobalSprites.factory()?.mineralsCollection);
        var value = MenuKit.value(node, "Value", new Vector2(160, 0), GameIds.Ico_Coins, 44, 30, 170);
        var percentNode = new Node(rt, "Lost", node) { LocalPosition = new Vector3(330, 0, 0) };
        var percent = percentNode.AddComponent(new ValueScript
        {
            lValue = PanelKit.label(percentNode, "Value", "", 28, new Color(255, 120, 100), Vector2.Zero, 110, 6, UILabelOverflow.ShrinkContent),
        });
        var throwAway = throwButton(node);
        var row = node.AddComponent(new BtnBackpackMineral
        {
            tvName = name, tvCount = count, icoSprite = picture, icoValueScript = value, scriptMineralPercent = percent,
        });
        throwAway.addOnClickDelegate(row.onRemoveItemIn);
        pictureButton.addOnClickDelegate(row.onShowTooltip);
        return node;
    }

    // --- tab 2: the items ---

    private static ItemBackpackGUI itemsPage(Node board)
    {
        var node = MenuKit.page(board, "ItemBackpackGUI");
        var panel = node.AddComponent(new ItemBackpackGUI());
        panel.icoValueMinerals = load(node, GameIds.Ico_Capacity_Items);
        panel.lNoMinerals = notice(node, "NoItems", NO_ITEMS_KEY);
        panel.btnOpenAction = PanelKit.localizedCaption(MenuKit.button(node, "BtnOpenActions", "button_blue", new Vector2(300, 70), new Vector2(BOARD.X * 0.5f - 200, PAGE_TOP_Y),
            text: TAVLoc.Get(ActionOpenerTemplate.TITLE_KEY), fontSize: 26, depth: 6), ActionOpenerTemplate.TITLE_KEY);
        panel.btnOpenAction.addOnClickDelegate(panel.onClickedOpenActions);
        MenuKit.list(panel, node, LIST, LIST_AT, ROW.Y + 8, itemRow);
        return panel;
    }

    private static Node itemRow(EngineRuntime rt)
    {
        var node = MenuKit.rowRoot(rt, "ItemRow", ROW);
        var selected = MenuKit.sprite(node, "InSlot", Vector2.Zero, ROW, 3, "list_row_selected");
        selected.Type = UISpriteType.Sliced;
        var (picture, pictureButton) = MenuKit.picture(node, "Icon", new Vector2(-ROW.X * 0.5f + 60, 0), new Vector2(80, 80));
        var name = rowName(node);
        var count = rowCount(node, GlobalSprites.factory()?.actionCollection);
        var throwAway = throwButton(node);
        var row = node.AddComponent(new BtnBackpackItem { selectedObject = selected.Node, tvName = name, tvCount = count, icoSprite = picture });
        throwAway.addOnClickDelegate(row.onRemoveItemIn);
        pictureButton.addOnClickDelegate(row.onShowTooltip);
        return node;
    }

    // --- pieces of the rows ---

    public static UILabel rowName(Node row)
    {
        var name = PanelKit.label(row, "Name", "", 30, PanelKit.TEXT_LIGHT, new Vector2(-ROW.X * 0.5f + 270, 0), 300, 5, UILabelOverflow.ShrinkContent);
        name.Alignment = UITextAlignment.Left;
        return name;
    }

    /// <summary>The count beside the icon of what is counted.</summary>
    public static UILabel rowCount(Node row, Deepcrust.Engine.Art.SpriteFrame? icon)
    {
        MenuKit.sprite(row, "CountIcon", new Vector2(-130, 0), new Vector2(44, 44), 5).Frame = icon;
        var count = PanelKit.label(row, "Count", "", 30, PanelKit.TEXT_LIGHT, new Vector2(-50, 0), 110, 5, UILabelOverflow.ShrinkContent);
        count.Alignment = UITextAlignment.Left;
        return count;
    }

    private static DiggerButton throwButton(Node row) =>
        MenuKit.button(row, "BtnThrowAway", "button_red", new Vector2(110, 76), new Vector2(ROW.X * 0.5f - 80, 0), icon: "icon_cross", depth: 6);
}
