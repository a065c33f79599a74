using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

/// <summary>The drawer keeps what it learnt of the tree between frames; changes to the tree must show in the next frame.</summary>
public class DrawnTreeChangeTests
{
    private static string[] Drawn(RenderTestScene scene) =>
        scene.Draw().SelectMany(p => p.Commands).Select(c => c.Source.Node.Name).ToArray();

    [Fact]
    public void Components_added_or_removed_after_a_frame_are_drawn_or_dropped_in_the_next()
    {
        var scene = new RenderTestScene();
        new Node(scene.Runtime, "Camera").AddComponent<WorldCamera>();
        var holder = new Node(scene.Runtime, "holder");
        scene.Sprite("first", holder, 0, 0);
        Assert.Equal(new[] { "first" }, Drawn(scene));

        var late = holder.AddComponent(new SpriteRenderer { Frame = RenderTestScene.Square(), Depth = 1 });
        Assert.Equal(new[] { "first", "holder" }, Drawn(scene));

        holder.AddComponent(new ClipRect { Center = new Vector2(50, 50), Size = new Vector2(1, 1) });
        Assert.Empty(Drawn(scene));

        holder.DestroyComponent(holder.GetComponent<ClipRect>()!);
        holder.DestroyComponent(late);
        Assert.Equal(new[] { "first" }, Drawn(scene));
    }

    [Fact]
    public void Cameras_are_found_wherever_they_are_added_moved_or_removed()
    {
        var scene = new RenderTestScene();
        var world = new Node(scene.Runtime, "World");
        var deep = new Node(scene.Runtime, "deep", new Node(scene.Runtime, "level", world));
        scene.Sprite("tile", world, 0, 0);
        Assert.Empty(scene.Draw());

        var rig = new Node(scene.Runtime, "rig", deep);
        rig.AddComponent<WorldCamera>();
        Assert.Equal(new[] { "tile" }, Drawn(scene));

        // Moved out of the world and back in, and under a subtree that is switched off.
        var elsewhere = new Node(scene.Runtime, "elsewhere");
        rig.SetParent(elsewhere);
        Assert.Equal(new[] { "tile" }, Drawn(scene));
        elsewhere.SetActive(false);
        Assert.Empty(scene.Draw());
        rig.SetParent(deep);
        Assert.Equal(new[] { "tile" }, Drawn(scene));

        // A second camera in a subtree that is then destroyed: only the first one is left.
        var extra = new Node(scene.Runtime, "extra", deep);
        extra.AddComponent(new WorldCamera { Order = 1 });
        Assert.Equal(2, scene.Draw().Count);
        deep.Destroy();
        Assert.Empty(scene.Draw());

        var fresh = new Node(scene.Runtime, "fresh", world).AddComponent<WorldCamera>();
        Assert.Single(scene.Draw());
        fresh.Node.DestroyComponent(fresh);
        Assert.Empty(scene.Draw());
    }
}
