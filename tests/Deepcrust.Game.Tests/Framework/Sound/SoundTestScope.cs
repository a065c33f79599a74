using Deepcrust.Engine.Audio;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework.Sound;

/// <summary>
/// A headless game with the real sound recipes on a recording device, the sound factory made in the
/// start scene and the saved game's switches as plain fields. Each scope is a run of its own.
/// </summary>
public sealed class SoundTestScope : IDisposable
{
    public bool? isSound = true;
    public bool? isMusic = true;
    public int savedWorld = 0;
    public int activeWorld = 0;
    public int diggerId = 1;

    public SoundTestScope()
    {
        Game = new GameTestHost(withApplicationObject: false);
        Game.Context.framework.soundState = new Switches(this);
        EngineConsole.Sink = Log.Add;
        Audio = new AudioSystem(Device, new RandomSource(5), Log.Add);
        foreach (var group in TAVSoundBank.load(TAVSoundBank.defaultFolder)) Audio.AddGroup(group);
        Audio.Attach(Game.Runtime);
        Factory = new Node(Game.Runtime, "Sounds").AddComponent<FactorySound>();
    }

    public GameTestHost Game { get; }
    public NullAudioBackend Device { get; } = new();
    public AudioSystem Audio { get; }
    public FactorySound Factory { get; }
    public List<string> Log { get; } = new();

    public IEnumerable<string> Playing => Audio.Voices.Where(v => v.IsPlaying).Select(v => v.GroupName);

    public SoundVoice Voice(string group) => Assert.Single(Audio.Voices, v => v.GroupName == group);

    /// <summary>Runs frames of 1/60 s of real time.</summary>
    public void Run(double seconds) => Game.Steps((int)Math.Round(seconds * 60));

    /// <summary>A looping test tune on the music bus (the game itself has one tune).</summary>
    public void AddTune(string name) =>
        Audio.AddGroup(new SoundGroupSettings(name) { Bus = TAVFactorySound.MUSIC_BUS, Loop = true, Volume = 1f, MaxVoices = 1, WhenFull = VoiceLimitMode.Refuse },
            new[] { new PcmClip(name + "/0", new short[1000], 1000) });

    public void Dispose()
    {
        Audio.Dispose();
        Game.Dispose();
    }

    /// <summary>The sound services read the scope's fields as the saved game's switches and the active world.</summary>
    private sealed class Switches : ISoundState
    {
        private readonly SoundTestScope _scope;

        public Switches(SoundTestScope scope) => _scope = scope;

        public bool? soundSwitch() => _scope.isSound;
        public bool? musicSwitch() => _scope.isMusic;
        public int currentSavedWorldId() => _scope.savedWorld;
        public int activeWorldId() => _scope.activeWorld;
        public int activeDiggerId() => _scope.diggerId;
    }
}
