namespace Deepcrust.Engine.Audio;

/// <summary>The oscillator shapes of the synthesiser.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    /// <summary>Random values; with a frequency above 0 each value is held for one period (a grainy, pitched noise).</summary>
    Noise,
}
