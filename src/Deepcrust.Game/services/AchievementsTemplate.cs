/*
 * Builds the node tree of the achievements window and wires its parts together; showing, filling
 * and claiming happen in the components it attaches. AchievementsUI.create passes build as the
 * template, and build makes the board, the tabs and the achievements page, then adds the puzzle
 * page from the current ServicesContext, which must exist by then. The page hands row to its list
 * as the row factory. Captions and values start empty or neutral here and are written later by
 * AchievementsUI, AchievementsGUI and BtnAchievementsScript.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The achievements window's template, built in code: a board with its title, two tabs (the
/// achievements; the animal puzzle, whose page the menus build), the counters and the close button.
/// The achievements page has a chip per world over a list of rows: the picture and name, how many were
/// found with the price now and what it lost, the reward in experience and diamonds, and the claim
/// button or the claimed mark.
/// </summary>
public static class AchievementsTemplate
{
    public static readonly Vector2 BOARD = new(1320, 640);
    /// <summary>
    /// Applied twice in build, to the frame and to the board node; both must shift together or the
    /// contents slide off the frame.
    /// </summary>
    public const float BOARD_Y = -40f;
    public static readonly Vector2 TAB = new(300, 70);
    public static readonly Vector2 CHIP = new(250, 62);
    public static readonly Vector2 LIST = new(1220, 420);
    public static readonly Vector2 LIST_AT = new(0, -80);
    public static readonly Vector2 ROW = new(1180, 100);
    public static readonly Vector2 CLAIM = new(150, 70);
    /// <summary>
    /// With CHIP 62 high the chips span y 159 to 221, between the tabs (235 to 305) and the top of
    /// the list area (130).
    /// </summary>
    public const float CHIPS_Y = 190f;

    public const string TAB_ACHIEVEMENTS_KEY = "achievementsui_tab_achievements", TAB_PUZZLE_KEY = "unlock_content_title_5";
    public const string EMPTY_KEY = "achievementsui_empty", CLAIM_KEY = "achievementsui_claim";

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD);
        main.Find("Frame")!.LocalPosition = new Vector3(0, BOARD_Y, 0);
        var board = new Node(rt, "Board", main) { LocalPosition = new Vector3(0, BOARD_Y, 0) };
        var window = root.AddComponent(new AchievementsUI { inAnimationName = PanelKit.SHOW_ANIM, lastOpenedTab = AchievementsUI.TAB_ACHIEVEMENTS });
        // Starts empty because AchievementsUI.updateTitle copies the opened tab's button text into
        // it.
        window.lTitle = PanelKit.label(board, "Title", "", 38, PanelKit.TITLE_GOLD, new Vector2(BOARD.X * 0.5f - 260, BOARD.Y * 0.5f - 50), 300, 6,
            UILabelOverflow.ShrinkContent);
        // Hangs from the root, not the board, so BOARD_Y does not move the counters.
        window.parentForCounters = new Node(rt, "Counters", root) { LocalPosition = new Vector3(-110, 384 - 36, 0) };

        var barNode = new Node(rt, "TabBar", board);
        var buttons = MenuKit.tabs(barNode, new[] { TAB_ACHIEVEMENTS_KEY, TAB_PUZZLE_KEY }, TAB, new Vector2(-BOARD.X * 0.5f + 40 + TAB.X * 0.5f, BOARD.Y * 0.5f - 50));
        // Buttons and views pair by index, and that index must match TAB_ACHIEVEMENTS (0) and
        // TAB_PUZZLE (1): onShow uses them to hide the puzzle's tab and to load its pictures.
        window.tabBar = barNode.AddComponent(new TovanTabBarProvider
        {
            tabButtons = buttons,
            guiViews = new[] { achievementsPage(board), ServicesContext.current.puzzleTab.buildPage(board) },
        });
        window.btnClose = PanelKit.closeButton(board, BOARD);
        PanelKit.popAnimations(root, main);
    }

    private static AchievementsGUI achievementsPage(Node board)
    {
        var node = MenuKit.page(board, "AchievementsGUI");
        var panel = node.AddComponent(new AchievementsGUI());
        // The chips must be set before the panel's onAwake, which captions them and hooks their
        // clicks through null-conditional calls: a chip still null then would silently stay blank
        // and dead. At 250 wide and centred on -266, 0 and 266, they leave gaps of 16.
        panel.btnIceWorld = chip(node, "ChipIce", -CHIP.X - 16);
        panel.btnCloudWorld = chip(node, "ChipCloud", 0);
        panel.btnJungleWorld = chip(node, "ChipJungle", CHIP.X + 16);
        // The panel keeps the label's node, not the label, since it only switches it on when the
        // world's list is empty.
        panel.lFullUnlocked = PanelKit.localized(PanelKit.label(node, "Empty", "", 32, PanelKit.TEXT_LIGHT, new Vector2(0, LIST_AT.Y + 40), 900, 6), EMPTY_KEY).Node;
        // The row step is 108: the height of 100 plus a gap of 8.
        MenuKit.list(panel, node, LIST, LIST_AT, ROW.Y + 8, row);
        return panel;
    }

    /// <summary>A world's chip: a gradient button with its caption as its first child.</summary>
    private static SelectableFilterScript chip(Node page, string name, float x)
    {
        var button = MenuKit.button(page, name, "white", CHIP, new Vector2(x, CHIPS_Y), text: "", fontSize: 26, depth: 6);
        var gradient = button.Node.AddComponent(new DiggerGradientSprite());
        return button.Node.AddComponent(new SelectableFilterScript { btnInside = button, imgInside = gradient });
    }

    private static Node row(EngineRuntime rt)
    {
        var node = MenuKit.rowRoot(rt, "AchievementRow", ROW);
        // Holds both the highlight and the claim button, so one SetActive in
        // BtnAchievementsScript.refresh shows them together, only while the achievement is
        // unlocked and unclaimed.
        var available = new Node(rt, "Available", node);
        MenuKit.sprite(available, "Lit", Vector2.Zero, ROW, 3, "list_row_selected").Type = UISpriteType.Sliced;
        var icon = MenuKit.sprite(node, "Icon", new Vector2(-ROW.X * 0.5f + 55, 0), new Vector2(80, 80), 5);
        // Labels are placed by their centre: 110 is the left edge within the row and 125 half the
        // width of 250.
        var title = PanelKit.label(node, "Title", "", 28, PanelKit.TEXT_LIGHT, new Vector2(-ROW.X * 0.5f + 110 + 125, 0), 250, 5, UILabelOverflow.ShrinkContent);
        title.Alignment = UITextAlignment.Left;

        var found = statistic(node, "Found", -200, GlobalSprites.factory()?.mineralsCollection, PanelKit.TEXT_LIGHT);
        var price = statistic(node, "Price", -50, PanelKit.sprite("icon_coin"), ValueDisplays.AMOUNT_COLOR);
        var depreciation = PanelKit.label(node, "Lost", "", 26, new Color(255, 120, 100), new Vector2(120, 0), 100, 5, UILabelOverflow.ShrinkContent);

        var rewards = new Node(rt, "Rewards", node);
        var experience = MenuKit.value(rewards, "Exp", new Vector2(205, 0), GameIds.Ico_Exp, 44, 28, 70);
        var diamonds = MenuKit.value(rewards, "Diamonds", new Vector2(330, 0), GameIds.Ico_Diamonds, 44, 28, 60);

        // Shares its x with the claim button (590 - 85 = 505); the two never overlap because
        // refresh shows the mark only once claimed and the button only before.
        var claimed = new Node(rt, "Claimed", node) { LocalPosition = new Vector3(ROW.X * 0.5f - 85, 0, 0) };
        claimed.AddComponent(new UISprite { Frame = GlobalSprites.factory()?.getOK() ?? PanelKit.sprite("icon_check"), Size = new Vector2(64, 64), Depth = 6 });
        var claim = PanelKit.localizedCaption(MenuKit.button(available, "BtnClaim", "button_green", CLAIM, new Vector2(ROW.X * 0.5f - 85, 0), text: TAVLoc.Get(CLAIM_KEY),
            fontSize: 26, depth: 6), CLAIM_KEY);

        // The rewards go in as objLocked, which refresh shows for every unclaimed row, so they
        // stay visible when the claim is ready and vanish after it.
        var script = node.AddComponent(new BtnAchievementsScript
        {
            icoSprite = icon, lTitle = title, lFound = found, lPrice = price, lDepreciation = depreciation,
            reward = experience, rewardPills = diamonds, objClaimed = claimed, objAvailable = available, objLocked = rewards,
        });
        // The tap reaches AchievementsGUI.onNotifyFromButton through the script, which ignores
        // rows already claimed.
        claim.addOnClickDelegate(script.onClickedButton);
        return node;
    }

    /// <summary>A small icon with its number beside it.</summary>
    private static UILabel statistic(Node row, string name, float x, Deepcrust.Engine.Art.SpriteFrame? icon, Color color)
    {
        // The label's offset is 28 (half the 40 icon plus a gap of 8) plus 55, half its width of
        // 110.
        MenuKit.sprite(row, name + "Icon", new Vector2(x, 0), new Vector2(40, 40), 5).Frame = icon;
        var label = PanelKit.label(row, name, "", 28, color, new Vector2(x + 28 + 55, 0), 110, 5, UILabelOverflow.ShrinkContent);
        label.Alignment = UITextAlignment.Left;
        return label;
    }
}
