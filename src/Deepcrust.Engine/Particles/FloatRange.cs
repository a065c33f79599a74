using Deepcrust.Engine.Platform;

namespace Deepcrust.Engine.Particles;

/// <summary>A number drawn uniformly between two bounds (both included); a single value when they are equal.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public float Draw(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value);
}
