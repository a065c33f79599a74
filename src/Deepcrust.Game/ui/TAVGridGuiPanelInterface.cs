using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// A panel with a short list: one copy of the item template per entry, laid into a grid. The
/// subclass fills each new item (<see cref="OnCreateButton"/>) and refreshes items at every
/// <see cref="updateGrid()"/> (<see cref="OnUpdateButton"/>). The same operations exist for any grid
/// and list given as arguments, for widgets that are not panels.
/// </summary>
public class TAVGridGuiPanelInterface : TAVGuiPanelInterface
{
    /// <summary>Milliseconds before the first item's entry animation.</summary>
    public const int FIRST_ITEM_DELAY_MS = 20;

    /// <summary>The grid that lays the items out (set in the template).</summary>
    public UIGrid? gridPanel;

    /// <summary>The item template inside the panel; copied per entry and deactivated after the first build (set in the template).</summary>
    public Node? oneGridItem;

    /// <summary>The built items in entry order.</summary>
    public List<Node> gridItemList = new();

    /// <summary>Runs after new items were built, before the grid is laid out.</summary>
    public virtual void addCustomSorting() { }

    /// <summary>Fills a newly built item for entry <paramref name="position"/>.</summary>
    public virtual void OnCreateButton(Node newButton, int position) { }

    /// <summary>Refreshes the item of entry <paramref name="position"/> at every <see cref="updateGrid()"/>.</summary>
    public virtual void OnUpdateButton(Node newButton, int position) { }

    /// <summary>
    /// Builds items up to <paramref name="count"/> entries and lays the grid out; a list that already
    /// holds exactly that many is left alone, and a smaller count removes nothing.
    /// </summary>
    public void createGridWith(int count, bool activeFromBegining)
    {
        if (gridPanel == null || gridItemList.Count == count) return;
        for (var position = gridItemList.Count; position < count; position++)
        {
            var item = buildItem(oneGridItem, gridPanel, activeFromBegining, position, OnCreateButton);
            if (item != null) gridItemList.Add(item);
        }
        addCustomSorting();
        TAVUtils.disable(oneGridItem);
        updateGrid();
    }

    /// <summary>Refreshes every item and lays the grid out again.</summary>
    public void updateGrid()
    {
        if (gridPanel == null || gridItemList.Count == 0) return;
        for (var k = 0; k < gridItemList.Count; k++)
        {
            var item = gridItemList[k];
            if (!item.IsDestroyed) OnUpdateButton(item, k);
        }
        layOut(gridPanel);
    }

    public void updateGridToCount(int newCount)
    {
        createGridWith(newCount, false);
        updateGrid();
    }

    public void removeAllObjects()
    {
        foreach (var item in gridItemList)
            if (!item.IsDestroyed) item.Destroy();
        gridItemList = new List<Node>();
    }

    public Node? getObjectAt(int id) => id >= 0 && id < gridItemList.Count ? gridItemList[id] : null;

    public TAVButtonBaseScript? getObjectButtonAt(int id) =>
        gridPanel == null ? null : getObjectAt(id)?.GetComponent<TAVButtonBaseScript>();

    public int getObjectsCount() => gridItemList.Count;

    public int getCountOfGrid() => gridItemList.Count;

    // --- scroll position ---

    public void resetGridAndSetMarginY(SpriteMaxSizeScript? currSpriteMax, UIScrollView? scrollView)
    {
        if (wasOffsetCounted) resetGridPosY(scrollView);
        else _resetGridPosY(currSpriteMax, scrollView, gridPanel?.CellHeight ?? 0f);
    }

    /// <summary>The horizontal form; it too takes the grid's cell height as the cell size.</summary>
    public void resetGridAndSetMarginX(SpriteMaxSizeScript? currSpriteMax, UIScrollView? scrollView)
    {
        if (wasOffsetCounted) resetGridPosX(scrollView);
        else _resetGridPosX(currSpriteMax, scrollView, gridPanel?.CellHeight ?? 0f);
    }

