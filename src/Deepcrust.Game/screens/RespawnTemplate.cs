/*
 * Builds the respawn dialog's node tree and hands its changing parts to the RespawnGUI it adds to
 * the root; RespawnGUI.create passes build on as the template's builder. The grave's picture, the
 * lost goods and the price are left for RespawnGUI to fill when it shows. It null-checks the nodes
 * it switches, so a forgotten assignment here leaves a part stale without an error.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the respawn dialog, built in code: the world's grave beside what the death costs,
/// the line shown when the digger cannot come back in place, and the row of the ways on: back in place
/// after a video or for diamonds, or on to the nearest base. The counters strip shows the diamonds.
/// </summary>
public static class RespawnTemplate
{
    public static readonly Vector2 BOARD_SIZE = new(1000, 560);
    public static readonly Vector2 BUTTON_SIZE = new(240, 96);

    public const string TITLE_KEY = "respawnui_title", LOST_KEY = "respawnui_lost", NO_RESTORE_KEY = "respawnui_no_restore",
        TO_BASE_KEY = "respawnui_btn_to_base";

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_DIALOG);
        var main = PanelKit.mainPanel(root, BOARD_SIZE, "frame_dialog");
        var dialog = root.AddComponent(new RespawnGUI { inAnimationName = PanelKit.SHOW_ANIM });
        dialog.parentForCounters = new Node(rt, "Counters", root) { LocalPosition = new Vector3(-110, 384 - 36, 0) };

        // Offsets count from the board's centre: 560 * 0.5 - 62 puts the title at y = 218, in a
        // width of 1000 - 200 = 800.
        PanelKit.title(main, TITLE_KEY, 42, new Vector2(0, BOARD_SIZE.Y * 0.5f - 62), BOARD_SIZE.X - 200);
        var grave = new Node(rt, "Grave", main) { LocalPosition = new Vector3(-330, 40, 0) };
        dialog.spriteGrave = grave.AddComponent(new UISprite { Size = new Vector2(170, 170), Depth = 5 });
        PanelKit.localized(PanelKit.label(main, "Lost", "", 30, PanelKit.TEXT_LIGHT, new Vector2(90, 110), 600, 6, UILabelOverflow.ShrinkContent), LOST_KEY);
        dialog.loostItemGrid = LostGoodsCells.build(main, new Vector2(90, 30), out dialog.itemsWithLostCount);
        // The node is kept, not the label, because recountAgain switches it on only when neither
        // way back in place is offered.
        dialog.lNoRestore = PanelKit.localized(PanelKit.label(main, "NoRestore", "", 28, PanelKit.TEXT_LIGHT, new Vector2(0, -70),
            BOARD_SIZE.X - 160, 6, UILabelOverflow.ShrinkContent), NO_RESTORE_KEY).Node;

        var row = new Node(rt, "Buttons", main) { LocalPosition = new Vector3(0, -BOARD_SIZE.Y * 0.5f + 90, 0) };
        var free = PanelKit.button(row, "BtnFreeRespawn", "button_blue", BUTTON_SIZE, Vector2.Zero, iconName: "icon_play");
        // Bound by method name; RespawnGUI.registerNamedActions maps the same name to the handler,
        // so both must change together.
        free.addOnClickDelegate(dialog, nameof(RespawnGUI.onClickedFreeRespawn));
        dialog.btnFreeRespawn = free.Node;
        var diamonds = PanelKit.button(row, "BtnDiamondRespawn", "button_green", BUTTON_SIZE, Vector2.Zero);
        // recountAgain writes the price: base 30 after one counted respawn gives 30 + (int)7.5 =
        // 37.
        dialog.lifeCost = ValueDisplays.iconAndAmount(diamonds.Node, "Cost", GameIds.Ico_Diamonds, iconSize: 56f, fontSize: 36f, width: 170f);
        diamonds.addOnClickDelegate(dialog, nameof(RespawnGUI.onClickedRespawn));
        dialog.btnDiamondRespawn = diamonds.Node;
        // recountAgain leaves this button alone, so it remains when both others are hidden.
        var toBase = PanelKit.localizedCaption(PanelKit.button(row, "BtnNoRespawn", "button_red", BUTTON_SIZE, Vector2.Zero, text: TAVLoc.Get(TO_BASE_KEY), fontSize: 30), TO_BASE_KEY);
        toBase.addOnClickDelegate(dialog, nameof(RespawnGUI.onClickedNoRespawn));
        // The buttons are all created at zero and rely on this row to spread them, 240 + 40 = 280
        // apart.
        row.AddComponent(new ButtonRow { spacing = BUTTON_SIZE.X + 40 });
        PanelKit.popAnimations(root, main);
    }
}
