using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the compass target chooser, built in code: a board with the compass for a title, a
/// three-by-three grid of target rows and the close button. A row holds the target's icon and title and
/// its three faces: the lock with the level needed, the buy button with the price on it, and the check
/// mark of the working target with its stop button.
/// </summary>
public static class NavigationTemplate
{
    public static readonly Vector2 BOARD_SIZE = new(1200, 650);
    public static readonly Vector2 ROW = new(372, 156);
    public const float CELL_WIDTH = 384f, CELL_HEIGHT = 168f;
    public const int COLUMNS = 3;

    /// <summary>The centre of a row's right part, where its title and faces sit, right of the icon.</summary>
    private const float RIGHT_X = 58f;

    public static void build(Node root)
    {
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD_SIZE);
        var screen = root.AddComponent(new NavigationGUI { inAnimationName = PanelKit.SHOW_ANIM });

        var title = new Node(root.Runtime, "Title", main) { LocalPosition = new Vector3(0, BOARD_SIZE.Y * 0.5f - 56, 0) };
        title.AddComponent(new UISprite { Frame = TravelArt.get("icons/compass"), Size = new Vector2(80, 80), Depth = 6 });

        var grid = new Node(root.Runtime, "Grid", main) { LocalPosition = new Vector3(0, BOARD_SIZE.Y * 0.5f - 104 - CELL_HEIGHT * 0.5f, 0) };
        screen.gridPanel = grid.AddComponent(new UIGrid
        {
            Arrangement = UIGridArrangement.Horizontal,
            MaxPerLine = COLUMNS,
            CellWidth = CELL_WIDTH,
            CellHeight = CELL_HEIGHT,
            Pivot = new Vector2(0.5f, 1f),
        });
        var template = TemplateClone.build(root.Runtime, row);
        template.SetParent(main);
        screen.oneGridItem = template;

        screen.btnClose = PanelKit.closeButton(main, BOARD_SIZE);
        PanelKit.popAnimations(root, main);
    }

    /// <summary>One target's row; its inside turns for the entry animation.</summary>
    private static Node row(EngineRuntime rt)
    {
        var node = new Node(rt, "Target");
        node.AddComponent(new Widget { Size = ROW });
        var inside = new Node(rt, "Inside", node);
        inside.AddComponent(new UISprite { Frame = PanelKit.sprite("list_row"), Type = UISpriteType.Sliced, Size = ROW, Depth = 2 });

        var icon = MenuKit.sprite(inside, "Icon", new Vector2(-ROW.X * 0.5f + 66f, 0), new Vector2(96, 96));
        var name = PanelKit.label(inside, "Name", "", 26f, PanelKit.TEXT_LIGHT, new Vector2(RIGHT_X, 38f), 228f, 5, UILabelOverflow.ShrinkContent);
        name.Height = 64f;
        var faces = new Vector2(RIGHT_X, -34f);

        var locked = new Node(rt, "Locked", inside) { LocalPosition = new Vector3(faces, 0) };
        MenuKit.sprite(locked, "Lock", new Vector2(-70f, 0), new Vector2(46, 46), 6).Frame = TravelArt.get("icons/lock");
        var level = PanelKit.label(locked, "Level", "", 26f, PanelKit.TITLE_GOLD, new Vector2(24f, 0), 140f, 6, UILabelOverflow.ShrinkContent);

        var normal = new Node(rt, "Normal", inside) { LocalPosition = new Vector3(faces, 0) };
        var buy = MenuKit.button(normal, "BtnActivate", "button_green", new Vector2(214, 62), Vector2.Zero, depth: 6);
        var price = MenuKit.value(buy.Node, "Price", new Vector2(-58f, 0), GameIds.Ico_Wood, 40f, 28f, 110f);

        var working = new Node(rt, "Working", inside) { LocalPosition = new Vector3(faces, 0) };
        MenuKit.sprite(working, "Check", new Vector2(-54f, 0), new Vector2(54, 54), 6, "icon_check");
        var stop = MenuKit.button(working, "BtnDeactivate", "button_red", new Vector2(96, 62), new Vector2(52f, 0), icon: "icon_close", depth: 6);

        node.AddComponent(new BtnNavigationScript
        {
            mainInsideObj = inside,
            icoSprite = icon,
            lName = name,
            lMinLvl = level,
            objLock = locked,
            objNormal = normal,
            objWorking = working,
            objValue = price,
            btnActivate = buy,
            btnDeactivate = stop,
        });
        return node;
    }
}
