using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The template of the exchange dialog, built in code: a dialog board with its title and a line that
/// says what is offered, a row of what the exchange takes (the coins, the diamonds; a wood display
/// the exchange keeps hidden), the green exchange button and the close button.
/// </summary>
public static class ConvertDialogTemplate
{
    public static readonly Vector2 BOARD_SIZE = new(820, 470);
    public static readonly Vector2 BUY_SIZE = new(300, 96);
    public const float COST_SPACING = 250f;

    public const string TITLE_KEY = "convertui_title", TEXT_KEY = "convertui_text", BUY_KEY = "convertui_btn_exchange";

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_DIALOG);
        var main = PanelKit.mainPanel(root, BOARD_SIZE, "frame_dialog");
        var dialog = root.AddComponent(new ConvertDialogUI { inAnimationName = PanelKit.SHOW_ANIM });

        PanelKit.title(main, TITLE_KEY, 40, new Vector2(0, BOARD_SIZE.Y * 0.5f - 62), BOARD_SIZE.X - 200);
        var text = PanelKit.localized(PanelKit.label(main, "Text", "", 28, PanelKit.TEXT_LIGHT, new Vector2(0, 82), BOARD_SIZE.X - 120, 6,
            UILabelOverflow.ShrinkContent), TEXT_KEY);
        text.Height = 90;

        var grid = new Node(root.Runtime, "Costs", main) { LocalPosition = new Vector3(0, -30, 0) };
        dialog.gridView = grid.AddComponent(new UIGrid
        {
            Arrangement = UIGridArrangement.Horizontal,
            CellWidth = COST_SPACING,
            CellHeight = 90,
            Pivot = new Vector2(0.5f, 0.5f),
            HideInactive = true,
        });
        dialog.icoMoney = CurrencyPieces.valueDisplay(grid, "Coins", GameIds.Ico_Coins);
        dialog.icoDiamonds = CurrencyPieces.valueDisplay(grid, "Diamonds", GameIds.Ico_Diamonds);
        dialog.icoWoods = CurrencyPieces.valueDisplay(grid, "Wood", GameIds.Ico_Wood);

        var buy = PanelKit.localizedCaption(PanelKit.button(main, "BtnBuy", "button_green", BUY_SIZE, new Vector2(0, -BOARD_SIZE.Y * 0.5f + 80), text: TAVLoc.Get(BUY_KEY),
            fontSize: 34), BUY_KEY);
        buy.addOnClickDelegate(dialog, nameof(ConvertDialogUI.onClickedBuy));
        dialog.btnClose = PanelKit.closeButton(main, BOARD_SIZE);
        PanelKit.popAnimations(root, main);
    }
}
