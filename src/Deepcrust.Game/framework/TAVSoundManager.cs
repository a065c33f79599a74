using Deepcrust.Engine.Audio;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The older sound service: plays clips on plain audio sources (a music source, free dynamic
/// sources and indexed static ones). The game uses only its start-up silence: while
/// <see cref="offSoundOnStart"/> is set it plays nothing. One instance, kept across scene loads.
/// </summary>
public class TAVSoundManager : Component
{
    /// <summary>How much the old tune's volume drops each frame of a cross-fade.</summary>
    public const float CROSS_FADE_STEP = 0.03f;

    /// <summary>This run's sound manager.</summary>
    public static TAVSoundManager? instance
    {
        get => FrameworkContext.current.soundManager;
        set => FrameworkContext.current.soundManager = value;
    }

    public bool offSoundOnStart = true;
    public AudioSource? musicSource;
    public AudioSource[]? dynamicSource;
    public AudioSource[]? staticSource;

    private CrossFade? _crossFade;

    public static TAVSoundManager? sound() => instance;

    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed && !ReferenceEquals(instance, this))
        {
            Node.Destroy();
            return;
        }
        instance = this;
        Node.SurvivesSceneLoad = true;
        TAVBaseAbstract.d("====== Creating " + GetType().Name + " instance =====");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        if (_crossFade != null) _crossFade.ended = true;
    }

    protected override void Start()
    {
        if (!offSoundOnStart) return;
        stopSounds();
        stopMusic();
    }

    /// <summary>
    /// Plays a tune on the music source: with music off it stops the music; the same tune only takes
    /// the new volume; another tune fades the old one out frame by frame first. Answers the music
    /// source (none without one). <paramref name="forcePlay"/> has no effect.
    /// </summary>
    public virtual AudioSource? playMusic(PcmClip clip, float volume, bool forcePlay)
    {
        var source = musicSource;
        if (source == null || offSoundOnStart) return source;
        if (FrameworkContext.current.soundState.musicSwitch() == false)
        {
            stopMusic();
            return source;
        }
        if (_crossFade != null)
        {
            // A fade is under way: it ends in the newest tune.
            _crossFade.clip = clip;
            _crossFade.volume = volume;
            return source;
        }
        if (source.IsPlaying)
        {
            if (sameClip(source.Clip, clip)) source.Volume = volume;
            else startCrossFade(source, clip, volume);
            return source;
        }
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        return source;
    }

    public AudioSource? playMusic(PcmClip clip, float volume) => playMusic(clip, volume, false);

    /// <summary>Plays the sound group named like the clip; answers no source.</summary>
    public virtual AudioSource? playDynamic(PcmClip clip)
    {
        if (!offSoundOnStart && FrameworkContext.current.soundState.soundSwitch() == true) AudioSystem.Current?.Play(clip.Name, 1f);
        return null;
    }

    /// <summary>Plays a clip on static source <paramref name="posInTable"/>; the same clip already playing only takes the loop flag.</summary>
    public virtual AudioSource? playStatic(int posInTable, PcmClip clip, float volume, bool isLoop)
    {
        if (offSoundOnStart || staticSource == null || posInTable < 0 || posInTable >= staticSource.Length) return null;
        if (FrameworkContext.current.soundState.soundSwitch() != true) return null;
        var source = staticSource[posInTable];
        if (source == null) return null;
        if (source.IsPlaying && source.Clip?.Name == clip.Name)
        {
            source.Loop = isLoop;
            return source;
        }
        source.Loop = isLoop;
        source.Volume = volume;
        source.Clip = clip;
        source.Play();
        return source;
    }

    public virtual void resumeMusic()
    {
        if (musicSource != null && FrameworkContext.current.soundState.musicSwitch() == true) musicSource.UnPause();
    }

    public void stopSounds()
    {
        stopAllDynamic();
        if (staticSource == null) return;
        for (var i = 0; i < staticSource.Length; i++) stopStatic(i);
    }

    public void stopMusic()
    {
        if (musicSource is { IsPlaying: true }) musicSource.Stop();
    }

    public void stopAllDynamic()
    {
        if (dynamicSource == null) return;
        foreach (var source in dynamicSource)
            if (source is { IsPlaying: true }) source.Stop();
    }

    public void stopStatic(int posInTable)
    {
        if (staticSource == null || posInTable < 0 || posInTable >= staticSource.Length) return;
        if (staticSource[posInTable] is { IsPlaying: true } source) source.Stop();
    }

    public void pauseMusic()
    {
        if (musicSource is { IsPlaying: true }) musicSource.Pause();
    }

    private static bool sameClip(PcmClip? a, PcmClip b) => a != null && (ReferenceEquals(a, b) || a.Name == b.Name);

    // The old tune fades by a step each frame; the frame after it reached silence (or after a stop ended
    // the fade) the new tune starts. A fade whose owner goes inactive is dropped with its frame look.
    private void startCrossFade(AudioSource source, PcmClip clip, float volume)
    {
        var fade = new CrossFade { clip = clip, volume = volume };
        _crossFade = fade;
        StartLook(() =>
        {
            if (TAVConst.isClosing) return true;
            if (fade.ended)
            {
                if (ReferenceEquals(_crossFade, fade)) _crossFade = null;
                source.Clip = fade.clip;
                source.Volume = fade.volume;
                source.Play();
                return true;
            }
            source.Volume -= CROSS_FADE_STEP;
            if (source.Volume <= 0) fade.ended = true;
            return TAVConst.isClosing;
        });
    }

    private sealed class CrossFade
    {
        public bool ended;
        public PcmClip clip = null!;
        public float volume;
    }
}
