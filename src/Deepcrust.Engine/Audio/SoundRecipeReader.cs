/*
 * Turns the JSON text of one sound group into a SoundRecipe, which SoundLibrary then renders or
 * matches against cached clips. Control runs down the nesting of the text: Parse reads the group's
 * settings, ReadClip each variation and ReadLayer each layer. The group's sample rate and peak
 * travel down as defaults, and a clip's rate and duration bound the values of its layers. Each
 * level first checks its keys against its own set, then fetches values through typed readers that
 * answer a fallback for an absent key. The first problem ends the reading with a
 * SoundRecipeException. The static fields are only read, so several recipes can be parsed at once.
 */
using System.Text.Json;
using Deepcrust.Engine.Particles;

namespace Deepcrust.Engine.Audio;

/// <summary>
/// Reads a sound group recipe from JSON. Unknown keys and out-of-range values are errors, so a
/// typing slip in a recipe is reported instead of quietly changing the sound.
/// </summary>
/// <remarks>
/// Group keys: <c>about</c> (free text), <c>bus</c>, <c>loop</c>, <c>volume</c> and <c>pitch</c>
/// (a number or [min, max]), <c>maxVoices</c>, <c>whenFull</c> ("replaceOldest" or "refuse"),
/// <c>sampleRate</c> and <c>peak</c> (defaults for the variations), <c>variations</c>.
/// Variation keys: <c>duration</c>, <c>sampleRate</c>, <c>peak</c>, <c>layers</c>.
/// Layer keys: the properties of <see cref="SynthLayer"/> in lowerCamelCase, with the envelope as
/// <c>attack</c>, <c>decay</c>, <c>sustain</c>, <c>release</c> and the melody as a <c>notes</c> text.
/// </remarks>
public static class SoundRecipeReader
{
    /// <summary>
    /// Comments are dropped while parsing, so they never meet the key checks. They still belong to
    /// the text that SoundCache.KeyOf hashes, so editing one makes the group synthesise again.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// These sets must stay in step with the readers below: a key missing here is refused even if a
    /// reader asks for it, and one listed but not read is accepted without effect, as "about" is.
    /// </summary>
    private static readonly HashSet<string> GroupKeys = new() { "about", "bus", "loop", "volume", "pitch", "maxVoices", "whenFull", "sampleRate", "peak", "variations" };
    private static readonly HashSet<string> ClipKeys = new() { "duration", "sampleRate", "peak", "layers" };
    private static readonly HashSet<string> LayerKeys = new()
    {
        "wave", "frequency", "frequencyEnd", "slide", "sweep", "duty", "start", "length", "attack", "decay", "sustain", "release",
        "gain", "lowPass", "lowPassEnd", "vibratoRate", "vibratoDepth", "tremoloRate", "tremoloDepth", "seed", "notes", "step", "gate", "transpose",
    };

