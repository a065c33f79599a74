using Deepcrust.Engine;
using Deepcrust.Engine.Audio;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The game's sounds: the recipes under Data/Sounds (one JSON file per sound group), synthesised at
/// start into the audio middleware. A broken recipe is logged and its group stays silent.
/// </summary>
public static class TAVSoundBank
{
    public static string defaultFolder => Path.Combine(AppContext.BaseDirectory, "Data", "Sounds");

    // The game's own recipes never change while it runs: they are synthesised once per process, by
    // whoever asks first, and shared by every run.
    private static readonly Lazy<IReadOnlyList<LoadedSoundGroup>> GAME_SOUNDS = new(() => render(defaultFolder));

    /// <summary>
    /// Makes the audio middleware over the given device (the desktop's sound card, or
    /// <see cref="NullAudioBackend"/> headless), loads the recipes into it and runs it on the
    /// runtime's real time. It becomes <see cref="AudioSystem.Current"/>, which the factories play
    /// through. Synthesis takes a few hundred milliseconds, once per process.
    /// </summary>
    public static AudioSystem install(EngineRuntime runtime, IAudioBackend backend, string? folder = null)
    {
        // One middleware per process: a second install replaces the first.
        AudioSystem.Current?.Dispose();
        var audio = new AudioSystem(backend, TAVUtils.randomSource, TAVBaseAbstract.w);
        var groups = load(folder ?? defaultFolder);
        foreach (var g in groups) audio.AddGroup(g);
        audio.Attach(runtime);
        TAVBaseAbstract.i("Sounds ready: " + groups.Count + " groups" + (audio.IsSilent ? ", no audio device (silent)" : ""));
        return audio;
    }

    /// <summary>The synthesised groups of a folder: the game's own are rendered once per process, any other folder each time it is asked for.</summary>
    public static IReadOnlyList<LoadedSoundGroup> load(string folder) =>
        Path.GetFullPath(folder) == Path.GetFullPath(defaultFolder) ? GAME_SOUNDS.Value : render(folder);

    /// <summary>The folder under the save folder that keeps synthesised sounds between launches.</summary>
    public const string SOUND_CACHE_FOLDER = "cache/sounds";

    // The game's own recipes are kept synthesised in the run's save folder and synthesised side by side on
    // the run's workers; other folders (tests' recipes) are always synthesised.
    private static IReadOnlyList<LoadedSoundGroup> render(string folder)
    {
        var full = Path.GetFullPath(folder);
        var run = EngineRuntime.Current?.Services.Find<FrameworkContext>();
        if (run == null) return SoundLibrary.LoadFolder(full, TAVBaseAbstract.e);
        var cache = string.IsNullOrEmpty(run.gameSavePath) || full != Path.GetFullPath(defaultFolder)
            ? null
            : new SoundCache(Path.Combine(run.gameSavePath, SOUND_CACHE_FOLDER));
        var scheduler = run.workScheduler;
        return SoundLibrary.LoadFolder(full, TAVBaseAbstract.e, cache, work => scheduler.start("Synthesising sounds", work));
    }
}
