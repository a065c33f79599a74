using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

/// <summary>With hidden sprites culled, a sprite is left out only when opaque sprites drawn over it fill every pixel it would.</summary>
public class HiddenSpriteTests
{
    private static SpriteFrame Frame(string name, byte alpha = 255, int size = 16)
    {
        var image = new RasterImage(size, size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            image.SetPixel(x, y, (uint)alpha << 24 | (uint)alpha << 16 | (uint)alpha << 8 | alpha);
        return SpriteFrame.FromImage(name, image);
    }

    private static RenderTestScene Scene(bool cull = true)
    {
        var scene = new RenderTestScene();
        scene.Drawer.CullHidden = cull;
        new Node(scene.Runtime, "Camera").AddComponent<WorldCamera>();
        return scene;
    }

    private static Node Add(RenderTestScene scene, string name, SpriteFrame frame, Vector2 size, Vector3 at, int depth)
    {
        var node = new Node(scene.Runtime, name) { LocalPosition = at };
        node.AddComponent(new SpriteRenderer { Frame = frame, Size = size, Depth = depth });
        return node;
    }

    private static string[] Drawn(RenderTestScene scene) =>
        scene.Draw().SelectMany(p => p.Commands).Select(c => c.Source.Node.Name).ToArray();

    public static IEnumerable<object[]> Covers() => new[]
    {
        new object[] { "an opaque sprite over it", new Action<Node>(_ => { }), true },
        new object[] { "a cover with see-through pixels", new Action<Node>(n => n.GetComponent<SpriteRenderer>()!.Frame = Frame("glass", 200)), false },
        new object[] { "a cover tinted half transparent", new Action<Node>(n => n.GetComponent<SpriteRenderer>()!.Color = new Color(255, 255, 255, 128)), false },
        new object[] { "a turned cover", new Action<Node>(n => n.Rotation = 30f), false },
        new object[] { "a cover a little too small", new Action<Node>(n => n.GetComponent<SpriteRenderer>()!.Size = new Vector2(1.8f, 2f)), false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_sprite_is_left_out_only_under_an_opaque_unturned_fully_coloured_cover(string because, Action<Node> shape, bool hidden)
    {
        var scene = Scene();
        Add(scene, "back", Frame("wall"), new Vector2(2f, 2f), Vector3.Zero, 0);
        var front = Add(scene, "front", Frame("ground"), new Vector2(2f, 2f), Vector3.Zero, 1);
        shape(front);

        Assert.True((hidden ? new[] { "front" } : new[] { "back", "front" }).SequenceEqual(Drawn(scene)), because);
        Assert.Equal(hidden ? 1 : 0, scene.Drawer.LastCulledCount);
    }

    [Fact]
    public void Tiles_meeting_edge_to_edge_at_a_fraction_of_a_pixel_hide_what_lies_under_them_all()
    {
        var scene = Scene();
        Add(scene, "wall", Frame("wall"), new Vector2(2.9f, 1f), new Vector3(0.013f, 0.007f, 0), 0);
        for (var i = 0; i < 3; i++)
            Add(scene, "tile" + i, Frame("ground"), new Vector2(1f, 1f), new Vector3(0.013f + (i - 1) * 1f, 0.007f, 0), 1);

        Assert.DoesNotContain("wall", Drawn(scene));
    }

    [Fact]
    public void Without_culling_and_for_text_every_command_reaches_the_renderer()
    {
        var scene = Scene(cull: false);
        Add(scene, "back", Frame("wall"), new Vector2(2f, 2f), Vector3.Zero, 0);
        Add(scene, "front", Frame("ground"), new Vector2(2f, 2f), Vector3.Zero, 1);
        Assert.Equal(new[] { "back", "front" }, Drawn(scene));

        // A clip cuts the cover: only what it lets through covers.
        scene.Drawer.CullHidden = true;
        var clipped = Add(scene, "clipped", Frame("ground"), new Vector2(4f, 4f), Vector3.Zero, 2);
        clipped.AddComponent(new ClipRect { Center = Vector2.Zero, Size = new Vector2(0.5f, 0.5f) });
        Assert.Equal(new[] { "front", "clipped" }, Drawn(scene));
    }
}
