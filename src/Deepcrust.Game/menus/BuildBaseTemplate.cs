using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The template of the base-building panel, built in code: the counters strip at the screen's top left,
/// a dialog board with its title and question, one framed row per requirement (the currency's picture,
/// the amount and a tick once the player has it), and at its foot either the build button or the line
/// that says something is missing; the close button at the top right.
/// </summary>
public static class BuildBaseTemplate
{
    public static readonly Vector2 BOARD_SIZE = new(720, 600);
    public static readonly Vector2 ROW_SIZE = new(520, 92);
    public static readonly Vector2 BUILD_SIZE = new(300, 90);
    public const float ROW_SPACING = 104f, ROWS_TOP = 110f;

    /// <summary>Where the build button and the not-enough line stand: near the board's foot.</summary>
    public const float FOOT_Y = -230f;

    public const string TITLE_KEY = "buildbaseui_title", QUESTION_KEY = "buildbaseui_needed", NOT_ENOUGH_KEY = "buildbaseui_not_enough",
        BUILD_KEY = "buildbaseui_btn_build";

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_DIALOG);
        var dialog = root.AddComponent(new BuildBaseGUI { inAnimationName = PanelKit.SHOW_ANIM });
        dialog.parentForCounters = PanelKit.countersCorner(root);

        var main = PanelKit.mainPanel(root, BOARD_SIZE, "frame_dialog");
        var title = PanelKit.title(main, TITLE_KEY, 42, new Vector2(0, BOARD_SIZE.Y * 0.5f - 60), BOARD_SIZE.X - 200);
        title.Effect = UILabelEffect.Outline;
        title.EffectColor = new Color(60, 36, 10);
        PanelKit.localized(PanelKit.label(main, "Question", "", 28, PanelKit.TEXT_LIGHT, new Vector2(0, BOARD_SIZE.Y * 0.5f - 122),
            BOARD_SIZE.X - 120, 6, UILabelOverflow.ShrinkContent), QUESTION_KEY);

        var gridNode = new Node(rt, "Grid", main) { LocalPosition = new Vector3(0, ROWS_TOP, 0) };
        dialog.gridPanel = gridNode.AddComponent(new UIGrid
        {
            Arrangement = UIGridArrangement.Vertical, CellWidth = ROW_SIZE.X, CellHeight = ROW_SPACING, Pivot = new Vector2(0.5f, 1f),
        });
        var row = TemplateClone.build(rt, requirementRow);
        row.SetParent(main);
        row.SetActive(false);
        dialog.oneGridItem = row;

        var missing = PanelKit.localized(PanelKit.label(main, "NotEnough", "", 30, PanelKit.TEXT_LIGHT, new Vector2(0, FOOT_Y),
            BOARD_SIZE.X - 120, 6, UILabelOverflow.ShrinkContent), NOT_ENOUGH_KEY);
        missing.Height = 80;
        missing.Node.SetActive(false);
        dialog.lNotEnoughtItems = missing.Node;

        var buildButton = PanelKit.localizedCaption(MenuKit.button(main, "BtnBuildBase", "button_green", BUILD_SIZE, new Vector2(0, FOOT_Y), text: TAVLoc.Get(BUILD_KEY),
            fontSize: 32, depth: 6), BUILD_KEY);
        buildButton.addOnClickDelegate(dialog, nameof(BuildBaseGUI.onClickedBuild));
        buildButton.Node.SetActive(false);
        dialog.btnBuildBase = buildButton.Node;

        dialog.btnClose = PanelKit.closeButton(main, BOARD_SIZE);
        PanelKit.popAnimations(root, main);
    }

    /// <summary>One requirement: the currency's picture at the left, the amount beside it, the tick at the right.</summary>
    private static Node requirementRow(EngineRuntime rt)
    {
        var node = MenuKit.rowRoot(rt, "Requirement", ROW_SIZE);
        var picture = MenuKit.sprite(node, "Picture", new Vector2(-ROW_SIZE.X * 0.5f + 60, 0), new Vector2(68, 68), 4);
        var amount = PanelKit.label(node, "Value", "", 38, ValueDisplays.AMOUNT_COLOR, new Vector2(10, 0), 300, 5, UILabelOverflow.ShrinkContent);
        amount.Effect = UILabelEffect.Outline;
        amount.EffectColor = new Color(40, 26, 10);
        var tick = MenuKit.sprite(node, "Enough", new Vector2(ROW_SIZE.X * 0.5f - 58, 0), new Vector2(56, 56), 5, "icon_check");
        tick.Node.SetActive(false);
        node.AddComponent(new BtnNeedItemScript { icoSprite = picture, lValue = amount, isEnought = tick.Node });
        return node;
    }
}
