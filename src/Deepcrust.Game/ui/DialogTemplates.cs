using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The templates of the standard dialogs and of the text tooltip, built in code. Their buttons say
/// what they do by picture (a tick, a cross, stars), so they need no text of their own in any
/// language; the texts come from the callers.
/// </summary>
public static class DialogTemplates
{
    public static readonly Vector2 DIALOG_SIZE = new(860, 470);
    public static readonly Vector2 UPDATE_SIZE = new(980, 620);
    public static readonly Vector2 TOOLTIP_SIZE = new(640, 300);
    public static readonly Vector2 BUTTON_SIZE = new(230, 96);

    /// <summary>Registers the templates in the current runtime.</summary>
    public static void registerAll() => registerAll(EngineRuntime.Current ?? throw new InvalidOperationException("No engine runtime exists"));

    public static void registerAll(EngineRuntime runtime)
    {
        UITemplates.register(runtime, DialogUtils.pathWithDifference(DialogUtils.DIALOG_OK_NO), buildOkNo);
        UITemplates.register(runtime, DialogUtils.pathWithDifference(DialogUtils.DIALOG_START_QUESTION), buildStartQuestion);
        UITemplates.register(runtime, DialogUtils.pathWithDifference(DialogUtils.DIALOG_RATE), buildRate);
        UITemplates.register(runtime, DialogUtils.pathWithDifference(DialogUtils.DIALOG_MESSAGE), buildMessage);
        UITemplates.register(runtime, DialogUtils.pathWithDifference(DialogUtils.DIALOG_UPDATE), buildUpdateNotes);
        UITemplates.register(runtime, DialogUtils.pathWithDifference(DialogUtils.TOOLTIP_WITH_TEXT), buildTextTooltip);
    }

    /// <summary>Title, message, Yes (a tick), No (a cross), a spare custom button and the close button.</summary>
    public static void buildOkNo(Node root) => buildOkNo(root, PanelKit.DEPTH_DIALOG);

    /// <summary>The Yes/No dialog drawn over the loading view, for a question start-up waits on.</summary>
    public static void buildStartQuestion(Node root) => buildOkNo(root, PanelKit.DEPTH_OVER_WAITING);

    private static void buildOkNo(Node root, int depth)
    {
        var dialog = dialogFrame(root, DIALOG_SIZE, out var main, depth);
        dialog.tvTitle = PanelKit.label(main, "Title", "", 40, PanelKit.TITLE_GOLD, new Vector2(0, 170), DIALOG_SIZE.X - 180, 6,
            UILabelOverflow.ShrinkContent);
        dialog.tvMessage = PanelKit.label(main, "Message", "", 30, PanelKit.TEXT_LIGHT, new Vector2(0, 25), DIALOG_SIZE.X - 120);
        buttons(dialog, main, new Vector2(0, -160), withCustom: true);
    }

    /// <summary>A message to the player: the text over the whole board and one OK button (a tick).</summary>
    public static void buildMessage(Node root)
    {
        var dialog = dialogFrame(root, DIALOG_SIZE, out var main, PanelKit.DEPTH_MESSAGE);
        dialog.tvMessage = PanelKit.label(main, "Message", "", 30, PanelKit.TEXT_LIGHT, new Vector2(0, 45), DIALOG_SIZE.X - 120);
        buttons(dialog, main, new Vector2(0, -160), withCustom: false);
        dialog.btnNO!.SetActive(false);
    }

    /// <summary>The game's own rate prompt: five stars, "rate" (a tick) and "not now" (a cross).</summary>
    public static void buildRate(Node root)
    {
        var dialog = dialogFrame(root, DIALOG_SIZE, out var main);
        dialog.tvTitle = PanelKit.label(main, "Title", "", 40, PanelKit.TITLE_GOLD, new Vector2(0, 170), DIALOG_SIZE.X - 180, 6,
            UILabelOverflow.ShrinkContent);
        dialog.tvMessage = PanelKit.label(main, "Message", "", 30, PanelKit.TEXT_LIGHT, new Vector2(0, -40), DIALOG_SIZE.X - 120);
        // The prompt asks with its own question; the caller's title and text stay empty.
        PanelKit.localized(PanelKit.label(main, "Question", "", 40, PanelKit.TITLE_GOLD, new Vector2(0, 170), DIALOG_SIZE.X - 180, 6,
            UILabelOverflow.ShrinkContent), "rate_dialog_text");
        var stars = new Node(root.Runtime, "Stars", main) { LocalPosition = new Vector3(0, 60, 0) };
        for (var i = 0; i < 5; i++)
        {
            var star = new Node(root.Runtime, "Star" + i, stars) { LocalPosition = new Vector3((i - 2) * 120, 0, 0) };
            star.AddComponent(new UISprite { Frame = PanelKit.sprite("icon_star"), Size = new Vector2(100, 100), Depth = 4 });
        }
        buttons(dialog, main, new Vector2(0, -160), withCustom: false);
    }

