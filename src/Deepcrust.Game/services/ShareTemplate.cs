/*
 * Builds the share dialog's node tree under a given root. The DialogShareUI component must be
 * added before the button row and the close button, since the row takes that instance's click
 * methods and the close button is stored in its btnClose.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Services;

/// <summary>The share dialog's template, built in code: its title, the five share buttons and the close button.</summary>
public static class ShareTemplate
{
    public static readonly Vector2 BOARD = new(900, 300);
    public static readonly Vector2 BUTTON = new(160, 70);

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_DIALOG);
        var main = PanelKit.mainPanel(root, BOARD);
        var dialog = root.AddComponent(new DialogShareUI { inAnimationName = PanelKit.SHOW_ANIM });
        PanelKit.title(main, "settingsui_share", 40, new Vector2(0, 80), BOARD.X - 200);
        var handlers = new Action[] { dialog.onClickShareFacebook, dialog.onClickShareTwitter, dialog.onClickShareInstagram, dialog.onClickShareWhatsApp, dialog.onClickShareEmail };
        // Five buttons 160 wide take 800 of the board's 900 units, so a sixth would not fit.
        ShareButtons.row(main, new Vector2(0, -30), BUTTON, handlers);
        dialog.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }
}
