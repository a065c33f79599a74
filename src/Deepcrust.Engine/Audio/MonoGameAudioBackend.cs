/*
 * Turns clips into device sounds and hands out voices that wrap the playing instances. CreateVoice
 * prepares the clip first, so an earlier Prepare call only moves the upload forward. Once a
 * missing-audio failure has set the silent backend, Prepare does nothing, and new voices and the
 * passing of time go to that backend instead. Voices report back to their owner when the device
 * refuses to play another, and flag themselves when disposed so that Update can drop them.
 */
using Microsoft.Xna.Framework.Audio;

namespace Deepcrust.Engine.Audio;

/// <summary>
/// The sound device through MonoGame (OpenAL): one SoundEffect per clip, one SoundEffectInstance
/// per voice. On a machine without audio hardware the first SoundEffect throws, and every later one
/// would throw again: the first failure is logged once and the backend turns silent for good, with
/// voices that still keep time.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    /// <summary>
    /// Keyed by clip object, so two clips with the same name each get their own effect.
    /// </summary>
    private readonly Dictionary<PcmClip, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _voices = new();
    private readonly Func<PcmClip, SoundEffect> _createEffect;
    private readonly Action<string> _log;
    /// <summary>
    /// Null while the device is in use; once set it is never cleared.
    /// </summary>
    private SilentAudioBackend? _silent;
    private bool _voiceLimitLogged;

    /// <param name="log">Where the one-time notices go (the engine console by default).</param>
    /// <param name="createEffect">Makes the device's copy of a clip; tests replace it.</param>
    public MonoGameAudioBackend(Action<string>? log = null, Func<PcmClip, SoundEffect>? createEffect = null)
    {
        _log = log ?? Platform.EngineConsole.Warning;
        _createEffect = createEffect ?? (clip => new SoundEffect(clip.ToBytes(), clip.SampleRate, AudioChannels.Mono));
    }

    public bool IsSilent => _silent != null;

    public void Prepare(PcmClip clip)
    {
        // A clip already uploaded is skipped, so preparing it again costs one lookup. Failures
        // other than missing audio reach the caller.
        if (_silent != null || _effects.ContainsKey(clip)) return;
        try { _effects[clip] = _createEffect(clip); }
        catch (Exception ex) when (IsMissingAudio(ex)) { GiveUp(ex); }
    }

    public IBackendVoice CreateVoice(PcmClip clip, bool loop)
    {
        Prepare(clip);
        // Checked after Prepare, which may have just given up and left no effect to look up below.
        if (_silent != null) return _silent.CreateVoice(clip, loop);
        try
        {
            var instance = _effects[clip].CreateInstance();
            instance.IsLooped = loop;
            var voice = new Voice(this, instance);
            _voices.Add(voice);
            return voice;
        }
        catch (Exception ex) when (IsMissingAudio(ex))
        {
            GiveUp(ex);
            return _silent!.CreateVoice(clip, loop);
        }
    }

    public void Update(float realSeconds)
    {
        _silent?.Update(realSeconds);
        // Disposing a voice only flags it; it leaves the list here.
        _voices.RemoveAll(v => v.Disposed);
    }

    public void Dispose()
    {
        // Voices go before the effects whose sound they play.
        foreach (var v in _voices.ToArray()) v.Dispose();
        _voices.Clear();
        foreach (var e in _effects.Values) e.Dispose();
        _effects.Clear();
        _silent?.Dispose();
    }

    private static bool IsMissingAudio(Exception ex) =>
        ex is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or EntryPointNotFoundException;

    private void GiveUp(Exception ex)
    {
        if (_silent != null) return;
        // Set before the effects are cleared, so later Prepare calls return early and the table
        // stays empty.
        _silent = new SilentAudioBackend();
        _log("No audio device (" + ex.Message + "); the game runs silent");
        foreach (var e in _effects.Values) e.Dispose();
        _effects.Clear();
    }

    private void VoiceLimitReached()
    {
        if (_voiceLimitLogged) return;
        _voiceLimitLogged = true;
        _log("The sound device plays no more voices at once; further sounds are skipped while it is full");
    }

    private sealed class Voice : IBackendVoice
    {
        private readonly MonoGameAudioBackend _owner;
        private readonly SoundEffectInstance _instance;
        private float _volume = 1f;
        private float _pitch = 1f;
        private bool _started;
        private bool _stopped;

        public Voice(MonoGameAudioBackend owner, SoundEffectInstance instance)
        {
            _owner = owner;
            _instance = instance;
        }

        public bool Disposed { get; private set; }

        public float Volume
        {
            get => _volume;
            set
            {
                // A NaN or infinite volume becomes 0, not full volume.
                _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
                if (!Disposed) _instance.Volume = _volume;
            }
        }

        public float Pitch
        {
            get => _pitch;
            set
            {
                // The multiplier is held to 0.5..2, so 2 becomes 1 octave, 0.5 becomes -1 and 1.5
                // about 0.58; zero, negative or non-finite input counts as 1, no shift.
                _pitch = SilentAudioBackend.ClampPitch(value);
                // The device takes pitch in octaves, -1..1.
                if (!Disposed) _instance.Pitch = Math.Clamp(MathF.Log2(_pitch), -1f, 1f);
            }
        }

        /// <summary>
        /// An instance that has not played yet also reports Stopped; without the _started test,
        /// Play would return early on every new voice.
        /// </summary>
        public bool IsStopped => _stopped || Disposed || (_started && _instance.State == SoundState.Stopped);

        public void Play()
        {
            if (_started || IsStopped) return;
            _started = true;
            try { _instance.Play(); }
            catch (InstancePlayLimitException)
            {
                // A refused voice counts as stopped, so the audio system finishes it in a later
                // update instead of waiting for it.
                _stopped = true;
                _owner.VoiceLimitReached();
            }
        }

        public void Pause()
        {
            if (!IsStopped && _started) _instance.Pause();
        }

        public void Resume()
        {
            if (!IsStopped && _started) _instance.Resume();
        }

        public void Stop()
        {
            if (_stopped || Disposed) return;
            _stopped = true;
            _instance.Stop(true);
        }

        public void Dispose()
        {
            if (Disposed) return;
            // Must come before Disposed is set, since Stop does nothing on a disposed voice.
            Stop();
            Disposed = true;
            _instance.Dispose();
        }
    }
}
