/*
 * Gives the audio tests a system whose time moves only through Run and whose plays and log lines
 * can be read back.
 */
using Deepcrust.Engine.Audio;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Engine.Tests.Audio;

/// <summary>A headless audio system with a recording device and silent clips of known lengths.</summary>
internal sealed class AudioTestKit : IDisposable
{
    public AudioTestKit()
    {
        // Device and Log are ready here because property initialisers run before the constructor
        // body. The fixed seed makes the choice of variations repeatable.
        Audio = new AudioSystem(Device, new RandomSource(7), Log.Add);
    }

    public NullAudioBackend Device { get; } = new();
    public List<string> Log { get; } = new();
    public AudioSystem Audio { get; }

    /// <summary>
    /// At 1000 samples per second, 0.5 s becomes 500 zero samples.
    /// </summary>
    public static PcmClip Clip(string name, double seconds) =>
        new(name, new short[(int)(seconds * 1000)], 1000);

    public SoundGroup Group(string name, double seconds = 1, string bus = "", bool loop = false, int maxVoices = 4,
        VoiceLimitMode whenFull = VoiceLimitMode.ReplaceOldest, float volume = 0.5f, int variations = 1) =>
        Audio.AddGroup(
            new SoundGroupSettings(name) { Bus = bus, Loop = loop, MaxVoices = maxVoices, WhenFull = whenFull, Volume = volume },
            Enumerable.Range(0, variations).Select(i => Clip(name + "/" + i, seconds)).ToArray());

    /// <summary>Advances real time in frames of 1/60 s.</summary>
    public void Run(double seconds)
    {
        // Rounds to whole frames: 1.05 s runs 63.
        var frames = (int)Math.Round(seconds * 60);
        for (var i = 0; i < frames; i++) Audio.Update(1f / 60f);
    }

    public void Dispose() => Audio.Dispose();
}
