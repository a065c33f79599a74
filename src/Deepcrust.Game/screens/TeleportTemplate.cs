/*
 * Builds the node tree behind the teleport list; TeleportGUI.install registers build under the
 * list's template path unless the runtime already has it. build lays the board, title, list and
 * close button under the root and hands row to MenuKit.list, which makes the rows with it. A row
 * starts with empty labels; its BtnTeleportScript holds references to the parts and gets its
 * record from TeleportGUI.OnCreateButton.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the teleport list, built in code: a board with the teleport's name for a title, a
/// scrolling list of rows and the close button. A row carries the base or station icon, the name, the
/// column and row labels and the go button; a station's row lies on a lighter background.
/// </summary>
public static class TeleportTemplate
{
    public static readonly Vector2 BOARD = new(1000, 640);
    public static readonly Vector2 LIST = new(920, 470);
    public static readonly Vector2 ROW = new(890, 108);

    /// <summary>The title: the carried teleport's name.</summary>
    public const string TITLE_KEY = "game_action_item_7";

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD);
        var list = root.AddComponent(new TeleportGUI { inAnimationName = PanelKit.SHOW_ANIM });
        // Places are measured from the board's middle: 640 * 0.5 - 56 puts icon and title at y
        // 264, 56 below the top edge.
        MenuKit.sprite(main, "TitleIcon", new Vector2(-170, BOARD.Y * 0.5f - 56), new Vector2(64, 64), 6).Frame = TravelArt.get("icons/item_station_teleport");
        PanelKit.title(main, TITLE_KEY, 40f, new Vector2(30, BOARD.Y * 0.5f - 56), 340f);
        // The step of ROW.Y + 10 is 118 for a row 108 high, which leaves 10 between neighbours.
        MenuKit.list(list, main, LIST, new Vector2(0, -40), ROW.Y + 10, row);
        list.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }

    private static Node row(EngineRuntime rt)
    {
        var node = new Node(rt, "TeleportRow");
        node.AddComponent(new Widget { Size = ROW });
        var body = new Node(rt, "Row", node);
        body.AddComponent(new UISprite { Frame = PanelKit.sprite("list_row"), Type = UISpriteType.Sliced, Size = ROW, Depth = 2 });
        var stationBack = MenuKit.sprite(body, "TeleportBackground", Vector2.Zero, ROW, 3, "list_row_selected");
        stationBack.Type = UISpriteType.Sliced;

        // With x measured from the row's middle, -445 + 62 gives -383. Both icons share this
        // place, since a row stands for either a station or a base.
        var iconAt = new Vector2(-ROW.X * 0.5f + 62, 0);
        var station = MenuKit.sprite(body, "IcoTeleport", iconAt, new Vector2(80, 80), 5);
        station.Frame = TravelArt.get("icons/item_station_teleport");
        // No frame is set here because the base picture depends on the active world
        // (TeleportGUI.getActiveBase), unlike the station's fixed one.
        var baseIcon = MenuKit.sprite(body, "IcoBase", iconAt, new Vector2(84, 84), 5);
        var name = PanelKit.label(body, "Name", "", 32f, PanelKit.TEXT_LIGHT, new Vector2(-ROW.X * 0.5f + 290, 0), 300f, 5, UILabelOverflow.ShrinkContent);
        name.Alignment = UITextAlignment.Left;
        var x = PanelKit.label(body, "PositionX", "", 28f, PanelKit.TITLE_GOLD, new Vector2(90, 0), 150f, 5, UILabelOverflow.ShrinkContent);
        x.Alignment = UITextAlignment.Left;
        var y = PanelKit.label(body, "PositionY", "", 28f, PanelKit.TITLE_GOLD, new Vector2(250, 0), 170f, 5, UILabelOverflow.ShrinkContent);
        y.Alignment = UITextAlignment.Left;
        var go = MenuKit.button(body, "BtnInside", "button_green", new Vector2(110, 80), new Vector2(ROW.X * 0.5f - 72, 0), icon: "icon_play", depth: 6);

        // The script sits on the outer node, which also carries the row's size, while the content
        // it is given hangs under body.
        node.AddComponent(new BtnTeleportScript
        {
            mainInsideObj = body,
            rowTeleport = body,
            icoTeleport = station.Node,
            icoBase = baseIcon,
            lName = name,
            lPositionX = x,
            lPositionY = y,
            btnInside = go,
            backgroundTeleport = stationBack.Node,
        });
        return node;
    }
}
