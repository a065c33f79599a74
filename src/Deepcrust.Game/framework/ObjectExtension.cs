using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

public static class ObjectExtension
{
    /// <summary>Sets the render layer of the object and all its descendants, inactive ones included.</summary>
    public static void SetLayerRecursively(this Node go, int layer)
    {
        go.Layer = layer;
        foreach (var child in go.Children) child.SetLayerRecursively(layer);
    }

    /// <summary>Local position zero, local scale one, no rotation.</summary>
    public static void Reset(this Node go)
    {
        go.LocalPosition = Vector3.Zero;
        go.LocalScale = Vector3.One;
        go.Rotation = 0;
        go.YRotation = 0;
    }
}
