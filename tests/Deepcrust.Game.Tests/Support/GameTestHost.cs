using Deepcrust.Engine;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.Support;

/// <summary>
/// A fresh headless game for one test: an engine runtime with an empty start scene, the
/// application object, a temporary data folder, a manual clock, a stepped worker scheduler and every
/// static flag reset.
/// Disposing it puts the process-wide state back.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(bool withApplicationObject = true, DateTimeOffset? now = null)
    {
        Clock = new ManualClock(now ?? new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        Runtime = new EngineRuntime(Clock);
        Context = GameComposition.createContext(Runtime);
        // Made before the application object, so queued work runs ahead of its frame work.
        Workers = new SteppedWorkScheduler(Runtime);
        Context.framework.workScheduler = Workers;
        resetStatics();
        DataFolder = Directory.CreateTempSubdirectory("deepcrust-test-").FullName;
        TAVConst.gameSavePath = DataFolder + "/";
        TAVBaseAbstract.settingsStore = new SettingsStore(Path.Combine(DataFolder, "settings.json"));
        Host = new HeadlessHost(Runtime);
        Runtime.Scenes.Register(0, "StartScene", _ => { });
        Runtime.Scenes.Register(1, "GameScenePhone", _ => { });
        Runtime.Scenes.Register(2, "GameSceneTablet", _ => { });
        Runtime.LoadSceneNow(0);
        if (withApplicationObject)
            App = new Node(Runtime, "Application").AddComponent<GC>();
    }

    public string DataFolder { get; }
    public ManualClock Clock { get; }
    public EngineRuntime Runtime { get; }
    public GameContext Context { get; }
    public SteppedWorkScheduler Workers { get; }
    public HeadlessHost Host { get; }
    public GC? App { get; }

    public void Step(float dt = 1f / 60f) => Host.Step(dt);
    public void Steps(int n, float dt = 1f / 60f) => Host.Steps(n, dt);

    /// <summary>
    /// Steps frames of 1/60 s until the condition holds or <paramref name="timeoutMs"/> of the engine's
    /// time have passed; true when it held. Real-time delays and worker tasks move with the frames.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int timeoutMs = 5000)
    {
        const float dt = 1f / 60f;
        for (var frames = (int)MathF.Ceiling(timeoutMs / 1000f / dt); frames > 0; frames--)
        {
            if (condition()) return true;
            Step(dt);
        }
        return condition();
    }

    public string LogBuffer => TAVFilesUtils.bufferedLog;

    /// <summary>Everything the run logged: what went to the log file so far, then what is still buffered.</summary>
    public string WholeLog
    {
        get
        {
            var gathered = TAVFilesUtils.bufferedLog;
            var path = Path.Combine(DataFolder, TAVFilesUtils.LOG_NAME);
            return (File.Exists(path) ? File.ReadAllText(path) : "") + gathered;
        }
    }

    private static void resetStatics()
    {
        EngineConsole.Sink = _ => { };
        EngineConsole.Enabled = true;
    }

    public void Dispose()
    {
        // The test framework may dispose on another flow of execution than the one that made the host.
        Runtime.Activate();
        TAVConst.isClosing = true;
        resetStatics();
        EngineConsole.Sink = line => Console.Error.WriteLine(line);
        TAVConst.gameSavePath = "";
        try { Directory.Delete(DataFolder, true); } catch { /* a worker may still hold a file */ }
    }
}
