/*
 * Exercises sound synthesis from recipe to samples: repeatability, pitch, peak scaling, looping,
 * envelope levels and melody parsing. The rendering tests build a recipe through Clip, render it
 * as a one-shot or a loop, then measure the float samples instead of comparing them with stored
 * audio. CrossingsPerSecond estimates pitch and Loudness finds the peak of a stretch, both turning
 * seconds into indices with the shared sample rate. Envelope and melody tests call their code
 * directly and render nothing.
 */
using Deepcrust.Engine.Audio;

namespace Deepcrust.Engine.Tests.Audio;

public class SynthesizerTests
{
    private const int Rate = 22050;

    private static SynthClip Clip(double duration, params SynthLayer[] layers) =>
        new() { Duration = duration, SampleRate = Rate, Layers = layers };

    /// <summary>Crossings of zero per second over a stretch: twice the frequency of a plain tone.</summary>
    private static double CrossingsPerSecond(float[] s, double from, double to)
    {
        // Starting at a + 1 keeps s[i - 1] inside the stretch. A sample of exactly zero counts as
        // positive, so touching zero from above is no crossing.
        int a = (int)(from * Rate), b = (int)(to * Rate), n = 0;
        for (var i = a + 1; i < b; i++)
            if (s[i - 1] < 0 != s[i] < 0) n++;
        return n / (to - from);
    }

    private static float Loudness(float[] s, double from, double to)
    {
        var peak = 0f;
        for (var i = (int)(from * Rate); i < (int)(to * Rate); i++) peak = Math.Max(peak, Math.Abs(s[i]));
        return peak;
    }

    [Fact]
    public void The_same_recipe_always_renders_the_same_samples_and_another_noise_seed_changes_them()
    {
        // Noise is the part that depends on the seed, so the reseeded recipe changes that one
        // layer and keeps the square layer as it was.
        var noise = new SynthLayer { Wave = Waveform.Noise, LowPass = 2000, Seed = 3 };
        var recipe = Clip(0.3, noise, new SynthLayer { Wave = Waveform.Square, Frequency = 300, FrequencyEnd = 90, VibratoRate = 6, VibratoDepth = 0.5 });

        var first = Synthesizer.Render(recipe, "a", loop: false).Samples;
        var again = Synthesizer.Render(recipe, "a", loop: false).Samples;
        var reseeded = Synthesizer.Render(recipe with { Layers = new[] { noise with { Seed = 4 }, recipe.Layers[1] } }, "a", false).Samples;

        Assert.Equal(first, again);
        Assert.NotEqual(first, reseeded);
        Assert.Equal((int)(0.3 * Rate), first.Length);
    }

    [Fact]
    public void A_tone_sounds_at_its_frequency_and_a_sweep_moves_from_its_start_to_its_end_frequency()
    {
        var tone = Synthesizer.RenderSamples(Clip(1, new SynthLayer { Frequency = 440 }), loop: false);
        var sweep = Synthesizer.RenderSamples(Clip(1, new SynthLayer { Wave = Waveform.Triangle, Frequency = 200, FrequencyEnd = 800 }), loop: false);

        // A 440 Hz tone crosses zero twice a cycle, so about 880 times a second; the margin of 10
        // absorbs crossings cut off at the ends of the stretch.
        Assert.InRange(CrossingsPerSecond(tone, 0.1, 0.9), 870, 890);
        // Halving the crossings gives the average frequency of the stretch, which lies a little
        // above 200 Hz at the start and below 800 Hz at the end because the sweep is still moving.
        Assert.InRange(CrossingsPerSecond(sweep, 0.0, 0.1) / 2, 190, 235);
        Assert.InRange(CrossingsPerSecond(sweep, 0.9, 0.99) / 2, 700, 810);
    }

    [Fact]
    public void The_mix_is_scaled_to_its_peak_and_a_one_shot_ends_in_silence()
    {
        // Two layers with gain 3 would sum far beyond 1, so a peak of 0.8 shows that the finished
        // mix is scaled, not each layer.
        var samples = Synthesizer.RenderSamples(Clip(0.5,
            new SynthLayer { Wave = Waveform.Saw, Frequency = 110, Gain = 3 },
            new SynthLayer { Wave = Waveform.Saw, Frequency = 111, Gain = 3 }) with { Peak = 0.8 }, loop: false);

        Assert.Equal(0.8f, samples.Max(Math.Abs), 3);
        Assert.Equal(0f, samples[^1]);
    }

