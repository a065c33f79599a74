/*
 * Builds node trees in code for two digger windows and wires their scripts to the nodes they work
 * on. Both window builders prepare the root, lay out a main panel, put the window's script on the
 * root and fill its fields as the pieces are made. The card gets its content from the stats page
 * builder, which is public so that another window can use the same page. That builder in turn
 * makes one switched-off row as the pattern for the stat list. Names, amounts and similar texts
 * start empty here, so the scripts that receive the labels have to fill them.
 */
using Deepcrust.Game.Framework;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The digger card's template (the digger panel on the left, the stats on the right, the browse and
/// choose buttons under them) and the upgrade preview's, built in code.
/// </summary>
public static class CardTemplates
{
    /// <summary>
    /// Positions in the card and the stats page are measured from the board's centre, so its edges
    /// lie at ±660 and ±360. Changing the size moves what is placed from an edge, but not the fixed
    /// offsets such as the scroll view's.
    /// </summary>
    public static readonly Vector2 BOARD = new(1320, 720);
    public static readonly Vector2 STAT_CELL = new(330, 62);

    public static void buildCard(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_CHOOSER);
        var main = PanelKit.mainPanel(root, BOARD);
        var card = root.AddComponent(new PlayerCardGUI { inAnimationName = PanelKit.SHOW_ANIM });
        PanelKit.title(main, MenuTexts.CARD_TITLE, 40, new Vector2(-BOARD.X * 0.5f + 280, BOARD.Y * 0.5f - 50), 440);

        // The bar has a single tab, so both arrays below hold one entry, and a further tab needs
        // its button and its page added to both. The stats page is built inside this initializer,
        // under the main panel and not under the bar.
        var barNode = new Node(rt, "TabBar", main);
        var tabButton = new Node(rt, "TabStats", barNode).AddComponent(new TAVTabButtonScript());
        card.tabBar = barNode.AddComponent(new TAVTabBarProvider
        {
            tabButtons = new TAVTabButtonScript?[] { tabButton },
            guiViews = new TAVGuiPanelInterface?[] { statsPage(main) },
        });

