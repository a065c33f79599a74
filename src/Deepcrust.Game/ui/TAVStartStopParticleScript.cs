using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// A group of particle systems played and stopped together; the end callback runs (once) as soon as
/// the first system of the group dies, and the whole group stops with it. Stopped when created.
/// </summary>
public class TAVStartStopParticleScript : Component
{
    public ParticleEmitter?[] particles = Array.Empty<ParticleEmitter?>();
    public OnEndParticleSystemDelegate? endDelegate;

    protected override void Awake() => stopParticles();

    public void playParticles(OnEndParticleSystemDelegate? del)
    {
        endDelegate = del;
        foreach (var p in particles) p?.Play();
    }

    public void stopParticles()
    {
        foreach (var p in particles) p?.Stop();
    }

    protected override void Update()
    {
        if (endDelegate == null) return;
        if (!particles.Any(p => p != null && !p.IsAlive)) return;
        var end = endDelegate;
        endDelegate = null;
        stopParticles();
        end();
    }
}

/// <summary>The game's particle group.</summary>
public class TovanStartStopParticleScript : TAVStartStopParticleScript { }

/// <summary>Several particle groups, each played and stopped by its index; all stopped and hidden when created.</summary>
public class TovanMultipleStartStopParticleScript : Component
{
    public const int DELAYED_STOP_MS = 200;

    public TovanStartStopParticleScript?[] particles = Array.Empty<TovanStartStopParticleScript?>();

    protected override void Awake() => stopParticles();

    public void playParticles(int i, OnEndParticleSystemDelegate? del)
    {
        if (group(i) is not { } g) return;
        g.Node.SetActive(true);
        g.playParticles(del);
    }

    public void playParticles(int i) => playParticles(i, null);

    public void stopParticle(int i)
    {
        if (group(i) is not { } g) return;
        g.stopParticles();
        g.Node.SetActive(false);
    }

    public void stopParticles()
    {
        for (var i = 0; i < particles.Length; i++) stopParticle(i);
    }

    /// <summary>Stops every group 200 ms later, unless this component is gone by then.</summary>
    public void delayStopParticles() => TAVThread.onPostStart(null, DELAYED_STOP_MS, () =>
    {
        if (!IsDestroyed && !Node.IsDestroyed) stopParticles();
    });

    public bool isParticleActive(int id) => group(id) is { IsActiveAndEnabled: true };

    private TovanStartStopParticleScript? group(int i) => i >= 0 && i < particles.Length ? particles[i] : null;
}

/// <summary>
/// A particle burst that can hit: its colliders are on for the first 30 ms of each play. Its end
/// callback runs when every system of the group has died (not the first, as in the plain group).
/// </summary>
public class StartStopParticleScript : Component
{
    public const int HIT_WINDOW_MS = 30;

    public ParticleEmitter?[] particles = Array.Empty<ParticleEmitter?>();

    /// <summary>The burst's hit areas (a round one stands as its bounding box); either may be absent.</summary>
    public PhysicsBox? boxCollider;
    public PhysicsBox? circleCollider;

    public OnEndParticleSystemDelegate? endDelegate;

    protected override void Awake() => stopParticles();

    public virtual void playParticles(OnEndParticleSystemDelegate? del)
    {
        endDelegate = del;
        foreach (var p in particles) p?.Play();
        setColliders(true);
        TAVThread.onPostStart(null, HIT_WINDOW_MS, () =>
        {
            if (!IsDestroyed && !Node.IsDestroyed) setColliders(false);
        });
    }

    public virtual void stopParticles()
    {
        setColliders(false);
        foreach (var p in particles) p?.Stop();
    }

    /// <summary>Pictures of effects loaded from a content pack need no rebinding here: every pack draws with the game's own renderer.</summary>
    public void reinitAfterLoadFromAssetBundle() { }

    protected override void Update()
    {
        if (endDelegate == null) return;
        if (particles.Any(p => p != null && p.IsAlive)) return;
        var end = endDelegate;
        endDelegate = null;
        stopParticles();
        end();
    }

    private void setColliders(bool on)
    {
        if (boxCollider != null) boxCollider.Enabled = on;
        if (circleCollider != null) circleCollider.Enabled = on;
    }
}

/// <summary>
/// Keeps a particle system moving while the game is paused: below a time scale of 0.01 it runs on real
/// time; otherwise on game time when <see cref="playAlsoWithNormalTime"/> is set (as the engine would).
/// </summary>
public class TAVUnscalledParticleSimulateScript : Component
{
    public ParticleEmitter? particleSys;
    public bool playAlsoWithNormalTime = true;

    protected override void Awake() => particleSys = GetComponent<ParticleEmitter>();

    protected override void Update()
    {
        if (particleSys == null) return;
        particleSys.UseRealTime = Runtime.Time.TimeScale < 0.01f;
    }
}

/// <summary>The game's paused-time particle system.</summary>
public class TovanUnscalledParticleSimulateScript : TAVUnscalledParticleSimulateScript { }
