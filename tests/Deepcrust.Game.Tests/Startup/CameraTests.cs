/*
 * Checks the camera's behaviour in a headless game: following the digger, shaking, and two pieces
 * of screen layout arithmetic. The follow tests build a target and a camera through one helper,
 * move the target, then update the camera directly or step whole frames. Direct updates test a
 * single move, while stepped frames test what depends on elapsed time. The layout tests call
 * static functions with plain numbers and need no game.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Startup;

public class CameraTests
{
    /// <summary>
    /// Places the camera at its start position before returning, so the first move a test makes is
    /// measured from the given start. The caller owns the returned game and must dispose it.
    /// </summary>
    private static (GameTestHost game, Node target, TAVCamera2DFollow follow) followingCamera(Vector3 start)
    {
        var game = new GameTestHost();
        var target = new Node(game.Runtime, "Digger") { LocalPosition = start };
        var camera = new Node(game.Runtime, "Main Camera");
        camera.AddComponent(new WorldCamera());
        var follow = camera.AddComponent(new TAVCamera2DFollow { target = target });
        follow.setStartCamPos();
        return (game, target, follow);
    }

    [Theory]
    [InlineData(0.5f, 3f)]   // moving right faster than the threshold: 3 units ahead
    [InlineData(-0.5f, -3f)]
    [InlineData(0.1f, 0f)]   // exactly at the threshold: no look-ahead
    public void The_camera_looks_ahead_of_a_digger_that_moves_sideways(float move, float lookAhead)
    {
        var (game, target, follow) = followingCamera(new Vector3(0, -20, 0));
        using var _ = game;

        target.LocalPosition += new Vector3(move, 0, 0);
        follow.updateCamera();

        Assert.Equal(lookAhead, follow.m_LookAheadPos.X, 4);
        // The camera gets there in one update, without easing: a move of 0.5 plus 3 ahead puts it
        // at 3.5.
        Assert.Equal(move + lookAhead, follow.Node.LocalPosition.X, 4);
        // The camera sits half a unit above the digger, so -20 becomes -19.5.
        Assert.Equal(-19.5f, follow.Node.LocalPosition.Y, 4);
    }

    /// <summary>
    /// The frame rates matter because a threshold per frame would change its answer with them: 4
    /// units a second is 0.133 a frame at 30 frames a second, but only 0.028 at 144, below 0.1.
    /// </summary>
    [Theory]
    [InlineData(30, 4f, 3f)]   // 4 units a second is faster than 0.1 a frame at 30 frames a second
    [InlineData(60, 4f, 3f)]   // and sets the look-ahead at 60 frames a second too
    [InlineData(144, 4f, 3f)]
    [InlineData(60, 2f, 0f)]   // 2 units a second is slower, at any frame rate
    [InlineData(30, 2f, 0f)]
    public void The_look_ahead_follows_the_diggers_speed_whatever_the_frame_rate(int framesPerSecond, float unitsPerSecond, float lookAhead)
    {
        var (game, target, follow) = followingCamera(new Vector3(0, -20, 0));
        using var _ = game;
        var dt = 1f / framesPerSecond;

        for (var frame = 0; frame < 10; frame++)
        {
            target.LocalPosition += new Vector3(unitsPerSecond * dt, 0, 0);
            game.Step(dt);
        }

        Assert.Equal(lookAhead, follow.m_LookAheadPos.X, 1);
    }

    [Fact]
    public void Standing_still_the_look_ahead_returns_half_a_unit_per_second_of_game_time()
    {
        var (game, target, follow) = followingCamera(new Vector3(0, -10, 0));
        using var _ = game;
        target.LocalPosition += new Vector3(1, 0, 0);
        follow.updateCamera();

        // The jump of 1 set the look-ahead to 3. Sixty frames are one second, which takes off 0.5
        // and leaves 2.5.
        game.Steps(60);

        Assert.Equal(2.5f, follow.m_LookAheadPos.X, 2);
    }

    [Fact]
    public void The_camera_never_rises_above_two()
    {
        // Half a unit above 1.6 would be 2.1, so this start is just high enough to reach the cap.
        var (game, _, follow) = followingCamera(new Vector3(0, 1.6f, 0));
        using var __ = game;

        follow.updateCamera();

        Assert.Equal(2f, follow.Node.LocalPosition.Y);
    }

    [Fact]
    public void A_shake_waits_while_the_game_is_paused_and_runs_down_on_game_time()
    {
        using var game = new GameTestHost();
        var camera = new Node(game.Runtime, "Main Camera") { LocalPosition = new Vector3(5, 5, 0) };
        var shake = camera.AddComponent(new TAVCameraShakeScript());
        // A time scale of 0 pauses the game, so the ten frames below must neither use up the shake
        // nor move the camera.
        TAVUtils.updateTime(0);
        shake.startShaking(0.1f);

        game.Steps(10);
        Assert.Equal(0.1f, shake.shakeDuration);
        Assert.Equal(new Vector3(5, 5, 0), camera.LocalPosition);

        TAVUtils.updateTime(1);
        game.Step();
        // The offset is random, so only its reach is checked; the small extra allows for float
        // rounding.
        Assert.True(Vector3.Distance(camera.LocalPosition, new Vector3(5, 5, 0)) <= 0.2f + 1e-5f);
        game.Steps(5); // 0.1 / 1.5 s = 4 frames at 60 a second, then one to settle
        Assert.False(shake.canShake);
        // The camera must end exactly where it started, or repeated shakes would make it drift.
        Assert.Equal(new Vector3(5, 5, 0), camera.LocalPosition);
    }

    [Theory]
    [InlineData(1.3f, false, 0)]
    [InlineData(1.6f, false, 30)]
    [InlineData(2.0f, false, 45)]
    [InlineData(2.16f, true, 60)]
    public void Long_screens_move_anchored_widgets_in_from_the_sides(float ratio, bool notched, int margin) =>
        Assert.Equal(margin, ScaleCameraiPhoneX.marginFor(ratio, notched));

    /// <summary>
    /// The width falls linearly with distance: at 300 the full 0.4 is lost, 300 * 0.6 = 180, and
    /// halfway there 0.2 is lost, 300 * 0.8 = 240.
    /// </summary>
    [Theory]
    [InlineData(0f, 300f)]
    [InlineData(150f, 240f)]
    [InlineData(300f, 180f)]
    public void Items_of_a_scrolling_row_narrow_with_their_distance_from_the_middle(float distance, float width) =>
        Assert.Equal(width, TAVFishScaleScript.widthAt(distance, 300f, 0.4f));
}
