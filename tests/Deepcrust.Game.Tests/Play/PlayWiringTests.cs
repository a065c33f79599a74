/*
 * Checks that a fresh gameplay context comes fully wired, and that its boss arena can be
 * registered, replaced and taken away without ever being null.
 */
using Deepcrust.Game.Tests.Play.Digger;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play;

/// <summary>What a fresh run gives the digger's play to reach above its folder.</summary>
public sealed class PlayWiringTests
{
    [Fact]
    public void A_fresh_run_gives_the_digger_every_panel_and_service_it_asks_for()
    {
        var play = TestRun.freshContext().gameplay;
        // Reflection over the public fields means a newly added interface field is checked without
        // touching this test, and a failure lists the names left null.
        var missing = typeof(GameplayContext).GetFields()
            .Where(f => f.FieldType.IsInterface && f.GetValue(play) == null)
            .Select(f => f.Name)
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void A_boss_arena_that_goes_away_leaves_a_newer_one_in_place_and_without_any_the_boss_does_nothing()
    {
        var play = TestRun.freshContext().gameplay;
        var old = new FixedBossArena { damage = 5 };
        var newer = new FixedBossArena { damage = 7 };

        play.registerBossArena(old);
        play.registerBossArena(newer);
        // Only the arena in place can be removed. The old one was already replaced, so the damage
        // stays 7.
        play.unregisterBossArena(old);
        Assert.Equal(7, play.bossArena.bossAttack1Damage());

        play.unregisterBossArena(newer);
        Assert.Same(NoBossArena.instance, play.bossArena);
        Assert.False(play.bossArena.isBossDead());
        Assert.Equal(0, play.bossArena.bossAttack3Damage());
    }
}
