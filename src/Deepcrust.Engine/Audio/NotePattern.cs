using System.Globalization;

namespace Deepcrust.Engine.Audio;

/// <summary>
/// A melody written as text, one token per note: <c>E5</c>, <c>F#4:2</c> (two steps), <c>C4+E4+G4:8</c>
/// (a chord), <c>x</c> (a hit at the layer's own frequency, for noise), <c>-</c> or <c>-:4</c> (rest).
/// <c>|</c> marks bars for the reader and is ignored. Octave 4 holds middle C; A4 is 440 Hz.
/// </summary>
public static class NotePattern
{
    public static IReadOnlyList<NoteEvent> Parse(string pattern, double hitFrequency, out int totalSteps)
    {
        var events = new List<NoteEvent>();
        var step = 0;
        foreach (var token in pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var colon = token.IndexOf(':');
            var head = colon < 0 ? token : token[..colon];
            var steps = 1;
            if (colon >= 0 && (!int.TryParse(token[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out steps) || steps < 1 || steps > 4096))
                throw new SoundRecipeException($"bad length in note '{token}'");
            if (head != "-")
            {
                var freqs = new List<double>();
                foreach (var part in head.Split('+'))
                    freqs.Add(part == "x" ? hitFrequency : Frequency(part) ?? throw new SoundRecipeException($"unknown note '{part}'"));
                events.Add(new NoteEvent(step, steps, freqs));
            }
            step += steps;
        }
        totalSteps = step;
        return events;
    }

    /// <summary>The frequency in Hz of a note name such as A4, C#5 or Bb3; null when it is not one.</summary>
    public static double? Frequency(string name)
    {
        if (name.Length < 2) return null;
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => -100,
        };
        if (semitone < 0) return null;
        var i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave) || octave < -1 || octave > 9)
            return null;
        var midi = (octave + 1) * 12 + semitone;
        return 440.0 * Math.Pow(2, (midi - 69) / 12.0);
    }
}
