using Deepcrust.Engine.Platform;

namespace Deepcrust.Engine.Audio;

/// <summary>
/// The sound middleware: named sound groups (clip variations with volume and pitch ranges) routed
/// to named buses, voices with limits, and bus mute, pause, stop and fades. It runs on real time:
/// attached to an engine runtime it advances after every frame's late update by the frame's
/// unscaled time, so fades go on while the game is paused. Main thread only.
/// </summary>
public sealed partial class AudioSystem : IDisposable
{
    /// <summary>Voices alive at once over every group; past it the oldest one-shot gives way.</summary>
    public const int DefaultMaxVoices = 48;

    private readonly Dictionary<string, SoundGroup> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundBus> _buses = new(StringComparer.Ordinal);
    private readonly List<SoundVoice> _voices = new();
    private readonly List<Releasing> _releasing = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly RandomSource _random;
    private readonly Action<string> _log;
    private float _masterVolume = 1f;
    private long _order;
    private EngineRuntime? _runtime;
    private Action? _tick;

    /// <param name="backend">The device; <see cref="MonoGameAudioBackend"/> on the desktop, <see cref="NullAudioBackend"/> in tests.</param>
    /// <param name="random">Draws variations, volumes and pitches; seed it for repeatable tests.</param>
    /// <param name="log">Where notices go (an unknown group, a failing callback); the engine console by default.</param>
    public AudioSystem(IAudioBackend backend, RandomSource? random = null, Action<string>? log = null)
    {
        Backend = backend;
        _random = random ?? RandomSource.Shared;
        _log = log ?? EngineConsole.Warning;
        _buses[""] = new SoundBus("");
        Current = this;
    }

    private static readonly AsyncLocal<AudioSystem?> _current = new();

    /// <summary>The audio system created last on this flow of execution and not yet disposed.</summary>
    public static AudioSystem? Current
    {
        get => _current.Value;
        private set => _current.Value = value;
    }

    public IAudioBackend Backend { get; }
    public bool IsSilent => Backend.IsSilent;
    public int MaxVoices { get; set; } = DefaultMaxVoices;

