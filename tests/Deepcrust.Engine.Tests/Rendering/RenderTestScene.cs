/*
 * Gives rendering tests one runtime, one scene drawer and one null renderer that belong together.
 * A test adds a camera and sprites to Runtime, then calls Draw and reads the recorded passes. The
 * scene has no camera until the test adds one.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

/// <summary>A runtime at 1280x720 with helpers to build sprites and draw one frame into a null renderer.</summary>
internal sealed class RenderTestScene
{
    public RenderTestScene(int width = 1280, int height = 720)
    {
        Runtime = new EngineRuntime();
        Runtime.Screen.Resize(width, height);
    }

    public EngineRuntime Runtime { get; }
    public NullRenderer Renderer { get; } = new();
    public SceneDrawer Drawer { get; } = new();

    /// <summary>A plain 10x10 pixel frame, one pixel per unit.</summary>
    public static SpriteFrame Square(string name = "square", int size = 10)
    {
        var image = new RasterImage(size, size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            image.SetPixel(x, y, 0xFFFFFFFF);
        return SpriteFrame.FromImage(name, image);
    }

    /// <summary>
    /// With no parent the node becomes a root of the runtime, and with no position it sits at its
    /// parent's origin. Layer and depth set the sprite's sorting.
    /// </summary>
    public Node Sprite(string name, Node? parent, int layer, int depth, Vector3? position = null)
    {
        var node = new Node(Runtime, name, parent) { LocalPosition = position ?? Vector3.Zero };
        node.AddComponent(new SpriteRenderer { Frame = Square(), SortingLayer = layer, Depth = depth });
        return node;
    }

    /// <summary>
    /// Returns the renderer's own Passes, so a test that draws twice should read the first result
    /// before the second call.
    /// </summary>
    public IReadOnlyList<NullRenderer.Pass> Draw()
    {
        Drawer.Draw(Runtime, Renderer);
        return Renderer.Passes;
    }
}
