using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Particles;

/// <summary>
/// A small particle system: while playing it emits for <see cref="Duration"/> seconds (again and again when
/// <see cref="Looping"/>), at <see cref="RatePerSecond"/> and in <see cref="Bursts"/>; every particle flies
/// with its velocity under <see cref="Gravity"/> and changes size and colour over its life. It simulates
/// after LateUpdate on game time (or real time). Draws come from one seeded random source, so a fixed
/// <see cref="RandomSeed"/> replays the same particles. Data only: a renderer reads <see cref="Particles"/>.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private readonly List<Particle> _particles = new();
    private ParticleBurst[] _bursts = Array.Empty<ParticleBurst>();
    private RandomSource _random = new(0);
    private float _duration = 1f;
    private int _seed;
    private double _cycleTime;
    private int _nextBurst;
    private double _rateCarry;
    private bool _emitting;
    private bool _playing;
    private bool _playPending;

    /// <summary>Seconds of one emission cycle (at least 0.01).</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsFinite(value) ? Math.Max(0.01f, value) : 1f;
    }

    public bool Looping { get; set; }

    /// <summary>Starts playing on the first frame after the component is enabled (unless stopped before).</summary>
    public bool PlayOnEnable { get; set; } = true;

    public float RatePerSecond { get; set; } = 10f;

    /// <summary>Read when playing starts.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    public int MaxParticles { get; set; } = 100;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = 1f;

    /// <summary>Start speed, units per second.</summary>
    public FloatRange Speed { get; set; } = 1f;

    /// <summary>Start size, scene units.</summary>
    public FloatRange Size { get; set; } = 0.1f;

    /// <summary>Start rotation, degrees.</summary>
    public FloatRange Rotation { get; set; } = 0f;

    /// <summary>The middle of the emission cone (need not be normalised).</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    /// <summary>Width of the emission cone in degrees (360: every direction).</summary>
    public float SpreadDegrees { get; set; } = 30f;

    /// <summary>Particles start anywhere in a disc of this radius around the emitter.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Size at the end of a life as a multiple of the start size (linear in between).</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Particles live in the world (they stay behind when the emitter moves) rather than in the emitter's space.</summary>
    public bool SimulateInWorldSpace { get; set; }

    public bool UseRealTime { get; set; }

    /// <summary>The sprite a renderer draws for each particle.</summary>
    public string? SpriteName { get; set; }

    /// <summary>A fresh seed is drawn at every <see cref="Play"/> while this is set; setting a seed clears it.</summary>
    public bool UseAutoRandomSeed { get; set; } = true;

    /// <summary>The seed of the current (or next) play.</summary>
    public int RandomSeed
    {
        get => _seed;
        set
        {
            _seed = value;
            UseAutoRandomSeed = false;
        }
    }

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Still emitting within its cycle.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => _emitting || _particles.Count > 0;

    /// <summary>Played and not stopped, and alive.</summary>
    public bool IsPlaying => _playing && IsAlive;

    /// <summary>Seconds from play until the last particle of one cycle can be gone.</summary>
    public float TotalDuration => Duration + Math.Max(Lifetime.Min, Lifetime.Max);

    /// <summary>Starts a cycle from its beginning with the seed; nothing when already emitting. Live particles stay.</summary>
    public void Play()
    {
        _playPending = false;
        if (_emitting) return;
        if (UseAutoRandomSeed) _seed = RandomSource.Shared.Range(int.MinValue, int.MaxValue);
        _random = new RandomSource(_seed);
        _bursts = Bursts.OrderBy(b => b.Time).ToArray();
        _cycleTime = 0;
        _nextBurst = 0;
        _rateCarry = 0;
        _emitting = true;
        _playing = true;
    }

    /// <summary>Stops emitting; live particles run out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playPending = false;
        _emitting = false;
        _playing = false;
        if (clear) _particles.Clear();
    }

    public void Clear() => _particles.Clear();

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++) _particles.Add(NewParticle());
    }

    /// <summary>Advances the system by <paramref name="seconds"/>; the frame does this by itself.</summary>
    public void Simulate(float seconds)
    {
        if (_playPending) Play();
        var dt = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        Age(dt);
        if (_emitting) EmitFor(dt);
    }

    protected override void OnEnable()
    {
        Stage.Join(this);
        if (PlayOnEnable) _playPending = true;
    }

    protected override void OnDisable()
    {
        Stage.Leave(this);
        Stop(clear: true);
    }

    private LateStage<ParticleEmitter> Stage =>
        LateStage<ParticleEmitter>.For(Runtime, e => e.Simulate(e.UseRealTime ? e.Runtime.Time.UnscaledDeltaTime : e.Runtime.Time.DeltaTime));

    private void Age(float dt)
    {
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            Shade(ref p);
            _particles[kept++] = p;
        }
        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    private void EmitFor(float dt)
    {
        var remaining = (double)dt;
        while (true)
        {
            var end = Math.Min(_cycleTime + remaining, Duration);
            while (_nextBurst < _bursts.Length && _bursts[_nextBurst].Time <= end)
                Emit(_bursts[_nextBurst++].Count);
            _rateCarry += RatePerSecond * (end - _cycleTime);
            // The tolerance keeps a rate of 10 over exactly 1 s from coming out as 9 after float sums.
            var due = (int)Math.Floor(_rateCarry + 1e-9);
            _rateCarry -= due;
            Emit(due);
            remaining -= end - _cycleTime;
            _cycleTime = end;
            if (_cycleTime < Duration) return;
            if (!Looping)
            {
                _emitting = false;
                return;
            }
            _cycleTime = 0;
            _nextBurst = 0;
            if (remaining <= 0) return;
        }
    }

    private Particle NewParticle()
    {
        var angle = MathHelper.ToRadians(_random.Range(-SpreadDegrees / 2f, SpreadDegrees / 2f));
        var direction = Direction == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(Direction);
        var (sin, cos) = MathF.SinCos(angle);
        var heading = new Vector2(direction.X * cos - direction.Y * sin, direction.X * sin + direction.Y * cos);

        var origin = SimulateInWorldSpace ? new Vector2(Node.WorldPosition.X, Node.WorldPosition.Y) : Vector2.Zero;
        if (ShapeRadius > 0f)
        {
            // Square root of the draw spreads the points evenly over the disc, not crowded at its centre.
            var r = ShapeRadius * MathF.Sqrt(_random.Value);
            var (s, c) = MathF.SinCos(_random.Range(0f, MathF.Tau));
            origin += new Vector2(c * r, s * r);
        }

        var p = new Particle
        {
            Position = origin,
            Velocity = heading * Speed.Draw(_random),
            Lifetime = Lifetime.Draw(_random),
            StartSize = Size.Draw(_random),
            Rotation = Rotation.Draw(_random),
        };
        Shade(ref p);
        return p;
    }

    private void Shade(ref Particle p)
    {
        var t = p.NormalizedAge;
        p.Size = p.StartSize * (1f + (EndSizeFactor - 1f) * t);
        p.Color = Color.Lerp(StartColor, EndColor, t);
    }
}
