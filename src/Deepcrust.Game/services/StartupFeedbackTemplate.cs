/*
 * Builds the node tree of the report and wires it to a StartupFeedbackGUI, whose install method
 * registers build under the panel's template name. The panel component is added before the
 * controls, because the button delegates and the fields filled in later need that instance. The
 * loop index ties a reason together: it selects the row, the caption key and the slot in tabBtns,
 * which the panel later uses as the reason's id.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Services;

/// <summary>The template of the start-up problem report, built in code: the title, the three reason buttons, "Other", the e-mail field, send and close.</summary>
public static class StartupFeedbackTemplate
{
    public static readonly Vector2 BOARD = new(940, 660);
    public static readonly Vector2 REASON = new(720, 76);

    public static void build(Node root)
    {
        // Under the dialogs that tell how a send went.
        PanelKit.panelRoot(root, PanelKit.DEPTH_CHOOSER);
        var main = PanelKit.mainPanel(root, BOARD);
        var report = root.AddComponent(new StartupFeedbackGUI { inAnimationName = PanelKit.SHOW_ANIM });
        PanelKit.title(main, StartupFeedbackGUI.TITLE_KEY, 42, new Vector2(0, BOARD.Y * 0.5f - 56), BOARD.X - 200);
        var reasons = new TAVTabButtonScript?[StartupFeedbackGUI.possibleReasons.Length];
        for (var id = 0; id < reasons.Length; id++)
        {
            // Rows are 88 apart and 76 high, which leaves a gap of 12: ids 0, 1 and 2 sit at y
            // 150, 62 and -26.
            var button = PanelKit.button(main, "Reason" + id, "tab_off", REASON, new Vector2(0, 150 - id * 88), depth: 6);
            // Depth 7 puts the selected picture over the button's own at 6, and the caption at 8
            // stays readable over both.
            var selected = MenuKit.sprite(button.Node, "Selected", Vector2.Zero, REASON, 7, "tab_on");
            selected.Type = UISpriteType.Sliced;
            var caption = PanelKit.label(button.Node, "Caption", "", 28, PanelKit.TEXT_LIGHT, Vector2.Zero, REASON.X - 24, 8, UILabelOverflow.ShrinkContent);
            reasons[id] = button.Node.AddComponent(new ShopTabButton { selected = selected.Node, caption = caption, textKey = StartupFeedbackGUI.REASON_KEYS[id] });
        }
        report.tabBtns = reasons;
        // Takes the fourth row, y 150 - 264 = -114; the 3 is fixed, so a fourth reason would land
        // on this button.
        var other = PanelKit.button(main, "BtnOther", "button_blue", new Vector2(300, 76), new Vector2(0, 150 - 3 * 88), text: "", fontSize: 28, depth: 6);
        PanelKit.localizedCaption(other, StartupFeedbackGUI.OTHER_KEY);
        other.addOnClickDelegate(report.onClickedOther);
        report.inputEmail = PanelKit.inputField(main, "InputEmail", new Vector2(720, 76), new Vector2(0, -BOARD.Y * 0.5f + 170), "", multiLine: false,
            FeedbackTemplate.EMAIL_LIMIT);
        report.tvEmail = report.inputEmail.Label;
        var send = PanelKit.button(main, "BtnSend", "button_green", new Vector2(360, 92), new Vector2(0, -BOARD.Y * 0.5f + 70), text: "", fontSize: 34, depth: 6);
        PanelKit.localizedCaption(send, FeedbackGUI.SEND_KEY);
        send.addOnClickDelegate(report.onClickedFeedback);
        report.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }
}
