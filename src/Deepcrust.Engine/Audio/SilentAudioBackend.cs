namespace Deepcrust.Engine.Audio;

/// <summary>
/// A device that makes no sound but keeps time: each voice lasts as long as its clip would at its
/// pitch, so the game's "is it playing" questions get the same answers as with a real device.
/// Used when the machine has no audio hardware.
/// </summary>
public class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentVoice> _voices = new();

    public virtual bool IsSilent => true;

    public virtual void Prepare(PcmClip clip) { }

    public IBackendVoice CreateVoice(PcmClip clip, bool loop)
    {
        var voice = new SilentVoice(this, clip, loop);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float realSeconds)
    {
        if (realSeconds <= 0) return;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.IsStopped) { _voices.RemoveAt(i); continue; }
            v.Advance(realSeconds);
        }
    }

    public virtual void Dispose() => _voices.Clear();

    /// <summary>A voice has just started playing.</summary>
    protected virtual void OnPlay(PcmClip clip, float volume, float pitch, bool loop) { }

    /// <summary>Playback rate as a sound device applies it: one octave up or down at most.</summary>
    public static float ClampPitch(float pitch) => Math.Clamp(float.IsFinite(pitch) && pitch > 0 ? pitch : 1f, 0.5f, 2f);

    private sealed class SilentVoice : IBackendVoice
    {
        private readonly SilentAudioBackend _owner;
        private readonly PcmClip _clip;
        private readonly bool _loop;
        private double _position;
        private bool _playing;
        private bool _paused;

        public SilentVoice(SilentAudioBackend owner, PcmClip clip, bool loop)
        {
            _owner = owner;
            _clip = clip;
            _loop = loop;
        }

        public float Volume { get; set; } = 1f;
        public float Pitch { get; set; } = 1f;
        public bool IsStopped { get; private set; }

        public void Play()
        {
            if (IsStopped || _playing) return;
            _playing = true;
            _owner.OnPlay(_clip, Volume, Pitch, _loop);
        }

        public void Pause() => _paused = true;
        public void Resume() => _paused = false;
        public void Stop() => IsStopped = true;
        public void Dispose() => IsStopped = true;

        internal void Advance(float seconds)
        {
            if (!_playing || _paused || IsStopped) return;
            _position += seconds * ClampPitch(Pitch);
            if (!_loop && _position >= _clip.Duration) IsStopped = true;
        }
    }
}
