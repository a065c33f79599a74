/*
 * Runs the boss room inside a real game scene, with the cage, the digger's moves and the
 * one-second looks supplied by BossArenaHost through the static using. A test moves the digger by
 * setting its position and then calls tick, because the arena notices entering and leaving only at
 * its next look. The results are read from the static boss state, the opening cell and the log.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Play.Digger;
using static Deepcrust.Game.Tests.Play.Boss.BossArenaHost;

namespace Deepcrust.Game.Tests.Play.Boss;

/// <summary>The ice world's boss room in a running game scene: boss mode, the way in, the reset and the falling stones.</summary>
public sealed class BossArenaTests : IDisposable
{
    /// <summary>
    /// Each test builds its own host, so the field stays null when building one throws, and Dispose
    /// allows for that.
    /// </summary>
    private PlayHost? host;

    public void Dispose() => host?.Dispose();

    private static int count(string text, string log)
    {
        var n = 0;
        // The search goes on one character after each hit and stops when IndexOf returns -1.
        for (var i = log.IndexOf(text, StringComparison.Ordinal); i >= 0; i = log.IndexOf(text, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }

    [Theory]
    [InlineData(World.cloud)]
    [InlineData(World.jungle)]
    public void Outside_the_ice_world_the_arena_removes_itself(World world)
    {
        host = start();
        host.World.world = world;
        // The world is changed first and a second arena is made afterwards, so it meets the
        // foreign world from its very first step.
        var arena = BossCageController.create(host.Runtime, new Node(host.Runtime, "Root"));
        host.Step();

        Assert.True(arena.IsDestroyed);
        Assert.False(BossCageController.isBossMode());
        Assert.False(BossCageController.isBossDead());
    }

    [Fact]
    public void Without_the_boss_pack_the_arena_removes_itself_and_boss_mode_never_comes()
    {
        // This host is built without registerPack, unlike the one from start(), so the arena finds
        // no boss assets when the scene loads.
        host = new PlayHost(shapeCage);
        Assert.True(host.WaitUntil(() => BossCageController.get() == null));
        Assert.Contains("Can't load bosses assets!!", host.Game.WholeLog);

        // The digger stands where entering would normally start the fight, which shows that boss
        // mode stays off for good reason and not for lack of a visit.
        putDigger(host, 20, 3998);
        tick(host);
        Assert.False(StateContext.current.digger.isBossMode());
        Assert.Null(BossCageController.getBossController());
    }

    [Fact]
    public void Entering_starts_the_boss_and_keeps_the_way_in_open_during_the_fight()
    {
        host = start();
        Assert.Equal(MineralType.MineralGroundOnly_2, opening(host));
        putDigger(host, 20, 3998);
        tick(host);

        Assert.True(StateContext.current.digger.isBossMode());
        Assert.True(boss.Node.ActiveSelf);
        Assert.True(boss.isBossActive);
        Assert.Equal(MineralType.MineralEmpty, opening(host));

        // Filled again during the fight: opened again at the next look.
        host.setCell(BossCageController.OPENING_X, -BossCageController.OPENING_ROW, MineralType.MineralGroundOnly_2);
        tick(host);
        Assert.Equal(MineralType.MineralEmpty, opening(host));
    }

    [Theory]
    [InlineData(false, MineralType.MineralGroundOnly_2)]
    [InlineData(true, MineralType.MineralImmortal_Base)]
    public void Leaving_puts_the_boss_back_once_and_then_seals_the_way_in(bool killBoss, MineralType sealedAs)
    {
        host = start();
        putDigger(host, 20, 3998);
        tick(host);
        if (killBoss)
        {
            boss.hitBoss(100000f);
            // The kill is written to the world's boss record within two steps, and that record
            // must be set before leaving, since it decides how the way in is sealed: as ground
            // while the boss lives, as the immortal base once it is dead.
            host.Step(2);
            Assert.True(host.World.boss!.wasBossKilled);
        }
        // The log may already hold such lines from before, so only the increase is checked.
        var resetsBefore = count("Outside boss cage", host.Game.WholeLog);

        // A kinematic body is not pulled by gravity, so the digger stays in the pocket where it is
        // put.
        host.Digger.getRigidbody()!.IsKinematic = true;
        putDigger(host, POCKET_X, POCKET_ROW);
        tick(host);
        Assert.False(StateContext.current.digger.isBossMode());
        Assert.True(host.WaitUntil(() => opening(host) == sealedAs, 3000), "the way in is " + opening(host));
        // Two more looks from outside would each add another log line if the reset were repeated.
        tick(host);
        tick(host);

        Assert.Equal(resetsBefore + 1, count("Outside boss cage", host.Game.WholeLog));
        Assert.False(boss.Node.ActiveSelf);
    }

    [Fact]
    public void Stones_fall_at_and_around_the_digger_and_break_on_the_floor()
    {
        host = start();
        TAVUtils.randomSource = new Deepcrust.Engine.Platform.RandomSource(7);
        arena.showRandomFallingFields(20);
        var first = arena.fallingStone[0];
        Assert.Equal(20f, first.Node.LocalPosition.X);
        Assert.True(first.isFalling);

        host.Run(0.1f);
        Assert.All(arena.fallingStone, s =>
        {
            Assert.True(s.isFalling);
            var x = s.Node.LocalPosition.X;
            // The digger's column is 20, so the stones may lie from 6 columns to its left to 5 to
            // its right, and the next check holds them to whole columns.
            Assert.InRange(x, 14f, 25f);
            Assert.Equal(MathF.Round(x), x);
        });

        // From the top row to the floor, where each breaks and rests away.
        Assert.True(host.RunUntil(() => arena.fallingStone.All(s => !s.isFalling), 4f), "a stone is still falling");
        Assert.All(arena.fallingStone, s => Assert.False(s.Node.ActiveSelf));
    }
}
