using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.UI;

/// <summary>
/// The panel of a long list shown with a fixed pool of recycled item views: the subclass tells how
/// many entries there are (<see cref="getCount"/>), how large one is (<see cref="sizeForPos"/>) and
/// binds a view to an entry (<see cref="OnCreateButton"/>).
/// </summary>
public abstract class TAVInfinityGridGuiPanelInterface : TAVGuiPanelInterface
{
    /// <summary>Milliseconds before the first view's entry animation.</summary>
    public const int FIRST_ITEM_DELAY_MS = 20;

    /// <summary>The list's scroll view (set in the template).</summary>
    public UIScrollView? mainScrollView;

    /// <summary>The grid script on the content (set in the template).</summary>
    public TAVInfinityGridScript? gridPanel;

    /// <summary>The item view template; it must carry a <see cref="TAVButtonBaseScript"/> (set in the template).</summary>
    public Node? oneItem;

    /// <summary>Binds the view to entry <paramref name="position"/>; called on every relayout for every placed view.</summary>
    public abstract void OnCreateButton(TAVButtonBaseScript newButton, int position);

    /// <summary>The number of entries.</summary>
    public abstract int getCount();

    /// <summary>The size of entry <paramref name="pos"/> along the scrolling axis (of column pos in the two-row grid).</summary>
    public virtual float sizeForPos(int pos) => gridPanel?.cellSize ?? 200f;

    /// <summary>Builds the pool; screens call it once, in their set-up.</summary>
    public void createGrid() => gridPanel?.createGrid(oneItem, this);

    /// <summary>Sizes the content and binds the views again; screens call it whenever their data changed.</summary>
    public void refreshGrid()
    {
        if (gridPanel == null) return;
        gridPanel.checkIfWeCanScroll();
        gridPanel.updateTableItemsAndPositions();
    }

    public void resetPosition() => gridPanel?.resetPosition();

    public void setOffsetForGrid(SpriteMaxSizeScript? spriteMax) => gridPanel?.setOffsetForGrid(spriteMax);

    public void allowRecounting() { }

    public override void onShowLateUpdateTab(SpriteMaxSizeScript? spriteMax) => gridPanel?.setOffsetForGrid(spriteMax);

    /// <summary>Each pooled view's entry animation, 20 ms after the call and then one every <paramref name="delayBetweenItems"/> ms.</summary>
    public override void onShowListWithAnimation(int delayBetweenItems)
    {
        if (gridPanel == null) return;
        var k = 0;
        foreach (var view in gridPanel.objectList)
        {
            if (view == null || view.IsDestroyed) continue;
            postOnPanel(FIRST_ITEM_DELAY_MS + k * delayBetweenItems, view.onShowAnimation);
            k++;
        }
    }

    public override void onHideGridAnim()
    {
        if (gridPanel == null || oneItem == null) return;
        foreach (var view in gridPanel.objectList)
            if (view != null && !view.IsDestroyed) view.onHideAnimation();
    }

    public override void onHide()
    {
        onHideGridAnim();
        onHideWithoutDestroy();
    }
}
