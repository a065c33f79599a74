using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The template of the developer password dialog, built in code: a small board with a lock, the
/// password field (its characters shown as dots) and a confirm button with a tick. It needs no text of
/// its own in any language.
/// </summary>
public static class PswdTemplate
{
    public static readonly Vector2 BOARD = new(620, 400);
    public static readonly Vector2 FIELD = new(460, 80);
    public static readonly Vector2 BUTTON = new(230, 96);

    /// <summary>The longest text the field takes: room for mistakes, none for pasting a book.</summary>
    public const int FIELD_LIMIT = 32;

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_DIALOG);
        var main = PanelKit.mainPanel(root, BOARD, "frame_dialog");
        var dialog = root.AddComponent(new PswdUI { inAnimationName = PanelKit.SHOW_ANIM });
        MenuKit.sprite(main, "Lock", new Vector2(0, BOARD.Y * 0.5f - 78), new Vector2(84, 84), 6).Frame = GlobalSprites.factory()?.getLock();
        var field = PanelKit.inputField(main, "Password", FIELD, new Vector2(0, 10), "", multiLine: false, FIELD_LIMIT, depth: 6);
        field.IsPassword = true;
        field.PasswordCharacter = '\u2022';
        field.DeselectOnSubmit = false;
        dialog.textField = field;
        dialog.lLabel = field.Label;
        var ok = PanelKit.button(main, "BtnOK", "button_green", BUTTON, new Vector2(0, -BOARD.Y * 0.5f + 76), iconName: "icon_check", depth: 6);
        ok.addOnClickDelegate(dialog, nameof(PswdUI.onClicked));
        dialog.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }
}
