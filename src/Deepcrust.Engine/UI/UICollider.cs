using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>
/// The touch area of an interface node: the pointer's events go to the front-most enabled collider
/// under it (see <see cref="UIEventSystem"/>). With <see cref="FollowWidget"/> (the default) and a
/// widget on the same node, the area is the widget's rectangle; on a clipping panel's node without a
/// widget it is the panel's clip region (wherever its content has scrolled); otherwise it is
/// <see cref="Size"/> around <see cref="Center"/> in the node's local space. A collider stops every touch that lands on
/// it: a full-screen one behind a popup keeps taps from reaching the panels below.
/// </summary>
public sealed class UICollider : Component
{
    public Vector2 Center { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Take the area from the widget on the same node, resizing with it.</summary>
    public bool FollowWidget { get; set; } = true;

    /// <summary>The touch area in the node's local space.</summary>
    public UIBox Box
    {
        get
        {
            if (FollowWidget && Node.GetComponent<Widget>() is { } w) return w.LocalBox;
            if (FollowWidget && Node.GetComponent<UIPanel>() is { Clipping: not UIClipping.None } p) return p.LocalBox;
            return UIBox.FromCenter(Center, Size);
        }
    }

    /// <summary>Sets an explicit area and stops following the widget.</summary>
    public void SetBox(Vector2 center, Vector2 size)
    {
        FollowWidget = false;
        Center = center;
        Size = size;
    }
}
