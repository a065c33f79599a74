using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// Lays out the heads-up display in virtual pixels of the interface (768 high, origin at the screen's
/// centre): the feedback's parts and the digger's part, the context button at the bottom centre between
/// the arrows, the top-left grid under the hull and fuel bars with the notice panels beside it, the map button at the right edge in line
/// under the compass, and the counters and bars made into the buttons of their windows.
/// </summary>
public static class GameGUITemplate
{
    /// <summary>Size of a context button, and the height of its centre above the screen's bottom edge.</summary>
    public const float CONTEXT_BUTTON_SIZE = 150f, CONTEXT_BUTTON_Y = 110f;

    /// <summary>Size and cell of a top-left button; how many sit in a row; where the grid starts below the top edge.</summary>
    public const float GRID_BUTTON_SIZE = 80f, GRID_CELL = 92f, GRID_TOP = 232f;
    public const int GRID_PER_ROW = 3;

    /// <summary>Size of the map button, and its place: at the right edge above the arrows, its middle under the compass's.</summary>
    public const float MAP_BUTTON_SIZE = 104f, MAP_BUTTON_Y = 60f;
    public const float MAP_BUTTON_RIGHT_MARGIN = InGameDisplayTemplate.COMPASS_MIDDLE_FROM_RIGHT - MAP_BUTTON_SIZE / 2f;

    /// <summary>The pictures of the context buttons, at the index of their <see cref="ButtonShowType"/>.</summary>
    public static readonly IReadOnlyList<string> CONTEXT_ICONS = new[]
    {
        "icons/base", "icons/grave", "icons/tree", "icons/chest", "icons/base_build", "icons/item_station_teleport",
    };

    public static void build(GameGUI gui, EngineRuntime runtime)
    {
        var node = gui.Node;
        gui.feedback = InGameDisplayTemplate.build(node);
        if (node.GetComponentInChildren<PlayerNavigationScript>(includeInactive: true) is { } compass)
        {
            DisplayNavigationButton.attach(compass);
            gui.contentBtnNavUI = node.FindDeep("CompassBlock");
        }
        gui.display = PlayDisplay.build(runtime, node);
        gui.showHideButtonScript = buildStrip(gui);
        gui.feedback.addScript(InGameDisplayHost.ORDER_SHOP_BUTTONS, gui.showHideButtonScript);
        gui.contentBtnMapUI = buildMapButton(gui);
        buildTopLeftGrid(gui);
        gui.unlockTopPanelScript = TopPanelsTemplate.build(node);
        gui.feedback.addScript(InGameDisplayHost.ORDER_TOP_PANEL, gui.unlockTopPanelScript);
        ItemSlotsTemplate.build(gui, gui.feedback);
        gui.btnMoney = asButton(node.FindDeep("CoinsPill"), gui.onClickedMoney);
        gui.btnDiamonds = asButton(node.FindDeep("DiamondsPill"), gui.onClickedDiamonds);
        gui.btnWood = asButton(node.FindDeep("WoodPill"), gui.onClickedWood);
        gui.btnLifeFuel = asButton(node.FindDeep("LifeBar"), gui.onClickedLifeFuel);
    }

    // ------------------------------------------------------------------ the context buttons

    private static ShopButtonsScript buildStrip(GameGUI gui)
    {
        var strip = UIBuild.Widget(gui.Node, "ContextButtons", new Vector2(CONTEXT_BUTTON_SIZE, CONTEXT_BUTTON_SIZE), depth: 3);
        strip.Pivot = new Vector2(0.5f, 0.5f);
        strip.BottomAnchor = Anchor.Start(CONTEXT_BUTTON_Y - CONTEXT_BUTTON_SIZE / 2f);
        var script = strip.Node.AddComponent(new ShopButtonsScript { canShow = GameGUI.canShowContextButton });
        for (var i = 0; i < CONTEXT_ICONS.Count; i++)
        {
            var type = (ButtonShowType)i;
            Action click = type == ButtonShowType.ButtonTeleport ? gui.onClickedTeleport : gui.onClickedBottomVisibleButton;
            var button = roundButton(strip.Node, type.ToString(), DisplayArt.get("ui/button_green"), DisplayArt.get(CONTEXT_ICONS[i]),
                CONTEXT_BUTTON_SIZE, click);
            button.SetActive(false);
            script.buttons.Add(button);
        }
        return script;
    }

    // ------------------------------------------------------------------ the top-left grid

