using Deepcrust.Engine.Particles;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Plays every particle system of its object and its descendants with one random seed, and is
/// complete when the longest has run out on game time (so it waits while the game is paused).
/// </summary>
public class TovanParticleEffect : ITAVEffect
{
    /// <summary>The particle system of the last object visited at launch (none when that object has none).</summary>
    public ParticleEmitter? ps;

    /// <summary>Game time, in seconds, at which the effect is complete.</summary>
    public double deathTime;

    public override void Launch()
    {
        var seed = TAVUtils.randomSource.Range(int.MinValue, int.MaxValue);
        var longest = 0f;
        foreach (var node in TAVUtils.AndAllChild(Node, true))
        {
            var system = node.GetComponent<ParticleEmitter>();
            ps = system;
            if (system == null) continue;
            if (!system.IsPlaying)
            {
                system.UseAutoRandomSeed = false;
                system.RandomSeed = seed;
                system.Play();
            }
            longest = Math.Max(longest, system.TotalDuration);
        }
        deathTime = Runtime.Time.Time + longest;
    }

    public override bool IsComplete() => Runtime.Time.Time >= deathTime;

    public override void StopAndKill()
    {
        ps?.Stop();
        base.StopAndKill();
    }
}
