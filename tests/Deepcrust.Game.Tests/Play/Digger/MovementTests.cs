/*
 * Runs the digger in a whole play scene and checks its velocity, position, fuel, saves and stuck
 * searches after stretches of game time. The constructor fills the tank and waits until the digger
 * is driving, so each test starts from the ground. Tests steer by keys, or set a situation up
 * directly by moving the digger's node, emptying cells or setting the ground sensors. Most limits
 * are read from the host's state, so they follow the digger's equipment values.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>Driving, flying, falling, the engine's fuel, the autosave and the stuck timer of the running digger.</summary>
public sealed class MovementTests : IDisposable
{
    private readonly PlayHost host = new();

    public MovementTests()
    {
        host.World.activeFuel = host.State.getMaxFuel();
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
    }

    public void Dispose() => host.Dispose();

    private Vector2 velocity => host.Digger.getRigidbody()!.Velocity;

    [Fact]
    public void Driving_across_cell_seams_keeps_full_speed_and_a_released_digger_rests_at_exactly_zero()
    {
        var cap = host.State.getMaxDriveSpeed();
        host.Press(Keys.Right);
        host.Run(0.5f);
        // The half second before this lets the digger reach its cap. From here the lowest speed of
        // 120 frames is kept, so a single frame slowed at a seam would fail the comparison.
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            lowest = Math.Min(lowest, velocity.X);
            Assert.True(host.Move.isDriving, "it left the ground at x " + host.Position.X);
        }
        Assert.Equal(cap, lowest, 3);

        host.Release(Keys.Right);
        host.Run(1f);
        // Compared without tolerance, and the position again a second later, so even a slow creep
        // fails.
        Assert.Equal(Vector2.Zero, velocity);
        var resting = host.Position;
        host.Run(1f);
        Assert.Equal(resting, host.Position);
    }

    [Fact]
    public void Up_flies_to_the_fly_cap_and_down_held_in_a_fall_adds_nothing_beyond_the_fall_cap()
    {
        host.Press(Keys.Up);
        host.Run(2f);
        Assert.True(host.Move.isFlying);
        Assert.Equal(host.State.getMaxFlySpeed(), velocity.Y, 3);

        // Falling is measured from high up: 60 units at 13 a second take over four seconds, so the
        // digger is still in the air while the frames are sampled.
        host.Digger.Node.WorldPosition = new Vector3(host.Position.X, 60f, 0);
        host.Release(Keys.Up);
        host.Press(Keys.Down);
        var fastest = 0f;
        for (var frame = 0; frame < 180; frame++)
        {
            host.Step();
            // Falling speeds are negative, so the fastest fall is the minimum.
            fastest = Math.Min(fastest, velocity.Y);
        }
        Assert.Equal(-13f, fastest, 3);
    }

    [Fact]
    public void An_overloaded_digger_moves_at_half_its_caps()
    {
        // One mineral above the capacity is enough to halve the cap. The backpack is written
        // directly, so the digger is told to update before it drives.
        host.World.activeBackpackMinerals[0] = (short)(host.State.getMaxMineralCapacity() + 1);
        host.Digger.onShowUpdatePlayer();
        host.Press(Keys.Right);
        host.Run(1f);
        Assert.Equal(host.State.getMaxDriveSpeed() / 2f, velocity.X, 3);
    }

    /// <summary>
    /// While flying, both side sensors together do not count as landed, but the centre alone does.
    /// When not flying, one side sensor is enough to keep driving.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false, true)]
    [InlineData(true, false, true, true, false)]
    [InlineData(true, true, false, false, true)]
    [InlineData(false, false, true, false, true)]
    public void A_flying_digger_lands_only_on_its_centre_sensor(bool flying, bool centre, bool left, bool right, bool driving)
    {
        // The flags are set by hand and read without a step between, so the physics cannot change
        // them.
        host.Move.isFlying = flying;
        host.Move.drivingFlyingScript!.setIsDriving(centre);
        host.Move.drivingFlyingScriptL!.setIsDriving(left);
        host.Move.drivingFlyingScriptR!.setIsDriving(right);
        Assert.Equal(driving, host.Move.groundSensorsDriving());
    }

    private float burnedOver(float seconds, float frameTime)
    {
        // The tank is refilled before each measurement, so a run never starts short of fuel and
        // runs can be compared. One second at 1/60 is 60 frames, at 1/30 only 30.
        host.World.activeFuel = host.State.getMaxFuel();
        var before = host.World.activeFuel;
        host.Game.Host.RunFor(seconds, frameTime);
        return before - host.World.activeFuel;
    }

    [Fact]
    public void The_engine_burns_by_game_time_whatever_the_frame_rate_and_never_while_slowed_idle_or_in_a_base()
    {
        // In a long tunnel three rows down: at the surface the engine burns nothing.
        for (var x = 10; x < 60; x++) host.setCell(x, -3, MineralType.MineralEmpty);
        host.Digger.Node.WorldPosition = new Vector3(12 * 1.12f, -3 * 1.12f - DiggerTemplate.BODY_LIFT, 0);
        host.Run(0.5f);
        host.Press(Keys.Right);
        var at60 = burnedOver(1f, 1f / 60f);
        var at30 = burnedOver(1f, 1f / 30f);
        Assert.True(at60 > 0);
        Assert.InRange(at30, at60 * 0.99f, at60 * 1.01f);

        // Right is still held here, so only the slowed time can explain the zero. The scale goes
        // back to 1 before the next case.
        TAVUtils.updateTime(0.7f);
        Assert.Equal(0f, burnedOver(1f, 1f / 60f));
        TAVUtils.updateTime(1f);

        // The base flag is set by hand and cleared again, so the last case tests nothing but the
        // released key.
        host.Move.updateIfIsInsideBase(true);
        Assert.Equal(0f, burnedOver(0.5f, 1f / 60f));
        host.Move.updateIfIsInsideBase(false);

        host.Release(Keys.Right);
        Assert.Equal(0f, burnedOver(1f, 1f / 60f));
    }

    [Fact]
    public void The_autosave_saves_once_a_second_only_after_the_digger_moved_to_another_field()
    {
        // The first check, a second after the scene started, saves without a move.
        host.Run(1.1f);
        Assert.Equal(host.Field.x, host.Move.prevPosX);
        var saves = host.App.saves;
        // Long enough for at least two of the once-a-second checks, neither of which may save
        // while the digger rests in the same field.
        host.Run(2.5f);
        Assert.Equal(saves, host.App.saves);
        host.Press(Keys.Right);
        host.Run(1.5f);
        Assert.True(host.App.saves > saves);
    }

    [Fact]
    public void Standing_still_underground_30_seconds_starts_a_stuck_search_unless_a_teleport_is_carried()
    {
        // The fake search always answers that the digger is stuck, so the counts depend only on
        // the timer and the carried teleport.
        var search = new StuckEverywhere();
        host.Play.stuckSearch = search;
        var notice = new CountingStuckNotice();
        host.Play.stuckNotice = notice;
        // -3.36 is row -3 at 1.12 a row. The cells are emptied before any frame runs, so the
        // digger is never simulated inside solid ground.
        host.Digger.Node.WorldPosition = new Vector3(host.Position.X, -3.36f - DiggerTemplate.BODY_LIFT, 0);
        host.setCell(PlayHost.START_COLUMN, -2, MineralType.MineralEmpty);
        host.setCell(PlayHost.START_COLUMN, -3, MineralType.MineralEmpty);

        host.State.addActionNumberForId((int)GameIds.ActionTeleport, 1);
        host.Run(31f);
        Assert.Equal(0, search.searches);

        // Takes the teleport away again; the next 31 seconds are once more longer than the 30 the
        // timer needs.
        host.State.addActionNumberForId((int)GameIds.ActionTeleport, -1);
        host.Run(31f);
        // The search answers through a thread, so the notice may come after the run has ended and
        // has to be waited for.
        Assert.True(host.WaitUntil(() => notice.shown > 0, 3000), "no stuck notice");
        Assert.Equal(1, search.searches);
    }
}
