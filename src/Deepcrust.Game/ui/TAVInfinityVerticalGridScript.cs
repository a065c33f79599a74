/*
 * Shows a long vertical list of equal rows through a fixed pool of views that are bound again as
 * the content moves. createGrid comes first and builds the pool; setOffsetForGrid then works out
 * the start offset, without which resetPosition refuses to move the list. Update follows the
 * panel's y position and calls updateTable, which hands each pooled view to updateItemAndPosition
 * to be placed and bound, or parked. The parentUI panel supplies the row count and the binding.
 * When the count changes, reupdate lays out markers and collider again and goes back to the first
 * row.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The older vertical recycled list: a pool of views in rows of equal height, with top and bottom
/// marker widgets that make the outer edges of the content for the scroll view.
/// </summary>
public class TAVInfinityVerticalGridScript : Component
{
    /// <summary>Scene units the content moves before the pool follows.</summary>
    public const float UPDATE_DISTANCE = 600f;

    public float biggestOffset = TAVUtils.EMPTY_OFFSET;
    public bool wasOffsetCounted;
    public float totalHeight;
    public UIScrollView? scrollMain;
    public UICollider? gridCollider;
    public List<TAVButtonBaseScript> objectList = new();
    public TAVVerticalGridGuiPanelInterface? parentUI;
    /// <summary>
    /// Holds a y position here, despite its name: the panel's y when Update last saw a move of
    /// UPDATE_DISTANCE or more.
    /// </summary>
    public float _lastX;
    public bool prevIsMoving = true, wasCreated;
    public Node? lastObj, firstObj;
    /// <summary>
    /// createGrid raises values of 4 or less to 5. updateTable also derives its window from this
    /// number, so changing it after the pool is built shifts the window without adding views.
    /// </summary>
    public int startNumberOfItems = 10;
    public float cellWidth = 80f, cellHeight = 400f;
    public float topPadding = 30f, bottomPadding = 20f;

    /// <summary>The grid's x position (set in the template).</summary>
    public float startTopX;

    public bool IsMoving;

    private UIPanel? panel => scrollMain?.Panel;

    public void createGrid(Node? oneItem, TAVVerticalGridGuiPanelInterface? panelUI)
    {
        if (wasCreated) return;
        scrollMain ??= Node.Parent?.GetComponent<UIScrollView>();
        gridCollider ??= GetComponent<UICollider>();
        if ((int)topPadding == 0) topPadding = 1f;
        if ((int)bottomPadding == 0) bottomPadding = 1f;
        firstObj = prepareMarker(firstObj, "topObj", topPadding);
        lastObj = prepareMarker(lastObj, "bottomObj", bottomPadding);
        parentUI = panelUI;
        // Set before the loop, so a template that cannot be cloned or lacks the button script
        // leaves a shorter pool, and later calls return at once instead of trying again.
        wasCreated = true;
        Node.LocalPosition = new Vector3(startTopX, topPadding + cellHeight * 0.5f, 0f);
        if (startNumberOfItems <= 4) startNumberOfItems = 5;
        for (var i = 0; i < startNumberOfItems; i++)
        {
            var clone = TemplateClone.clone(oneItem);
            if (clone == null) break;
            clone.LocalPosition = Vector3.Zero;
            clone.SetActive(true);
            clone.SetParent(Node);
            clone.LocalScale = Vector3.One;
            var view = clone.GetComponent<TAVButtonBaseScript>();
            if (view == null)
            {
                TAVBaseAbstract.e("btnBaseScript is not an instance of TAVButtonBaseScript");
                clone.Destroy();
                break;
            }
            objectList.Add(view);
            updateItemAndPosition(view, i);
        }
        TAVUtils.disable(oneItem);
    }

    private Node prepareMarker(Node? marker, string name, float padding)
    {
        marker ??= new Node(Runtime, name);
        marker.Name = name;
        marker.SetActive(true);
        marker.SetParent(Node.Parent);
        marker.LocalScale = Vector3.One;
        // A marker that already carries a widget keeps it; one is added only when there is none,
        // and sizeMarker later finds it by type.
        var widget = marker.GetComponent<Widget>() ?? marker.AddComponent(new Widget());
        widget.Size = new Vector2((int)padding, (int)padding);
        return marker;
    }

    private static void sizeMarker(Node? marker, float padding)
    {
        var widget = marker?.GetComponent<Widget>();
        if (widget != null) widget.Size = new Vector2((int)padding, (int)padding);
    }

    /// <summary>Places the view on entry <paramref name="newIdx"/> and binds it, or parks it outside the list.</summary>
    public void updateItemAndPosition(TAVButtonBaseScript instance, int newIdx, bool isUpdate = false)
    {
        // The count is read again for each view, so after the list shrinks the next relayout parks
        // the views whose rows are gone. Parking also clears both ids, which keeps
        // getObjectByBtnId from finding a hidden view under its old row.
        if (newIdx >= 0 && newIdx < getCount())
        {
            // Rows run downwards, so y is negative: with rows of 400, row 3 stands at -1200 from
            // the grid node.
            instance.Node.LocalPosition = new Vector3(0f, -cellHeight * newIdx, 0f);
            instance.Node.SetActive(true);
            OnCreateButton(instance, newIdx);
            return;
        }
        instance.Node.LocalPosition = Vector3.Zero;
        instance.Node.SetActive(false);
        instance.btnID = TAVButtonBaseScript.UNBOUND;
        instance.positionID = TAVButtonBaseScript.UNBOUND;
    }

    /// <summary>
    /// Small moves are left to the spare rows around the view: with rows of 400, up to one and a
    /// half rows can pass before the pool follows. One more relayout runs on the first frame
    /// without such a move.
    /// </summary>
    protected override void Update()
    {
        if (!wasCreated || panel == null) return;
        var p = panel.Node.LocalPosition.Y;
        if (_lastX - UPDATE_DISTANCE < p && p < _lastX + UPDATE_DISTANCE)
        {
            prevIsMoving = IsMoving;
            IsMoving = false;
            if (prevIsMoving) updateTable();
            return;
        }
        IsMoving = true;
        _lastX = p;
        updateTable();
    }

    public void refresh() => updateTable();

    /// <summary>Places the pool from half a pool above the row at the top of the view.</summary>
    public void updateTable()
    {
        if (panel == null) return;
        var x = cellHeight == 0 ? 0f : (panel.Node.LocalPosition.Y - Node.LocalPosition.Y) / cellHeight;
        var h = (startNumberOfItems - 1) / 2;
        // With ten views h is 4. If the panel stands 2800 above the grid and rows are 400, x is 7
        // and the pool covers rows 3 to 12. While x is 4 or less, or negative, the window starts
        // at row 0.
        var first = x <= h ? 0 : (int)x - h;
        var pool = 0;
        // The range is one entry longer than the pool size, so the pool check ends the loop and
        // each view gets either a row or a parking call.
        for (var e = first; e <= first + startNumberOfItems && pool < objectList.Count; e++)
            updateItemAndPosition(objectList[pool++], e);
    }

    /// <summary>A full relayout after the entry count changed: content edges, collider, start position, pool.</summary>
    public void reupdate()
    {
        if (firstObj == null || lastObj == null || panel == null) return;
        panel.UpdateAnchors();
        sizeMarker(firstObj, topPadding);
        sizeMarker(lastObj, bottomPadding);
        // Row 0 has its middle at y 0 after this, and the marker positions below are computed from
        // that; another y here would separate the markers from the rows.
        Node.LocalPosition = new Vector3(startTopX, 0f, 0f);
        wasCreated = false;
        var n = getCount();
        totalHeight = topPadding + cellHeight * n + bottomPadding;
        if (gridCollider != null)
        {
            gridCollider.Size = new Vector2(cellWidth * 2f, totalHeight);
            gridCollider.Center = new Vector2(0f, -0.5f * cellHeight * n - 0.5f * topPadding);
        }
        firstObj.LocalPosition = new Vector3(0f, topPadding * 0.5f + cellHeight * 0.5f, 1f);
        // The last row's lower edge plus half the padding: five rows of 400 with padding 20 give
        // -(2000 - 200 + 10) = -1810.
        lastObj.LocalPosition = new Vector3(0f, -(cellHeight * n - cellHeight * 0.5f + bottomPadding * 0.5f), 1f);
        // Does nothing but log until setOffsetForGrid has run; the pool is still placed by the
        // next call.
        resetPosition();
        updateTable();
        wasCreated = true;
    }

    /// <summary>Computes the start offset once from the panel's size script, then puts the list at its start.</summary>
    public void setOffsetForGrid(SpriteMaxSizeScript? spriteMax, string? parentName)
    {
        if (scrollMain == null || panel == null || spriteMax == null) return;
        if (!wasOffsetCounted)
        {
            panel.UpdateAnchors();
            var insets = TAVInfinityGridScript.anchorInsets(panel, horizontal: false);
            // For a height of 1000, insets of 100, zero region and sprite positions, padding 30
            // and rows of 400, this is 30 - 450 + 200 = -220, so the start position of the scroll
            // node is y 220. Later calls keep the first result, even if sizes have changed.
            biggestOffset = topPadding + ((spriteMax.getHeight() - insets) * -0.5f - panel.ClipRegion.Y - spriteMax.getYPos() + cellHeight * 0.5f);
            // Has to be set before resetPosition, which returns early while it is false.
            wasOffsetCounted = true;
        }
        resetPosition();
    }

    public void resetPosition()
    {
        if (!wasOffsetCounted || (int)biggestOffset == (int)TAVUtils.EMPTY_OFFSET || scrollMain == null || panel == null)
        {
            TAVBaseAbstract.d("Too early reseting scrolling!!! ");
            return;
        }
        moveTo(0f);
        // Makes the next Update relay out the pool even if the jump was shorter than
        // UPDATE_DISTANCE.
        IsMoving = true;
        scrollMain.StopMoving();
        scrollMain.UpdatePosition();
        scrollMain.UpdateScrollbars();
    }

    /// <summary>Scrolls down the list until row <paramref name="pos"/> stands where the first row stands at the start.</summary>
    public void scrollToPosition(int pos)
    {
        if (scrollMain == null || panel == null)
        {
            TAVBaseAbstract.e("Too early scrolling!!! " + pos);
            return;
        }
        if (pos == 0)
        {
            resetPosition();
            return;
        }
        // The start offset must already be computed, since moveTo adds the distance to it. With an
        // offset of -220, row 3 moves the node to 220 + 1200 = 1420 and the clip offset to -1420.
        // An index outside the list goes to the start.
        moveTo(pos >= 0 && pos < getCount() ? cellHeight * pos : 0f);
        IsMoving = true;
    }

    /// <summary>Moves the content <paramref name="distance"/> units up from its start position, keeping the clip region in place on screen.</summary>
    private void moveTo(float distance)
    {
        var at = scrollMain!.Node.LocalPosition;
        scrollMain.Node.LocalPosition = new Vector3(at.X, -biggestOffset + distance, 0f);
        panel!.ClipOffset = new Vector2(panel.ClipOffset.X, biggestOffset - distance);
    }

    /// <summary>
    /// Gives a positive distance down from the content's top, padding included, while the views
    /// themselves sit at negative y. An index outside the list gives zero.
    /// </summary>
    public Vector2 getObjectPosAt(int pos) =>
        pos >= 0 && pos < getCount() ? new Vector2(0f, cellHeight * pos + topPadding) : Vector2.Zero;

    public TAVButtonBaseScript? getObjectAt(int pos) => pos >= 0 && pos < objectList.Count ? objectList[pos] : null;

    public TAVButtonBaseScript? getObjectByBtnId(int pos) => objectList.FirstOrDefault(v => v != null && v.btnID == pos);

    /// <summary>
    /// Without a parent the list counts as empty, so a relayout parks the whole pool.
    /// </summary>
    public int getCount() => parentUI?.getCountOfGrid() ?? 0;

    public void OnCreateButton(TAVButtonBaseScript createObj, int position)
    {
        createObj.btnID = position;
        createObj.positionID = position;
        parentUI?.OnCreateButton(createObj, position);
    }

    public void printGridInfo() { }
}
