using Deepcrust.Engine;

namespace Deepcrust.Game.Framework;

/// <summary>
/// What the framework keeps for one run of the game: the application flags, and later the
/// application object's services. One per engine runtime, made by the composition root; the
/// framework's static accessors (<see cref="TAVConst"/>'s flags and the like) read and write it.
/// </summary>
public sealed class FrameworkContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static FrameworkContext current =>
        EngineRuntime.Current?.Services.Find<FrameworkContext>() ?? throw GameContextMissing.forPart(nameof(FrameworkContext));

    /// <summary>Where this run's worker tasks get their thread: a new thread per task in the game, a stepped one in tests.</summary>
    public IWorkScheduler workScheduler = new ThreadPerTaskScheduler();

    /// <summary>What the placeholders of this run have already said is missing.</summary>
    public readonly HashSet<string> placeholdersTold = new(StringComparer.Ordinal);

    // --- what the framework asks of the platform and of the layers above it ---
    public IPlatformLinks platformLinks = null!;
    public IStartupFeedback startupFeedback = null!;
    public IShopViewEvents shopViewEvents = null!;

    // --- the application flags ---
    public bool isRunningTest;
    public bool allowRecordingTest;
    public byte[] encryptVector = SaveCipher.defaultVector();

    /// <summary>The saved-game cipher's key; replaced from the data folder's settings at start.</summary>
    public volatile byte[] cipherKey = SaveCipher.defaultKey();
    public string gameSavePath = "";
    // Written by start-up workers and read by the status label each frame.
    private volatile string _status = "";
    public string TAVStatus { get => _status; set => _status = value; }
    public string dataString = "";
    public bool isInBackground;
    public bool isGameStarted;
    public bool isSendingFeedback;
    public bool isDeveloperMode;
    public bool isTestVersion;
    public bool isRelease;
    public bool isFirstOpen;
    public bool isInternetConnection = true;
    public int timeInMinutesToStartNewSession = 30;
    public bool isChecking;
    public volatile bool isClosing;
    public bool wasConnectedToServices;
    public short saveVersion = 1;
}
