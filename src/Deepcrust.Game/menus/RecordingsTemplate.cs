/*
 * Builds the window's nodes once and leaves the data to RecordingsUI, which passes build to
 * createFromTemplate. The list gets the row method itself, not finished rows, so rows are made by
 * calling it. A row comes with empty labels and a BtnTestingLog; RecordingsUI.OnCreateButton later
 * writes the name and date into it and gives it its position.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The template of the recordings list, built in code: a board with the close button over a scrolling
/// list of rows, each the recording's name and date beside its run (play) and delete (cross) buttons.
/// </summary>
public static class RecordingsTemplate
{
    public static readonly Vector2 BOARD = new(1100, 640);
    public static readonly Vector2 LIST = new(1020, 540);
    public static readonly Vector2 LIST_AT = new(0, -20);
    public static readonly Vector2 ROW = new(1000, 84);
    public static readonly Vector2 ROW_BUTTON = new(120, 68);

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD);
        var list = root.AddComponent(new RecordingsUI { inAnimationName = PanelKit.SHOW_ANIM });
        // The pitch is the row's height plus a gap of 6, so 90 for a row of 84.
        MenuKit.list(list, main, LIST, LIST_AT, ROW.Y + 6, row);
        list.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }

    private static Node row(EngineRuntime rt)
    {
        var node = MenuKit.rowRoot(rt, "RecordingRow", ROW);
        // The box is 500 wide and centred at -500 + 20 + 250 = -230, so the text starts 20 inside
        // the row's left edge.
        var name = PanelKit.label(node, "Name", "", 30, PanelKit.TEXT_LIGHT, new Vector2(-ROW.X * 0.5f + 20 + 250, 12), 500, 4, UILabelOverflow.ShrinkContent);
        name.Alignment = UITextAlignment.Left;
        var date = PanelKit.label(node, "Date", "", 22, PanelKit.TITLE_GOLD, new Vector2(-ROW.X * 0.5f + 20 + 250, -20), 500, 4, UILabelOverflow.ShrinkContent);
        date.Alignment = UITextAlignment.Left;
        // The script must exist before the buttons, whose clicks are bound to this row's own
        // instance.
        var script = node.AddComponent(new BtnTestingLog { lName = name, lDate = date });
        // Run covers x 220 to 340 and delete 360 to 480, which leaves 20 between them and 20 to
        // the row's edge.
        var run = PanelKit.button(node, "BtnRun", "button_green", ROW_BUTTON, new Vector2(ROW.X * 0.5f - 220, 0), iconName: "icon_play", depth: 5);
        run.addOnClickDelegate(script.onClickedRun);
        var delete = PanelKit.button(node, "BtnDelete", "button_red", ROW_BUTTON, new Vector2(ROW.X * 0.5f - 80, 0), iconName: "icon_cross", depth: 5);
        delete.addOnClickDelegate(script.onClickedDelete);
        return node;
    }
}
