/*
 * Lays out the grave dialog under a given root and wires it to an OpenGraveUI component. The
 * component is added before the contents, so the icon, lost-goods row, empty line and buttons can
 * go straight into its fields as they are made. The row itself comes from LostGoodsCells.build,
 * which also returns its cells in the order coins, minerals, items.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the grave dialog, built in code: the grave beside what it holds (or the line that
/// says it is empty), and the video button that gives it back.
/// </summary>
public static class GraveTemplate
{
    public static readonly Vector2 BOARD_SIZE = new(920, 500);

    public const string TITLE_KEY = "graveui_title", TEXT_KEY = "graveui_text", EMPTY_KEY = "graveui_empty";

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_DIALOG);
        var main = PanelKit.mainPanel(root, BOARD_SIZE, "frame_dialog");
        var dialog = root.AddComponent(new OpenGraveUI { inAnimationName = PanelKit.SHOW_ANIM });

        PanelKit.title(main, TITLE_KEY, 42, new Vector2(0, BOARD_SIZE.Y * 0.5f - 62), BOARD_SIZE.X - 200);
        // The 170-wide grave centred at x = -330 ends at -245, and the 560-wide texts centred at
        // 110 begin at -170, which leaves 75 between them.
        var grave = new Node(rt, "Grave", main) { LocalPosition = new Vector3(-330, 20, 0) };
        dialog.graveIcon = grave.AddComponent(new UISprite { Size = new Vector2(170, 170), Depth = 5 });
        var text = PanelKit.localized(PanelKit.label(main, "Text", "", 28, PanelKit.TEXT_LIGHT, new Vector2(110, 90), 560, 6,
            UILabelOverflow.ShrinkContent), TEXT_KEY);
        text.Height = 80;
        dialog.loostItemGrid = LostGoodsCells.build(main, new Vector2(110, 0), out dialog.itemsWithLostCount);
        // Shares the centre (110, 0) with the lost-goods row, so the two would overlap if shown
        // together.
        dialog.lGraveIsEmpty = PanelKit.localized(PanelKit.label(main, "Empty", "", 32, PanelKit.TEXT_LIGHT, new Vector2(110, 0), 560, 6,
            UILabelOverflow.ShrinkContent), EMPTY_KEY).Node;

        var free = PanelKit.button(main, "BtnFreeRespawn", "button_blue", new Vector2(240, 96), new Vector2(0, -BOARD_SIZE.Y * 0.5f + 90),
            iconName: "icon_play");
        // The handler is bound by name; nameof lets the compiler catch a rename of the method.
        free.addOnClickDelegate(dialog, nameof(OpenGraveUI.onClickedFreeRespawn));
        dialog.btnFreeRespawn = free.Node;
        dialog.btnClose = PanelKit.closeButton(main, BOARD_SIZE);
        PanelKit.popAnimations(root, main);
    }
}
