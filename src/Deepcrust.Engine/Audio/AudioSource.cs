using Deepcrust.Engine.Scene;

namespace Deepcrust.Engine.Audio;

/// <summary>
/// A plain player on a scene object: one clip at a time with its own volume and loop flag, outside
/// the named groups. Plays through <see cref="Audio"/>, or the current audio system when none is set;
/// without one it stays silent.
/// </summary>
public sealed class AudioSource : Component
{
    private SoundVoice? _voice;
    private float _volume = 1f;

    public AudioSystem? Audio { get; set; }
    public PcmClip? Clip { get; set; }
    public bool Loop { get; set; }
    public string Bus { get; set; } = "";

    /// <summary>0..1; a playing clip follows at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (_voice is { IsFinished: false } v) v.Volume = _volume;
        }
    }

    public bool IsPlaying => _voice is { IsPlaying: true };
    public bool IsPaused => _voice is { IsFinished: false, IsPaused: true };

    /// <summary>Plays the clip from its start (a clip already playing starts over).</summary>
    public void Play()
    {
        Stop();
        var audio = Audio ?? AudioSystem.Current;
        if (Clip == null || audio == null) return;
        _voice = audio.PlayClip(Clip, _volume, Loop, Bus);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    public void Pause() => _voice?.Pause();
    public void UnPause() => _voice?.Resume();

    protected override void OnDestroy() => Stop();
}
