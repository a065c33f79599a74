using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The content of a long list's scroll view: a fixed pool of item views that follow the visible
/// area. As the content moves, the views are placed on the entries around the view and bound to
/// them; the content is sized to the whole list so the scroll view scrolls over every entry. A
/// horizontal list, a vertical list whose entries may differ in size, or a grid of two rows filled
/// column by column.
/// </summary>
public class TAVInfinityGridScript : Component
{
    /// <summary>Scene units the content moves between two relayouts.</summary>
    public const int UPDATE_DISTANCE = 400;

    public bool wasCreated;

    /// <summary>The widget on the grid object; its size is the scrollable content size.</summary>
    public Widget? mainMovableWidget;

    /// <summary>The scroll view on the grid object's parent.</summary>
    public UIScrollView? mainScrollView;

    /// <summary>The pool, in creation order.</summary>
    public List<TAVButtonBaseScript> objectList = new();

    public TAVInfinityGridGuiPanelInterface? parentUI;

    /// <summary>In the two-row grid, the distance of each row's centre from the middle.</summary>
    public float cellGridHalfHeight = 130f;

    /// <summary>Two rows filled column by column: even entries on top, odd entries below (set in the template).</summary>
    public bool useAsGrid;

    /// <summary>The list scrolls horizontally (set in the template).</summary>
    public bool isHorizontal;

    /// <summary>The cell size along the scrolling axis.</summary>
    public float cellSize = 200f;

    public float startPadding = 10f, endPadding = 50f;

    /// <summary>The pool size.</summary>
    public int startNumberOfItems = 10;

    /// <summary>Padding plus the size of all entries.</summary>
    public float totalSize;

    /// <summary>The scroll position at the last relayout.</summary>
    public float _lastX;

    public bool prevIsMoving = true, IsMoving;

    /// <summary>The start offset of the scroll view; <see cref="TAVUtils.EMPTY_OFFSET"/> until computed.</summary>
    public float biggestOffset = TAVUtils.EMPTY_OFFSET;

    public bool wasOffsetCounted;

    /// <summary>Catches drags on the content; enabled only while there are entries.</summary>
    public UICollider? mainBoxColider;

    /// <summary>The movement check of the grid's axis, chosen when the pool is built.</summary>
    public Action? updatePositionDel;

    // The start of every entry along the axis (columns in the two-row grid), measured from the first
    // entry's start: sizes may differ, so the window is found from them rather than from cellSize.
    private float[] _starts = Array.Empty<float>();
    private bool _sizesDiffer;
    private int _laidOutFrom = -1;

    // --- building ---

