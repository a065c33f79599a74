using Deepcrust.Engine;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Underground;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The template of the map screen, built in code: a board with the close button and one tab, the map:
/// a clipped window onto the world preview (its tile layer, the base markers and the digger marker)
/// under an area that drags it, the depth label above it and, at its corner, the button that finds the
/// digger.
/// </summary>
public static class MapsTemplates
{
    public static readonly Vector2 BOARD_SIZE = new(1180, 700);
    public static readonly Vector2 MAP_SIZE = new(1100, 600);
    public static readonly Vector2 MAP_AT = new(0, -20);
    public static readonly Vector2 DIGGER_MARKER_SIZE = new(64, 64);
    public static readonly Vector2 SHOW_PLAYER_SIZE = new(96, 96);

    /// <summary>Sort depth of the button that finds the digger: over everything the map draws.</summary>
    public const int SHOW_PLAYER_DEPTH = 10;

    /// <summary>Sort depth of the digger marker, above the tiles and the base markers.</summary>
    public const int DIGGER_MARKER_DEPTH = 6;

    public static void register(EngineRuntime runtime) =>
        UITemplates.register(runtime, TAVGuiPanelInterface.PHONES_PATH + MapsAndNavigationUI.TEMPLATE_NAME, build);

    public static void build(Node root)
    {
        var rt = root.Runtime;
        PanelKit.panelRoot(root, PanelKit.DEPTH_PANEL);
        var main = PanelKit.mainPanel(root, BOARD_SIZE);
        var screen = root.AddComponent(new MapsAndNavigationUI { inAnimationName = PanelKit.SHOW_ANIM });

        var barNode = new Node(rt, "TabBar", main);
        var tabButton = new Node(rt, "TabMap", barNode).AddComponent(new TAVTabButtonScript());
        var bar = barNode.AddComponent(new TAVTabBarProvider
        {
            tabButtons = new TAVTabButtonScript?[] { tabButton },
            guiViews = new TAVGuiPanelInterface?[] { mapTab(main) },
        });
        screen.tabBar = bar;
        screen.btnClose = PanelKit.closeButton(main, BOARD_SIZE);
        PanelKit.popAnimations(root, main);
    }

    private static MapUI mapTab(Node parent)
    {
        var rt = parent.Runtime;
        var page = new Node(rt, "MapUI", parent);
        page.SetActive(false);
        var pageMain = new Node(rt, TAVGuiPanelInterface.MAIN_UI_PANEL, page);

        var mask = new Node(rt, "MapMask", pageMain) { LocalPosition = new Vector3(MAP_AT, 0) };
        mask.AddComponent(new UIPanel
        {
            Clipping = UIClipping.Clip,
            ClipRegion = new Vector4(0, 0, MAP_SIZE.X, MAP_SIZE.Y),
            Depth = 1,
        });
        var previewNode = new Node(rt, "MapPreview", mask);
        var preview = previewNode.AddComponent<MapWorld>();
        preview.worldParentObj = new Node(rt, "WorldParent", previewNode);
        preview.movableObject = new Node(rt, "ViewCentre", previewNode);

        var diggerMarker = new Node(rt, "DiggerMarker", preview.worldParentObj);
        var diggerSprite = diggerMarker.AddComponent(new SpriteRenderer { Size = DIGGER_MARKER_SIZE, Depth = DIGGER_MARKER_DEPTH });
        preview.playerObj = diggerMarker;

        var drag = new Node(rt, "DragArea", pageMain) { LocalPosition = new Vector3(MAP_AT, 0) };
        drag.AddComponent(new Widget { Size = MAP_SIZE });
        drag.AddComponent(new UICollider());
        var dragArea = drag.AddComponent(new DragableAreaScript());

        var depth = PanelKit.label(pageMain, "LabelDeep", "", 34, PanelKit.TITLE_GOLD, new Vector2(0, MAP_AT.Y + MAP_SIZE.Y * 0.5f + 34),
            MAP_SIZE.X - 200, 6, UILabelOverflow.ShrinkContent);
        depth.Effect = UILabelEffect.Outline;
        depth.EffectColor = new Color(40, 26, 10);

        var corner = MAP_AT + new Vector2(MAP_SIZE.X * 0.5f - SHOW_PLAYER_SIZE.X * 0.5f - 16, -MAP_SIZE.Y * 0.5f + SHOW_PLAYER_SIZE.Y * 0.5f + 16);
        var showPlayer = PanelKit.button(pageMain, "BtnShowPlayer", "button_blue", SHOW_PLAYER_SIZE, corner, depth: SHOW_PLAYER_DEPTH);
        var icon = new Node(rt, "Icon", showPlayer.Node);
        var iconSprite = icon.AddComponent(new UISprite { Size = SHOW_PLAYER_SIZE * 0.7f, Depth = SHOW_PLAYER_DEPTH + 1 });

        var map = page.AddComponent(new MapUI
        {
            mapPreview = preview,
            diggerPositionObj = diggerMarker,
            diggerSprite = diggerSprite,
            dragableAreaScript = dragArea,
            lDeep = depth,
            showPlayerIcon = iconSprite,
        });
        showPlayer.addOnClickDelegate(map, nameof(MapUI.onClickedShowPlayer));
        return map;
    }
}
