using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.UI;

/// <summary>A panel with an older vertical recycled list: the subclass counts the entries and binds a pooled view to an entry.</summary>
public abstract class TAVVerticalGridGuiPanelInterface : TAVGuiPanelInterface
{
    /// <summary>The grid script (set in the template).</summary>
    public TAVInfinityVerticalGridScript? gridPanel;

    /// <summary>The item template; it must carry a <see cref="TAVButtonBaseScript"/> (set in the template).</summary>
    public Node? oneItem;

    /// <summary>Binds a pooled view to entry <paramref name="position"/> (each time the grid places it on an entry).</summary>
    public abstract void OnCreateButton(TAVButtonBaseScript newButton, int position);

    /// <summary>Never called by the grid scripts.</summary>
    public virtual void OnUpdateButton(TAVButtonBaseScript newButton, int position) { }

    /// <summary>The number of entries.</summary>
    public abstract int getCountOfGrid();

    /// <summary>Builds the pool once and lays it out.</summary>
    public void createGrid()
    {
        if (gridPanel == null || oneItem == null) return;
        gridPanel.createGrid(oneItem, this);
        gridPanel.reupdate();
    }

    public void updateGrid() => gridPanel?.reupdate();
    public void refreshGrid() => gridPanel?.refresh();
    public void resetPosition() => gridPanel?.resetPosition();
    public void scrollToPosition(int pos) => gridPanel?.scrollToPosition(pos);
    public void printGridInfo() => gridPanel?.printGridInfo();
    public void setOffsetForGrid(SpriteMaxSizeScript? spriteMax) => gridPanel?.setOffsetForGrid(spriteMax, Node.Name);

    public TAVButtonBaseScript? getObjectAt(int id) => gridPanel?.getObjectAt(id);

    /// <summary>The pooled views' entry animations, the first at once and then one every <paramref name="delayBetweenItems"/> ms.</summary>
    public override void onShowListWithAnimation(int delayBetweenItems)
    {
        if (gridPanel == null) return;
        var k = 0;
        for (var index = 0; index < getCountOfGrid(); index++)
        {
            var view = gridPanel.getObjectAt(index);
            if (view == null) continue;
            postOnPanel(k * delayBetweenItems, view.onShowAnimation);
            k++;
        }
    }

    public override void onHideGridAnim()
    {
        if (gridPanel == null || oneItem == null) return;
        for (var index = 0; index < getCountOfGrid(); index++)
            gridPanel.getObjectAt(index)?.onHideAnimation();
    }

    public override void onHide()
    {
        onHideGridAnim();
        onHideWithoutDestroy();
    }
}
