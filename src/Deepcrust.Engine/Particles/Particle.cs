using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Particles;

/// <summary>
/// One live particle. Position and velocity are in the emitter's simulation space (the emitter's local
/// space, or the world when it simulates in world space), in scene units and units per second.
/// </summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Seconds lived so far.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    public float StartSize;

    /// <summary>Size now (scene units), after the emitter's size over life.</summary>
    public float Size;

    /// <summary>Straight (not premultiplied) colour now, after the emitter's colour over life.</summary>
    public Color Color;

    /// <summary>Degrees about z.</summary>
    public float Rotation;

    public readonly float NormalizedAge => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
