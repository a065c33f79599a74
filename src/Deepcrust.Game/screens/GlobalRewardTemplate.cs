/*
 * Assembles the reward popup's node tree under a given root and hands its pieces to one
 * GlobalRewardAchieveGUI component. The build method adds that component before the tap areas
 * because they are given its onClickMakeItFaster, then stores the titles, grid, cells, close
 * button and confetti in its fields as they are made. The cells come from the cell method, which
 * leaves icon and amount empty until GlobalRewardBtnScript.attachValues fills them.
 */
using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the reward popup, built in code: turning rays behind a board with the title (or
/// the doubled title), a row of four reward cells, the thank-you line, confetti and a round OK button
/// that appears last. A tap anywhere else hurries the cells along.
/// </summary>
public static class GlobalRewardTemplate
{
    public static readonly Vector2 BOARD_SIZE = new(1000, 480);
    public static readonly Vector2 CELL_SIZE = new(200, 220);
    public const int CELLS = 4;
    /// <summary>
    /// Distance from centre to centre, not the gap: cells 200 wide and 224 apart leave 24 between
    /// them, and four span 3 * 224 + 200 = 872 of the board's 1000.
    /// </summary>
    public const float CELL_SPACING = 224f;

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PopupPieces.DEPTH_POPUP);
        var popup = root.AddComponent(new GlobalRewardAchieveGUI { inAnimationName = PanelKit.SHOW_ANIM });
        PopupPieces.tapCatcher(root, popup.onClickMakeItFaster);

        PopupPieces.rays(root, new Vector2(0, 20), 900f);
        var main = PanelKit.mainPanel(root, BOARD_SIZE);
        PopupPieces.boardTaps(main, popup.onClickMakeItFaster);

        // 240 - 62 = 178 above the board's centre. Both titles use this height and would overlap
        // if shown together, so the doubled one starts hidden.
        var titleY = BOARD_SIZE.Y * 0.5f - 62f;
        popup.normalTitle = PanelKit.title(main, PopupTexts.REWARD_TITLE, 46, new Vector2(0, titleY), BOARD_SIZE.X - 200).Node;
        popup.doubledTitle = PanelKit.localized(PanelKit.label(main, "DoubledTitle", "", 46, PanelKit.TITLE_GOLD,
            new Vector2(0, titleY), BOARD_SIZE.X - 200, 6, UILabelOverflow.ShrinkContent), PopupTexts.REWARD_DOUBLED_TITLE).Node;
        popup.doubledTitle.SetActive(false);

        var grid = new Node(root.Runtime, "Grid", main) { LocalPosition = new Vector3(0, 20, 0) };
        popup.mainGrid = grid.AddComponent(new UIGrid
        {
            Arrangement = UIGridArrangement.Horizontal,
            CellWidth = CELL_SPACING,
            CellHeight = CELL_SIZE.Y,
            Pivot = new Vector2(0.5f, 0.5f),
        });
        var cells = new List<GlobalRewardBtnScript>();
        for (var i = 0; i < CELLS; i++) cells.Add(cell(grid, i));
        popup.gridItems = cells.ToArray();

        popup.lSupportText = PanelKit.localized(PanelKit.label(main, "ThankYou", "", 30, PanelKit.TEXT_LIGHT,
            new Vector2(0, -128), BOARD_SIZE.X - 160, 6, UILabelOverflow.ShrinkContent), PopupTexts.REWARD_THANK_YOU).Node;
        popup.lSupportText.SetActive(false);

        // Centred at y = -240 + 4 = -236, so the 92-high button straddles the board's bottom edge
        // at -240.
        var ok = PanelKit.button(main, "BtnClose", "button_green", new Vector2(220, 92), new Vector2(0, -BOARD_SIZE.Y * 0.5f + 4), iconName: "icon_check",
            depth: 8);
        // The handler is bound by its name as text, so a rename of onClickClose must change this
        // string too; the compiler does not notice a mismatch.
        ok.addOnClickDelegate(popup, "onClickClose");
        popup.btnCloseShow = ok.Node.AddComponent(new TAVShowScript());
        ok.Node.SetActive(false);

        popup.particleConfeti = PopupPieces.confetti(main, new Vector2(0, BOARD_SIZE.Y * 0.5f));
        PanelKit.popAnimations(root, main);
    }

    /// <summary>
    /// Depths stack the parts: frame 3, icon 4, amount 5. The script goes on last because it takes
    /// the sprite and label made before it; its onAwake scales the node to zero, which keeps the
    /// cell unseen until showButton.
    /// </summary>
    private static GlobalRewardBtnScript cell(Node grid, int i)
    {
        var node = new Node(grid.Runtime, "Reward" + i, grid);
        node.AddComponent(new UISprite { Frame = PanelKit.sprite("frame_tooltip"), Type = UISpriteType.Sliced, Size = CELL_SIZE, Depth = 3 });
        var icon = new Node(grid.Runtime, "Icon", node) { LocalPosition = new Vector3(0, 28, 0) };
        var iconSprite = icon.AddComponent(new UISprite { Size = new Vector2(124, 124), Depth = 4 });
        var count = PanelKit.label(node, "Count", "", 40, PanelKit.TEXT_LIGHT, new Vector2(0, -68), CELL_SIZE.X - 24, 5, UILabelOverflow.ShrinkContent);
        count.Effect = UILabelEffect.Outline;
        count.EffectColor = new Color(40, 26, 10);
        return node.AddComponent(new GlobalRewardBtnScript { icoSprite = iconSprite, tvCount = count });
    }
}
