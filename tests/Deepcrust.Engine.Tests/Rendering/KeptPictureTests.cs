using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

/// <summary>The kept picture of a pass's back is used only while it holds what the commands would draw, and redrawn only where they changed.</summary>
public class KeptPictureTests
{
    private const int W = 1280, H = 720;

    /// <summary>A camera's scene-to-window matrix that puts the scene's origin at (x, y) of the window.</summary>
    private static Matrix View(float x = 0, float y = 0) => Matrix.CreateScale(1, -1, 1) * Matrix.CreateTranslation(x, y, 0);

    private static readonly AtlasPage Page = new("page", new RasterImage(64, 64));

    private static DrawCommand Sprite(Renderable source, float x, float y, float size = 96) => new()
    {
        Kind = DrawKind.Sprite,
        Source = source,
        Page = Page,
        SourceRect = new Rectangle(0, 0, 64, 64),
        Transform = Matrix.CreateScale(size / 64f) * Matrix.CreateTranslation(x, y, 0),
        Color = Color.White,
        Bounds = new ScreenRect(x, y, size, size),
    };

    /// <summary>A grid of tiles, each its own renderable, shifted by <paramref name="dx"/>.</summary>
    private static DrawCommand[] Tiles(Renderable[] tiles, float dx = 0) =>
        tiles.Select((t, i) => Sprite(t, i % 14 * 96 + dx, i / 14 * 96)).ToArray();

    private static Renderable[] Renderables(int n)
    {
        var runtime = new EngineRuntime();
        return Enumerable.Range(0, n).Select(i => (Renderable)new Node(runtime, "r" + i).AddComponent(new SpriteRenderer())).ToArray();
    }

    [Fact]
    public void The_picture_is_made_once_the_commands_are_known_and_kept_while_the_camera_moves()
    {
        var kept = new KeptPicture();
        var tiles = Renderables(112);

        Assert.Equal(KeptPicture.Plan.DrawDirect, kept.Next(Tiles(tiles), W, H, View()));
        Assert.Equal(KeptPicture.Plan.Rebuild, kept.Next(Tiles(tiles), W, H, View()));
        Assert.Equal(KeptPicture.Plan.Update, kept.Next(Tiles(tiles), W, H, View()));
        Assert.Empty(kept.Changed);
        Assert.Empty(kept.InFront);

        // The camera moves 3.4 pixels: the scene moves with it, and the picture, a margin larger than
        // the window, still holds all the window shows: it is only drawn moved.
        Assert.Equal(KeptPicture.Plan.Update, kept.Next(Tiles(tiles, 3.4f), W, H, View(3.4f)));
        Assert.Equal(new Vector2(3.4f, 0), kept.Offset);
        Assert.Empty(kept.Changed);
        Assert.Empty(kept.InFront);

        // Moved past its margin, the picture's origin follows and the columns that came in are drawn.
        var far = KeptPicture.SCROLL_MARGIN + 3.4f;
        Assert.Equal(KeptPicture.Plan.Update, kept.Next(Tiles(tiles, far), W, H, View(far)));
        var whole = (int)MathF.Round(far);
        Assert.Equal(new Point(-whole - KeptPicture.SCROLL_MARGIN, -KeptPicture.SCROLL_MARGIN), kept.Origin);
        var strip = Assert.Single(kept.Changed);
        Assert.Equal(new Rectangle(kept.Origin.X, kept.Origin.Y, whole, kept.PictureHeight), strip);
        Assert.Empty(kept.InFront);

        // Come to rest between pixels, the picture is made again where the camera stands.
        Assert.Equal(KeptPicture.Plan.Rebuild, kept.Next(Tiles(tiles, far), W, H, View(far)));
        Assert.Equal(Vector2.Zero, kept.Offset);

        // Moving farther than the picture reaches makes it again; a new window size starts again.
        Assert.Equal(KeptPicture.Plan.Rebuild, kept.Next(Tiles(tiles, 3.4f + W + 10), W, H, View(3.4f + W + 10)));
        Assert.Equal(KeptPicture.Plan.DrawDirect, kept.Next(Tiles(tiles), W + 2, H, View()));
    }

