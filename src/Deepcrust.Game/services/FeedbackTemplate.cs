using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Services;

/// <summary>The template of the feedback form, built in code: a board with its title, the text box, the e-mail field, the send button and the close button.</summary>
public static class FeedbackTemplate
{
    public static readonly Vector2 BOARD = new(940, 620);
    public static readonly Vector2 TEXT_BOX = new(820, 250);
    public static readonly Vector2 EMAIL_BOX = new(820, 76);

    /// <summary>The longest feedback text and address the fields take.</summary>
    public const int TEXT_LIMIT = 2000, EMAIL_LIMIT = 254;

    public static void build(Node root)
    {
        // Under the dialogs that tell how a send went.
        PanelKit.panelRoot(root, PanelKit.DEPTH_CHOOSER);
        var main = PanelKit.mainPanel(root, BOARD);
        var form = root.AddComponent(new FeedbackGUI { inAnimationName = PanelKit.SHOW_ANIM });
        PanelKit.title(main, FeedbackGUI.TITLE_KEY, 44, new Vector2(0, BOARD.Y * 0.5f - 58), BOARD.X - 200);
        form.inputFeedback = PanelKit.inputField(main, "InputFeedback", TEXT_BOX, new Vector2(0, 62), "", multiLine: true, TEXT_LIMIT);
        form.tvFeedback = form.inputFeedback.Label;
        form.inputEmail = PanelKit.inputField(main, "InputEmail", EMAIL_BOX, new Vector2(0, -124), "", multiLine: false, EMAIL_LIMIT);
        form.tvEmail = form.inputEmail.Label;
        var send = PanelKit.button(main, "BtnSend", "button_green", new Vector2(360, 96), new Vector2(0, -BOARD.Y * 0.5f + 74), text: "", fontSize: 34, depth: 6);
        PanelKit.localizedCaption(send, FeedbackGUI.SEND_KEY);
        send.addOnClickDelegate(form.onClickedSend);
        form.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }
}
