/*
 * Draws one SpriteRenderer under an interface camera and checks the commands that come out: source
 * rectangles, window bounds, colour and transform. Panel builds the scene, the test sets the
 * sprite's properties, and scene.Draw then returns the passes. The scene's y axis points up and
 * the window's points down, so with a pivot of zero a panel reaches right and up from (768, 384).
 * The last test also takes the transform apart the way SpriteBatchRenderer does.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    // 1536x768 under the interface camera: one unit is one window pixel, origin at (768, 384).
    private static (RenderTestScene Scene, SpriteRenderer Sprite) Panel(SpriteFrame frame)
    {
        var scene = new RenderTestScene(1536, 768);
        var uiRoot = new Node(scene.Runtime, "UI Root");
        uiRoot.AddComponent<InterfaceCamera>();
        var node = new Node(scene.Runtime, "Panel", uiRoot);
        // Pivot zero is the sprite's bottom-left corner, so a panel of height h has its top at
        // window y 384 - h.
        var sprite = node.AddComponent(new SpriteRenderer { Frame = frame, Pivot = Vector2.Zero });
        return (scene, sprite);
    }

    /// <summary>
    /// The picture starts at (2, 2) in its page, so a source rectangle that forgot this offset
    /// would show up. Borders of 10 cut its 30 pixels into three equal parts, at 2, 12 and 22.
    /// </summary>
    private static SpriteFrame SlicedFrame() =>
        new("panel", new AtlasPage("page", new RasterImage(64, 64)), new Rectangle(2, 2, 30, 30), 1f,
            border: new SliceBorder(10, 10, 10, 10));

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_edges_and_middle()
    {
        var (scene, sprite) = Panel(SlicedFrame());
        sprite.DrawMode = SpriteDrawMode.Sliced;
        sprite.Size = new Vector2(200, 100);

        var pieces = Assert.Single(scene.Draw()).Commands.ToList();

        Assert.Equal(9, pieces.Count);
        // Top-left corner: 10x10 source pixels, 10x10 on the window at the panel's top-left corner.
        Assert.Equal(new Rectangle(2, 2, 10, 10), pieces[0].SourceRect);
        // The panel is 100 high, so its top is 384 - 100 = 284. The middle starts 10 further in on
        // both axes, and the last corner at 768 + 190 = 958 and 284 + 90 = 374.
        Assert.Equal(new ScreenRect(768, 284, 10, 10), pieces[0].Bounds);
        // Middle: the 10x10 centre of the source stretched to 180x80.
        Assert.Equal(new Rectangle(12, 12, 10, 10), pieces[4].SourceRect);
        Assert.Equal(new ScreenRect(778, 294, 180, 80), pieces[4].Bounds);
        // Bottom-right corner.
        Assert.Equal(new Rectangle(22, 22, 10, 10), pieces[8].SourceRect);
        Assert.Equal(new ScreenRect(958, 374, 10, 10), pieces[8].Bounds);
    }

    /// <summary>
    /// The sprite is 30x30 with its top at 384 - 30 = 354. Vertical filling starts at the bottom:
    /// 0.2 of 30 is 6 rows, so the source begins at 2 + 24 = 26 and the window part at 354 + 24 =
    /// 378. FillFromEnd takes the same amount from the right or the top.
    /// </summary>
    [Theory]
    [InlineData(SpriteFillMethod.Horizontal, false, 0.5f, 2, 2, 15, 30, 768, 354, 15, 30)]
    [InlineData(SpriteFillMethod.Horizontal, true, 0.5f, 17, 2, 15, 30, 783, 354, 15, 30)]
    [InlineData(SpriteFillMethod.Vertical, false, 0.2f, 2, 26, 30, 6, 768, 378, 30, 6)]
    [InlineData(SpriteFillMethod.Vertical, true, 0.2f, 2, 2, 30, 6, 768, 354, 30, 6)]
    public void A_filled_sprite_shows_the_filled_part_of_its_picture_unstretched(SpriteFillMethod method, bool fromEnd, float amount,
        int sx, int sy, int sw, int sh, float bx, float by, float bw, float bh)
    {
        var frame = new SpriteFrame("bar", new AtlasPage("page", new RasterImage(64, 64)), new Rectangle(2, 2, 30, 30), 1f);
        var (scene, sprite) = Panel(frame);
        sprite.FillMethod = method;
        sprite.FillFromEnd = fromEnd;
        sprite.FillAmount = amount;

        var command = Assert.Single(Assert.Single(scene.Draw()).Commands);

        Assert.Equal(new Rectangle(sx, sy, sw, sh), command.SourceRect);
        Assert.Equal(new ScreenRect(bx, by, bw, bh), command.Bounds);
    }

    [Fact]
    public void Colours_reach_the_renderer_premultiplied()
    {
        var (scene, sprite) = Panel(RenderTestScene.Square());
        sprite.Color = new Color(255, 128, 0, 255);
        sprite.Alpha = 0.5f;

        var command = Assert.Single(Assert.Single(scene.Draw()).Commands);

        // Alpha is 255 * 0.5, rounded up to 128, and each colour channel is scaled by the same
        // half: 255 to 128, 128 to 64.
        Assert.Equal(new Color(128, 64, 0, 128), command.Color);
    }

    [Fact]
    public void A_mirrored_sprite_decomposes_into_a_flip_at_the_same_place()
    {
        var (scene, sprite) = Panel(RenderTestScene.Square());
        sprite.Pivot = new Vector2(0.5f, 0.5f);
        sprite.FlipX = true;

        var command = Assert.Single(Assert.Single(scene.Draw()).Commands);
        SpriteBatchRenderer.Decompose(command.Transform, out var position, out var rotation, out var scale, out var flipped);

        Assert.True(flipped);
        // Centred on (768, 384), the 10x10 square spans 763 to 773 and 379 to 389; mirroring about
        // its middle must not shift it.
        Assert.Equal(new ScreenRect(763, 379, 10, 10), command.Bounds);
        Assert.Equal(1f, scale.X, 3);
        Assert.Equal(1f, scale.Y, 3);
        // Drawn from the source's bottom edge with a vertical flip and a half turn: the quad lands on the same pixels.
        Assert.Equal(MathF.PI, MathF.Abs(rotation), 3);
        // The anchor is the right end of the top edge, 768 + 5 and 384 - 5. Turned half round from
        // there, the quad runs left to 763 and down to 389.
        Assert.Equal(773f, position.X, 3);
        Assert.Equal(379f, position.Y, 3);
    }
}
