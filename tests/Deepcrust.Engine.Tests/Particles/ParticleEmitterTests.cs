/*
 * Runs particle emitters on a headless host and checks emission, lifetime, motion and playback
 * control. Each test configures an emitter through NewEmitter, advances the host by steps of 0.05
 * s, then reads the emitter's particles and state flags. Time moves by those steps alone, so
 * expected counts and positions can be worked out by hand.
 */
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases do not share this
    /// host; emitters made within one case do.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The setup runs right after the component is added and before the host steps, so the first
    /// frame already sees the configured values.
    /// </summary>
    private ParticleEmitter NewEmitter(Action<ParticleEmitter> setup)
    {
        var emitter = new Node(_host.Runtime, "fx").AddComponent<ParticleEmitter>();
        setup(emitter);
        return emitter;
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_other_ones()
    {
        // The runs share one host, so a later run starts at a later engine time beside the older
        // emitters; equal results show that neither affects the particles. ToList takes the
        // particles out before the next run steps the host again.
        List<Particle> Run(int seed)
        {
            var emitter = NewEmitter(e =>
            {
                e.RandomSeed = seed;
                e.Lifetime = new FloatRange(0.5f, 2f);
                e.Speed = new FloatRange(1f, 3f);
                e.SpreadDegrees = 360f;
                e.ShapeRadius = 0.2f;
                e.Bursts.Add(new ParticleBurst(0f, 5));
            });
            _host.Steps(20, 0.05f);
            return emitter.Particles.ToList();
        }

        var first = Run(42);
        Assert.NotEmpty(first);
        Assert.Equal(first, Run(42));
        Assert.NotEqual(first, Run(43));
    }

    [Fact]
    public void An_emitter_stays_alive_until_its_last_particle_dies()
    {
        var emitter = NewEmitter(e =>
        {
            e.RandomSeed = 1;
            e.Duration = 0.5f;
            e.RatePerSecond = 0f;
            e.Lifetime = 1f;
            e.Bursts.Add(new ParticleBurst(0f, 8));
        });

        // After 0.5 s the duration is over, but the burst lives for 1 s, so emission has ended
        // while all 8 particles remain. IsAlive covers both phases.
        _host.Steps(10, 0.05f);
        Assert.False(emitter.IsEmitting);
        Assert.True(emitter.IsAlive);
        Assert.Equal(8, emitter.Particles.Count);

        _host.Steps(12, 0.05f); // the burst lives its second to the end
        Assert.False(emitter.IsAlive);
        Assert.False(emitter.IsPlaying);
        Assert.Empty(emitter.Particles);
    }

    /// <summary>
    /// A lifetime of 10 s outlasts each run, so the count equals the number emitted. Without
    /// looping, emission ends after 10 particles, so 2 s give no more than 1 s; with looping, 100 a
    /// second for 2 s would make 200, and the cap holds it at 50.
    /// </summary>
    [Theory]
    [InlineData(10f, false, 1f, 10)]
    [InlineData(10f, false, 2f, 10)]
    [InlineData(10f, true, 2f, 20)]
    [InlineData(100f, true, 2f, 50)]
    public void Rate_emission_emits_its_rate_per_second_while_emitting_up_to_the_cap(float rate, bool looping, float seconds, int expected)
    {
        var emitter = NewEmitter(e =>
        {
            e.RatePerSecond = rate;
            e.Looping = looping;
            e.Lifetime = 10f;
            e.MaxParticles = 50;
        });

        _host.RunFor(seconds, 0.05f);

        Assert.Equal(expected, emitter.Particles.Count);
    }

    [Fact]
    public void A_particle_flies_falls_grows_and_changes_colour_over_its_life()
    {
        var emitter = NewEmitter(e =>
        {
            e.RatePerSecond = 0f;
            e.Bursts.Add(new ParticleBurst(0f, 1));
            e.Direction = Vector2.UnitX;
            e.SpreadDegrees = 0f;
            e.Speed = 2f;
            e.Gravity = new Vector2(0f, -1f);
            e.Lifetime = 1f;
            e.Size = 0.2f;
            e.EndSizeFactor = 3f;
            e.StartColor = Color.White;
            e.EndColor = new Color(255, 255, 255, 0);
        });

        _host.Steps(11, 0.05f); // emitted in the first frame, then 0.5 s of flight

        var p = Assert.Single(emitter.Particles);
        // Half of the 1 s life has passed: x is 2 * 0.5 = 1, the vertical speed is -1 * 0.5, the
        // size factor is midway between 1 and 3, so 0.2 * 2 = 0.4, and alpha is about half of 255.
        Assert.Equal(1f, p.Position.X, 4);
        Assert.Equal(-0.5f, p.Velocity.Y, 4);
        // Just the sign is checked, because the exact drop depends on how gravity is integrated
        // over the steps.
        Assert.True(p.Position.Y < 0f);
        Assert.Equal(0.4f, p.Size, 4);
        Assert.InRange(p.Color.A, 126, 129);
    }

    [Fact]
    public void Stopping_before_the_first_frame_keeps_an_emitter_from_playing_on_enable()
    {
        var emitter = NewEmitter(e =>
        {
            e.RatePerSecond = 0f;
            e.Bursts.Add(new ParticleBurst(0f, 3));
        });
        // Stop has to come before the first step, as that is when the emitter would start by
        // itself. The later Play shows that the burst was held back and not used up.
        emitter.Stop();

        _host.Steps(5, 0.05f);
        Assert.False(emitter.IsAlive);

        emitter.Play();
        _host.Step(0.05f);
        Assert.Equal(3, emitter.Particles.Count);
    }
}