        // The three buttons share the height -360 + 70 = -290 and stand 190 apart, at x -570, -380
        // and -190. The middle one is thus in line with the title and the digger panel, both also
        // at -660 + 280 = -380.
        card.btnPrev = MenuKit.button(main, "BtnPrev", "button_blue", new Vector2(110, 84), new Vector2(-BOARD.X * 0.5f + 90, -BOARD.Y * 0.5f + 70), icon: "nav_arrow", depth: 7);
        // Both browse buttons use the same arrow picture, and this one is mirrored to point the
        // other way. The negative scale applies to the whole node, so a caption placed under it
        // would read backwards.
        card.btnPrev.Node.LocalScale = new Vector3(-1, 1, 1);
        card.btnNext = MenuKit.button(main, "BtnNext", "button_blue", new Vector2(110, 84), new Vector2(-BOARD.X * 0.5f + 470, -BOARD.Y * 0.5f + 70), icon: "nav_arrow", depth: 7);
        card.btnChoose = PanelKit.localizedCaption(MenuKit.button(main, "BtnChoose", "button_green", new Vector2(220, 84), new Vector2(-BOARD.X * 0.5f + 280, -BOARD.Y * 0.5f + 70), text: TAVLoc.Get(MenuTexts.CHOOSE), depth: 7), MenuTexts.CHOOSE);
        card.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }

    /// <summary>The stats page on a board of <see cref="BOARD"/>'s size; the card's has the reset button, the backpack's has none.</summary>
    public static DiggerStatsGUI statsPage(Node main, bool withReset = true)
    {
        var rt = main.Runtime;
        var node = new Node(rt, "DiggerStatsGUI", main);
        // The page is switched off before its content is built and is returned that way; whoever
        // shows it has to switch it on.
        node.SetActive(false);
        // The visible parts hang under this child, named by the shared constant, while the page's
        // script sits on the node above it.
        var pageMain = new Node(rt, TAVGuiPanelInterface.MAIN_UI_PANEL, node);

        var holder = new Node(rt, "DiggerHolder", pageMain) { LocalPosition = new Vector3(-BOARD.X * 0.5f + 280, 10, 0) };
        var slide = new Node(rt, "LevelPanel", holder);
        var back = new Node(rt, "Back", slide);
        back.AddComponent(new UISprite { Frame = PanelKit.sprite("frame_tooltip"), Type = UISpriteType.Sliced, Size = new Vector2(480, 520), Depth = 2 });
        var name = PanelKit.label(slide, "Name", "", 36, PanelKit.TITLE_GOLD, new Vector2(0, 220), 440, 6, UILabelOverflow.ShrinkContent);
        var modelParent = new Node(rt, "Model", slide) { LocalPosition = new Vector3(-20, 200, 0) };
        var ico = MenuKit.sprite(slide, "DiggerIco", new Vector2(0, 80), new Vector2(220, 220), 5);
        // The tap area has no picture. It is a 300 by 260 widget with a collider, larger than the
        // 220 by 220 icon, and its button is added further down, once the script that answers the
        // tap exists.
        var tapArea = new Node(rt, "TapArea", slide) { LocalPosition = new Vector3(0, 60, 0) };
        tapArea.AddComponent(new Widget { Size = new Vector2(300, 260) });
        tapArea.AddComponent(new UICollider());
        var level = MenuKit.value(slide, "Tier", new Vector2(-190, -120), GameIds.Ico_Digger, 44, 28, 150);
        var upgrades = MenuKit.value(slide, "Upgrades", new Vector2(30, -120), GameIds.Ico_Upgrades, 44, 28, 150);
        var fuel = MenuKit.value(slide, "Fuel", new Vector2(-190, -190), GameIds.Ico_Fuel_Max, 44, 28, 150);
        var minerals = MenuKit.value(slide, "Minerals", new Vector2(30, -190), GameIds.Ico_Capacity_Minerals, 44, 28, 150);
        // The script goes on the sliding node itself, and it receives both the empty model holder
        // and the flat icon as places to show the digger.
        var levelPanel = slide.AddComponent(new LevelPanelScript
        {
            goDiggerParent = modelParent, diggerIco = ico, lDiggerName = name, levelIco = level, updatesIco = upgrades, valueFuel = fuel, valueMineral = minerals,
        });
        tapArea.AddComponent(new TovanButton()).addOnClickDelegate(levelPanel.onClicked);

        // The stats: two columns of rows in a clipped scroll view.
        var scroll = PanelKit.scrollView(pageMain, "Stats", new Vector2(700, 470), new Vector2(250, 10), UIScrollMovement.Vertical);
        // The first cell's centre sits at the grid's origin: one cell in from the view's top left corner.
        var gridNode = new Node(rt, "Grid", scroll.Node) { LocalPosition = new Vector3(-STAT_CELL.X * 0.5f - 4, 235 - STAT_CELL.Y * 0.5f - 4, 0) };
        // A column step is 330 + 8 = 338 and a row step 62 + 6 = 68. From the origin at x -165 - 4
        // = -169 the second column lands at +169, so the two columns sit evenly about the view's
        // centre. A wider cell needs a wider view, which is 700 across.
        var grid = gridNode.AddComponent(new UIGrid { Arrangement = UIGridArrangement.Horizontal, CellWidth = STAT_CELL.X + 8, CellHeight = STAT_CELL.Y + 6, MaxPerLine = 2 });
        // The pattern row is parented to the page and not to the grid, so it takes up no cell, and
        // it is switched off so that it does not show among the stats.
        var template = TemplateClone.build(rt, statRow);
        template.SetParent(pageMain);
        template.SetActive(false);

        var switchNode = new Node(rt, "CurrentMax", pageMain) { LocalPosition = new Vector3(250, 282, 0) };
        var current = PanelKit.localizedCaption(MenuKit.button(switchNode, "BtnCurrent", "tab_off", new Vector2(200, 56), new Vector2(-110, 0), text: TAVLoc.Get(MenuTexts.CURRENT), fontSize: 24, depth: 6), MenuTexts.CURRENT);
        var max = PanelKit.localizedCaption(MenuKit.button(switchNode, "BtnMax", "tab_off", new Vector2(200, 56), new Vector2(110, 0), text: TAVLoc.Get(MenuTexts.MAX), fontSize: 24, depth: 6), MenuTexts.MAX);
        // The chosen side is underlined.
        var currentOn = MenuKit.sprite(switchNode, "CurrentOn", new Vector2(-110, -34), new Vector2(170, 10), 8, "progress_fill").Node;
        var maxOn = MenuKit.sprite(switchNode, "MaxOn", new Vector2(110, -34), new Vector2(170, 10), 8, "progress_fill").Node;
        // The script takes the two underline nodes, not the buttons, so it can mark a side by
        // switching its underline. It must exist before the clicks are bound to its methods.
        var preview = switchNode.AddComponent(new CurrentAndMaxPreviewScript { currentParent = currentOn, maxParent = maxOn });
        current.addOnClickDelegate(preview.onClickedCurrent);
        max.addOnClickDelegate(preview.onClickedMax);

        var stats = node.AddComponent(new DiggerStatsGUI
        {
            levelPanel = levelPanel, statsScrollView = scroll, currentPreviewType = preview, gridPanel = grid, oneGridItem = template,
        });
        // Everything above is common to both variants; whatever is added after this return appears
        // only on the page with the reset button.
        if (!withReset) return stats;
        // At y -360 + 70 = -290 the button lines up with the card's bottom row, at the opposite
        // side of the board.
        var reset = PanelKit.localizedCaption(MenuKit.button(pageMain, "BtnReset", "button_red", new Vector2(240, 76), new Vector2(BOARD.X * 0.5f - 170, -BOARD.Y * 0.5f + 70), text: TAVLoc.Get(MenuTexts.RESET), fontSize: 26, depth: 7), MenuTexts.RESET);
        reset.addOnClickDelegate(stats.onClickedResetDigger);
        return stats;
    }

    /// <summary>
    /// Builds the pattern for one stat cell. The row script is made before the button because the
    /// tap is bound to its tooltip method, and the collider covers the cell's root, not just the
    /// icon.
    /// </summary>
    private static Node statRow(Deepcrust.Engine.EngineRuntime rt)
    {
        var node = MenuKit.rowRoot(rt, "StatRow", STAT_CELL);
        var icon = MenuKit.sprite(node, "Icon", new Vector2(-STAT_CELL.X * 0.5f + 34, 0), new Vector2(48, 48), 5);
        // The text gets 330 - 90 = 240 units, leaving the rest for the icon and the margins; a
        // longer text shrinks to fit.
        var text = PanelKit.label(node, "Text", "", 24, Color.White, new Vector2(30, 0), STAT_CELL.X - 90, 5, UILabelOverflow.ShrinkContent);
        text.Alignment = UITextAlignment.Left;
        var row = node.AddComponent(new BtnUserItemStatsScript { icoSprite = icon, lText = text });
        node.AddComponent(new UICollider());
        node.AddComponent(new TovanButton()).addOnClickDelegate(row.onShowTooltip);
        return node;
    }

    /// <summary>
    /// Builds the upgrade preview on its own 760 by 520 board, at the dialog depth where the card
    /// uses the chooser depth.
    /// </summary>
    public static void buildPreview(Node root)
    {
        var rt = root.Runtime;
        var size = new Vector2(760, 520);
        PanelKit.panelRoot(root, PanelKit.DEPTH_DIALOG);
        var main = PanelKit.mainPanel(root, size, "frame_dialog");
        var preview = root.AddComponent(new UpdatePreviewDiggerGUI { inAnimationName = PanelKit.SHOW_ANIM });
        preview.icoUpdate = MenuKit.sprite(main, "Icon", new Vector2(-size.X * 0.5f + 110, size.Y * 0.5f - 110), new Vector2(120, 120), 5);
        preview.lTitle = PanelKit.label(main, "Title", "", 36, PanelKit.TITLE_GOLD, new Vector2(60, size.Y * 0.5f - 80), 480, 6, UILabelOverflow.ShrinkContent);
        preview.lLevel = PanelKit.label(main, "Level", "", 28, PanelKit.TEXT_LIGHT, new Vector2(60, size.Y * 0.5f - 135), 480, 6, UILabelOverflow.ShrinkContent);
        // Unlike the labels around it, the description passes no overflow mode and so takes the
        // label helper's default.
        preview.lDesc = PanelKit.label(main, "Description", "", 26, PanelKit.TEXT_LIGHT, new Vector2(0, 0), size.X - 100, 6);
        var statsNode = new Node(rt, "Stats", main) { LocalPosition = new Vector3(0, -size.Y * 0.5f + 90, 0) };
        var current = PanelKit.label(statsNode, "Current", "", 30, PanelKit.TEXT_LIGHT, new Vector2(-150, 0), 280, 6, UILabelOverflow.ShrinkContent);
        // The arrow and the new value share this parent, so switching off one node hides both and
        // leaves the current value in place, as an upgrade with no next value needs.
        var next = new Node(rt, "Next", statsNode);
        PanelKit.label(next, "Arrow", "→", 30, PanelKit.TITLE_GOLD, Vector2.Zero, 60, 6);
        var nextValue = PanelKit.label(next, "Value", "", 30, new Color(140, 240, 120), new Vector2(150, 0), 280, 6, UILabelOverflow.ShrinkContent);
        preview.statsScript = statsNode.AddComponent(new StatsUpdateScript { lCurrentValue = current, lNextValue = nextValue, nextObjParent = next });
        preview.btnClose = PanelKit.closeButton(main, size);
        PanelKit.popAnimations(root, main);
    }
}
