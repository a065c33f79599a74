namespace Deepcrust.Engine.Audio;

/// <summary>
/// Attack, decay, sustain and release of a layer, in seconds (sustain is a level 0..1). The note is
/// held until <c>length - Release</c>, then releases to silence at its length. A release longer
/// than the note leaves at least the attack to play.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A short click-free attack and release around a held level.</summary>
    public static readonly Adsr Default = new(0.005, 0, 1, 0.01);

    /// <summary>The envelope level at <paramref name="t"/> seconds into a note of <paramref name="length"/> seconds.</summary>
    public double LevelAt(double t, double length)
    {
        if (t < 0 || t >= length) return 0;
        var off = NoteOff(length);
        if (t < off) return HeldLevel(t);
        var release = length - off;
        var atOff = HeldLevel(off);
        return release <= 0 ? atOff : atOff * (1 - (t - off) / release);
    }

    /// <summary>Seconds into the note after which it is silent for good.</summary>
    public double SilentAfter(double length)
    {
        var off = NoteOff(length);
        return Sustain == 0 && off >= Attack + Decay ? Attack + Decay : length;
    }

    private double NoteOff(double length) => length - Math.Clamp(Release, 0, Math.Max(0, length - Attack));

    private double HeldLevel(double t)
    {
        if (t < Attack) return Attack <= 0 ? 1 : t / Attack;
        var intoDecay = t - Attack;
        if (intoDecay < Decay) return 1 - (1 - Sustain) * (intoDecay / Decay);
        return Sustain;
    }
}