    private static void buildTopLeftGrid(GameGUI gui)
    {
        var area = UIBuild.Widget(gui.Node, "TopLeftButtons", new Vector2(GRID_CELL * GRID_PER_ROW, GRID_CELL), depth: 3);
        area.Pivot = new Vector2(0f, 1f);
        area.LeftAnchor = Anchor.Start(16f);
        area.TopAnchor = Anchor.End(-GRID_TOP);
        var gridNode = UIBuild.Child(area.Node, "Grid", new Vector2(GRID_CELL / 2f, -GRID_CELL / 2f));
        var grid = gridNode.AddComponent(new UIGrid
        {
            CellWidth = GRID_CELL, CellHeight = GRID_CELL, MaxPerLine = GRID_PER_ROW, HideInactive = true, Pivot = new Vector2(0f, 1f),
        });
        gui.topLeftGrid = grid;
        gui.btnPause = gridButton(gridNode, "Pause", "icons/pause", gui.onClickedPause);
        gui.btnBackpack = gridButton(gridNode, "Backpack", "icons/backpack", gui.onClickedBackpack);
        gui.btnTasks = gridButton(gridNode, "Tasks", "icons/daily_tasks", gui.onClickedTask);
        gui.contentBtnRewardsUI = gridButton(gridNode, "Rewards", "icons/treasure", gui.onClickedRewards);
        gui.btnAchievements = gridButton(gridNode, "Achievements", "ui/icon_star", gui.onClickedAchievements);
        gui.btnUserPanel = gridButton(gridNode, "City", "icons/shop", gui.onClickedUserPanel);
        gui.contentBtnFollowUsFB = gridButton(gridNode, "FollowUs", "icons/follow", gui.onClickFollowFB);
        gui.btnGameAds = gridButton(gridNode, "DiamondsAdvert", "icons/ads", gui.onClickRewardsAds);
    }

    private static Node gridButton(Node grid, string name, string icon, Action click)
    {
        var button = roundButton(grid, name, DisplayArt.get("ui/frame_tooltip"), DisplayArt.get(icon), GRID_BUTTON_SIZE, click);
        button.SetActive(false);
        return button;
    }

    // ------------------------------------------------------------------ the map button

    private static Node buildMapButton(GameGUI gui)
    {
        var button = UIBuild.Button(gui.Node, "MapButton", FeedbackArt.get("ui/frame_tooltip"), new Vector2(MAP_BUTTON_SIZE, MAP_BUTTON_SIZE), depth: 3,
            onClick: gui.onClickedMap);
        button.PressedScale = new Vector3(0.92f, 0.92f, 1f);
        button.Target!.RightAnchor = Anchor.End(-MAP_BUTTON_RIGHT_MARGIN);
        button.Target.Pivot = new Vector2(1f, 0.5f);
        button.Node.LocalPosition = new Vector3(0f, MAP_BUTTON_Y, 0f);
        UIBuild.Sprite(button.Node, "Icon", FeedbackArt.get("icons/upgrade_map_range"), new Vector2(MAP_BUTTON_SIZE * 0.72f, MAP_BUTTON_SIZE * 0.72f),
            new Vector2(-MAP_BUTTON_SIZE / 2f, 0f), depth: 4);
        return button.Node;
    }

    // ------------------------------------------------------------------ pieces

    /// <summary>A square pressable button with an icon on its face.</summary>
    private static Node roundButton(Node parent, string name, SpriteFrame? face, SpriteFrame? icon, float size, Action click)
    {
        var button = UIBuild.Button(parent, name, face, new Vector2(size, size), depth: 3, onClick: click);
        button.PressedScale = new Vector3(0.92f, 0.92f, 1f);
        UIBuild.Sprite(button.Node, "Icon", icon, new Vector2(size * 0.7f, size * 0.7f), new Vector2(0f, size * 0.03f), depth: 4);
        return button.Node;
    }

    /// <summary>Makes a part of the display a button; it takes clicks only while its window exists (the display switches it).</summary>
    private static UIButton? asButton(Node? node, Action click)
    {
        if (node == null) return null;
        if (node.GetComponent<UICollider>() == null) node.AddComponent(new UICollider());
        var button = node.AddComponent(new UIButton { PressedScale = new Vector3(0.95f, 0.95f, 1f) });
        button.OnClick.Add(click);
        button.Enabled = false;
        node.GetComponent<UICollider>()!.Enabled = false;
        return button;
    }
}
