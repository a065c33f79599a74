/*
 * Builds the node tree of the about dialog under the root it is given; AboutDialog.install
 * registers build for this. The board comes first because the title, scroll view and close button
 * hang on it, while the AboutDialog component sits on the root and is handed the scroll view and
 * close button.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The template of the about dialog, built in code: a board with its title and the credits in a scroll view.</summary>
public static class AboutTemplate
{
    public static readonly Vector2 BOARD = new(820, 640);
    public static readonly Vector2 LIST = new(740, 500);

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_DIALOG);
        var main = PanelKit.mainPanel(root, BOARD);
        var dialog = root.AddComponent(new AboutDialog { inAnimationName = PanelKit.SHOW_ANIM });
        PanelKit.title(main, "settingsui_about", 44, new Vector2(0, BOARD.Y * 0.5f - 52), BOARD.X - 200);
        var scroll = PanelKit.scrollView(main, "CreditsScroll", LIST, new Vector2(0, -40), UIScrollMovement.Vertical);
        // The label sits at y = 500 * 0.5 - 10 = 240, just inside the list's upper edge, and is
        // 740 - 40 = 700 wide.
        var credits = PanelKit.label(scroll.Node, "Credits", TextsUtils.settings_about, 30, PanelKit.TEXT_LIGHT, new Vector2(0, LIST.Y * 0.5f - 10), LIST.X - 40, 4);
        // Pivoting on the top centre keeps the first line in place however long the credits are.
        credits.Pivot = new Vector2(0.5f, 1f);
        dialog.mainScrollView = scroll;
        dialog.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }
}
