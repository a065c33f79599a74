using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the pause panel, built in code: a board with the pause sign and its title, the
/// continue button and the manual save under it, the settings and feedback buttons side by side, and
/// the row of share buttons at the bottom.
/// </summary>
public static class PauseTemplate
{
    public static readonly Vector2 BOARD = new(760, 720);
    public static readonly Vector2 BUTTON = new(440, 100);
    public static readonly Vector2 SMALL_BUTTON = new(300, 88);
    public static readonly Vector2 SHARE_BUTTON = new(136, 62);

    /// <summary>The developer button at the board's top left corner (shown in test mode).</summary>
    public static readonly Vector2 DEV_BUTTON = new(84, 84);

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD);
        var pause = root.AddComponent(new PauseGUI { inAnimationName = PanelKit.SHOW_ANIM });
        MenuKit.sprite(main, "Icon", new Vector2(0, BOARD.Y * 0.5f - 76), new Vector2(96, 96), 6).Frame = TravelArt.get("icons/pause");
        PanelKit.title(main, PauseGUI.TITLE_KEY, 46f, new Vector2(0, BOARD.Y * 0.5f - 160), BOARD.X - 80);

        var resume = MenuKit.button(main, "BtnContinue", "button_green", BUTTON, new Vector2(0, 70), text: "", fontSize: 36, depth: 6);
        PanelKit.localizedCaption(resume, PauseGUI.CONTINUE_KEY);
        resume.addOnClickDelegate(pause.onClickedContinue);
        pause.btnSave = MenuKit.button(main, "BtnSave", "button_blue", BUTTON, new Vector2(0, -45), text: "", fontSize: 36, depth: 6);
        PanelKit.localizedCaption(pause.btnSave, PauseGUI.SAVE_KEY);
        pause.btnSave.addOnClickDelegate(pause.onClickedManualSave);

        var settings = MenuKit.button(main, "BtnSettings", "button_blue", SMALL_BUTTON, new Vector2(-SMALL_BUTTON.X * 0.5f - 10, -160), text: "", fontSize: 32, depth: 6);
        PanelKit.localizedCaption(settings, "settingsui_title");
        settings.addOnClickDelegate(pause.onClickedSettings);
        pause.btnSettings = settings.Node;
        var feedback = MenuKit.button(main, "BtnFeedback", "button_blue", SMALL_BUTTON, new Vector2(SMALL_BUTTON.X * 0.5f + 10, -160), text: "", fontSize: 32, depth: 6);
        PanelKit.localizedCaption(feedback, "feedbackui_title");
        feedback.addOnClickDelegate(pause.onClickedFeedback);
        pause.btnFeedback = feedback.Node;

        ShareButtons.row(main, new Vector2(0, -270), SHARE_BUTTON, new Action[]
        {
            pause.onClickShareFacebook, pause.onClickShareTwitter, pause.onClickShareInstagram, pause.onClickShareWhatsApp, pause.onClickShareEmail,
        });
        var devMode = PanelKit.button(main, "BtnDevMode", "button_blue", DEV_BUTTON, new Vector2(-BOARD.X * 0.5f + 60, BOARD.Y * 0.5f - 60),
            iconName: "icon_tools", depth: 7);
        devMode.addOnClickDelegate(pause.onClickedDevMode);
        devMode.Node.SetActive(false);
        pause.btnDevMode = devMode.Node;
        PanelKit.popAnimations(root, main);
    }
}