    /// <summary>
    /// A stopped voice fades out over this many real seconds on the device, so cutting a loop in the
    /// middle of its wave does not click. The voice counts as stopped at once.
    /// </summary>
    public float StopFadeSeconds { get; set; } = 0.04f;

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            foreach (var v in _voices) ApplyVolume(v);
        }
    }

    public IReadOnlyList<SoundVoice> Voices => _voices;
    public IEnumerable<SoundGroup> Groups => _groups.Values;
    public IEnumerable<SoundBus> Buses => _buses.Values;

    /// <summary>Advances after every frame of the runtime by its unscaled frame time.</summary>
    public void Attach(EngineRuntime runtime)
    {
        Detach();
        _runtime = runtime;
        _tick = () => Update(runtime.Time.UnscaledDeltaTime);
        runtime.AfterLateUpdate += _tick;
    }

    public void Detach()
    {
        if (_runtime != null && _tick != null) _runtime.AfterLateUpdate -= _tick;
        _runtime = null;
        _tick = null;
    }

    /// <summary>Registers a group (replacing one of the same name) and prepares its clips on the device.</summary>
    public SoundGroup AddGroup(SoundGroupSettings settings, IReadOnlyList<PcmClip> clips)
    {
        if (_groups.TryGetValue(settings.Name, out var old)) StopVoices(v => v.Group == old);
        var group = new SoundGroup(settings, clips, GetBus(settings.Bus));
        _groups[settings.Name] = group;
        foreach (var clip in clips) Guard(() => Backend.Prepare(clip), "preparing " + clip.Name);
        return group;
    }

    public SoundGroup AddGroup(LoadedSoundGroup loaded) => AddGroup(loaded.Settings, loaded.Clips);

    public SoundGroup? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>The bus of that name, made when it does not exist yet.</summary>
    public SoundBus GetBus(string name)
    {
        if (!_buses.TryGetValue(name, out var bus)) _buses[name] = bus = new SoundBus(name);
        return bus;
    }

    public SoundBus? FindBus(string name) => _buses.GetValueOrDefault(name);

    /// <summary>
    /// Plays one variation of a group at <paramref name="volumePercent"/> of a volume drawn from the
    /// group's range (1.5 is 150 %), at a pitch drawn from its range times <paramref name="pitch"/>,
    /// after <paramref name="delaySeconds"/> of real time. Null when the group is unknown (reported
    /// once) or refuses another voice.
    /// </summary>
    public SoundVoice? Play(string group, float volumePercent = 1f, float? pitch = null, float delaySeconds = 0f)
    {
        if (!_groups.TryGetValue(group, out var g))
        {
            ReportOnce("group:" + group, "Sound group '" + group + "' is not loaded; it stays silent");
            return null;
        }
        if (g.Clips.Count == 0 || !MakeRoom(g)) return null;
        var clip = g.ChooseClip(_random);
        var volume = g.Settings.Volume.Draw(_random) * (float.IsFinite(volumePercent) ? volumePercent : 1f);
        var p = g.Settings.Pitch.Draw(_random) * (pitch ?? 1f);
        return Start(g, g.Bus, clip, g.Settings.Loop, volume, p, delaySeconds);
    }

    /// <summary>Plays a clip outside any group (an audio source), on the named bus.</summary>
    public SoundVoice? PlayClip(PcmClip clip, float volume, bool loop, string bus = "", float pitch = 1f)
    {
        Guard(() => Backend.Prepare(clip), "preparing " + clip.Name);
        if (!MakeRoomOverall()) return null;
        return Start(null, GetBus(bus), clip, loop, volume, pitch, 0f);
    }

    /// <summary>True while a voice of the group plays or waits out its delay (paused voices do not count).</summary>
    public bool IsPlaying(string group)
    {
        foreach (var v in _voices)
            if (v.IsPlaying && v.GroupName == group && v.Group != null) return true;
        return false;
    }

    /// <summary>Stops every voice of the group.</summary>
    public void StopGroup(string group)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (i < _voices.Count && _voices[i].Group is { } g && g.Name == group) StopVoice(_voices[i]);
    }

    public void StopAll() => StopVoices(_ => true);

    /// <summary>Stops every voice except those on the named bus.</summary>
    public void StopAllExceptBus(string bus) => StopVoices(v => v.Bus.Name != bus);

    /// <summary>Pauses every voice that sounds now. Voices started later play.</summary>
    public void PauseAll()
    {
        foreach (var v in _voices.ToArray()) PauseVoice(v);
    }

    public void UnpauseAll()
    {
        foreach (var v in _voices.ToArray()) ResumeVoice(v);
    }

    /// <summary>Advances delays, finished voices and fades by real seconds.</summary>
    public void Update(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0) realSeconds = 0;
        Guard(() => Backend.Update(realSeconds), "the sound device");

        foreach (var v in _voices.ToArray())
        {
            if (v.IsFinished) continue;
            if (!v.Started)
            {
                if (v.IsPaused) continue;
                v.DelayLeft -= realSeconds;
                if (v.DelayLeft <= 0) StartNow(v);
            }
            else if (v.Backend.IsStopped) Finish(v);
        }

        for (var i = _releasing.Count - 1; i >= 0; i--)
        {
            var r = _releasing[i];
            r.Left -= realSeconds;
            if (r.Left > 0)
            {
                Guard(() => r.Voice.Volume = r.From * r.Left / StopFadeSeconds, "fading out a sound");
                continue;
            }
            _releasing.RemoveAt(i);
            Release(r.Voice);
        }

        foreach (var bus in _buses.Values.ToArray())
        {
            if (bus.Fade is not { } fade) continue;
            fade.Elapsed += realSeconds;
            if (fade.IsDone) CompleteFade(bus);
            else SetBusLevel(bus, fade.Level);
        }
    }

    public void Dispose()
    {
        Detach();
        foreach (var v in _voices.ToArray()) Finish(v);
        foreach (var r in _releasing) Release(r.Voice);
        _releasing.Clear();
        Backend.Dispose();
        if (ReferenceEquals(Current, this)) Current = null;
    }

    internal void ApplyVolume(SoundVoice v)
    {
        if (!v.IsFinished) Guard(() => v.Backend.Volume = v.EffectiveVolume, "setting a volume");
    }

    internal void StopVoice(SoundVoice v)
    {
        if (v.IsFinished) return;
        if (v.Started && !v.IsPaused && StopFadeSeconds > 0 && !v.Backend.IsStopped)
        {
            v.IsFinished = true;
            _voices.Remove(v);
            _releasing.Add(new Releasing(v.Backend, v.EffectiveVolume, StopFadeSeconds));
            return;
        }
        Guard(v.Backend.Stop, "stopping " + v.Clip.Name);
        Finish(v);
    }

    internal void PauseVoice(SoundVoice v)
    {
        if (v.IsFinished || v.IsPaused) return;
        v.IsPaused = true;
        if (v.Started) Guard(v.Backend.Pause, "pausing " + v.Clip.Name);
    }

    internal void ResumeVoice(SoundVoice v)
    {
        if (v.IsFinished || !v.IsPaused) return;
        v.IsPaused = false;
        if (v.Started) Guard(v.Backend.Resume, "resuming " + v.Clip.Name);
    }

    private SoundVoice? Start(SoundGroup? group, SoundBus bus, PcmClip clip, bool loop, float volume, float pitch, float delay)
    {
        IBackendVoice backend;
        try { backend = Backend.CreateVoice(clip, loop); }
        catch (Exception ex)
        {
            ReportOnce("create:" + ex.GetType().Name, "A sound could not start (" + ex.Message + ")");
            return null;
        }
        var voice = new SoundVoice(this, group, bus, clip, loop, backend, volume, pitch, float.IsFinite(delay) ? Math.Max(0f, delay) : 0f, _order++);
        _voices.Add(voice);
        ApplyVolume(voice);
        Guard(() => backend.Pitch = pitch, "setting a pitch");
        if (voice.DelayLeft <= 0) StartNow(voice);
        return voice;
    }

    private void StartNow(SoundVoice v)
    {
        v.DelayLeft = 0;
        v.Started = true;
        Guard(v.Backend.Play, "playing " + v.Clip.Name);
    }

    private void Finish(SoundVoice v)
    {
        v.IsFinished = true;
        _voices.Remove(v);
        Guard(v.Backend.Dispose, "releasing " + v.Clip.Name);
    }

    private void Release(IBackendVoice voice)
    {
        Guard(voice.Stop, "stopping a sound");
        Guard(voice.Dispose, "releasing a sound");
    }

    /// <summary>A stopped voice on its way out.</summary>
    private sealed class Releasing
    {
        public Releasing(IBackendVoice voice, float from, float left)
        {
            Voice = voice;
            From = from;
            Left = left;
        }

        public IBackendVoice Voice { get; }
        public float From { get; }
        public float Left { get; set; }
    }

    /// <summary>Applies the group's voice limit and the overall one; false when the play is refused.</summary>
    private bool MakeRoom(SoundGroup group)
    {
        var max = group.Settings.MaxVoices;
        if (max > 0)
        {
            SoundVoice? oldest = null, oldestPaused = null;
            var count = 0;
            foreach (var v in _voices)
            {
                if (v.Group != group) continue;
                count++;
                oldest ??= v;
                if (v.IsPaused) oldestPaused ??= v;
            }
            if (count >= max)
            {
                var victim = oldestPaused ?? (group.Settings.WhenFull == VoiceLimitMode.Refuse ? null : oldest);
                if (victim == null) return false;
                StopVoice(victim);
            }
        }
        return MakeRoomOverall();
    }

    private bool MakeRoomOverall()
    {
        if (MaxVoices <= 0 || _voices.Count < MaxVoices) return true;
        var victim = _voices.FirstOrDefault(v => !v.Loop);
        if (victim == null) return false;
        StopVoice(victim);
        return true;
    }

    // Backwards, so a stopped voice leaving the list does not skip the next; no copy, as the digger's
    // controller stops groups every frame.
    private void StopVoices(Func<SoundVoice, bool> which)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (i >= _voices.Count) continue;
            var v = _voices[i];
            if (which(v)) StopVoice(v);
        }
    }

    private void ReportOnce(string key, string message)
    {
        if (_reported.Add(key)) _log(message);
    }

    private void Guard(Action action, string what)
    {
        try { action(); }
        catch (Exception ex) { ReportOnce("fail:" + what + ex.GetType().Name, "Sound error while " + what + ": " + ex.Message); }
    }
}
