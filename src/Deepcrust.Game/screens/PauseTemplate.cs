using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>The template of the pause panel, built in code: a board with the pause sign and its title, the continue button and the manual save under it.</summary>
public static class PauseTemplate
{
    public static readonly Vector2 BOARD = new(640, 520);
    public static readonly Vector2 BUTTON = new(440, 100);

    /// <summary>The developer button at the board's top left corner (shown in test mode).</summary>
    public static readonly Vector2 DEV_BUTTON = new(84, 84);

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD);
        var pause = root.AddComponent(new PauseGUI { inAnimationName = PanelKit.SHOW_ANIM });
        MenuKit.sprite(main, "Icon", new Vector2(0, BOARD.Y * 0.5f - 76), new Vector2(96, 96), 6).Frame = TravelArt.get("icons/pause");
        PanelKit.label(main, "Title", TAVLoc.Get(PauseGUI.TITLE_KEY), 46f, PanelKit.TITLE_GOLD, new Vector2(0, BOARD.Y * 0.5f - 160), BOARD.X - 80, 6,
            UILabelOverflow.ShrinkContent);

        var resume = MenuKit.button(main, "BtnContinue", "button_green", BUTTON, new Vector2(0, -30), text: TAVLoc.Get(PauseGUI.CONTINUE_KEY), fontSize: 36, depth: 6);
        resume.addOnClickDelegate(pause.onClickedContinue);
        pause.btnSave = MenuKit.button(main, "BtnSave", "button_blue", BUTTON, new Vector2(0, -150), text: TAVLoc.Get(PauseGUI.SAVE_KEY), fontSize: 36, depth: 6);
        pause.btnSave.addOnClickDelegate(pause.onClickedManualSave);
        var devMode = PanelKit.button(main, "BtnDevMode", "button_blue", DEV_BUTTON, new Vector2(-BOARD.X * 0.5f + 60, BOARD.Y * 0.5f - 60),
            iconName: "icon_tools", depth: 7);
        devMode.addOnClickDelegate(pause.onClickedDevMode);
        devMode.Node.SetActive(false);
        pause.btnDevMode = devMode.Node;
        PanelKit.popAnimations(root, main);
    }
}
