using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

public abstract partial class TAVFunctionsBase
{
    // The scroll offset of a list: where its scroll view stands when the list shows its start. It is
    // computed once from the panel's size script and the scroll view's clipping panel (A below is the
    // sum of the clipping panel's two anchor offsets on the axis, measured after its anchors are
    // placed), then every reset puts the scroll view there again.

    private bool offsetCounted => wasOffsetCounted && (int)biggestOffset != (int)TAVUtils.EMPTY_OFFSET;

    /// <summary>Computes the vertical offset for a first cell of <paramref name="cellHeight"/>, then resets to it.</summary>
    public void _resetGridPosY(SpriteMaxSizeScript? currSpriteMax, UIScrollView? scrollView, float cellHeight)
    {
        var panel = scrollView?.Panel;
        if (currSpriteMax == null || scrollView == null || panel == null) return;
        panel.UpdateAnchors();
        biggestOffset = cellHeight * 0.5f + (currSpriteMax.getHeight() - TAVInfinityGridScript.anchorInsets(panel, horizontal: false)) * -0.5f
                        - panel.ClipRegion.Y - currSpriteMax.getYPos();
        wasOffsetCounted = true;
        resetGridPosY(scrollView);
    }

    /// <summary>The same on the horizontal axis (still with the cell's height as its size).</summary>
    public void _resetGridPosX(SpriteMaxSizeScript? currSpriteMax, UIScrollView? scrollView, float cellHeight)
    {
        var panel = scrollView?.Panel;
        if (currSpriteMax == null || scrollView == null || panel == null) return;
        panel.UpdateAnchors();
        biggestOffset = cellHeight * 0.5f + (currSpriteMax.getWidth() - TAVInfinityGridScript.anchorInsets(panel, horizontal: true)) * -0.5f
                        - panel.ClipRegion.X - currSpriteMax.getXPos();
        wasOffsetCounted = true;
        resetGridPosX(scrollView);
    }

    /// <summary>Puts the scroll view at the computed vertical offset, keeping the clip region in place.</summary>
    public void resetGridPosY(UIScrollView? scrollView)
    {
        var panel = scrollView?.Panel;
        if (scrollView == null || panel == null || (int)biggestOffset == (int)TAVUtils.EMPTY_OFFSET) return;
        var at = scrollView.Node.LocalPosition;
        scrollView.Node.LocalPosition = new Vector3(at.X, -biggestOffset, 0f);
        panel.ClipOffset = new Vector2(panel.ClipOffset.X, biggestOffset);
        finishMove(scrollView);
    }

    /// <summary>Puts the scroll view at the computed horizontal offset, keeping the clip region in place.</summary>
    public void resetGridPosX(UIScrollView? scrollView)
    {
        var panel = scrollView?.Panel;
        if (scrollView == null || panel == null || (int)biggestOffset == (int)TAVUtils.EMPTY_OFFSET) return;
        var at = scrollView.Node.LocalPosition;
        scrollView.Node.LocalPosition = new Vector3(biggestOffset, at.Y, 0f);
        panel.ClipOffset = new Vector2(-biggestOffset, panel.ClipOffset.Y);
        finishMove(scrollView);
    }

    public void resetAndSetMarginYWithStatic(SpriteMaxSizeScript? currSpriteMax, UIScrollView? scrollView)
    {
        if (offsetCounted) resetGridPosY(scrollView);
        else if (currSpriteMax != null) _resetGridPosYStatic(currSpriteMax.getHeight(), currSpriteMax.getYPos(), scrollView);
    }

    /// <summary>Computes the vertical offset for content of that height standing at that y, puts the content's first child at the origin and resets.</summary>
    public void _resetGridPosYStatic(float height, float posY, UIScrollView? scrollView)
    {
        var panel = scrollView?.Panel;
        if (scrollView == null || panel == null) return;
        panel.UpdateAnchors();
        biggestOffset = (height - TAVInfinityGridScript.anchorInsets(panel, horizontal: false)) * -0.5f - panel.ClipRegion.Y - posY;
        wasOffsetCounted = true;
        if (scrollView.Node.ChildCount > 0) scrollView.Node.GetChild(0).LocalPosition = Vector3.Zero;
        resetGridPosY(scrollView);
    }

    public void resetAndSetMarginXWithStatic(SpriteMaxSizeScript? currSpriteMax, UIScrollView? scrollView)
    {
        if (offsetCounted) resetGridPosX(scrollView);
        else if (currSpriteMax != null) _resetGridPosXStatic(currSpriteMax.getWidth(), currSpriteMax.getXPos(), scrollView);
    }

    /// <summary>The horizontal form: here the position is added where the vertical form subtracts it, and no child is moved.</summary>
    public void _resetGridPosXStatic(float width, float posX, UIScrollView? scrollView)
    {
        var panel = scrollView?.Panel;
        if (scrollView == null || panel == null) return;
        panel.UpdateAnchors();
        biggestOffset = (width - TAVInfinityGridScript.anchorInsets(panel, horizontal: true)) * -0.5f - panel.ClipRegion.X + posX;
        wasOffsetCounted = true;
        resetGridPosX(scrollView);
    }

    public void resetAndSetMarginYWithHeightAndPos(int height, int posY, UIScrollView? scrollView)
    {
        if (offsetCounted) resetGridPosY(scrollView);
        else _resetGridPosYStatic(height, posY, scrollView);
    }

    private static void finishMove(UIScrollView scrollView)
    {
        scrollView.UpdatePosition();
        scrollView.UpdateScrollbars();
        scrollView.StopMoving();
    }
}
