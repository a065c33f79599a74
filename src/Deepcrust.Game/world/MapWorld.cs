using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>The map screen's world preview: the tile window with a marker for each base of the world.</summary>
public sealed class MapWorld : MapSmallWorldXY
{
    /// <summary>The markers the map holds when it is complete.</summary>
    public const int BASE_MARKERS = 15;

    public Node? playerObj;
    public Node? baseObj;

    /// <summary>The parent of the markers; they move with the tiles.</summary>
    public Node? baseParent;

    /// <summary>Makes one marker under a parent.</summary>
    public Func<Node?, BaseMapPreview?> oneBaseMap = parent => parent == null ? null : BaseMapPreview.build(parent.Runtime, parent);

    public readonly List<BaseMapPreview> mapPreviewBaseList = new();

    /// <summary>
    /// The map screen's set-up (once per game scene): the tile template, one hidden marker per base of
    /// the world record, the test size when asked, then the tiles. Without a template nothing is made.
    /// </summary>
    public void initWorld(Node? mapField, bool asTestMap)
    {
        if (!takeTemplate(mapField)) return;
        if (mapPreviewBaseList.Count != BASE_MARKERS) addBaseMarkers();
        if (asTestMap)
        {
            mapX = TEST_MAP_X;
            mapY = TEST_MAP_Y;
        }
        createGameWorld();
    }

    // One marker per base that has none yet, so a second set-up does not double them.
    private void addBaseMarkers()
    {
        var bases = GameWorldHelper.activeWorld()?.getBases();
        if (bases == null) return;
        baseParent ??= new Node(Runtime, "BaseParent", worldParentObj ?? Node);
        for (var i = mapPreviewBaseList.Count; i < bases.Count; i++)
        {
            var marker = oneBaseMap(baseParent);
            if (marker == null) return;
            marker.Node.SetParent(baseParent);
            marker.Node.SetActive(false);
            mapPreviewBaseList.Add(marker);
        }
    }

    /// <summary>
    /// Places and dresses the markers: marker i shows base i of the world record at its map position,
    /// marker 0 always built, the others built or unfinished; a marker without a base hides.
    /// </summary>
    public void reloadBasesInfo()
    {
        try
        {
            var bases = GameWorldHelper.activeWorld()?.getBases();
            for (var i = 0; i < mapPreviewBaseList.Count; i++)
            {
                var marker = mapPreviewBaseList[i];
                try
                {
                    var data = bases != null && i < bases.Count ? bases[i] : null;
                    if (data == null) hide(marker);
                    else if (i == 0) marker.showBaseAsTopBase(data.getMapPosition());
                    else marker.showBaseAs(data.isBuild, data.getMapPosition());
                }
                catch (Exception ex)
                {
                    TAVBaseAbstract.exc(ex, "Error in reloadBasesInfo");
                    hide(marker);
                }
            }
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in reloadBasesInfo");
        }
    }

    private static void hide(BaseMapPreview marker)
    {
        if (marker.IsDestroyed) return;
        marker.hideAll();
        marker.Node.SetActive(false);
    }
}
