using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The city's hub: a grid of tiles, each opening another menu; choosing one hides the city and shows
/// it again when that menu closes. A tile whose menu the game does not have yet is left out, so the
/// hub never offers a tile that does nothing.
/// </summary>
public class UserCityPreviewUI : TovanInfinityGridPanel
{
    public const int TILE_WORLDS = 0, TILE_LEADERBOARDS = 1, TILE_DIAMOND_SHOP = 2, TILE_TASKS = 3, TILE_ACHIEVEMENTS = 4, TILE_STATISTICS = 5;

    /// <summary>The panel each tile opens, by tile number.</summary>
    public static readonly IReadOnlyList<string> TILE_TARGETS = new[]
    {
        GameScenePanels.MENU_TELEPORT, GameScenePanels.LEADERBOARDS, GameScenePanels.CURRENCY_SHOP,
        GameScenePanels.TASKS, GameScenePanels.ACHIEVEMENTS, GameScenePanels.STATISTICS,
    };

    /// <summary>The tiles' pictures, by tile number (set in the template); a tile without one shows its title alone.</summary>
    public SpriteFrame?[] spriteList = Array.Empty<SpriteFrame?>();

    /// <summary>The tile numbers on show, in tile order.</summary>
    public List<int> shownTiles = new();

    /// <summary>The tiles whose menus the game has, in tile order.</summary>
    public List<int> availableTiles()
    {
        var panels = FrameworkContext.current.gameScenePanels;
        var tiles = new List<int>();
        for (var tile = 0; tile < TILE_TARGETS.Count; tile++)
            if (panels.isRegistered(TILE_TARGETS[tile])) tiles.Add(tile);
        return tiles;
    }

    public override void onAwake(TAVData? data)
    {
        if (gridPanel is { wasCreated: false }) createGrid();
    }

    public override void onShowUpdate()
    {
        shownTiles = availableTiles();
        centreTiles();
        refreshGrid();
    }

    public override void onShowLateUpdate()
    {
        refreshGrid();
        MenuKit.toStart(this);
        onShowListWithAnimation(50);
    }

    public override int getCount() => shownTiles.Count;

    public override void OnCreateButton(TAVButtonBaseScript newButton, int position)
    {
        if (position < 0 || position >= shownTiles.Count)
        {
            newButton.Node.SetActive(false);
            return;
        }
        var tile = shownTiles[position];
        newButton.Node.SetActive(true);
        newButton.initAs(tile < spriteList.Length ? spriteList[tile] : null, tile, this);
    }

    /// <summary>The tile's menu opens in place of the city, and closing it shows the city again on its last tab.</summary>
    public override void onNotifyFromButton(int btnID, int actionID)
    {
        if (btnID < 0 || btnID >= TILE_TARGETS.Count) return;
        UIContext.current.sounds.playClickButton();
        var city = tabParent ?? this;
        city.onHide();
        var target = openTarget(btnID);
        if (target == null) city.onShow();
        else target.setClosedCallback(() => city.onShow());
    }

    private static ITAVPanel? openTarget(int tile)
    {
        var ui = UIController.getUI();
        if (ui == null) return null;
        return tile switch
        {
            TILE_WORLDS => openWorldChoice(ui),
            TILE_LEADERBOARDS => ui.openLeaderboards(),
            TILE_DIAMOND_SHOP => ui.openDiamondsWithBack(),
            TILE_TASKS => ui.openTasks(),
            TILE_ACHIEVEMENTS => ui.openAchievementsAndPuzzle(),
            _ => ui.openStatistics(),
        };
    }

    /// <summary>
    /// The world choice; once the player has seen it, its tile's badge (shown while nothing is counted
    /// for it, and counted nowhere else) goes, so it does not stay lit for the rest of the game.
    /// </summary>
    private static ITAVPanel? openWorldChoice(UIController ui)
    {
        var choice = ui.openMenuTeleport();
        if (choice != null) GC.game?.incrementDailyStuffValue(BadgeType.BadgeTeleportNewLevel);
        return choice;
    }

    /// <summary>The columns of tiles sit in the middle of the hub when they fit it, from its left edge when they scroll.</summary>
    private void centreTiles()
    {
        if (gridPanel == null || mainScrollView?.Panel is not { } view) return;
        var width = (shownTiles.Count + 1) / 2 * gridPanel.cellSize + gridPanel.startPadding + gridPanel.endPadding;
        var viewWidth = view.ClipRegion.Z;
        var left = width < viewWidth ? -width * 0.5f : -viewWidth * 0.5f;
        var at = gridPanel.Node.LocalPosition;
        gridPanel.Node.LocalPosition = new Vector3(left, at.Y, at.Z);
    }
}
