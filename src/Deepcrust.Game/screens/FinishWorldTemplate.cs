using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the finish panel, built in code: turning rays behind a board with the title, three
/// star places (each star pops in with a burst of small stars), the confetti from the top, and the two
/// buttons: on to the next world, or stay.
/// </summary>
public static class FinishWorldTemplate
{
    public static readonly Vector2 BOARD = new(900, 560);
    public static readonly Vector2 STAR = new(150, 150);

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD);
        var panel = root.AddComponent(new FinishWorldGUI { inAnimationName = PanelKit.SHOW_ANIM });
        PopupPieces.rays(main, new Vector2(0, 60), 900f);
        var title = PanelKit.title(main, FinishWorldGUI.TITLE_KEY, 54f, new Vector2(0, BOARD.Y * 0.5f - 64), BOARD.X - 120);
        title.Effect = UILabelEffect.Outline;
        title.EffectColor = new Color(60, 36, 10);

        for (var i = 0; i < 3; i++)
            MenuKit.sprite(main, "StarPlace" + i, starAt(i), STAR, 4, "icon_star").Color = new Color(40, 44, 60, 200);
        panel.star1 = star(main, 0);
        panel.star2 = star(main, 1);
        panel.star3 = star(main, 2);
        panel.confetti = PopupPieces.confetti(main, new Vector2(0, BOARD.Y * 0.5f + 40));

        var next = PanelKit.localizedCaption(MenuKit.button(main, "BtnGoToNewWorld", "button_green", new Vector2(340, 90), new Vector2(-190, -BOARD.Y * 0.5f + 90),
            text: TAVLoc.Get(FinishWorldGUI.NEXT_WORLD_KEY), fontSize: 30, depth: 6), FinishWorldGUI.NEXT_WORLD_KEY);
        next.addOnClickDelegate(panel.onClickedGoToNewWorld);
        var stay = PanelKit.localizedCaption(MenuKit.button(main, "BtnResumeThisWorld", "button_blue", new Vector2(340, 90), new Vector2(190, -BOARD.Y * 0.5f + 90),
            text: TAVLoc.Get(FinishWorldGUI.STAY_KEY), fontSize: 30, depth: 6), FinishWorldGUI.STAY_KEY);
        stay.addOnClickDelegate(panel.onClickedResumeThisWorld);
        PanelKit.popAnimations(root, main);
    }

    /// <summary>The middle star stands higher than the two beside it.</summary>
    private static Vector2 starAt(int i) => new((i - 1) * 200f, i == 1 ? 60f : 20f);

    private static TovanStartStopParticleScript star(Node main, int i)
    {
        var group = PopupPieces.sparkle(main, "Star" + (i + 1), starAt(i), new Color(255, 226, 110), 50f);
        MenuKit.sprite(group.Node, "Star", Vector2.Zero, STAR * (i == 1 ? 1.15f : 1f), 6, "icon_star");
        return group;
    }
}
