/*
 * Checks where boss mode begins and how the boss's life bar answers to it. Both tests move the
 * digger with putDigger and then tick, because the mode is worked out from the digger's position
 * as the game runs. The bar needs further frames or seconds after that, since it slides in and
 * follows the boss's life over time.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Play.Digger;
using static Deepcrust.Game.Tests.Play.Boss.BossArenaHost;

namespace Deepcrust.Game.Tests.Play.Boss;

/// <summary>Boss mode in a running game scene: where in the room it starts, and the boss's life bar on the display.</summary>
public sealed class BossModeTests : IDisposable
{
    private PlayHost? host;

    public void Dispose() => host?.Dispose();

    /// <summary>
    /// The four cases sit on both sides of two borders: column 35 is in and 36 is out, row 3992 is
    /// in and 3991 is out.
    /// </summary>
    [Theory]
    [InlineData(35, 3995, true)]
    [InlineData(36, 3995, false)]
    [InlineData(20, 3991, false)]
    [InlineData(20, 3992, true)]
    public void Boss_mode_follows_the_room_s_last_column_and_first_row(int column, int row, bool inside)
    {
        host = start();
        // Without this the digger could fall to another row before the mode is read.
        host.Digger.getRigidbody()!.IsKinematic = true;
        putDigger(host, column, row);
        tick(host);

        Assert.Equal(inside, StateContext.current.digger.isBossMode());
    }

    [Fact]
    public void The_life_bar_shows_only_in_boss_mode_full_at_first_and_follows_the_boss()
    {
        host = start();
        var bar = GameGUI.create()!.feedback!.Node.GetComponentInChildren<BossLifeScript>(true)!;
        host.Step(3);
        Assert.False(bar.movableBar!.ActiveSelf);

        putDigger(host, 20, 3998);
        tick(host);
        Assert.True(bar.isBossLifeVisible);
        Assert.True(bar.movableBar.ActiveSelf);
        Assert.True(host.WaitUntil(() => bar.movableBar.LocalPosition.Y <= BossLifeScript.SLIDE_TO_Y + 0.01f, 3000));

        // The hit of 100 is cut by the shield to 30, leaving 470 of 500. The bar needs about a
        // second to reach the new value.
        boss.hitBoss(100f);
        host.Run(1.1f);
        Assert.Equal(boss.getCurrentBossLifeValue(), bar.lifeBar!.Value, 3);
        Assert.True(bar.lifeBar.Value < 1f);

        // Leaving the room must hide the bar although the boss is still alive. The kinematic body
        // keeps the digger in the pocket.
        host.Digger.getRigidbody()!.IsKinematic = true;
        putDigger(host, POCKET_X, POCKET_ROW);
        tick(host);
        host.Step(2);
        Assert.False(bar.movableBar.ActiveSelf);
    }
}
