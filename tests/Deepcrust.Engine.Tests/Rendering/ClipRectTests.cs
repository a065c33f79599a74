/*
 * Checks that a ClipRect limits everything below its node and reaches the draw commands in window
 * pixels. Both tests build an interface tree in a 1536x768 window, where virtual and window pixels
 * are the same size, draw one frame and inspect the commands of its only pass.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

public class ClipRectTests
{
    [Fact]
    public void A_clipped_subtree_is_drawn_with_its_clip_rectangle_and_the_rest_without()
    {
        // 1536x768 window: one virtual pixel is one window pixel.
        var scene = new RenderTestScene(1536, 768);
        var uiRoot = new Node(scene.Runtime, "UI Root");
        uiRoot.AddComponent<InterfaceCamera>();
        var list = new Node(scene.Runtime, "List", uiRoot) { LocalPosition = new Vector3(100, 0, 0) };
        list.AddComponent(new ClipRect { Size = new Vector2(200, 100) });
        var row = scene.Sprite("row", list, 0, 0);
        var nested = new Node(scene.Runtime, "Nested", row) { LocalPosition = new Vector3(50, 0, 0) };
        nested.AddComponent(new ClipRect { Size = new Vector2(200, 20) });
        scene.Sprite("icon", nested, 0, 0);
        scene.Sprite("outside", uiRoot, 0, 0);

        // Keyed by node name, so the names must be unique; a node that emitted two commands would
        // make this throw.
        var commands = Assert.Single(scene.Draw()).Commands.ToDictionary(c => c.Source.Node.Name);

        // The list's centre is 100 right of the window centre (768, 384), and its clip is 200
        // wide, so it runs from 768 to 968.
        Assert.Equal(new ScreenRect(768 + 0, 384 - 50, 200, 100), commands["row"].Clip);
        // Nested clips intersect: x from the inner clip's left edge to the outer's right edge.
        Assert.Equal(new ScreenRect(768 + 50, 384 - 10, 150, 20), commands["icon"].Clip);
        Assert.Null(commands["outside"].Clip);
    }

    /// <summary>
    /// The clip reaches from y = -50 to 50 around the list. A sprite at 40 is at least partly
    /// inside it, while one at 200 lies beyond its upper edge and must produce no command at all,
    /// not just a clipped one.
    /// </summary>
    [Fact]
    public void Renderables_entirely_outside_their_clip_are_left_out()
    {
        var scene = new RenderTestScene(1536, 768);
        var uiRoot = new Node(scene.Runtime, "UI Root");
        uiRoot.AddComponent<InterfaceCamera>();
        var list = new Node(scene.Runtime, "List", uiRoot);
        list.AddComponent(new ClipRect { Size = new Vector2(100, 100) });
        scene.Sprite("visible", list, 0, 0, new Vector3(0, 40, 0));
        scene.Sprite("scrolled-away", list, 0, 0, new Vector3(0, 200, 0));

        var pass = Assert.Single(scene.Draw());

        Assert.Equal(new[] { "visible" }, pass.Commands.Select(c => c.Source.Node.Name));
    }
}