    [Fact]
    public void A_looping_clip_folds_ringing_notes_onto_its_start_and_joins_its_end_to_its_start_without_a_jump()
    {
        // A filtered drone all through, and a note that starts 0.1 s before the loop's end and rings on for 0.3 s.
        var drone = new SynthLayer { Wave = Waveform.Saw, Frequency = 97.3, LowPass = 600 };
        // The note runs from 0.9 to 1.2 s, so in a 1 s loop its last 0.2 s land on the start. Its
        // 0.05 s release begins at 1.15 s, or 0.15 s after wrapping, which is why the loudness
        // window ends there.
        var late = new SynthLayer { Frequency = 660, Start = 0.9, Length = 0.3, Envelope = new Adsr(0.001, 0, 1, 0.05) };

        var once = Synthesizer.RenderSamples(Clip(1, late), loop: false);
        var looped = Synthesizer.RenderSamples(Clip(1, late), loop: true);
        // At 97.3 Hz the drone does not fit a whole number of cycles into 1 s, so simply cutting
        // it at the end would leave a jump at the seam.
        var seam = Synthesizer.RenderSamples(Clip(1, drone), loop: true);

        Assert.Equal(0f, Loudness(once, 0.02, 0.15));
        Assert.True(Loudness(looped, 0.02, 0.15) > 0.5f);

        // The largest step between neighbouring samples is the yardstick: the step from the last
        // sample back to the first may be at most half as large again.
        var largestStep = 0f;
        for (var i = 1; i < seam.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(seam[i] - seam[i - 1]));
        Assert.True(Math.Abs(seam[0] - seam[^1]) <= largestStep * 1.5f, $"seam {seam[0] - seam[^1]} against steps of {largestStep}");
    }

    /// <summary>
    /// The note lasts 1 s in each row. With a release of 0.2 the fall starts at 0.8, so 0.90 gives
    /// half of the sustain level, 0.25. With a release of 2.0 the fall starts from full level once
    /// the attack ends at 0.1 and reaches zero at 1.0, so its midpoint 0.55 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.1, 0.5, 0.2, 0.00, 0.0)]   // silent before the attack
    [InlineData(0.1, 0.1, 0.5, 0.2, 0.05, 0.5)]   // half way up the attack
    [InlineData(0.1, 0.1, 0.5, 0.2, 0.15, 0.75)]  // half way down the decay to the sustain level
    [InlineData(0.1, 0.1, 0.5, 0.2, 0.50, 0.5)]   // held
    [InlineData(0.1, 0.1, 0.5, 0.2, 0.90, 0.25)]  // half way through the release at the end of the note
    [InlineData(0.1, 0.1, 0.5, 0.2, 1.00, 0.0)]
    [InlineData(0.1, 0.1, 0.5, 2.0, 0.05, 0.5)]   // a release longer than the note still lets the attack play
    [InlineData(0.1, 0.1, 0.5, 2.0, 0.55, 0.5)]   // then releases over the rest of the note
    public void The_envelope_rises_decays_holds_and_releases(double attack, double decay, double sustain, double release, double t, double level) =>
        Assert.Equal(level, new Adsr(attack, decay, sustain, release).LevelAt(t, 1.0), 6);

    [Fact]
    public void A_melody_reads_notes_chords_hits_rests_and_lengths_in_steps()
    {
        // Steps add up from the left: the chord takes 0 and 1, the rest 2, the hit 3, Bb3 4, the
        // long rest 5 to 7 and A4 8, nine in all. The bar line takes no step, rests yield no
        // event, and the hit gets the frequency passed in, 90.
        var events = NotePattern.Parse("C4+E4:2 | - x Bb3 -:3 A4", 90, out var steps);

        Assert.Equal(9, steps);
        Assert.Equal(new[] { 0, 3, 4, 8 }, events.Select(e => e.StartStep));
        Assert.Equal(new[] { 261.63, 329.63 }, events[0].Frequencies.Select(f => Math.Round(f, 2)));
        Assert.Equal(90, events[1].Frequencies[0]);
        Assert.Equal(233.08, Math.Round(events[2].Frequencies[0], 2));
        Assert.Equal(440, events[3].Frequencies[0], 9);
        Assert.Throws<SoundRecipeException>(() => NotePattern.Parse("C4 H4", 0, out _));
        Assert.Throws<SoundRecipeException>(() => NotePattern.Parse("C4:0", 0, out _));
    }
}
