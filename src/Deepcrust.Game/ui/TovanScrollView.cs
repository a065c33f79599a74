using Deepcrust.Engine.UI;

namespace Deepcrust.Game.UI;

/// <summary>
/// The game's scroll view: with dragging of content that fits switched off, it lets a drag move the
/// content only while the content sticks out of the final clip region on a movable axis.
/// </summary>
public class TovanScrollView : UIScrollView
{
    public override bool ShouldMove
    {
        get
        {
            if (!DisableDragIfFits) return true;
            if (ContentBounds is not { } bounds) return false;
            var region = Panel.FinalClipRegion;
            // A region without size stands for the whole screen (the old panels that did not clip).
            var halfWidth = (int)region.Z == 0 ? Runtime.Screen.Width : region.Z * 0.5f;
            var halfHeight = (int)region.W == 0 ? Runtime.Screen.Height : region.W * 0.5f;
            var horizontal = CanMoveHorizontally
                             && (bounds.Left + 0.001f < region.X - halfWidth || bounds.Right - 0.001f > region.X + halfWidth);
            var vertical = CanMoveVertically
                           && (bounds.Bottom + 0.001f < region.Y - halfHeight || bounds.Top - 0.001f > region.Y + halfHeight);
            return horizontal || vertical;
        }
    }
}