    /// <summary>
    /// The name becomes the group's name; the JSON holds none. SoundLibrary.LoadFolder turns only
    /// SoundRecipeException and file access errors into a report for the one recipe, so a new check
    /// here should throw that type too.
    /// </summary>
    public static SoundRecipe Parse(string name, string json)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, Options); }
        catch (JsonException ex) { throw new SoundRecipeException("not valid JSON: " + ex.Message); }
        // The elements read from the document are invalid once it is disposed, so the whole recipe
        // is built into lists and records inside this block. A lazy sequence over the elements
        // must not leave it.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new SoundRecipeException("a recipe is a JSON object");
            CheckKeys(root, GroupKeys, "recipe");

            var whenFull = String(root, "whenFull", "replaceOldest") switch
            {
                "replaceOldest" => VoiceLimitMode.ReplaceOldest,
                "refuse" => VoiceLimitMode.Refuse,
                var other => throw new SoundRecipeException($"whenFull: unknown mode '{other}'"),
            };
            // Casts to int happen after the range check and drop the fraction: maxVoices 3.7 gives
            // 3, while 64.5 is refused.
            var settings = new SoundGroupSettings(name)
            {
                Bus = String(root, "bus", ""),
                Loop = Bool(root, "loop", false),
                Volume = Range(root, "volume", 0.5f, 0, 1),
                Pitch = Range(root, "pitch", 1f, 0.25f, 4),
                MaxVoices = (int)Number(root, "maxVoices", 4, 0, 64, "recipe"),
                WhenFull = whenFull,
            };
            var rate = (int)Number(root, "sampleRate", SynthClip.DefaultSampleRate, 8000, 48000, "recipe");
            var peak = Number(root, "peak", 0.9, 0, 1, "recipe");

            // The length is only asked of an array, since GetArrayLength throws
            // InvalidOperationException on other kinds.
            if (!root.TryGetProperty("variations", out var variations) || variations.ValueKind != JsonValueKind.Array || variations.GetArrayLength() == 0)
                throw new SoundRecipeException("variations: at least one clip is needed");
            var clips = new List<SynthClip>();
            var i = 0;
            foreach (var v in variations.EnumerateArray()) clips.Add(ReadClip(v, $"variations[{i++}]", rate, peak));
            return new SoundRecipe(settings, clips);
        }
    }

    /// <summary>
    /// The path in "where" grows with the nesting, so a message can point at
    /// variations[0].layers[2], counted from 0.
    /// </summary>
    private static SynthClip ReadClip(JsonElement e, string where, int defaultRate, double defaultPeak)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new SoundRecipeException(where + ": a clip is a JSON object");
        CheckKeys(e, ClipKeys, where);
        // Number does not check its fallback, so without this test a missing duration would pass
        // as 0, below the 0.005 minimum.
        if (!e.TryGetProperty("duration", out _)) throw new SoundRecipeException(where + ": duration is missing");
        // Built without layers first because ReadLayer needs the final rate and duration; the
        // layers are added to a copy at the end.
        var clip = new SynthClip
        {
            Duration = Number(e, "duration", 0, 0.005, 60, where),
            SampleRate = (int)Number(e, "sampleRate", defaultRate, 8000, 48000, where),
            Peak = Number(e, "peak", defaultPeak, 0, 1, where),
        };
        if (!e.TryGetProperty("layers", out var layers) || layers.ValueKind != JsonValueKind.Array || layers.GetArrayLength() == 0)
            throw new SoundRecipeException(where + ".layers: at least one layer is needed");
        var list = new List<SynthLayer>();
        var i = 0;
        foreach (var l in layers.EnumerateArray()) list.Add(ReadLayer(l, $"{where}.layers[{i++}]", clip));
        return clip with { Layers = list };
    }

    private static SynthLayer ReadLayer(JsonElement e, string where, SynthClip clip)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new SoundRecipeException(where + ": a layer is a JSON object");
        CheckKeys(e, LayerKeys, where);
        var wave = String(e, "wave", "sine") switch
        {
            "sine" => Waveform.Sine,
            "square" => Waveform.Square,
            "saw" => Waveform.Saw,
            "triangle" => Waveform.Triangle,
            "noise" => Waveform.Noise,
            var other => throw new SoundRecipeException($"{where}: unknown wave '{other}'"),
        };
        // Half the sample rate is the highest frequency the samples can carry: 11025 Hz at 22050.
        // Lowering a clip's sampleRate can therefore make a layer's frequency or lowPass fail its
        // range.
        var nyquist = clip.SampleRate / 2.0;
        var hasNotes = e.TryGetProperty("notes", out var notesElement);
        var hasFrequency = e.TryGetProperty("frequency", out _);
        // Noise may omit it because 0 means a new value every sample, and a melody because its
        // notes can bring their own pitches.
        if (!hasNotes && !hasFrequency && wave != Waveform.Noise)
            throw new SoundRecipeException(where + ": frequency is missing");
        var frequency = Number(e, "frequency", 0, wave == Waveform.Noise ? 0 : 1, nyquist, where);
        // Null must stay distinct from a number: it leaves the sweep to slide, which Synthesizer
        // ignores once an end frequency is set.
        double? frequencyEnd = e.TryGetProperty("frequencyEnd", out _) ? Number(e, "frequencyEnd", 0, 1, nyquist, where) : null;
        // Synthesizer bends notes by slide alone, so an end frequency would have no effect there.
        if (hasNotes && frequencyEnd != null) throw new SoundRecipeException(where + ": a melody bends its notes with slide, not frequencyEnd");

        var start = Number(e, "start", 0, 0, clip.Duration, where);
        double? length = e.TryGetProperty("length", out _) ? Number(e, "length", 0, 0.001, 60, where) : null;
        // The range above admits start equal to the duration, such as 0.5 in a 0.5 s clip. Only a
        // melody may keep that; a looping clip folds its notes back onto the start.
        if (start >= clip.Duration && !hasNotes) throw new SoundRecipeException(where + ": start lies at or after the end of the clip");

        var layer = new SynthLayer
        {
            Wave = wave,
            Frequency = frequency,
            FrequencyEnd = frequencyEnd,
            Slide = Number(e, "slide", 0, -48, 48, where),
            Sweep = String(e, "sweep", "exponential") switch
            {
                "exponential" => SweepCurve.Exponential,
                "linear" => SweepCurve.Linear,
                var other => throw new SoundRecipeException($"{where}: unknown sweep '{other}'"),
            },
            Duty = Number(e, "duty", 0.5, 0.01, 0.99, where),
            Start = start,
            Length = length,
            Envelope = new Adsr(
                Number(e, "attack", Adsr.Default.Attack, 0, 60, where),
                Number(e, "decay", Adsr.Default.Decay, 0, 60, where),
                Number(e, "sustain", Adsr.Default.Sustain, 0, 1, where),
                Number(e, "release", Adsr.Default.Release, 0, 60, where)),
            Gain = Number(e, "gain", 1, 0, 4, where),
            LowPass = e.TryGetProperty("lowPass", out _) ? Number(e, "lowPass", 0, 1, nyquist, where) : null,
            LowPassEnd = e.TryGetProperty("lowPassEnd", out _) ? Number(e, "lowPassEnd", 0, 1, nyquist, where) : null,
            VibratoRate = Number(e, "vibratoRate", 0, 0, 100, where),
            VibratoDepth = Number(e, "vibratoDepth", 0, 0, 24, where),
            TremoloRate = Number(e, "tremoloRate", 0, 0, 100, where),
            TremoloDepth = Number(e, "tremoloDepth", 0, 0, 1, where),
            Seed = (int)Number(e, "seed", 1, int.MinValue, int.MaxValue, where),
            Step = Number(e, "step", 0.125, 0.001, 10, where),
            Gate = Number(e, "gate", 0.9, 0.01, 8, where),
            Transpose = Number(e, "transpose", 0, -48, 48, where),
        };
        // Synthesizer filters only when LowPass is set, so an end value alone would do nothing.
        if (layer.LowPassEnd != null && layer.LowPass == null) throw new SoundRecipeException(where + ": lowPassEnd needs lowPass");
        if (hasNotes)
        {
            if (notesElement.ValueKind != JsonValueKind.String) throw new SoundRecipeException(where + ".notes: a melody is a text");
            try
            {
                var notes = NotePattern.Parse(notesElement.GetString()!, frequency, out _);
                // Notes that are set but empty would still choose the melody path in Synthesizer
                // and add no sound at all.
                if (notes.Count == 0) throw new SoundRecipeException("no note to play");
                // A tone at 0 Hz would never advance its phase; for noise 0 is a valid rate.
                if (wave != Waveform.Noise && notes.Any(n => n.Frequencies.Contains(0)))
                    throw new SoundRecipeException("a hit 'x' of a tone needs the layer's frequency");
                layer = layer with { Notes = notes };
            }
            catch (SoundRecipeException ex) { throw new SoundRecipeException(where + ".notes: " + ex.Message); }
        }
        return layer;
    }

    /// <summary>
    /// Names match by exact case, so "Duration" is refused. A key given twice passes, and
    /// TryGetProperty then answers the last one. Nested objects are left to their own level's call.
    /// </summary>
    private static void CheckKeys(JsonElement e, HashSet<string> allowed, string where)
    {
        foreach (var p in e.EnumerateObject())
            if (!allowed.Contains(p.Name)) throw new SoundRecipeException($"{where}: unknown key '{p.Name}'");
    }

    private static string String(JsonElement e, string key, string fallback)
    {
        if (!e.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind != JsonValueKind.String) throw new SoundRecipeException(key + ": a text is expected");
        return v.GetString()!;
    }

    private static bool Bool(JsonElement e, string key, bool fallback)
    {
        if (!e.TryGetProperty(key, out var v)) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new SoundRecipeException(key + ": true or false is expected"),
        };
    }

    /// <summary>
    /// Both bounds are inclusive. The fallback is returned unchecked, so callers can pass one
    /// outside the range and must test for presence themselves where that matters.
    /// </summary>
    private static double Number(JsonElement e, string key, double fallback, double min, double max, string where)
    {
        if (!e.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d) || !double.IsFinite(d))
            throw new SoundRecipeException($"{where}.{key}: a number is expected");
        // Invariant formatting keeps the decimal point in the message whatever the system's
        // culture.
        if (d < min || d > max) throw new SoundRecipeException(FormattableString.Invariant($"{where}.{key}: {d} is outside {min}..{max}"));
        return d;
    }

    /// <summary>
    /// A single number becomes a fixed value, a pair the bounds to draw from. Equal bounds pass:
    /// for pitch, [1, 1] and [0.9, 1.1] are accepted, while [1.1, 0.9] is refused as falling and
    /// [0.1, 1] as below 0.25.
    /// </summary>
    private static FloatRange Range(JsonElement e, string key, float fallback, float min, float max)
    {
        if (!e.TryGetProperty(key, out var v)) return new FloatRange(fallback);
        if (v.ValueKind == JsonValueKind.Number) return new FloatRange((float)Number(e, key, fallback, min, max, "recipe"));
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2)
            throw new SoundRecipeException(key + ": a number or [min, max] is expected");
        var lo = v[0];
        var hi = v[1];
        if (lo.ValueKind != JsonValueKind.Number || hi.ValueKind != JsonValueKind.Number)
            throw new SoundRecipeException(key + ": a number or [min, max] is expected");
        var a = lo.GetDouble();
        var b = hi.GetDouble();
        if (a > b || a < min || b > max) throw new SoundRecipeException(FormattableString.Invariant($"{key}: [{a}, {b}] must rise within {min}..{max}"));
        return new FloatRange((float)a, (float)b);
    }
}
