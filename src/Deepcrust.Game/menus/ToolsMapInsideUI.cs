using System.Globalization;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Screens;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The map tool's view: the revealed world preview, its view centre kept within its limits (map units,
/// 58 to a field) and laid out again on every move, a drag that moves it three times as fast as the map
/// screen's, and the text of the centre's column and depth in metres.
/// </summary>
public sealed class ToolsMapInsideUI : TovanPanel
{
    /// <summary>The view centre's limits, in map units.</summary>
    public const float MIN_X = 80f, MAX_X = 5836f, MIN_Y = -29000f, MAX_Y = -40f;

    /// <summary>The centres of the top and the bottom jumps.</summary>
    public static readonly Vector2 TOP = new(80f, -60f), BOTTOM = new(80f, -27500f);

    /// <summary>The drag moves the map this many times the map screen's drag.</summary>
    public const float DRAG_FACTOR = 3f;

    /// <summary>A remembered centre that means none yet.</summary>
    public const int NO_POSITION = -999999;

    public UILabel? lDeep;
    public ToolMapWorld? mapPreview;

    /// <summary>The window the preview is seen through.</summary>
    public UIPanel? mapSpriteMask;

    public DragableAreaScript? dragableAreaScript;
    public int prevX = NO_POSITION, prevY = NO_POSITION;

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickTop)] = onClickTop;
        actions[nameof(onClickBottom)] = onClickBottom;
        actions[nameof(onClickRestartMap)] = onClickRestartMap;
    }

    /// <summary>The view's creation step, run by the tool once it has its preview.</summary>
    public void create()
    {
        prevX = prevY = NO_POSITION;
        dragableAreaScript?.initDragableArea((dx, dy) => moveMapPosition(dx * DRAG_FACTOR, dy * DRAG_FACTOR));
    }

    public override void onShowUpdate()
    {
        mapPreview?.updateWorld();
        updateTexts();
    }

    public override void onShowLateUpdate() => onClickTop();

    public void onClickTop() => setMapPositionTo(TOP.X, TOP.Y);

    public void onClickBottom() => setMapPositionTo(BOTTOM.X, BOTTOM.Y);

    /// <summary>The view centre in map units.</summary>
    public Vector2 viewCentre => mapPreview?.scrollPosition() ?? Vector2.Zero;

    public void setMapPositionTo(float x, float y)
    {
        placeCentre(new Vector2(x, y));
        updateMaxPos();
    }

    public void moveMapPosition(float x, float y)
    {
        placeCentre(viewCentre + new Vector2(x, y));
        updateMaxPos();
    }

    /// <summary>The centre within its limits, the preview laid out around it, and the text.</summary>
    public void updateMaxPos()
    {
        var c = viewCentre;
        placeCentre(new Vector2(Math.Clamp(c.X, MIN_X, MAX_X), Math.Clamp(c.Y, MIN_Y, MAX_Y)));
        mapPreview?.updateWorld();
        c = viewCentre;
        prevX = (int)c.X;
        prevY = (int)c.Y;
        updateTexts();
    }

    public void updateTexts()
    {
        if (lDeep != null) lDeep.Text = positionText(viewCentre);
    }

    /// <summary>"X: " and the centre's column, " Y: " and its depth in metres (negative below the surface).</summary>
    public static string positionText(Vector2 centre)
    {
        var column = (int)(centre.X / GC.mapBoxSize.x);
        var metres = (int)(centre.Y / GC.mapBoxSize.y * SaveWorldV2.SCALLER_DEEP);
        return "X: " + column.ToString(CultureInfo.InvariantCulture) + " Y: " + metres.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A new world in place of the active one (its world, the chosen part, the active digger), written on a worker, and shown.</summary>
    public void onClickRestartMap()
    {
        var world = GameWorldHelper.activeWorld();
        if (world == null) return;
        var player = PlayerController.get();
        player.newGame(world.world, ToolsMapUI.worldID, (int)MapWorldType.single_normal, world.diggerSettingsId);
        player.save(true, false);
        mapPreview?.updateWorld();
    }

    private void placeCentre(Vector2 centre)
    {
        if (mapPreview == null) return;
        if (mapPreview.movableObject != null) mapPreview.movableObject.LocalPosition = new Vector3(centre, 0f);
        if (mapPreview.worldParentObj != null) mapPreview.worldParentObj.LocalPosition = new Vector3(-centre, 0f);
    }
}