    public void resetGridPos(UIScrollView? scrollView)
    {
        if (gridPanel != null && gridItemList.Count > 0 && scrollView != null) resetGridPosY(scrollView);
    }

    /// <summary>Scrolls so that entry <paramref name="position"/> is at the top, but never past the point where the last cell touches the bottom.</summary>
    public void scrollToPos(int position, UIScrollView? scrollView)
    {
        var panel = scrollView?.Panel;
        if (scrollView == null || panel == null || gridPanel == null || (int)biggestOffset == (int)TAVUtils.EMPTY_OFFSET) return;
        var c = gridPanel.CellHeight;
        var h = (int)panel.Height;
        var y = Math.Min(c * position - biggestOffset, c * gridItemList.Count - biggestOffset - h);
        var at = scrollView.Node.LocalPosition;
        scrollView.Node.LocalPosition = new Vector3(at.X, y, 0f);
        panel.ClipOffset = new Vector2(panel.ClipOffset.X, -y);
        scrollView.UpdatePosition();
        scrollView.UpdateScrollbars();
    }

    // --- item animations ---

    /// <summary>Each item's entry animation, 20 ms after the call and then one every <paramref name="delayBetweenItems"/> ms.</summary>
    public override void onShowListWithAnimation(int delayBetweenItems)
    {
        var k = 0;
        foreach (var item in gridItemList)
        {
            var button = item.IsDestroyed ? null : item.GetComponent<TAVButtonBaseScript>();
            if (button == null) continue;
            postOnPanel(FIRST_ITEM_DELAY_MS + k * delayBetweenItems, button.onShowAnimation);
            k++;
        }
    }

    public override void onHideGridAnim()
    {
        if (gridPanel == null) return;
        foreach (var item in gridItemList)
            if (!item.IsDestroyed) item.GetComponent<TAVButtonBaseScript>()?.onHideAnimation();
    }

    public override void onHide()
    {
        onHideGridAnim();
        onHideWithoutDestroy();
    }

    // --- the argument forms ---

    /// <summary>
    /// Builds items from the list's length up to <paramref name="count"/> − 1, then lays out with the
    /// same callback as the update callback (so a new item hears it twice), even when nothing was built.
    /// </summary>
    public static void createGridWith(UIGrid? grid, Node? oneGridItem, ref List<Node>? gridItemList, int count,
        bool activeFromBegining, OnCreateButton? createDelegate)
    {
        if (grid == null || gridItemList == null) return;
        for (var position = gridItemList.Count; position < count; position++)
        {
            var item = buildItem(oneGridItem, grid, activeFromBegining, position, createDelegate);
            if (item != null) gridItemList.Add(item);
        }
        TAVUtils.disable(oneGridItem);
        updateGrid(grid, ref gridItemList, createDelegate);
    }

    public static void updateGrid(UIGrid? grid, ref List<Node>? gridItemList, OnCreateButton? updateDelegate)
    {
        if (grid == null || gridItemList == null || gridItemList.Count == 0)
        {
            TAVBaseAbstract.d("There is no children !!!!");
            return;
        }
        if (updateDelegate != null)
            for (var k = 0; k < gridItemList.Count; k++)
                if (!gridItemList[k].IsDestroyed) updateDelegate(gridItemList[k], k);
        layOut(grid);
    }

    public static void updateGridToCount(UIGrid? grid, Node? oneGridItem, ref List<Node>? gridItemList, int newCount,
        OnCreateButton? updateDelegate) =>
        createGridWith(grid, oneGridItem, ref gridItemList, newCount, false, updateDelegate);

    private static Node? buildItem(Node? template, UIGrid grid, bool active, int position, OnCreateButton? fill)
    {
        var item = TemplateClone.clone(template);
        if (item == null) return null;
        item.LocalPosition = Vector3.Zero;
        item.Rotation = 0f;
        fill?.Invoke(item, position);
        item.SetActive(active);
        item.SetParent(grid.Node);
        item.LocalScale = Vector3.One;
        return item;
    }

    private static void layOut(UIGrid grid)
    {
        grid.HideInactive = true;
        grid.Reposition();
        grid.Enabled = true;
    }
}
