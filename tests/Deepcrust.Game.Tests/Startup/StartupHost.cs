using System.Globalization;
using Deepcrust.Engine;
using Deepcrust.Engine.Audio;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>
/// The whole game, composed as the desktop composes it, in a headless runtime over a data folder of
/// its own: start scene, start-up, the scene change and the game scene run through the real code.
/// The system language is the given culture; the sound device is silent. Disposing puts every piece
/// of process-wide state the composition touched back to its default (the data folder is kept when
/// the host was given one, so a second run can read it).
/// </summary>
public sealed class StartupHost : IDisposable
{
    private readonly bool ownsFolder;
    private readonly CultureInfo previousCulture = CultureInfo.CurrentUICulture;

    public StartupHost(string? dataFolder = null, string culture = "en-US", int width = 1280, int height = 720, float dpi = 96f,
        Action? beforeStart = null, bool showComics = false)
    {
        ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("deepcrust-startup-").FullName;
        CultureInfo.CurrentUICulture = new CultureInfo(culture);
        Clock = new ManualClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        Runtime = new EngineRuntime(Clock);
        GameComposition.createContext(Runtime);
        resetStatics();
        Runtime.Screen.Resize(width, height);
        Runtime.Screen.Dpi = dpi;
        Host = new HeadlessHost(Runtime);
        Audio = new NullAudioBackend();
        GameComposition.install(Runtime, DataFolder, Audio);
        // A first game opens with a comic that waits for taps; tests not about comics pass it at once.
        if (!showComics) FrameworkContext.current.comics = new ComicsPassed();
        // Made before the start scene's application object, so queued work runs ahead of its frame work.
        Workers = new SteppedWorkScheduler(Runtime);
        FrameworkContext.current.workScheduler = Workers;
        beforeStart?.Invoke();
        Runtime.LoadSceneNow(0);
    }

    public string DataFolder { get; }
    public ManualClock Clock { get; }
    public EngineRuntime Runtime { get; }
    public HeadlessHost Host { get; }
    public NullAudioBackend Audio { get; }
    public SteppedWorkScheduler Workers { get; }

    public GC? App => GC.get;
    public GameConfig? Config => GC.game;
    /// <summary>Everything this run logged so far: what reached the log file since its header, then what is still gathered.</summary>
    public string Log
    {
        get
        {
            var gathered = TAVFilesUtils.bufferedLog;
            var file = ReadLogFile();
            var header = file.LastIndexOf("NEW LOG FILE", StringComparison.Ordinal);
            return (header < 0 ? file : file[header..]) + gathered;
        }
    }

    /// <summary>The game scene's chain reached play: loading screen off, time running.</summary>
    public bool IsPlaying => UIController.getUI() is { isPlaying: true };

    public string ReadLogFile()
    {
        var path = Path.Combine(DataFolder, TAVFilesUtils.LOG_NAME);
        // A FIFO in the log's place (a test of one) would block the read.
        return DataFile.IsRegular(path) ? File.ReadAllText(path) : "";
    }

    /// <summary>
    /// Steps frames of 1/60 s until the condition holds or <paramref name="timeoutMs"/> of the engine's
    /// time have passed; true when it held. Start-up's real-time delays and its worker tasks move with the frames.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int timeoutMs = 15000)
    {
        const float dt = 1f / 60f;
        for (var frames = (int)MathF.Ceiling(timeoutMs / 1000f / dt); frames > 0; frames--)
        {
            if (condition()) return true;
            Host.Step(dt);
        }
        return condition();
    }

    /// <summary>Steps frames for that many milliseconds of the engine's time.</summary>
    public void RunFor(int milliseconds) => Host.RunFor(milliseconds / 1000f);

    /// <summary>The standard dialog on top of the panel stack, or none.</summary>
    public TAVDialogBase? OpenDialog => TAVBaseAbstract.getActivePanel() as TAVDialogBase is { isShowing: true } dialog ? dialog : null;

    /// <summary>Waits for a standard dialog to show; its message text.</summary>
    public string? WaitForDialog(int timeoutMs = 15000) => RunUntil(() => OpenDialog != null, timeoutMs) ? OpenDialog!.tvMessage?.Text : null;

    /// <summary>
    /// A player's click on the node: the pointer moves over the node's middle on the window, is pressed
    /// for a frame and released, as the window's mouse reports it. What takes the click is whatever the
    /// interface draws on top there.
    /// </summary>
    public void Click(Node node)
    {
        InterfacePointer.pointAt(Host, node);
        InterfacePointer.tap(Host);
    }

    public void Dispose()
    {
        // The test framework may dispose on another flow of execution than the one that made the host.
        Runtime.Activate();
        // Writes of the world file and the saved game end before the folder is read again or deleted.
        RunUntil(() => !TAVBaseAbstract.isSavingRightNow, 5000);
        Workers.runAll();
        TAVConst.isClosing = true;
        // The next game on this folder (a second run in the same test) may take it.
        FrameworkContext.current.dataFolderLock?.Dispose();
        resetStatics();
        CultureInfo.CurrentUICulture = previousCulture;
        EngineConsole.Sink = line => Console.Error.WriteLine(line);
        if (ownsFolder)
        {
            try { Directory.Delete(DataFolder, true); } catch (IOException) { /* a worker may still hold a file */ }
        }
    }

    private static void resetStatics()
    {
        AudioSystem.Current?.Dispose();
        // The play layers that composing the game installs.
        TAVConst.gameSavePath = "";
        EngineConsole.Sink = _ => { };
        EngineConsole.Enabled = true;
    }

    private sealed class ComicsPassed : IComics
    {
        public void showComic(ComicsTypes comic, Action closed) => closed();
    }
}
