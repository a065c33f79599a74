/*
 * Assembles the developer menu's node tree and hands its working parts to the DeveloperUI
 * component placed on the root. DeveloperUI.create passes build to createFromTemplate, and build
 * uses scrolling for both columns and generatedButton for the button that is later copied. Fixed
 * buttons reach the menu through operation names that registerNamedActions maps to methods, while
 * the grid is left empty for createButtonsAndAddForValues. That method needs gridValues and
 * btnPrefab, so both have to be set before it runs.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The template of the developer menu, built in code: a wide board with the close button; at its left a
/// scrolling grid of three columns that the menu fills with its generated buttons (copies of the button
/// template), at its right a scrolling column of the fixed buttons, each bound by name to one of the
/// menu's operations. The captions are the tester's, in English.
/// </summary>
public static class DeveloperTemplate
{
    /// <summary>
    /// The two views must fit side by side on this board: across its -740 to 740, the grid view
    /// spans -715 to 215 and the fixed column 255 to 705. Changing one size or centre means
    /// checking the others.
    /// </summary>
    public static readonly Vector2 BOARD = new(1480, 720);
    public static readonly Vector2 GRID_VIEW = new(930, 630);
    public static readonly Vector2 GRID_AT = new(-250, -20);
    /// <summary>
    /// Three cells take 918 of the view's 930 width. The cell is 12 larger than its button both
    /// ways, which is the gap between neighbours.
    /// </summary>
    public static readonly Vector2 GRID_CELL = new(306, 76);
    public static readonly Vector2 GRID_BUTTON = new(294, 64);
    public static readonly Vector2 FIXED_VIEW = new(450, 630);
    public static readonly Vector2 FIXED_AT = new(480, -20);
    public static readonly Vector2 FIXED_BUTTON = new(420, 56);
    /// <summary>
    /// FIXED_CELL is the step from one fixed button to the next; with buttons 56 high it leaves a
    /// gap of 8.
    /// </summary>
    public const float FIXED_CELL = 64f, PADDING = 10f;

    /// <summary>The fixed buttons, top to bottom: the caption and the menu's operation it calls.</summary>
    public static readonly IReadOnlyList<(string title, string operation, string sprite)> FIXED_BUTTONS = new[]
    {
        ("log viewer", nameof(DeveloperUI.onClickedShowLogs), "button_green"),
        ("map tool", nameof(DeveloperUI.onClickedMapTool), "button_green"),
        (DeveloperUI.START_RECORDING, nameof(DeveloperUI.onClickedRecording), "button_green"),
        ("recordings", nameof(DeveloperUI.onClickedShowRecordings), "button_green"),
        ("close test version", nameof(DeveloperUI.onClickedCloseTestVersion), "button_blue"),
        ("build bases", nameof(DeveloperUI.onClickedBuildBase), "button_blue"),
        ("destroy base", nameof(DeveloperUI.onClickedDestroyBase), "button_blue"),
        ("build teleport", nameof(DeveloperUI.onClickedBuildTeleport), "button_blue"),
        ("destroy teleport", nameof(DeveloperUI.onClickedDestroyTeleport), "button_blue"),
        ("unlock worlds", nameof(DeveloperUI.onClickedUnlockLevels), "button_blue"),
        ("unlock diggers", nameof(DeveloperUI.onClickedUnlockedDiggers), "button_blue"),
        ("lock diggers", nameof(DeveloperUI.onClickedLockDiggers), "button_blue"),
        ("reset item levels", nameof(DeveloperUI.onClickedResetItemsActions), "button_blue"),
        ("clear achievements", nameof(DeveloperUI.onClickedClearAchievement), "button_blue"),
        ("new daily tasks", nameof(DeveloperUI.onClickedClearDailyTasks), "button_blue"),
        ("finish daily tasks", nameof(DeveloperUI.onClickedFinishedDailyTasks), "button_blue"),
        ("tutorial st", nameof(DeveloperUI.onClickedTutorial1), "button_blue"),
        ("tutorial fbt", nameof(DeveloperUI.onClickedTutorial2), "button_blue"),
        ("tutorial lft", nameof(DeveloperUI.onClickedTutorial3), "button_blue"),
        ("tutorial llt", nameof(DeveloperUI.onClickedTutorial4), "button_blue"),
        ("tutorial mdt", nameof(DeveloperUI.onClickedTutorial6), "button_blue"),
        ("base shop", nameof(DeveloperUI.onClickedOpenBaseUI), "button_blue"),
        ("respawn", nameof(DeveloperUI.onClickedRespawnUI), "button_blue"),
        ("show advert", nameof(DeveloperUI.onClickedShowAds), "button_blue"),
        ("test feedback", nameof(DeveloperUI.onClickedFastFeedback), "button_blue"),
        ("reset", nameof(DeveloperUI.onClickedReset), "button_red"),
    };

    /// <summary>
    /// Expects a root with a Runtime, and fills the menu's fields as the parts are made.
    /// </summary>
    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD);
        var menu = root.AddComponent(new DeveloperUI { inAnimationName = PanelKit.SHOW_ANIM });
        MenuKit.sprite(main, "Tools", new Vector2(-BOARD.X * 0.5f + 60, BOARD.Y * 0.5f - 50), new Vector2(56, 56), 6, "icon_tools");

        var grid = scrolling(main, "Generated", GRID_VIEW, GRID_AT, GRID_CELL.Y);
        menu.mainScrollView = grid.scroll;
        // The menu parents its copies to this grid's node, and without gridValues it returns
        // before making any.
        menu.gridValues = grid.node.AddComponent(new UIGrid
        {
            Arrangement = UIGridArrangement.Horizontal,
            MaxPerLine = 3,
            CellWidth = GRID_CELL.X,
            CellHeight = GRID_CELL.Y,
            Pivot = new Vector2(0.5f, 1f),
        });
        // Enabled once the menu has made its buttons.
        menu.gridValues.Enabled = false;
        // Kept inactive under the root, outside the grid, so the blank button is neither shown nor
        // laid out; createAndAdd activates each copy itself.
        var template = TemplateClone.build(rt, generatedButton);
        template.SetParent(root);
        template.SetActive(false);
        menu.btnPrefab = template.GetComponent<DiggerButton>();

        var fixedColumn = scrolling(main, "Fixed", FIXED_VIEW, FIXED_AT, FIXED_CELL);
        for (var i = 0; i < FIXED_BUTTONS.Count; i++)
        {
            var (title, operation, sprite) = FIXED_BUTTONS[i];
            // Rows step down from the content node: button 0 sits at 0, button 3 at -192.
            var button = MenuKit.button(fixedColumn.node, "Fixed " + title, sprite, FIXED_BUTTON, new Vector2(0, -i * FIXED_CELL), text: title, fontSize: 26,
                depth: 4);
            // The name must have an entry in DeveloperUI.registerNamedActions, so a new fixed
            // button needs one there too.
            button.addOnClickDelegate(menu, operation);
            // Matched by operation, not caption, because the menu rewrites this caption as
            // recording starts and stops.
            if (operation == nameof(DeveloperUI.onClickedRecording)) menu.btnRecording = button;
        }

        menu.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }

    /// <summary>A clipped vertical scroll view whose content starts at its top, and the node the content hangs from.</summary>
    private static (TovanScrollView scroll, Node node) scrolling(Node main, string name, Vector2 view, Vector2 at, float cell)
    {
        var holder = new Node(main.Runtime, name, main) { LocalPosition = new Vector3(at, 0) };
        var scroll = PanelKit.scrollView(holder, "Scroll", view, Vector2.Zero, UIScrollMovement.Vertical);
        // Puts the first row's centre half a cell plus the padding below the view's top edge: for
        // the fixed column 315 - 10 - 32 = 273.
        var content = new Node(main.Runtime, "Content", scroll.Node) { LocalPosition = new Vector3(0, view.Y * 0.5f - PADDING - cell * 0.5f, 0) };
        return (scroll, content);
    }

    private static Node generatedButton(EngineRuntime rt)
    {
        // A temporary parent, since MenuKit.button is given a node to build under.
        var holder = new Node(rt, "DevButtonBuild");
        holder.SetActive(false);
        var button = MenuKit.button(holder, "DevButton", "button_blue", GRID_BUTTON, Vector2.Zero, text: "", fontSize: 24, depth: 4);
        var node = button.Node;
        // Made inactive itself, because after detaching it no longer sits under the inactive
        // holder.
        node.SetActive(false);
        // Detached before the holder is destroyed, so the returned button does not hang from a
        // destroyed parent.
        node.SetParent(null);
        holder.Destroy();
        return node;
    }
}
