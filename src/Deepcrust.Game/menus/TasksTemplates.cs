/*
 * Builds the tasks window on the board that ShopTemplates makes for tabbed windows, so the board,
 * tab and list measures come from there. build creates the window component, passes it to
 * tabbedBoard, puts the two pages on the board and ends with finishTabbedBoard. Each page hands
 * MenuKit.list a row method, which builds the nodes, gives them to the row's component and then
 * connects the clicks. progressBar and claimButton serve the rows of both tabs. The parts that
 * depend on a task's state, such as the claim buttons, start hidden.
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
/// The tasks window's template, built in code on the base shop's board: its title, two tabs, the
/// currency counters and the close button; the day's tasks a list of rows over the claim-all button,
/// the missions a list of rows of two cards.
/// </summary>
public static class TasksTemplates
{
    /// <summary>
    /// Two cards and the gap of 10 between them fill a row exactly: 585 + 10 + 585 = 1180, which is
    /// ROW.X.
    /// </summary>
    public static readonly Vector2 CARD = new(585, 150);
    public static readonly Vector2 CLAIM_BUTTON = new(170, 76);
    public const int STARS = 6;

    /// <summary>
    /// Read from the shop's template at each use, so a change of its measures moves this window
    /// too.
    /// </summary>
    private static Vector2 BOARD => ShopTemplates.BOARD;
    private static float BOARD_Y => ShopTemplates.BOARD_Y;
    private static Vector2 ROW => ShopTemplates.ROW;

    public static void build(Node root)
    {
        var tasks = new TasksUI { inAnimationName = PanelKit.SHOW_ANIM };
        var board = ShopTemplates.tabbedBoard(root, tasks);
        tasks.lTitle = board.title;
        // The tab keys and the pages must keep the same order. The first tab is centred at 30,
        // further right than the shop's -110, as there are two tabs to place instead of three.
        ShopTemplates.finishTabbedBoard(board, new[] { TaskTexts.TAB_DAILY, TaskTexts.TAB_MISSIONS }, 30, dailyPage(board.main), missionsPage(board.main));
    }

    /// <summary>A progress bar of that size: its frame, with the fill growing from the left; hiding the bar's node hides both.</summary>
    private static UIProgressBar progressBar(Node parent, string name, Vector2 size, Vector2 at)
    {
        var node = new Node(parent.Runtime, name, parent) { LocalPosition = new Vector3(at, 0) };
        // The bar and its fill are 8 smaller than the frame both ways, which leaves a border of 4
        // all round: a bar of 300 by 26 has a fill area of 292 by 18.
        var bar = node.AddComponent(new UIProgressBar { Size = size - new Vector2(8, 8) });
        MenuKit.sprite(node, "Frame", Vector2.Zero, size, 5, "progress_frame").Type = UISpriteType.Sliced;
        var fill = MenuKit.sprite(node, "Fill", Vector2.Zero, size - new Vector2(8, 8), 6, "progress_fill");
        fill.Type = UISpriteType.Sliced;
        bar.Foreground = fill;
        return bar;
    }

    private static DiggerButton claimButton(Node parent, Vector2 at) =>
        PanelKit.localizedCaption(MenuKit.button(parent, "BtnClaim", "button_green", CLAIM_BUTTON, at, text: TAVLoc.Get(TaskTexts.CLAIM), fontSize: 26, depth: 7), TaskTexts.CLAIM);

    // --- tab 0: the day's tasks ---

    private static DailyTaskUI dailyPage(Node main)
    {
        var node = MenuKit.page(main, "DailyTaskUI");
        var panel = node.AddComponent(new DailyTaskUI());
        // The list gives up 90 of its height at the bottom: its lower edge is at -240, and the
        // claim-all button begins below it at -258.
        MenuKit.list(panel, node, new Vector2(ShopTemplates.LIST.X, ShopTemplates.LIST.Y - 90), ShopTemplates.LIST_AT + new Vector2(0, 45), ROW.Y + 8, dailyRow);
        var all = PanelKit.localizedCaption(MenuKit.button(node, "BtnClaimAll", "button_green", new Vector2(380, 84), new Vector2(0, BOARD_Y - BOARD.Y * 0.5f + 60), text: TAVLoc.Get(TaskTexts.CLAIM_ALL), fontSize: 28, depth: 6), TaskTexts.CLAIM_ALL);
        all.addOnClickDelegate(panel.onClickClaimMultipleRewards);
        panel.canClaimAll = all.Node;
        all.Node.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The picture, title and progress hang on Normal, but the rewards, Available and Claimed hang
    /// on the row itself, so switching Normal off leaves those as they are.
    /// </summary>
    private static Node dailyRow(EngineRuntime rt)
    {
        var node = MenuKit.rowRoot(rt, "DailyTaskRow", ROW);
        // rowRoot has to have made a child named Back; without it this line fails with a null
        // reference.
        var background = node.Find("Back")!.GetComponent<UISprite>();
        var normal = new Node(rt, "Normal", node);
        var (picture, pictureButton) = MenuKit.picture(normal, "Icon", new Vector2(-ROW.X * 0.5f + 60, 0), new Vector2(80, 80));
        var title = PanelKit.label(normal, "Title", "", 30, PanelKit.TEXT_LIGHT, new Vector2(-ROW.X * 0.5f + 290, 18), 340, 5, UILabelOverflow.ShrinkContent);
        title.Alignment = UITextAlignment.Left;
        // The bar and the title both begin at x -470: -320 - 150 and -300 - 170. The count is
        // centred on the bar at depth 8, over the fill's 6.
        var progress = progressBar(normal, "Progress", new Vector2(300, 26), new Vector2(-ROW.X * 0.5f + 270, -24));
        var count = PanelKit.label(normal, "Count", "", 24, PanelKit.TEXT_LIGHT, new Vector2(-ROW.X * 0.5f + 270, -24), 280, 8, UILabelOverflow.ShrinkContent);
        count.Effect = UILabelEffect.Outline8;
        var reward1 = MenuKit.value(node, "Reward1", new Vector2(80, 0), GameIds.Ico_Coins, 44, 30, 110);
        var reward2 = MenuKit.value(node, "Reward2", new Vector2(250, 0), GameIds.Ico_Diamonds, 44, 30, 90);

        // Available and Claimed share x 480, so both start hidden and neither shows before a state
        // has been chosen.
        var available = new Node(rt, "Available", node) { LocalPosition = new Vector3(ROW.X * 0.5f - 110, 0, 0) };
        var claim = claimButton(available, Vector2.Zero);
        available.SetActive(false);
        var claimed = new Node(rt, "Claimed", node) { LocalPosition = new Vector3(ROW.X * 0.5f - 110, 0, 0) };
        MenuKit.sprite(claimed, "Check", new Vector2(-70, 0), new Vector2(50, 50), 6, "icon_check");
        PanelKit.localized(PanelKit.label(claimed, "Text", "", 28, PanelKit.TITLE_GOLD, new Vector2(25, 0), 130, 6, UILabelOverflow.ShrinkContent), TaskTexts.CLAIMED);
        claimed.SetActive(false);

        var row = node.AddComponent(new BtnDailyTask
        {
            lTitle = title, icoSprite = picture, lCurrentValue = count, valueReward1 = reward1, valueReward2 = reward2,
            objNormal = normal, objAvailable = available, objClaimed = claimed, currentProgress = progress, background = background,
        });
        claim.addOnClickDelegate(row.onClickedClaimReward);
        pictureButton.addOnClickDelegate(row.onShowTooltip);
        return node;
    }

    // --- tab 1: the missions ---

    private static MissionsGUI missionsPage(Node main)
    {
        var node = MenuKit.page(main, "MissionsGUI");
        var panel = node.AddComponent(new MissionsGUI());
        MenuKit.list(panel, node, ShopTemplates.LIST, ShopTemplates.LIST_AT, CARD.Y + 10, missionsRow);
        return panel;
    }

    /// <summary>
    /// The cards are centred at x -297.5 and 297.5. The clicks go to the row component, which has a
    /// handler for each card and exists only after both are built, so missionCard hands its claim
    /// button back through an out parameter.
    /// </summary>
    private static Node missionsRow(EngineRuntime rt)
    {
        var node = new Node(rt, "MissionsRow");
        node.AddComponent(new Widget { Size = new Vector2(ROW.X, CARD.Y) });
        var first = missionCard(node, "Card1", new Vector2(-CARD.X * 0.5f - 5, 0), out var claim1);
        var second = missionCard(node, "Card2", new Vector2(CARD.X * 0.5f + 5, 0), out var claim2);
        var row = node.AddComponent(new BtnDoubleMissionsScript { missionsScript1 = first, missionsScript2 = second });
        claim1.addOnClickDelegate(row.onClickedFirstMission);
        claim2.addOnClickDelegate(row.onClickedSecondMission);
        return node;
    }

    private static BtnMissionsScript missionCard(Node row, string name, Vector2 at, out DiggerButton claim)
    {
        var rt = row.Runtime;
        var node = new Node(rt, name, row) { LocalPosition = new Vector3(at, 0) };
        node.AddComponent(new Widget { Size = CARD });
        var inner = new Node(rt, "Inner", node);
        MenuKit.sprite(inner, "Back", Vector2.Zero, CARD, 2, "list_row").Type = UISpriteType.Sliced;
        var picture = MenuKit.sprite(inner, "Icon", new Vector2(-CARD.X * 0.5f + 60, 0), new Vector2(84, 84), 5);
        var title = PanelKit.label(inner, "Name", "", 24, PanelKit.TEXT_LIGHT, new Vector2(40, 42), 430, 5, UILabelOverflow.ShrinkContent);
        var starsNode = new Node(rt, "Stars", inner) { LocalPosition = new Vector3(-170, 0, 0) };
        var stars = starsNode.AddComponent(new MissionStars { fullStar = PanelKit.sprite("icon_star"), emptyStar = PanelKit.sprite("icon_star_empty") });
        // ToArray runs the lambda once for each index and makes the six stars from left to right,
        // 36 apart and 32 wide, so the array index is the star's place. They get no picture here;
        // MissionStars holds the full and the empty one.
        stars.stars = Enumerable.Range(0, STARS).Select(i => MenuKit.sprite(starsNode, "Star" + i, new Vector2(i * 36, 0), new Vector2(32, 32), 6)).ToArray<UISprite?>();
        var progress = progressBar(inner, "Progress", new Vector2(300, 24), new Vector2(-20, -40));
        var count = PanelKit.label(inner, "Count", "", 22, PanelKit.TEXT_LIGHT, new Vector2(-20, -40), 280, 8, UILabelOverflow.ShrinkContent);
        count.Effect = UILabelEffect.Outline8;
        // The claim button and the done mark take the same corner of the card, so both start
        // hidden.
        claim = claimButton(inner, new Vector2(CARD.X * 0.5f - 95, -30));
        claim.Node.SetActive(false);
        var done = MenuKit.sprite(inner, "Done", new Vector2(CARD.X * 0.5f - 60, -30), new Vector2(56, 56), 7, "icon_check");
        done.Node.SetActive(false);
        return node.AddComponent(new BtnMissionsScript
        {
            lMissionName = title, missionSprite = picture, lCountCurrent = count, missionStars = stars,
            currentProgress = progress, btnClaim = claim.Node, badgeDone = done.Node,
        });
    }
}
