using System.Reflection;
using Deepcrust.Game.Tests.Startup;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Underground;

/// <summary>What a fresh run gives the world to reach the layers above it, with no game scene yet.</summary>
public sealed class WorldWiringTests
{
    [Fact]
    public void A_fresh_run_answers_every_question_the_world_asks()
    {
        var world = TestRun.freshContext().world;
        var nullability = new NullabilityInfoContext();
        // Only what may be missing is declared nullable (the tile window of a game scene).
        var missing = typeof(WorldContext).GetFields()
            .Where(f => f.FieldType.IsInterface && nullability.Create(f).WriteState == NullabilityState.NotNull && f.GetValue(world) == null)
            .Select(f => f.Name)
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Before_a_game_scene_the_effects_come_from_the_pool_and_the_digger_stands_still()
    {
        using var scope = new EffectScope();
        scope.particles("Spark", 1f);
        var world = scope.Game.Context.world;

        var stop = world.effects.emitEffect("Spark", 2f, -3f);
        Assert.NotNull(stop);
        Assert.Null(world.effects.emitEffect("NoSuchEffect", 0f, 0f));
        world.effects.shakeCameraFor(1f, 0f, 0f);
        world.effects.setStateForForeground(false);
        world.digger.setPlayerInsideBase(true);
        Assert.Equal(0f, world.digger.playerSpeedY());
        stop!();
    }

}
