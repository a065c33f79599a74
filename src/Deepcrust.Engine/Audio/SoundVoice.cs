namespace Deepcrust.Engine.Audio;

/// <summary>
/// One sounding of a clip, from its play until it ends or is stopped. A voice waiting out its delay
/// counts as playing; a paused voice does not (it is silent until resumed, and a group at its voice
/// limit replaces a paused voice first).
/// </summary>
public sealed class SoundVoice
{
    private readonly AudioSystem _owner;
    private float _volume;

    internal SoundVoice(AudioSystem owner, SoundGroup? group, SoundBus bus, PcmClip clip, bool loop, IBackendVoice backend,
        float volume, float pitch, float delay, long order)
    {
        _owner = owner;
        Group = group;
        Bus = bus;
        Clip = clip;
        Loop = loop;
        Backend = backend;
        _volume = Math.Max(0f, volume);
        Pitch = pitch;
        DelayLeft = delay;
        Order = order;
    }

    public SoundGroup? Group { get; }
    public string GroupName => Group?.Name ?? "";
    public SoundBus Bus { get; }
    public PcmClip Clip { get; }
    public bool Loop { get; }
    public float Pitch { get; }

    /// <summary>The voice's own volume before bus and master (a play at 150 % may exceed 1; the device gets at most 1).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            _owner.ApplyVolume(this);
        }
    }

    /// <summary>What the device is given: own volume times bus volume (0 when muted) times master, at most 1.</summary>
    public float EffectiveVolume => Math.Clamp(_volume * Bus.Gain * _owner.MasterVolume, 0f, 1f);

    public bool IsPaused { get; internal set; }
    public bool IsFinished { get; internal set; }
    public bool IsWaiting => !IsFinished && DelayLeft > 0;
    public bool IsPlaying => !IsFinished && !IsPaused;

    internal IBackendVoice Backend { get; }
    internal float DelayLeft { get; set; }
    internal bool Started { get; set; }
    internal long Order { get; }

    public void Stop() => _owner.StopVoice(this);
    public void Pause() => _owner.PauseVoice(this);
    public void Resume() => _owner.ResumeVoice(this);

    public override string ToString() => Clip.Name + (IsFinished ? " (finished)" : IsPaused ? " (paused)" : "");
}