    /// <summary>The update notes: a scrolled message and one button.</summary>
    public static void buildUpdateNotes(Node root)
    {
        var dialog = dialogFrame(root, UPDATE_SIZE, out var main);
        var scroll = PanelKit.scrollView(main, "MessageScroll", new Vector2(UPDATE_SIZE.X - 100, UPDATE_SIZE.Y - 220), new Vector2(0, 40),
            UIScrollMovement.Vertical);
        var message = PanelKit.label(scroll.Node, "Message", "", 28, PanelKit.TEXT_LIGHT, Vector2.Zero, UPDATE_SIZE.X - 140);
        message.Pivot = new Vector2(0.5f, 1f);
        message.Node.LocalPosition = new Vector3(0, (UPDATE_SIZE.Y - 220) * 0.5f, 0);
        // Drags anywhere on the text move it.
        message.Node.AddComponent(new UICollider());
        dialog.tvMessage = message;
        dialog.scrollTextView = scroll;
        buttons(dialog, main, new Vector2(0, -UPDATE_SIZE.Y * 0.5f + 70), withCustom: false);
        dialog.btnNO!.SetActive(false);
    }

    /// <summary>The text tooltip: a small board with the text and a close button; it is destroyed when closed.</summary>
    public static void buildTextTooltip(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_TOOLTIP, dim: false);
        var main = PanelKit.mainPanel(root, TOOLTIP_SIZE, "frame_tooltip");
        var tooltip = new TovanTooltipPanel { destroyOnHide = true, inAnimationName = PanelKit.SHOW_ANIM };
        // Light text: the tooltip board is dark.
        tooltip.tooltipText = PanelKit.label(main, "Text", "", 28, PanelKit.TEXT_LIGHT, Vector2.Zero, TOOLTIP_SIZE.X - 80);
        tooltip.tooltipText.Effect = UILabelEffect.None;
        tooltip.btnClose = PanelKit.closeButton(main, TOOLTIP_SIZE);
        PanelKit.popAnimations(root, main);
        root.AddComponent(tooltip);
    }

    private static TovanDialogPanel dialogFrame(Node root, Vector2 size, out Node main, int depth = PanelKit.DEPTH_DIALOG)
    {
        PanelKit.panelRoot(root, depth);
        main = PanelKit.mainPanel(root, size, "frame_dialog");
        var dialog = root.AddComponent(new TovanDialogPanel { inAnimationName = PanelKit.SHOW_ANIM });
        root.AddComponent(new DialogKeys { dialog = dialog });
        dialog.btnClose = PanelKit.closeButton(main, size);
        PanelKit.popAnimations(root, main);
        return dialog;
    }

    /// <summary>The dialog's buttons in a centred row, bound to the dialog's answers by name.</summary>
    private static void buttons(TovanDialogPanel dialog, Node main, Vector2 at, bool withCustom)
    {
        var row = new Node(main.Runtime, "Buttons", main) { LocalPosition = new Vector3(at, 0) };
        var no = PanelKit.button(row, "BtnNO", "button_red", BUTTON_SIZE, Vector2.Zero, iconName: "icon_cross");
        var ok = PanelKit.button(row, "BtnOK", "button_green", BUTTON_SIZE, Vector2.Zero, iconName: "icon_check");
        no.addOnClickDelegate(dialog, "onClickCancel");
        ok.addOnClickDelegate(dialog, "onClickOK");
        dialog.btnNO = no.Node;
        dialog.btnOK = ok.Node;
        if (withCustom)
        {
            var custom = PanelKit.button(row, "BtnCustom1", "button_blue", BUTTON_SIZE, Vector2.Zero, iconName: "icon_play");
            custom.addOnClickDelegate(dialog, "onClickCustom1");
            custom.Node.SetActive(false);
            dialog.btnCustom1 = custom.Node;
        }
        row.AddComponent(new ButtonRow { spacing = BUTTON_SIZE.X + 60 });
    }
}
