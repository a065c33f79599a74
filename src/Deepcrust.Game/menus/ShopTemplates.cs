/*
 * Builds the shop window as a node tree and wires its components; the texts and numbers of the
 * rows are left for the components to fill. buildShop makes the window component, gets the empty
 * board from tabbedBoard, hangs the three pages on it, and only then calls finishTabbedBoard,
 * which matches tabs to pages by position. Each page method adds its panel and hands MenuKit.list
 * a row method, which builds one row's nodes, passes them to the row's component and connects the
 * clicks to it. The board methods and sizes also serve the tasks window, so a change here reaches
 * it too.
 */
using Deepcrust.Game.Framework;
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The base shop's template, built in code: a board with its title, three tabs along the top, the
/// currency counters above it and the close button; each tab page a list of framed rows.
/// </summary>
public static class ShopTemplates
{
    /// <summary>
    /// With BOARD_Y at -40 the board runs from y 280 down to -360 and from x -660 to 660. The
    /// title, the tabs and the buttons at the bottom are placed from these edges.
    /// </summary>
    public static readonly Vector2 BOARD = new(1320, 640);
    public static readonly Vector2 LIST = new(1220, 470);
    public static readonly Vector2 LIST_AT = new(0, -95);

    /// <summary>The board sits this much below the middle, leaving the top of the screen to the counters.</summary>
    public const float BOARD_Y = -40f;
    /// <summary>
    /// Leaves 20 of the list's width free on each side. The lists get ROW.Y + 8 = 120 as the
    /// distance between rows, so the 470 high list shows just under four.
    /// </summary>
    public static readonly Vector2 ROW = new(1180, 112);
    public static readonly Vector2 TAB = new(270, 70);

    public static void buildShop(Node root)
    {
        var shop = new GameShopUI
        {
            inAnimationName = PanelKit.SHOW_ANIM,
            tabTitleKeys = new[] { MenuTexts.TAB_UPGRADES, MenuTexts.TAB_GARAGE, MenuTexts.TAB_CHANGE },
        };
        var board = tabbedBoard(root, shop);
        shop.lTitle = board.title;
        var upgrades = upgradesPage(board.main);
        var garage = garagePage(board.main);
        // The arguments are evaluated first, so the change page is already on the board when the
        // tabs are made. The pages must follow the order of tabTitleKeys: upgrades, garage,
        // change. With the first tab centred at -110 its left edge is at -245, clear of the title,
        // which ends at -290.
        finishTabbedBoard(board, shop.tabTitleKeys, -110, upgrades, garage, changePage(board.main, garage));
    }

    /// <summary>What <see cref="tabbedBoard"/> made: the window's root, its board, its title and the node its tabs go on.</summary>
    internal readonly record struct TabbedBoard(Node root, Node main, UILabel title, Node tabs, TAVGuiPanelInterface window);

