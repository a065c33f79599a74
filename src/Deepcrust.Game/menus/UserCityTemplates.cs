/*
 * Builds the node tree behind UserCityUI, which passes build to createFromTemplate when its window
 * is created. The shared parts, such as the tabbed board, the garage page and the list and row
 * sizes, come from ShopTemplates; only the hub and the item upgrades are put together here. Each
 * page method adds a page under the board's main node and returns the script that runs it. The
 * repeated cells, tile and itemRow, are written as factories taking a runtime, so that the grid
 * and the list can work from a pattern. Texts start empty and are left to the scripts, to which
 * the nodes are handed through their fields.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The city window's template, built in code on the base shop's board: its title, three tabs, the
/// currency counters and the close button; the hub a grid of tiles in two rows, the garage the shop's
/// garage list, the item upgrades a list of framed rows.
/// </summary>
public static class UserCityTemplates
{
    /// <summary>
    /// The tile must stay smaller than the grid's spacing: columns lie 390 apart, which leaves 20
    /// between tiles 370 wide, and the rows at 112 and -112 are 224 apart, which leaves 24 between
    /// tiles 200 high.
    /// </summary>
    public static readonly Vector2 TILE = new(370, 200);

    /// <summary>Width of a column of tiles, and the distance of each row of tiles from the hub's middle.</summary>
    public const float TILE_COLUMN = 390f, TILE_ROW_Y = 112f;

    /// <summary>
    /// The board has to come first, since the pages hang on its main node and the window's title
    /// label is taken from it; updateTitle later writes the opened tab's text there.
    /// </summary>
    public static void build(Node root)
    {
        var city = new UserCityUI { inAnimationName = PanelKit.SHOW_ANIM };
        var board = ShopTemplates.tabbedBoard(root, city);
        city.lTitle = board.title;
        // Texts and pages are paired by position, and the order must match TAB_HUB, TAB_GARAGE and
        // TAB_ITEMS in UserCityUI. The item page is built even while it is not offered, because
        // onShow decides on the visibility of the tab buttons.
        ShopTemplates.finishTabbedBoard(board, new[] { CityTexts.TAB_CITY, MenuTexts.TAB_GARAGE, CityTexts.TAB_ITEMS }, -110,
            hubPage(board.main), ShopTemplates.garagePage(board.main), itemsPage(board.main));
    }

    // --- tab 0: the hub ---

    private static UserCityPreviewUI hubPage(Node main)
    {
        var rt = main.Runtime;
        var node = MenuKit.page(main, "UserCityPreviewUI");
        // Without a sprite factory the panel gets an empty list rather than null.
        var panel = node.AddComponent(new UserCityPreviewUI { spriteList = GlobalSprites.factory()?.citySprites ?? Array.Empty<Deepcrust.Engine.Art.SpriteFrame?>() });
        var size = ShopTemplates.LIST;
        var holder = new Node(rt, "List", node) { LocalPosition = new Vector3(ShopTemplates.LIST_AT, 0) };
        var scroll = PanelKit.scrollView(holder, "Scroll", size, Vector2.Zero, UIScrollMovement.Horizontal);
        // Children of the scroll view are placed from its middle, so half the width to the left
        // puts the grid's origin on the view's left edge.
        var gridNode = new Node(rt, "Grid", scroll.Node) { LocalPosition = new Vector3(-size.X * 0.5f, 0, 0) };
        gridNode.AddComponent(new Widget { Size = size });
        gridNode.AddComponent(new UICollider());
        panel.gridPanel = gridNode.AddComponent(new TovanInfinityGridScript
        {
            isHorizontal = true, useAsGrid = true, startNumberOfItems = 8, cellSize = TILE_COLUMN, cellGridHalfHeight = TILE_ROW_Y,
        });
        panel.mainScrollView = scroll;
        // The tile is a pattern kept beside the scroll view, under the page node, and not inside
        // the grid, where it would lie among the real tiles.
        var template = TemplateClone.build(rt, tile);
        template.SetParent(node);
        panel.oneItem = template;
        return panel;
    }

    /// <summary>
    /// Positions count from the tile's middle. The icon is centred at -185 + 85 = -100 and covers
    /// -165 to -35; the texts are centred at 70 with a width of 200, from -30 to 170, and shrink
    /// rather than run into the icon.
    /// </summary>
    private static Node tile(EngineRuntime rt)
    {
        var node = new Node(rt, "Tile");
        node.AddComponent(new Widget { Size = TILE });
        var inner = new Node(rt, "Inner", node);
        var face = PanelKit.button(inner, "Face", "list_row", TILE, Vector2.Zero, depth: 2);
        var icon = MenuKit.sprite(face.Node, "Icon", new Vector2(-TILE.X * 0.5f + 85, 0), new Vector2(130, 130), 5);
        var textX = 70f;
        // The big title lies in the middle of the space that the small title (32) and the second
        // line (-20) share, so filling all three would print them over each other.
        var big = PanelKit.label(face.Node, "TitleBig", "", 34, PanelKit.TEXT_LIGHT, new Vector2(textX, 0), 200, 6, UILabelOverflow.ShrinkContent);
        var small = PanelKit.label(face.Node, "Title", "", 26, PanelKit.TITLE_GOLD, new Vector2(textX, 32), 200, 6, UILabelOverflow.ShrinkContent);
        var second = PanelKit.label(face.Node, "SecDesc", "", 34, PanelKit.TEXT_LIGHT, new Vector2(textX, -20), 200, 6, UILabelOverflow.ShrinkContent);
        // The corner is at (185, 100), so the badge sits at (163, 78) and its mark, 34 wide, ends
        // 5 inside both edges. The script is on the outer node and the mark below it, so the mark
        // can be hidden without switching off the script's own node.
        var badge = new Node(rt, "Badge", face.Node) { LocalPosition = new Vector3(TILE.X * 0.5f - 22, TILE.Y * 0.5f - 22, 0) };
        var mark = MenuKit.sprite(badge, "Mark", Vector2.Zero, new Vector2(34, 34), 8, "badge");
        var script = node.AddComponent(new BtnWithTitleScript
        {
            icoSprite = icon, lTitleBig = big, lTitle = small, lSecDesc = second,
            badgeInside = badge.AddComponent(new BadgeScript { badgeType = BadgeType.BadgeDisable, childrenObj = mark.Node }),
        });
        face.addOnClickDelegate(script.onClickedButton);
        return node;
    }

    // --- tab 2: the item upgrades ---

    private static UpgradeItemsShopUI itemsPage(Node main)
    {
        var node = MenuKit.page(main, "UpgradeItemsShopUI");
        var shop = node.AddComponent(new UpgradeItemsShopUI());
        var listNode = MenuKit.page(node, "UpgradeItemsGUI");
        var list = listNode.AddComponent(new UpgradeItemsGUI());
        // The spacing is the row's height plus 8, which keeps a gap of 8 between neighbouring
        // rows.
        MenuKit.list(list, listNode, ShopTemplates.LIST, ShopTemplates.LIST_AT, ShopTemplates.ROW.Y + 8, itemRow);
        shop.itemsList = list;
        return shop;
    }

    /// <summary>
    /// Everything visible hangs under "Normal", while the script sits on the row's root. The right
    /// side holds three alternative parts, Required, Buy and Full; only Buy starts active, and the
    /// script receives all three to switch between.
    /// </summary>
    private static Node itemRow(EngineRuntime rt)
    {
        var row = ShopTemplates.ROW;
        var node = MenuKit.rowRoot(rt, "ItemUpgradeRow", row);
        var normal = new Node(rt, "Normal", node);
        var premium = MenuKit.sprite(normal, "Premium", Vector2.Zero, row, 3, "list_row_selected");
        premium.Type = UISpriteType.Sliced;
        var (picture, pictureButton) = MenuKit.picture(normal, "Icon", new Vector2(-row.X * 0.5f + 60, 0), new Vector2(84, 84));
        var name = PanelKit.label(normal, "Name", "", 30, PanelKit.TEXT_LIGHT, new Vector2(-row.X * 0.5f + 270, 0), 300, 5, UILabelOverflow.ShrinkContent);
        name.Alignment = UITextAlignment.Left;

        // The strip sits left of the middle, leaving room for the level an item needs before its price.
        var strip = new Node(rt, "Levels", normal) { LocalPosition = new Vector3(-BtnUpgradeItemsScript.LEVELS_WIDTH * 0.5f - 40, 0, 0) };
        var grid = strip.AddComponent(new ResizableLevelsGridScript());
        var cell = TemplateClone.build(rt, ShopTemplates.levelCell);
        cell.SetParent(strip);
        grid.oneObject = cell.GetComponent<ResizableOneItemScript>();
        // The cell is only the pattern the grid refers to; left active, it would show up as a
        // level of its own.
        cell.SetActive(false);

        var required = new Node(rt, "Required", normal) { LocalPosition = new Vector3(165, 0, 0) };
        MenuKit.sprite(required, "Lock", new Vector2(-65, 0), new Vector2(44, 44), 6).Frame = GlobalSprites.factory()?.getLock();
        var level = PanelKit.label(required, "Level", "", 28, PanelKit.TITLE_GOLD, new Vector2(20, 0), 110, 6, UILabelOverflow.ShrinkContent);
        required.SetActive(false);

        var buyPart = new Node(rt, "Buy", normal) { LocalPosition = new Vector3(row.X * 0.5f - 260, 0, 0) };
        var price = MenuKit.value(buyPart, "Price", new Vector2(-70, 0), GameIds.Ico_Diamonds, 44, 30, 150);
        var buy = MenuKit.button(buyPart, "BtnUpdate", "button_green", new Vector2(150, 84), new Vector2(160, 0), icon: "icon_plus", depth: 6);
        var full = new Node(rt, "Full", normal) { LocalPosition = new Vector3(row.X * 0.5f - 180, 0, 0) };
        PanelKit.localized(PanelKit.label(full, "Text", "", 30, PanelKit.TITLE_GOLD, Vector2.Zero, 280, 5, UILabelOverflow.ShrinkContent), MenuTexts.FULL);
        full.SetActive(false);

        var script = node.AddComponent(new BtnUpgradeItemsScript
        {
            objIsPremium = premium.Node, rowNormal = normal, goNormal = buyPart, goFull = full, goRequired = required,
            lName = name, icoSprite = picture, icoValueUpdatePrice = price, requiredLevelLabel = level, resizableLevelsGrid = grid,
        });
        // The clicks are connected last because their handlers belong to the script, which is
        // created from the finished parts.
        buy.addOnClickDelegate(script.onClickedButton);
        pictureButton.addOnClickDelegate(script.onShowTooltip);
        return node;
    }
}
