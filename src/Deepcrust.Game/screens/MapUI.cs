using System.Globalization;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The map tab: a draggable small-scale preview of the world centred on the digger, with the bases'
/// markers. How far and how much of the world it reveals comes from the active digger's map-range
/// upgrade. The view centre is the preview's scroll position; the tile layer always stands at its
/// negation, and the preview is laid out again once the centre has moved far enough.
/// </summary>
public class MapUI : TovanPanel
{
    /// <summary>The map levels from which the preview shows each kind of thing.</summary>
    public const int MAP_MINERALS_LVL = 1, MAP_OBSTACLES_LVL = 2, MAP_TREASURE_LVL = 3, MAP_BASE_LVL = 4,
        MAP_TELEPORTS_LVL = 5, MAP_SPECIAL_ITEMS_LVL = 6;

    /// <summary>The view centre's limits, in map units.</summary>
    public const float MIN_X = 120f, MAX_X = 4000f, MIN_Y = -231772f, MAX_Y = -120f;

    /// <summary>Map units the centre must move on either axis before the preview is laid out again.</summary>
    public const int RELAYOUT_DISTANCE = 30;

    /// <summary>A remembered centre that forces the next lay-out.</summary>
    public const int NO_POSITION = -999999;

    /// <summary>The reveal range before the digger's settings are read, and without an active digger.</summary>
    public const float START_MAP_DISTANCE = 7f, DEFAULT_MAP_DISTANCE = 15f;

    /// <summary>Depths (metres) at or below this show no number on the depth label.</summary>
    public const int DEEPEST_SHOWN = -9001;

    public const string DEPTH_KEY = "global_deep", UNKNOWN_DEPTH_KEY = "global_unknown", TOO_DEEP_TEXT = "...";

    public const string NO_WORLD_ERROR = "PlayerController.world() is null in onAwake MapUI";

    /// <summary>The digger's place on the map: its column and row times a map cell.</summary>
    public Vector3 playerPos;

    /// <summary>The depth of the view centre.</summary>
    public UILabel? lDeep;

    public SpriteRenderer? diggerSprite;
    public Node? diggerPositionObj;
    public MapWorld? mapPreview;

    /// <summary>The area whose drags and wheel move the map.</summary>
    public DragableAreaScript? dragableAreaScript;

    /// <summary>The picture of the button that finds the digger: the active digger's icon.</summary>
    public UISprite? showPlayerIcon;

