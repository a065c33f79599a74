namespace Deepcrust.Engine.Audio;

/// <summary>
/// One voice of a synthesised clip: an oscillator with a pitch sweep, an envelope, an optional
/// low-pass filter, vibrato and tremolo, placed at <see cref="Start"/> for <see cref="Length"/>
/// seconds, or played as a melody when <see cref="Notes"/> is set. Frequencies in Hz, times in
/// seconds, depths of vibrato in semitones.
/// </summary>
public sealed record SynthLayer
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Start pitch; for noise the hold rate (0: a new value every sample).</summary>
    public double Frequency { get; init; }

    /// <summary>End pitch of a sweep over the layer (or over each note); null: no sweep unless <see cref="Slide"/> is set.</summary>
    public double? FrequencyEnd { get; init; }

    /// <summary>A sweep given in semitones instead of an end frequency; also bends every note of a melody.</summary>
    public double Slide { get; init; }

    public SweepCurve Sweep { get; init; } = SweepCurve.Exponential;

    /// <summary>Share of the period a square wave spends high.</summary>
    public double Duty { get; init; } = 0.5;

    public double Start { get; init; }

    /// <summary>Seconds the layer lasts; null: to the end of the clip (in a looping clip, a drone across the loop).</summary>
    public double? Length { get; init; }

    public Adsr Envelope { get; init; } = Adsr.Default;
    public double Gain { get; init; } = 1;

    /// <summary>Cut-off of a one-pole low-pass filter, swept to <see cref="LowPassEnd"/> when that is set.</summary>
    public double? LowPass { get; init; }
    public double? LowPassEnd { get; init; }

    public double VibratoRate { get; init; }
    public double VibratoDepth { get; init; }

    /// <summary>Amplitude wobble: rate in Hz, depth 0..1 (1 dips to silence).</summary>
    public double TremoloRate { get; init; }
    public double TremoloDepth { get; init; }

    /// <summary>Seed of the noise; the same seed always gives the same noise.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>A melody (<see cref="NotePattern"/>); each note sounds for <see cref="Gate"/> of its steps.</summary>
    public IReadOnlyList<NoteEvent>? Notes { get; init; }
    public double Step { get; init; } = 0.125;
    public double Gate { get; init; } = 0.9;

    /// <summary>Semitones added to every note of the melody.</summary>
    public double Transpose { get; init; }
}
