/*
 * Builds a small world scene, draws it once with culling of hidden sprites on, and checks how
 * SceneDrawer splits the commands between DrawKept and Draw. Sorting layers below the camera's
 * KeepBelowSortingLayer go out in one DrawKept call, and the others pass through Draw. The nested
 * recorder notes node names per route, so the test compares plain name lists, order included.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

/// <summary>A camera that keeps its back layers hands them to the renderer apart: all of them, and those that show.</summary>
public class KeptLayersTests
{
    /// <summary>
    /// Spans cannot be held in a class's fields, so DrawKept copies the names out while the call
    /// lasts.
    /// </summary>
    private sealed class Recorder : IRenderer
    {
        public readonly List<string> Drawn = new(), KeptAll = new(), KeptShown = new();
        public void BeginFrame(int width, int height, Color clearColor) { }
        public void BeginCamera(Camera2D camera) { }
        public void Draw(in DrawCommand command) => Drawn.Add(command.Source.Node.Name);
        public void EndCamera() { }
        public void EndFrame() { }

        public void DrawKept(ReadOnlySpan<DrawCommand> all, ReadOnlySpan<DrawCommand> shown)
        {
            foreach (var c in all) KeptAll.Add(c.Source.Node.Name);
            foreach (var c in shown) KeptShown.Add(c.Source.Node.Name);
        }
    }

    /// <summary>
    /// Full alpha in each pixel is what lets one sprite hide another under CullHidden.
    /// </summary>
    private static SpriteFrame Opaque(string name)
    {
        var image = new RasterImage(16, 16);
        for (var y = 0; y < 16; y++)
        for (var x = 0; x < 16; x++)
            image.SetPixel(x, y, 0xFFFFFFFF);
        return SpriteFrame.FromImage(name, image);
    }

    [Fact]
    public void The_layers_below_the_kept_one_go_to_the_renderer_as_one_back_and_the_rest_one_by_one()
    {
        var runtime = new EngineRuntime();
        runtime.Screen.Resize(1280, 720);
        new Node(runtime, "Camera").AddComponent(new WorldCamera { KeepBelowSortingLayer = 50 });
        // Sprites are 2x2 units, so ground at the same place covers wall wholly, while mineral and
        // digger, 5 units to either side, overlap nothing.
        void Add(string name, int layer, Vector3 at) =>
            new Node(runtime, name) { LocalPosition = at }.AddComponent(new SpriteRenderer { Frame = Opaque(name), Size = new Vector2(2, 2), SortingLayer = layer });
        Add("wall", 10, Vector3.Zero);
        Add("ground", 20, Vector3.Zero);
        Add("mineral", 30, new Vector3(5, 0, 0));
        // Layer 50 equals the camera's limit and so is not below it: digger is drawn on its own.
        Add("digger", 50, new Vector3(-5, 0, 0));
        var renderer = new Recorder();

        new SceneDrawer { CullHidden = true }.Draw(runtime, renderer);

        // The wall under the ground stays in the picture's commands, but not among those that show.
        Assert.Equal(new[] { "wall", "ground", "mineral" }, renderer.KeptAll);
        Assert.Equal(new[] { "ground", "mineral" }, renderer.KeptShown);
        Assert.Equal(new[] { "digger" }, renderer.Drawn);
    }
}
