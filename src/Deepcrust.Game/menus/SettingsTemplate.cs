/*
 * Assembles the settings window from PanelKit and MenuKit pieces and hands the finished nodes to
 * the scripts that drive them. The build method makes the board and SettingsGUI, then the tab bar,
 * whose views are the results of profilePage and optionsPage. Each page method adds its script
 * first, so that buttons can be bound to that instance, and then stores in it the labels, sprites
 * and nodes it will change. Positions on a page are measured from the page's centre, which lies 50
 * below the board's.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Services;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The template of the settings window, built in code: a board with its title, the profile and
/// options tabs and the close button. The options page has the four switches on the left and the
/// buttons of the other screens on the right; the profile page the player's name, id, level and
/// experience, the share buttons and the developer button. Every text follows the language.
/// </summary>
public static class SettingsTemplate
{
    public static readonly Vector2 BOARD = new(1160, 660);
    public static readonly Vector2 TAB = new(280, 72);
    public static readonly Vector2 BUTTON = new(280, 76);
    public static readonly Vector2 SWITCH = new(120, 72);
    /// <summary>
    /// Row heights shared by the switches and the buttons, 90 apart, so each switch lines up with a
    /// row of buttons. Both index this array, so a fifth switch or button row needs a fifth entry.
    /// </summary>
    public static readonly float[] ROWS = { 120, 30, -60, -150 };

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD);
        // The options tab is set as the last opened one, which makes it the starting tab although
        // the profile has index 0.
        var window = root.AddComponent(new SettingsGUI { inAnimationName = PanelKit.SHOW_ANIM, lastOpenedTab = SettingsGUI.TAB_OPTIONS });
        PanelKit.title(main, "settingsui_title", 44, new Vector2(0, BOARD.Y * 0.5f - 52), BOARD.X - 240);
        var bar = new Node(rt, "TabBar", main) { LocalPosition = new Vector3(0, BOARD.Y * 0.5f - 126, 0) };
        // The first tab stands half a step left of the centre, at -(280 + 12) / 2 = -146, so that
        // two tabs with a gap of 12 are centred on the bar.
        var tabs = MenuKit.tabs(bar, new[] { "settingsui_tab_profile", "settingsui_tab_options" }, TAB, new Vector2(-(TAB.X + 12) * 0.5f, 0));
        window.tabBar = bar.AddComponent(new TovanTabBarProvider
        {
            tabButtons = tabs,
            guiViews = new TAVGuiPanelInterface?[] { profilePage(main), optionsPage(main) },
        });
        window.btnClose = PanelKit.closeButton(main, BOARD);
        PanelKit.popAnimations(root, main);
    }

    private static Node page(Node main, string name)
    {
        var node = MenuKit.page(main, name);
        // Moving the page down 50 makes room for the title and tabs; the top row at 120 thus lies
        // at 70 on the board.
        node.LocalPosition = new Vector3(0, -50, 0);
        return node;
    }

    private static SettingsMainGUI optionsPage(Node main)
    {
        var node = page(main, "OptionsTab");
        var options = node.AddComponent(new SettingsMainGUI());
        var switches = new (string key, TAVButtonToogleType type)[]
        {
            ("settingsui_sound", TAVButtonToogleType.soundButton), ("settingsui_music", TAVButtonToogleType.musicButton),
            ("settingsui_vibration", TAVButtonToogleType.vibrateButton), ("settingsui_notifications", TAVButtonToogleType.notificationButton),
        };
        for (var k = 0; k < switches.Length; k++) toggle(node, switches[k].key, switches[k].type, ROWS[k]);

        // The two numbers are column and row: column 0 is the left, blue one, and row picks the
        // height from ROWS.
        button(node, "BtnLanguages", "Language", 0, 0, options.onClickedLanguages);
        button(node, "BtnFeedback", FeedbackGUI.TITLE_KEY, 1, 0, options.onClickedFeedback);
        button(node, "BtnAbout", "settingsui_about", 0, 1, options.onClickedAbout);
        button(node, "BtnPrivacy", "settingsui_privacy", 1, 1, options.onClickedPrivacyPolicy);
        button(node, "BtnRate", "settingsui_rate", 0, 2, options.onClickedRateGame);
        button(node, "BtnShare", "settingsui_share", 1, 2, options.onClickedShare);
        // These two nodes are kept because SettingsMainGUI.onShowUpdate shows or hides them by
        // whether their panels are registered.
        options.btnAchievements = button(node, "BtnAchievements", "settingsui_achievements", 0, 3, options.onClickedAchievements).Node;
        options.btnLeaderboards = button(node, "BtnLeaderboards", "settingsui_leaderboards", 1, 3, options.onClickedLeaderboards).Node;
        return options;
    }

    /// <summary>A switch's caption and its button, which shows a tick while on and a cross while off.</summary>
    private static void toggle(Node page, string key, TAVButtonToogleType type, float y)
    {
        var caption = PanelKit.localized(PanelKit.label(page, "Caption_" + type, "", 32, PanelKit.TEXT_LIGHT, new Vector2(-380, y), 280, 6,
            UILabelOverflow.ShrinkContent), key);
        caption.Alignment = UITextAlignment.Left;
        var button = PanelKit.button(page, "Switch_" + type, "button_blue", SWITCH, new Vector2(-170, y), depth: 6);
        // Tick and cross lie on the same spot, so the script gets both nodes and only one may be
        // active at a time.
        var on = MenuKit.sprite(button.Node, "On", Vector2.Zero, new Vector2(44, 44), 7, "icon_check");
        var off = MenuKit.sprite(button.Node, "Off", Vector2.Zero, new Vector2(40, 40), 7, "icon_cross");
        button.Node.AddComponent(new TovanToogleButtonScript { buttonType = type, btnEnable = on.Node, btnDisable = off.Node });
    }

    private static TovanButton button(Node page, string name, string key, int column, int row, Action onClick)
    {
        // With buttons 280 wide, the columns cover x -30 to 250 and 270 to 550, which leaves 20
        // between them and 30 to the board's edge. A row outside 0 to 3 throws.
        var at = new Vector2(column == 0 ? 110 : 410, ROWS[row]);
        var button = PanelKit.button(page, name, column == 0 ? "button_blue" : "button_green", BUTTON, at, text: "", fontSize: 28, depth: 6);
        // The caption is made empty above and gets its text here from the key, so that it follows
        // the language.
        PanelKit.localizedCaption(button, key);
        button.addOnClickDelegate(onClick);
        return button;
    }

    private static UserPlayerGUI profilePage(Node main)
    {
        var rt = main.Runtime;
        var node = page(main, "ProfileTab");
        var profile = node.AddComponent(new UserPlayerGUI());
        profile.playerSprite = MenuKit.sprite(node, "Player", new Vector2(-400, 60), new Vector2(180, 180), 6, "icon_star");
        profile.lPlayerName = PanelKit.label(node, "Name", "", 42, PanelKit.TITLE_GOLD, new Vector2(40, 130), 620, 6, UILabelOverflow.ShrinkContent);
        profile.lPlayerID = PanelKit.label(node, "PlayerID", "", 26, PanelKit.TEXT_LIGHT, new Vector2(40, 76), 620, 6, UILabelOverflow.ShrinkContent);
        // The hidden entry to the developer tools: taps on the player's id.
        profile.lPlayerID.Node.AddComponent(new UICollider());
        profile.lPlayerID.Node.AddComponent(new UIButton());
        profile.lPlayerID.Node.AddComponent(new TovanButton()).addOnClickDelegate(profile.onClickAskForPswd);
        profile.lPlayerLevel = PanelKit.label(node, "Level", "", 32, PanelKit.TEXT_LIGHT, new Vector2(40, 20), 620, 6, UILabelOverflow.ShrinkContent);

        var barSize = new Vector2(560, 40);
        var track = UIBuild.Sprite(node, "LevelBar", PanelKit.sprite("progress_frame"), barSize, new Vector2(40, -36), depth: 5);
        // The bar is 8 smaller than its track each way, 552 by 32, so the frame shows as a border
        // of 4 around the fill.
        var bar = UIBuild.Child(track.Node, "Progress").AddComponent(new UIProgressBar { Size = barSize - new Vector2(8, 8) });
        bar.Foreground = UIBuild.Sprite(bar.Node, "Fill", PanelKit.sprite("progress_fill"), barSize - new Vector2(8, 8), depth: 6);
        // The bar starts empty; the profile script holds it and the labels, which have no text
        // until it fills them.
        bar.Value = 0f;
        profile.progressBarLevel = bar;
        // The figures hang on the track, not on the fill, and at depth 8 they stay readable over
        // the fill's 6.
        profile.lPlayerValueActualAndNeeded = PanelKit.label(track.Node, "Experience", "", 26, PanelKit.TEXT_LIGHT, Vector2.Zero, barSize.X - 20, 8,
            UILabelOverflow.ShrinkContent);

        PanelKit.localized(PanelKit.label(node, "ShareTitle", "", 30, PanelKit.TITLE_GOLD, new Vector2(0, -116), 600, 6, UILabelOverflow.ShrinkContent),
            "profileui_share_title");
        // The callbacks carry no names, so their order alone decides which button gets which; it
        // has to match the order in ShareButtons.row.
        ShareButtons.row(node, new Vector2(0, -176), new Vector2(150, 64), new Action[]
        {
            profile.onClickShareFacebook, profile.onClickShareTwitter, profile.onClickShareInstagram, profile.onClickShareWhatsApp, profile.onClickShareEmail,
        });
        var dev = PanelKit.button(node, "BtnDevMode", "button_red", new Vector2(260, 64), new Vector2(400, 150), text: "", fontSize: 24, depth: 6);
        PanelKit.localizedCaption(dev, "profileui_developer");
        dev.addOnClickDelegate(profile.onClickDevMode);
        // The script keeps the node because the button starts hidden, and this reference is its
        // way to show it.
        profile.btnDevMode = dev.Node;
        dev.Node.SetActive(false);
        return profile;
    }
}
