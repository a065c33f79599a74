/*
 * Builds the node tree of the carried-item chooser, handed as a factory to createFromTemplate by
 * ActionOpenerScript.create. build lays out the board, attaches the script and fills its fields;
 * slot makes one of the three places at the top, and row is passed to the list as the pattern for
 * its items. Positions count from the middle of the parent node, with y growing upwards. The sizes
 * depend on each other, so a change to one constant usually means checking its neighbours. What is
 * shown or hidden afterwards is up to the scripts.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The carried-item chooser's template, built in code: a board with its title, the back and close
/// buttons, the three slots in a row at the top and the list of items under them; the tutorial's
/// marker lies on the first row's activate button.
/// </summary>
public static class ActionOpenerTemplate
{
    public static readonly Vector2 BOARD = new(1100, 660);
    public static readonly Vector2 SLOT = new(124, 124);
    /// <summary>
    /// With its middle at y -120 the list covers 65 down to -305, inside the board's lower edge at
    /// -330 and 43 below the slots, which end at 170 - 62 = 108. Rows follow each other every 96 +
    /// 8 = 104, so about three and a half are visible at once.
    /// </summary>
    public static readonly Vector2 LIST = new(1020, 370);
    public static readonly Vector2 LIST_AT = new(0, -120);
    public static readonly Vector2 ROW = new(980, 96);
    public static readonly Vector2 ROW_BUTTON = new(130, 76);
    public const float SLOTS_Y = 170f, SLOT_SPACING = 170f, ROW_GAP = 8f;

    public const string TITLE_KEY = "backpackui_item_slots";

    /// <summary>Where the activate button sits in a row.</summary>
    public static float rowButtonX => ROW.X * 0.5f - 90f;

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_CHOOSER);
        var main = PanelKit.mainPanel(root, BOARD);
        var chooser = root.AddComponent(new ActionOpenerScript { inAnimationName = PanelKit.SHOW_ANIM });
        PanelKit.title(main, TITLE_KEY, 40, new Vector2(0, BOARD.Y * 0.5f - 50), BOARD.X - 320);

        var slots = new BtnActiveActionScript[3];
        // The middle slot is at 0 and the others at -170 and 170. Left to right they become
        // actionActive_1 to actionActive_3, which onAwake ties to the positions 0 to 2, so the
        // order must be kept.
        for (var pos = 0; pos < slots.Length; pos++) slots[pos] = slot(main, pos, new Vector2((pos - 1) * SLOT_SPACING, SLOTS_Y));
        (chooser.actionActive_1, chooser.actionActive_2, chooser.actionActive_3) = (slots[0], slots[1], slots[2]);

        MenuKit.list(chooser, main, LIST, LIST_AT, ROW.Y + ROW_GAP, row);
        // Near the first row's activate button; each show puts it exactly there.
        chooser.leftUseRepairTutorial = new Node(rt, "RepairTutorialMarker", main) { LocalPosition = new Vector3(rowButtonX, LIST_AT.Y + (LIST.Y - ROW.Y) * 0.5f, 0) };

        chooser.btnClose = PanelKit.closeButton(main, BOARD);
        var back = PanelKit.button(main, "BtnBack", "button_blue", new Vector2(84, 72), new Vector2(-BOARD.X * 0.5f + 30f, BOARD.Y * 0.5f - 18f),
            iconName: "nav_arrow", depth: 8);
        back.addOnClickDelegate(chooser.onClickedBack);
        back.Node.SetActive(false);
        chooser.btnBack = back.Node;
        PanelKit.popAnimations(root, main);
    }

    /// <summary>A slot of the chooser: a frame with a plus while empty, the item and its count otherwise, and the button that empties it.</summary>
    private static BtnActiveActionScript slot(Node main, int pos, Vector2 at)
    {
        var node = new Node(main.Runtime, "Slot" + (pos + 1), main) { LocalPosition = new Vector3(at, 0) };
        MenuKit.sprite(node, "Frame", Vector2.Zero, SLOT, 3, "frame_tooltip").Type = UISpriteType.Sliced;
        var add = MenuKit.sprite(node, "Add", Vector2.Zero, new Vector2(54, 54), 4, "icon_plus").Node;
        var normal = new Node(main.Runtime, "Item", node);
        var icon = MenuKit.sprite(normal, "Icon", new Vector2(0, 6), SLOT * 0.7f, 4);
        var count = PanelKit.label(normal, "Count", "", 28, PanelKit.TEXT_LIGHT, new Vector2(SLOT.X * 0.5f - 30, -SLOT.Y * 0.5f + 20), 60, 6, UILabelOverflow.ShrinkContent);
        count.Alignment = UITextAlignment.Right;
        var deselect = PanelKit.button(node, "BtnDeselect", "button_red", new Vector2(52, 52), new Vector2(SLOT.X * 0.5f - 6, SLOT.Y * 0.5f - 6), iconName: "icon_cross", depth: 6);
        return node.AddComponent(new BtnActiveActionScript { tvCount = count, icoAction = icon, btnDeselect = deselect, objAdd = add, objNormal = normal });
    }

    private static Node row(EngineRuntime rt)
    {
        var node = MenuKit.rowRoot(rt, "ItemRow", ROW);
        var activated = MenuKit.sprite(node, "Activated", Vector2.Zero, ROW, 3, "list_row_selected");
        activated.Type = UISpriteType.Sliced;
        var (picture, pictureButton) = MenuKit.picture(node, "Icon", new Vector2(-ROW.X * 0.5f + 60, 0), new Vector2(78, 78));
        var premium = MenuKit.sprite(picture.Node, "Premium", new Vector2(30, -28), new Vector2(34, 34), 7, "icon_diamond").Node;
        var name = PanelKit.label(node, "Name", "", 30, PanelKit.TEXT_LIGHT, new Vector2(-ROW.X * 0.5f + 290, 0), 340, 5, UILabelOverflow.ShrinkContent);
        name.Alignment = UITextAlignment.Left;
        MenuKit.sprite(node, "CountIcon", new Vector2(60, 0), new Vector2(44, 44), 5).Frame = GlobalSprites.factory()?.actionCollection;
        var count = PanelKit.label(node, "Count", "", 30, PanelKit.TEXT_LIGHT, new Vector2(140, 0), 110, 5, UILabelOverflow.ShrinkContent);
        count.Alignment = UITextAlignment.Left;
        var activate = PanelKit.button(node, "BtnActivate", "button_green", ROW_BUTTON, new Vector2(rowButtonX, 0), iconName: "icon_plus", depth: 6);
        var deactivate = PanelKit.button(node, "BtnDisable", "button_red", ROW_BUTTON, new Vector2(rowButtonX, 0), iconName: "icon_cross", depth: 6);

        var script = node.AddComponent(new BtnActivateActionBtn
        {
            lName = name, inBackpackNumber = count, icoAction = picture, btnActivate = activate, btnDisable = deactivate, objPremium = premium,
            backActivated = activated.Node,
        });
        activate.addOnClickDelegate(script.onClickedActivate);
        deactivate.addOnClickDelegate(script.onClickedDeactivate);
        pictureButton.addOnClickDelegate(script.onShowTooltip);
        return node;
    }
}
