using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// Clips its node's subtree (the node's own renderables included) to a rectangle in the node's
/// local space: <see cref="Size"/> around <see cref="Center"/>. Nested clips intersect. A rotated
/// clip clips to its bounding box on the window.
/// </summary>
public sealed class ClipRect : Component
{
    public Vector2 Center { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);

    internal ScreenRect ToScreen(Matrix localToScreen)
    {
        var half = Size / 2f;
        return ScreenRect.Bounds(localToScreen, Center.X - half.X, Center.Y - half.Y, Center.X + half.X, Center.Y + half.Y);
    }
}
