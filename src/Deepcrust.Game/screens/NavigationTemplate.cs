using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the navigation screen, built in code: a board with the compass for a title, a
/// three-by-three grid with one pressable item per compass mode (its icon beside its name) and the
/// close button.
/// </summary>
public static class NavigationTemplate
{
    public static readonly Vector2 BOARD_SIZE = new(900, 560);
    public static readonly Vector2 ITEM_SIZE = new(268, 118);
    public const float CELL_WIDTH = 284f, CELL_HEIGHT = 132f;
    public const int COLUMNS = 3;

    /// <summary>The compass modes the screen offers, in grid order (every mode but "none").</summary>
    public static readonly IReadOnlyList<CompasType> MODES =
        Enum.GetValues<CompasType>().Where(m => m != CompasType.compasNone).OrderBy(m => (int)m).ToArray();

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD_SIZE);
        var screen = root.AddComponent(new NavigationGUI { inAnimationName = PanelKit.SHOW_ANIM });

        var title = new Node(root.Runtime, "Title", main) { LocalPosition = new Vector3(0, BOARD_SIZE.Y * 0.5f - 58, 0) };
        title.AddComponent(new UISprite { Frame = FeedbackArt.get("icons/compass"), Size = new Vector2(84, 84), Depth = 6 });

        var grid = new Node(root.Runtime, "Grid", main) { LocalPosition = new Vector3(0, BOARD_SIZE.Y * 0.5f - 112 - CELL_HEIGHT * 0.5f, 0) };
        screen.gridNavigation = grid.AddComponent(new UIGrid
        {
            Arrangement = UIGridArrangement.Horizontal,
            MaxPerLine = COLUMNS,
            CellWidth = CELL_WIDTH,
            CellHeight = CELL_HEIGHT,
            Pivot = new Vector2(0.5f, 1f),
        });
        foreach (var mode in MODES) screen.items.Add(item(grid, mode));

        screen.btnClose = PanelKit.closeButton(main, BOARD_SIZE);
        PanelKit.popAnimations(root, main);
    }

    /// <summary>One mode's item: a pressable plate with the mode's icon at its left and its name beside it.</summary>
    private static BtnNavigationScript item(Node grid, CompasType mode)
    {
        var button = PanelKit.button(grid, "Navigation" + ((int)mode).ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            "button_blue", ITEM_SIZE, Vector2.Zero);
        var node = button.Node;
        var icon = new Node(node.Runtime, "Icon", node) { LocalPosition = new Vector3(-ITEM_SIZE.X * 0.5f + 56f, 0, 0) };
        var iconSprite = icon.AddComponent(new UISprite { Size = new Vector2(80, 80), Depth = 5 });
        var name = PanelKit.label(node, "Name", "", 26f, PanelKit.TEXT_LIGHT, new Vector2(44f, 0), ITEM_SIZE.X - 124f, 5,
            UILabelOverflow.ShrinkContent);
        name.Height = ITEM_SIZE.Y - 20f;
        return node.AddComponent(new BtnNavigationScript { navID = mode, icoImage = iconSprite, tvName = name });
    }
}