    /// <summary>Builds the pool once: copies of the item template under the grid, parked.</summary>
    public void createGrid(Node? oneItem, TAVInfinityGridGuiPanelInterface? parent)
    {
        if (wasCreated) return;
        startPadding = 20f;
        endPadding = 20f;
        mainScrollView = Node.Parent?.GetComponent<UIScrollView>();
        mainMovableWidget = GetComponent<Widget>();
        // The content's rectangle starts where the entries start: at the left edge of a horizontal
        // list (entries run right along the middle), at the top of a vertical one (entries run down).
        if (mainMovableWidget != null) mainMovableWidget.Pivot = isHorizontal || useAsGrid ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f);
        mainBoxColider = GetComponent<UICollider>();
        if (mainBoxColider != null) mainBoxColider.FollowWidget = true;
        if (isHorizontal)
        {
            if (mainMovableWidget != null) mainMovableWidget.Height = 1000f;
            Node.LocalPosition = new Vector3(0f, Node.LocalPosition.Y, 0f);
        }
        else
        {
            if (mainMovableWidget != null) mainMovableWidget.Width = 1000f;
            Node.LocalPosition = Vector3.Zero;
        }
        parentUI = parent;
        if (startNumberOfItems is >= 2 and <= 4) startNumberOfItems = 5;
        for (var i = 0; i < startNumberOfItems; i++)
        {
            var clone = TemplateClone.clone(oneItem);
            if (clone == null) return;
            clone.LocalPosition = Vector3.Zero;
            clone.Rotation = 0f;
            clone.SetActive(true);
            clone.SetParent(Node);
            clone.LocalScale = Vector3.One;
            var view = clone.GetComponent<TAVButtonBaseScript>();
            if (view == null)
            {
                TAVBaseAbstract.e("btnBaseScript is not an instance of TAVButtonBaseScript");
                clone.Destroy();
                return;
            }
            objectList.Add(view);
            clone.SetActive(false);
        }
        TAVUtils.disable(oneItem);
        recountStarts();
        totalSize = getTotalSizeForPos() + startPadding + endPadding;
        wasCreated = true;
        updatePositionDel = isHorizontal ? updateHorizontalPosition : updateVerticalPosition;
    }

    // --- the frame ---

    protected override void Update()
    {
        if (!wasCreated) return;
        updatePositionDel?.Invoke();
        // When entry sizes differ, a move shorter than the relayout distance can still bring entries
        // outside the pool's window into view: relayout whenever the window would start elsewhere.
        if (IsMoving || prevIsMoving || (_sizesDiffer && windowStart() != _laidOutFrom)) updateTableItemsAndPositions();
    }

    private void updateHorizontalPosition() => checkMovement(panelPosition().X);

    private void updateVerticalPosition() => checkMovement(panelPosition().Y);

    private void checkMovement(float p)
    {
        if (_lastX - UPDATE_DISTANCE < p && p < _lastX + UPDATE_DISTANCE)
        {
            prevIsMoving = IsMoving;
            IsMoving = false;
        }
        else
        {
            IsMoving = true;
            _lastX = p;
        }
    }

    private Vector3 panelPosition() => mainScrollView?.Panel?.Node.LocalPosition ?? Vector3.Zero;

    // --- the relayout ---

    public void refresh()
    {
        checkIfWeCanScroll();
        updateTableItemsAndPositions();
    }

    /// <summary>Places the pool on the entries around the view and binds each placed view again.</summary>
    public void updateTableItemsAndPositions()
    {
        var n = getCount();
        if (mainBoxColider != null) mainBoxColider.Enabled = n > 0;
        recountStarts();
        var first = windowStart();
        _laidOutFrom = first;
        var pool = 0;
        for (var e = first; e <= first + startNumberOfItems && pool < objectList.Count; e++)
        {
            var view = objectList[pool++];
            if (view == null || view.IsDestroyed) continue;
            if (e < 0 || e >= n)
            {
                park(view);
                continue;
            }
            view.Node.LocalPosition = entryPosition(e);
            view.Node.SetActive(true);
            OnCreateButton(view, e);
        }
    }

    /// <summary>The first entry the pool is placed on: half a pool before the entry at the top (or left) of the view.</summary>
    private int windowStart()
    {
        var b = scrollIndex();
        var h = (startNumberOfItems - 1) / 2;
        return b <= h ? 0 : (int)b - h;
    }

    /// <summary>The entry at the view's start edge as a real number (the column in the two-row grid).</summary>
    private float scrollIndex()
    {
        var panel = mainScrollView?.Panel;
        if (panel == null) return 0f;
        var distance = isHorizontal
            ? Node.LocalPosition.X - panel.Node.LocalPosition.X
            : panel.Node.LocalPosition.Y - Node.LocalPosition.Y;
        if (!_sizesDiffer || _starts.Length == 0) return cellSize == 0 ? 0f : distance / cellSize;
        return indexAtDistance(distance);
    }

    /// <summary>The entry (or column) whose extent holds the distance from the first entry's start, with the fraction through it.</summary>
    private float indexAtDistance(float distance)
    {
        if (distance <= 0) return cellSize == 0 ? 0f : distance / cellSize;
        var lo = 0;
        var hi = _starts.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (_starts[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        var size = sizeForPos(lo);
        return size <= 0 ? lo : lo + Math.Min(1f, (distance - _starts[lo]) / size);
    }

    private Vector3 entryPosition(int e)
    {
        if (useAsGrid)
            return new Vector3(startPadding + cellSize * 0.5f + cellSize * (e / 2), e % 2 == 0 ? cellGridHalfHeight : -cellGridHalfHeight, 0f);
        if (isHorizontal) return new Vector3(recountTotalSizeForPosX(e), 0f, 0f);
        var middle = e < _starts.Length ? startPadding + _starts[e] + sizeForPos(e) * 0.5f : recountTotalSizeForPos(e);
        return new Vector3(0f, -middle, 0f);
    }

    private static void park(TAVButtonBaseScript view)
    {
        view.Node.LocalPosition = Vector3.Zero;
        view.Node.SetActive(false);
        view.btnID = TAVButtonBaseScript.UNBOUND;
        view.positionID = TAVButtonBaseScript.UNBOUND;
    }

    public void OnCreateButton(TAVButtonBaseScript createObj, int position)
    {
        createObj.btnID = position;
        createObj.positionID = position;
        parentUI?.OnCreateButton(createObj, position);
    }

    // --- sizes ---

    /// <summary>Sizes the content to the whole list, but never smaller than the visible area.</summary>
    public void checkIfWeCanScroll()
    {
        var panel = mainScrollView?.Panel;
        if (panel == null) return;
        recountStarts();
        totalSize = getTotalSizeForPos() + startPadding + endPadding;
        if (mainMovableWidget == null) return;
        if (isHorizontal) mainMovableWidget.Width = (int)Math.Max(totalSize, panel.Width);
        else mainMovableWidget.Height = (int)Math.Max(totalSize, panel.Height);
    }

    /// <summary>The number of entries along the axis: entries, or columns of the two-row grid.</summary>
    private int lineCount()
    {
        var n = getCount();
        return useAsGrid ? (n + 1) / 2 : n;
    }

    private void recountStarts()
    {
        var lines = lineCount();
        if (_starts.Length != lines) _starts = new float[lines];
        var sum = 0f;
        var differ = false;
        for (var k = 0; k < lines; k++)
        {
            _starts[k] = sum;
            var size = sizeForPos(k);
            if (size != cellSize) differ = true;
            sum += size;
        }
        // Only a vertical list places its entries by their own sizes; the others place them by cellSize.
        _sizesDiffer = differ && !isHorizontal && !useAsGrid;
    }

    /// <summary>The sum of every entry's size (every column's in the two-row grid).</summary>
    public float getTotalSizeForPos()
    {
        var total = 0f;
        var lines = lineCount();
        for (var k = 0; k < lines; k++) total += sizeForPos(k);
        return total;
    }

    /// <summary>The distance of entry <paramref name="pos"/>'s middle from the content's start edge, from the entries' own sizes.</summary>
    public float recountTotalSizeForPos(int pos)
    {
        var before = 0f;
        for (var k = 0; k < pos; k++) before += sizeForPos(k);
        return startPadding + before + sizeForPos(pos) * 0.5f;
    }

    public float recountTotalSizeForPosX(int pos) => startPadding + cellSize * 0.5f + cellSize * pos;

    public int getCount() => parentUI?.getCount() ?? 0;

    public float sizeForPos(int pos) => parentUI?.sizeForPos(pos) ?? cellSize;

    public TAVButtonBaseScript? getObjectAt(int pos) => pos >= 0 && pos < objectList.Count ? objectList[pos] : null;

    public int getObjectsCount() => objectList.Count;

    public void allowRecounting() { }

    public void printGridInfo() { }

    // --- scroll position ---

    /// <summary>
    /// Computes the start offset once from the panel's size script (later calls only reset the
    /// position), then sizes the content and puts the list at its start.
    /// </summary>
    public void setOffsetForGrid(SpriteMaxSizeScript? spriteMax)
    {
        var panel = mainScrollView?.Panel;
        if (panel == null || spriteMax == null) return;
        if (wasOffsetCounted)
        {
            resetPosition();
            checkIfWeCanScroll();
            return;
        }
        panel.UpdateAnchors();
        var region = panel.ClipRegion;
        if (isHorizontal)
        {
            biggestOffset = (spriteMax.getWidth() - anchorInsets(panel, horizontal: true)) * 0.5f - region.X - spriteMax.getXPos();
            Node.LocalPosition = new Vector3(Node.LocalPosition.X, region.Y, 0f);
        }
        else
        {
            biggestOffset = (spriteMax.getHeight() - anchorInsets(panel, horizontal: false)) * -0.5f - region.Y - spriteMax.getYPos();
        }
        wasOffsetCounted = true;
        checkIfWeCanScroll();
        resetPosition();
    }

    /// <summary>The sum of the absolute anchor offsets of the panel on the axis.</summary>
    internal static float anchorInsets(UIRect panel, bool horizontal) => horizontal
        ? Math.Abs(panel.LeftAnchor?.Absolute ?? 0f) + Math.Abs(panel.RightAnchor?.Absolute ?? 0f)
        : Math.Abs(panel.BottomAnchor?.Absolute ?? 0f) + Math.Abs(panel.TopAnchor?.Absolute ?? 0f);

    /// <summary>Puts the list at its start.</summary>
    public void resetPosition()
    {
        var view = mainScrollView;
        if (view == null) return;
        var panel = view.Panel;
        if (panel == null || (int)biggestOffset == (int)TAVUtils.EMPTY_OFFSET)
        {
            view.ResetPosition();
            return;
        }
        moveContentTo(view, panel, 0f);
        IsMoving = true;
        view.StopMoving();
    }

    /// <summary>
    /// Scrolls so that entry <paramref name="pos"/> starts at the view's start edge, along the list's
    /// own axis; a vertical list stops where its end reaches the bottom of the view.
    /// </summary>
    public void scrollToPosition(int pos)
    {
        var view = mainScrollView;
        var panel = view?.Panel;
        if (view == null || panel == null)
        {
            TAVBaseAbstract.w("Too early scrolling!!! " + pos);
            return;
        }
        if (pos == 0)
        {
            resetPosition();
            return;
        }
        if (isHorizontal || useAsGrid)
        {
            moveContentTo(view, panel, cellSize * pos + startPadding);
        }
        else
        {
            recountStarts();
            var line = Math.Clamp(pos, 0, Math.Max(0, _starts.Length - 1));
            var distance = _starts.Length == 0 ? 0f : _starts[line] + startPadding;
            var furthest = Math.Max(0f, totalSize - panel.Height);
            moveContentTo(view, panel, Math.Min(distance, furthest));
        }
        IsMoving = true;
    }

    /// <summary>Moves the content <paramref name="distance"/> units past its start position along the axis, keeping the clip region in place on screen.</summary>
    private void moveContentTo(UIScrollView view, UIPanel panel, float distance)
    {
        var node = view.Node;
        var at = node.LocalPosition;
        var clip = panel.ClipOffset;
        if (isHorizontal)
        {
            node.LocalPosition = new Vector3(-biggestOffset - distance, at.Y, 0f);
            panel.ClipOffset = new Vector2(biggestOffset + distance, clip.Y);
        }
        else
        {
            node.LocalPosition = new Vector3(at.X, -biggestOffset + distance, 0f);
            panel.ClipOffset = new Vector2(clip.X, biggestOffset - distance);
        }
    }
}
