using System.Runtime.CompilerServices;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The random draws of a run. Until the fill every draw comes from the caller's source. The fill
/// reseeds the source with a drawn number, and from then on the run draws from its own generator
/// started from that same number: the subtractive generator a seeded <see cref="System.Random"/> uses
/// (which the source is), so every draw is the one the reseeded source would have given. The fill
/// makes some 700,000 draws; through the source each one took its lock and two virtual calls, the
/// larger part of a world's time, while the run's own generator is a few instructions per draw.
/// </summary>
public sealed partial class WorldRandomizerUtils
{
    // The run's own generator, from the fill on (while hasOwnDraws is set).
    private SubtractiveDraws ownDraws;
    private bool hasOwnDraws;

    /// <summary>An integer draw from min (included) to max (excluded); min when max is not above it.</summary>
    public int draw(int minInclusive, int maxExclusive) =>
        hasOwnDraws ? ownDraws.range(minInclusive, maxExclusive) : random.Range(minInclusive, maxExclusive);

    /// <summary>A float draw from 0 to 1, both included.</summary>
    public float drawValue() => hasOwnDraws ? ownDraws.value() : random.Value;

    // The fill's reseed: the source and the run's own generator start from the same number.
    private void reseedForFill()
    {
        var seed = draw(int.MinValue, int.MaxValue);
        random.Reseed(seed);
        ownDraws = new SubtractiveDraws(seed);
        hasOwnDraws = true;
    }

    // At the end of a run the source is reseeded from the run's generator, so that what is drawn
    // from it later does not repeat the fill's draws.
    private void handDrawsBackToSource()
    {
        if (!hasOwnDraws) return;
        random.Reseed(ownDraws.nextSample());
        hasOwnDraws = false;
    }

    /// <summary>The draws the rule draw and the fill's ladder are written against.</summary>
    internal interface IWorldDraws
    {
        /// <summary>An integer from min (included) to max (excluded); min when max is not above it.</summary>
        int range(int minInclusive, int maxExclusive);

        /// <summary>A float from 0 to 1, both included.</summary>
        float value();
    }

    /// <summary>Whatever the run currently draws from (the source, or its own generator after the reseed).</summary>
    private readonly struct RunDraws : IWorldDraws
    {
        private readonly WorldRandomizerUtils run;

        public RunDraws(WorldRandomizerUtils run) => this.run = run;

        public int range(int minInclusive, int maxExclusive) => run.draw(minInclusive, maxExclusive);

        public float value() => run.drawValue();
    }

    /// <summary>
    /// Knuth's subtractive generator in the form a seeded <see cref="System.Random"/> has always used
    /// (55 values seeded from the golden-ratio constant, lags 21 apart, results below 2^31 − 1), with
    /// its integer and double draws and the source's inclusive float draw on top. A struct: a copy
    /// shares the state array but not the position, so a copy that draws must be copied back.
    /// </summary>
    internal struct SubtractiveDraws : IWorldDraws
    {
        private const int MAX = int.MaxValue;
        private const int SEED_CONSTANT = 161803398;

        // Entries 1..55 are the state; entry 0 is unused.
        private readonly int[] state;
        private int next1, next2;

        public SubtractiveDraws(int seed)
        {
            state = new int[56];
            next1 = 0;
            next2 = 21;
            var value = SEED_CONSTANT - (seed == int.MinValue ? MAX : Math.Abs(seed));
            state[55] = value;
            var previous = 1;
            var at = 0;
            for (var i = 1; i < 55; i++)
            {
                at += 21;
                if (at >= 55) at -= 55;
                state[at] = previous;
                previous = value - previous;
                if (previous < 0) previous += MAX;
                value = state[at];
            }
            for (var round = 1; round < 5; round++)
            for (var i = 1; i < 56; i++)
            {
                var other = i + 30;
                if (other >= 55) other -= 55;
                var v = state[i] - state[1 + other];
                state[i] = v < 0 ? v + MAX : v;
            }
        }

        /// <summary>The next raw value, 0 to 2^31 − 2.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public int nextSample()
        {
            var a = next1 + 1;
            if (a >= 56) a = 1;
            var b = next2 + 1;
            if (b >= 56) b = 1;
            var s = state;
            var v = s[a] - s[b];
            if (v == MAX) v--;
            // Below zero, 2^31 − 1 is added: without a branch, which would miss every other draw.
            v += (v >> 31) & MAX;
            s[a] = v;
            next1 = a;
            next2 = b;
            return v;
        }

        /// <summary>A double in [0, 1).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public double sample() => nextSample() * (1.0 / MAX);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public int range(int minInclusive, int maxExclusive)
        {
            if (maxExclusive <= minInclusive) return minInclusive;
            var span = (long)maxExclusive - minInclusive;
            // (The product lies in [0, span): the plain conversion, without the checks for values out of range.)
            if (span <= MAX) return double.ConvertToIntegerNative<int>(sample() * span) + minInclusive;
            // Wider than 2^31 − 1: a second value decides the sign, so odd results can come up too.
            // (Kept in line: a call taking this struct's address would stop the JIT from holding the
            // fill's copy in registers.)
            double wide = nextSample();
            if (nextSample() % 2 == 0) wide = -wide;
            wide = (wide + (MAX - 1)) / (2.0 * MAX - 1);
            return (int)((long)(wide * span) + minInclusive);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float value()
        {
            // As the source draws it: a double in [0, 1) stretched a hair past 1 and held at 1.
            var u = sample() * (1.0 + 1e-7);
            return (float)(u > 1.0 ? 1.0 : u);
        }
    }
}
