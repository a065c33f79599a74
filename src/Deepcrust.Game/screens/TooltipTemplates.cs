using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The frame of the game's tooltips, built in code: a dimmed layer over the screen whose tap closes the
/// tooltip, the board with its close button, and the opening and closing animations. A tooltip is
/// destroyed when it closes, so the next one starts fresh from its template.
/// </summary>
public static class TooltipTemplates
{
    /// <summary>Puts the frame and <paramref name="tooltip"/> on the template's root; answers the board its content goes on.</summary>
    public static Node frame(Node root, Vector2 size, TAVToolTipInterface tooltip)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_TOOLTIP);
        var main = PanelKit.mainPanel(root, size, "frame_tooltip");
        tooltip.inAnimationName = PanelKit.SHOW_ANIM;
        tooltip.destroyOnHide = true;
        tooltip.btnClose = PanelKit.closeButton(main, size);
        var beside = root.Find("Blocker")!.AddComponent(new UIButton { HoverColor = PanelKit.DIM, PressedColor = PanelKit.DIM });
        beside.OnClick.Add(tooltip.onClickClose);
        PanelKit.popAnimations(root, main);
        root.AddComponent(tooltip);
        return main;
    }

    /// <summary>A label read from its left edge.</summary>
    public static UILabel leftLabel(Node parent, string name, float fontSize, Color color, Vector2 at, float width)
    {
        var label = PanelKit.label(parent, name, "", fontSize, color, at, width, 5, UILabelOverflow.ShrinkContent);
        label.Pivot = new Vector2(0f, 0.5f);
        label.Alignment = UITextAlignment.Left;
        label.SupportMarkup = false;
        return label;
    }
}
