/*
 * Checks which renderables reach the draw passes and in what order. Each test builds a small tree
 * with its cameras, draws it, and compares the node names behind the commands with the expected
 * sequence. The passes come back in drawing order, each with its camera and its sorted commands,
 * so the tests can tell sorting within a camera from sorting between cameras.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Renderables_are_drawn_by_sorting_layer_then_depth_then_tree_order()
    {
        var scene = new RenderTestScene();
        var camera = new Node(scene.Runtime, "Camera");
        camera.AddComponent<WorldCamera>();
        var root = new Node(scene.Runtime, "World");
        // The sprites are added in an order that differs from the expected one, so tree order
        // alone would fail. Layer 0 is split by depth, -3 before 5, and the two on layer 1 tie on
        // both values and fall back to tree order.
        scene.Sprite("front", root, layer: 2, depth: 0);
        scene.Sprite("back-high", root, layer: 0, depth: 5);
        scene.Sprite("back-low", root, layer: 0, depth: -3);
        scene.Sprite("mid-first", root, layer: 1, depth: 0);
        scene.Sprite("mid-second", root, layer: 1, depth: 0);

        var pass = Assert.Single(scene.Draw());

        Assert.Equal(new[] { "back-low", "back-high", "mid-first", "mid-second", "front" },
            pass.Commands.Select(c => c.Source.Node.Name));
    }

    [Fact]
    public void Inactive_nodes_disabled_renderables_and_culled_layers_draw_nothing()
    {
        var scene = new RenderTestScene();
        var camera = new Node(scene.Runtime, "Camera").AddComponent<WorldCamera>();
        // Clears bit 3 and leaves the others set, so the camera skips nodes whose Layer is 3. This
        // Layer belongs to the node and is separate from the sorting layer passed to Sprite.
        camera.CullingMask = ~(1 << 3);
        var root = new Node(scene.Runtime, "World");
        scene.Sprite("shown", root, 0, 0);
        var hiddenParent = new Node(scene.Runtime, "HiddenParent", root);
        scene.Sprite("under-inactive", hiddenParent, 0, 0);
        // Only the parent is switched off; the sprite below it stays active itself and must still
        // disappear.
        hiddenParent.SetActive(false);
        scene.Sprite("disabled", root, 0, 0).GetComponent<SpriteRenderer>()!.Enabled = false;
        scene.Sprite("culled", root, 0, 0).Layer = 3;
        scene.Sprite("off-screen", root, 0, 0, new Vector3(1000, 0, 0));

        var pass = Assert.Single(scene.Draw());

        Assert.Equal(new[] { "shown" }, pass.Commands.Select(c => c.Source.Node.Name));
    }

    [Fact]
    public void The_interface_is_drawn_once_by_its_own_camera_after_the_world()
    {
        var scene = new RenderTestScene();
        var world = new Node(scene.Runtime, "Camera").AddComponent<WorldCamera>();
        world.Background = Color.DarkSlateBlue;
        var uiRoot = new Node(scene.Runtime, "UI Root");
        uiRoot.AddComponent<InterfaceCamera>();
        // The sorting layers are set against the expected result: sorted together, the button at
        // -10 would come before the tile at 10. The button may appear only in the interface
        // camera's pass, which still comes last.
        scene.Sprite("button", uiRoot, layer: -10, depth: 0);
        scene.Sprite("tile", null, layer: 10, depth: 0);

        var passes = scene.Draw();

        Assert.Equal(2, passes.Count);
        Assert.IsType<WorldCamera>(passes[0].Camera);
        Assert.Equal(new[] { "tile" }, passes[0].Commands.Select(c => c.Source.Node.Name));
        Assert.IsType<InterfaceCamera>(passes[1].Camera);
        Assert.Equal(new[] { "button" }, passes[1].Commands.Select(c => c.Source.Node.Name));
        // The clear colour has to come from the world camera's background even though an interface
        // camera draws after it.
        Assert.Equal(Color.DarkSlateBlue, scene.Renderer.ClearColor);
    }

    /// <summary>
    /// Draws two frames, so the renderable fails twice, but only one error may be recorded. The
    /// sprite must still be drawn in the second frame.
    /// </summary>
    [Fact]
    public void A_renderable_that_throws_is_reported_once_and_the_frame_goes_on()
    {
        var scene = new RenderTestScene();
        new Node(scene.Runtime, "Camera").AddComponent<WorldCamera>();
        var errors = new List<string>();
        scene.Runtime.ErrorSink = (_, where) => errors.Add(where);
        new Node(scene.Runtime, "Broken").AddComponent<ThrowingRenderable>();
        scene.Sprite("fine", null, 0, 0);

        scene.Draw();
        var pass = Assert.Single(scene.Draw());

        Assert.Equal(new[] { "fine" }, pass.Commands.Select(c => c.Source.Node.Name));
        Assert.Single(errors);
    }

    /// <summary>
    /// Fails on each Emit call, which lets the test tell an error reported once from one that
    /// merely happened once.
    /// </summary>
    private sealed class ThrowingRenderable : Renderable
    {
        protected internal override void Emit(DrawContext context) => throw new InvalidOperationException("broken");
    }
}
