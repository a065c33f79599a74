/*
 * Checks the MonoGame backend with a device that cannot be opened and with whatever device the
 * machine has, in both cases by way of AudioSystem.
 */
using Deepcrust.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Deepcrust.Engine.Tests.Audio;

public class MonoGameAudioBackendTests
{
    [Fact]
    public void Without_audio_hardware_the_first_failure_is_logged_once_and_the_sound_runs_silent_but_timed()
    {
        // The backend and the system write to the same list, so the single line expected below
        // also rules out a second report from the other one.
        var log = new List<string>();
        var attempts = 0;
        // The callback stands in for opening the device and fails. Its count must stay at 1
        // although three clips are added and two are played.
        using var audio = new AudioSystem(new MonoGameAudioBackend(log.Add, _ =>
        {
            attempts++;
            throw new NoAudioHardwareException("OpenAL device could not be initialized");
        }), log: log.Add);

        audio.AddGroup(new SoundGroupSettings("hit"), new[] { AudioTestKit.Clip("hit/0", 0.5), AudioTestKit.Clip("hit/1", 0.5) });
        audio.AddGroup(new SoundGroupSettings("hum") { Loop = true }, new[] { AudioTestKit.Clip("hum/0", 0.5) });
        audio.Play("hit");
        audio.Play("hum");
        // Forty frames are about 0.67 s, past the half-second hit, so the silent voice must end on
        // time while the loop goes on.
        for (var i = 0; i < 40; i++) audio.Update(1f / 60f);

        Assert.True(audio.IsSilent);
        Assert.Equal(1, attempts);
        Assert.Equal("No audio device (OpenAL device could not be initialized); the game runs silent", Assert.Single(log));
        Assert.False(audio.IsPlaying("hit"));
        Assert.True(audio.IsPlaying("hum"));
    }

    [Fact]
    public void The_real_device_plays_or_falls_silent_without_throwing()
    {
        // On a machine without a sound card this takes the no-hardware path for real; with ALSOFT_DRIVERS=null it plays.
        using var audio = new AudioSystem(new MonoGameAudioBackend(_ => { }), log: _ => { });
        var tone = Synthesizer.Render(new SynthClip { Duration = 0.2, Layers = new[] { new SynthLayer { Frequency = 440 } } }, "tone/0", false);
        audio.AddGroup(new SoundGroupSettings("tone"), new[] { tone });

        var voice = audio.Play("tone");
        // Only 0.01 s of the 0.2 s tone passes, so the voice is still playing whether or not there
        // is a device.
        audio.Update(0.01f);

        Assert.NotNull(voice);
        Assert.True(audio.IsPlaying("tone"));
        audio.StopGroup("tone");
        Assert.False(audio.IsPlaying("tone"));
    }
}
