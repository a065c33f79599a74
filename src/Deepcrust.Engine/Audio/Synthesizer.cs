namespace Deepcrust.Engine.Audio;

/// <summary>
/// Renders <see cref="SynthClip"/> recipes into PCM. Pure arithmetic on the recipe alone (noise
/// comes from each layer's seed), so the same recipe always gives the same samples.
/// </summary>
/// <remarks>
/// A looping clip is made seamless: notes that ring past the loop's end are folded back onto its
/// start, and drones (layers without a length) run 50 ms past the end and cross-fade into the start,
/// so neither a phase jump nor a filter's settling clicks at the loop point. A one-shot clip ends
/// with a 5 ms fade so a layer still sounding at the end does not click.
/// </remarks>
public static class Synthesizer
{
    private const double LoopCrossfadeSeconds = 0.05;
    private const double EndFadeSeconds = 0.005;
    private const double TwoPi = 2 * Math.PI;

    public static PcmClip Render(SynthClip clip, string name, bool loop) =>
        new(name, ToPcm(RenderSamples(clip, loop)), clip.SampleRate);

    /// <summary>The mixed clip as floats in -1..1.</summary>
    public static float[] RenderSamples(SynthClip clip, bool loop)
    {
        var rate = clip.SampleRate;
        var n = Math.Max(1, (int)Math.Round(clip.Duration * rate));
        var crossfade = loop ? Math.Min((int)(LoopCrossfadeSeconds * rate), n / 4) : 0;

        var instances = new List<Instance>();
        for (var li = 0; li < clip.Layers.Count; li++) Expand(clip.Layers[li], clip.Duration, rate, loop, instances);

        var placedLength = n;
        if (loop)
            foreach (var inst in instances)
                if (!inst.Continuous) placedLength = Math.Max(placedLength, inst.Offset + inst.Count);
        var placed = new float[placedLength];
        var drone = loop ? new float[n + crossfade] : null;
        foreach (var inst in instances)
        {
            if (inst.Continuous) RenderInstance(drone!, inst with { Count = n + crossfade }, rate);
            else RenderInstance(placed, inst, rate);
        }

        var output = new float[n];
        for (var i = 0; i < placed.Length; i++) output[i % n] += placed[i];
        if (drone != null)
        {
            for (var i = 0; i < n; i++)
            {
                if (i < crossfade)
                {
                    var w = (double)i / crossfade;
                    output[i] += (float)(drone[i] * w + drone[n + i] * (1 - w));
                }
                else output[i] += drone[i];
            }
            output = StartAtZeroCrossing(output);
        }
        else
        {
            var fade = Math.Min(n, Math.Max(1, (int)(EndFadeSeconds * rate)));
            for (var i = 0; i < fade; i++) output[n - 1 - i] *= (float)i / fade;
        }

        if (clip.Peak > 0)
        {
            var peak = 0f;
            foreach (var s in output) peak = Math.Max(peak, Math.Abs(s));
            if (peak > 1e-9f)
            {
                var scale = (float)(clip.Peak / peak);
                for (var i = 0; i < n; i++) output[i] *= scale;
            }
        }
        return output;
    }

    /// <summary>
    /// Turns a seamless loop so it begins where the wave rises through zero: a loop of any phase
    /// sounds the same, but one that starts at zero starts without a click. A loop already starting
    /// near zero (a tune with its notes on the beat) is kept as it is.
    /// </summary>
    private static float[] StartAtZeroCrossing(float[] loop)
    {
        var peak = 0f;
        foreach (var s in loop) peak = Math.Max(peak, Math.Abs(s));
        if (Math.Abs(loop[0]) <= peak * 0.01f) return loop;
        for (var i = 1; i < loop.Length; i++)
        {
            if (loop[i - 1] < 0 && loop[i] >= 0)
            {
                var turned = new float[loop.Length];
                Array.Copy(loop, i, turned, 0, loop.Length - i);
                Array.Copy(loop, 0, turned, loop.Length - i, i);
                return turned;
            }
        }
        return loop;
    }

    public static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>One sounding of a layer: a single note of a melody, or the layer itself.</summary>
    private readonly record struct Instance(SynthLayer Layer, double From, double To, int Offset, int Count, uint Seed, bool Continuous);

