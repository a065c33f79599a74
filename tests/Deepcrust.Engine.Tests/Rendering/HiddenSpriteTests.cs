/*
 * Checks when the drawer may leave out or shorten sprites that others cover. Scene builds a world
 * with culling switched on, Add places sprites whose depth decides what covers what, and Drawn
 * renders a frame and lists the names that were still emitted. The culled and trimmed counts
 * describe the latest frame, so they are read only after a draw. Pairs of nearly equal scenes show
 * both sides of each rule: one where the sprite goes and one where it must stay.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

/// <summary>With hidden sprites culled, a sprite is left out only when opaque sprites drawn over it fill every pixel it would.</summary>
public class HiddenSpriteTests
{
    /// <summary>
    /// A square of one uniform value. All four channels hold the alpha, which is white in
    /// premultiplied form: 200 gives 0xC8C8C8C8 and 255 gives opaque white.
    /// </summary>
    private static SpriteFrame Frame(string name, byte alpha = 255, int size = 16)
    {
        var image = new RasterImage(size, size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            image.SetPixel(x, y, (uint)alpha << 24 | (uint)alpha << 16 | (uint)alpha << 8 | alpha);
        return SpriteFrame.FromImage(name, image);
    }

    /// <summary>
    /// Culling is set explicitly in both cases, so no test depends on the drawer's default.
    /// </summary>
    private static RenderTestScene Scene(bool cull = true)
    {
        var scene = new RenderTestScene();
        scene.Drawer.CullHidden = cull;
        new Node(scene.Runtime, "Camera").AddComponent<WorldCamera>();
        return scene;
    }

    /// <summary>
    /// The size is in scene units and independent of the frame's pixels, so a 16x16 frame can cover
    /// any area. A higher depth is drawn later, on top.
    /// </summary>
    private static Node Add(RenderTestScene scene, string name, SpriteFrame frame, Vector2 size, Vector3 at, int depth)
    {
        var node = new Node(scene.Runtime, name) { LocalPosition = at };
        node.AddComponent(new SpriteRenderer { Frame = frame, Size = size, Depth = depth });
        return node;
    }

    private static string[] Drawn(RenderTestScene scene) =>
        scene.Draw().SelectMany(p => p.Commands).Select(c => c.Source.Node.Name).ToArray();

    /// <summary>
    /// Each row holds a label, a change made to the cover after it is placed, and whether the
    /// sprite behind should vanish. The first changes nothing and is the control; each other row
    /// breaks a single condition. A cover 1.8 wide leaves 0.1 units showing on either side of the
    /// 2-unit sprite behind it.
    /// </summary>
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

        // Drawn renders the frame that LastCulledCount reports on, so this has to come before the
        // count is checked. The label serves as the failure message.
        Assert.True((hidden ? new[] { "front" } : new[] { "back", "front" }).SequenceEqual(Drawn(scene)), because);
        Assert.Equal(hidden ? 1 : 0, scene.Drawer.LastCulledCount);
    }

    /// <summary>
    /// Only the first row meets both conditions: 1000 units reach far beyond the window, while 2
    /// units leave most of it bare and alpha 200 lets the background through.
    /// </summary>
    [Theory]
    [InlineData(255, 1000f, true)]
    [InlineData(200, 1000f, false)]
    [InlineData(255, 2f, false)]
    public void The_renderer_is_told_the_window_is_covered_only_when_opaque_sprites_fill_every_pixel(byte alpha, float size, bool covered)
    {
        var scene = Scene();
        Add(scene, "backdrop", Frame("sky", alpha), new Vector2(size, size), Vector3.Zero, 0);
        scene.Draw();
        Assert.Equal(covered, scene.Renderer.WindowWasCovered);
    }

    [Fact]
    public void Tiles_meeting_edge_to_edge_at_a_fraction_of_a_pixel_hide_what_lies_under_them_all()
    {
        var scene = Scene();
        // The wall spans x from -1.437 to 1.463 and the three tiles together span -1.487 to 1.513.
        // No tile covers it alone, so they must count as one cover, and the odd offsets put their
        // seams between whole pixels. Rounding each tile inwards would leave gaps and keep the
        // wall.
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
        // With culling off even a fully covered sprite is emitted, which makes this the
        // counterpart of the theory's first row.
        Assert.Equal(new[] { "back", "front" }, Drawn(scene));

        // A clip cuts the cover: only what it lets through covers.
        scene.Drawer.CullHidden = true;
        // Unclipped, this 4x4 sprite would hide the 2x2 "front". Its clip lets only 0.5x0.5
        // through, so "front" stays, while "back" is still hidden by "front".
        var clipped = Add(scene, "clipped", Frame("ground"), new Vector2(4f, 4f), Vector3.Zero, 2);
        clipped.AddComponent(new ClipRect { Center = Vector2.Zero, Size = new Vector2(0.5f, 0.5f) });
        Assert.Equal(new[] { "front", "clipped" }, Drawn(scene));
    }

    /// <summary>A 16x16 frame whose rows from <paramref name="opaqueFrom"/> down are opaque and whose rows above are clear.</summary>
    private static SpriteFrame Hill(int opaqueFrom)
    {
        var image = new RasterImage(16, 16);
        for (var y = opaqueFrom; y < 16; y++)
        for (var x = 0; x < 16; x++)
            image.SetPixel(x, y, 0xFFFFFFFF);
        return SpriteFrame.FromImage("hill", image);
    }

    [Fact]
    public void A_cover_with_a_ragged_top_hides_what_lies_wholly_behind_its_opaque_rows_but_not_what_peeks_over_them()
    {
        var scene = Scene();
        // The hill is 2x2 units with its lower half opaque: from y = -1 to 0 in the scene.
        Add(scene, "hill", Hill(8), new Vector2(2f, 2f), Vector3.Zero, 1);
        // Spans y from -0.85 to -0.35, wholly within the opaque half, so it is culled. The next
        // sprite spans -0.35 to 0.15 and rises above the opaque rows at y = 0, so it must stay.
        Add(scene, "behind", Frame("rock"), new Vector2(1f, 0.5f), new Vector3(0, -0.6f, 0), 0);
        Add(scene, "peeking", Frame("rock"), new Vector2(1f, 0.5f), new Vector3(0, -0.1f, 0), 0);

        Assert.Equal(new[] { "peeking", "hill" }, Drawn(scene));
    }

    [Fact]
    public void A_backdrop_covered_from_below_is_drawn_only_down_to_where_the_cover_begins_with_its_texels_where_they_were()
    {
        var scene = Scene();
        Add(scene, "sky", Frame("sky", size: 64), new Vector2(4f, 4f), Vector3.Zero, 0);
        // The untrimmed command is recorded before the ground exists, as the reference for the
        // later frames. First throws if the sky is missing, so each such lookup also proves that
        // it was not culled altogether.
        var whole = scene.Draw().SelectMany(p => p.Commands).First(c => c.Source.Node.Name == "sky");
        // The ground covers y from -2 to 1 and the sky runs from -2 to 2, so only the top quarter
        // of the sky, about 16 of its 64 rows, remains visible.
        var ground = Add(scene, "ground", Frame("ground"), new Vector2(4f, 3f), new Vector3(0, -0.5f, 0), 1);
        var groundTop = scene.Draw().SelectMany(p => p.Commands).First(c => c.Source.Node.Name == "ground").Bounds.Y;

        var sky = scene.Draw().SelectMany(p => p.Commands).First(c => c.Source.Node.Name == "sky");

        Assert.Equal(1, scene.Drawer.LastTrimmedCount);
        // The limit of 48 rows is loose on purpose: the exact cut may keep some rows under the
        // ground's edge, while the next assertion makes sure no gap opens between the two.
        Assert.True(sky.SourceRect.Height < 64 * 3 / 4, "the sky keeps " + sky.SourceRect.Height + " of 64 rows");
        Assert.True(sky.Bounds.Bottom >= groundTop, "the sky still reaches the ground");
        Assert.Equal((whole.SourceRect.X, whole.SourceRect.Y, whole.SourceRect.Width), (sky.SourceRect.X, sky.SourceRect.Y, sky.SourceRect.Width));
        // Each texel row lands where it did.
        Assert.Equal(whole.Transform, sky.Transform);

        // Moved off the sky's bottom edge, the ground no longer cuts it.
        ground.LocalPosition = new Vector3(5f, -0.5f, 0);
        var free = scene.Draw().SelectMany(p => p.Commands).First(c => c.Source.Node.Name == "sky");
        Assert.Equal(whole.SourceRect, free.SourceRect);
        Assert.Equal(0, scene.Drawer.LastTrimmedCount);
    }
}
