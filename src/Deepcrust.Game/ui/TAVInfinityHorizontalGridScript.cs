/*
 * Shows a long horizontal list of equal cells through a small pool of views, so the number of
 * nodes does not grow with the entries. createGrid builds the pool and has to run first, because
 * Update does nothing until then. Update then watches the panel's x position and calls
 * updateTable, which places each pooled view on an entry near the visible edge or parks it. The
 * parentUI panel supplies the count and fills the views. After the count changes, reupdate lays
 * out the edges again and returns to the start, using the offset stored by setOffsetForGrid.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The older horizontal recycled list: a pool of views in cells of equal width, with start and end
/// marker widgets that make the outer edges of the content for the scroll view.
/// </summary>
public class TAVInfinityHorizontalGridScript : Component
{
    /// <summary>Scene units the content moves before the pool follows.</summary>
    public const float MOVE_THRESHOLD = 50f;

    public float totalWidth;
    public UIScrollView? scrollMain;
    public UICollider? gridCollider;
    /// <summary>
    /// Ordered by pool slot, not by entry: each relayout gives slot 0 the first entry of the
    /// window, so a view shows different entries as the list scrolls.
    /// </summary>
    public List<TAVButtonBaseScript> objectList = new();
    public TAVHorizontalGridGuiPanelInterface? parentUI;

    /// <summary>The start offset of the scroll view (no value means "not computed" here).</summary>
    public float biggestOffset;

    public float _lastX;
    public bool prevIsMoving = true, wasCreated;
    public Node? lastObj, firstObj;
    public int startNumberOfItems = 10;
    public float cellWidth = 80f, cellHeight = 400f;
    public float leftPadding = 30f, rightPadding = 20f;

    /// <summary>The grid's y position (set in the template).</summary>
    public float startTopY;

    public bool IsMoving;

    private UIPanel? panel => scrollMain?.Panel;

    public void createGrid(Node? oneItem, TAVHorizontalGridGuiPanelInterface? panelUI)
    {
        if (wasCreated) return;
        scrollMain ??= Node.Parent?.GetComponent<UIScrollView>();
        gridCollider ??= GetComponent<UICollider>();
        // The markers take their size from the padding cut to a whole number, so a padding such as
        // 0.6 would give a marker of size 0; it becomes 1 instead.
        if ((int)leftPadding == 0) leftPadding = 1f;
        if ((int)rightPadding == 0) rightPadding = 1f;
        firstObj = prepareMarker(firstObj, "firstObj", leftPadding);
        lastObj = prepareMarker(lastObj, "lastObj", rightPadding);
        // Stored before the loop, because placing a view asks the parent for the count; with no
        // parent the count is 0 and the view would be parked.
        parentUI = panelUI;
        wasCreated = true;
        // The grid node stands on the middle of the first cell, 30 + 40 = 70 with the default
        // sizes, so entry i needs only cellWidth * i as its local x.
        Node.LocalPosition = new Vector3(leftPadding + cellWidth * 0.5f, startTopY, 0f);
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
        scrollMain?.UpdateScrollbars();
    }

    /// <summary>
    /// Markers are parented beside the grid, not under it, so their positions are in the same space
    /// as the grid node's own position.
    /// </summary>
    private Node prepareMarker(Node? marker, string name, float padding)
    {
        marker ??= new Node(Runtime, name);
        marker.Name = name;
        marker.SetActive(true);
        marker.SetParent(Node.Parent);
        marker.LocalScale = Vector3.One;
        var widget = marker.AddComponent(new Widget());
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
        if (newIdx >= 0 && newIdx < getCount())
        {
            instance.Node.LocalPosition = new Vector3(cellWidth * newIdx, 0f, 0f);
            instance.Node.SetActive(true);
            OnCreateButton(instance, newIdx);
            return;
        }
        instance.Node.LocalPosition = Vector3.Zero;
        instance.Node.SetActive(false);
        instance.Node.Name = "Item Disabled";
        instance.btnID = TAVButtonBaseScript.UNBOUND;
        instance.positionID = TAVButtonBaseScript.UNBOUND;
    }

    /// <summary>
    /// A move of 50 or more since _lastX relays out at once. The first frame that stays within that
    /// distance relays out once more, because IsMoving is still set from before; later quiet frames
    /// do nothing. Setting IsMoving by hand therefore forces a relayout on the next Update.
    /// </summary>
    protected override void Update()
    {
        if (!wasCreated || panel == null) return;
        var p = panel.Node.LocalPosition.X;
        if (_lastX - MOVE_THRESHOLD < p && p < _lastX + MOVE_THRESHOLD)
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

    /// <summary>Places the pool from a few entries before the first visible one (a few more near the end).</summary>
    public void updateTable()
    {
        if (panel == null) return;
        var count = getCount();
        // Counts whole cells scrolled past the first cell's middle. With the grid at x 70, cells
        // of 80 and the panel at -870, k is 800 / 80 = 10, and a pool of ten then covers entries 5
        // to 14.
        var k = cellWidth == 0 ? 0 : (int)((-panel.Node.LocalPosition.X - Node.LocalPosition.X) / cellWidth);
        var first = objectList.Count > 7 ? k - 5 : k - 3;
        // Near the end the window moves back three entries so that fewer views are parked: with 10
        // entries and k = 13, first goes from 8 to 5.
        if (first + 3 > count) first -= 3;
        if (first < 0) first = 0;
        var pool = 0;
        for (var e = first; e <= first + startNumberOfItems && pool < objectList.Count; e++)
            updateItemAndPosition(objectList[pool++], e);
    }

    /// <summary>A full relayout after the entry count changed: content edges, collider, start position, pool.</summary>
    public void reupdate()
    {
        if (firstObj == null || lastObj == null || panel == null) return;
        sizeMarker(firstObj, leftPadding);
        sizeMarker(lastObj, rightPadding);
        Node.LocalPosition = new Vector3(leftPadding + cellWidth * 0.5f, startTopY, 0f);
        // Update skips its work while this is false; it is set again once the pool has been
        // placed.
        wasCreated = false;
        var n = getCount();
        totalWidth = leftPadding + cellWidth * n + rightPadding;
        if (gridCollider != null)
        {
            gridCollider.Size = new Vector2(totalWidth, cellHeight * 2f);
            gridCollider.Center = new Vector2(totalWidth * 0.5f - cellWidth * 0.5f, 0f);
        }
        firstObj.LocalPosition = new Vector3(leftPadding * 0.5f, 0f, 1f);
        // With the default sizes and ten entries the end marker stands at 30 + 800 + 10 = 840, the
        // middle of the right padding.
        lastObj.LocalPosition = new Vector3(leftPadding + cellWidth * n + rightPadding * 0.5f, 0f, 1f);
        resetPosition();
        updateTable();
        wasCreated = true;
        scrollMain?.UpdatePosition();
        scrollMain?.UpdateScrollbars();
    }

    /// <summary>
    /// Only stores the value; the list moves at the next resetPosition or scrollToPosition. Half
    /// the padding is taken off here and half in resetPosition: an offset of 100 with padding 30 is
    /// stored as 85, and the reset moves to 70.
    /// </summary>
    public void setOffsetForGrid(float offset) => biggestOffset = offset - leftPadding * 0.5f;

    public void resetPosition()
    {
        if (scrollMain == null || panel == null)
        {
            TAVBaseAbstract.e("Too early reseting scrolling!!! ");
            return;
        }
        moveTo(biggestOffset - leftPadding * 0.5f);
        IsMoving = true;
        scrollMain.UpdatePosition();
        scrollMain.UpdateScrollbars();
        scrollMain.StopMoving();
    }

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
        // An index outside the list gives x 0 from getObjectPosAt, so the content moves to
        // biggestOffset alone.
        moveTo(getObjectPosAt(pos).X + biggestOffset);
        scrollMain.UpdatePosition();
        scrollMain.UpdateScrollbars();
        IsMoving = true;
    }

    /// <summary>
    /// Node and clip offset get opposite values so that the visible window stays put while the
    /// content slides. Callers must have checked scrollMain and panel for null.
    /// </summary>
    private void moveTo(float a)
    {
        var at = scrollMain!.Node.LocalPosition;
        scrollMain.Node.LocalPosition = new Vector3(-a, at.Y, 0f);
        panel!.ClipOffset = new Vector2(a, panel.ClipOffset.Y);
    }

    public Vector2 getObjectPosAt(int pos) =>
        pos >= 0 && pos < getCount() ? new Vector2(cellWidth * pos + leftPadding, 0f) : Vector2.Zero;

    public TAVButtonBaseScript? getObjectAt(int pos) => pos >= 0 && pos < objectList.Count ? objectList[pos] : null;

    /// <summary>
    /// Finds the view by the entry it is bound to, and gives null when that entry is outside the
    /// pool's current window; getObjectAt takes a pool slot instead.
    /// </summary>
    public TAVButtonBaseScript? getObjectByBtnId(int pos) => objectList.FirstOrDefault(v => v != null && v.btnID == pos);

    public int getCount() => parentUI?.getCountOfGrid() ?? 0;

    /// <summary>
    /// The ids are set before the parent is called, so its binding code can already read them from
    /// the view.
    /// </summary>
    public void OnCreateButton(TAVButtonBaseScript createObj, int position)
    {
        createObj.btnID = position;
        createObj.positionID = position;
        parentUI?.OnCreateButton(createObj, position);
    }

    public void printGridInfo() { }
}
