using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The template of the language chooser, built in code: a board with a globe for a title, a
/// scrolling two-column grid that the chooser fills with one button per language, and the close
/// button (hidden by the chooser when the player must choose). The builder serves any chooser class.
/// </summary>
public static class LanguageTemplates
{
    public static readonly Vector2 BOARD_SIZE = new(940, 640);
    public static readonly Vector2 LIST_SIZE = new(880, 460);
    public static readonly Vector2 BUTTON_SIZE = new(400, 76);
    public const float CELL_WIDTH = 430f, CELL_HEIGHT = 88f;

    /// <summary>Space between the top of the list and the first row of buttons.</summary>
    public const float LIST_TOP_PADDING = 12f;

    /// <summary>Registers the template in the current runtime.</summary>
    public static void registerAll() => registerAll(EngineRuntime.Current ?? throw new InvalidOperationException("No engine runtime exists"));

    public static void registerAll(EngineRuntime runtime) =>
        UITemplates.register(runtime, TAVGuiPanelInterface.PHONES_PATH + TAVLanguagePanel.DIALOG_LANGUAGES, build<TAVLanguagePanel>);

    public static void build<T>(Node root) where T : TAVLanguagePanel, new()
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_CHOOSER);
        var main = PanelKit.mainPanel(root, BOARD_SIZE);
        var chooser = root.AddComponent(new T { inAnimationName = PanelKit.SHOW_ANIM });

        var globe = new Node(root.Runtime, "Globe", main) { LocalPosition = new Vector3(0, BOARD_SIZE.Y * 0.5f - 62, 0) };
        globe.AddComponent(new UISprite { Frame = PanelKit.sprite("icon_globe"), Size = new Vector2(80, 80), Depth = 6 });

        var scroll = PanelKit.scrollView(main, "LanguageScroll", LIST_SIZE, new Vector2(0, -50), UIScrollMovement.Vertical);
        var grid = new Node(root.Runtime, "Grid", scroll.Node)
        {
            LocalPosition = new Vector3(0, LIST_SIZE.Y * 0.5f - LIST_TOP_PADDING - CELL_HEIGHT * 0.5f, 0),
        };
        chooser.gridLangs = grid.AddComponent(new UIGrid
        {
            Arrangement = UIGridArrangement.Horizontal,
            MaxPerLine = 2,
            CellWidth = CELL_WIDTH,
            CellHeight = CELL_HEIGHT,
            Pivot = new Vector2(0.5f, 1f),
        });
        chooser.mainScrollView = scroll;

        var template = TemplateClone.build(root.Runtime, languageButton);
        template.SetParent(root);
        template.SetActive(false);
        chooser.oneButtonLang = template.GetComponent<TAVButtonLanguageScript>();
        chooser.btnClose = PanelKit.closeButton(main, BOARD_SIZE);
        PanelKit.popAnimations(root, main);
    }

    /// <summary>One language button, inactive: the language's own name on a pressable plate.</summary>
    public static Node languageButton(EngineRuntime rt)
    {
        var holder = new Node(rt, "LanguageButtonBuild");
        holder.SetActive(false);
        var button = PanelKit.button(holder, "LanguageButton", "button_blue", BUTTON_SIZE, Vector2.Zero, text: "", fontSize: 34);
        var node = button.Node;
        // Built inactive, so nothing of it wakes before the chooser places its copy in the grid.
        node.SetActive(false);
        node.SetParent(null);
        holder.Destroy();
        var script = node.AddComponent(new TAVButtonLanguageScript());
        script.tvText = node.GetComponentInChildren<UILabel>(includeInactive: true);
        return node;
    }
}
