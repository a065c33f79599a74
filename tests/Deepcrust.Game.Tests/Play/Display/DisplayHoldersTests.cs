/*
 * Checks two static lookups against a running PlayHost: the city holder, which can be got from its
 * creation until it is destroyed, and the confetti panel, which hands back the same instance on a
 * second call. The test class builds a new host for each test and disposes of it afterwards.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Display;

/// <summary>The city's holder of scene objects and the confetti panel.</summary>
public sealed class DisplayHoldersTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_city_holder_is_the_runs_instance_while_it_exists()
    {
        Assert.Null(CityHudObject.get());
        var city = new Node(host.Runtime, "City").AddComponent<CityHudObject>();
        Assert.Same(city, CityHudObject.get());

        city.Node.Destroy();
        // A step runs before the lookup, so the holder need not be gone within the frame that
        // destroys it.
        host.Step();
        Assert.Null(CityHudObject.get());
    }

    [Fact]
    public void The_confetti_panel_plays_its_burst_to_the_end_and_stops_on_demand()
    {
        var effect = EffectUI.particle()!;
        Assert.True(effect.isShowing);
        Assert.Same(effect, EffectUI.particle());
        var ended = 0;

        effect.playConfettiParticle(() => ended++);
        Assert.True(effect.effectConfetti!.Node.ActiveSelf);
        Assert.True(host.WaitUntil(() => ended == 1, 5000), "the confetti never ended");

        effect.stopConfettiParticle();
        Assert.False(effect.effectConfetti.Node.ActiveSelf);
    }
}
