namespace Deepcrust.Engine.Platform;

/// <summary>
/// The seedable random source every random rule draws from: integer draws exclude the upper bound,
/// float draws include both bounds. Play seeds it from entropy, tests pass a seed.
/// </summary>
public sealed class RandomSource
{
    private Random _random;
    private readonly object _gate = new();

    public RandomSource(int? seed = null) => _random = seed.HasValue ? new Random(seed.Value) : new Random();

    public static RandomSource Shared { get; set; } = new();

    public void Reseed(int seed)
    {
        lock (_gate) _random = new Random(seed);
    }

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        lock (_gate) return _random.Next(minInclusive, maxExclusive);
    }

    /// <summary>A float in [min, max], both bounds included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        double u;
        lock (_gate) u = _random.NextDouble() * (1.0 + 1e-7);
        if (u > 1.0) u = 1.0;
        return (float)(minInclusive + (maxInclusive - minInclusive) * u);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    public void NextBytes(Span<byte> into)
    {
        lock (_gate) _random.NextBytes(into);
    }
}