    /// <summary>
    /// The board of a tabbed menu window (the shop, the city, the tasks): the panel over the screen, the
    /// board below the middle, the window's component, its title at the top left, its counters strip and
    /// the node for its tabs. The window's pages go on the board before <see cref="finishTabbedBoard"/>.
    /// </summary>
    internal static TabbedBoard tabbedBoard(Node root, TAVGuiPanelInterface window)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD);
        // Only the frame moves down while main stays in the middle, which is why positions on main
        // add BOARD_Y themselves. The Frame child has to exist: without it this line fails with a
        // null reference.
        main.Find("Frame")!.LocalPosition = new Vector3(0, BOARD_Y, 0);
        root.AddComponent(window);
        var title = PanelKit.label(main, "Title", "", 40, PanelKit.TITLE_GOLD, new Vector2(-BOARD.X * 0.5f + 200, BOARD_Y + BOARD.Y * 0.5f - 50), 340, 6, UILabelOverflow.ShrinkContent);
        // One line, shrunk to fit: a long title in two lines would run into the board's top edge.
        title.MaxLines = 1;
        // The counters hang on the root, not on main, at y 348, which is 68 above the board's top
        // edge.
        window.parentForCounters = new Node(rt, "Counters", root) { LocalPosition = new Vector3(-110, 384 - 36, 0) };
        return new TabbedBoard(root, main, title, new Node(rt, "TabBar", main), window);
    }

    /// <summary>The window's tabs along the board's top (the first centred at <paramref name="firstTabX"/>), one page each, then its close button and its animations.</summary>
    internal static void finishTabbedBoard(TabbedBoard board, IReadOnlyList<string> tabKeys, float firstTabX, params TAVGuiPanelInterface?[] pages)
    {
        var window = board.window;
        var buttons = MenuKit.tabs(board.tabs, tabKeys, TAB, new Vector2(firstTabX, BOARD_Y + BOARD.Y * 0.5f - 50));
        // Button and page are matched by index, so tabKeys and pages need the same order.
        window.tabBar = board.tabs.AddComponent(new UserTabBarProvider { tabButtons = buttons, guiViews = pages });
        window.btnClose = PanelKit.closeButton(board.main, BOARD);
        // closeButton is given the board's size but not the frame's shift, so the button is
        // lowered by the same 40 to stay with the frame.
        window.btnClose.Node.LocalPosition += new Vector3(0, BOARD_Y, 0);
        PanelKit.popAnimations(board.root, board.main);
    }

    // --- tab 0: the upgrades ---

    private static BuyUpgradeGUI upgradesPage(Node main)
    {
        var node = MenuKit.page(main, "BuyUpgradeGUI");
        var panel = node.AddComponent(new BuyUpgradeGUI());
        MenuKit.list(panel, node, LIST, LIST_AT, ROW.Y + 8, upgradeRow);
        return panel;
    }

    /// <summary>
    /// Positions count from the row's middle, with the edges at x -590 and 590: icon at -530, name
    /// centred at -320, level strip at 0, and at the right end either the price with its button or
    /// the full text.
    /// </summary>
    private static Node upgradeRow(EngineRuntime rt)
    {
        var node = MenuKit.rowRoot(rt, "UpgradeRow", ROW);
        var (iconSprite, iconButton) = MenuKit.picture(node, "Icon", new Vector2(-ROW.X * 0.5f + 60, 0), new Vector2(84, 84));
        var icon = iconSprite.Node.AddComponent(new ShowPlayerLevel { mainSprite = iconSprite });
        var name = PanelKit.label(node, "Name", "", 30, PanelKit.TEXT_LIGHT, new Vector2(-ROW.X * 0.5f + 270, 0), 300, 5, UILabelOverflow.ShrinkContent);
        name.Alignment = UITextAlignment.Left;

        var strip = new Node(rt, "Levels", node) { LocalPosition = new Vector3(0, 0, 0) };
        var grid = strip.AddComponent(new ResizableLevelsGridScript());
        // One cell is built as the grid's pattern and switched off below, so that it does not show
        // as a level itself.
        var cell = TemplateClone.build(rt, levelCell);
        cell.SetParent(strip);
        grid.oneObject = cell.GetComponent<ResizableOneItemScript>();
        cell.SetActive(false);

        var available = new Node(rt, "Available", node) { LocalPosition = new Vector3(ROW.X * 0.5f - 260, 0, 0) };
        var price = MenuKit.value(available, "Price", new Vector2(-70, 0), GameIds.Ico_Coins, 44, 30, 150);
        var buy = MenuKit.button(available, "BtnUpdate", "button_green", new Vector2(150, 84), new Vector2(160, 0), icon: "icon_plus", depth: 6);
        var diamond = MenuKit.sprite(buy.Node, "Diamond", new Vector2(55, 30), new Vector2(36, 36), 8, "icon_diamond");
        buy.icoDiamond = diamond.Node;
        // Full lies over the same place as Available: its text spans x 270 to 550, the buy button
        // 415 to 565. It starts hidden so that the two do not cover each other.
        var full = new Node(rt, "Full", node) { LocalPosition = new Vector3(ROW.X * 0.5f - 180, 0, 0) };
        PanelKit.localized(PanelKit.label(full, "Text", "", 30, PanelKit.TITLE_GOLD, Vector2.Zero, 280, 5, UILabelOverflow.ShrinkContent), MenuTexts.FULL);
        full.SetActive(false);

        var row = node.AddComponent(new BtnUpgradeDiggerScript
        {
            lName = name, icoSprite = icon, icoAvailable = available, icoFull = full, valuePrice = price, levelsGrid = grid, btnUpdate = buy,
        });
        // Connected last, because the handler belongs to the row component, which is created from
        // the finished nodes.
        iconButton.addOnClickDelegate(row.onShowTooltip);
        return node;
    }

    /// <summary>One level of the strip: a frame, with its fill shown once the level is bought.</summary>
    internal static Node levelCell(EngineRuntime rt)
    {
        var cell = new Node(rt, "Cell");
        cell.AddComponent(new UISprite { Frame = PanelKit.sprite("progress_frame"), Type = UISpriteType.Sliced, Size = new Vector2(20, 34), Depth = 4 });
        var mark = new Node(rt, "Mark", cell);
        // Smaller than the frame by 3 at each side and by 4 at top and bottom, and one depth
        // higher, so the frame stays visible around the fill.
        mark.AddComponent(new UISprite { Frame = PanelKit.sprite("progress_fill"), Type = UISpriteType.Sliced, Size = new Vector2(14, 26), Depth = 5 });
        cell.AddComponent(new ResizableOneItemScript());
        return cell;
    }

    // --- tab 1: the garage ---

    internal static PlayerListGUI garagePage(Node main)
    {
        var node = MenuKit.page(main, "PlayerListGUI");
        var panel = node.AddComponent(new PlayerListGUI());
        MenuKit.list(panel, node, LIST, LIST_AT, ROW.Y + 8, garageRow);
        return panel;
    }

    private static Node garageRow(EngineRuntime rt)
    {
        var node = MenuKit.rowRoot(rt, "GarageRow", ROW);
        var normal = new Node(rt, "Normal", node);
        var (picture, pictureButton) = MenuKit.picture(normal, "Digger", new Vector2(-ROW.X * 0.5f + 70, 0), new Vector2(100, 100));
        var name = PanelKit.label(normal, "Name", "", 32, PanelKit.TEXT_LIGHT, new Vector2(-ROW.X * 0.5f + 290, 0), 300, 5, UILabelOverflow.ShrinkContent);
        name.Alignment = UITextAlignment.Left;
        var level = MenuKit.value(normal, "Tier", new Vector2(-40, 0), GameIds.Ico_Digger);
        var upgrades = MenuKit.value(normal, "Upgrades", new Vector2(150, 0), GameIds.Ico_Upgrades);

        // Owned, centred at x 430, and ToBuy, at 420, share the right end of the row. Both are
        // left active here; the row component gets them as separate nodes, so each can be switched
        // on its own.
        var owned = new Node(rt, "Owned", normal) { LocalPosition = new Vector3(ROW.X * 0.5f - 160, 0, 0) };
        PanelKit.localized(PanelKit.label(owned, "Text", "", 28, PanelKit.TITLE_GOLD, Vector2.Zero, 220, 5, UILabelOverflow.ShrinkContent), MenuTexts.OWNED);
        var playing = new Node(rt, "Playing", normal);
        var toBuy = new Node(rt, "ToBuy", normal) { LocalPosition = new Vector3(ROW.X * 0.5f - 170, 0, 0) };
        var cost = MenuKit.value(toBuy, "Cost", new Vector2(-120, 0), GameIds.Ico_Diamonds, 44, 30, 110);
        // The key is used twice, once for the text the button is built with and once for
        // localizedCaption, and both uses must name the same key.
        var buy = PanelKit.localizedCaption(MenuKit.button(toBuy, "BtnUnlock", "button_green", new Vector2(150, 84), new Vector2(80, 0), text: TAVLoc.Get(MenuTexts.UNLOCK), fontSize: 26, depth: 6), MenuTexts.UNLOCK);

        var row = node.AddComponent(new BtnChoosePlayerScript
        {
            rowNormal = normal, boughtDigger = owned, objActivePlaying = playing, objNeedToBuy = toBuy, lName = name,
            valueUnlockCost = cost, diggerSprite = picture, valueMaxLevel = level, valueMaxUpgrades = upgrades,
        });
        buy.addOnClickDelegate(row.onClickedUnlockChoose);
        pictureButton.addOnClickDelegate(row.onShowTooltip);
        return node;
    }

    // --- tab 2: the change of digger ---

    private static ChangeDiggerUI changePage(Node main, PlayerListGUI garage)
    {
        var node = MenuKit.page(main, "ChangeDiggerUI");
        var panel = node.AddComponent(new ChangeDiggerUI());
        // The list is 90 shorter and raised by half of that, so its top edge stays at 140 while
        // the bottom rises from -330 to -240. This makes room for the button below, whose top edge
        // is at -300 + 42 = -258.
        MenuKit.list(panel, node, new Vector2(LIST.X, LIST.Y - 90), LIST_AT + new Vector2(0, 45), ROW.Y + 8, changeRow);
        var notice = PanelKit.localized(PanelKit.label(node, "NoMoreDiggers", "", 32, PanelKit.TEXT_LIGHT, new Vector2(0, 20), 900, 6), MenuTexts.NO_MORE_DIGGERS);
        panel.lNoMoreDiggers = notice.Node;
        var buy = PanelKit.localizedCaption(MenuKit.button(node, "BtnBuyNewDigger", "button_green", new Vector2(380, 84), new Vector2(0, BOARD_Y - BOARD.Y * 0.5f + 60), text: TAVLoc.Get(MenuTexts.BUY_NEW_DIGGER), fontSize: 28, depth: 6), MenuTexts.BUY_NEW_DIGGER);
        buy.addOnClickDelegate(panel.onClickedBuyNewDigger);
        return panel;
    }

    /// <summary>
    /// The four stats stand 150 apart, from x -160 to 290, between the name, which ends at -210,
    /// and the use button, which begins at 420.
    /// </summary>
    private static Node changeRow(EngineRuntime rt)
    {
        var node = MenuKit.rowRoot(rt, "ChangeRow", ROW);
        var (picture, pictureButton) = MenuKit.picture(node, "Digger", new Vector2(-ROW.X * 0.5f + 70, 0), new Vector2(100, 100));
        var name = PanelKit.label(node, "Name", "", 30, PanelKit.TEXT_LIGHT, new Vector2(-ROW.X * 0.5f + 260, 0), 240, 5, UILabelOverflow.ShrinkContent);
        name.Alignment = UITextAlignment.Left;
        // Adds one value with its icon at x, and a hidden cross 34 above it. It returns the
        // value's label, so the row component can set the text directly; lValue must exist by
        // then, as it is not checked for null.
        UILabel stat(string n, float x, GameIds icon, out Node warn)
        {
            var v = MenuKit.value(node, n, new Vector2(x, 0), icon, 44, 28, 90);
            v.initAsText(icon, "");
            warn = MenuKit.sprite(v.Node, "TooMuch", new Vector2(0, 34), new Vector2(30, 30), 8, "icon_cross").Node;
            warn.SetActive(false);
            return v.lValue!;
        }
        // The crosses of fuel and life are discarded, so the row component is not given them and
        // they stay hidden; those of minerals and items are handed on to it.
        var fuel = stat("Fuel", -160, GameIds.Ico_Fuel, out _);
        var life = stat("Life", -10, GameIds.Ico_Life, out _);
        var minerals = stat("Minerals", 140, GameIds.Ico_Capacity_Minerals, out var tooMuchMinerals);
        var items = stat("Items", 290, GameIds.Ico_Capacity_Items, out var tooMuchActions);
        var use = PanelKit.localizedCaption(MenuKit.button(node, "BtnUse", "button_green", new Vector2(150, 84), new Vector2(ROW.X * 0.5f - 95, 0), text: TAVLoc.Get(MenuTexts.USE_DIGGER), fontSize: 26, depth: 6), MenuTexts.USE_DIGGER);
        var row = node.AddComponent(new BtnChangeDiggerBase
        {
            valueFuel = fuel, valueLife = life, valueStorageMinerals = minerals, valueStorageActions = items, lDiggersName = name,
            diggerSprite = picture, tooMuchMinerals = tooMuchMinerals, tooMuchActions = tooMuchActions, btnUseDigger = use.Node,
        });
        use.addOnClickDelegate(row.onClickedButton);
        pictureButton.addOnClickDelegate(row.onShowTooltip);
        return node;
    }
}