    private static void Expand(SynthLayer layer, double duration, int rate, bool loop, List<Instance> into)
    {
        if (layer.Notes is { } notes)
        {
            var transpose = Math.Pow(2, layer.Transpose / 12);
            var slide = Math.Pow(2, layer.Slide / 12);
            for (var e = 0; e < notes.Count; e++)
            {
                var note = notes[e];
                var offset = (int)Math.Round((layer.Start + note.StartStep * layer.Step) * rate);
                var count = Math.Max(1, (int)Math.Round(note.Steps * layer.Step * layer.Gate * rate));
                for (var c = 0; c < note.Frequencies.Count; c++)
                {
                    var f = note.Frequencies[c] * transpose;
                    into.Add(new Instance(layer, f, f * slide, offset, count, MixSeed(layer.Seed, e, c), false));
                }
            }
            return;
        }
        var from = layer.Frequency;
        var to = layer.FrequencyEnd ?? (layer.Slide != 0 ? from * Math.Pow(2, layer.Slide / 12) : from);
        var start = (int)Math.Round(layer.Start * rate);
        var length = layer.Length ?? duration - layer.Start;
        var continuous = loop && layer.Length == null && layer.Start == 0;
        into.Add(new Instance(layer, from, to, start, Math.Max(1, (int)Math.Round(length * rate)), MixSeed(layer.Seed, 0, 0), continuous));
    }

    private static void RenderInstance(float[] buffer, Instance inst, int rate)
    {
        var layer = inst.Layer;
        var length = (double)inst.Count / rate;
        var phase = 0.0;
        var filtered = 0.0;
        var rng = inst.Seed;
        var held = NextNoise(ref rng);
        var lowPassFrom = layer.LowPass;
        var lowPassTo = layer.LowPassEnd ?? lowPassFrom;
        var lowPassSwept = lowPassFrom != lowPassTo;
        var lowPassFixed = lowPassFrom is { } cut ? 1 - Math.Exp(-TwoPi * cut / rate) : 0;
        // A plucked note (no sustain) is silent once its decay is over: stop there.
        var count = inst.Continuous ? inst.Count : Math.Min(inst.Count, (int)Math.Ceiling(layer.Envelope.SilentAfter(length) * rate) + 1);
        for (var i = 0; i < count; i++)
        {
            var index = inst.Offset + i;
            if (index >= buffer.Length) break;
            var t = (double)i / rate;
            var u = t / length;

            var f = Sweep(inst.From, inst.To, u, layer.Sweep);
            if (layer.VibratoDepth != 0)
                f *= Math.Pow(2, layer.VibratoDepth * Math.Sin(TwoPi * layer.VibratoRate * t) / 12);
            var dt = f / rate;

            double x;
            switch (layer.Wave)
            {
                case Waveform.Sine:
                    x = Math.Sin(TwoPi * phase);
                    break;
                case Waveform.Square:
                    // Less the wave's mean (2 duty - 1), so a narrow pulse carries no offset into the mix.
                    x = (phase < layer.Duty ? 1 : -1) + PolyBlep(phase, dt) - PolyBlep(Frac(phase + 1 - layer.Duty), dt) - (2 * layer.Duty - 1);
                    break;
                case Waveform.Saw:
                    x = 2 * phase - 1 - PolyBlep(phase, dt);
                    break;
                case Waveform.Triangle:
                    x = phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase;
                    break;
                default:
                    x = f > 0 ? held : NextNoise(ref rng);
                    break;
            }
            phase += dt;
            if (phase >= 1)
            {
                phase -= Math.Floor(phase);
                if (layer.Wave == Waveform.Noise) held = NextNoise(ref rng);
            }

            if (lowPassFrom is { } lp0)
            {
                var a = lowPassSwept ? 1 - Math.Exp(-TwoPi * Sweep(lp0, lowPassTo!.Value, u, SweepCurve.Exponential) / rate) : lowPassFixed;
                filtered += a * (x - filtered);
                x = filtered;
            }

            var amp = layer.Gain * (inst.Continuous ? 1 : layer.Envelope.LevelAt(t, length));
            if (layer.TremoloDepth != 0)
                amp *= 1 - layer.TremoloDepth * (0.5 - 0.5 * Math.Cos(TwoPi * layer.TremoloRate * t));
            buffer[index] += (float)(x * amp);
        }
    }

    private static double Sweep(double from, double to, double u, SweepCurve curve)
    {
        if (from == to) return from;
        if (curve == SweepCurve.Exponential && from > 0 && to > 0) return from * Math.Pow(to / from, u);
        return from + (to - from) * u;
    }

    private static double Frac(double v) => v - Math.Floor(v);

    /// <summary>Smooths the jump of a square or saw edge so high notes do not alias into whistles.</summary>
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0 || dt >= 0.5) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    private static uint MixSeed(int seed, int note, int voice)
    {
        var s = unchecked((uint)seed * 2654435761u + (uint)note * 40503u + (uint)voice * 97u + 0x9E3779B9u);
        return s == 0 ? 1u : s;
    }

    /// <summary>Xorshift: a value in -1..1.</summary>
    private static double NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
