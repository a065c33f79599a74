/*
 * Calls the scene root and the digger directly, not through keys, to check teleports, camera
 * shakes, deaths, graves and paid respawns. xUnit makes a new instance for each test, so each
 * starts from a fresh host, and the constructor waits until the digger can drive. Where the
 * outcome depends on the ground, cells are set first; results are then read from the saved world,
 * the config and the digger's node.
 */
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>The game-scene root's teleports and camera shakes, and the digger's death rules.</summary>
public sealed class SceneRootTests : IDisposable
{
    private readonly PlayHost host = new();

    public SceneRootTests() => Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));

    public void Dispose() => host.Dispose();

    private InGameController root => InGameController.get()!;

    [Fact]
    public void A_teleport_puts_the_hidden_digger_on_the_field_and_the_tile_window_around_it_then_shows_it()
    {
        host.setCell(10, -50, MineralType.MineralEmpty);
        root.teleportPlayerTo(10, 50);
        // The depth is passed as a positive 50 but means field y = -50. The digger lands in the
        // middle of the column: x = 10.5 * 1.12 = 11.76 and y = -56.
        Assert.Equal(new Vector3(10.5f * 1.12f, -50 * 1.12f, 0), host.Position);
        Assert.False(host.Digger.isModelVisible);
        Assert.True(host.Digger.getRigidbody()!.IsKinematic);
        Assert.NotNull(host.Game.Context.world.gameWorld!.getField(10, -50));
        host.Run(0.4f);
        Assert.False(host.Digger.isModelVisible);
        // Waits in real time, not game seconds, until the digger is both ready and visible.
        Assert.True(host.WaitUntil(() => host.Digger.isReadyToPlay() && host.Digger.isModelVisible, 3000), "never shown again");
    }

    [Theory]
    [InlineData(4.5f, 1f, false)]
    [InlineData(3f, 1f, true)]
    [InlineData(3f, 0f, false)]
    public void Only_an_explosion_within_4_units_shakes_the_camera_and_not_while_paused(float distance, float timeScale, bool shakes)
    {
        // A scale of 0 is the paused case. The host's Dispose sets the scale back to 1, so the
        // pause does not reach the next test.
        TAVUtils.updateTime(timeScale);
        var p = host.Position;
        root.shakeCameraFor(0.1f, new Vector2(p.X + distance, p.Y));
        Assert.Equal(shakes, root.shakeCam!.canShake);
    }

    [Fact]
    public void An_immortal_digger_with_no_hull_dies_only_once_immortality_ends()
    {
        host.Digger.setAsImmortal(true);
        host.World.activeLife = 0;
        host.Run(0.5f);
        Assert.False(host.Digger.isDead);
        host.Digger.setAsImmortal(false);
        host.Step(2);
        Assert.True(host.Digger.isDead);
    }

    [Fact]
    public void Saving_during_the_death_animation_stores_no_digger_position()
    {
        host.Digger.Node.WorldPosition = new Vector3(host.Position.X, -5f, 0);
        host.World.activeLife = 0;
        host.Step(2);
        Assert.True(host.Digger.isDyingAnimation);
        host.State.saveDiggerPos(false);
        // 999999 is the fallback passed for a missing key, so getting it back shows that no
        // position was stored.
        Assert.Equal(999999f, TAVBaseAbstract.settingsGetF(PlayerController.POS_X_KEY, 999999f));
    }

    [Fact]
    public void A_death_over_a_hole_leaves_no_grave()
    {
        // Emptying y = -3 takes the floor from under the death at y = -2, which is what rules out
        // a grave there.
        host.setCell(PlayHost.START_COLUMN, -3, MineralType.MineralEmpty);
        host.Digger.goToNearBase(PlayHost.START_COLUMN, -2, new List<short> { 1 }, new List<short>(), 50);
        Assert.NotEqual(MineralType.MineralDeath, host.cell(PlayHost.START_COLUMN, -2));
        Assert.Empty(host.Config.gravesOfLostItems ?? new List<GraveDeathsInfo>());
    }

    [Fact]
    public void A_paid_respawn_clears_the_cell_and_the_one_above_and_puts_the_digger_there()
    {
        host.setCell(20, -6, MineralType.Mineral_3);
        host.Digger.buyRespawn(20, -6);
        Assert.Equal(MineralType.MineralEmpty, host.cell(20, -6));
        Assert.Equal(MineralType.MineralEmpty, host.cell(20, -5));
        // Here x = 20 * 1.12 + 0.5 = 22.9, slightly left of the column's middle at 22.96, where a
        // teleport would put the digger.
        Assert.Equal(new Vector3(20 * 1.12f + 0.5f, -6 * 1.12f, 0), host.Position);
        Assert.True(host.WaitUntil(() => host.Digger.isReadyToPlay(), 3000));
    }

    [Fact]
    public void A_paid_respawn_on_a_grave_keeps_the_grave_and_what_it_holds()
    {
        // The grave of an earlier death lies where the digger died again (a grave does not block the digger).
        host.setCell(20, -7, MineralType.Mineral_3);
        // With a mineral at y = -7 as its floor, this death leaves a grave. The 300 passed last is
        // the lost money that the grave must still hold after the respawn.
        host.Digger.goToNearBase(20, -6, new List<short> { 1 }, new List<short>(), 300);
        Assert.Equal(MineralType.MineralDeath, host.cell(20, -6));
        host.setCell(20, -5, MineralType.MineralTeleport);

        host.Digger.buyRespawn(20, -6);

        Assert.Equal(MineralType.MineralDeath, host.cell(20, -6));
        // On a grave the cell above is kept too, while a respawn on an ordinary cell empties both.
        Assert.Equal(MineralType.MineralTeleport, host.cell(20, -5));
        Assert.Equal(300, Assert.Single(host.Config.gravesOfLostItems!).lostMoney);
        Assert.Equal(new Vector3(20 * 1.12f + 0.5f, -6 * 1.12f, 0), host.Position);
    }
}
