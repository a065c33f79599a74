using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

/// <summary>The kept picture of a pass's back is used only while it holds what the commands would draw, and redrawn only where they changed.</summary>
public class KeptPictureTests
{
    private const int W = 1280, H = 720;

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
    public void The_picture_is_drawn_once_the_commands_hold_still_and_let_go_while_everything_moves()
    {
        var kept = new KeptPicture();
        var tiles = Renderables(112);

        Assert.Equal(KeptPicture.Plan.DrawDirect, kept.Next(Tiles(tiles), W, H));
        Assert.Equal(KeptPicture.Plan.Rebuild, kept.Next(Tiles(tiles), W, H));
        Assert.Equal(KeptPicture.Plan.Update, kept.Next(Tiles(tiles), W, H));
        Assert.Empty(kept.Changed);

        // The camera moves: every tile changes, so they are drawn as they are until they hold still again.
        Assert.Equal(KeptPicture.Plan.DrawDirect, kept.Next(Tiles(tiles, 0.4f), W, H));
        Assert.False(kept.IsValid);
        Assert.Equal(KeptPicture.Plan.DrawDirect, kept.Next(Tiles(tiles, 0.8f), W, H));
        Assert.Equal(KeptPicture.Plan.Rebuild, kept.Next(Tiles(tiles, 0.8f), W, H));

        // A new window size starts again.
        Assert.Equal(KeptPicture.Plan.DrawDirect, kept.Next(Tiles(tiles, 0.8f), W + 2, H));
    }

    [Fact]
    public void Only_what_a_changed_command_covered_and_covers_now_is_drawn_again()
    {
        var kept = new KeptPicture();
        var tiles = Renderables(112);
        var still = Tiles(tiles);
        kept.Next(still, W, H);
        kept.Next(still, W, H);

        var moved = Tiles(tiles);
        moved[20] = Sprite(tiles[20], moved[20].Bounds.X + 10, moved[20].Bounds.Y);
        Assert.Equal(KeptPicture.Plan.Update, kept.Next(moved, W, H));
        var changed = kept.Changed.Aggregate(Rectangle.Union);
        Assert.True(changed.Contains(new Rectangle((int)still[20].Bounds.X, (int)still[20].Bounds.Y, 106, 96)), changed.ToString());
        Assert.True(kept.Changed.Sum(r => r.Width * r.Height) < 3 * 96 * 96, string.Join(", ", kept.Changed));
    }

    [Fact]
    public void An_emitter_drawing_fewer_sparks_changes_only_its_own_pixels()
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
        kept.Next(Frame(3), W, H);
        kept.Next(Frame(3), W, H);

        Assert.Equal(KeptPicture.Plan.Update, kept.Next(Frame(2), W, H));
        Assert.All(kept.Changed, r => Assert.True(r.Width <= 40 && r.Height <= 40, r.ToString()));
        Assert.Equal(KeptPicture.Plan.Update, kept.Next(Frame(4), W, H));
        Assert.All(kept.Changed, r => Assert.True(r.Width <= 40 && r.Height <= 40, r.ToString()));
    }
}
