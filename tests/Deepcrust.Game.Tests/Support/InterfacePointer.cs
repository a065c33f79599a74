using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Support;

/// <summary>The window's mouse as a player uses it on the interface: pointing at a node and tapping.</summary>
public static class InterfacePointer
{
    /// <summary>Moves the pointer over the node's middle on the window, for one frame.</summary>
    public static void pointAt(HeadlessHost host, Node node)
    {
        var root = node.GetComponentInParent<InterfaceRoot>() ?? throw new InvalidOperationException(node.Name + " is not on an interface root");
        var local = Vector2.Transform(Vector2.Zero, node.WorldMatrix * Matrix.Invert(root.Node.WorldMatrix));
        var pixel = root.InterfaceToScreen(local);
        host.Input.PointerPosition = new Point((int)MathF.Round(pixel.X), (int)MathF.Round(pixel.Y));
        host.Step();
    }

    /// <summary>Pressed for a frame and released where the pointer is, as often as asked, one frame after the other.</summary>
    public static void tap(HeadlessHost host, int taps = 1)
    {
        for (var i = 0; i < taps; i++)
        {
            host.Input.PointerDown = true;
            host.Step();
            host.Input.PointerDown = false;
            host.Step();
        }
    }
}