    public float mapMaxDistance = START_MAP_DISTANCE;
    public int userMapLevel;
    public int prevX = NO_POSITION, prevY = NO_POSITION;

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedShowPlayer)] = onClickedShowPlayer;
    }

    public override void onAwake(TAVData? data)
    {
        base.onAwake(data);
        dragableAreaScript?.initDragableArea(moveMapPosition);
        if (GameWorldHelper.activeWorld() == null)
        {
            TAVBaseAbstract.e(NO_WORLD_ERROR);
            return;
        }
        prevX = prevY = NO_POSITION;
        reloadDiggerMapSettings();
    }

    /// <summary>Builds the preview from the world's map tile template (once per game scene).</summary>
    public void createMapUIWorldWith(Node? mapField)
    {
        mapPreview?.initWorld(mapField, false);
        // The set-up puts the view back at the origin, so the next centring lays the map out.
        prevX = prevY = NO_POSITION;
        reloadDiggerMapSettings();
    }

    /// <summary>The reveal range and map level of the active digger's map-range upgrade; 15 and 0 without one.</summary>
    public void reloadDiggerMapSettings()
    {
        mapMaxDistance = DEFAULT_MAP_DISTANCE;
        userMapLevel = 0;
        var digger = GC.game?.getActiveDigger();
        if (digger == null) return;
        userMapLevel = digger.getLevelFor((int)GameIds.Ico_Map_Range);
        var row = digger.getData();
        if (row != null) mapMaxDistance = GameData.getInt(row.level_map_range, userMapLevel);
    }

    public override void onShowUpdate()
    {
        base.onShowUpdate();
        var digger = InGameController.getPlayer();
        if (digger == null) return;
        reloadDiggerMapSettings();
        playerPos = new Vector3(digger.getPlayerFieldX() * GC.mapBoxSize.x, digger.getPlayerFieldY() * GC.mapBoxSize.y, 1f);
        mapPreview?.reloadBasesInfo();
        layOut();
        updateTexts();
    }

    public override void onShowLateUpdate()
    {
        base.onShowLateUpdate();
        centreOnDigger();
    }

    /// <summary>After a show: the digger marker and its picture, the base markers, and the view centred on the digger.</summary>
    public void centreOnDigger()
    {
        if (diggerPositionObj != null) diggerPositionObj.LocalPosition = playerPos;
        if (GameWorldHelper.activeWorld() is { } world)
        {
            var icon = UIUtils.getDiggerIco(world.diggerSettingsId);
            if (diggerSprite != null) diggerSprite.Frame = icon;
            if (showPlayerIcon != null) showPlayerIcon.Frame = icon;
        }
        mapPreview?.reloadBasesInfo();
        setMapPositionTo(playerPos.X, playerPos.Y);
    }

    /// <summary>Centres the view on a map position.</summary>
    public void setMapPositionTo(float x, float y)
    {
        placeCentre(new Vector2(x, y));
        updateMaxPos();
    }

    /// <summary>Moves the view centre by a distance in map units (the drag).</summary>
    public void moveMapPosition(float x, float y)
    {
        placeCentre(viewCentre + new Vector2(x, y));
        updateMaxPos();
    }

    /// <summary>The view centre in map units.</summary>
    public Vector2 viewCentre => mapPreview?.scrollPosition() ?? Vector2.Zero;

    /// <summary>Keeps the centre within its limits and lays the preview out again when it moved far enough.</summary>
    public void updateMaxPos()
    {
        var c = viewCentre;
        placeCentre(new Vector2(Math.Clamp(c.X, MIN_X, MAX_X), Math.Clamp(c.Y, MIN_Y, MAX_Y)));
        c = viewCentre;
        int cx = (int)c.X, cy = (int)c.Y;
        if (Math.Abs(cx - prevX) > RELAYOUT_DISTANCE || Math.Abs(cy - prevY) > RELAYOUT_DISTANCE)
        {
            layOut();
            prevX = cx;
            prevY = cy;
        }
        updateTexts();
    }

    /// <summary>The button that finds the digger: the view is centred on it again.</summary>
    public void onClickedShowPlayer()
    {
        FactorySound.factory()?.playClickButton();
        prevX = prevY = NO_POSITION;
        setMapPositionTo(playerPos.X, playerPos.Y);
    }

    /// <summary>The depth label: the view centre's depth in metres, "..." from 9001 m down, and unknown at or above the surface.</summary>
    public void updateTexts()
    {
        if (lDeep != null) lDeep.Text = depthText(viewCentre.Y);
    }

    /// <summary>The depth label's text for a view centre at <paramref name="mapY"/> map units.</summary>
    public static string depthText(float mapY)
    {
        var metres = (int)(mapY / GC.mapBoxSize.y * SaveWorldV2.SCALLER_DEEP);
        if (metres <= DEEPEST_SHOWN) return TOO_DEEP_TEXT;
        var value = metres < 0 ? metres.ToString(CultureInfo.InvariantCulture) : TAVLoc.Get(UNKNOWN_DEPTH_KEY);
        return TAVLoc.Get(DEPTH_KEY) + ": " + value;
    }

    private void layOut() =>
        mapPreview?.updateWorld(mapMaxDistance, userMapLevel, new Vector2(playerPos.X, playerPos.Y), false);

    private void placeCentre(Vector2 centre)
    {
        if (mapPreview == null) return;
        if (mapPreview.movableObject != null) mapPreview.movableObject.LocalPosition = new Vector3(centre, 0f);
        if (mapPreview.worldParentObj != null) mapPreview.worldParentObj.LocalPosition = new Vector3(-centre, 0f);
    }
}
