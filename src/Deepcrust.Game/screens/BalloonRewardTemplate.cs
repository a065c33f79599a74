/*
 * Builds the claim dialog's node tree and wires it to the BalloonRewardUI that drives it.
 * BalloonRewardUI.create passes build to createFromTemplate, so it runs when the dialog has to be
 * built. The component goes on the root first, and the icon, amount and buttons are then stored in
 * its fields. The reward is not known here: icon and amount stay blank until
 * BalloonRewardUI.showDialog fills them.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the claim dialog, built in code: the title over turning rays behind the reward's
/// icon and amount, the line that says a video pays it, and the claim button with its play mark.
/// </summary>
public static class BalloonRewardTemplate
{
    public static readonly Vector2 BOARD_SIZE = new(640, 560);
    public static readonly Vector2 CLAIM_SIZE = new(300, 100);

    public const string TITLE_KEY = "balloonrewardui_title", TEXT_KEY = "balloonrewardui_text", CLAIM_KEY = "global_claim";

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_DIALOG);
        var main = PanelKit.mainPanel(root, BOARD_SIZE, "frame_dialog");
        var dialog = root.AddComponent(new BalloonRewardUI { inAnimationName = PanelKit.SHOW_ANIM });

        // The title's centre is at y = 280 - 62 = 218, and its width of 640 - 180 = 460 leaves 90
        // free on each side.
        PanelKit.title(main, TITLE_KEY, 42, new Vector2(0, BOARD_SIZE.Y * 0.5f - 62), BOARD_SIZE.X - 180);
        PopupPieces.rays(main, new Vector2(0, 60), 360f);
        var reward = new Node(rt, "Reward", main) { LocalPosition = new Vector3(0, 60, 0) };
        var icon = reward.AddComponent(new UISprite { Size = new Vector2(170, 170), Depth = 5 });
        var amount = PanelKit.label(reward, "Amount", "", 44, PanelKit.TEXT_LIGHT, new Vector2(0, -100), 300, 7, UILabelOverflow.ShrinkContent);
        amount.Effect = UILabelEffect.Outline;
        amount.EffectColor = new Color(40, 26, 10);
        dialog.icoCurrentValue = reward.AddComponent(new IcoValueScript { icoSprite = icon, lValue = amount });

        var text = PanelKit.localized(PanelKit.label(main, "Text", "", 28, PanelKit.TEXT_LIGHT, new Vector2(0, -110), BOARD_SIZE.X - 120, 6,
            UILabelOverflow.ShrinkContent), TEXT_KEY);
        text.Height = 70;

        var claim = PanelKit.localizedCaption(PanelKit.button(main, "BtnClaim", "button_green", CLAIM_SIZE, new Vector2(0, -BOARD_SIZE.Y * 0.5f + 84),
            text: TAVLoc.Get(CLAIM_KEY), fontSize: 34), CLAIM_KEY);
        // The click is bound by method name, so BalloonRewardUI.registerNamedActions has to keep
        // an entry under that same name.
        claim.addOnClickDelegate(dialog, nameof(BalloonRewardUI.onClickedYes));
        // The mark sits at x = -150 + 40 = -110, near the button's left edge; the caption moves 22
        // to the right to make room. The caption is looked up by the child name "Text", and a
        // missing child would throw.
        var play = new Node(rt, "Play", claim.Node) { LocalPosition = new Vector3(-CLAIM_SIZE.X * 0.5f + 40, 0, 0) };
        play.AddComponent(new UISprite { Frame = PanelKit.sprite("icon_play"), Size = new Vector2(44, 44), Depth = 5 });
        claim.Node.Find("Text")!.LocalPosition = new Vector3(22, 0, 0);
        dialog.btnClaim = claim.Node;
        dialog.btnClose = PanelKit.closeButton(main, BOARD_SIZE);
        PanelKit.popAnimations(root, main);
    }
}