    [Fact]
    public void Commands_that_do_not_move_with_the_scene_are_drawn_in_front_and_too_many_of_them_let_the_picture_go()
    {
        var kept = new KeptPicture();
        var tiles = Renderables(112);
        kept.Next(Tiles(tiles), W, H, View());
        kept.Next(Tiles(tiles), W, H, View());

        // The camera moves but the tiles stay on the window (pinned to it): every one has changed.
        Assert.Equal(KeptPicture.Plan.DrawDirect, kept.Next(Tiles(tiles), W, H, View(2)));
        Assert.False(kept.IsValid);
    }

    [Fact]
    public void A_command_that_changed_is_drawn_in_front_until_it_settles_and_the_picture_is_drawn_again_only_where_it_left_and_came_back()
    {
        var kept = new KeptPicture();
        var tiles = Renderables(112);
        var still = Tiles(tiles);
        kept.Next(still, W, H, View());
        kept.Next(still, W, H, View());

        var moved = Tiles(tiles);
        moved[20] = Sprite(tiles[20], moved[20].Bounds.X + 10, moved[20].Bounds.Y);
        Assert.Equal(KeptPicture.Plan.Update, kept.Next(moved, W, H, View()));
        Assert.False(kept.InPicture(20));
        Assert.True(kept.InPicture(21));
        // Where the picture held it is drawn again without it, once; in front, its new place.
        var left = Assert.Single(kept.Changed);
        Assert.True(left.Contains(new Rectangle((int)still[20].Bounds.X, (int)still[20].Bounds.Y, 96, 96)), left.ToString());
        var front = Assert.Single(kept.InFront);
        Assert.True(front.Contains(new Rectangle((int)moved[20].Bounds.X, (int)moved[20].Bounds.Y, 96, 96)), front.ToString());

        for (var frame = 1; frame < KeptPicture.SETTLE_FRAMES; frame++)
        {
            Assert.Equal(KeptPicture.Plan.Update, kept.Next(moved, W, H, View()));
            Assert.Empty(kept.Changed);
            Assert.Single(kept.InFront);
        }
        // Still long enough: back into the picture where it stands, nothing in front.
        Assert.Equal(KeptPicture.Plan.Update, kept.Next(moved, W, H, View()));
        Assert.True(kept.InPicture(20));
        Assert.Empty(kept.InFront);
        Assert.True(Assert.Single(kept.Changed).Contains(new Rectangle((int)moved[20].Bounds.X, (int)moved[20].Bounds.Y, 96, 96)));
    }

    [Fact]
    public void A_command_that_appears_in_view_is_drawn_into_the_picture_not_in_front()
    {
        var kept = new KeptPicture();
        var all = Renderables(113);
        var tiles = Tiles(all[..112]);
        kept.Next(tiles, W, H, View());
        kept.Next(tiles, W, H, View());

        // A recycled tile comes to show a cell in view (it was not drawn last frame).
        var came = tiles.Append(Sprite(all[112], 500, 500)).ToArray();
        Assert.Equal(KeptPicture.Plan.Update, kept.Next(came, W, H, View()));
        Assert.True(kept.InPicture(112));
        Assert.Empty(kept.InFront);
        Assert.True(Assert.Single(kept.Changed).Contains(new Rectangle(500, 500, 96, 96)));
    }

    [Fact]
    public void An_emitter_drawing_fewer_or_more_sparks_changes_only_their_own_pixels()
    {
        var kept = new KeptPicture();
        var all = Renderables(113);
        var (tiles, sparks) = (all[..112], all[112]);
        DrawCommand[] Frame(int sparkCount)
        {
            var t = Tiles(tiles).ToList();
            for (var i = 0; i < sparkCount; i++) t.Insert(50, Sprite(sparks, 300 + i * 4, 300, 8));
            return t.ToArray();
        }
        kept.Next(Frame(3), W, H, View());
        kept.Next(Frame(3), W, H, View());

        // Sparks that come, go or move are drawn again where they were and are, and nowhere else.
        Assert.Equal(KeptPicture.Plan.Update, kept.Next(Frame(2), W, H, View()));
        Assert.NotEmpty(kept.Changed);
        Assert.All(kept.Changed, r => Assert.True(r.Width <= 40 && r.Height <= 40, r.ToString()));
        Assert.Equal(KeptPicture.Plan.Update, kept.Next(Frame(4), W, H, View()));
        Assert.NotEmpty(kept.Changed);
        Assert.All(kept.Changed, r => Assert.True(r.Width <= 40 && r.Height <= 40, r.ToString()));
        Assert.All(kept.InFront, r => Assert.True(r.Width <= 40 && r.Height <= 40, r.ToString()));
    }
}
