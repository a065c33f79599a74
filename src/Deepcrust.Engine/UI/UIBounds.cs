using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>Bounds of widgets, measured in some node's local space.</summary>
public static class UIBounds
{
    /// <summary>
    /// The union of the rectangles of every active, enabled widget on <paramref name="content"/> and
    /// beneath it, in the local space of <paramref name="relativeTo"/>; null when there is none.
    /// </summary>
    public static UIBox? Calculate(Node relativeTo, Node content, bool includeSelf = true)
    {
        var toSpace = Matrix.Invert(relativeTo.WorldMatrix);
        UIBox? bounds = null;
        Collect(content, toSpace, ref bounds, includeSelf);
        return bounds;
    }

    private static void Collect(Node node, Matrix toSpace, ref UIBox? bounds, bool includeSelf)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (includeSelf)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Widget w || !w.IsActiveAndEnabled) continue;
                var box = w.LocalBox.Transform(node.WorldMatrix * toSpace);
                bounds = bounds is { } b ? b.Union(box) : box;
            }
        }
        for (var i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), toSpace, ref bounds, true);
    }
}
