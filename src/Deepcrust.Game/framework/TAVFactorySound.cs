using Deepcrust.Engine.Audio;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The sound factory: every sound of the game goes through it. It names sound groups and buses of
/// the audio middleware (<see cref="AudioSystem.Current"/>) and holds the music rules: which group
/// plays in which scene, the fade from one tune to the next, and pausing around adverts. Every play
/// reads the saved game's switches at the moment of the call; without a saved game nothing plays.
/// One instance, made in the start scene and kept across scene loads.
/// </summary>
public abstract class TAVFactorySound : Component
{
    public const string MUSIC_BUS = "Music";
    public const float EFFECT_VOLUME_PERCENT = 1.5f;
    public const float MUSIC_VOLUME_PERCENT = 1f;
    public const float MUSIC_FADE_SECONDS = 2f;

    /// <summary>This run's sound factory.</summary>
    public static TAVFactorySound? instance
    {
        get => FrameworkContext.current.soundFactory;
        set => FrameworkContext.current.soundFactory = value;
    }

    /// <summary>Music group per key: a scene's build index, or 2 + world id in the tablet game scene.</summary>
    public static Dictionary<int, string> musicPlaylist => FrameworkContext.current.musicPlaylist;

    public static TAVFactorySound? Instance() => instance;

    /// <summary>The middleware; none (nothing plays) until the game's sound bank is installed.</summary>
    protected static AudioSystem? audio => AudioSystem.Current;

    protected static bool isSoundOn => FrameworkContext.current.soundState.soundSwitch() == true;
    protected static bool isMusicOn => FrameworkContext.current.soundState.musicSwitch() == true;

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
        onAwake();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public abstract void playClickButton();
    public abstract void playCloseButton();
    public abstract void playChangeTab();

    /// <summary>Runs once when the instance is made.</summary>
    protected virtual void onAwake() { }

    /// <summary>
    /// Starts the music of a scene: with music off the music stops; with no tune for the key, or
    /// that tune already playing, whatever plays goes on; otherwise the music bus fades out over two
    /// seconds and the new tune starts.
    /// </summary>
    public virtual void updateMusic(int sceneID)
    {
        if (!isMusicOn)
        {
            stopMusic();
            return;
        }
        var group = musicPlaylist.GetValueOrDefault(sceneID, "");
        var middleware = audio;
        if (group.Length == 0 || middleware == null || middleware.IsPlaying(group)) return;
        middleware.FadeBus(MUSIC_BUS, 0f, MUSIC_FADE_SECONDS, () =>
        {
            stopMusic();
            playMusic(group);
        }, stopAtEnd: true, restoreVolume: true);
    }

    /// <summary>An advert opens: the music bus, then everything, pauses.</summary>
    public virtual void pauseAllAudio()
    {
        audio?.PauseBus(MUSIC_BUS);
        audio?.PauseAll();
    }

    /// <summary>
    /// An advert closed: with music on, only the music bus is unpaused and the active world's tune is
    /// asked for again (the tune's voice limit keeps that from starting a second copy).
    /// </summary>
    public virtual void resumeAllAudio()
    {
        if (!isMusicOn) return;
        audio?.UnpauseBus(MUSIC_BUS);
        if (musicPlaylist.TryGetValue(FrameworkContext.current.soundState.activeWorldId(), out var group)) playMusic(group);
    }

    /// <summary>Stops every sound but the music, which has its own switch.</summary>
    public virtual void stopAllSounds() => audio?.StopAllExceptBus(MUSIC_BUS);

    public virtual void stopMusic() => audio?.StopBus(MUSIC_BUS);

    /// <summary>A one-shot effect at 150 % of its group's volume, when sound effects are on.</summary>
    protected void playSound(string name)
    {
        if (isSoundOn) audio?.Play(name, EFFECT_VOLUME_PERCENT);
    }

    public void playMusic(string name)
    {
        if (isMusicOn) audio?.Play(name, MUSIC_VOLUME_PERCENT);
    }

    public void _playMusic(string name)
    {
        if (!string.IsNullOrEmpty(name)) playMusic(name);
    }
}
