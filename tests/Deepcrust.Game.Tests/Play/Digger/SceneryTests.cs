/*
 * Checks the scenery components against a bare target node, without loading the game scene or a
 * digger. The tests place the target or the camera, step the game and read back where a layer went
 * and whether it is drawn. A moved target takes effect in the next step, so reading a layer before
 * stepping would give its old state.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>The scenery layers that follow the digger: whole-tile steps, the top clamp, the sky's colour and the pinned layers.</summary>
public sealed class SceneryTests : IDisposable
{
    private readonly GameTestHost game = new(withApplicationObject: false);
    private readonly Node target;

    public SceneryTests() => target = new Node(game.Runtime, "Digger");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The component is set up fully before it joins the node, and one step then runs so that its
    /// corner tiles exist when a test reads them. The default maxTop leaves the height practically
    /// unlimited.
    /// </summary>
    private MovableGround ground(float size, float maxTop = float.MaxValue)
    {
        var layer = new Node(game.Runtime, "Ground").AddComponent(new MovableGround
        {
            objectSize = new Vector2(size, size),
            movableObjectPos = target,
            maxTop = maxTop,
            tileBuilder = () => new Node(game.Runtime, "tile"),
        });
        game.Step();
        return layer;
    }

    [Fact]
    public void The_ground_steps_one_tile_a_frame_towards_its_target()
    {
        target.LocalPosition = new Vector3(0, 5, 0);
        var layer = ground(20);
        // Puts the tiles at a known start, with the left column at x = 0, so that the later moves
        // can be counted in whole tiles of 20.
        layer.forceRepositioning(new Vector3(10, 15, 0));
        Assert.Equal(0f, layer.leftTop!.LocalPosition.X);

        target.LocalPosition = new Vector3(20.5f, 5, 0);
        game.Step();
        Assert.Equal(20f, layer.leftTop.LocalPosition.X);

        // The target is now more than one tile ahead of the left column. That column goes from 20
        // to 40 in the first frame and reaches 60, the last multiple of 20 below 65, only in the
        // second.
        target.LocalPosition = new Vector3(65f, 5, 0);
        game.Step();
        Assert.Equal(40f, layer.leftTop.LocalPosition.X);
        game.Step();
        Assert.Equal(60f, layer.leftTop.LocalPosition.X);
    }

    [Fact]
    public void The_ground_never_rises_above_its_top()
    {
        target.LocalPosition = new Vector3(0, 0, 0);
        var layer = ground(20, maxTop: 50);
        // The requested height of 62 is above the limit of 50. With tiles of 20, the top row may
        // sit at 40 but not at 60, so the rows end at 40 and 20 and isMaxTop is set.
        layer.forceRepositioning(new Vector3(0, 62, 0));
        target.LocalPosition = new Vector3(0, 45, 0);
        game.Step();
        Assert.Equal(40f, layer.leftTop!.LocalPosition.Y);
        Assert.Equal(20f, layer.leftBottom!.LocalPosition.Y);
        Assert.True(layer.isMaxTop);
    }

    /// <summary>
    /// Height 5 keeps full brightness, 30 gives 0.7, and 150 is black with the sky held at y = 100.
    /// At -25 the sprite is switched off.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, true)]
    [InlineData(30f, 0.7f, true)]
    [InlineData(150f, 0f, true)]
    [InlineData(-25f, 0f, false)]
    public void The_sky_darkens_with_height_up_to_100_and_hides_deep_down(float height, float grey, bool shown)
    {
        var sprite = new SpriteRenderer();
        var sky = new Node(game.Runtime, "Sky");
        sky.AddComponent(sprite);
        sky.AddComponent(new MovableSky { playerPos = target });
        target.LocalPosition = new Vector3(3, height, 0);
        game.Step();
        Assert.Equal(shown, sprite.Enabled);
        // A hidden sky has no expected colour or height, so that case ends here.
        if (!shown) return;
        // Two decimals allow for the colour being stored in bytes: 0.7 cannot be held exactly, but
        // it comes back within rounding.
        Assert.Equal(grey, sprite.Color.R / 255f, 2);
        Assert.Equal(Math.Min(height, 100f), sky.LocalPosition.Y);
    }

    /// <summary>
    /// The limit itself counts as too high: 6.4 hides the tile and 6.39 still shows it.
    /// </summary>
    [Theory]
    [InlineData(6.4f, false)]
    [InlineData(6.39f, true)]
    public void The_pinned_background_hides_from_its_start_height(float height, bool shown)
    {
        var node = new Node(game.Runtime, "Pinned");
        var tile = new Node(game.Runtime, "tile", node).AddComponent(new SpriteRenderer());
        node.AddComponent(new MovableBackgroundPinnedToCamera { movableObject = target, xScale = 0.5f });
        target.LocalPosition = new Vector3(1.5f, height, 0);
        game.Step();
        Assert.Equal(shown, tile.Enabled);
    }

    [Fact]
    public void The_sky_and_the_near_hills_stay_in_the_cameras_view_while_the_digger_flies_far_above_it()
    {
        var camera = new Node(game.Runtime, "Camera").AddComponent<WorldCamera>();
        var layers = SceneryLayers.build(game.Runtime, new Node(game.Runtime, "Root"), Deepcrust.Game.State.World.ice, target, camera);
        camera.Node.LocalPosition = new Vector3(10f, 3f, -10f);
        // The target is 22 units above the camera, so a layer placed by the target would show up
        // here. The sky must take the camera's height of 3 instead.
        target.LocalPosition = new Vector3(10f, 25f, 0f);
        game.Step();

        Assert.True(layers.nearHills!.isShown, "the tree hills vanished from a view that shows the surface");
        Assert.Equal(3f, layers.sky!.Node.LocalPosition.Y);

        // Only the camera moves, from 3 to 8, and the hills go; the target stays at 25, so it
        // cannot be the cause.
        camera.Node.LocalPosition = new Vector3(10f, 8f, -10f);
        game.Step();
        Assert.False(layers.nearHills.isShown);
    }

    /// <summary>
    /// The height follows the target but stops at minY: -30 becomes -5, while 12 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(-30f, -5f)]
    [InlineData(12f, 12f)]
    public void A_layer_following_x_keeps_to_its_lowest_height(float targetY, float layerY)
    {
        var layer = new Node(game.Runtime, "Hills");
        layer.AddComponent(new MovableByXScript { movableObjectPos = target, minY = -5f });
        target.LocalPosition = new Vector3(7, targetY, 0);
        game.Step();
        Assert.Equal(new Vector3(7, layerY, 0), layer.LocalPosition);
    }

    [Fact]
    public void The_grass_steps_sideways_and_its_ground_pieces_follow()
    {
        var strip = new Node(game.Runtime, "Grass");
        var left = new Node(game.Runtime, "l", strip) { LocalPosition = new Vector3(0, 1, 0) };
        var right = new Node(game.Runtime, "r", strip) { LocalPosition = new Vector3(10, 1, 0) };
        var ground = new Node(game.Runtime, "g", strip) { LocalPosition = new Vector3(0, -3, 0) };
        strip.AddComponent(new MovableGrass { objectSize = new Vector2(10, 2), movableObjectPos = target, leftTop = left, rightTop = right, groundLeftTop = ground });
        // At 10.5 the target has passed one piece width of 10, so the left piece moves from 0 to
        // 10. The ground piece takes the same x and keeps its own y of -3.
        target.LocalPosition = new Vector3(10.5f, 0, 0);
        game.Step();
        Assert.Equal(10f, left.LocalPosition.X);
        Assert.Equal(new Vector3(10, -3, 0), ground.LocalPosition);
    }
}
